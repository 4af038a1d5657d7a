using DeepHook.Core;

namespace DeepHook.UI;

/// <summary>The play-mode panel "/Canvas/PlayPanel": the normal game or the survival choice; hidden from its first frame.</summary>
public class UIPlay : UIStartBase
{
    protected override void Start() => Hide(true);

    /// <summary>Hides the panel, with the back cue unless <paramref name="silent"/>; the game is not resumed.</summary>
    public override void Hide(bool silent)
    {
        if (!silent) Config.sm?.ButtonNo();
        gameObject.SetActive(false);
    }
}
