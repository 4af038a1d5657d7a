namespace DeepHook.Guide;

/// <summary>One entry of the tutorial list kept in the player settings; stored by its kind id and a done flag.</summary>
public sealed class TutorialItem
{
    /// <summary>The body kind id the entry is about.</summary>
    public int rockExtId;
    public bool done;
}
