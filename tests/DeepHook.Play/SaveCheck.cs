using DeepHook.Core;
using DeepHook.Platform.Storage;

namespace DeepHook.Play;

/// <summary>The player's stored progress at one moment, to tell later whether any of it was lost.</summary>
public sealed class SaveCheck
{
    private readonly bool[] done;
    private readonly int[] friends;

    private SaveCheck(PlayerProgression progression)
    {
        int n = Config.levels.Length;
        done = new bool[n];
        friends = new int[n];
        for (int i = 0; i < n; i++)
        {
            var level = progression.GetLevel(i);
            done[i] = level is { done: true };
            friends[i] = level?.smallDiamonds.Count ?? 0;
        }
    }

    /// <summary>What the store holds now; fails when the store's progress no longer reads.</summary>
    public static SaveCheck Take() => new(Read(out var error) ?? throw new InvalidOperationException($"The stored progress does not read: {error}"));

    /// <summary>What was lost since this check was taken, or null when nothing was.</summary>
    public string? LostSince()
    {
        var now = Read(out var error);
        if (now == null) return $"the stored progress does not read: {error}";
        if (!RecordJson.TryFromJson<PlayerSettings>(Preferences.GetString(Config.SettingsKey, "{}"), out _, out var settingsError))
            return $"the stored settings do not read: {settingsError}";
        var later = new SaveCheck(now);
        for (int i = 0; i < done.Length; i++)
        {
            if (done[i] && !later.done[i]) return $"level {i} is no longer won";
            if (later.friends[i] < friends[i]) return $"level {i} lost saved friends ({friends[i]} -> {later.friends[i]})";
        }
        return null;
    }

    public int LevelsWon()
    {
        int n = 0;
        foreach (bool d in done) if (d) n++;
        return n;
    }

    private static PlayerProgression? Read(out string? error)
    {
        error = null;
        var text = Preferences.GetString(Config.ProgressionKey, "{}");
        if (RecordJson.TryFromJson<PlayerProgression>(text, out var record, out var e)) return record;
        error = e;
        return null;
    }
}
