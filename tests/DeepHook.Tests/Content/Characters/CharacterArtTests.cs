/*
 * Checks the drawn cast as data and as pixels: which states each character animates, how frames
 * are timed, and whether sprites share a scale, keep clear of their edges and look different from
 * one another. The art is built once by CharacterArtFixture and reaches each test through the
 * constructor. Everyone gathers the named characters and the friends for tests that sweep the
 * whole cast, and ByName finds one for the theory rows. Pixel comparisons go through SpritePixels.
 */
using DeepHook.Content.Characters;
using DeepHook.Platform.Rendering;
using DeepHook.Tests.Levels;

namespace DeepHook.Tests.Content.Characters;

/// <summary>
/// xUnit creates a new instance of this class for each test but hands them all the same fixture, so
/// a test that altered the art would affect the others.
/// </summary>
public class CharacterArtTests(CharacterArtFixture fixture) : IClassFixture<CharacterArtFixture>
{
    private readonly CharacterArt art = fixture.art;

    private static readonly CharacterState[] Rescued = [CharacterState.Idle, CharacterState.Help, CharacterState.Happy, CharacterState.Hurt, CharacterState.Dodging];
    private static readonly CharacterState[] Enemy = [CharacterState.Idle, CharacterState.Angry, CharacterState.Hurt, CharacterState.Dodging];

    /// <summary>
    /// Names must match CharacterSprites.name, since ByName looks them up. The friends are
    /// represented by the first and last of the 24.
    /// </summary>
    public static TheoryData<string, CharacterState[]> Cast => new()
    {
        { "nilo", Rescued },
        { "mommy", Rescued },
        { "friend0", Rescued },
        { "friend23", Rescued },
        { "smallNilo", [CharacterState.Idle, CharacterState.Happy, CharacterState.Hurt, CharacterState.Dodging, CharacterState.Attack] },
        { "zada", [.. Enemy, CharacterState.KnockedOut, CharacterState.Happy] },
        { "smallZada", [.. Enemy, CharacterState.Attack] },
        { "smallZadaShooterSmall", [.. Enemy, CharacterState.Shoot] },
        { "smallZadaShooterBig", [.. Enemy, CharacterState.Shoot] },
    };

    private IEnumerable<CharacterSprites> Everyone() =>
        new[] { art.nilo, art.mommy, art.smallNilo, art.zada, art.smallZada, art.smallZadaShooterSmall, art.smallZadaShooterBig }.Concat(art.friends);

    /// <summary>
    /// Single throws on an unknown name and on a duplicate, so this lookup also requires names to
    /// be unique.
    /// </summary>
    private CharacterSprites ByName(string name) => Everyone().Single(c => c.name == name);

    [Theory]
    [MemberData(nameof(Cast))]
    public void Every_character_has_a_looping_animation_for_each_of_its_states(string name, CharacterState[] states)
    {
        var character = ByName(name);

        // Sorting both sides ignores order but still demands the exact set: an extra state fails
        // as surely as a missing one.
        Assert.Equal(states.OrderBy(s => s), character.states.OrderBy(s => s));
        foreach (var state in states)
        {
            var animation = character[state];
            Assert.True(animation.count >= 1, $"{name} {state} has no frames");
            Assert.All(animation.frames, f => Assert.True(f.length > 0f, $"{name} {state} has a frame of no length"));
        }
        Assert.Contains(CharacterState.Idle, character.portraitStates);
    }

    [Fact]
    public void The_heros_idle_opens_on_open_eyes_and_shuts_them_on_its_second_frame()
    {
        var idle = art.nilo[CharacterState.Idle];

        Assert.True(idle.count >= 2);
        Assert.NotSame(idle[0], idle[1]);
        // Frame lengths are checked along with the order, because swapped timings would leave the
        // eyes shut most of the time.
        Assert.True(idle.frames[0].length > 1f, "the eyes should stay open far longer than the blink");
        Assert.True(idle.frames[1].length < 0.3f);
    }

