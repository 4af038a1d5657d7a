namespace DeepHook.Tests.Desktop;

/// <summary>A test that drives a real window from outside: skipped, with the reason, where xvfb-run or xdotool is missing.</summary>
public sealed class DrivenWindowFactAttribute : FactAttribute
{
    public DrivenWindowFactAttribute()
    {
        if (!DesktopRun.XvfbAvailable) Skip = XvfbFactAttribute.MissingReason;
        else if (!DesktopRun.XdotoolAvailable) Skip = "xdotool is not installed (apt-get install xdotool): this test clicks in the window.";
    }
}
