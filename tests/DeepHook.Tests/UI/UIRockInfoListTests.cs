/*
 * Opens the list of block descriptions by tapping "show all" in a description popup, then compares
 * its entries with Config.im.rockInfo. Time.timeScale carries the pause: it is 0 while the list is
 * open, and closing sets it back to 1 only if the list was opened from the popup, not by
 * Show(false).
 */
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Scenes;
using DeepHook.Tests.Arsenal;
using DeepHook.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.UI;

/// <summary>The list of every block description, opened from a description popup during a level.</summary>
public sealed class UIRockInfoListTests
{
    private const string Close = "/Canvas/PanelDictionnary/List/Panel/Close";

    [Fact]
    public void Show_all_lists_every_kind_once_with_its_picture_and_texts_and_closing_resumes_the_level()
    {
        using var a = new Arena();
        a.Block(new Vector2(-3f, -4f), r => r.extId = TRocksExt.MAGNET);
        a.gc.OnRockInfoButtonPressed();
        var watcher = a.gc.rockDescriptionWatcher!;
        var showAll = watcher.transform.Find(RockDescriptionWatcher.BoxPath + "/" + MainScenePopups.ShowAllName)!.gameObject;
        var menus = new MenuRig(a.game);
        // The popup's button lies in the world, so the tap needs its centre projected to the
        // screen.
        var at = Camera.main!.WorldToScreenPoint(new Vector3(MenuRig.Centre(showAll), 0f));
        a.game.pointer.Tap(new Vector2(at.X, at.Y));
        a.game.Seconds(0.2f);

        var list = a.gc.uiRockInfoList!;
        Assert.True(list.gameObject.activeSelf);
        Assert.False(watcher.window!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        var infos = Config.im.rockInfo;
        // Equal counts also rule out a leftover template or duplicate among the container's
        // children.
        Assert.Equal(infos.Length, list.containerRt!.childCount);
        for (int i = 0; i < infos.Length; i++)
            Assert.NotNull(list.containerRt.GetChild(i).GetComponent<UIRockInfoListItem>()!.img!.sprite);
        // Entries stand in the order of rockInfo, so the index found there also picks the matching
        // child.
        int magnet = Array.FindIndex(infos, info => info.rock == (int)TRocksExt.MAGNET);
        var entry = list.containerRt.GetChild(magnet).GetComponent<UIRockInfoListItem>()!;
        Assert.Equal("Type: Magnet block\n- Around you\n- It drifts toward the hook head wherever it goes.", entry.txt!.text);

        menus.Tap(Close, 0.2f);
        Assert.False(list.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(a.gc.uiRockInfoButtonGo!.activeSelf);

        // a second opening rebuilds the entries rather than adding to them; closing it alone resumes nothing
        list.Show(false);
        Assert.Equal(infos.Length, list.containerRt.childCount);
        menus.Tap(Close, 0.2f);
        Assert.Equal(0f, Time.timeScale);
    }
}
