/*
 * Items delivered under the roof line up in collectEffectQueue, and the routine
 * ProcessCollectedItemQueue takes them from the front, one per time slot. ShowCollectEffect picks
 * the picture, sound or flying icon for an entry and answers the speed that sets the length of its
 * slot. Gifts take two paths at once: their pictures join the queue, while PayGiftItems applies
 * their content on its own timer. An advert block is paid only when its turn comes, so
 * StopCollectQueue pays those still waiting when a level succeeds. MakeBombIconsForAnims must
 * build the icon templates before a bomb can fly to its button.
 */
using System.Collections;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Timing;
using DeepHook.Platform.Tweens;
using Microsoft.Xna.Framework;

namespace DeepHook.Core;

// The roof shows what was delivered one item at a time: the smile with the item's picture, a bomb
// icon flying to its button, or the puzzle socket. Payment never waits for it, but for the advert block.
public partial class GameController
{
    public const float collectSlotSeconds = 1.2f;
    public const float queueIdleSeconds = 0.5f;
    public const float giftPayDelay = 0.5f;
    public const float bombFlySeconds = 0.5f;
    public const int bombIconOrder = 2001;
    public const int lifePowerup = 6;
    public const int adPowerup = -7;
    public const int adPoolKind = 21;
    public const string PuzzleAbsorption = "PuzzleAbsorption";
    public static readonly Vector3 bombIconStart = new(0f, 12.24f, 0f);
    public static readonly Vector3 bombIconScale = new(3f, 3f, 0f);
    public static readonly Vector3 smileQueueScale = new(0.5f, 0.5f, 1f);
    public static readonly Vector3 smileGiftScale = new(0.45f, 0.45f, 1f);

    private readonly WaitSeconds queueIdleWait = Wait.Seconds(queueIdleSeconds);
    /// <summary>
    /// One wait object serves the whole queue: its seconds are rewritten before each yield, so only
    /// one queue routine may run at a time.
    /// </summary>
    private readonly WaitSeconds collectSlotWait = Wait.Seconds(collectSlotSeconds);

    public void OnItemCollected(CollectEffect ce) => collectEffectQueue.Add(ce);

    /// <summary>The queue routine: one entry at a time, 1.2 s each, shorter for power-ups delivered together.</summary>
    public IEnumerator ProcessCollectedItemQueue()
    {
        if (smileAnimLogic != null) smileAnimLogic.transform.localScale = smileQueueScale;
        while (true)
        {
            // A pause leaves the entries in place; a new entry may wait up to half a second for
            // the next look.
            if (collectEffectQueue.Count == 0 || pauseCollectQueue)
            {
                yield return queueIdleWait;
                continue;
            }
            // No yield lies between showing and removing, so StopCollectQueue cannot find, and pay
            // again, an advert block already paid here.
            float speed = ShowCollectEffect(collectEffectQueue[0]);
            collectEffectQueue.RemoveAt(0);
            // The count is read after the removal, so only an entry with another behind it is
            // shortened: at speed 3 it gets 0.4 s, while the last keeps the full 1.2 s.
            collectSlotWait.seconds = collectEffectQueue.Count > 0 ? collectSlotSeconds / speed : collectSlotSeconds;
            yield return collectSlotWait;
            smileAnimLogic?.gameObject.SetActive(false);
        }
    }

    /// <summary>Applies what a gift popup revealed half a second later, and queues its pictures now.</summary>
    public void AddGiftItemsForTopAbsorb(List<CollectEffect> items)
    {
        // PayGiftItems waits before it reads the list and empties it once paid; the queue holds
        // its own entries by then, so the pictures survive. The caller must leave the list alone
        // until then.
        StartRoutine(PayGiftItems(items));
        collectEffectQueue.AddRange(items);
    }

    /// <summary>Flies <paramref name="qty"/> icons of a bomb kind from the roof to its button, one after another.</summary>
    public void PlayAddBombAnim(int bombId, int qty, float speed)
    {
        if (bombId < 0 || bombId >= bombIconsPool.Length || bombIconsPool[bombId] == null) return;
        var target = canon?.bombSelector?.GetButton(bombId);
        for (int i = 0; i < qty; i++)
        {
            var icon = Instantiate(bombIconsPool[bombId]!);
            icon.transform.position = bombIconStart;
            icon.transform.rotation = Quaternion.Identity;
            icon.SetActive(true);
            // Icons start 1 / speed seconds apart: three at speed 2 leave after 0, 0.5 and 1 s.
            float delay = i / speed;
            // With no button to aim at, the icon only scales where it stands and is still
            // destroyed at the end.
            var end = target != null ? target.GetIconPosition() : bombIconStart;
            icon.transform.TweenPosition(end, bombFlySeconds).SetDelay(delay).SetUpdate(false).OnComplete(() => PlayAddBombAnimDone(icon, bombId));
            icon.transform.TweenScale(bombIconScale, bombFlySeconds).SetDelay(delay).SetUpdate(false).OnStart(() => sm?.PowerUpAbsorption());
        }
    }

