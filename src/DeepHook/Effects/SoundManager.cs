using DeepHook.Core;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;

namespace DeepHook.Effects;

/// <summary>
/// The one place the game plays its sounds through: every cue is asked for by the name of its event, and
/// the manager knows its clip, its channel or group, its pitch and which quick repeats it swallows. It owns
/// fixed channels for music, loops and single-voice cues, round-robin groups for short effects, the pause
/// sets of the pause and advert flows, and the fades of the music. It publishes itself as
/// <see cref="Config.sm"/> when it becomes active.
/// </summary>
public sealed partial class SoundManager : MonoBehaviourBase
{
    /// <summary>The window in which a group refuses the clip it has just played, unless a cue says otherwise.</summary>
    public const float defaultFlapTime = 0.03f;
    public const float coinFlapTime = 0.06f;
    /// <summary>How long the songs take to fall silent before a scene change.</summary>
    public const float songFadeSeconds = 0.3f;
    /// <summary>How long the song and the completed-puzzle jingle take to cross.</summary>
    public const float puzzleFadeSeconds = 1f;
    public const float puzzleSongVolume = 0.5f;
    public const float puzzleIntroVolume = 0.2f;
    /// <summary>The optional intro music of the start scene, ducked under the completed-puzzle jingle.</summary>
    public const string introAudioPath = "/NiloIntroAudio";

    // Clips (content). A cue picks one entry of a list at random unless it indexes the list by a kind id.
    public AudioClip[] hookBounce = [];
    public AudioClip? hookGrabRock, hookDetach, SomethingOnHook, SomethingIsMagnetized, HookFire, shouldAttachOn, shouldAttachOff, chainBreak;
    /// <summary>By block kind id, 0 to 22.</summary>
    public AudioClip[] rockExtExplosion = [];
    public AudioClip? rockBreak, powerupFusion, rockBounce, anchorBreak, bombTimerFlash;
    public AudioClip[] rockBonusGrow = [];
    /// <summary>The rocket block's engine, which every rocket loops on its own source.</summary>
    public AudioClip? rocketEngine;
    public AudioClip? rockLaser, rockConduct, rockHeat, coinCollected, buttonYesUI, buttonAddStatUI, buttonNoUI, noUI, puzzleFlash;
    public AudioClip? showThankYouUI, buttonHookUI, buyHookPopupUI;
    /// <summary>By bomb kind id.</summary>
    public AudioClip[] buttonBombUI = [];
    public AudioClip? achievementCompleted, rockMoveUpWarning, generatorStarted, LevelGoUp, TopDamage, successPerfectUI, successFriendUI;
    public AudioClip? puzzlePartAppearUI, puzzleAnimEndUI, levelFullUnlock, levelPartialUnlock, unlockHook, targetOn, giftRiseUI, giftTakeUI;
    public AudioClip? giftItemAppearUI, powerUpAbsorption, niloAbsorption, zadaAbsorption, friendAbsorption, niloSuccessElecCount;
    public AudioClip? zadaSuccessElecCount, doorsOpen, doorsClose, absorbFromMouth, elecWeakStartAC;
    public AudioClip[] chainCollides = [];
    public AudioClip[] rockCollision = [];
    public AudioClip[] friendCollision = [];
    /// <summary>The villain, his minions and the hero's clones play one of these on their own sources when hurt.</summary>
    public AudioClip[] zadaOuchCollision = [];
    public AudioClip[] niloCollision = [];
    public AudioClip[] mommyCollision = [];
    public AudioClip[] zadaCollision = [];
    public AudioClip? explodeFriendAC, explodeNiloAC, explodeMommyAC, explodeZadaAC;
    /// <summary>By bomb kind id.</summary>
    public AudioClip[] bombExplode = [];
    public AudioClip? topExplode, puzzleExplode, giftExplode;
    /// <summary>By bomb kind id.</summary>
    public AudioClip[] canonFireBomb = [];
    /// <summary>By bomb kind id: each bomb's own flight loop, played on its own source.</summary>
    public AudioClip[] firedBombs = [];
    public AudioClip? bombSticks;
    /// <summary>By bomb kind id.</summary>
    public AudioClip[] bombBounces = [];
    public AudioClip[] LevelSongs = [];
    public AudioClip? GameOverSong, LevelCompletedSong;
    public AudioClip[] friendCallingForHelp = [];
    public AudioClip? attachedZadaAC, attachedSmallZadaAC, attachedZadaKOAC, revivedZadaAC;
    /// <summary>The hurt cries the hero, his mother and his friends play on their own sources.</summary>
    public AudioClip[] niloOuchCollision = [];
    public AudioClip[] mommyOuchCollision = [];
    public AudioClip[] friendOuchCollision = [];

    // Fixed channels, made when the manager becomes active.
    public AudioSource rockMoveAS = null!;
    public AudioSource roofAS = null!;
    public AudioSourceExtra SongAS = null!;
    public AudioSource ElectricAS = null!;
    public AudioSourceExtra ElectricAlarmAS = null!;
    public AudioSourceExtra NiloAndFriendsAS = null!;
    public AudioSource GameOverLevelCompletedAS = null!;
    public AudioSource AbsorptionAS = null!;
    public AudioSource HookBounceAS = null!;
    public AudioSource zadaAttachedAs = null!;
    public AudioSourceExtra puzzleAnimAS = null!;
    public AudioSourceExtra giftAS = null!;
    public AudioSourceExtra hookAsl = null!;
    public AudioSourceExtra hookAsl2 = null!;
    public AudioSourceExtra heatAsl = null!;

