/*
 * Draws one posed character in design units, where the body's centre is the origin, Y grows
 * downwards and the body is 100 wide. Draw sets the pose on the sketch first and then calls the
 * painters in back-to-front order, since later shapes cover earlier ones. Bounds works out,
 * without drawing, the box those shapes need, and CharacterRenderer sizes its canvases from it.
 * The tables Top and HalfWidth must therefore keep up with what HeadwearPainter draws.
 */
using DeepHook.Content.Art;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Characters;

/// <summary>
/// Draws a whole character, back to front: what grows behind the head, feet, body, face, what sits on
/// the head, hands. Portraits leave out the feet and hands.
/// </summary>
internal static class CharacterPainter
{
    /// <summary>Design units around every drawing, for the cartoon line.</summary>
    private const float Margin = 5f;
    /// <summary>Where the feet stand: poses squash and stretch about it.</summary>
    private const float Ground = 50f;

    public static void Draw(Sketch s, CharacterLook look, PoseSpec pose, bool portrait)
    {
        // Comes before any shape, so that the squash and offset apply to all of them.
        s.SetPose(pose.squash, pose.offset, Ground);
        HeadwearPainter.Back(s, look);
        bool limbs = !portrait && look.hands;
        if (limbs) Feet(s, look);
        Body(s, look);
        AccessoryPainter.Body(s, look);
        FacePainter.Draw(s, look, pose.face);
        AccessoryPainter.Face(s, look);
        HeadwearPainter.Front(s, look);
        // Hands go on after the face and headwear, so guarding or raised hands show in front of
        // them.
        if (limbs) Hands(s, look, pose.hands);
        if (pose.face.sweat) FacePainter.Sweat(s);
    }

    /// <summary>The box, in design units, that holds the character in every one of the poses.</summary>
    public static (Vector2 min, Vector2 max) Bounds(CharacterLook look, bool portrait, IEnumerable<PoseSpec> poses)
    {
        // The widest hands, in the Half pose, reach 58 + 9.5 = 67.5, hence 68. Without hands the
        // floor is 58, and wider headwear overrides either one.
        float half = MathF.Max(look.hands && !portrait ? 68f : 58f, HalfWidth(look.headwear));
        // Feet reach down to 46 + 8.5 = 54.5, within 58. A portrait has none and stops at 52,
        // unless a scarf needs the room.
        float top = Top(look.headwear), bottom = portrait && !look.accessories.HasFlag(Accessory.Scarf) ? 52f : 58f;
        // Starting from the opposite extremes lets the first corner replace both. With no poses
        // the box would stay inside out, so callers must pass at least one.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var pose in poses)
            foreach (var corner in new Vector2[] { new(-half, top), new(half, bottom) })
            {
                // Scaling is about the ground line, then the offset is added. For the hero's top
                // of -90 in a Stretch lifted by 7, Y becomes 50 - 140 x 1.06 - 7 = -105.4. Two
                // opposite corners are enough because nothing rotates.
                var placed = new Vector2(corner.X * pose.squash.X, Ground + (corner.Y - Ground) * pose.squash.Y) + pose.offset;
                min = Vector2.Min(min, placed);
                max = Vector2.Max(max, placed);
            }
        return (min - new Vector2(Margin), max + new Vector2(Margin));
    }

    /// <summary>
    /// The highest point of each headwear, negative being up. The default of -56 still covers a
    /// raised hand, whose top is at -46 - 9.5 = -55.5. New headwear taller than that needs an arm
    /// here, or its top may be cut off.
    /// </summary>
    private static float Top(Headwear headwear) => headwear switch
    {
        Headwear.SpikyHair => -68f,
        Headwear.Bob or Headwear.Pigtails or Headwear.Bandana or Headwear.Ponytail => -58f,
        Headwear.Mohawk or Headwear.CatEars or Headwear.Cannon or Headwear.Sprout => -84f,
        Headwear.Beanie or Headwear.PropellerCap => -72f,
        Headwear.Cap or Headwear.Bow or Headwear.Headphones => -64f,
        Headwear.Beret => -70f,
        Headwear.TopHat => -106f,
        Headwear.Crown or Headwear.Antennae => -88f,
        Headwear.PartyHat => -109f,
        Headwear.BunnyEars => -116f,
        Headwear.CowboyHat => -82f,
        Headwear.MinerHelmet or Headwear.CurlyHair => -68f,
        Headwear.ChefHat => -98f,
        Headwear.HeroTuft or Headwear.Headband => -90f,
        Headwear.Bun => -80f,
        Headwear.Horns or Headwear.BigCannon => -94f,
        Headwear.SmallHorns => -70f,
        _ => -56f,
    };

