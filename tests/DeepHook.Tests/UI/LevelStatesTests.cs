/*
 * Checks how UISceneButton turns a level's record and the total of saved friends into a lock, a
 * picture, a badge and a star. The theory writes the records first, then has MenuRig rebuild the
 * start scene, because the buttons show the records as they were when the map was built. The
 * second test reads the map of a fresh player with nothing prepared.
 */
using DeepHook.Core;
using DeepHook.Levels;
using DeepHook.UI;

namespace DeepHook.Tests.UI;

/// <summary>What a level button shows of its level's records and of the friends saved in all.</summary>
public sealed class LevelStatesTests
{
    /// <summary>
    /// Perfect is Done with the level's own friends saved as well; FriendsRequired is an open level
    /// for which too few friends have been saved.
    /// </summary>
    public enum State { Locked, Available, FriendsRequired, Done, Perfect }

    [Theory]
    [InlineData(State.Locked, true, false, false, false)]
    [InlineData(State.Available, false, false, false, false)]
    [InlineData(State.FriendsRequired, false, false, true, false)]
    [InlineData(State.Done, false, true, false, false)]
    [InlineData(State.Perfect, false, true, false, true)]
    public void A_level_button_shows_its_state(State state, bool closed, bool wonPicture, bool badge, bool star)
    {
        using var rig = new MenuRig();
        int level = LevelWithFriendsAndRequirement();
        var records = Config.playerProgression;
        for (int id = 0; id < level; id++) records.GetLevel(id)!.available = records.GetLevel(id)!.done = true;
        var rec = records.GetLevel(level)!;
        rec.available = state != State.Locked;
        rec.done = state is State.Done or State.Perfect;
        // Saving exactly the friends the level holds is what earns the star.
        if (state == State.Perfect) rec.smallDiamonds = BlockProvider.GetSmallDiamonds(level);
        // friends saved elsewhere cover the requirement, except where the state is about lacking them
        int req = UILevels.FriendsRequired(level);
        // In the FriendsRequired case nobody is saved, so the total falls short by the whole
        // requirement; the other cases get just enough to keep the badge hidden.
        int extra = state == State.FriendsRequired ? 0 : req;
        // Stored on level 0, so they count towards the total without touching the record under
        // test. Only the number of entries matters, so one id is repeated.
        records.GetLevel(0)!.smallDiamonds = Enumerable.Repeat(0, extra).ToList();
        Config.playerSettings.levelPage = level / 9;

        rig.ReturnToStart();
        var button = rig.Button(level);

        Assert.Equal(closed, button.lockedLevel!.activeSelf);
        Assert.Same(wonPicture ? button.usi.on : button.usi.off, button.img!.sprite);
        Assert.Equal(badge, button.needMoreFriend!.activeSelf);
        // The text is the balance, not the requirement: with 5 asked for and none saved it reads
        // -5, and with exactly 5 saved it reads 0.
        Assert.Equal((records.GetTotalFriendsCount() - req).ToString(), button.needMoreFriendText!.text);
        Assert.Equal(star, button.perfect!.activeSelf);
        Assert.Equal((level + 1).ToString(), button.txt!.text);
    }

    [Fact]
    public void A_fresh_player_sees_level_0_open_and_not_won_every_other_level_closed_and_the_first_page()
    {
        using var rig = new MenuRig();
        var map = rig.map;
        Assert.Equal(4, map.pages);
        Assert.Equal(0, map.pagePos);
        Assert.False(rig.Button(0).lockedLevel!.activeSelf);
        Assert.Same(rig.Button(0).usi.off, rig.Button(0).img!.sprite);
        for (int id = 1; id < 18; id++) Assert.True(rig.Button(id).lockedLevel!.activeSelf, $"level {id} is closed");
        // Level 18 is the first of page 2; at the opening only the shown page and the one after it
        // are built.
        Assert.Null(map.GetButton(18));
        // Holds whichever level the settings name: the mark is on exactly when level 0 is the
        // current one.
        Assert.True(rig.Button(0).selected!.activeSelf == (Config.playerSettings.currentLevel == 0));
    }

    // A level holding friends and asking for some, so that every state can show.
    private static int LevelWithFriendsAndRequirement()
    {
        // Starts at 1 because level 0's record is where the theory puts the extra friends.
        for (int id = 1; id < Config.levels.Length; id++)
            if (UILevels.FriendsRequired(id) > 0 && BlockProvider.GetSmallDiamonds(id).Count > 0) return id;
        throw new InvalidOperationException("no level asks for friends");
    }
}
