using DeepHook.Core;
using DeepHook.Levels;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

// The focus after a won level: new friends fly into the counter, levels whose friends are now enough
// open, the perfect star shows, and the level the win opened plays its unlock effect.
public partial class UILevels
{
    /// <summary>The level-succeeded panel's continue: the map takes the focus and plays the after-win sequence.</summary>
    public void OnFocus(bool playUnlockAnims)
    {
        levelCount = LevelCount();
        var gc = Config.gc.IsAlive() ? Config.gc : null;
        Config.gameContext = gc != null ? GameContext.ENDLEVEL_LEVEL_SELECTION : GameContext.LEVEL_SELECTION;
        MoveToFront(focusOrder);
        currentLevelFriendCount = BlockProvider.GetSmallDiamonds(Config.currentLevel).Count;
        if (playUnlockAnims && gc != null) PlayAfterWin(gc);
        if (!Config.IsStartScene()) friendCount?.AwardAllFriendsWhenComplete();
    }

    private void PlayAfterWin(GameController gc)
    {
        blockInput = true;
        LoadUnlockAnimActions();
        RevertActions();
        int newFriends = gc.newCollectedFriendsCount;
        var played = GetButton(Config.currentLevel);
        if (played == null)
        {
            // The played level lies on a page not built: no face to fly, so the counts jump and the map goes on.
            SkipFriendsFlight(newFriends);
            OnShowFriendsDone();
            return;
        }
        StartRoutine(played.ShowDelay(newFriends));
        if (newFriends > 0) played.SetPerfect(false, true);
    }

    /// <summary>Plans the unlock effects from the records, which already hold this play's results.</summary>
    public void LoadUnlockAnimActions()
    {
        int total = Config.playerProgression.GetTotalFriendsCount();
        int before = friendCount?.playerFriendCountBefore ?? total;
        var waiting = Config.GetLatestUnlockableLevelsFromFriends(before, total);
        int opened = Config.gc.IsAlive() ? Config.gc!.unlockedLevelIdFromNilo : -1;
        if (opened >= 0 && Config.playerProgression.GetLevel(opened) != null && opened < Config.levels.Length)
        {
            if (waiting.Contains(opened) || total >= FriendsRequired(opened))
            {
                animActions.fullToNone.Add(opened);
                waiting.Remove(opened);
            }
            else animActions.fullToFriend.Add(opened);
        }
        foreach (int id in waiting)
            if (Config.playerProgression.GetLevel(id) is { available: true }) animActions.levelsWithFriendsRequired.Add(id);
    }

    /// <summary>Puts back the look the buttons had before this play.</summary>
    public void RevertActions()
    {
        int newFriends = Config.gc.IsAlive() ? Config.gc!.newCollectedFriendsCount : 0;
        foreach (int id in animActions.levelsWithFriendsRequired)
        {
            var button = GetButton(id);
            if (button == null) continue;
            if (button.minFriendReq != 0) button.SetNeedMoreFriendsCount(button.moreFriendsCount - newFriends);
            button.SetNeedMoreFriends(true);
        }
        foreach (int id in animActions.fullToNone) GetButton(id)?.SetLockedLevel(true);
        foreach (int id in animActions.fullToFriend) GetButton(id)?.SetLockedLevel(true);
    }

    private void SkipFriendsFlight(int newFriends)
    {
        if (newFriends <= 0) return;
        foreach (int id in animActions.levelsWithFriendsRequired)
        {
            var button = GetButton(id);
            if (button == null) continue;
            button.AddFriendCount(newFriends);
            if (button.moreFriendsCount >= 0) button.SetNeedMoreFriends(false);
        }
        if (friendCount == null) return;
        friendCount.playerFriendCount += newFriends;
        friendCount.SetCount();
    }

    /// <summary>The end of the friends' flight: the perfect star when earned, then the unlock effects.</summary>
    public void OnShowFriendsDone()
    {
        var gc = Config.gc.IsAlive() ? Config.gc : null;
        if (gc != null && gc.currentLevelPlayerProgression.smallDiamonds.Count >= currentLevelFriendCount)
            GetButton(Config.currentLevel)?.SetPerfect(true, !gc.alreadyHadPerfect());
        PlayUnlockLevelsAnims();
    }

    public void PlayUnlockLevelsAnims()
    {
        foreach (int id in animActions.fullToNone)
        {
            var button = GetButton(id);
            if (button == null) continue;
            button.PlayFullUnlockAnim();
            button.SetLockedLevel(false);
            button.SetNotSaved();
        }
        foreach (int id in animActions.fullToFriend)
        {
            var button = GetButton(id);
            if (button == null) continue;
            button.PlayPartialUnlockAnim();
            button.SetLockedLevel(false);
            button.SetNotSaved();
        }
        blockInput = false;
    }
}
