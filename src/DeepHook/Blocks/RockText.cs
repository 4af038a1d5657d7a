using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Rendering;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the letter block until the special blocks are built: a plain block showing one character on its child "Letter".</summary>
public class RockText : Rock
{
    public const string LetterChild = "Letter";

    /// <summary>The letter sprites from '0' (index 0) to 'Z', set by the template.</summary>
    public Sprite?[] letters = Array.Empty<Sprite?>();
    public char letter;

    private SpriteRenderer? letterSr;

    protected override void Awake()
    {
        base.Awake();
        letterSr = transform.Find(LetterChild)?.GetComponent<SpriteRenderer>();
    }

    /// <summary>Shows the single character <paramref name="txt"/>.</summary>
    public void SetText(char txt)
    {
        letter = txt;
        int i = txt - RockMachine.firstTextCharacter;
        if (letterSr != null) letterSr.sprite = i >= 0 && i < letters.Length ? letters[i] : null;
    }

    public override void Initialize()
    {
        base.Initialize();
        SetKind(TRocksExt.TEXT);
        if (letterSr != null) letterSr.sortingOrder = Config.im.blockBaseTopImageOrder + 1;
    }
}