    // Round-robin groups; their sizes, delays and loop flags are content.
    public AudioSourceGroup explosionAs = new();
    public AudioSourceGroup chainAs = new();
    public AudioSourceGroup friendAs = new();
    public AudioSourceGroup canonFireAs = new();
    public AudioSourceGroup uiAs = new();
    public AudioSourceGroup rockAs = new();
    public AudioSourceGroup extRockAs = new();
    public AudioSourceGroup rockExplosionAs = new();
    public AudioSourceGroup bounceAs = new();
    public AudioSourceGroup hookAs = new();
    public AudioSourceGroup allASG = new();

    /// <summary>The fades of this manager's sources, stepped every frame.</summary>
    public readonly SoundFades fades = new();

    protected override void Awake()
    {
        Config.sm = this;
        CreateChannels();
        InitializeGroups();
        CreateLoopChannels();
        CollectPauseSets();
    }

    protected override void Update() => fades.Step();

    /// <summary>Holds every sound at once, interface sounds too.</summary>
    public void Pause() => AudioListener.pause = true;

    public void Resume() => AudioListener.pause = false;

    /// <summary>The songs fall silent before a scene change; neither is stopped.</summary>
    public void FadeAllSongs()
    {
        SongAS.FadeToVol(songFadeSeconds, 0f, false);
        SoundFader.FadeToVol(this, GameOverLevelCompletedAS, songFadeSeconds, 0f, false);
    }

    /// <summary>A level song from the start, at full volume, ending a fade of the song channel.</summary>
    public void StartSong(bool infinite)
    {
        var source = SongAS.aSource;
        source.clip = PickOne(LevelSongs);
        source.loop = true;
        source.volume = 1f;
        if (SongAS.cr != null)
        {
            fades.Stop(SongAS.cr);
            SongAS.cr = null;
            source.volume = 1f;
        }
        source.Play();
    }

    /// <summary>Silences the loops of play and the level song, to make room for an end song.</summary>
    public void StopForSong()
    {
        NiloAndFriendsAS.FadeOut();
        ElectricAlarmAS.FadeOut();
        SongAS.FadeOut();
        hookAsl.FadeOut();
        zadaAttachedAs.Stop();
        StopLaser(false);
        heatAsl.aSource.Stop();
        fades.FadeOut(rockMoveAS, null, restoreVolume: true);
        fades.FadeOut(roofAS, null, restoreVolume: true);
        allASG.Stop();
    }

    public void StartGameOverSong() => StartEndSong(GameOverSong);

    public void StartLevelCompletedSong() => StartEndSong(LevelCompletedSong);

    /// <summary>The completed-puzzle jingle rises over the level song and the intro music, which duck.</summary>
    public void PuzzleAnimEndStart()
    {
        SongAS.FadeToVol(puzzleFadeSeconds, puzzleSongVolume, false);
        IntroAudio()?.FadeToVol(puzzleFadeSeconds, puzzleIntroVolume);
        var jingle = puzzleAnimAS.aSource;
        jingle.volume = 0f;
        jingle.loop = true;
        jingle.clip = puzzleAnimEndUI;
        jingle.Play();
        puzzleAnimAS.FadeToVol(puzzleFadeSeconds, 1f, false);
    }

    public void PuzzleAnimEndStop()
    {
        puzzleAnimAS.FadeToVol(puzzleFadeSeconds, 0f, true);
        SongAS.FadeToVol(puzzleFadeSeconds, 1f, false);
        IntroAudio()?.FadeToVol(puzzleFadeSeconds, 1f);
    }

    private void StartEndSong(AudioClip? song)
    {
        StopForSong();
        GameOverLevelCompletedAS.clip = song;
        GameOverLevelCompletedAS.volume = 1f;
        GameOverLevelCompletedAS.Play();
    }

    private static FadeInAudio? IntroAudio() => GameObject.Find(introAudioPath)?.GetComponent<FadeInAudio>();

    private void CreateChannels()
    {
        SongAS = new AudioSourceExtra(NewSource(), fades, this);
        ElectricAS = NewSource();
        ElectricAS.volume = 1f;
        rockMoveAS = NewSource();
        roofAS = NewSource();
        ElectricAlarmAS = new AudioSourceExtra(NewSource(), fades);
        NiloAndFriendsAS = new AudioSourceExtra(NewSource(), fades);
        GameOverLevelCompletedAS = NewSource();
        GameOverLevelCompletedAS.loop = true;
        AbsorptionAS = NewSource();
        HookBounceAS = NewSource();
        zadaAttachedAs = NewSource();
        puzzleAnimAS = new AudioSourceExtra(NewSource(), fades, this);
        giftAS = new AudioSourceExtra(NewSource(), fades, this);
    }

    private void InitializeGroups()
    {
        explosionAs.Initialize(this, true);
        chainAs.Initialize(this, true);
        friendAs.Initialize(this, true);
        allASG.Initialize(this, true);
        canonFireAs.Initialize(this, true);
        uiAs.Initialize(this, false);
        rockAs.Initialize(this, true);
        extRockAs.Initialize(this, true);
        rockExplosionAs.Initialize(this, true);
        bounceAs.Initialize(this, true);
        hookAs.Initialize(this, true);
    }

    private void CreateLoopChannels()
    {
        hookAsl = new AudioSourceExtra(NewSource(), fades);
        hookAsl.aSource.volume = 1f;
        hookAsl2 = new AudioSourceExtra(NewSource(), fades, this, oneAtOnce: true);
        hookAsl2.aSource.volume = 1f;
        heatAsl = new AudioSourceExtra(NewSource(), fades, this, oneAtOnce: true);
        heatAsl.aSource.volume = 1f;
    }

    private AudioSource NewSource()
    {
        var source = gameObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        return source;
    }

    private static AudioClip? PickOne(AudioClip[] clips) => clips.Length == 0 ? null : clips[Rng.Range(0, clips.Length)];
}
