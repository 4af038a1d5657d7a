using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;

namespace DeepHook.Effects;

public sealed partial class SoundManager
{
    // Interface group: in no pause set, so these play on paused screens.
    public void ButtonYes() => Cue(uiAs, buttonYesUI);
    public void ButtonNo() => Cue(uiAs, buttonNoUI);
    public void BuyHookPopup() => Cue(uiAs, buyHookPopupUI);
    public void ButtonHook() => Cue(uiAs, buttonHookUI);
    public void ButtonBomb(int id) => Cue(uiAs, ByKind(buttonBombUI, id, nameof(buttonBombUI)));
    public void ButtonAddStatUI() => Cue(uiAs, buttonAddStatUI);
    public void UnlockHook() => Cue(uiAs, unlockHook);
    public void LevelPartialUnlock() => Cue(uiAs, levelPartialUnlock);
    public void LevelFullUnlock() => Cue(uiAs, levelFullUnlock);
    public void No() => Cue(uiAs, noUI);
    public void TargetOn() => Cue(uiAs, targetOn);
    public void PuzzleFlash() => Cue(uiAs, puzzleFlash);
    public void ThankYou() => Cue(uiAs, showThankYouUI);
    public void SuccessPerfect() => Cue(uiAs, successPerfectUI);
    public void SuccessFriend() => Cue(uiAs, successFriendUI);
    public void GiftItemAppear() => Cue(uiAs, giftItemAppearUI);
    public void AchievementCompleted() => Cue(uiAs, achievementCompleted);
    /// <summary>The next interface source plays the clip the puzzle screen loaded into the group.</summary>
    public void PuzzlePartAppear() => uiAs.RawPlayLoaded();

    // Launcher group.
    public void CanonFire(int id) => Cue(canonFireAs, ByKind(canonFireBomb, id, nameof(canonFireBomb)));
    public void HookFired() => Cue(canonFireAs, HookFire);
    public void ChainBreak() => Cue(canonFireAs, chainBreak);

    // Explosion group.
    /// <summary>A bomb's blast, higher the longer the chain; a raised blast may cut into a busy source.</summary>
    public void BombExplode(int id, float pitchParam)
    {
        float pitch = Mathf.Clamp(pitchParam, AudioSourceGroup.minPitch, AudioSourceGroup.maxPitch);
        explosionAs.Play(ByKind(bombExplode, id, nameof(bombExplode)), false, pitch, 0f, pitch > 1f);
    }

    public void BombSticks() => Cue(explosionAs, bombSticks);
    public void RockBreakTop() => Cue(explosionAs, TopDamage);
    public void TopExplode() => Cue(explosionAs, topExplode);
    public void ShouldAttach(bool flag) => Cue(explosionAs, flag ? shouldAttachOn : shouldAttachOff);

    // Bounces, the cable, special blocks and block blasts.
    public void BombBounce(int id) => RandomPitchCue(bounceAs, ByKind(bombBounces, id, nameof(bombBounces)));
    public void RockBounce() => RandomPitchCue(bounceAs, rockBounce);
    public void ChainCollides() => RandomPitchCue(chainAs, PickOne(chainCollides));
    public void BonusGrow() => Cue(extRockAs, PickOne(rockBonusGrow));

    /// <summary>A block's blast, higher the longer the chain; a raised blast may cut into a busy source.</summary>
    public void RockExplode(int extId, float pitchParam) =>
        rockExplosionAs.Play(ByKind(rockExtExplosion, extId, nameof(rockExtExplosion)), false, pitchParam, 0f, pitchParam > 1f);

    // Block group.
    public void RockCollision() => RandomPitchCue(rockAs, PickOne(rockCollision));
    public void CoinCollected() => rockAs.Play(coinCollected, true, 1f, coinFlapTime, false);
    public void PuzzleExplode() => RandomPitchCue(rockAs, puzzleExplode);
    public void GiftExplode() => RandomPitchCue(rockAs, giftExplode);
    public void AnchorBreak() => Cue(rockAs, anchorBreak);
    public void BombTimerFlash() => Cue(rockAs, bombTimerFlash);
    public void RockBreak() => RandomPitchCue(rockAs, rockBreak);
    public void PowerupFusion() => RandomPitchCue(rockAs, powerupFusion);
    public void RockConduct() => Cue(rockAs, rockConduct);

    // Character group.
    public void MommyCollision() => RandomPitchCue(friendAs, PickOne(mommyCollision));
    public void NiloCollision() => RandomPitchCue(friendAs, PickOne(niloCollision));
    public void FriendCollision() => RandomPitchCue(friendAs, PickOne(friendCollision));
    public void ZadaCollision() => RandomPitchCue(friendAs, PickOne(zadaCollision));
    public void FriendCallforHelp() => RandomPitchCue(friendAs, PickOne(friendCallingForHelp));
    public void ExplodeMommy() => Cue(friendAs, explodeMommyAC);
    public void ExplodeNilo() => Cue(friendAs, explodeNiloAC);
    public void ExplodeZada() => Cue(friendAs, explodeZadaAC);
    public void ExplodeFriend() => RandomPitchCue(friendAs, explodeFriendAC);

