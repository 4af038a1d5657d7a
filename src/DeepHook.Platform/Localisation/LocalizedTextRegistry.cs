using DeepHook.Platform.Core;

namespace DeepHook.Platform.Localisation;

/// <summary>
/// The texts shown by key in one engine's scenes, told to refresh when the locale changes. It listens to
/// the localisation only while its engine runs, so a finished engine's objects are let go.
/// </summary>
internal sealed class LocalizedTextRegistry : EngineSystem
{
    private readonly List<LocalizedText> shown = new();
    private readonly Action<Locale> onLocaleChanged;

    public LocalizedTextRegistry()
    {
        onLocaleChanged = _ => RefreshAll();
        Localiser.selectedLocaleChanged += onLocaleChanged;
    }

    public void Add(LocalizedText text) => shown.Add(text);

    public void Remove(LocalizedText text) => shown.Remove(text);

    private void RefreshAll()
    {
        for (int i = 0; i < shown.Count; i++) shown[i].Refresh();
    }

    protected internal override void OnShutdown()
    {
        Localiser.selectedLocaleChanged -= onLocaleChanged;
        shown.Clear();
    }
}
