using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Timing;
using Microsoft.Xna.Framework;

namespace DeepHook.UI;

/// <summary>
/// The roof smile and each friend socket: shows an item or a face with its animation, scaled on top of
/// the animation; the end of a level-completed smile opens the level-succeeded panel. Hidden from the
/// moment it wakes.
/// </summary>
public class AnimSmile : MonoBehaviourBase
{
    public const string SmileState = "RoofSmileAnim";
    public const string FriendState = "FriendTopAnim";

    public Animator? anim;
    public SpriteAnimator? sanim;
    public SpriteRenderer? sr;
    public SpriteAnim? sa;
    public int faceId;
    public bool levelCompleted;
    public float multSize = 1f;
    /// <summary>Whether the hero's level-completed face shows its first frame at the close-open event.</summary>
    public bool closeOpen = true;

    protected override void Awake()
    {
        anim = GetComponent<Animator>();
        sanim = GetComponent<SpriteAnimator>();
        sr = GetComponent<SpriteRenderer>();
        gameObject.SetActive(false);
    }

    public void Play(float mult, float speed)
    {
        if (anim != null) anim.speed = speed;
        multSize = mult;
        gameObject.SetActive(true);
        anim?.Play(SmileState);
    }

    public void PlayLevelCompleted(Sprite? spr)
    {
        StartLevelCompleted();
        if (sr != null) sr.sprite = spr;
        PlayCompleted();
    }

    public void PlayLevelCompleted(SpriteAnim saParam)
    {
        StartLevelCompleted();
        sa = saParam;
        if (sr != null && saParam.frames.Length > 1) sr.sprite = saParam.frames[1].sprite;
        PlayCompleted();
    }

    public void PlayFriend(int faceIdParam)
    {
        if (anim != null)
        {
            anim.speed = 1f;
            anim.enabled = true;
        }
        faceId = faceIdParam;
        var faces = Config.im.smallDiamondSpriteAnims;
        if (sr != null && faceId >= 0 && faceId < faces.Length && faces[faceId].frames.Length > 0) sr.sprite = faces[faceId].frames[0].sprite;
        gameObject.SetActive(true);
        anim?.Play(FriendState, -1, 0f);
    }

    public void Pause() => gameObject.SetActive(false);

    public void Resume() => gameObject.SetActive(true);

    public void Stop() => gameObject.SetActive(false);

    /// <summary>Stops the animation where it stands and hides.</summary>
    public void StopAnim()
    {
        if (anim != null) anim.enabled = false;
        gameObject.SetActive(false);
    }

    /// <summary>Hides after <paramref name="delay"/> seconds of game time.</summary>
    public void Hide(float delay) => StartRoutine(HideAfter(delay));

    private IEnumerator HideAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        gameObject.SetActive(false);
    }

    /// <summary>Animation event at the end of the smile.</summary>
    public void AnimCompleted()
    {
        if (levelCompleted && Config.gc.IsAlive()) Config.gc!.ShowLevelComplete(2f);
    }

    /// <summary>Animation event of the hero's smile: the face closes its eyes.</summary>
    public void CloseOpenToggle()
    {
        if (levelCompleted && closeOpen && sa != null && sa.frames.Length > 0 && sr != null) sr.sprite = sa.frames[0].sprite;
    }

    /// <summary>Animation event at the end of a friend's arrival: the face's own animation takes over.</summary>
    public void OnFriendShowDone()
    {
        if (anim != null) anim.enabled = false;
        var faces = Config.im.smallDiamondSpriteAnims;
        if (faceId >= 0 && faceId < faces.Length && sanim != null && sr != null) sanim.Initialize(sr, faces[faceId]);
    }

    protected override void LateUpdate()
    {
        if (anim == null || !anim.enabled || multSize == 1f) return;
        var s = transform.localScale;
        transform.localScale = new Vector3(s.X * multSize, s.Y * multSize, 1f);
    }

    private void StartLevelCompleted()
    {
        if (anim != null) anim.speed = 1f;
        levelCompleted = true;
        multSize = 1f;
    }

    private void PlayCompleted()
    {
        gameObject.SetActive(true);
        anim?.Play(SmileState);
    }
}
