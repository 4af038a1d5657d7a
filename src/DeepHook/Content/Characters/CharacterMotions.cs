/*
 * Builds, for each kind of character, a table from state to an ordered list of poses with their
 * lengths. The public methods put together shared pieces such as Hurt and Dodging with frames of
 * their own, and the enemy kinds start from the table of Enemy and add to it.
 * CharacterRenderer.Queue draws the distinct poses of a table and keeps the frame order and
 * lengths for the animations. A state asked for as a portrait must be a key of the table, since
 * Queue indexes it directly. In offsets, negative Y is up and negative X is left.
 */
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Characters;

/// <summary>The poses and timings of each kind of character's states.</summary>
internal static class CharacterMotions
{
    /// <summary>
    /// Squat and Stretch widen one axis by what they take from the other, so the area hardly
    /// changes: 1.08 x 0.92 is about 0.994. Frames that alternate them read as a bounce, and the
    /// feet hold still because the scaling is about the ground line.
    /// </summary>
    private static readonly Vector2 Squat = new(1.08f, 0.92f);
    private static readonly Vector2 Stretch = new(0.94f, 1.06f);

    /// <summary>The hero, his mother and his friends; <paramref name="rest"/> sets how long the eyes stay open.</summary>
    public static Dictionary<CharacterState, MotionFrame[]> Rescued(float rest)
    {
        // The eyes-open pose must come first in Idle: CharacterSprites.sprite and face take frame
        // 0 as the resting picture.
        var open = Pose(new FaceSpec(EyeShape.Open, BrowShape.None, MouthShape.Smile), HandPose.Rest);
        var blink = Pose(new FaceSpec(EyeShape.Closed, BrowShape.None, MouthShape.Smile), HandPose.Rest);
        // Idle uses two poses in four frames, and the two unequal rests keep the blink from
        // looking regular. With rest 2.6 the lengths are 2.6, 0.14, 1.56 and 0.12, which is 4.42
        // for a full round.
        return new()
        {
            [CharacterState.Idle] = [new(open, rest), new(blink, 0.14f), new(open, rest * 0.6f), new(blink, 0.12f)],
            [CharacterState.Help] =
            [
                new(new PoseSpec(new FaceSpec(EyeShape.Wide, BrowShape.Worried, MouthShape.Shout, new Vector2(0, -0.6f)), HandPose.Up, Vector2.One), 0.22f),
                new(new PoseSpec(new FaceSpec(EyeShape.Open, BrowShape.Worried, MouthShape.Shout, new Vector2(0, -0.6f)), HandPose.Half, new Vector2(1.03f, 0.97f)), 0.22f),
            ],
            [CharacterState.Happy] = Happy(),
            [CharacterState.Hurt] = Hurt(),
            [CharacterState.Dodging] = Dodging(),
        };
    }

    /// <summary>The hero's small clones: cheerful but set on a fight.</summary>
    public static Dictionary<CharacterState, MotionFrame[]> Clone()
    {
        // Angry brows over a smile set the clone apart from the hero, whose idle face has no
        // brows.
        var open = Pose(new FaceSpec(EyeShape.Open, BrowShape.Angry, MouthShape.Smile), HandPose.Rest);
        var blink = Pose(new FaceSpec(EyeShape.Closed, BrowShape.Angry, MouthShape.Smile), HandPose.Rest);
        return new()
        {
            [CharacterState.Idle] = [new(open, 2.2f), new(blink, 0.14f)],
            [CharacterState.Happy] = Happy(),
            [CharacterState.Hurt] = Hurt(),
            [CharacterState.Dodging] = Dodging(),
            [CharacterState.Attack] = Attack(MouthShape.Teeth),
        };
    }

    /// <summary>The villain: a sneer at rest, fury on the hook, out cold when knocked out, and his laugh.</summary>
    public static Dictionary<CharacterState, MotionFrame[]> Villain()
    {
        // Enemy returns a new table on each call, so adding states here leaves the other enemy
        // kinds untouched.
        var motions = Enemy();
        // A single frame holds the picture still, whatever its length. The circling stars are a
        // separate animation, CharacterArt.zadaDizzy.
        motions[CharacterState.KnockedOut] =
        [
            new(new PoseSpec(new FaceSpec(EyeShape.Cross, BrowShape.None, MouthShape.Tongue), HandPose.Rest, new Vector2(1.05f, 0.95f)), 1f),
        ];
        // Happy is missing from the shared enemy table, so among the enemies the villain alone has
        // it, with a laugh in place of the rescued characters' cheer.
        motions[CharacterState.Happy] = Laugh();
        return motions;
    }

    /// <summary>A plain minion.</summary>
    public static Dictionary<CharacterState, MotionFrame[]> Minion()
    {
        var motions = Enemy();
        // The fanged grin shows in the first attack frame only; the second bares its teeth for
        // every attacker.
        motions[CharacterState.Attack] = Attack(MouthShape.FangGrin);
        return motions;
    }

