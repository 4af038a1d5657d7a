/*
 * Tests how electricity spreads between blocks and into the hero, on weightless rigs so that
 * blocks stay where they are laid. Some tests call the manager's flood directly through the Flood
 * helper and read its list and the blocks' power; others set power and the powered state by hand
 * and let time run. The remaining ones check the rules of a single block, and what holding one
 * costs the launcher.
 */
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Field;

public sealed class ElectricityTests
{
    /// <summary>
    /// The full conductor, whose life is high enough to be powerable; the half conductor would take
    /// no power.
    /// </summary>
    private const int conductor = 627;

    [Fact]
    public void The_flood_powers_linked_blocks_depth_first_and_stops_behind_an_explosive()
    {
        using var rig = new FieldRig(weightless: true);
        // Neighbouring columns are linked in a row, so the flood has one way to go: conductor,
        // conductor, explosive, conductor.
        var row = new[] { rig.Block(conductor, col: 0), rig.Block(conductor, col: 1), rig.Block(288, col: 2), rig.Block(conductor, col: 3) };
        row[2].powerable = true;
        var list = Flood(rig, row[0], 100, out int last);
        // The value is the index of the last filled slot, not a count: 2 means three entries, the
        // source included. The explosive is reached and listed, but the block behind it keeps
        // power 0.
        Assert.Equal(2, last);
        Assert.Same(row[1], list[1]);
        Assert.Same(row[2], list[2]);
        Assert.Equal(1f, row[1].power);
        Assert.Equal(0f, row[3].power);
        Assert.Same(row[0], row[1].poweredBy);
    }

    /// <summary>
    /// With two slots, the source takes 0 and row[1] takes 1, so the list is full. row[2] is still
    /// given power but gets no slot, and the flood can't go on from it to row[3].
    /// </summary>
    [Fact]
    public void A_full_list_ends_the_flood_without_reading_past_it()
    {
        using var rig = new FieldRig(weightless: true);
        var row = new[] { rig.Block(conductor, col: 0), rig.Block(conductor, col: 1), rig.Block(conductor, col: 2), rig.Block(conductor, col: 3) };
        Flood(rig, row[0], 2, out int last);
        Assert.Equal(1, last);
        Assert.Equal(1f, row[1].power);
        Assert.Equal(1f, row[2].power);
        Assert.Equal(0f, row[3].power);
    }

    [Fact]
    public void Blocks_touching_along_an_edge_conduct_without_a_link_but_not_at_a_corner()
    {
        using var rig = new FieldRig(weightless: true);
        var source = rig.Block(conductor, col: 0);
        var edge = rig.Block(conductor, col: 1);
        var lone = rig.Block(conductor, col: 10);
        var diagonal = rig.Block(conductor, col: 11, row: -1);
        // Laid blocks may be linked to their neighbours, so the links are cut to leave touch as
        // the one way to conduct. Columns 10 and 11 are a row apart and meet just at a corner.
        foreach (var block in new[] { source, edge, lone, diagonal }) block.UnlinkSelf();
        rig.Seconds(0.6f);
        Assert.Contains(edge, Flood(rig, source, 100, out _));
        Assert.Equal(1f, edge.power);
        Flood(rig, lone, 100, out int last);
        // A last index of 0 means the list holds nothing but the source.
        Assert.Equal(0, last);
        Assert.Equal(0f, diagonal.power);
    }

    [Fact]
    public void A_powered_block_switches_on_charged_neighbours_and_an_empty_one_switches_itself_off()
    {
        using var rig = new FieldRig(weightless: true);
        var powered = rig.Block(conductor, col: 0);
        var charged = rig.Block(conductor, col: 1);
        // Column 2 stays empty, so this block touches no powered neighbour and has to switch off
        // by itself.
        var empty = rig.Block(conductor, col: 3);
        powered.AddPower(1f);
        powered.SetPowered(true);
        // Power alone doesn't switch a block on; it has the charge here and must get the state
        // from its neighbour.
        charged.AddPower(1f);
        empty.SetPowered(true);
        rig.Seconds(0.3f);
        Assert.True(charged.GetPowered());
        Assert.False(empty.GetPowered());
    }

