/*
 * Builds the achievements or leaderboards panel as a tree of UI objects and destroys it again.
 * Open picks the list by the screen's kind, turns each entry into an id, figure and done flag
 * through Row, and places it with LayRow. The shown dictionary ties each screen to its root
 * object, which is how Close finds what to destroy. The close button calls only the screen's own
 * Close; the drawing goes when the games services then call Close here.
 */
using System.Globalization;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Services;

/// <summary>
/// Draws the stand-in games services' achievements and leaderboards screens over everything: one row an
/// entry with its progress or best score, and a close button. The game may name the entries; without a
/// name an entry shows its id.
/// </summary>
public sealed class GamesServicesCanvas : IGamesServicesView
{
    public const string ObjectName = "GamesServicesScreen";
    public const string AchievementsKey = "services_achievements";
    public const string LeaderboardsKey = "services_leaderboards";
    public const string CloseKey = "services_close";
    public const string EmptyKey = "services_empty";
    private const float rowHeight = 110f;
    private const float rowGap = 12f;
    private static readonly Vector2 listSize = new(880f, 1240f);

    private readonly Dictionary<GamesServicesScreen, GameObject> shown = new();

    /// <summary>The name shown for an achievement or board id; none shows the id.</summary>
    public Func<string, string>? nameOf { get; set; }

    /// <summary>The drawing of a screen on show; none once it is closed.</summary>
    public GameObject? ScreenOf(GamesServicesScreen screen) => shown.GetValueOrDefault(screen);

    public void Open(GamesServicesScreen screen)
    {
        // A second root for the same screen would replace the first in the dictionary, and Close
        // could no longer reach the first.
        if (shown.ContainsKey(screen)) return;
        var root = ServicesUi.Screen(ObjectName);
        var box = ServicesUi.Box(root, "Panel", new Vector2(960f, 1680f), Vector2.Zero, ServicesUi.panel);
        bool achievements = screen.kind == GamesServicesScreenKind.Achievements;
        ServicesUi.KeyLabel(box, "Title", achievements ? AchievementsKey : LeaderboardsKey, 80, ServicesUi.accent, new Vector2(0f, 730f), new Vector2(880f, 130f));
        var content = VerticalScrollView.Lay(box, "List", listSize, new Vector2(0f, 20f));
        int rows = achievements ? screen.achievements.Count : screen.scores.Count;
        if (rows == 0) ServicesUi.KeyLabel(content.gameObject, "Empty", EmptyKey, 48, Color.White, new Vector2(0f, -rowHeight), new Vector2(820f, rowHeight));
        for (int i = 0; i < rows; i++)
        {
            var (id, figure, done) = achievements ? Row(screen.achievements[i]) : Row(screen.scores[i]);
            LayRow(content, i, Name(id), figure, done);
        }
        // Each row takes 122 units with its gap, so 10 rows give 1220 and 11 give 1342, past the
        // list's height of 1240. An empty list still counts as one row, to leave room for its
        // label.
        content.sizeDelta = new Vector2(0f, Math.Max(rows, 1) * (rowHeight + rowGap));
        ServicesUi.TextButton(box, "Close", CloseKey, new Vector2(420f, 140f), new Vector2(0f, -730f), screen.Close);
        shown[screen] = root;
    }

    public void Close(GamesServicesScreen screen)
    {
        if (!shown.Remove(screen, out var root)) return;
        GameObject.Destroy(root);
    }

    /// <summary>
    /// Only the shown figure is rounded: 99.6 reads "100 %" but keeps the plain colour until
    /// completed is set.
    /// </summary>
    private static (string id, string figure, bool done) Row(AchievementProgress a) =>
        (a.id, Math.Round(a.percentCompleted).ToString(CultureInfo.InvariantCulture) + " %", a.completed);

    private static (string id, string figure, bool done) Row(LeaderboardScore s) =>
        (s.id, s.score.ToString(CultureInfo.InvariantCulture), false);

    /// <summary>
    /// A null or empty name falls back to the id, so a row is not left blank.
    /// </summary>
    private string Name(string id) => nameOf?.Invoke(id) is { Length: > 0 } name ? name : id;

    private static void LayRow(RectTransform content, int index, string name, string figure, bool done)
    {
        var row = ServicesUi.Box(content.gameObject, "Row" + index, new Vector2(listSize.X - 20f, rowHeight), Vector2.Zero, ServicesUi.row);
        var rt = row.Rect();
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1f);
        rt.pivot = new Vector2(0.5f, 1f);
        // Anchor and pivot are both at the top centre, so offsets run downwards: index 0 sits at 0
        // and index 2 at -244.
        rt.anchoredPosition = new Vector2(0f, -index * (rowHeight + rowGap));
        ServicesUi.Label(row, "Name", name, 38, done ? ServicesUi.accent : Color.White, new Vector2(-110f, 0f), new Vector2(620f, rowHeight - 10f), TextAnchor.MiddleLeft);
        ServicesUi.Label(row, "Figure", figure, 44, done ? ServicesUi.accent : Color.White, new Vector2(330f, 0f), new Vector2(180f, rowHeight - 10f), TextAnchor.MiddleRight);
    }
}
