using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>One hook type of the catalogue; its index in the catalogue is the hook's id everywhere.</summary>
public sealed class HookSkin
{
    public const int defaultPrice = 3000;

    public Sprite? chainLink;
    /// <summary>The hook's picture while it holds something, and on every screen.</summary>
    public Sprite? attachedAndUI;
    public Color attachedAndUIColor = Color.White;
    /// <summary>The hook's picture while free.</summary>
    public Sprite? detached;
    public Color detachedColor = Color.White;
    /// <summary>Weight of this type when a gift picks a hook.</summary>
    public float giftChance;
    /// <summary>Filled from the registry's comma-separated names when the registry wakes.</summary>
    public string name = "";
    /// <summary>May be offered as the reward for sharing.</summary>
    public bool sharable;
    public int price = defaultPrice;
    /// <summary>The type's stat biases, 50 neutral.</summary>
    public HookBonuses bonuses = new();
    public List<HookSpecialPowerSelection> specialPowers = new();
}
