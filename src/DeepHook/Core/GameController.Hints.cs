using System.Collections;
using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Field;
using DeepHook.Guide;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Timing;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Core;

// The first levels teach by pointing: the finger trackers' queues for the teaching levels, the bomb
// button's hint, a pulsing tap hint, the finger from the hook to the roof, and the bonus blocks' arrow.
public partial class GameController
{
    public const float hintPulseSmall = 0.7f;
    public const float hintPulseStep = 0.07f;
    public const float hintPulseRest = 0.5f;
    public const int absorbHintLastLevel = 3;
    public const float absorbHintSpeed = 15f;
    public const float absorbHintAboveTop = 3f;
    public const int absorbHintBlinks = 3;
    public const float bonusLinkMinDistance = 1f;
    /// <summary>Which block of the bomb level's row to break hides a gift.</summary>
    public const int bombLevelGiftIndex = 2;
    public static readonly Vector3 absorbHintOffset = new(1.6f, -1.7f, 0f);
    public static readonly Vector2 friendLevelProbe = new(-5f, -8f);
    public static readonly Vector2 friendLevelProbeSize = new(0.5f, 0.5f);
    public static readonly Vector2 bombLevelProbe = new(0.99f, -3f);
    public static readonly Vector2 bombLevelProbeSize = new(4f, 1.5f);
    /// <summary>The cells of the roof's edge that the gift's path may not cross on the electricity level.</summary>
    public static readonly Point[] giftBlockedCells = [new(7, 17), new(8, 17), new(9, 17), new(10, 17), new(11, 17)];

    private readonly WaitSeconds pulseStepWait = Wait.Seconds(hintPulseStep);
    private readonly WaitSeconds pulseRestWait = Wait.Seconds(hintPulseRest);

    /// <summary>Fills the finger trackers for the teaching levels, once the level has settled.</summary>
    public void EnableTutorials()
    {
        int level = Config.currentLevel;
        if (tutorialFingerSimpleOnly == null) return;
        if (level == tutorialLevelIdFriendPickup) QueueFriendLevel(tutorialFingerSimpleOnly);
        if (level == tutorialLevelIdElecPickup) QueueElecLevel(tutorialFingerSimpleOnly);
        if (level == tutorialLevelIdBombPickup) QueueBombLevel(tutorialFingerSimpleOnly);
    }

    /// <summary>A bomb's icon reached its button on the bomb level: the finger points at that button.</summary>
    public void TutorialShowBombOnFinger(int bombId)
    {
        var button = canon?.bombSelector?.GetButton(bombId);
        button?.FlashBackground();
        var tracker = tutorialFingerSimpleOnlyCanvas;
        if (tracker == null) return;
        tracker.OnBlinkDone();
        tracker.queueButton(button?.btn, false);
        tracker.SetMode(1);
    }

    /// <summary>Shows or hides a tap hint; showing starts its pulse unless one runs.</summary>
    public void HintShow(bool flag, GameObject go)
    {
        go.SetActive(flag);
        if (flag && hintCr == null) hintCr = StartRoutine(HintPulse(go));
    }

    public void HideHint(GameObject goToHide)
    {
        if (hintCr != null) StopRoutine(hintCr);
        hintCr = null;
        goToHide.SetActive(false);
    }

    /// <summary>On the first levels, a finger shows the way from the hook up to the roof.</summary>
    public void ShowAbsorbHint()
    {
        if (Config.currentLevel > absorbHintLastLevel) return;
        absorbHintCr = StartRoutine(AbsorbHint());
    }

    public void HideAbsorbHint()
    {
        hintFingerOnly?.SetActive(false);
        if (absorbHintCr != null) StopRoutine(absorbHintCr);
        absorbHintCr = null;
    }

    public void resetAbsorbHint()
    {
        if (hintFingerOnly == null || hookHead == null) return;
        hintFingerOnly.transform.position = hookHead.transform.position + absorbHintOffset;
        hintFingerOnly.SetActive(true);
    }

    /// <summary>Links two bonus blocks in play with the tutorial arrow.</summary>
    public void TutorialShowBonusLink()
    {
        if (tutorialArrow == null || tutorialArrow.showing || rm == null) return;
        var bonuses = rm.spawnedBlockBonuses;
        foreach (var a in bonuses)
        {
            if (!InPlay(a, out var pa)) continue;
            foreach (var b in bonuses)
            {
                if (ReferenceEquals(a, b) || !InPlay(b, out var pb) || Vector3.Distance(pa, pb) <= bonusLinkMinDistance) continue;
                tutorialArrow.SetFromTo(a, b);
                tutorialArrow.Show(true);
                return;
            }
        }
    }

    /// <summary>The body the field's finger points at now, if any.</summary>
    public DestroyBase? hintTrackDestroyBase =>
        tutorialFingerSimpleOnly is { } finger && finger.gameObject.activeSelf && finger.rbs.Count > 0 ? finger.rbs[0]?.targetDes as DestroyBase : null;

    /// <summary>The rock-info button: the description of every kind of body on screen.</summary>
    public void OnRockInfoButtonPressed() => rockDescriptionWatcher?.ShowAllPopups();

