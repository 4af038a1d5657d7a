using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;

namespace DeepHook.UI;

/// <summary>
/// Fills up to four images with friend faces each time it is shown: random faces from its list, or the
/// faces of the level being played.
/// </summary>
public class RandomFriendsUI : MonoBehaviourBase
{
    public Image? Friend1, Friend2, Friend3, Friend4;
    public List<Sprite> friends = new();
    /// <summary>Shows the current level's friend faces instead of random ones.</summary>
    public bool IsLevelRelated;

    protected override void OnEnable()
    {
        if (!IsLevelRelated) FillRandom();
        else FillFromLevel();
    }

    private void FillRandom()
    {
        Draw(Friend1);
        Draw(Friend2);
        Draw(Friend3);
        Draw(Friend4);
    }

    private void Draw(Image? slot)
    {
        if (slot == null) return;
        if (friends.Count == 0)
        {
            Log.Write($"{name}: no friend faces to draw from; the image keeps its picture");
            return;
        }
        slot.sprite = friends[Rng.Range(0, friends.Count)];
    }

    private void FillFromLevel()
    {
        var faces = Config.gc.IsAlive() ? Config.gc!.currentLevelAllSmallDiamonds : null;
        if (faces == null || faces.Count == 0) return;
        if (transform.childCount == 0)
        {
            SetFace(GetComponent<Image>(), faces[0]);
            return;
        }
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (i < faces.Count) SetFace(child.GetComponent<Image>(), faces[i]);
            else child.gameObject.SetActive(false);
        }
    }

    private static void SetFace(Image? image, int faceId)
    {
        var anims = Config.im.smallDiamondSpriteAnims;
        if (image == null || faceId < 0 || faceId >= anims.Length || anims[faceId].frames.Length == 0) return;
        image.sprite = anims[faceId].frames[0].sprite;
    }
}
