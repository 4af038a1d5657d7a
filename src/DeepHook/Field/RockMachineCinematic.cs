using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.Field;

/// <summary>
/// The intro cinematic's field: small pools, a very wide row, fixed edges far outside the view and the
/// cursor at the machine's own position. The level controller is not in play there, so the feeder lays the
/// whole grid at once under the machine's object and the field never moves.
/// </summary>
public sealed class RockMachineCinematic : RockMachine
{
    public const int cinematicBlocksPerLine = 200;
    public const float cinematicLimit = 100f;

    protected override void Awake()
    {
        Config.rm = this;
        CreatePools(10, 1, 1);
        ReadTextCodes();
        var controller = gc;
        if (controller != null)
        {
            controller.blocksPerLine = cinematicBlocksPerLine;
            controller.totalWidth = cellWidth * cinematicBlocksPerLine;
        }
        topEdge = cinematicLimit;
        bottomEdge = -cinematicLimit;
        Config.topLimit = cinematicLimit;
        Config.worldTopLimit = (int)cinematicLimit;
        Config.worldBottomLimit = -(int)cinematicLimit;
        Config.safeLimit = bottomEdge;
        customItemCounts = new int[customItems.Length];
        pos = transform.position;
        leftStartRockEdge = pos.X;
    }

    protected override void Start()
    {
        if (Config.currentLevel < 0 || Config.currentLevel >= Config.levels.Length) return;
        currentLevel = Config.GetCurrentLevel();
        if (!ChooseGrid(DifficultyKey(currentLevel))) return;
        StartRoutine(Process());
        isMoving = false;
    }
}