    [Fact]
    public void There_are_24_friends_and_out_of_range_faces_wrap_with_a_log_line()
    {
        Assert.Equal(CharacterArt.FriendCount, art.friends.Count);
        Assert.Equal(24, art.friends.Select(f => f.name).Distinct().Count());
        Assert.Same(art.friends[5], art.Friend(5));

        CharacterSprites? wrapped = null;
        // Face 31 wraps to 31 - 24 = 7, and the log must name the number asked for, not the one
        // returned.
        var log = CapturedLog.During(() => wrapped = art.Friend(24 + 7));

        Assert.Same(art.friends[7], wrapped);
        Assert.Contains(log, line => line.Contains("no face 31"));
    }

    [Fact]
    public void Every_two_friends_differ_clearly_in_the_field_and_in_their_portraits()
    {
        // The span is the width in pixels of the square compared around the pivot: 67.2 here, or
        // 2.8 pixels for each of 24 cells, and 105.6 for portraits, or 4.4 a cell.
        AssertPairwiseDistinct(art.friends.Select(f => f.sprite).ToArray(), 56f * 1.2f);
        AssertPairwiseDistinct(art.friends.Select(f => f.face).ToArray(), 88f * 1.2f);
    }

    /// <summary>
    /// Samples each face onto a coarse grid centred on its pivot, then compares every pair once,
    /// 276 for 24 faces. Cells empty in both faces count as zero difference and lower the mean, so
    /// a larger span makes the same limit harder to reach.
    /// </summary>
    private static void AssertPairwiseDistinct(Sprite[] faces, float span)
    {
        const int cells = 24;
        var grids = faces.Select(f => SpritePixels.AroundPivot(f, cells, span / cells)).ToArray();
        for (int i = 0; i < grids.Length; i++)
            for (int j = i + 1; j < grids.Length; j++)
            {
                float difference = SpritePixels.Difference(grids[i], grids[j]);
                Assert.True(difference > 0.12f, $"friends {i} and {j} look too alike ({difference:F3})");
            }
    }

    [Fact]
    public void Field_sprites_fit_the_grid_and_every_frame_of_a_character_shares_its_pivot()
    {
        foreach (var character in Everyone())
        {
            Assert.InRange(character.bodySize, 0.6f, 2f);
            foreach (var state in character.states)
                foreach (var frame in character[state].frames)
                {
                    var sprite = frame.sprite;
                    Assert.Equal(64f, sprite.pixelsPerUnit);
                    // A common pivot and frame size keep the body in place when the animation
                    // changes frame or state.
                    Assert.Equal(character.sprite.pivot, sprite.pivot);
                    Assert.Equal(character.sprite.rect.Size, sprite.rect.Size);
                    // The frame must hold the whole body, with margin for what sticks out: a body
                    // of 1 unit allows a frame from 1 to 1.8 units wide.
                    Assert.InRange(sprite.size.X, character.bodySize, character.bodySize * 1.8f);
                }
        }
        // At 64 pixels per unit, 1.6 units is 102.4 pixels, so a friend's frame can be at most 102
        // whole pixels wide.
        Assert.All(art.friends, f => Assert.True(f.sprite.size.X <= 1.6f, $"{f.name} is {f.sprite.size.X} units wide"));
    }

    [Fact]
    public void Nothing_is_cut_off_at_the_edge_of_any_frame_or_portrait()
    {
        foreach (var character in Everyone())
        {
            // Field frames and portraits are pooled, and Distinct saves scanning a sprite again
            // when several frames use it.
            var sprites = character.states.SelectMany(s => character[s].frames)
                .Concat(character.portraitStates.SelectMany(s => character.Portrait(s).frames))
                .Select(f => f.sprite).Distinct();
            foreach (var sprite in sprites)
                Assert.True(SpritePixels.EdgeAlpha(sprite) == 0, $"{sprite.name} touches its edge");
        }
    }

    [Fact]
    public void The_villain_shows_another_face_when_knocked_out()
    {
        Assert.NotSame(art.zadaFaceOn, art.zadaFaceOff);
        // Same compares references, so the face fields must be the very sprites the animations
        // use, not lookalikes.
        Assert.Same(art.zada.sprite, art.zadaFaceOn);
        Assert.Same(art.zada[CharacterState.KnockedOut][0], art.zadaFaceOff);
        Assert.True(art.zadaDizzy.count > 1);
    }
}
