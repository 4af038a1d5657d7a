using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.Scenes;

/// <summary>
/// Gives the registry the level map's templates and pictures when a scene wakes, after the registry exists
/// and before any map is built. A registry that has them already keeps them.
/// </summary>
[ExecutionOrder(-90)]
public sealed class LevelMapContentInstaller : MonoBehaviourBase
{
    public const string ObjectPath = "/LevelMapContent";

    protected override void Awake()
    {
        if (!Config.im.IsAlive())
        {
            Log.Write("The level map's content has no registry to go to; the map shows no buttons");
            return;
        }
        StartSceneLevelMap.Fill(Config.im);
    }
}
