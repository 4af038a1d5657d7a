using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.Content.World;

/// <summary>Gives the registry the bottom panel's looks when the play scene wakes, before the panel and its buttons wake.</summary>
[ExecutionOrder(-90)]
public sealed class BombPanelLooksInstaller : MonoBehaviourBase
{
    public WorldArt? world;

    protected override void Awake()
    {
        if (!Config.im.IsAlive() || world == null || BombPanelLooks.IsFilled(Config.im)) return;
        BombPanelLooks.Fill(Config.im, world.bombs);
    }
}
