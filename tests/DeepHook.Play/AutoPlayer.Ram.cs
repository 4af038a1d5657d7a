using DeepHook.Arsenal;
using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// A kill block welded into a mass beside the way: the hook tears the pair out of the mass, then drops it
// onto the blocks in the hero's way, which the kill block destroys as it falls through them.
public sealed partial class AutoPlayer
{
    // a held block bent round its weld loads the weld more the longer the hook pulls
    private const float tearSeconds = 40f;
    private const float dropSeconds = 14f;
    private const float pullRise = 20f;
    // how near the drop point the hook must be to let the pair fall
    private const float dropReach = 0.6f;
    private const int fallFrames = 90;
    private const float rubSeconds = 8f;
    private const int rubFrames = 90;
    private const float rubRadius = 0.8f;

    private readonly KillRam rams = new();

    /// <summary>Tears loose, or drops, a kill block beside the way to <paramref name="target"/>; false when there is none to use.</summary>
    private bool UseKillBlock(Destroyable target, float end)
    {
        var goal = target.GetRb();
        grid.Read(goal, null);
        if (!grid.FindRoute(hook.rb!.position, goal.position, reach)) return false;
        if (rams.FindLoose(grid, out var loose, out var carrier, out var block)) return DropOnto(loose, carrier, block, goal, end);
        if (!rams.Find(grid, out var kill, out var holder)) return false;
        rams.Used(kill);
        trace?.Invoke($"{Time.time:F1} tear the kill block at {kill.mainRb.position} out of its mass, on the way to {goal.gameObject.name}");
        if (!SendHook(holder)) return true;
        Carry(kill, holder, null, Math.Min(end, Time.time + tearSeconds));
        bool torn = Gone(kill) || KillRam.Loose(kill, holder);
        trace?.Invoke($"{Time.time:F1}   the kill block is {(torn ? "loose" : "still held")}");
        if (torn && hook.IsConnectedWith(holder.mainRb) && HeroInTheWay(kill, out var heroBlock)) DropOnto(kill, holder, heroBlock, Hero()!.GetRb(), end);
        if (hook.IsConnectedWith(holder.mainRb)) Drop();
        return true;
    }

    // The first block of a mass on the hero's way, for the loose pair to fall on.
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

    // Brings the loose pair over the block and lets it fall.
    private bool DropOnto(KillRock kill, Rock holder, Rock block, Rigidbody2D goal, float end)
    {
        rams.Used(kill);
        var over = rams.DropPoint(block);
        trace?.Invoke($"{Time.time:F1} drop the kill block on {holder.mainRb.position} from {over} onto the block at {block.mainRb.position}, on the way to {goal.gameObject.name}");
        if (!hook.IsConnectedWith(holder.mainRb) && !SendHook(holder)) return true;
        Carry(kill, holder, over, Math.Min(end, Time.time + dropSeconds));
        if (hook.IsConnectedWith(holder.mainRb)) Rub(kill, holder, block, Math.Min(end, Time.time + rubSeconds));
        if (hook.IsConnectedWith(holder.mainRb)) Drop();
        for (int i = 0; i < fallFrames && !Gone(block); i++) Frame();
        trace?.Invoke($"{Time.time:F1}   the block at {block.mainRb.position} {(Gone(block) ? "broke" : "held")}");
        return true;
    }

    // Leads the hook to the holder; once it holds it, pulls it up, which bends the pair round its weld until
    // the weld gives, or, with a drop point, carries the pair there.
    private void Carry(KillRock kill, Rock holder, Vector2? dropAt, float until)
    {
        var at = hook.rb!.position;
        pointer.Press(PressAt(spots.Near(at, null, at)));
        for (int f = 0; !Ended && Time.time < until; f++)
        {
            if (hook.state == HookStates.READY || hook.pullLock || Gone(kill) || Gone(holder)) break;
            if (Held() is { } held && held != holder.mainRb) break;
            bool holding = hook.IsConnectedWith(holder.mainRb);
            if (dropAt is { } point ? holding && Vector2.Distance(hook.rb!.position, point) < dropReach : holding && KillRam.Loose(kill, holder)) break;
            if (f % replanFrames == 0)
            {
                var hookAt = hook.rb!.position;
                if (holding && dropAt is { } drop) PlanTo(drop, ref at);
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

    // Presses the held pair down on the block, circling, so that the kill block comes round onto it.
    private void Rub(KillRock kill, Rock holder, Rock block, float until)
    {
        var at = hook.rb!.position;
        pointer.Press(PressAt(spots.Near(at, holder.mainRb, at)));
        for (int f = 0; !Ended && Time.time < until && !Gone(block) && !Gone(kill) && hook.IsConnectedWith(holder.mainRb); f++)
        {
            if (f % replanFrames == 0)
            {
                float angle = f * MathF.Tau / rubFrames;
                at = block.mainRb.position + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * rubRadius;
                pointer.MoveTo(Screen(spots.Near(at, holder.mainRb, hook.rb!.position)));
            }
            Frame();
            if (!RefilledOnTheWay()) break;
        }
        pointer.Release();
        Frame();
    }

    /// <summary>Lets go of a block with a kill block welded to it rather than haul it home: the kill block would strike the roof, and it is a tool.</summary>
    private void DropKillBlock()
    {
        if (Held()?.GetComponent<Rock>() is not { } held || !KillRam.Welded(held)) return;
        trace?.Invoke($"{Time.time:F1}   let go of the kill block's holder at {held.mainRb.position}");
        Drop();
    }
}
