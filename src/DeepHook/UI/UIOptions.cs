using DeepHook.Core;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;

namespace DeepHook.UI;

/// <summary>
/// The options screen "/Canvas/OptionPanel": the sound switch (saved, and applied to the whole game from
/// the start scene's first frame), the maker's pages, the store page, and the way back to the start screen.
/// </summary>
public class UIOptions : UIStartBase
{
    public const string BackPath = "Back";
    public const string SoundPath = "Sound";
    public const string SoundOffPath = "Sound/off";

    public SimpleDelegate? OnBackButton;
    public Button? backBtn;
    public Button? soundBtn;

    protected override void Awake()
    {
        backBtn = transform.Find(BackPath)?.GetComponent<Button>();
        soundBtn = transform.Find(SoundPath)?.GetComponent<Button>();
        base.Awake();
        OnBackButton = GoToStartScreen;
        if (backBtn == null) return;
        backBtn.onClick.RemoveAllListeners();
        backBtn.onClick.AddListener(() => OnBackButton?.Invoke());
    }

    protected override void Start()
    {
        SetSound(Config.playerSettings.sounds);
        Hide(true);
    }

    public void Open()
    {
        Config.sm?.ButtonYes();
        gameObject.SetActive(true);
    }

    /// <summary>Closes the screen; unlike other pages it neither resumes the game nor removes a thank-you popup.</summary>
    public override void Hide(bool silent)
    {
        if (!silent) Config.sm?.ButtonNo();
        gameObject.SetActive(false);
    }

    public void GoToStartScreen()
    {
        uiStart?.Show();
        Hide(false);
    }

    public void SetSound(bool on)
    {
        Config.playerSettings.sounds = on;
        AudioListener.volume = on ? 1f : 0f;
        transform.Find(SoundOffPath)?.gameObject.SetActive(!on);
    }

    public void OnSoundButton()
    {
        SetSound(!Config.playerSettings.sounds);
        Config.SavePlayerSettings(false);
    }

    public void OnQuillmarshButton() => SocialLinks.Quillmarsh();

    public void OnQuillmarshFacebookButton() => SocialLinks.Facebook();

    public void OnQuillmarshTwitterButton() => SocialLinks.Twitter();

    public void OnQuillmarshInstagramButton() => SocialLinks.Instagram();

    public void OnRateButton() => AppRating.Rate();

    public void ChangeHookAndClose()
    {
        if (Config.gc.IsAlive()) Config.gc!.hookHead?.SetVisual();
        Hide(false);
    }
}
