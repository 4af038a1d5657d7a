using DeepHook.UI;

namespace DeepHook.Guide;

/// <summary>The keys of the texts of the tutorial and the intro.</summary>
[TextKeys]
public static class GuideTexts
{
    public const string skip = "cinematicSkip";
    public const string slideGrab = "tutorialSlideGrab";
    public const string slideSteer = "tutorialSlideSteer";
    public const string slideRoof = "tutorialSlideRoof";
    public const string slideHero = "tutorialSlideHero";
    public const string slideLift = "tutorialSlideLift";
}
