using DeepHook.Field;
using DeepHook.Platform.Rendering;

namespace DeepHook.UI;

/// <summary>The description of one body kind for the block-description window.</summary>
public sealed class RockInfo
{
    /// <summary>The body kind id described.</summary>
    public int rock;
    public DestroyableCategoryId categoryId;
    public Sprite? visual;
    /// <summary>Key part of the kind's texts ("rockInfo_name_" + label and the like).</summary>
    public string label = "";
    public string name = "";
    public string shortDescription = "";
    public string description = "";
}
