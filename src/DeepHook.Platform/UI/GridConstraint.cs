namespace DeepHook.Platform.UI;

/// <summary>What fixes a grid's shape: as many cells as fit, a number of columns, or a number of rows.</summary>
public enum GridConstraint
{
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