    public void PlayAddBombAnimDone(GameObject icon, int bombId)
    {
        if (Config.currentLevel == Config.tutorialBombThrowLevel) TutorialShowBombOnFinger(bombId);
        Destroy(icon);
    }

    /// <summary>One hidden icon per picture of a fired bomb, the templates of the fly-in.</summary>
    public void MakeBombIconsForAnims()
    {
        // Sized by the bomb kinds, not the pictures: a kind without a picture keeps a null slot,
        // which PlayAddBombAnim skips.
        bombIconsPool = new GameObject?[Config.bombDescs.Length];
        var fired = Config.im.bombImagesFired;
        for (int i = 0; i < fired.Length && i < bombIconsPool.Length; i++)
        {
            var icon = new GameObject($"bombicon{i}");
            var sr = icon.Add<SpriteRenderer>();
            sr.sprite = fired[i];
            sr.sortingOrder = bombIconOrder;
            icon.SetActive(false);
            bombIconsPool[i] = icon;
        }
    }

    public void ShowScoreEffect() => stepPs?.Play();

    // Shows one entry; answers the speed of its animation.
    private float ShowCollectEffect(CollectEffect ce)
    {
        var im = Config.im;
        switch (ce.collectType)
        {
            case CollectTypes.POWERUP when ce.id == adPowerup:
                ShowOnSmile(AdBlockSprite(), 1f, 1f);
                rewardForRockAd(ce.amount);
                return 1f;
            case CollectTypes.POWERUP:
                // At least 1, because the queue divides its slot by this speed.
                float speed = Math.Max(1, lastAbsorbBombCount);
                if (ce.id >= 0 && ce.id < im.bombImages.Length)
                {
                    // Silent, since the flying icon plays the same sound when it starts.
                    ShowOnSmile(im.bombImages[ce.id], 1f, speed, silent: true);
                    PlayAddBombAnim(ce.id, 1, 1f);
                }
                else ShowOnSmile(Picture(im.customPowerupImages, ce.id - im.bombImages.Length), 1f, speed);
                return speed;
            case CollectTypes.ELEC:
                ShowOnSmile(im.goldSpriteAnim.Length > 0 ? im.goldSpriteAnim[0].sprite : null, 1f, 1f);
                return 1f;
            case CollectTypes.RESERVE:
                ShowOnSmile(Picture(im.customPowerupImages, 1), 1f, 1f);
                return 1f;
            case CollectTypes.GIFT:
                if (smileAnimLogic != null) smileAnimLogic.transform.localScale = smileGiftScale;
                ShowOnSmile(ce.id >= 0 && ce.id < im.skins.Length ? im.skins[ce.id].attachedAndUI : null, im.middleSocketScaleGift, 1f);
                return 1f;
            case CollectTypes.PUZZLE:
                ShowPuzzlePiece();
                return 1f;
            // Other kinds show nothing but still use up a full slot.
            default:
                return 1f;
        }
    }

    private void ShowOnSmile(Sprite? picture, float mult, float speed, bool silent = false)
    {
        if (smileAnimLogic == null) return;
        if (smileAnimLogic.sr != null) smileAnimLogic.sr.sprite = picture;
        smileAnimLogic.Play(mult, speed);
        if (!silent) sm?.PowerUpAbsorption();
    }

    /// <summary>
    /// The flash takes the piece from puzzlePartCollected, which OnPuzzlePartCollected sets before
    /// it queues the entry.
    /// </summary>
    private void ShowPuzzlePiece()
    {
        if (puzzleSocketSr != null && rm != null) puzzleSocketSr.sprite = rm.puzzlePart;
        puzzleSocketAnim?.Play(PuzzleAbsorption, -1, 0f);
        uiPuzzle?.ShowAndFlash(true, puzzlePartCollected);
    }

    // Every copy of a pool is built from its template, so a free copy shows what the template shows.
    private static Sprite? AdBlockSprite()
    {
        var pool = Pools.rockExtPool[adPoolKind];
        if (pool == null || pool.list.Count == 0) return null;
        return pool.list[0].GetComponentInChildren<SpriteRenderer>(true)?.sprite;
    }

    private static Sprite? Picture(Sprite[] pictures, int index) => index >= 0 && index < pictures.Length ? pictures[index] : null;

    /// <summary>
    /// StopCollectQueue stops only the queue routine, so a gift opened just before the end is still
    /// paid.
    /// </summary>
    private IEnumerator PayGiftItems(List<CollectEffect> items)
    {
        yield return Wait.Seconds(giftPayDelay);
        foreach (var item in items) PayGiftItem(item);
        items.Clear();
    }

    private void PayGiftItem(CollectEffect item)
    {
        switch (item.collectType)
        {
            case CollectTypes.RESERVE: AddGeneratorElec(item.amount, true); break;
            case CollectTypes.ELEC: canon?.IncElec(item.amount, true); break;
            // The amount is in hundredths: 25 adds 0.25 life.
            case CollectTypes.POWERUP when item.id == lifePowerup: canon?.IncLife(item.amount * 0.01f); break;
            case CollectTypes.POWERUP: canon?.AddBomb(item.id, item.amount); break;
        }
    }
}
