using System.Collections;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Services;
using DeepHook.Platform.Timing;
using DeepHook.Platform.Tweens;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;
using P = DeepHook.Core.GameControllerPaths;

namespace DeepHook.Core;

// After a level: the end panels' buttons, the one pending popup a press may show instead, the hook
// unsealing drawn once per play, and the scene changes behind the loading cover.
public partial class GameController
{
    public const int menuScene = 0;
    public const int playScene = 1;
    public const float loadingFadeSeconds = 0.5f;
    public const string RateScreenshotName = "SomeLevel";
    public const int levelMapCityOrder = 199;
    public const int levelMapBackgroundOrder = 198;
    public const string ShipLeft = "ShipLeft";
    public const string ShipRight = "ShipRight";
    public const string Stars = "Stars";

    public void CheckAndRestart()
    {
        if (!PopupCheck(false)) Restart();
    }

    public void CheckAndLoadMenu()
    {
        if (!PopupCheck(true)) LoadMenu();
    }

    /// <summary>The level-succeeded panel's continue button: the level map of the play scene.</summary>
    public void CheckAndHide()
    {
        if (uiPauseOver == null || PopupCheck(true)) return;
        sm?.ButtonYes();
        Config.im.Anal("endLevelClickNext", "levelId", Config.currentLevel);
        uiPauseOver.levelSucceedToShow?.Hide();
    }

    /// <summary>The next level, once the player has saved enough friends for it; the last level leads to the level map.</summary>
    public void CheckAndLoadNextLevelCheck()
    {
        var next = Config.GetNextLevel();
        if (next == null)
        {
            CheckAndHide();
            return;
        }
        int req = next.friendsRequiredCount == -1 ? Config.GetFriendReqCount(Config.currentLevel + 1) : next.friendsRequiredCount;
        int total = Config.playerProgression.GetTotalFriendsCount();
        if (total < req)
        {
            ShowFriendsRequired(total, req);
            return;
        }
        if (!PopupCheck(false)) LoadNextLevelCheck();
    }

    /// <summary>The pause panel's resume button.</summary>
    public void Resume()
    {
        sm?.ButtonNo();
        uiPauseOver?.Hide();
    }

    /// <summary>Shows the first pending popup, or takes the pending break; true when the press was used so.</summary>
    public bool PopupCheck(bool toMenu)
    {
        PopupCheckUnseal(false);
        uiRate?.gameObject.SetActive(false);
        uiSocial?.gameObject.SetActive(false);
        uiShare?.gameObject.SetActive(false);
        if (uiRate is { shouldShow: true })
        {
            PlatformServices.screenCapture.CaptureScreenshot(RateScreenshotName);
            uiRate.Show();
            uiRate.shouldShow = false;
        }
        else if (uiShare is { shouldShow: true })
        {
            uiShare.Show();
            uiShare.shouldShow = false;
        }
        else if (uiSocial is { shouldShow: true })
        {
            uiSocial.Show();
            uiSocial.shouldShow = false;
        }
        else if (shouldShowAd)
        {
            shouldShowAd = false;
            if (toMenu) OnAdLoadMenuHide();
            else OnAdRestartHide();
        }
        else return false;
        return true;
    }

    /// <summary>Draws, at most once per play, a hook for the hooks screen to unseal.</summary>
    public void PopupCheckUnseal(bool toMenu)
    {
        if (unsealCount != 0 || !ShouldUnseal()) return;
        int hook = GetRandomUnsealableHook();
        if (hook >= 0) hookToUnseal = hook;
    }

    public bool ShouldUnseal()
    {
        var im = Config.im;
        var settings = Config.playerSettings;
        if (settings.hooksUnsealed.Count >= im.skins.Length || !levelOver) return false;
        float chance = im.Y_hookUnsealChance * im.hookUnsealChance.Evaluate(settings.playCountSinceLastHookUnseal / im.X_hookUnsealLevelCount);
        if (Rng.value >= chance) return false;
        settings.playCountSinceLastHookUnseal = 0;
        unsealCount++;
        return true;
    }

    /// <summary>A hook neither owned nor unsealed, among those the player's progress has reached; -1 when none.</summary>
    public int GetRandomUnsealableHook()
    {
        var skins = Config.im.skins;
        var settings = Config.playerSettings;
        int parts = Config.puzzleConfigs[0].GetTotalParts();
        int perSixth = skins.Length / 6;
        int sixth = (int)MathF.Floor(Config.currentLevel / (float)parts * 6f);
        int limit = perSixth * (sixth + 1);
        var candidates = new List<int>();
        for (int i = 0; i < skins.Length && i <= limit; i++)
            if (!settings.hooksUnsealed.Contains(i) && !settings.hooks.Contains(i)) candidates.Add(i);
        return candidates.Count == 0 ? -1 : candidates[Rng.Range(0, candidates.Count)];
    }

    public void Restart()
    {
        sm?.ButtonYes();
        Config.SavePlayerProgression(false);
        Config.SavePlayerSettings(false);
        StartRoutine(loadScene(playScene));
    }

    public void LoadMenu()
    {
        sm?.ButtonYes();
        Config.SavePlayerSettings(false);
        StartRoutine(loadScene(menuScene));
    }

