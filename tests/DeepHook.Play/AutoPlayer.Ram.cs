using DeepHook.Arsenal;
using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// A kill block welded into a mass beside the way: the hook tears the pair out of the mass, then presses the
// kill block onto the blocks in the hero's way, which it destroys at the touch.
public sealed partial class AutoPlayer
{
    // a pair jammed in its mass loads its weld more the longer the hook pulls
    private const float tearSeconds = 40f;
    private const float pullRise = 20f;
    // a grab that loads the weld less than this share of its limit after so long is given up for a new shot
    private const float loadSeconds = 8f;
    private const float jamLoad = 0.08f;
    private const float tipSeconds = 0.5f;
    private const float pressSeconds = 20f;
    private const int maxPresses = 4;
    // within this of the block the kill block is led straight at it, and a bit past, so that it presses
    private const float pressReach = 2.5f;
    private const float pressDepth = 0.5f;

    private readonly KillRam rams = new();

    /// <summary>Tears loose, or presses onto the blocks in the way, a kill block beside the way to <paramref name="target"/> or the hero; false when there is none to use.</summary>
    private bool UseKillBlock(Destroyable target, float end)
    {
        var goal = target.GetRb();
        grid.Read(goal, null);
        if (!grid.FindRoute(hook.rb!.position, goal.position, reach)) return false;
        if (rams.FindLoose(grid, out var loose, out var carrier, out var block)) return DropOnto(loose, carrier, block, goal, end);
        if (LooseForHero(goal, end)) return true;
        grid.Read(goal, null);
        if (!grid.FindRoute(hook.rb!.position, goal.position, reach) || !rams.Find(grid, out var kill, out var holder)) return false;
        rams.Used(kill);
        trace?.Invoke($"{Time.time:F1} tear the kill block at {kill.mainRb.position} out of its mass, on the way to {goal.gameObject.name}");
        if (!SendHook(holder)) return true;
        Tear(kill, holder, Math.Min(end, Time.time + tearSeconds));
        bool torn = Gone(kill) || KillRam.Loose(kill, holder);
        trace?.Invoke($"{Time.time:F1}   the kill block is {(torn ? "loose" : "still held")}");
        if (torn && hook.IsConnectedWith(holder.mainRb) && HeroInTheWay(kill, out var heroBlock)) DropOnto(kill, holder, heroBlock, Hero()!.GetRb(), end);
        if (hook.IsConnectedWith(holder.mainRb)) Drop();
        return true;
    }

    // A loose pair pressed onto the blocks of a mass on the hero's way, when the target is someone else.
    private bool LooseForHero(Rigidbody2D goal, float end)
    {
        if (Hero()?.GetRb() is not { } hero || hero == goal) return false;
        grid.Read(hero, null);
        if (!grid.FindRoute(hook.rb!.position, hero.position, reach) || !rams.FindLoose(grid, out var kill, out var holder, out var block)) return false;
        return DropOnto(kill, holder, block, hero, end);
    }

    // The block of a mass on the hero's way nearest the kill block, for the loose pair to be pressed on.
    private bool HeroInTheWay(KillRock kill, out Rock block)
    {
        block = null!;
        if (Hero() is not { } hero) return false;
        grid.Read(hero.GetRb(), Held());
        return grid.FindRoute(hook.rb!.position, hero.GetRb().position, reach) && rams.InTheWay(grid, kill, out block);
    }

    private static Diamond? Hero()
    {
        foreach (var d in GameObject.FindObjectsOfType<Diamond>())
            if (d.type == Diamond.heroType && !Gone(d)) return d;
        return null;
    }

    // Takes the loose pair and presses the kill block onto the block, then onto each next block of a mass on the goal's way.
    private bool DropOnto(KillRock kill, Rock holder, Rock block, Rigidbody2D goal, float end)
    {
        rams.Used(kill);
        if (!hook.IsConnectedWith(holder.mainRb) && !SendHook(holder)) return true;
        for (int n = 0; n < maxPresses && !Ended && hook.IsConnectedWith(holder.mainRb); n++)
        {
            trace?.Invoke($"{Time.time:F1} press the kill block at {kill.mainRb.position} onto the block at {block.mainRb.position}, on the way to {goal.gameObject.name}");
            Press(kill, holder, block, Math.Min(end, Time.time + pressSeconds));
            bool cleared = Gone(block) || !FieldGrid.Linked(block);
            trace?.Invoke($"{Time.time:F1}   the block at {block.mainRb.position} {(cleared ? "is out of the way" : "held")}");
            if (!cleared || !NextInTheWay(kill, goal, out block)) break;
        }
        if (hook.IsConnectedWith(holder.mainRb)) Drop();
        return true;
    }

