/*
 * Draws sample sprites on canvases in painter's order, where later calls cover or tint what is
 * already there. All yields each canvas with a name and draws it only when the caller reaches it.
 * The drawing methods share no state: each call starts a fresh canvas, which is why ElectricBlock
 * can draw straight onto the stone block it gets. Outlines and drop shadows come last because they
 * are made from the finished shape.
 */
using DeepHook.Content.Art;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Content;

/// <summary>Sprites of the kinds the game draws, made with the toolkit to show that it can.</summary>
internal static class ExampleSprites
{
    /// <summary>
    /// Sets the canvas size of the square sprites, but the literal points in the crack, Face and
    /// Bomb do not scale with it and must be changed by hand if it changes.
    /// </summary>
    private const int Block = (int)ArtScale.PixelsPerUnit;

    public static IEnumerable<(string name, PixelCanvas canvas)> All()
    {
        yield return ("block", StoneBlock(cracked: false));
        yield return ("blockCracked", StoneBlock(cracked: true));
        yield return ("blockElectric", ElectricBlock());
        yield return ("coin", Coin());
        yield return ("face", Face());
        yield return ("bomb", Bomb());
        yield return ("button", Button("PLAY"));
        yield return ("skyline", Skyline());
    }

    public static PixelCanvas StoneBlock(bool cracked)
    {
        var c = new PixelCanvas(Block, Block);
        c.FillRoundedRect(2, 2, Block - 4, Block - 4, 9f,
            Paint.Linear(new Vector2(0, 0), new Vector2(0, Block), new Color(150, 120, 95), new Color(100, 75, 60)));
        // Multiplying by greys from 170 to 255 keeps between two thirds and all of the base
        // colour, so the noise can only darken the stone.
        c.Overlay(Paint.Noise(10f, 11, ColorRamp.Of(new Color(170, 170, 170), Color.White), octaves: 4), BlendMode.Multiply);
        c.Bevel(4f, 0.8f);
        if (cracked)
        {
            Vector2[] crack = [new(14, 6), new(22, 20), new(19, 31), new(30, 40), new(29, 57)];
            // With alpha locked, the crack recolours pixels the block already covers and cannot
            // spill into the transparent corners. The lock must come off again before the border
            // is stroked, since the border's soft edge needs to change alpha.
            c.alphaLocked = true;
            c.DrawPolyline(crack, 2.5f, new Color(50, 35, 28));
            // The side crack starts at (22, 20), a point of the main crack, so the two join.
            c.DrawPolyline([new(22, 20), new(36, 24), new(44, 18)], 1.6f, new Color(50, 35, 28));
            c.alphaLocked = false;
        }
        c.InnerShadow(new Vector2(0, -2), 3f, new Color(255, 240, 220, 90));
        return c.StrokeRoundedRect(2, 2, Block - 4, Block - 4, 9f, 2f, new Color(45, 30, 25));
    }

    public static PixelCanvas ElectricBlock()
    {
        var c = StoneBlock(cracked: false);
        // The bolt gets its own canvas so that the shadow follows the bolt and not the whole
        // block. With no offset the shadow spreads evenly and reads as a glow, and the additive
        // blend then brightens the stone instead of hiding it.
        var glow = new PixelCanvas(Block, Block)
            .DrawPolyline([new(8, 34), new(20, 26), new(28, 38), new(40, 24), new(48, 36), new(57, 28)], 3f, new Color(120, 220, 255))
            .DropShadow(Vector2.Zero, 8f, new Color(60, 160, 255, 200));
        return c.Draw(glow, 0, 0, BlendMode.Add);
    }

    public static PixelCanvas Coin()
    {
        var centre = new Vector2(Block / 2f);
        var c = new PixelCanvas(Block, Block);
        // The gradient's centre sits 8 pixels up and left of the coin's. The far rim is about 27 +
        // 11.3 = 38.3 pixels from it, just past the radius of 36, so the darkest colour is reached
        // only at the lower right edge.
        c.FillCircle(centre, 27f, Paint.Radial(centre - new Vector2(8, 8), 36f,
            ColorRamp.Even(new Color(255, 240, 150), new Color(240, 180, 40), new Color(180, 110, 20))));
        c.FillRing(centre, 22f, 19.5f, new Color(190, 120, 20));
        c.DrawTextCentered("$", centre, 3.4f, new Color(170, 100, 15));
        c.DrawArc(centre, 23.5f, 100f, 70f, 2.5f, new Color(255, 255, 230, 200), BlendMode.Add);
        return c.Outline(2f, new Color(90, 55, 10));
    }

