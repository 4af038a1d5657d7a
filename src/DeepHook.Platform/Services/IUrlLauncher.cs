namespace DeepHook.Platform.Services;

/// <summary>Hands a page to the desktop's browser.</summary>
public interface IUrlLauncher
{
    /// <summary>Opens <paramref name="url"/>, an absolute http or https address; false when the system could not.</summary>
    bool TryOpen(Uri url);
}
