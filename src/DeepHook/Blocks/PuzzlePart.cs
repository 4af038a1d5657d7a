using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Physics;

namespace DeepHook.Blocks;

/// <summary>Stand-in of a puzzle piece until the collectibles are built: which piece it is, held in place, with its look.</summary>
public class PuzzlePart : DestroyBase
{
    /// <summary>The piece's index in the puzzle.</summary>
    public int id;

    public override TRocksExt GetExtId() => TRocksExt.PUZZLE;

    public void Initialize(SpriteAnim sa, int order, int id)
    {
        this.id = id;
        life = lifeStart;
        rb.bodyType = RigidbodyType2D.Kinematic;
        ShowFirstFrame(sa, order);
        selfColl.enabled = false;
        Invoke(nameof(EnableCollider), Gift.colliderOffSeconds);
    }

    public void EnableCollider() => selfColl.enabled = true;
}
