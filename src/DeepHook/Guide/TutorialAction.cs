using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Guide;

/// <summary>One entry of a finger-hint queue: a body or a button to point at, or only a callback.</summary>
public sealed class TutorialAction
{
    public TutorialTrackType type = TutorialTrackType.GRAB;
    /// <summary>0 while the target is not held, 1 once the hook holds it.</summary>
    public int state;
    public Destroyable? targetDes;
    public bool zoom;
    public Button? targetButton;
    public SimpleDelegate? callBack;
    /// <summary>Grid cells whose blocks count as unwalkable while this entry leads.</summary>
    public Point[]? blockedCoords;
}
