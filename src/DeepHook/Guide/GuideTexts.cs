using DeepHook.UI;

namespace DeepHook.Guide;

/// <summary>The keys of the texts of the tutorial and the intro.</summary>
[TextKeys]
public static class GuideTexts
{
    public const string skip = "cinematicSkip";
}
