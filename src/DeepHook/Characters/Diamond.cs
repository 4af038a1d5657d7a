using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Physics;

namespace DeepHook.Characters;

/// <summary>Stand-in of the body of the hero, his mother and his friends until the characters are built.</summary>
public class Diamond : Smart
{
    /// <summary>The face, an index of the registry's face animations; 1 on the hero's mother.</summary>
    public int faceId;
    /// <summary>The hero 0, his mother -1, a friend 1.</summary>
    public int type = 1;
    /// <summary>Set on the hero and his mother: delivering them wins the level.</summary>
    public bool completesLevel;

    public override TRocksExt GetExtId() => type switch
    {
        0 => TRocksExt.NILO,
        1 => TRocksExt.FRIEND,
        -1 => TRocksExt.MOMMY,
        _ => TRocksExt.DEFAULT,
    };

    /// <summary>Face 0, full life, held until it rises into the field, showing frame 0 of <paramref name="sa"/>.</summary>
    public void Initialize(SpriteAnim sa, int order)
    {
        faceId = 0;
        life = lifeStart;
        rb.bodyType = RigidbodyType2D.Kinematic;
        ShowFirstFrame(sa, order);
        energyBar?.SetLife(life);
    }

    /// <summary>The body's own source: its cries.</summary>
    public AudioSource? aSource;

    /// <summary>The sound manager holds the body's own sound with the game's.</summary>
    public void PauseAs() => aSource?.Pause();

    public void UnPauseAs() => aSource?.UnPause();
}