    /// <summary>A shooting minion: the cannon on its head kicks when it fires.</summary>
    public static Dictionary<CharacterState, MotionFrame[]> Shooter()
    {
        var motions = Enemy();
        // The recoil comes from the squash. For the small cannon, whose top is at -84, the first
        // frame brings it down to 50 - 134 x 0.86 = -65.2, and the second throws it up to 50 - 134
        // x 1.04 = -89.4 before the pose ends.
        motions[CharacterState.Shoot] =
        [
            new(new PoseSpec(new FaceSpec(EyeShape.Angry, BrowShape.Angry, MouthShape.Oh), HandPose.Rest, new Vector2(1.1f, 0.86f)), 0.1f),
            new(new PoseSpec(new FaceSpec(EyeShape.Angry, BrowShape.Angry, MouthShape.FangGrin), HandPose.Rest, new Vector2(0.96f, 1.04f)), 0.2f),
        ];
        return motions;
    }

    /// <summary>
    /// The states all enemies share. Attack, Shoot, KnockedOut and Happy are left out, so asking
    /// the sprites of a kind that did not add them throws.
    /// </summary>
    private static Dictionary<CharacterState, MotionFrame[]> Enemy()
    {
        var open = Pose(new FaceSpec(EyeShape.Open, BrowShape.Angry, MouthShape.FangGrin), HandPose.Rest);
        var blink = Pose(new FaceSpec(EyeShape.Closed, BrowShape.Angry, MouthShape.FangGrin), HandPose.Rest);
        // The second Angry frame sits 3 units to the left of the first, so the two shake sideways
        // as they alternate.
        return new()
        {
            [CharacterState.Idle] = [new(open, 2.4f), new(blink, 0.14f)],
            [CharacterState.Angry] =
            [
                new(new PoseSpec(new FaceSpec(EyeShape.Angry, BrowShape.Angry, MouthShape.FangGrin, new Vector2(0, 0.5f)), HandPose.Forward, Squat), 0.14f),
                new(new PoseSpec(new FaceSpec(EyeShape.Angry, BrowShape.Angry, MouthShape.Teeth, new Vector2(0, 0.5f)), HandPose.Half, Stretch, new Vector2(-3, 0)), 0.14f),
            ],
            [CharacterState.Hurt] = Hurt(),
            [CharacterState.Dodging] = Dodging(),
        };
    }

    /// <summary>
    /// The jump is the second frame: it stretches and lifts the body by 7 units. Queue sizes one
    /// frame for all the poses on a sheet, so a larger lift here makes every cell of that
    /// character's sheet taller.
    /// </summary>
    private static MotionFrame[] Happy() =>
    [
        new(new PoseSpec(new FaceSpec(EyeShape.Happy, BrowShape.None, MouthShape.Grin), HandPose.Cheer, Squat), 0.18f),
        new(new PoseSpec(new FaceSpec(EyeShape.Happy, BrowShape.Raised, MouthShape.Grin), HandPose.Cheer, Stretch, new Vector2(0, -7)), 0.18f),
    ];

    // A villain's laugh: eyes shut with glee, a fanged grin thrown wide, shaking.
    private static MotionFrame[] Laugh() =>
    [
        new(new PoseSpec(new FaceSpec(EyeShape.Happy, BrowShape.Angry, MouthShape.Grin, new Vector2(0, -0.4f)), HandPose.Cheer, Squat), 0.16f),
        new(new PoseSpec(new FaceSpec(EyeShape.Happy, BrowShape.Angry, MouthShape.FangGrin, new Vector2(0, -0.4f)), HandPose.Cheer, Stretch, new Vector2(0, -4)), 0.16f),
    ];

    private static MotionFrame[] Hurt() =>
    [
        new(new PoseSpec(new FaceSpec(EyeShape.Squeeze, BrowShape.Worried, MouthShape.Teeth), HandPose.Guard, new Vector2(1.1f, 0.9f)), 0.12f),
        new(new PoseSpec(new FaceSpec(EyeShape.Squeeze, BrowShape.Worried, MouthShape.Wavy), HandPose.Guard, new Vector2(1.04f, 0.96f), new Vector2(3, 0)), 0.12f),
    ];

    /// <summary>
    /// Both frames lean and look left, the second further out, at -8 against -5. The sweat flag
    /// makes the painter add its drop last, over everything else.
    /// </summary>
    private static MotionFrame[] Dodging() =>
    [
        new(new PoseSpec(new FaceSpec(EyeShape.Wide, BrowShape.Raised, MouthShape.Oh, new Vector2(-1, 0), sweat: true), HandPose.Half, Stretch, new Vector2(-5, -3)), 0.25f),
        new(new PoseSpec(new FaceSpec(EyeShape.Wide, BrowShape.Raised, MouthShape.Oh, new Vector2(-1, 0.3f), sweat: true), HandPose.Up, Stretch, new Vector2(-8, -5)), 0.25f),
    ];

    /// <summary>
    /// A lunge to the right and up, then back to the centre in a squat. The mouth argument affects
    /// the first frame only.
    /// </summary>
    private static MotionFrame[] Attack(MouthShape mouth) =>
    [
        new(new PoseSpec(new FaceSpec(EyeShape.Angry, BrowShape.Angry, mouth, new Vector2(1, 0.2f)), HandPose.Forward, Stretch, new Vector2(5, -4)), 0.2f),
        new(new PoseSpec(new FaceSpec(EyeShape.Angry, BrowShape.Angry, MouthShape.Teeth, new Vector2(1, 0.2f)), HandPose.Forward, Squat), 0.2f),
    ];

    private static PoseSpec Pose(FaceSpec face, HandPose hands) => PoseSpec.Of(face, hands);
}
