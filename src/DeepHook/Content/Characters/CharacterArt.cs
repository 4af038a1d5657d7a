using DeepHook.Content.Art;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Characters;

/// <summary>
/// Every character drawn in code: the hero <c>Nilo</c>, his mother, the friends by face id, the villain
/// <c>Zada</c>, his minions and shooters, the hero's small clones, and the pictures that go with them.
/// Field sprites are 64 pixels a world unit with the pivot on the body's centre; portraits are for the
/// screens. Build once at start; everything shares a few atlas pages.
/// </summary>
public sealed class CharacterArt
{
    /// <summary>How many friend faces there are; face ids run from 0 to this minus one.</summary>
    public const int FriendCount = 24;

    private const int DizzyFrames = 6;

    private readonly CharacterSprites[] friendList;

    private CharacterArt(Atlas atlas, Dictionary<string, CharacterSprites> cast, CharacterSprites[] friends)
    {
        textures = atlas.textures;
        friendList = friends;
        nilo = cast["nilo"];
        mommy = cast["mommy"];
        smallNilo = cast["smallNilo"];
        zada = cast["zada"];
        smallZada = cast["smallZada"];
        smallZadaShooterSmall = cast["smallZadaShooterSmall"];
        smallZadaShooterBig = cast["smallZadaShooterBig"];
        mommyTop = mommy[CharacterState.Happy][0];
        zadaFaceOn = zada[CharacterState.Idle][0];
        zadaFaceOff = zada[CharacterState.KnockedOut][0];
        zadaDizzy = new FrameAnimation(Enumerable.Range(0, DizzyFrames).Select(i => new AnimationFrame(atlas[$"prop/dizzy/{i}"], 0.1f)));
        helpSign = atlas["prop/helpSign"];
        helpRing = atlas["prop/helpRing"];
        glow = atlas["prop/glow"];
        glowStrong = atlas["prop/glowStrong"];
        glowHero = atlas["prop/glowHero"];
        muzzleFlash = atlas["prop/muzzleFlash"];
        roof = new RoofSmileArt(atlas["roof/backdrop"], atlas["roof/socket"], atlas["roof/socketBlocked"], atlas["roof/socketLight"]);
    }

    /// <summary>The hero: idle (frame 0 open, frame 1 shut: the roof's celebration), help, happy, hurt, dodging.</summary>
    public CharacterSprites nilo { get; }

    /// <summary>The hero's mother: the same states as the hero.</summary>
    public CharacterSprites mommy { get; }

    /// <summary>The hero's small clone: idle, happy, hurt, dodging, attack.</summary>
    public CharacterSprites smallNilo { get; }

    /// <summary>The villain: idle, angry, hurt, dodging, knocked out.</summary>
    public CharacterSprites zada { get; }

    /// <summary>A plain minion: idle, angry, hurt, dodging, attack.</summary>
    public CharacterSprites smallZada { get; }

    /// <summary>The small shooter: idle, angry, hurt, dodging, shoot.</summary>
    public CharacterSprites smallZadaShooterSmall { get; }

    /// <summary>The big shooter: idle, angry, hurt, dodging, shoot.</summary>
    public CharacterSprites smallZadaShooterBig { get; }

    /// <summary>The friends by face id: idle, help, happy, hurt, dodging.</summary>
    public IReadOnlyList<CharacterSprites> friends => friendList;

    /// <summary>The mother as the roof shows her when she is delivered.</summary>
    public Sprite mommyTop { get; }

    /// <summary>The villain's face while conscious (<c>zadaFaces.on</c>).</summary>
    public Sprite zadaFaceOn { get; }

    /// <summary>The villain's face while knocked out (<c>zadaFaces.off</c>).</summary>
    public Sprite zadaFaceOff { get; }

    /// <summary>Stars circling the knocked-out villain's head.</summary>
    public FrameAnimation zadaDizzy { get; }

    /// <summary>The call-for-help bubble; its pivot is the tip of its tail, to sit just above the head.</summary>
    public Sprite helpSign { get; }

    /// <summary>The ring around a friend while it calls for help.</summary>
    public Sprite helpRing { get; }

