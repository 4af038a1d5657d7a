/*
 * Checks how the controller passes events to achievement subscribers: who hears a publication, in
 * what order and with which number. The Logic helper builds Listening objects that write
 * "name:number" into one shared list, so a single comparison covers both order and values. Events
 * are published directly through PublishToSubscribers or set off by delivering a body.
 */
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.UI;

namespace DeepHook.Tests.Controller;

public sealed class LevelEventTests
{
    [Fact]
    public void A_subscriber_that_leaves_during_its_call_keeps_none_of_the_others_from_hearing_it()
    {
        using var level = LevelRun.Start(pastMessage: false);
        var gc = level.gc;
        var heard = new List<string>();
        // The first in line leaves during its own call, the case where a removal could shift the
        // next subscriber out of reach.
        var leaving = Logic("leaving", heard, leaveWith: gc.achievementItemCollectedSubscribers);
        gc.eventSubscribeItemCollected(leaving, true);
        gc.eventSubscribeItemCollected(Logic("second", heard), true);
        gc.eventSubscribeItemCollected(Logic("third", heard), true);

        gc.PublishToSubscribers(gc.achievementItemCollectedSubscribers, 1, null);
        // The second publication shows that the leaver is really gone while the others stay
        // subscribed.
        gc.PublishToSubscribers(gc.achievementItemCollectedSubscribers, 0, null);

        Assert.Equal(["leaving:1", "second:1", "third:1", "second:0", "third:0"], heard);
    }

    [Fact]
    public void Subscribing_twice_hears_twice_and_leaving_removes_one_entry_with_a_log_line()
    {
        using var level = LevelRun.Start(pastMessage: false);
        var gc = level.gc;
        var heard = new List<string>();
        var logic = Logic("twice", heard);

        gc.eventSubscribeItemCollected(logic, true);
        gc.eventSubscribeItemCollected(logic, true);
        gc.PublishToSubscribers(gc.achievementItemCollectedSubscribers, 0, null);
        // One removal takes out one of two equal entries, so the next publication is heard once:
        // 0, 0, then 1.
        gc.eventSubscribeItemCollected(logic, false);
        gc.PublishToSubscribers(gc.achievementItemCollectedSubscribers, 1, null);
        // Nobody subscribed to this other list, so its publication must add nothing to what was
        // heard.
        gc.PublishToSubscribers(gc.achievementSmallZadaDestroyedSubscribers, 1, null);

        Assert.Equal(["twice:0", "twice:0", "twice:1"], heard);
        Assert.Contains(level.log.lines, l => l.StartsWith("remove: "));
    }

    [Fact]
    public void A_small_clone_and_the_hero_are_published_to_their_subscribers()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        var heard = new List<string>();
        gc.eventSubscribeSmallNiloCollected(Logic("clone", heard), true);
        gc.eventSubscribeNiloCollected(Logic("hero", heard), true);

        var clone = DeliveryTests.Body<DeepHook.Characters.SmallNilo>();
        gc.OnSmallNiloCollected(clone);
        gc.OnMainDiamondCollected(DeliveryTests.Body<DeepHook.Characters.Diamond>(d => d.completesLevel = true));

        // The clone is published with 1 and the hero with 0, each to its own subscriber.
        Assert.Equal(["clone:1", "hero:0"], heard);
        Assert.Equal(DeepHook.Field.TDestroyableState.ABSORBED, clone.state);
    }

    /// <summary>
    /// The object's name becomes the prefix of each entry, since call reads it back through the
    /// component.
    /// </summary>
    private static AchievementLogic Logic(string name, List<string> heard, List<AchievementLogic>? leaveWith = null)
    {
        var logic = new GameObject(name).Add<Listening>();
        logic.heard = heard;
        logic.leaveWith = leaveWith;
        return logic;
    }

    private sealed class Listening : AchievementLogic
    {
        public List<string> heard = new();
        /// <summary>
        /// Serves only as a flag: when it is set, call leaves the item-collected event, whichever
        /// list was given.
        /// </summary>
        public List<AchievementLogic>? leaveWith;

        public override void call(int intVal, Destroyable? des)
        {
            // Written before leaving, so the call in which a subscriber leaves is still recorded.
            heard.Add($"{name}:{intVal}");
            if (leaveWith != null) Config.gc!.eventSubscribeItemCollected(this, false);
        }
    }
}
