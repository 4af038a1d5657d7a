namespace DeepHook.Tests.Desktop;

/// <summary>A test that needs a real window: skipped, with the reason, where xvfb-run is missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public const string MissingReason = "xvfb-run is not installed (apt-get install xvfb): picture tests need a virtual display.";

    public XvfbFactAttribute()
    {
        if (!DesktopRun.XvfbAvailable) Skip = MissingReason;
    }
}
