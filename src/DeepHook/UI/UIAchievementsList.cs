/*
 * Rebuilds the rows each time the list opens: Show destroys the old ones, and BuildRows walks the
 * catalogue, looks up the saved progress for each achievement and picks the matching row prefab.
 * RowText chooses the wording, and every localised text goes through the one shared lStringDesc.
 * Awake must have run first, since it finds the container and prepares the colour code that
 * RowText writes into the progress figures.
 */
using System.Globalization;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.UI;

/// <summary>
/// The level map's achievements list: every achievement of the catalogue with the player's saved progress
/// and its coin reward, rebuilt at every opening.
/// </summary>
public class UIAchievementsList : UIBase
{
    public const string ContainerPath = "Scroll View Achievement/Viewport/Content";

    public RectTransform? containerRt;
    public Prefab? achievementItemIncomplete;
    public Prefab? achievementItemComplete;
    public Color progressionColor = Color.White;
    /// <summary><see cref="progressionColor"/> as six upper-case hex digits, without alpha.</summary>
    public string progressionColorHex = "";
    public LocalizedString lStringDesc = new();

    protected override void Awake()
    {
        // Computed once here, so a progressionColor changed after Awake does not reach the rows.
        // Red 255, green 128, blue 0 gives FF8000.
        progressionColorHex = $"{progressionColor.R:X2}{progressionColor.G:X2}{progressionColor.B:X2}";
        containerRt = transform.Find(ContainerPath)?.GetComponent<RectTransform>();
        if (containerRt == null) Log.Write("The achievements list has no container at " + ContainerPath + "; it shows no rows");
        base.Awake();
    }

    public override void Show(bool closeResumes)
    {
        if (Config.sm.IsAlive()) Config.sm!.ButtonYes();
        if (containerRt != null)
        {
            // Runs from the last child down, so the indexes still to visit stay valid even if a
            // child leaves the container at once.
            for (int i = containerRt.childCount - 1; i >= 0; i--) GameObject.Destroy(containerRt.GetChild(i).gameObject);
            BuildRows(containerRt);
        }
        base.Show(closeResumes);
    }

    /// <summary>Closes the list; the game's pause state stays as it is.</summary>
    public override void Hide()
    {
        if (Config.sm.IsAlive()) Config.sm!.ButtonNo();
        HideSimple();
    }

    private void BuildRows(RectTransform container)
    {
        var catalogue = Config.im.IsAlive() ? Config.im.achievements : [];
        foreach (var a in catalogue)
        {
            // Level ids count from zero while players see levels from one, so lvlId 0 is labelled
            // with 1.
            string prefix = a.isLevelAchievement() ? GetShortDescFromLabel(TextKeys.level, a.lvlId + 1) + ": " : "";
            var saved = Config.playerProgression.getAchievement(a.id);
            // An achievement with no saved entry counts as not done.
            bool done = saved is { completed: true };
            var row = MakeRow(done ? achievementItemComplete : achievementItemIncomplete, container);
            if (row == null) continue;
            if (row.txt != null) row.txt.text = prefix + RowText(a, saved, done);
            if (row.coinsRewardTxt != null) row.coinsRewardTxt.text = a.coinsReward.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Three cases: a finished achievement gets its done text alone, a single-step one (max up to
    /// 1) its plain text, and a longer one the done text plus its figures. With 3 of 10 saved, the
    /// last ends in 3/10 inside the colour tag; no saved entry gives 0/10.
    /// </summary>
    private string RowText(Achievement a, PlayerAchievement? saved, bool done)
    {
        if (done) return GetShortDescFromLabel(TextKeys.AchievementDone(a.gameCenter_id));
        if (a.max <= 1f) return GetShortDescFromLabel(TextKeys.Achievement(a.gameCenter_id));
        float progress = saved?.progression ?? 0f;
        return GetShortDescFromLabel(TextKeys.AchievementDone(a.gameCenter_id)) + ": <color=#" + progressionColorHex + ">"
            + Figure(progress) + "/" + Figure(a.max) + "</color>";
    }

    private static UIAchievementsListItem? MakeRow(Prefab? template, RectTransform container)
    {
        if (template == null) return null;
        var row = GameObject.Instantiate(template, container).GetComponent<UIAchievementsListItem>();
        row?.FindParts();
        return row;
    }

    private static string Figure(float value) => value.ToString("G", CultureInfo.InvariantCulture);

    private string GetShortDescFromLabel(string lbl, params object?[] args)
    {
        // The shared string is re-keyed at each call, so the text must be fetched before the next
        // label is set.
        lStringDesc.entryKey = lbl;
        return args.Length == 0 ? lStringDesc.GetLocalizedString() : lStringDesc.GetLocalizedString(args);
    }
}
