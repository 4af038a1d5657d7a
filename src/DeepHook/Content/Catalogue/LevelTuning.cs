using DeepHook.Platform.Maths;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Catalogue;

/// <summary>The curves that pace the levels: friends needed to enter a level, and how gifts grow likelier over time.</summary>
public static class LevelTuning
{
    /// <summary>
    /// Friends needed per level index, read at the level's share of the puzzle (level / 120). The levels hold
    /// about two and a half friends each; a level asks for a bit over half of those saved before it.
    /// </summary>
    public static AnimationCurve MinFriendsReqCurve() => Curves.Through(
        new Vector2(0f, 0.4f), new Vector2(0.042f, 0.6f), new Vector2(0.083f, 0.9f),
        new Vector2(0.167f, 1.3f), new Vector2(0.25f, 1.55f), new Vector2(1f, 1.8f));

    /// <summary>The gift chance's factor over the time since the last gift, in units of ten minutes.</summary>
    public static AnimationCurve GiftChanceOverTimeCurve() => Curves.Through(new Vector2(0f, 0.2f), new Vector2(1f, 1f), new Vector2(3f, 3f));
}
