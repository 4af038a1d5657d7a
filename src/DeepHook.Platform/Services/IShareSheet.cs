namespace DeepHook.Platform.Services;

/// <summary>The system's share sheet: share a text, learn how it ended on a later frame.</summary>
public interface IShareSheet
{
    event Action<ShareResult>? completed;

    void ShareText(string text);
}
