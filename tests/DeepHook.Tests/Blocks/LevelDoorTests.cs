/*
 * Checks real level layouts rather than hand-laid doors: the expected part counts pin how many
 * parts a level has, and its one handle must reach them all. One theory lets the level run until
 * the battery opens the door, the other calls the link walk directly without running time.
 */
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Tests.Play;

namespace DeepHook.Tests.Blocks;

/// <summary>The doors of the levels as the game lays them: every handle reaches its parts through its links.</summary>
public sealed class LevelDoorTests
{
    [Theory]
    [InlineData(9, 5)]
    [InlineData(25, 2)]
    public void A_level_opens_its_door_once_the_battery_on_its_handle_floods(int level, int partCount)
    {
        using var p = new Player(level);
        var handle = Active<RockDoorHandle>().Single();
        var parts = Active<RockDoorPart>();
        Assert.Equal(partCount, parts.Length);

        // A battery floods after half a second and the handle notices at a later check, so 1.5
        // seconds covers both.
        p.game.Seconds(1.5f);

        Assert.True(handle.powered);
        Assert.All(parts, part => Assert.True(Open(part), $"part at {part.rb.position} stays closed"));
    }

    [Theory]
    [InlineData(9, 5)]
    [InlineData(12, 7)]
    [InlineData(25, 2)]
    public void A_level_handle_is_linked_to_every_part_of_its_door(int level, int partCount)
    {
        using var p = new Player(level);
        var handle = Active<RockDoorHandle>().Single();
        int last = -1;
        bool start = true;
        RockDoorHandle? stop = null;
        var found = new RockDoorBase?[RockDoorHandle.collectLimit];

        // The walk starts at the handle itself, fills found and advances last; stop remains null
        // when no handle halts it.
        Config.rm!.GetConnectedDoorParts(ref last, found, handle, ref start, handle.doorId, ref stop);

        Assert.Null(stop);
        // The array holds the shared base type and has empty slots, so only parts are counted.
        Assert.Equal(partCount, found.Count(b => b is RockDoorPart));
        Assert.Equal(partCount, Active<RockDoorPart>().Length);
    }

    private static T[] Active<T>() where T : MonoBehaviourBase =>
        GameObject.FindObjectsOfType<T>().Where(b => b.gameObject.activeInHierarchy).ToArray();

    private static bool Open(RockDoorPart p) => p.coll.isTrigger && p.gameObject.layer == Layers.BULLETONLY && p.powered;
}
