using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;

namespace DeepHook.Platform.Localisation;

/// <summary>
/// Shows the text of a key on the <see cref="UI.Text"/> or <see cref="TextMesh"/> of its object, in the
/// selected locale, and shows it again whenever the locale changes.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    private readonly LocalizedString reference = new();
    private object?[]? arguments;

    /// <summary>The key of the text shown; setting it shows the new text at once.</summary>
    public string key
    {
        get => reference.entryKey;
        set => SetKey(value);
    }

    /// <summary>Shows the text of <paramref name="textKey"/> with {0}, {1} ... filled in from <paramref name="textArguments"/>.</summary>
    public void SetKey(string textKey, params object?[] textArguments)
    {
        reference.entryKey = textKey ?? "";
        arguments = textArguments.Length == 0 ? null : textArguments;
        Refresh();
    }

    /// <summary>Writes the key's text in the selected locale into the object's text.</summary>
    public void Refresh()
    {
        if (reference.entryKey.Length == 0) return;
        var shown = arguments == null ? reference.GetLocalizedString() : reference.GetLocalizedString(arguments);
        var uiText = GetComponent<UI.Text>();
        if (uiText != null)
        {
            uiText.text = shown;
            return;
        }
        var mesh = GetComponent<TextMesh>();
        if (mesh != null) mesh.text = shown;
    }

    protected internal override void OnEnable()
    {
        Engine.Current.GetSystem<LocalizedTextRegistry>().Add(this);
        Refresh();
    }

    protected internal override void OnDisable() => Engine.Current.GetSystem<LocalizedTextRegistry>().Remove(this);
}
