/*
 * Drives a dropdown through its properties and through taps, checking caption, value and reported
 * changes. xUnit constructs the class anew for each test, so each starts with an empty dropdown
 * and an empty changes list, which the listener fills with every reported value.
 */
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tests.UI;

using Text = DeepHook.Platform.UI.Text;

public sealed class DropdownTests : UiFixture
{
    private readonly Dropdown dropdown;
    private readonly Text caption;
    private readonly List<int> changes = new();

    public DropdownTests()
    {
        // Covers x 100 to 700 and y 1000 to 1100, which the tap positions below rely on.
        var go = ImageBox(MakeCanvas("Canvas"), "Language", 100, 1000, 600, 100).gameObject;
        dropdown = go.Add<Dropdown>();
        caption = Box(go.transform, "Label", 0, 0, 600, 100).Add<Text>();
        dropdown.captionText = caption;
        dropdown.onValueChanged.AddListener(changes.Add);
    }

    [Fact]
    public void Options_from_labels_show_the_chosen_one_and_a_new_value_is_reported()
    {
        dropdown.AddOptions(new List<string> { "English", "Français" });
        Assert.Equal("English", caption.text);
        dropdown.value = 1;
        // Setting the same value again reports nothing, and the silent setter updates the caption
        // without a report, so one entry remains.
        dropdown.value = 1;
        dropdown.SetValueWithoutNotify(0);
        Assert.Equal(new[] { 1 }, changes);
        Assert.Equal("English", caption.text);
    }

    [Fact]
    public void An_empty_drop_down_keeps_the_value_0()
    {
        dropdown.AddOptions(new List<string> { "English" });
        dropdown.ClearOptions();
        // With no options the value stays 0, and as nothing changed, nothing is reported.
        dropdown.value = 3;
        Assert.Equal(0, dropdown.value);
        Assert.Equal("", caption.text);
        Assert.Empty(changes);
    }

    [Fact]
    public void A_click_opens_the_list_and_a_click_on_an_option_chooses_it_and_closes_the_list()
    {
        dropdown.AddOptions(new List<string> { "English", "Français", "Deutsch" });
        pointer.Tap(new Vector2(400, 1050));
        Frames(2);
        Assert.True(dropdown.isExpanded);
        // The list hangs below y 1000; one and a half rows down is the middle of the second
        // option, index 1.
        pointer.Tap(new Vector2(400, 1000 - dropdown.itemHeight * 1.5f));
        Frames(3);
        Assert.False(dropdown.isExpanded);
        Assert.Equal(1, dropdown.value);
        Assert.Equal("Français", caption.text);
        pointer.Tap(new Vector2(400, 1050));
        Frames(2);
        // A tap outside the box closes the list without choosing.
        pointer.Tap(new Vector2(1000, 1800));
        Frames(3);
        Assert.False(dropdown.isExpanded);
        Assert.Equal(new[] { 1 }, changes);
    }
}
