using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Storage;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Play;

/// <summary>The first levels played end to end with the pointer, from the start message to the end panel.</summary>
public sealed class FirstLevelTests
{
    // Level 0: the friend waits in a walled pocket at the top left, open only at its top-left corner; the
    // hero stands at the bottom right behind a column of red fences, which let him and the hook through.
    private static readonly Vector2[] intoFriendsPocket = [new(-5f, 4.5f), new(-7.4f, 4.5f), new(-7.4f, 0.5f), new(-5.5f, -1f)];
    private static readonly Vector2[] outOfFriendsPocket = [new(-7.4f, 0.5f), new(-7.4f, 4.5f), new(-7.4f, 12.5f)];
    private static readonly Vector2 openShaft = new(2f, 0f);
    private static readonly Vector2[] intoHerosChamber = [new(2f, -11f), new(5f, -11f)];
    private static readonly Vector2[] outOfHerosChamber = [new(2f, -11f), new(2f, 12.5f)];

    [Fact]
    public void Level_0_is_won_by_hauling_up_the_friend_then_the_hero_and_the_win_is_saved()
    {
        using var p = new Player(0);
        var friend = WinLevel0(p);

        Assert.True(p.gc.levelSucceeded);
        Assert.Equal(GameContext.ENDLEVEL_SUCCESS, Config.gameContext);
        Assert.True(RecordJson.TryFromJson<PlayerProgression>(Preferences.GetString(Config.ProgressionKey, ""), out var stored, out _));
        Assert.True(stored.GetLevel(0)!.done);
        Assert.Equal([friend.faceId], stored.GetLevel(0)!.smallDiamonds);
        Assert.True(stored.GetLevel(1)!.available);
        // "maxLevel" holds the highest level completed: level 0 itself
        Assert.Equal(0, Config.maxLevel);
        p.game.Seconds(4f);
        Assert.True(p.gc.uiPauseOver!.succeedNilo!.gameObject.activeSelf);
    }

    /// <summary>Plays level 0 to its win: the friend first, then the hero; answers the friend.</summary>
    internal static Diamond WinLevel0(Player p)
    {
        var friend = Rescued(Diamond.friendType);
        var hero = Rescued(Diamond.heroType);
        p.Tap(friend.rb.position);
        p.Steer(intoFriendsPocket);
        p.Tap(friend.rb.position, wait: 1f);
        Assert.Same(friend.rb, p.hook.fj!.connectedBody);
        SitOutCameraTour(p);
        p.Steer(outOfFriendsPocket);
        Assert.Equal(1, p.gc.currentSmallDiamondCount);
        Assert.False(p.gc.levelOver);
        // the first friend saved shows its achievement, which holds the game while it is up
        Assert.True(p.gc.goUiAchievement!.activeSelf);
        p.game.Seconds(Controller.LevelRun.toastSeconds + 2f);
        Assert.False(p.hook.gameObject.activeSelf, "the parked hook is put away");

        p.Tap(openShaft, wait: 1.5f);
        p.Steer(intoHerosChamber);
        p.Tap(hero.rb.position, wait: 1f);
        Assert.Same(hero.rb, p.hook.fj!.connectedBody);
        p.Steer(outOfHerosChamber);

        return friend;
    }

    // The first friend held on level 0 sends the camera along the cable; the player steers again after it.
    private static void SitOutCameraTour(Player p)
    {
        var finger = p.gc.tutorialFingerSimpleOnly!;
        for (int i = 0; i < 200 && finger.pause; i++) p.game.Seconds(0.1f);
        Assert.False(finger.pause, "the camera tour hands control back");
    }

    // Level 1: the friend sits at the right under two red fences, below a closed corner; the hero stands
    // under a row of red fences with open shaft straight above him.
    private static readonly Vector2[] toFriendsCorner = [new(2f, 2f), new(7.5f, 2f), new(7.5f, -3f)];
    private static readonly Vector2[] outOfFriendsCorner = [new(7.5f, 2f), new(0f, 2f), new(0f, 12.5f)];

    [Fact]
    public void Level_1_is_won_through_its_fences()
    {
        using var p = new Player(1);
        var friend = Rescued(Diamond.friendType);
        var hero = Rescued(Diamond.heroType);

        p.Tap(friend.rb.position);
        p.Steer(toFriendsCorner);
        p.Tap(friend.rb.position, wait: 1f);
        p.Steer(outOfFriendsCorner);
        Assert.Equal(1, p.gc.currentSmallDiamondCount);

        p.Tap(hero.rb.position + Vector2.UnitY);
        p.Tap(hero.rb.position, wait: 1f);
        p.Steer(new Vector2(0f, 12.5f));

        Assert.True(p.gc.levelSucceeded);
    }

    /// <summary>
    /// A level whose rising field crushes the roof when nobody plays. The first four levels are laid whole and
    /// never rise; in level 4 the kill blocks and explosive crates clear too much of the field for that.
    /// </summary>
    private const int idleLosingLevel = 11;

    [Fact]
    public void An_idle_level_is_lost_through_the_roof_and_only_the_settings_are_saved()
    {
        using var p = new Player(idleLosingLevel);
        var progression = Preferences.GetString(Config.ProgressionKey, "");

        for (int i = 0; i < 120 && !p.gc.gameOver; i++) p.game.Seconds(1f);

        Assert.True(p.gc.gameOver);
        Assert.False(p.gc.levelSucceeded);
        Assert.True(p.gc.canon!.life <= 0f);
        p.game.Seconds(4.5f);
        Assert.True(p.gc.uiPauseOver!.gameOver!.gameObject.activeSelf);
        Assert.Equal(progression, Preferences.GetString(Config.ProgressionKey, ""));
        Assert.Contains("\"playCountSinceLastHookUnseal\":1", Preferences.GetString(Config.SettingsKey, ""));
    }

    private static Diamond Rescued(int type) => Array.Find(GameObject.FindObjectsOfType<Diamond>(), d => d.type == type)
        ?? throw new InvalidOperationException($"the level has no body of kind {type}");
}
