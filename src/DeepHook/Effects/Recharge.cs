using DeepHook.Platform.Core;

namespace DeepHook.Effects;

/// <summary>Stand-in of the charging link between a block and a character until the decor is built.</summary>
public class Recharge : MonoBehaviourBase
{
}
