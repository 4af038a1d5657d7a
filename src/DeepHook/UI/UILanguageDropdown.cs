/*
 * Each enable starts a routine that waits for the locales, then refills the dropdown; a pick
 * returns as an index into the same locale list.
 */
using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.UI;

namespace DeepHook.UI;

/// <summary>The languages the game offers, each by its own name; choosing one switches every text.</summary>
public sealed class UILanguageDropdown : MonoBehaviourBase
{
    public Dropdown? dropdown;

    protected override void Awake() => dropdown = GetComponent<Dropdown>();

    protected override void OnEnable() => StartRoutine(waitForLocalesCr());

    public IEnumerator waitForLocalesCr()
    {
        while (!Config.localesLoaded) yield return null;
        LoadChoices();
    }

    public void LoadChoices()
    {
        if (dropdown == null) return;
        var locales = Localiser.availableLocales;
        var labels = new List<string>(locales.Count);
        // Stays 0, the first entry, when no locale matches the selected one.
        int selected = 0;
        for (int i = 0; i < locales.Count; i++)
        {
            labels.Add(locales[i].nativeName);
            if (locales[i] == Localiser.selectedLocale) selected = i;
        }
        dropdown.ClearOptions();
        dropdown.AddOptions(labels);
        // Set silently, so that refilling the list does not itself switch the locale.
        dropdown.SetValueWithoutNotify(selected);
        // Removed before adding, because this runs again on each enable and listeners would
        // otherwise pile up.
        dropdown.onValueChanged.RemoveListener(LocaleSelected);
        dropdown.onValueChanged.AddListener(LocaleSelected);
    }

    public static void LocaleSelected(int index)
    {
        var locales = Localiser.availableLocales;
        // Labels keep the list's order, so the index fits directly; with 3 locales, -1 or 3
        // changes nothing.
        if (index >= 0 && index < locales.Count) Localiser.selectedLocale = locales[index];
    }
}
