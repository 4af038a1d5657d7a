using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;
using DeepHook.Platform.Timing;
using DeepHook.Platform.UI;

namespace DeepHook.UI;

/// <summary>
/// The puzzle screen "/CanvasPuzzle/Puzzle": the owned pieces over a darkened copy of the picture, shown
/// one by one with a sound each from a menu, or all at once with the new piece blinking when one was just
/// delivered; a complete picture offers the mysterious level, an incomplete one a locked button.
/// </summary>
public class UIPuzzle : UIBase
{
    public const string ContainerPath = "PuzzleBG/Pieces";
    public const string ImagePath = "PuzzleBG/PuzzleImage";
    public const string DarkCoverPath = "PuzzleBG/PuzzleImageDarkCover";
    public const string NewPuzzleFoundPath = "NewPuzzleFound";
    public const string LockedMessagePath = "LockedMessage";
    public const string PlayLevelLockedPath = "PlayMisteriousLevel";
    public const string PlayLevelUnlockedPath = "PlayMisteriousLevelUnlocked";
    public const string ResetState = "ResetPuzzleAnim";
    public const string FadeState = "PuzzleFade";
    public const float flashSeconds = 2f;
    public const float flashStep = 0.1f;

    private static readonly WaitRealSeconds flashWait = Wait.RealSeconds(flashStep);

    public GameObject? container;
    public Image? img;
    public Animator? anim;
    public GameObject? newPuzzleFound;
    public GameObject? lockedMessage;
    public GameObject? playLevelLocked;
    public GameObject? playLevelUnlocked;
    /// <summary>The piece presented as new; -1 for none.</summary>
    public int puzzleToFlash = -1;
    /// <summary>1 once a piece was delivered in this level: it counts towards the picture before the level is won.</summary>
    public int puzzlePartJustPicked;

    private WaitRealSeconds? partWait;

    protected override void Awake()
    {
        container = transform.Find(ContainerPath)?.gameObject;
        img = transform.Find(ImagePath)?.GetComponent<Image>();
        newPuzzleFound = Hidden(NewPuzzleFoundPath);
        lockedMessage = Hidden(LockedMessagePath);
        playLevelLocked = Hidden(PlayLevelLockedPath);
        playLevelUnlocked = Hidden(PlayLevelUnlockedPath);
        base.Awake();
        anim = GetComponent<Animator>();
        HideAllPieces();
        if (img != null) img.sprite = Config.im.IsAlive() ? Config.im.Puzzle : null;
    }

    private GameObject? Hidden(string path)
    {
        var go = transform.Find(path)?.gameObject;
        go?.SetActive(false);
        return go;
    }

    /// <summary>Opens the screen from a menu; the owned pieces appear one by one unless a piece was just delivered.</summary>
    public void ShowWtf(bool closeResumes)
    {
        transform.parent?.gameObject.SetActive(true);
        closeWillResume = closeResumes;
        Config.Pause();
        HideAllPieces();
        Config.sm?.ButtonYes();
        gameObject.SetActive(true);
        StartRoutine(ShowPartsDelay());
        if (puzzleToFlash == -1) return;
        newPuzzleFound?.SetActive(true);
        StartRoutine(Flash(puzzleToFlash));
    }

    /// <summary>Opens the screen presenting a piece just delivered; later openings in this level present it again.</summary>
    public void ShowAndFlash(bool closeResumes, int idToFocus)
    {
        puzzleToFlash = idToFocus;
        puzzlePartJustPicked = 1;
        Config.sm?.PauseIngameSounds();
        ShowWtf(closeResumes);
    }

    public override void Hide()
    {
        if (closeWillResume) Config.Resume();
        Config.sm?.PuzzleAnimEndStop();
        Config.sm?.ButtonNo();
        gameObject.SetActive(false);
        transform.parent?.gameObject.SetActive(false);
    }

    /// <summary>The locked mysterious-level button: the pieces give way to the message.</summary>
    public void ShowMessage()
    {
        Config.sm?.ButtonYes();
        container?.SetActive(false);
        lockedMessage?.SetActive(true);
    }

    public void HideMessage()
    {
        Config.sm?.ButtonNo();
        container?.SetActive(true);
        lockedMessage?.SetActive(false);
    }

    /// <summary>
    /// The mysterious level's button. The level table holds no level beyond its 30, so the button answers
    /// with the locked message rather than load a level that is not there.
    /// </summary>
    public void OnPlayMysteriousButton()
    {
        Log.Write($"The level table has no level {Config.mysteriousLevel}; the mysterious level stays locked");
        ShowMessage();
    }

    /// <summary>The picture is whole once the owned pieces and the one delivered in this level make up all of it.</summary>
    public bool IsComplete() =>
        puzzlePartJustPicked + Config.playerProgression.puzzlePieces.Count >= Config.puzzleConfigs[Config.currentPuzzle].partsIdx.Length;

    private IEnumerator ShowPartsDelay()
    {
        anim?.Play(ResetState, 0, 0f);
        bool complete = IsComplete();
        playLevelLocked?.SetActive(!complete);
        playLevelUnlocked?.SetActive(complete);
        var sm = Config.sm;
        if (sm != null && sm.puzzlePartAppearUI != null) sm.uiAs.SetClip(sm.puzzlePartAppearUI);
        var owned = Config.playerProgression.puzzlePieces;
        Misc.ShuffleList(owned);
        partWait = Wait.RealSeconds(Config.im.IsAlive() ? Config.im.puzzlePartShowDelay : 0f);
        for (int i = 0; i < owned.Count; i++)
        {
            if (puzzleToFlash == -1)
            {
                sm?.PuzzlePartAppear();
                yield return partWait;
            }
            SetPiece(owned[i], true);
        }
        if (complete)
        {
            sm?.PuzzleAnimEndStart();
            anim?.Play(FadeState, 0, 0f);
        }
        yield return null;
    }

    private IEnumerator Flash(int id)
    {
        Config.sm?.PuzzleFlash();
        float countdown = flashSeconds;
        while (true)
        {
            yield return flashWait;
            SetPiece(id, true);
            yield return flashWait;
            SetPiece(id, false);
            countdown -= 2f * flashStep;
            if (countdown > 0f) continue;
            SetPiece(id, true);
            yield break;
        }
    }

    /// <summary>Shows or hides a piece; a damaged record may name pieces the picture does not have, which show nothing.</summary>
    private void SetPiece(int id, bool on)
    {
        if (container == null || id < 0 || id >= container.transform.childCount) return;
        container.transform.GetChild(id).gameObject.SetActive(on);
    }

    private void HideAllPieces()
    {
        if (container == null) return;
        for (int i = 0; i < container.transform.childCount; i++) container.transform.GetChild(i).gameObject.SetActive(false);
    }
}