    // Shared group: paused with the game, stopped for an end song.
    public void PlayZadaRevived() => Cue(allASG, revivedZadaAC);
    public void NiloSuccessElecCount() => Cue(allASG, niloSuccessElecCount);
    public void ZadaSuccessElecCount() => Cue(allASG, zadaSuccessElecCount);
    public void DoorsOpen() => Cue(allASG, doorsOpen);
    public void DoorsClose() => Cue(allASG, doorsClose);
    public void AbsorbFromMouth() => Cue(allASG, absorbFromMouth);

    // The hook's channel.
    public void HookGrab() => PlayOn(HookBounceAS, hookGrabRock);
    public void HookDetach() => PlayOn(HookBounceAS, hookDetach);
    public void HookBounce() => PlayOn(HookBounceAS, PickOne(hookBounce));

    // The gift popups' channel.
    public void GiftRiseStart() => CountedPlay(giftAS, giftRiseUI, loop: true);
    public void GiftRiseStop() => giftAS.aSource.Stop();
    public void GiftTake() => CountedPlay(giftAS, giftTakeUI, loop: false);

    // The loop of what the hook holds or pulls.
    public void CatchSomething() => CarryLoop(SomethingOnHook);
    public void MagnetizeSomething() => CarryLoop(SomethingIsMagnetized);
    public void DropSomething() => NiloAndFriendsAS.FadeOut();
    public void DropNilo() => NiloAndFriendsAS.FadeOut();
    public void DropFriend() => NiloAndFriendsAS.FadeOut();

    // The low-electricity alarm.
    public void StartElecWeak()
    {
        var alarm = ElectricAlarmAS.aSource;
        alarm.clip = elecWeakStartAC;
        alarm.volume = 1f;
        alarm.loop = true;
        alarm.Play();
    }

    public void StopElecWeak() => ElectricAlarmAS.FadeOut();

    // The villain or a minion on the hook.
    public void PlayZadaAttached() => PlayLoopOn(zadaAttachedAs, attachedZadaAC);
    public void PlaySmallZadaAttached() => PlayLoopOn(zadaAttachedAs, attachedSmallZadaAC);
    public void PlayZadaKOAttached() => PlayLoopOn(zadaAttachedAs, attachedZadaKOAC);
    public void StopZadaAttached() => zadaAttachedAs.Stop();
    public void StopZadaKOAttached() => zadaAttachedAs.Stop();

    // Lasers and heat: counted loops that hush the electricity hum while they play.
    public void StartLaser() => StartHushingLoop(hookAsl2, rockLaser);

    /// <summary>One laser fewer; the loop fades when none is left.</summary>
    public void StopLaser(bool force) => EndHushingLoop(hookAsl2);

    public void StartHeat() => StartHushingLoop(heatAsl, rockHeat);

    /// <summary>One heating block fewer; the loop fades when none is left.</summary>
    public void EndHeat(bool force) => EndHushingLoop(heatAsl);

    // The field push and the roof.
    public void StartRockMoveUp() => PlayLoopOn(rockMoveAS, LevelGoUp);
    public void StopRockMoveUp() => rockMoveAS.Stop();
    public void Warning() => PlayOnce(roofAS, rockMoveUpWarning);
    public void GeneratorStarted() => PlayOnce(roofAS, generatorStarted);

    // Deliveries under the roof.
    public void PowerUpAbsorption() => PlayOn(AbsorptionAS, powerUpAbsorption);
    public void FriendAbsorption() => PlayOn(AbsorptionAS, friendAbsorption);
    public void NiloAbsorption() => PlayOn(AbsorptionAS, niloAbsorption);
    public void ZadaAbsorption() => PlayOn(AbsorptionAS, zadaAbsorption);

    private static void Cue(AudioSourceGroup group, AudioClip? clip) => group.Play(clip, false, 1f, defaultFlapTime, false);

    private static void RandomPitchCue(AudioSourceGroup group, AudioClip? clip) => group.Play(clip, true, 1f, defaultFlapTime, false);

    private static void PlayOn(AudioSource source, AudioClip? clip)
    {
        source.clip = clip;
        source.Play();
    }

    private static void PlayOnce(AudioSource source, AudioClip? clip)
    {
        source.loop = false;
        PlayOn(source, clip);
    }

    private static void PlayLoopOn(AudioSource source, AudioClip? clip)
    {
        source.loop = true;
        PlayOn(source, clip);
    }

    private static void CountedPlay(AudioSourceExtra channel, AudioClip? clip, bool loop)
    {
        channel.aSource.loop = loop;
        channel.aSource.clip = clip;
        channel.Play();
    }

    private void CarryLoop(AudioClip? clip)
    {
        NiloAndFriendsAS.aSource.volume = 1f;
        CountedPlay(NiloAndFriendsAS, clip, loop: true);
    }

    private void StartHushingLoop(AudioSourceExtra channel, AudioClip? clip)
    {
        HushHum(true);
        CountedPlay(channel, clip, loop: true);
    }

    private void EndHushingLoop(AudioSourceExtra channel)
    {
        HushHum(false);
        channel.FadeOut();
    }

    private void HushHum(bool hush)
    {
        float volume = hush ? 0f : 1f;
        ElectricAS.volume = volume;
        hookAsl.aSource.volume = volume;
    }

    /// <summary>The clip of a kind id; none, with a log line, for a kind the list lacks.</summary>
    private static AudioClip? ByKind(AudioClip[] clips, int id, string list)
    {
        if ((uint)id < (uint)clips.Length) return clips[id];
        Log.Write($"The sound list {list} has no clip for kind {id}; nothing plays");
        return null;
    }
}
