using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Blocks;

/// <summary>A plain breakable block that shows one character, '0' to 'Z', in random colours inside a glowing frame.</summary>
public class RockText : Rock
{
    public const string TextChild = "text";
    public const string ContourChild = "AroundText/LevelBackgroundLine";
    public const string ContourGlowChild = "AroundText/LevelBackgroundLineGlow";
    public const string GlowChild = "AroundText/Glow";

    /// <summary>The character sprites from '0' (index 0) to 'Z', set by the template.</summary>
    public Sprite?[] letters = Array.Empty<Sprite?>();
    /// <summary>The block's face under the character, set by the template.</summary>
    public Sprite? tile;
    public char letter;
    /// <summary>The character's picture (child "text").</summary>
    public SpriteRenderer? tm;
    public SpriteRenderer? textContourSr, textContourSrGlow;
    public MainModule? psMain;

    protected override void Awake()
    {
        base.Awake();
        tm = transform.Find(TextChild)?.GetComponent<SpriteRenderer>();
        textContourSr = transform.Find(ContourChild)?.GetComponent<SpriteRenderer>();
        textContourSrGlow = transform.Find(ContourGlowChild)?.GetComponent<SpriteRenderer>();
        psMain = transform.Find(GlowChild)?.GetComponent<ParticleSystem>()?.main;
    }

    /// <summary>Shows the single character <paramref name="c"/>.</summary>
    public void SetText(char c)
    {
        letter = c;
        int i = c - RockMachine.firstTextCharacter;
        if (tm != null) tm.sprite = i >= 0 && i < letters.Length ? letters[i] : null;
    }

    public override void Initialize()
    {
        base.Initialize();
        lifeVisual = false;
        SetKind(TRocksExt.TEXT);
        topSr.sortingOrder = Config.im.blockBaseTopImageOrder;
        topSr.sprite = tile;
        var im = Config.im;
        var text = Pick(im.randomTextColorText, Color.White);
        if (tm != null) tm.color = text;
        var contour = Pick(im.randomTextColorContour, Color.White);
        if (textContourSr != null) textContourSr.color = contour;
        if (textContourSrGlow != null) textContourSrGlow.color = contour;
        if (psMain != null) psMain.startColor = text;
    }

    private static Color Pick(Color[] colours, Color none) => colours.Length == 0 ? none : colours[Rng.Range(0, colours.Length)];
}