    /// <summary>A soft light behind a body held or charged by the hook.</summary>
    public Sprite glow { get; }

    /// <summary>A stronger light with beams.</summary>
    public Sprite glowStrong { get; }

    /// <summary>The hero's big glow while electricity flows into him.</summary>
    public Sprite glowHero { get; }

    /// <summary>The flash at a shooter's cannon when it fires.</summary>
    public Sprite muzzleFlash { get; }

    public RoofSmileArt roof { get; }

    /// <summary>The atlas pages the sprites live on.</summary>
    public IReadOnlyList<Texture> textures { get; }

    /// <summary>
    /// The friend with a face id. Ids beyond the drawn faces (the tile codes allow 48) wrap around, with a
    /// log line, so a level never shows a hole.
    /// </summary>
    public CharacterSprites Friend(int faceId)
    {
        if (faceId >= 0 && faceId < FriendCount) return friendList[faceId];
        int wrapped = ((faceId % FriendCount) + FriendCount) % FriendCount;
        Log.Write($"CharacterArt: no face {faceId}; showing face {wrapped}");
        return friendList[wrapped];
    }

    /// <summary>Draws everything.</summary>
    public static CharacterArt Build()
    {
        var batch = new ArtBatch();
        var renderers = new List<CharacterRenderer>
        {
            CharacterRenderer.Draw(batch, CharacterCast.Nilo, CharacterMotions.Rescued(2.6f), CharacterState.Idle, CharacterState.Happy),
            CharacterRenderer.Draw(batch, CharacterCast.Mommy, CharacterMotions.Rescued(2.8f), CharacterState.Idle, CharacterState.Happy),
            CharacterRenderer.Draw(batch, CharacterCast.SmallNilo, CharacterMotions.Clone(), CharacterState.Idle),
            CharacterRenderer.Draw(batch, CharacterCast.Zada, CharacterMotions.Villain(), CharacterState.Idle, CharacterState.KnockedOut),
            CharacterRenderer.Draw(batch, CharacterCast.SmallZada, CharacterMotions.Minion(), CharacterState.Idle),
            CharacterRenderer.Draw(batch, CharacterCast.SmallZadaShooterSmall, CharacterMotions.Shooter(), CharacterState.Idle),
            CharacterRenderer.Draw(batch, CharacterCast.SmallZadaShooterBig, CharacterMotions.Shooter(), CharacterState.Idle),
        };
        var friendRenderers = new CharacterRenderer[FriendCount];
        for (int i = 0; i < FriendCount; i++)
            friendRenderers[i] = CharacterRenderer.Draw(batch, CharacterCast.Friends[i], CharacterMotions.Rescued(2.2f + i % 5 * 0.3f), CharacterState.Idle);
        AddProps(batch);
        var atlas = batch.Build("characters");
        var cast = renderers.Select(r => r.Resolve(atlas)).ToDictionary(c => c.name);
        return new CharacterArt(atlas, cast, friendRenderers.Select(r => r.Resolve(atlas)).ToArray());
    }

    private static void AddProps(ArtBatch batch)
    {
        batch.Add("prop/helpSign", () => PropPainter.HelpSign(), new Vector2(0.5f, 0f));
        batch.Add("prop/helpRing", () => PropPainter.HelpRing());
        batch.Add("prop/glow", () => PropPainter.Glow(112, new Color(255, 240, 170), 0));
        batch.Add("prop/glowStrong", () => PropPainter.Glow(140, new Color(255, 230, 120), 10));
        batch.Add("prop/glowHero", () => PropPainter.Glow(180, new Color(140, 230, 255), 14));
        batch.Add("prop/muzzleFlash", () => PropPainter.MuzzleFlash());
        for (int i = 0; i < DizzyFrames; i++)
        {
            int frame = i;
            batch.Add($"prop/dizzy/{frame}", () => PropPainter.DizzyStars(frame, DizzyFrames));
        }
        batch.Add("roof/backdrop", () => RoofPainter.Backdrop());
        batch.Add("roof/socket", () => RoofPainter.Socket());
        batch.Add("roof/socketBlocked", () => RoofPainter.BlockedSocket());
        batch.Add("roof/socketLight", () => RoofPainter.SocketLight());
    }
}