    /// <summary>The level after this one (the last stays the last), played at once.</summary>
    public void LoadNextAvailableLevel()
    {
        Config.currentLevel = Config.GetNextAvailableLevel(-1);
        Restart();
    }

    public void LoadNextLevelCheck()
    {
        sm?.ButtonYes();
        LoadNextAvailableLevel();
    }

    public void OnAdRestartHide()
    {
        sm?.ResumeAll();
        Restart();
    }

    public void OnAdLoadMenuHide()
    {
        sm?.ResumeAll();
        LoadMenu();
    }

    /// <summary>Loads a scene behind the loading cover; a second load while one is under way does nothing.</summary>
    public IEnumerator loadScene(int id)
    {
        if (Config.loading) yield break;
        Config.loading = true;
        sm?.FadeAllSongs();
        ShowLoading(GameObject.Find(P.Canvas)?.transform as RectTransform);
        while (!loadingAnimDone) yield return null;
        var load = SceneManager.LoadSceneAsync(id);
        while (!load.isDone) yield return null;
    }

    /// <summary>Fades the loading cover in over <paramref name="parent"/>; when it covers the screen the load may go on.</summary>
    public void ShowLoading(RectTransform? parent)
    {
        var cover = LoadingCover(parent);
        if (cover == null)
        {
            OnLoadingScreenShowing();
            return;
        }
        cover.SetActive(true);
        var rt = cover.Rect();
        if (parent != null) rt.SetParent(parent, false);
        rt.anchoredPosition = Vector2.Zero;
        rt.localScale = Vector3.One;
        rt.offsetMin = Vector2.Zero;
        rt.offsetMax = Vector2.Zero;
        rt.SetAsLastSibling();
        var image = cover.GetComponent<Image>();
        if (image == null)
        {
            OnLoadingScreenShowing();
            return;
        }
        var color = image.color;
        image.color = new Color(color.R, color.G, color.B, (byte)0);
        image.TweenAlpha(1f, loadingFadeSeconds).SetUpdate(true).OnComplete(OnLoadingScreenShowing);
    }

    public void OnLoadingScreenShowing() => loadingAnimDone = true;

    /// <summary>The level map inside the play scene, built while hidden, over the city and the stars.</summary>
    public void ShowLevelsPage()
    {
        var template = Config.im.uiLevelsPanel;
        if (template == null)
        {
            Log.Write("The registry has no level map template; the level map is not shown");
            return;
        }
        var map = Instantiate(template);
        if (map.GetComponent<Canvas>() is { } canvas) canvas.worldCamera = Camera.main;
        map.name = P.LevelMapName;
        map.GetComponent<UILevels>()?.Preload(false);
        InsertBackground();
    }

    public void InsertBackground()
    {
        var im = Config.im;
        if (im.uiCanvasCity != null)
        {
            var city = Instantiate(im.uiCanvasCity);
            SetCanvas(city, levelMapCityOrder);
            SetParticleOrder(city, ShipLeft, levelMapCityOrder);
            SetParticleOrder(city, ShipRight, levelMapCityOrder);
        }
        if (im.uiCanvasBG != null)
        {
            var stars = Instantiate(im.uiCanvasBG);
            SetCanvas(stars, levelMapBackgroundOrder);
            SetParticleOrder(stars, Stars, levelMapBackgroundOrder);
        }
    }

    public void ShowFriendsRequired(int totalFriends, int friendReqCount)
    {
        sm?.ButtonYes();
        var parent = GameObject.Find(P.NeedMoreFriends) ?? GameObject.Find(P.Canvas);
        if (UIFriendsRequired.ShowOver(parent?.transform, totalFriends, friendReqCount) == null)
            Log.Write($"The registry has no friends-required popup; {friendReqCount - totalFriends} more friends are needed");
    }

    public void Rate()
    {
        AppRating.Rate();
        Config.playerSettings.alreadyRated = true;
        Config.SavePlayerSettings(false);
    }

    public void Screenshot(float delay)
    {
        if (Config.share.IsAlive()) Config.share!.ShareScreenshot();
    }

    /// <summary>The end panels ignore taps for <paramref name="duration"/> seconds of real time.</summary>
    public void BlockClick(float duration)
    {
        blockClick = true;
        StartRoutine(UnblockClick(duration));
    }

    private IEnumerator UnblockClick(float duration)
    {
        yield return Wait.RealSeconds(duration);
        blockClick = false;
    }

    // The registry's cover when it has one; else the scene's own.
    private GameObject? LoadingCover(RectTransform? parent)
    {
        var template = Config.im.uiPleaseWait;
        if (template != null) return Instantiate(template);
        var own = parent?.Find(P.LoadingCover[(P.Canvas.Length + 1)..]);
        if (own == null) Log.Write("The play scene has no loading cover; the scene loads uncovered");
        return own?.gameObject;
    }

    private static void SetCanvas(GameObject go, int order)
    {
        var canvas = go.GetComponent<Canvas>();
        if (canvas == null) return;
        canvas.worldCamera = Camera.main;
        canvas.sortingOrder = order;
    }

    private static void SetParticleOrder(GameObject root, string child, int order)
    {
        var renderer = root.transform.Find(child)?.GetComponent<ParticleSystemRenderer>();
        if (renderer != null) renderer.sortingOrder = order;
    }
}
