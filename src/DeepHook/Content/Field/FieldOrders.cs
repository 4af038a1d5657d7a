namespace DeepHook.Content.Field;

/// <summary>The drawing order of the field's layers: spots under the blocks, bodies over them, bars on top.</summary>
public static class FieldOrders
{
    public const int spotZone = 4;
    public const int spot = 5;
    public const int block = 10;
    public const int nuggets = 11;
    public const int blockKind = 12;
    public const int blockDetail = 13;
    public const int selection = 14;
    public const int collectible = 16;
    public const int character = 20;
    public const int lifeBarBackground = 30;
    public const int lifeBarFill = 31;
    public const int lifeBarFrame = 32;
}
