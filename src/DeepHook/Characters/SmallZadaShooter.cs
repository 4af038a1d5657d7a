using DeepHook.Field;

namespace DeepHook.Characters;

/// <summary>Stand-in of the minion that shoots until the characters are built: small bombs for kind 0, big ones otherwise.</summary>
public class SmallZadaShooter : SmallZada
{
    /// <summary>The enemy bomb kind it fires.</summary>
    public int bombKind;

    public override TRocksExt GetExtId() => bombKind == 0 ? TRocksExt.SMALLZADASMALLSHOOTER : TRocksExt.SMALLZADABIGSHOOTER;
}
