using DeepHook.Levels;
using DeepHook.UI;

namespace DeepHook.Core;

/// <summary>
/// The player's progress through the levels, the puzzle and the achievements; saved as "PlayerProgression".
/// Level records are only ever appended in id order, so a record's list position is its level id.
/// </summary>
public sealed class PlayerProgression
{
    public List<PlayerLevel> levels = new();
    /// <summary>Puzzle part indices collected so far, in the order of collection.</summary>
    public List<int> puzzlePieces = new();
    public List<PlayerAchievement> achievements = new();

    public PlayerLevel? GetLevel(int id)
    {
        int index = IndexOfLevel(id);
        return index >= 0 ? levels[index] : null;
    }

    /// <summary>Replaces the record with the same level id, or appends it when there is none.</summary>
    public void SetLevel(PlayerLevel pl)
    {
        int index = IndexOfLevel(pl.levelId);
        if (index >= 0) levels[index] = pl;
        else levels.Add(pl);
    }

    /// <summary>Appends the record unless one with its level id exists.</summary>
    public void AddLevel(PlayerLevel pl)
    {
        if (IndexOfLevel(pl.levelId) < 0) levels.Add(pl);
    }

    /// <summary>True when the level has a record and it is open.</summary>
    public bool hasLevel(int id) => GetLevel(id) is { available: true };

    /// <summary>Every friend saved so far, over the records of the puzzle's levels: the currency that opens levels.</summary>
    public int GetTotalFriendsCount()
    {
        int positions = Math.Min(levels.Count, Config.puzzleConfigs[0].GetTotalParts());
        int total = 0;
        for (int i = 0; i < positions; i++) total += levels[i].smallDiamonds.Count;
        return total;
    }

    /// <summary>True when the record at list position <paramref name="levelId"/> holds the level's puzzle piece.</summary>
    public bool LevelHasPuzzle(int levelId) => levelId >= 0 && levelId < levels.Count && levels[levelId].hasPuzzlePiece;

    public void AddPuzzlePiece(int idx) => puzzlePieces.Add(idx);

    public bool HasPuzzle(int id) => puzzlePieces.Contains(id);

    public PlayerAchievement? getAchievement(int id)
    {
        foreach (var achievement in achievements)
            if (achievement.id == id) return achievement;
        return null;
    }

    public bool hasAchievement(Achievement a) => getAchievement(a.id) != null;

    /// <summary>
    /// Adds <paramref name="num"/> to the achievement's progress, never past its maximum, completes it there
    /// and saves; true when this step completed it. A completed achievement takes no further step.
    /// </summary>
    public bool setAchievement(Achievement a, float num)
    {
        var record = getAchievement(a.id);
        if (record == null)
        {
            record = new PlayerAchievement { id = a.id };
            achievements.Add(record);
        }
        if (record.completed) return false;
        record.progression = MathF.Min(record.progression + num, a.max);
        record.completed = record.progression >= a.max;
        Config.SavePlayerProgression(false);
        return record.completed;
    }

    /// <summary>Developer switch: every level up to <paramref name="upTo"/> (-1: all) but one gets all its friends.</summary>
    public void AddAllFriends(int upTo, int exceptId)
    {
        int last = LastDeveloperPosition(upTo);
        for (int p = 0; p <= last; p++)
            if (p != exceptId) levels[p].smallDiamonds = BlockProvider.GetSmallDiamonds(p);
    }

    /// <summary>Developer switch: every level up to <paramref name="upTo"/> (-1: all) but one is open with all its friends.</summary>
    public void SetProgression(int upTo, int exceptId)
    {
        AddAllFriends(upTo, exceptId);
        int last = LastDeveloperPosition(upTo);
        for (int p = 0; p <= last; p++)
            if (p != exceptId) levels[p].available = true;
    }

    /// <summary>
    /// Developer switch: collects every puzzle part (only the odd ones with <paramref name="pair"/>) except
    /// the one of level <paramref name="except"/>, and marks the levels' pieces as found.
    /// </summary>
    public void AddAllPuzzleParts(int except, bool pair)
    {
        var partsIdx = Config.puzzleConfigs[0].partsIdx;
        int exceptPart = except >= 0 ? partsIdx[except] : -1;
        for (int id = 0; id < partsIdx.Length; id++)
        {
            if (pair && id % 2 == 0) continue;
            if (id == exceptPart || puzzlePieces.Contains(id)) continue;
            puzzlePieces.Add(id);
        }
        for (int i = 0; i < levels.Count; i++)
        {
            if (i == except || (pair && i % 2 == 0)) continue;
            levels[i].hasPuzzlePiece = true;
        }
    }

    // Developer switches touch only list positions that hold a record.
    private int LastDeveloperPosition(int upTo) => Math.Min(upTo == -1 ? Config.levels.Length : upTo, levels.Count - 1);

    private int IndexOfLevel(int id)
    {
        for (int i = 0; i < levels.Count; i++)
            if (levels[i].levelId == id) return i;
        return -1;
    }
}
