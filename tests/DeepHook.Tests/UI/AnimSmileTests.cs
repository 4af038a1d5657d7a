/*
 * Exercises AnimSmile as the roof smile and as a friend socket, and RandomFriendsUI as the row of
 * a level's faces. The tests call the animation events, AnimCompleted and CloseOpenToggle, by
 * hand, then let game time pass and look at the sprite, the active flag or the end panel. Delays
 * are checked from both sides, once shortly before they are due and once shortly after. Each test
 * starts its own level, whose controller and Config.im supply the objects and sprites.
 */
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.Tests.Controller;
using DeepHook.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.UI;

/// <summary>The roof smile and the friend sockets: their events, their size on top of the animation, and their hiding.</summary>
public sealed class AnimSmileTests
{
    [Fact]
    public void The_end_of_a_collect_item_opens_nothing_and_that_of_a_won_level_opens_the_panel_two_seconds_later()
    {
        using var level = LevelRun.Start();
        var smile = level.gc.smileAnimLogic!;
        smile.Play(0.8f, 1f);
        level.game.Frames(3);
        var s = smile.transform.localScale;
        Assert.Equal(1f, s.Z);
        smile.AnimCompleted();
        // Longer than the two seconds a won level takes to open the panel, so a delay started by
        // mistake would show up here.
        level.Seconds(2.6f);
        Assert.False(level.gc.uiPauseOver!.gameObject.activeSelf);

        smile.PlayLevelCompleted(Config.im.diamondSpriteAnim);
        // A won level starts on frame 1 of the diamond's animation, and the close-open event swaps
        // it to frame 0.
        Assert.Same(Config.im.diamondSpriteAnim.frames[1].sprite, smile.sr!.sprite);
        smile.CloseOpenToggle();
        Assert.Same(Config.im.diamondSpriteAnim.frames[0].sprite, smile.sr.sprite);
        smile.AnimCompleted();
        // The two waits bracket the delay: the panel is still closed after 1.8 seconds and open
        // after 2.2.
        level.Seconds(1.8f);
        Assert.False(level.gc.uiPauseOver.gameObject.activeSelf);
        level.Seconds(0.4f);
        Assert.True(level.gc.uiPauseOver.gameObject.activeSelf);
    }

    [Fact]
    public void A_villain_win_keeps_its_face_at_the_close_open_event()
    {
        using var level = LevelRun.Start();
        var smile = level.gc.smileAnimLogic!;
        var face = Config.im.mommySpriteTop;
        // The overload used here takes a single sprite, not an animation, so the event has no
        // other frame to turn to and must leave the face alone.
        smile.closeOpen = false;
        smile.PlayLevelCompleted(face);
        smile.CloseOpenToggle();
        Assert.Same(face, smile.sr!.sprite);
    }

    [Fact]
    public void Stop_and_StopAnim_hide_at_once_and_Hide_waits_its_game_time()
    {
        using var level = LevelRun.Start();
        var smile = level.gc.smileAnimLogic!;
        smile.Play(1f, 1f);
        smile.Stop();
        Assert.False(smile.gameObject.activeSelf);
        smile.Play(1f, 1f);
        smile.StopAnim();
        Assert.False(smile.gameObject.activeSelf);
        Assert.False(smile.anim!.enabled);
        // StopAnim has switched the animator off, so it is put back by hand to give the Hide check
        // below a smile that animates again.
        smile.anim.enabled = true;
        smile.Play(1f, 1f);
        smile.Hide(0.5f);
        // Hide was given 0.5 seconds: the smile is still there at 0.4 and gone at 0.6.
        level.Seconds(0.4f);
        Assert.True(smile.gameObject.activeSelf);
        level.Seconds(0.2f);
        Assert.False(smile.gameObject.activeSelf);
    }

    [Fact]
    public void A_friend_socket_shows_the_face_then_loops_its_frames_with_the_animator_off()
    {
        using var level = LevelRun.Start();
        var socket = level.gc.friendSockets!.GetChild(0).GetComponent<AnimSmile>()!;
        socket.PlayFriend(3);
        Assert.Same(Config.im.smallDiamondSpriteAnims[3].frames[0].sprite, socket.sr!.sprite);
        level.Seconds(1f);
        Assert.False(socket.anim!.enabled);
        Assert.Equal(3, socket.faceId);
        Assert.True(socket.gameObject.activeSelf);
    }

    [Fact]
    public void Level_faces_fill_as_many_children_as_the_level_has_friends_and_hide_the_rest()
    {
        using var level = LevelRun.Start();
        level.gc.currentLevelAllSmallDiamonds.Clear();
        // The order matters: child 0 must get face 5, child 1 face 8 and child 2 face 2.
        level.gc.currentLevelAllSmallDiamonds.AddRange([5, 8, 2]);
        var go = new GameObject("Faces");
        // Kept inactive while the children and IsLevelRelated are set, so that the component comes
        // alive with both in place.
        go.SetActive(false);
        for (int i = 0; i < 5; i++) go.CreateChild("Face" + i).Add<Image>();
        go.Add<RandomFriendsUI>().IsLevelRelated = true;
        go.SetActive(true);
        var faces = Config.im.smallDiamondSpriteAnims;
        int[] expected = [5, 8, 2];
        for (int i = 0; i < 3; i++) Assert.Same(faces[expected[i]].frames[0].sprite, go.transform.GetChild(i).GetComponent<Image>()!.sprite);
        // Five children for three friends leaves children 3 and 4 without a face, and they must be
        // hidden, not left blank.
        Assert.False(go.transform.GetChild(3).gameObject.activeSelf);
        Assert.False(go.transform.GetChild(4).gameObject.activeSelf);
    }
}
