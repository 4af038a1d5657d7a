using DeepHook.Platform.Maths;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Catalogue;

/// <summary>
/// The chance that a level's end unseals a hook type: <see cref="maxChance"/> times the curve read at the
/// plays since the last unsealing over <see cref="playsToFullChance"/>.
/// </summary>
public static class HookUnsealing
{
    public const float maxChance = 0.6f;
    public const float playsToFullChance = 5f;

    public static AnimationCurve Curve() => Curves.Through(new Vector2(0f, 0f), new Vector2(0.2f, 0.1f), new Vector2(1f, 1f));
}
