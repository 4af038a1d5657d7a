using DeepHook.Platform.Core;

namespace DeepHook.Platform.Services;

/// <summary>The desktop's share sheet: the text goes to the clipboard for the player to paste where they like.</summary>
public sealed class ClipboardShareSheet : IShareSheet
{
    private readonly IClipboard? clipboard;

    /// <summary>With no clipboard every share fails.</summary>
    public ClipboardShareSheet(IClipboard? clipboard) => this.clipboard = clipboard;

    public event Action<ShareResult>? completed;

    public void ShareText(string text)
    {
        var copied = clipboard != null && clipboard.TrySetText(text);
        Log.Write(copied ? "Share: the text is on the clipboard" : "Share: the clipboard is not available; nothing was shared");
        var result = copied ? ShareResult.Success : ShareResult.Failed;
        Engine.Current.Post(() => completed?.Invoke(result));
    }
}
