using DeepHook.Core;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;

namespace DeepHook.Arsenal;

/// <summary>Stand-in of a fired bomb until the bombs are built: what the launcher needs to fire one.</summary>
public class Bomb : MonoBehaviourBase
{
    public float fireForce = 10f;
    /// <summary>The collision diameter the aim cast uses.</summary>
    public float size = 0.4f;
    public Sprite? icon;
    public Rigidbody2D? rb;
    /// <summary>The bomb's kind.</summary>
    public TBombs selfId;
    /// <summary>True for the sticky and the defused bomb.</summary>
    public bool isPassive;
    public bool exploded;

    protected override void Awake() => rb = GetComponent<Rigidbody2D>();

    /// <summary>The bomb's own source: its flight sound.</summary>
    public AudioSource? aSource;

    /// <summary>The sound manager holds the bomb's own sound with the game's.</summary>
    public void PauseAs() => aSource?.Pause();

    public void UnPauseAs() => aSource?.UnPause();

    /// <summary>Readies a pooled bomb for a new shot.</summary>
    public virtual void Initialize() { }

    /// <summary>Explodes at once; silent until the bombs are built.</summary>
    public void ExplodeNow(PoolSystemExplosion? psFrom) => exploded = true;
}