    public static PixelCanvas Face()
    {
        var c = new PixelCanvas(Block, Block);
        var centre = new Vector2(32, 34);
        c.FillCircle(centre, 25f, Paint.Radial(new Vector2(26, 26), 34f, new Color(255, 215, 180), new Color(220, 160, 120)));
        c.FillPolygon([new(8, 30), new(14, 12), new(32, 6), new(50, 12), new(56, 30), new(44, 20), new(30, 22), new(20, 18)],
            new Color(90, 55, 35));
        c.FillEllipse(new Vector2(23, 33), new Vector2(5.5f, 7f), Color.White);
        c.FillEllipse(new Vector2(41, 33), new Vector2(5.5f, 7f), Color.White);
        // Both pupils sit 1 pixel right of and 2 below their eye's centre, so the eyes look the
        // same way; move them together.
        c.FillCircle(new Vector2(24, 35), 3f, new Color(40, 30, 60));
        c.FillCircle(new Vector2(42, 35), 3f, new Color(40, 30, 60));
        // The gradient's radius equals the circle's, so the blush has faded to nothing at the rim
        // and shows no hard edge.
        c.FillCircle(new Vector2(17, 44), 5f, Paint.Radial(new Vector2(17, 44), 5f, new Color(255, 120, 120, 150), Color.Transparent));
        c.FillCircle(new Vector2(47, 44), 5f, Paint.Radial(new Vector2(47, 44), 5f, new Color(255, 120, 120, 150), Color.Transparent));
        c.DrawArc(new Vector2(32, 42), 9f, 200f, 140f, 2.5f, new Color(120, 50, 40));
        return c.Outline(2f, new Color(60, 35, 25));
    }

    public static PixelCanvas Bomb()
    {
        var c = new PixelCanvas(Block, Block);
        // The fuse and cap are drawn before the body, which covers the cap's lower edge: (39, 24)
        // is about 16.6 pixels from the body's centre, inside its radius of 20.
        c.DrawLine(new Vector2(40, 22), new Vector2(48, 10), 3f, new Color(140, 110, 70));
        c.FillRect(34, 16, 10, 8, new Color(90, 90, 100));
        c.FillCircle(new Vector2(30, 38), 20f, Paint.Radial(new Vector2(24, 30), 26f, new Color(90, 90, 110), new Color(20, 20, 28)));
        c.FillEllipse(new Vector2(23, 30), new Vector2(5, 3.5f), new Color(255, 255, 255, 120), BlendMode.Add);
        c.FillPolygon(PolygonShapes.Star(new Vector2(49, 9), 7f, 3f, 6), new Color(255, 200, 60), BlendMode.Add);
        return c.Outline(1.5f, new Color(10, 10, 14));
    }

    public static PixelCanvas Button(string label)
    {
        // The body ends at y = 56 on a canvas 64 high, which leaves 8 pixels for a shadow moved
        // down by 4 and blurred by 4.
        var c = new PixelCanvas(160, 64);
        c.FillRoundedRect(4, 4, 152, 52, 14f, Paint.Linear(new Vector2(0, 4), new Vector2(0, 56), new Color(120, 220, 90), new Color(40, 150, 50)));
        c.Bevel(3f, 0.7f);
        c.DrawTextCentered(label, new Vector2(80, 31), 4f, Color.White);
        return c.DropShadow(new Vector2(0, 4), 4f, new Color(0, 0, 0, 140));
    }

    public static PixelCanvas Skyline()
    {
        var c = new PixelCanvas(270, 160);
        c.Fill(Paint.Linear(Vector2.Zero, new Vector2(0, 160), ColorRamp.Even(new Color(30, 20, 70), new Color(200, 90, 120), new Color(255, 190, 120))));
        c.FillCircle(new Vector2(200, 70), 24f, new Color(255, 240, 200, 200), BlendMode.Add);
        // The fixed seed gives the same skyline on each call. Width, height, windows and spacing
        // all draw from this one sequence, so an extra draw anywhere changes everything after it.
        var random = new Random(4);
        // Buildings start 18 to 33 pixels apart and are 16 to 29 wide, so some overlap and others
        // leave a gap of sky. Starting at -10 lets the first one run off the left edge.
        for (float x = -10; x < 270; x += random.Next(18, 34))
        {
            float width = random.Next(16, 30), top = random.Next(50, 120);
            c.FillRect(x, top, width, 160 - top, new Color(25, 20, 45));
            for (float wy = top + 6; wy < 150; wy += 9)
                for (float wx = x + 4; wx < x + width - 4; wx += 7)
                    if (random.Next(3) == 0) c.FillRect(wx, wy, 3, 4, new Color(255, 220, 120, 220));
        }
        return c;
    }
}
