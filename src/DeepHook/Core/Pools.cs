namespace DeepHook.Core;

/// <summary>
/// The pools of the current scene, filled by the scene's owners when they wake. Static, so an entry can
/// still refer to copies destroyed with the previous scene until the next owner replaces it.
/// </summary>
public static class Pools
{
    /// <summary>By bomb kind, 0 to 6; empty where the launcher has no template.</summary>
    public static readonly PoolSystemTrackAll?[] bombPools = new PoolSystemTrackAll?[7];
    /// <summary>The shooters' two bomb kinds.</summary>
    public static readonly PoolSystemTrackAll?[] enemyBombPools = new PoolSystemTrackAll?[2];
    /// <summary>By block kind id, 0 to 22.</summary>
    public static readonly PoolSystem?[] rockExtPool = new PoolSystem?[23];
    /// <summary>The plain block; its copy width is the grid cell.</summary>
    public static PoolSystem? rockPool;
    public static PoolSystem? spotPool;
    public static PoolSystem? killSpotPool;

    /// <summary>The break effect of each block kind, by kind id.</summary>
    public static readonly PoolSystemExplosion?[] rockExtPsPool = new PoolSystemExplosion?[23];
    /// <summary>By bomb kind, 0 to 5.</summary>
    public static readonly PoolSystemExplosion?[] bombExplosionPsPool = new PoolSystemExplosion?[6];
    public static readonly PoolSystemExplosion?[] enemyBombExplosionPsPool = new PoolSystemExplosion?[6];
    public static PoolSystem? rockBreakPsPool, rockDmgPsPool, rechargeLinkPsPool;
    public static PoolSystemExplosion? rockExplodePsPool, rockAnchorExplodePsPool, rockPowerupExplodePsPool;
    public static PoolSystemExplosion? smallDiamondExplosionPsPool, diamondExplosionPsPool, mommyExplosionPsPool, zadaExplosionPsPool;
    public static PoolSystemExplosion? smallZadaExplosionPsPool, smallZadaShooterBigExplosionPsPool, smallZadaShooterSmallExplosionPsPool;
    public static PoolSystemExplosion? smallNiloExplosionPsPool, puzzleExplosionPsPool, giftExplosionPsPool, fusionPsPool;

    /// <summary>Lets go of every pool, for a scene that has none of its own.</summary>
    public static void Forget()
    {
        Array.Clear(bombPools);
        Array.Clear(enemyBombPools);
        Array.Clear(rockExtPool);
        Array.Clear(rockExtPsPool);
        Array.Clear(bombExplosionPsPool);
        Array.Clear(enemyBombExplosionPsPool);
        rockPool = spotPool = killSpotPool = null;
        rockBreakPsPool = rockDmgPsPool = rechargeLinkPsPool = null;
        rockExplodePsPool = rockAnchorExplodePsPool = rockPowerupExplodePsPool = null;
        smallDiamondExplosionPsPool = diamondExplosionPsPool = mommyExplosionPsPool = zadaExplosionPsPool = null;
        smallZadaExplosionPsPool = smallZadaShooterBigExplosionPsPool = smallZadaShooterSmallExplosionPsPool = null;
        smallNiloExplosionPsPool = puzzleExplosionPsPool = giftExplosionPsPool = fusionPsPool = null;
    }
}