    [Fact]
    public void An_electricity_block_keeps_its_powered_state_and_power_never_goes_negative()
    {
        using var rig = new FieldRig(weightless: true);
        var elec = rig.Block('%');
        // The request is ignored for this kind, whereas the plain block below refuses power
        // because it is not powerable, and the conductor clamps 0 - 3 to 0.
        elec.SetPowered(false);
        Assert.True(elec.GetPowered());
        var plain = rig.Block('n', col: 3);
        plain.AddPower(5f);
        Assert.Equal(0f, plain.power);
        var conductorBlock = rig.Block(conductor, col: 6);
        conductorBlock.AddPower(-3f);
        Assert.Equal(0f, conductorBlock.power);
    }

    [Fact]
    public void Holding_an_unpowered_powerable_block_costs_the_launcher_extra_until_it_is_let_go()
    {
        using var rig = new FieldRig(weightless: true);
        var canon = rig.gc.canon!;
        var block = rig.Block(conductor);
        // Any value but 1 would do: 1 is what the launcher goes back to on release, so it would
        // hide a missing copy.
        block.hookConsumptionMult = 3f;
        block.OnHookAttached();
        Assert.True(canon.decElecOnAttached);
        Assert.Equal(3f, canon.attachedObjectConsumptionMult);
        block.OnHookDetached();
        Assert.False(canon.decElecOnAttached);
        Assert.Equal(1f, canon.attachedObjectConsumptionMult);
        // Set by hand to show that releasing a plain block doesn't clear a drain it never started.
        canon.decElecOnAttached = true;
        rig.Block('n', col: 3).OnHookDetached();
        Assert.True(canon.decElecOnAttached, "a block that carries no power leaves the drain as it was");
    }

    [Fact]
    public void A_powered_block_against_the_hero_charges_him_through_one_lasting_link()
    {
        using var rig = new FieldRig(weightless: true);
        var block = rig.Block(conductor, col: 0);
        block.UnlinkSelf();
        var hero = (Diamond)rig.Body('=', y: 0f);
        // Half a block plus half the hero's height puts his side against the block's right edge.
        // The steps that follow let the contact register before the flood looks for it.
        hero.rb.position = new Vector2(FieldRig.FreeX + 0.5f + hero.height / 2f, 0f);
        hero.rb.gravityScale = 0f;
        rig.Steps(5);
        // He must be hurt first, or a full life would leave no room for the charge to show.
        hero.DmgTaken(40f, 0f, true);
        float hurt = hero.GetLife();
        Assert.Contains(hero, Flood(rig, block, 100, out _));
        block.AddPower(1f);
        block.SetPowered(true);

        rig.Seconds(0.3f);
        // Kept so that the asserts after 60 more steps can tell one lasting link from a new one
        // made in its place.
        var link = Config.rechWork;
        Assert.NotNull(link);
        Assert.Same(hero, block.provides);
        rig.Steps(60);

        Assert.True(link!.gameObject.activeSelf);
        Assert.Same(hero, link.des);
        Assert.Same(link, Config.rechWork);
        Assert.Same(hero, block.provides);
        Assert.True(hero.GetPowered());
        Assert.True(hero.GetLife() > hurt + 1f, $"life {hero.GetLife()} after {hurt}");
    }

    /// <summary>
    /// Runs one flood from the source, which must already be in slot 0 with last at 0. Slots past
    /// last stay null.
    /// </summary>
    private static Destroyable?[] Flood(FieldRig rig, Rock source, int size, out int last)
    {
        var list = new Destroyable?[size];
        list[0] = source;
        last = 0;
        float total = 0f;
        rig.rm.ConductProcessInnerByExtId(ref last, list, ref total, false);
        return list;
    }
}
