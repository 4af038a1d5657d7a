using DeepHook.Content.Characters;
using DeepHook.Content.World;
using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.Content.Field;

/// <summary>
/// Gives the registry the field's looks when the play scene wakes, after the level controller has made sure
/// the registry exists and before the rock machine makes its pools. A registry that has them already keeps them.
/// </summary>
[ExecutionOrder(-90)]
public sealed class FieldLooksInstaller : MonoBehaviourBase
{
    public WorldArt? world;
    public CharacterArt? characters;

    protected override void Awake()
    {
        if (!Config.im.IsAlive())
        {
            Log.Write("The field's looks have no registry to go to; blocks show nothing");
            return;
        }
        if (world == null || FieldLooks.IsFilled(Config.im)) return;
        FieldLooks.Fill(Config.im, world, characters);
    }
}
