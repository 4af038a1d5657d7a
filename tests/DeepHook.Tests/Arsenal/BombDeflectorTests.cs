/*
 * Sends a shooter's bomb sideways into the hook and checks whether it leaves along the hook's down
 * direction, which is expected with the "Deflector" skin and not with the skin selected by
 * default.
 */
using DeepHook.Arsenal;
using DeepHook.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Arsenal;

public sealed class BombDeflectorTests
{
    [Theory]
    [InlineData("Deflector", true)]
    [InlineData(null, false)]
    public void With_the_shot_deflector_a_shooters_bomb_flying_into_the_hook_leaves_along_its_down_direction(string? hookName, bool deflects)
    {
        using var a = new Armory();
        if (hookName != null) Config.playerSettings.selectedHook = Array.FindIndex(Config.im.skins, s => s.name == hookName);
        a.arena.hook.SetVisual();
        a.game.pointer.Tap(a.arena.AimScreen(new Vector2(0f, 2f)));
        a.game.Seconds(1.5f);
        var head = a.arena.hook;
        Assert.True(head.IsInPlayZone());
        var bomb = a.LaunchEnemy(0, head.rb!.position - new Vector2(4f, 0f), Vector2.UnitX);

        // The bomb comes in along +X, so a fall in its X speed marks the contact, whether it was
        // turned or blew up.
        a.RunUntil(() => bomb.rb!.velocity.X < 5f || bomb.isDestroyed, 1f);
        a.game.Frames(2);

        float spread = head.GetPowerVarOn10Inverted((int)TSpecialPowers.ShotDeflector);
        // Body rotation is in degrees and down lies 90 below it: rotation 0 gives the direction
        // (0, -1).
        float down = MathHelper.ToRadians(head.rb.rotation - 90f);
        var along = new Vector2(MathF.Cos(down), MathF.Sin(down));
        // Without the clamp, rounding could push the dot product just past 1 and Acos would return
        // NaN.
        float off = MathHelper.ToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(bomb.rb!.velocity), along), -1f, 1f)));
        Assert.Equal(deflects, !bomb.isDestroyed && off <= spread + 10f);
    }
}
