using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the bonus block until the special blocks are built: its group's look, listed among the field's bonus blocks.</summary>
public class RockBonus : Rock
{
    /// <summary>The bonus group, an index of the registry's groups.</summary>
    public int groupId;

    /// <summary>Takes group <paramref name="groupId"/>'s colour and frames.</summary>
    public void SetId(int groupId)
    {
        this.groupId = groupId;
        var groups = Config.im.bonusGroups;
        if (groupId < 0 || groupId >= groups.Length) return;
        topSr.color = groups[groupId].color;
        currentSpriteAnim1 = groups[groupId].anim.frames;
    }

    public override void Initialize()
    {
        base.Initialize();
        SetKind(TRocksExt.BONUS);
        if (Config.rm.IsAlive() && !Config.rm!.spawnedBlockBonuses.Contains(this)) Config.rm.spawnedBlockBonuses.Add(this);
        SpriteAnimator1();
    }

    public override void DestroyInstance(bool silent = false)
    {
        if (Config.rm.IsAlive()) Config.rm!.spawnedBlockBonuses.Remove(this);
        base.DestroyInstance(silent);
    }
}
