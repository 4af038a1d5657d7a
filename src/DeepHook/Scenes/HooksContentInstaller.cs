using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.Scenes;

/// <summary>
/// Gives the registry the hooks screen's templates and the hook types their pictures when a scene wakes,
/// after the registry exists and before the screen builds its grid. A registry that has them keeps them.
/// </summary>
[ExecutionOrder(-90)]
public sealed class HooksContentInstaller : MonoBehaviourBase
{
    public const string ObjectPath = "/HooksContent";

    protected override void Awake()
    {
        if (!Config.im.IsAlive())
        {
            Log.Write("The hooks screen's content has no registry to go to; the screen shows no cards");
            return;
        }
        StartSceneHooks.Fill(Config.im);
        MainSceneGift.Fill(Config.im!);
    }
}
