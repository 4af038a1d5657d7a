using System.Collections;
using DeepHook.Characters;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Timing;

namespace DeepHook.Core;

// The two ends of a level: success when the hero, his mother or the knocked-out villain is delivered;
// failure when the roof, the hero or the villain is lost. What changes in the records, and when.
public partial class GameController
{
    public const float gameOverDelay = 4f;
    public const float levelCompleteDelay = 2f;
    /// <summary>A failure this long after the last rewarded video offers a break before the next play.</summary>
    public const float adBreakSeconds = 180f;
    public const int mommyFace = 1;
    public const float zadaUprightSeconds = 0.3f;
    public const string UnlockingLog = "unlocking next level: ";
    /// <summary>Leaderboards: friends saved, villain levels completed, hero levels completed.</summary>
    public const int friendsBoard = 0;
    public const int villainLevelsBoard = 1;
    public const int heroLevelsBoard = 3;

    private bool levelCompleteShown;

    /// <summary>The level is lost: the hook falls, and the game-over panel opens four seconds later.</summary>
    public void OnGameOver()
    {
        hookHead?.OnGameOver();
        SetGameOver(gameOverDelay, false);
    }

    public void OnMainDiamondCollected(Diamond d)
    {
        if (levelOver) return;
        sm?.DropNilo();
        PreEndLevelSuccess();
        niloAbsorbed = true;
        sm?.NiloAbsorption();
        sm?.NiloSuccessElecCount();
        OnLevelCompleted();
        PublishToSubscribers(achievementNiloCollectedSubscribers, 0, d);
        if (d.faceId == mommyFace)
        {
            mommyPS?.SetActive(true);
            smileAnimLogic?.PlayLevelCompleted(Config.im.mommySpriteTop);
            uiPauseOver?.SetSucceedMommy();
        }
        else
        {
            niloPS?.SetActive(true);
            smileAnimLogic?.PlayLevelCompleted(Config.im.diamondSpriteAnim);
            uiPauseOver?.SetSucceedNilo();
        }
        StartRoutine(LevelCompleteFallback());
        OnAnyCollected();
    }

    public void OnZadaCollected(Zada zada)
    {
        if (levelOver) return;
        PreEndLevelSuccess();
        OnLevelCompleted();
        if (zadaEndPS != null)
        {
            zadaEndPS.gameObject.SetActive(true);
            zadaEndPS.Play();
        }
        sm?.ZadaSuccessElecCount();
        if (smileAnimLogic != null)
        {
            smileAnimLogic.closeOpen = false;
            smileAnimLogic.PlayLevelCompleted(zada.topSr?.sprite);
        }
        zada.rotateTo(0f, zadaUprightSeconds);
        uiPauseOver?.SetSucceedZada();
        StartRoutine(LevelCompleteFallback());
        OnAnyCollected();
    }

    /// <summary>The roof smile's celebration ended: the level-succeeded panel opens <paramref name="delay"/> seconds of game time later.</summary>
    public void ShowLevelComplete(float delay) => StartRoutine(ShowLevelCompleteCr(delay));

    /// <summary>Appends this play's coin cells to the level's record.</summary>
    public void saveCollectedRocks() => currentLevelPlayerProgression.collectedRocks.AddRange(currentCollectedRocks);

    /// <summary>The perfect bonus read from its curve, cut down to hundreds.</summary>
    /// <summary>The perfect bonus at a point of the game's progression, 0 at the first level and 1 at the puzzle's last piece; in hundreds.</summary>
    public int multEndLevelBonusPerfect(float progression) => (int)(rewardPerfectCurve.Evaluate(progression) * rewardPerfectMax) / 100 * 100;

    public bool hasPerfect() => currentSmallDiamonds.Count >= maxSmallDiamond;

    public bool alreadyHadPerfect()
    {
        if (previousSmallDiamondCount < currentSmallDiamonds.Count || newCollectedFriendsCount != 0) return false;
        return hasPerfect();
    }

    public bool alreadyHadPuzzle() => currentLevelPlayerProgression.hasPuzzlePiece && puzzlePartCollected == -1;

    private void SetGameOver(float delay, bool canonExplode)
    {
        if (gameOver) return;
        levelOver = gameOver = gameOverPre = true;
        HideUIButtons();
        canon?.trucTechno?.OnBreakChain();
        if (canon != null) canon.blockControl = true;
        rm?.Stop();
        if (canonExplode) canon?.Explode();
        if (puzzleSocketSr != null) puzzleSocketSr.sprite = null;
        StartRoutine(SetLevelFailedDelay(delay, canonExplode));
    }

    private IEnumerator SetLevelFailedDelay(float delay, bool canonExplode)
    {
        yield return Wait.Seconds(delay);
        OnLevelFailed(canonExplode);
    }

    private void OnLevelFailed(bool canonExplode)
    {
        OnLevelEnd();
        Anal("LevelFailed", "id", Config.currentLevel);
        Config.gameContext = GameContext.ENDLEVEL_FAIL;
        if (hookHead != null) hookHead.isMoving = false;
        canon?.bombSelector?.SetHookDetachableVisual(false);
        gameOver = levelOver = playOver = true;
        levelSucceeded = false;
        uiPauseOver?.ShowGameOver();
        ProcessAnalyticsEndLevel();
        float lastVideo = Config.ads.IsAlive() ? Config.ads!.lastShowTime : 0f;
        if (Time.time - lastVideo > adBreakSeconds) shouldShowAd = true;
        sm?.StartGameOverSong();
        Config.SavePlayerSettings(false);
    }

