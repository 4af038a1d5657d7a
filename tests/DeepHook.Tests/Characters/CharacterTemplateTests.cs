/*
 * Checks that the character templates produce working Diamond bodies once instantiated. The first
 * test builds each kind through Template and looks at its type, sprite, sign and sound source. The
 * second gives a friend an animation made from the game's art and watches which sprites it shows
 * over time.
 */
using DeepHook.Characters;
using DeepHook.Content.CharactersWiring;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Scenes;
using Microsoft.Xna.Framework;
using Xunit;

namespace DeepHook.Tests.Characters;

public class CharacterTemplateTests
{
    /// <summary>
    /// The columns are the template name, the expected type number and whether rescuing that kind
    /// completes the level, which is false only for the friend.
    /// </summary>
    public static TheoryData<string, int, bool> Kinds => new()
    {
        { "hero", Diamond.heroType, true },
        { "mother", Diamond.motherType, true },
        { "friend", Diamond.friendType, false },
    };

    /// <summary>
    /// Any name other than hero or mother yields the friend template, so a new kind needs its own
    /// arm here or it would be tested as a friend.
    /// </summary>
    private static Prefab Template(string kind) => kind switch
    {
        "hero" => CharacterTemplates.Hero(SceneArt.characters, new EnergybarColors(), Vector2.One),
        "mother" => CharacterTemplates.Mother(SceneArt.characters, new EnergybarColors(), Vector2.One),
        _ => CharacterTemplates.Friend(SceneArt.characters, new EnergybarColors(), Vector2.One),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_rescued_kind_wakes_drawn_with_its_sign_hidden_and_its_kind_set(string kind, int type, bool completesLevel)
    {
        using var yard = new Yard();
        var body = GameObject.Instantiate(Template(kind), new Vector3(0f, 1f, 0f), Quaternion.Identity).GetComponent<Diamond>()!;

        Assert.Equal(type, body.type);
        Assert.Equal(completesLevel, body.completesLevel);
        Assert.NotNull(body.sr!.sprite);
        Assert.NotNull(body.sign);
        Assert.False(body.sign!.activeSelf);
        // Only the friend's sign has a padding child; for the others the reference must stay null.
        Assert.Equal(type == Diamond.friendType, body.signPadding != null);
        Assert.NotNull(body.aSource);
    }

    [Fact]
    public void A_friend_laid_with_a_face_animates_that_face()
    {
        using var yard = new Yard();
        var art = SceneArt.characters.Friend(7)[DeepHook.Content.Characters.CharacterState.Idle];
        var frames = new SpriteAnimFrame[art.count];
        // Sprites and lengths are carried over frame by frame, so the sprites seen later can be
        // matched with this same art.
        for (int i = 0; i < frames.Length; i++) frames[i] = new SpriteAnimFrame { sprite = art.frames[i].sprite, length = art.frames[i].length };
        var friend = GameObject.Instantiate(CharacterTemplates.Friend(SceneArt.characters, new EnergybarColors(), Vector2.One)).GetComponent<Diamond>()!;

        friend.Initialize(new SpriteAnim { frames = frames }, 20);
        var seen = new HashSet<Sprite?>();
        // 600 frames of 1/60 s make ten seconds, time for the face to change.
        for (int i = 0; i < 600; i++)
        {
            yard.run.engine.Frame(1f / 60f);
            seen.Add(friend.sr!.sprite);
        }

        // Each sprite seen must belong to the given animation. A sprite left over from the
        // template, even for one frame, would fail this.
        Assert.Subset(new HashSet<Sprite?>(Array.ConvertAll(frames, f => (Sprite?)f.sprite)), seen);
        Assert.True(seen.Count > 1, "the face never moved");
    }
}
