/*
 * Checks that a name which is not an achievement kind, even that of a real type, is refused with a
 * null result and one log line.
 */
using DeepHook.Platform.Core;
using DeepHook.UI;

namespace DeepHook.Tests.Core;

public sealed class AchievementLogicKindsTests
{
    [Theory]
    [InlineData("System.IO.File")]
    [InlineData("DeepHook.Core.Bootstrap")]
    [InlineData("")]
    public void A_name_that_is_no_achievement_kind_makes_no_component(string logic)
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var target = new GameObject("Controller");
        using var log = new Hub.LogLines();

        Assert.Null(AchievementLogicKinds.AddTo(target, logic));

        var components = new List<Component>();
        target.GetComponents(components);
        // The one component left is what a new GameObject starts with, so nothing was added.
        Assert.Single(components);
        Assert.Single(log.lines, l => l.Contains("achievement kind"));
    }
}