    private void QueueFriendLevel(TutorialItemTracker tracker)
    {
        tracker.queueButton(uiRockInfoButtonGo?.GetComponent<Button>(), true);
        QueueFirst<Diamond>(tracker, d => d.type >= 1, TutorialTrackType.GRAB, zoom: true);
        QueueFirst<PuzzlePart>(tracker, null, TutorialTrackType.GRAB);
        var probed = Physics2D.OverlapBox(friendLevelProbe, friendLevelProbeSize, 0f);
        if (probed?.GetComponent<Destroyable>() is { } body) tracker.queueRb(body, TutorialTrackType.NOBLINK, false, true, null, null);
        foreach (var coin in GameObject.FindObjectsOfType<RockCoin>()) tracker.queueRb(coin, TutorialTrackType.NOBLINK, false, true, null, null);
        QueueFirst<Diamond>(tracker, d => d.type <= 0, TutorialTrackType.GRAB);
        tracker.SetMode(1);
    }

    private void QueueElecLevel(TutorialItemTracker tracker)
    {
        var elecBlocks = GameObject.FindObjectsOfType<RockElec>();
        if (elecBlocks.Length > 0) tracker.queueRb(elecBlocks[elecBlocks.Length > 1 ? 1 : 0], TutorialTrackType.GRAB, false, true, null, null);
        QueueFirst<PuzzlePart>(tracker, null, TutorialTrackType.GRAB);
        QueueFirst<Diamond>(tracker, d => d.type >= 1, TutorialTrackType.GRAB);
        var gifts = GameObject.FindObjectsOfType<Gift>();
        if (gifts.Length > 0) tracker.queueRb(gifts[0], TutorialTrackType.ABSORB, false, true, null, giftBlockedCells);
        QueueFirst<Diamond>(tracker, d => d.type <= 0, TutorialTrackType.GRAB);
        tracker.SetMode(0);
    }

    // The blocks with a power-up first, the last found leading; then the row to break with bombs, one of
    // which hides a gift; then the canvas finger goes back to the hook's button.
    private void QueueBombLevel(TutorialItemTracker tracker)
    {
        foreach (var rock in GameObject.FindObjectsOfType<Rock>())
            if (rock.powerUp >= 0) tracker.queueRb(rock, TutorialTrackType.GRAB, false, false, null, null);
        tracker.SetMode(1);
        tutorialFingerSimpleOnlyCanvas?.SetMode(1);
        int found = Physics2D.OverlapBoxNonAlloc(bombLevelProbe, bombLevelProbeSize, 0f, Config.nearCollidersWork);
        for (int i = 0; i < found; i++)
        {
            var hit = Config.nearCollidersWork[i];
            if (hit.attachedRigidbody == null || hit.GetComponent<Rock>() is not { } rock) continue;
            if (i == bombLevelGiftIndex) rock.AddHiddenRockExt(TRocksExt.GIFT, -1, 1);
            tracker.queueRb(rock, TutorialTrackType.DESTROYWITHBOMBS, false, true, null, null);
        }
        tracker.queueRb(null, TutorialTrackType.ABSORB, false, true, PointCanvasFingerAtHook, null);
    }

    // The bomb level's last hint hands the canvas finger over to the hook's button.
    private void PointCanvasFingerAtHook()
    {
        var canvasTracker = tutorialFingerSimpleOnlyCanvas;
        if (canvasTracker == null) return;
        canvasTracker.queueButton(canon?.bombSelector?.btnHook?.btn, true);
        canvasTracker.OnBlinkDone();
        if (canvasTracker.rbs.Count > 0) canvasTracker.rbs.RemoveAt(0);
        canvasTracker.SetMode(1);
    }

    // Only the level start queues hints, so the search may allocate.
    private static void QueueFirst<T>(TutorialItemTracker tracker, Func<T, bool>? fits, TutorialTrackType type, bool zoom = false)
        where T : Component, Destroyable
    {
        foreach (var body in GameObject.FindObjectsOfType<T>())
        {
            if (fits != null && !fits(body)) continue;
            tracker.queueRb(body, type, zoom, true, null, null);
            return;
        }
    }

    private bool InPlay(Destroyable des, out Vector3 position)
    {
        position = default;
        if (des is not Component { } body || !body.IsAlive()) return false;
        position = body.transform.position;
        return position.Y > rm!.bottomEdge;
    }

    private IEnumerator HintPulse(GameObject go)
    {
        var image = go.transform.Find(GameControllerPaths.HintImage);
        yield return pulseRestWait;
        if (image == null) yield break;
        var small = new Vector3(hintPulseSmall, hintPulseSmall, 1f);
        while (true)
        {
            image.localScale = small;
            yield return pulseStepWait;
            image.localScale = Vector3.One;
            yield return pulseStepWait;
            image.localScale = small;
            yield return pulseStepWait;
            image.localScale = Vector3.One;
            yield return pulseRestWait;
            yield return pulseRestWait;
        }
    }

    private IEnumerator AbsorbHint()
    {
        var finger = hintFingerOnly;
        if (finger == null || hookHead == null || smileAnimLogic == null || rm == null) yield break;
        while (true)
        {
            resetAbsorbHint();
            var toRoof = smileAnimLogic.transform.position - finger.transform.position;
            var direction = toRoof == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(toRoof);
            while (finger.activeSelf && finger.transform.position.Y <= rm.topEdge + absorbHintAboveTop)
            {
                finger.transform.position += direction * absorbHintSpeed * Time.deltaTime;
                yield return null;
            }
            if (!finger.activeSelf) yield break;
            yield return Config.wait;
            for (int i = 0; i < absorbHintBlinks; i++)
            {
                finger.SetActive(false);
                yield return Config.wait;
                finger.SetActive(true);
                yield return Config.wait;
            }
        }
    }
}