    // The next block of a mass on the way to the goal, for the held pair.
    private bool NextInTheWay(KillRock kill, Rigidbody2D goal, out Rock block)
    {
        block = null!;
        grid.Read(goal, Held());
        return grid.FindRoute(hook.rb!.position, goal.position, reach) && rams.InTheWay(grid, kill, out block);
    }

    // Leads the hook so that the kill block it holds by its holder comes onto the block: along a route while far,
    // then straight to where the hook stands when the kill block lies on the block.
    private void Press(KillRock kill, Rock holder, Rock block, float until)
    {
        var at = hook.rb!.position;
        pointer.Press(PressAt(spots.Near(at, holder.mainRb, at)));
        for (int f = 0; !Ended && Time.time < until && !Gone(block) && FieldGrid.Linked(block) && !Gone(kill) && hook.IsConnectedWith(holder.mainRb); f++)
        {
            if (f % replanFrames == 0)
            {
                var hookAt = hook.rb!.position;
                var onto = block.mainRb.position - kill.mainRb.position;
                var stand = hookAt + onto + SafeNormal(onto) * pressDepth;
                if (onto.Length() > pressReach) PlanTo(stand, ref at);
                else at = stand;
                pointer.MoveTo(Screen(spots.Near(at, holder.mainRb, hookAt)));
            }
            Frame();
            if (!RefilledOnTheWay()) break;
        }
        pointer.Release();
        Frame();
    }

    private static Vector2 SafeNormal(Vector2 v) => v.LengthSquared() > 1e-6f ? Vector2.Normalize(v) : Vector2.Zero;

    // Leads the hook to the holder; once it holds it, pulls it up. A steady pull never tears the weld: it gives
    // only once the pair is knocked over in its mass and jammed there, which loads the weld more every second.
    // The hook's shot knocks the pair, and a short pull down and out on the side the hook holds it from tips it
    // on over; a grab that still loads nothing is given up soon, for a new shot.
    private void Tear(KillRock kill, Rock holder, float until)
    {
        var at = hook.rb!.position;
        float heldSince = float.MaxValue;
        pointer.Press(PressAt(spots.Near(at, null, at)));
        for (int f = 0; !Ended && Time.time < until; f++)
        {
            if (hook.state == HookStates.READY || hook.pullLock || Gone(kill) || Gone(holder)) break;
            if (Held() is { } held && held != holder.mainRb) break;
            bool holding = hook.IsConnectedWith(holder.mainRb);
            if (holding && KillRam.Loose(kill, holder)) break;
            if (!holding) heldSince = float.MaxValue;
            else if (heldSince == float.MaxValue) heldSince = Time.time;
            if (holding && Time.time - heldSince > loadSeconds && KillRam.WeldLoad(holder) < jamLoad)
            {
                trace?.Invoke($"{Time.time:F1}   the weld takes no load ({KillRam.WeldLoad(holder):F2}): another shot");
                break;
            }
            if (f % replanFrames == 0)
            {
                var hookAt = hook.rb!.position;
                if (holding && Time.time - heldSince < tipSeconds) at = hookAt + TipWay(hookAt, holder.mainRb.position) * pullRise;
                else if (holding) at = hookAt + Vector2.UnitY * pullRise;
                else Plan(holder.mainRb, ref at);
                pointer.MoveTo(Screen(spots.Near(at, holder.mainRb, hookAt)));
            }
            Frame();
            if (!RefilledOnTheWay()) break;
        }
        pointer.Release();
        Frame();
    }

    // Down and out on the side of the holder the hook is on.
    private static Vector2 TipWay(Vector2 hookAt, Vector2 holderAt) => Vector2.Normalize(new Vector2(hookAt.X < holderAt.X ? -1f : 1f, -1f));

    // Out of electricity with the finger down: the popup is answered and the finger comes down again;
    // false when the hook cannot go on.
    private bool RefilledOnTheWay()
    {
        if (!PopupUp()) return true;
        pointer.Release();
        Frames(tapGapFrames);
        for (int answers = 0; answers < maxAnswers && AnswerPopup(); answers++) { }
        if (Ended || PopupUp() || hook.state == HookStates.READY) return false;
        pointer.Press(PressAt(spots.Near(hook.rb!.position, null, hook.rb!.position)));
        return true;
    }

    /// <summary>Lets go of a block with a kill block welded to it rather than haul it home: the kill block would strike the roof, and it is a tool.</summary>
    private void DropKillBlock()
    {
        if (Held()?.GetComponent<Rock>() is not { } held || !KillRam.Welded(held)) return;
        trace?.Invoke($"{Time.time:F1}   let go of the kill block's holder at {held.mainRb.position}");
        Drop();
    }
}
