using DeepHook.Core;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Core;
using DeepHook.Platform.Tweens;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.UI;

/// <summary>
/// One button of the level map: the level's number, open, not yet won or closed, the current-level marker
/// with the hook's icon, the perfect star, the faces of its friends, the badge of friends still missing and
/// the puzzle piece found in it. It plays the unlock effects, and the road from a tap to the level is in
/// UISceneButton.Launch.cs, the after-win flight of new friends in UISceneButton.AfterWin.cs.
/// </summary>
public partial class UISceneButton : MonoBehaviourBase
{
    public const string SmallHeadsPath = "SmallHeads";
    public const string HookIconPath = "ActualLevel/ActualLevelSignElectric";
    public const string PicturePath = "BIGFACE_Nilo_Zada";
    public const string BackgroundPath = "BG";
    public const string TextPath = "Text";
    public const string LockCoverPath = "LockCover";
    public const string SelectedPath = "ActualLevel";
    public const string NeedMoreFriendPath = "NeedMoreFriend";
    public const string PerfectPath = "Perfect Star";
    public const string LockedLevelPath = "LockedLevel";
    public const string PuzzlePath = "PuzzleCollected";
    public const string PuzzleImagePath = "PuzzleCollected/PuzzleImage";
    public const string PartialUnlockPath = "PS_Partial_Unlock";
    public const string FullUnlockPath = "PS_Full_Unlock";
    public const string PerfectState = "PerfectStarOnLevel";

    public Button? btn;
    public int level;
    public int maxUIHeads = 9;
    /// <summary>Friends saved in total minus the level's requirement: negative while friends are missing.</summary>
    public int moreFriendsCount = 9;
    public int minFriendReq;
    public Image? img, bgImg;
    public Text? txt;
    public Image? MagnetImage;
    public GameObject? lockCover;
    public Transform? smallHeadsTrans;
    public GameObject? selected, perfect;
    public Animator? perfectAnim;
    public GameObject? lockedLevel, needMoreFriend;
    public Text? needMoreFriendText;
    public Image? puzzleCollectedImg;
    public GameObject? puzzleCollectedIconGO;
    public UISelectableImage usi = new();
    public UILevels? uiLevelsContainer;
    public GameObject? partialUnlockPsGo, fullUnlockPsGo;

    protected override void Awake()
    {
        btn = GetComponent<Button>();
        smallHeadsTrans = transform.Find(SmallHeadsPath);
        MagnetImage = transform.Find(HookIconPath)?.GetComponent<Image>();
        img = transform.Find(PicturePath)?.GetComponent<Image>();
        bgImg = transform.Find(BackgroundPath)?.GetComponent<Image>();
        txt = transform.Find(TextPath)?.GetComponent<Text>();
        lockCover = transform.Find(LockCoverPath)?.gameObject;
        selected = Hidden(SelectedPath);
        needMoreFriend = Hidden(NeedMoreFriendPath);
        needMoreFriendText = needMoreFriend?.transform.Find(TextPath)?.GetComponent<Text>();
        perfect = Hidden(PerfectPath);
        perfectAnim = perfect?.GetComponent<Animator>();
        lockedLevel = Hidden(LockedLevelPath);
        puzzleCollectedIconGO = transform.Find(PuzzlePath)?.gameObject;
        puzzleCollectedImg = transform.Find(PuzzleImagePath)?.GetComponent<Image>();
        partialUnlockPsGo = Hidden(PartialUnlockPath);
        fullUnlockPsGo = Hidden(FullUnlockPath);
    }

    private GameObject? Hidden(string path)
    {
        var go = transform.Find(path)?.gameObject;
        go?.SetActive(false);
        return go;
    }

    private void SetClick(Action action)
    {
        if (btn == null) return;
        btn.onClick.RemoveAllListeners();
        btn.onClick.AddListener(action);
    }

    private void SetLaunchAction() => SetClick(loadLevelBoot);

    private void SetRefusalAction() => SetClick(Refuse);

    private void Refuse() => Config.sm?.No();

    public void SetLevel(int l)
    {
        level = l;
        SetLaunchAction();
    }

    public void SetContainer(UILevels uil) => uiLevelsContainer = uil;

    public void SetColors(Color bgColor, Color txtColor)
    {
        if (bgImg != null) bgImg.color = bgColor;
        if (txt != null) txt.color = txtColor;
    }

    public void SetLevelId(string txtParam)
    {
        if (txt != null) txt.text = txtParam;
    }

    /// <summary>Open.</summary>
    public void SetAvailNoCover()
    {
        SetPicture(usi.on);
        RemoveCover();
        if (btn != null) btn.interactable = true;
    }

    /// <summary>Open, not yet won.</summary>
    public void SetNotSaved() => SetPicture(usi.off);

