/*
 * Holds bare compile-time numbers that must agree with the scenes' own numbering, so changing one
 * here alone points code at a different layer; the compiler also copies each value into the
 * assemblies that use it, which then need a rebuild.
 */
namespace DeepHook.Core;

/// <summary>The physics layer numbers; the scenes name the layers and set which collide.</summary>
public static class Layers
{
    public const int UI = 5;
    public const int ROCK = 8;
    public const int ROCKTHROUGH = 9;
    public const int SAFE = 10;
    public const int BULLETENEMY = 11;
    public const int BULLET = 12;
    public const int FRIEND = 13;
    public const int HOOK = 14;
    public const int HOOKALLOWED = 15;
    public const int LIMITS = 16;
    public const int ROCKNOCOLLIDE = 17;
    public const int NOCOLLISION = 18;
    public const int MAGNETABLE = 19;
    public const int MAGNETABLENOCOLLIDE = 20;
    public const int COLLECTINGLAYER = 21;
    public const int EVERYTHINGBUTROCKSATTACHABLE = 22;
    public const int ENEMY = 23;
    public const int CHAIN = 24;
    public const int BOUNCING = 25;
    public const int BULLETONLY = 26;
    public const int EVERYTHINGBUTROCKS = 27;
    public const int UNATTACHABLE = 28;
    /// <summary>
    /// Not the next number after 28: 29 has no constant here, so values can't be inferred from
    /// declaration order.
    /// </summary>
    public const int FLOATING_COLLECTABLE = 30;
}
