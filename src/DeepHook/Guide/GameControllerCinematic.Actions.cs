/*
 * Turns the script's stage directions into AiAction entries on the characters' queues, and gives
 * the script coroutines to wait on. The Set methods return at once and the characters act later on
 * their own, while a Watch coroutine yields until the awaited state shows or about 40 s have
 * passed. The group methods act on the direct children of a group object that carry a Smart, and
 * do nothing for a null group.
 */
using System.Collections;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using Microsoft.Xna.Framework;

namespace DeepHook.Guide;

/// <summary>The cinematic's actions for one character or a group, its lights and the watchers its script waits on.</summary>
public partial class GameControllerCinematic
{
    /// <summary>
    /// A watched event that never comes must not hold the story for ever: after this much game time the
    /// watcher gives up and the script goes on.
    /// </summary>
    public const float watchGiveUpSeconds = 40f;
    public const float watchPeriod = 0.5f;

    public void SetGotoForSmart(Smart sm, Vector2 destPos, float r, bool ib) =>
        sm.QueueAction(new AiAction { actionType = AIActions.GOTO, targetPosition = destPos, range = r, ignoreBlock = ib });

    /// <summary>
    /// The target is fixed from the position at the time of this call, not when the queue reaches
    /// the action: sent by 11 from x 20, a character heads for 31 wherever earlier actions take it.
    /// </summary>
    public void SetMoveForSmart(Smart sm, Vector2 moveDiff, float r, bool ib) => SetGotoForSmart(sm, sm.rb.position + moveDiff, r, ib);

    public void SetGotoForGroup(GameObject? group, Vector2 destPos, float r, bool ib) =>
        SetActionForGroup(group, new AiAction { actionType = AIActions.GOTO, targetPosition = destPos, range = r, ignoreBlock = ib }, 0f, 0f);

    public void SetActionForGroup(GameObject? group, AiAction aia, float delayRandomMin, float delayRandomMax)
    {
        if (group == null) return;
        for (int i = 0; i < group.transform.childCount; i++)
        {
            var sm = group.transform.GetChild(i).GetComponent<Smart>();
            if (sm == null) continue;
            // The random wait is drawn afresh for each member and queued ahead of the shared
            // action, which staggers the group. Passing 0, 0 adds no wait.
            if (delayRandomMax > 0f) sm.QueueAction(new AiAction { actionType = AIActions.WAIT, delay = Rng.Range(delayRandomMin, delayRandomMax) });
            sm.QueueAction(aia);
        }
    }

    public void SetMoveForGroup(GameObject? group, Vector2 dist, float f, float fixedY, bool stayOnTarget)
    {
        if (group == null) return;
        for (int i = 0; i < group.transform.childCount; i++)
        {
            var sm = group.transform.GetChild(i).GetComponent<Smart>();
            if (sm == null) continue;
            var at = sm.rb.position;
            // A fixedY of 0 means no fixed height. With dist (43, -4) and fixedY -13.5, a member
            // at (-36, -10) is sent to (7, -13.5) and the -4 plays no part.
            var target = new Vector2(at.X + dist.X, fixedY != 0f ? fixedY : at.Y + dist.Y);
            sm.QueueAction(new AiAction { actionType = AIActions.GOTO, targetPosition = target, ignoreBlock = true, force = f, stayOnTarget = stayOnTarget });
        }
    }

    public void CancelActionsForGroup(GameObject? group)
    {
        if (group == null) return;
        for (int i = 0; i < group.transform.childCount; i++) group.transform.GetChild(i).GetComponent<Smart>()?.CancelCurrentAction();
    }

    public void SetCombatModeForGroup(GameObject? group, bool flag)
    {
        if (group == null) return;
        for (int i = 0; i < group.transform.childCount; i++) group.transform.GetChild(i).GetComponent<Smart>()?.SetCombatMode(flag);
    }

    public void SetLights(GameObject? t, bool flag) => t?.SetActive(flag);

    public IEnumerator WatchAbsorberFlag()
    {
        // The time is counted in periods, not measured, so watchPeriod must match the length of
        // Config.waitHalf: 40 / 0.5 gives at most 80 checks, the first after one wait.
        for (float waited = 0f; waited < watchGiveUpSeconds; waited += watchPeriod)
        {
            yield return Config.waitHalf;
            if (absorber == null || absorber.watchableFlag) yield break;
        }
        GaveUp("the absorber's release");
    }

    public IEnumerator WatchDestructionDestroyable(Destroyable? des)
    {
        float waited = 0f;
        while (waited < watchGiveUpSeconds)
        {
            yield return null;
            waited += Time.deltaTime;
            // A missing or dead target counts as destroyed. The life check stands before GetState,
            // so a removed object is not asked for its state.
            if (des == null || (des is Component c && !c.IsAlive()) || des.GetState() == TDestroyableState.DESTROYED) yield break;
        }
        GaveUp("a destruction");
    }

    public IEnumerator WatchSmartForActions(Smart? sm, bool isIdle)
    {
        for (float waited = 0f; waited < watchGiveUpSeconds; waited += watchPeriod)
        {
            yield return Config.waitHalf;
            // True waits for the character to run out of actions, false for it to get busy.
            if (sm == null || !sm.IsAlive() || sm.IsIdle() == isIdle) yield break;
        }
        GaveUp("a character's queue");
    }

    public IEnumerator WatchSmartPosition(Smart? sm, Vector2 pos, float range)
    {
        for (float waited = 0f; waited < watchGiveUpSeconds; waited += watchPeriod)
        {
            yield return Config.waitHalf;
            if (sm == null || !sm.IsAlive() || Vector2.Distance(sm.rb.position, pos) < range) yield break;
        }
        GaveUp("a character's arrival");
    }

    /// <summary>
    /// The watcher then runs off its end, so the waiting script cannot tell giving up from the
    /// event itself.
    /// </summary>
    private static void GaveUp(string what) => Log.Write($"The cinematic waited {watchGiveUpSeconds} s for {what} in vain; the story goes on");
}