    /// <summary>Closed: a tap only refuses; the button stays interactable so that the tap reaches the refusal.</summary>
    public void SetDisabledNoCover()
    {
        SetPicture(usi.off);
        lockedLevel?.SetActive(true);
        puzzleCollectedIconGO?.SetActive(false);
        RemoveCover();
        SetRefusalAction();
    }

    public void SetLockedLevel(bool flag)
    {
        lockedLevel?.SetActive(flag);
        if (flag)
        {
            SetDisabledNoCover();
            return;
        }
        SetLaunchAction();
        SetAvailNoCover();
    }

    public void RemoveCover() => lockCover?.SetActive(false);

    public void Disable()
    {
        if (btn != null) btn.interactable = false;
    }

    private void SetPicture(Sprite? sprite)
    {
        if (img != null && sprite != null) img.sprite = sprite;
    }

    public void SetSelected(bool flag)
    {
        RefreshHookSelect();
        selected?.SetActive(flag);
    }

    /// <summary>The chosen hook type's icon in the current-level marker.</summary>
    public void RefreshHookSelect()
    {
        var skins = Config.im.IsAlive() ? Config.im.skins : null;
        int id = Config.playerSettings.selectedHook;
        if (MagnetImage == null || skins == null || id < 0 || id >= skins.Length) return;
        if (skins[id].attachedAndUI is { } sprite) MagnetImage.sprite = sprite;
    }

    public void SetPerfect(bool flag, bool animate)
    {
        perfect?.SetActive(flag);
        if (flag && animate) perfectAnim?.Play(PerfectState);
    }

    /// <summary>Shows the puzzle piece this level holds.</summary>
    public void SetPuzzleCollected()
    {
        puzzleCollectedIconGO?.SetActive(true);
        var tiles = Config.im.tileSpritesPuzzle;
        int part = Config.puzzleConfigs[0].partsIdx[level];
        if (puzzleCollectedImg != null && part < tiles.Length) puzzleCollectedImg.sprite = tiles[part];
    }

    /// <summary>
    /// The face positions: the level's own, the first <paramref name="sds"/>.Count of them shown as saved
    /// with the level's faces in order; positions past the level's faces are hidden.
    /// </summary>
    public void SetSmallDiamonds(List<int> sds, List<int> allFaces)
    {
        if (smallHeadsTrans == null) return;
        int positions = Math.Min(maxUIHeads, smallHeadsTrans.childCount);
        for (int k = 0; k < positions; k++)
        {
            if (k >= allFaces.Count)
            {
                smallHeadsTrans.GetChild(k).gameObject.SetActive(false);
                continue;
            }
            AddContainerSmall(k);
            if (k < sds.Count) AddSmall(k, allFaces[k]);
        }
    }

    private void AddContainerSmall(int k)
    {
        var container = smallHeadsTrans!.GetChild(k).GetComponent<Image>();
        if (container != null) container.color = Config.im.uiNoFriendsColor;
    }

    private void AddSmall(int k, int face)
    {
        var image = FaceImage(k);
        if (image == null) return;
        image.color = Config.im.uiYesFriendsColor;
        var anims = Config.im.smallDiamondSpriteAnims;
        if (face < 0 || face >= anims.Length) return;
        var animator = image.GetComponent<SpriteAnimator>() ?? image.gameObject.Add<SpriteAnimator>();
        animator.Initialize(image, anims[face]);
    }

    private Image? FaceImage(int k)
    {
        var container = smallHeadsTrans?.GetChild(k);
        return container != null && container.childCount > 0 ? container.GetChild(0).GetComponent<Image>() : null;
    }

    public void PlayFullUnlockAnim()
    {
        uiLevelsContainer?.MoveToLevel(level);
        fullUnlockPsGo?.SetActive(true);
        Config.sm?.LevelFullUnlock();
    }

    public void PlayPartialUnlockAnim()
    {
        uiLevelsContainer?.MoveToLevel(level);
        partialUnlockPsGo?.SetActive(true);
        Config.sm?.LevelPartialUnlock();
    }

    public void SetNeedMoreFriends(bool flag)
    {
        if (minFriendReq == 0) return;
        needMoreFriend?.SetActive(flag);
    }

    public void SetNeedMoreFriendsCount(int amount)
    {
        moreFriendsCount = amount;
        if (needMoreFriendText != null) needMoreFriendText.text = amount.ToString();
    }

    public void AddFriendCount(int c) => SetNeedMoreFriendsCount(moreFriendsCount + c);

    public void AddNeedMoreFriendsCount(int diff)
    {
        if (minFriendReq != 0) AddFriendCount(diff);
    }

    public void PlayFriendCountAnim()
    {
        if (needMoreFriend == null) return;
        needMoreFriend.transform.TweenScale(new Vector3(2f, 2f, 0f), 0.1f).SetLoops(2, LoopType.Yoyo).SetUpdate(true);
    }
}