    /// <summary>
    /// Zero means the headwear is no wider than the floor in Bounds. A value of 66 matters only
    /// when hands are left out, as 68 already exceeds it.
    /// </summary>
    private static float HalfWidth(Headwear headwear) => headwear switch
    {
        Headwear.Ponytail => 75f,
        Headwear.Pigtails or Headwear.Bandana or Headwear.CowboyHat => 72f,
        Headwear.Cap => 70f,
        Headwear.Headband or Headwear.CurlyHair => 68f,
        Headwear.Horns or Headwear.Headphones or Headwear.MinerHelmet => 66f,
        _ => 0f,
    };

    private static void Feet(Sketch s, CharacterLook look)
    {
        var shoe = Tone.Dark(look.body, 0.4f);
        for (int side = -1; side <= 1; side += 2)
        {
            // Each foot spans Y 37.5 to 54.5. The body is drawn afterwards and hides the upper
            // part, so the feet seem to come out from under it.
            var c = new Vector2(side * 20f, 46f);
            s.Ellipse(c, new Vector2(13.5f, 8.5f), s.Radial(c + new Vector2(-3, -4), 16f, ColorRamp.Of(Tone.Light(shoe, 0.25f), shoe)), Tone.Ink(look.body));
        }
    }

    /// <summary>
    /// The round body: a dark rim with a lit body laid a little up and to the left on it, which leaves a
    /// shaded crescent below, then the shine.
    /// </summary>
    private static void Body(Sketch s, CharacterLook look)
    {
        Color body = look.body;
        // The half-width of 50 is what CharacterRenderer.DesignBody counts on; changing it would
        // make bodies differ from their look's size.
        s.Ellipse(Vector2.Zero, new Vector2(50f, 48f), Tone.Dark(body, 0.3f), Tone.Ink(body));
        // Both ellipses reach up to -48, but this one ends at 41 and the rim at 48, which leaves a
        // crescent 7 units deep at the bottom.
        s.Ellipse(new Vector2(-1.5f, -3.5f), new Vector2(48f, 44.5f), s.Radial(new Vector2(-16, -22), 80f,
            new ColorRamp((0f, Tone.Light(body, 0.38f)), (0.45f, body), (1f, Tone.Dark(body, 0.2f)))));
        s.Ellipse(new Vector2(-20, -28), new Vector2(14, 8.5f), Tone.Alpha(Color.White, 0.55f));
        s.Circle(new Vector2(-35, -13), 3.8f, Tone.Alpha(Color.White, 0.45f));
    }

    private static void Hands(Sketch s, CharacterLook look, HandPose pose)
    {
        if (pose == HandPose.Hidden) return;
        Color body = look.body, ink = Tone.Ink(body);
        for (int side = -1; side <= 1; side += 2)
        {
            var c = HandAt(pose, side);
            s.Circle(c, 9.5f, s.Radial(c + new Vector2(-3, -3), 13f, ColorRamp.Of(Tone.Light(body, 0.35f), Tone.Dark(body, 0.1f))), ink);
        }
    }

    /// <summary>
    /// Centres mirror about the middle through side, which is -1 or 1. Rest takes the default arm;
    /// Hidden never gets here because Hands returns first.
    /// </summary>
    private static Vector2 HandAt(HandPose pose, int side) => pose switch
    {
        HandPose.Up => new Vector2(side * 46f, -46f),
        HandPose.Half => new Vector2(side * 58f, -20f),
        HandPose.Cheer => new Vector2(side * 56f, -36f),
        HandPose.Guard => new Vector2(side * 28f, 26f),
        HandPose.Forward => new Vector2(side * 40f, 14f),
        _ => new Vector2(side * 47f, 22f),
    };
}
