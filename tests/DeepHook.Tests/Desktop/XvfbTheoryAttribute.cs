namespace DeepHook.Tests.Desktop;

/// <summary>A table of cases that need a real window: skipped, with the reason, where xvfb-run is missing.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (!DesktopRun.XvfbAvailable) Skip = XvfbFactAttribute.MissingReason;
    }
}