    private void PreEndLevelSuccess()
    {
        HideUIButtons();
        rm?.Stop();
        zadaUpPS?.Stop();
        StopCollectQueue();
        RecordLevelDone();
        RecordNewFriends();
        Config.SavePlayerProgression(false);
        gameOver = levelOver = true;
    }

    // What the roof had yet to show was paid when delivered, but for an advert block, paid here.
    private void StopCollectQueue()
    {
        if (ProcessCollectedItemQueueCR != null) StopRoutine(ProcessCollectedItemQueueCR);
        ProcessCollectedItemQueueCR = null;
        foreach (var entry in collectEffectQueue)
            if (entry.collectType == CollectTypes.POWERUP && entry.id == adPowerup) PayRockAd(entry.amount);
        collectEffectQueue.Clear();
    }

    private void RecordLevelDone()
    {
        int id = Config.currentLevel;
        if (Config.maxLevel < id)
        {
            Anal("lastLevelUnlocked", "id", id);
            Config.SetMaxLevel(id, true);
        }
        if (id < 0 || id >= Config.levels.Length) return;
        var progression = Config.playerProgression;
        var record = progression.GetLevel(id) ?? new PlayerLevel { levelId = id, collectedCoins = 0 };
        record.done = true;
        record.available = true;
        progression.SetLevel(record);
        var next = progression.GetLevel(id + 1);
        if (next != null)
        {
            if (!next.available)
            {
                unlockedLevelIdFromNilo = id + 1;
                Log.Write(UnlockingLog + (id + 1));
            }
            next.available = true;
            progression.SetLevel(next);
        }
        var playable = progression.GetLevel(Config.GetNextAvailableLevel(-1));
        if (playable == null) return;
        playable.available = true;
        progression.SetLevel(playable);
    }

    // Every face this play delivered that the level's record lacks is new, whatever the counts.
    private void RecordNewFriends()
    {
        var saved = currentLevelPlayerProgression.smallDiamonds;
        foreach (int face in currentSmallDiamonds)
        {
            if (saved.Contains(face)) continue;
            newCollectedFriendsCount++;
            newCollectedFriends.Add(face);
        }
        if (newCollectedFriendsCount == 0) return;
        currentLevelPlayerProgression.smallDiamonds = currentSmallDiamonds;
        currentLevelPlayerProgression.available = true;
        Config.playerProgression.SetLevel(currentLevelPlayerProgression);
    }

    private void OnLevelCompleted()
    {
        Config.gameContext = GameContext.ENDLEVEL_SUCCESS;
        OnLevelEnd();
        canon?.bombSelector?.SetHookDetachableVisual(false);
        levelSucceeded = levelOver = playOver = true;
        if (puzzlePartCollected >= 0 && !hackDontSavePuzzleParts)
        {
            currentLevelPlayerProgression.hasPuzzlePiece = true;
            currentLevelPlayerProgression.available = true;
            Config.playerProgression.SetLevel(currentLevelPlayerProgression);
            Config.playerProgression.AddPuzzlePiece(puzzlePartCollected);
            Config.SavePlayerProgression(false);
        }
        Config.SavePlayerSettings(false);
    }

    private static void OnLevelEnd() => Config.playerSettings.playCountSinceLastHookUnseal++;

    private IEnumerator ShowLevelCompleteCr(float delay)
    {
        yield return Wait.Seconds(delay);
        OpenLevelSucceededPanel();
    }

    // The panel opens from the smile's end event; should the event never come, it opens when the
    // celebration would have ended and the usual wait after it has passed.
    private IEnumerator LevelCompleteFallback()
    {
        float celebration = smileAnimLogic?.anim?.runtimeAnimatorController?.baseLayer.FindState(UI.AnimSmile.SmileState)?.length ?? 0f;
        yield return Wait.Seconds(celebration + levelCompleteDelay);
        OpenLevelSucceededPanel();
    }

    private void OpenLevelSucceededPanel()
    {
        if (levelCompleteShown) return;
        levelCompleteShown = true;
        StartRoutine(ProcessEndLevelBlockingProcessesCr());
        uiPauseOver?.ShowLevelComplete();
    }

    private IEnumerator ProcessEndLevelBlockingProcessesCr()
    {
        yield return Config.waitRealHalf;
        ProcessStats();
        ProcessAnalyticsEndLevel();
        Anal("LevelCompleted", "id", Config.currentLevel);
    }

    // The leaderboards: hero levels completed, villain levels completed, friends saved.
    private void ProcessStats()
    {
        int friends = 0, villainLevels = 0, heroLevels = 0;
        var progression = Config.playerProgression;
        for (int id = 0; id < Config.levels.Length; id++)
        {
            var record = progression.GetLevel(id);
            if (record == null) continue;
            friends += record.smallDiamonds.Count;
            if (!record.done) continue;
            if (Config.levels[id].isFree) heroLevels++;
            else villainLevels++;
        }
        ReportScore(heroLevels, heroLevelsBoard);
        ReportScore(villainLevels, villainLevelsBoard);
        ReportScore(friends, friendsBoard);
    }

    private static void ReportScore(long score, int board)
    {
        var boards = Config.im.leaderboards;
        if (board >= boards.Length)
        {
            Log.Write($"The registry has no leaderboard {board}; the score {score} is not reported");
            return;
        }
        if (Config.social.IsAlive()) Config.social!.ReportScore(score, boards[board]);
    }
}
