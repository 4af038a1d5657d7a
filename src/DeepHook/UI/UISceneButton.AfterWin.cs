using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Timing;
using DeepHook.Platform.Tweens;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.UI;

// After a won level: the friends saved for the first time fly from this button into the map's counter,
// one by one, and bring the levels waiting for friends one step nearer each.
public partial class UISceneButton
{
    public const float flightStartWait = 1f;
    public const float flightDelay = 0.4f;
    public const float flightSeconds = 0.4f;
    public const float flightScale = 2f;
    public const float faceGrowSeconds = 0.5f;
    public const float nextFaceWait = 0.5f;
    public const float unlockWait = 0.5f;

    /// <summary>Runs on the map's object, for the button of the level just won; <paramref name="cnt"/> friends are new.</summary>
    public IEnumerator ShowDelay(int cnt)
    {
        var map = uiLevelsContainer;
        if (map == null) yield break;
        if (cnt <= 0)
        {
            map.OnShowFriendsDone();
            yield break;
        }
        int prev = Config.gc.IsAlive() ? Config.gc!.previousSmallDiamondCount : 0;
        int last = prev + cnt - 1;
        for (int i = prev; i <= last; i++)
        {
            var hidden = FaceTransform(i);
            if (hidden != null) hidden.localScale = Vector3.Zero;
        }
        yield return Wait.RealSeconds(flightStartWait);
        for (int i = prev; i <= last; i++)
        {
            var face = FaceImage(i);
            if (face != null)
            {
                face.color = Color.White;
                FlyToCounter(face, map);
            }
            foreach (int id in map.animActions.levelsWithFriendsRequired)
            {
                var waiting = map.GetButton(id);
                if (waiting == null) continue;
                waiting.PlayFriendCountAnim();
                waiting.AddFriendCount(1);
                if (waiting.moreFriendsCount != 0) continue;
                yield return Wait.RealSeconds(unlockWait);
                waiting.PlayFullUnlockAnim();
                waiting.SetLockedLevel(false);
                waiting.SetNotSaved();
                waiting.SetNeedMoreFriends(false);
            }
            face?.transform.TweenScale(1f, faceGrowSeconds).SetUpdate(true);
            Config.sm?.SuccessFriend();
            yield return Wait.RealSeconds(nextFaceWait);
        }
        map.OnShowFriendsDone();
    }

    private Transform? FaceTransform(int k) =>
        smallHeadsTrans != null && k < smallHeadsTrans.childCount && smallHeadsTrans.GetChild(k).childCount > 0
            ? smallHeadsTrans.GetChild(k).GetChild(0)
            : null;

    // A copy of the face, showing its picture, flies from the face's place to the counter and swells on the way.
    private static void FlyToCounter(Image face, UILevels map)
    {
        var copy = map.gameObject.AddUiChild("FlyingFriend");
        var rt = copy.Rect();
        rt.sizeDelta = new Vector2(face.rectTransform.rect.width, face.rectTransform.rect.height);
        var image = copy.Add<Image>();
        image.sprite = face.sprite;
        image.raycastTarget = false;
        rt.position = face.transform.position;
        rt.localScale = Vector3.Zero;
        var counter = map.friendCount;
        if (counter == null)
        {
            Destroy(copy, flightDelay + flightSeconds);
            return;
        }
        rt.TweenPosition(counter.transform.position, flightSeconds).SetDelay(flightDelay).SetUpdate(true)
            .OnComplete(() => MovedToFriendCount(copy, counter));
        rt.TweenScale(flightScale, flightSeconds).SetDelay(flightDelay).SetUpdate(true);
    }

    public static void MovedToFriendCount(GameObject movingObj, UILevelFriendCount counter)
    {
        counter.PlayIncreaseAnim();
        Destroy(movingObj);
    }
}
