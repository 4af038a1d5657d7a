namespace DeepHook.Field;

/// <summary>One category of the block descriptions; its text is "rockInfo_categories_" + <see cref="label"/>.</summary>
public sealed class DestroyableCategory
{
    public string label = "";
    public DestroyableCategoryId id;
    /// <summary>A content note; the game does not read it.</summary>
    public string name = "";
}
