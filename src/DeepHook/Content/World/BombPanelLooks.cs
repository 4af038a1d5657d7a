/*
 * Fills the registry's bottom-panel colours and pictures from the loaded bomb sprites and the
 * painter's kind colours. BombPanelLooksInstaller asks IsFilled first and calls Fill only when the
 * picture array is still empty.
 */
using DeepHook.Core;
using DeepHook.UI;
using Microsoft.Xna.Framework;
using static DeepHook.Content.World.Sketch;

namespace DeepHook.Content.World;

/// <summary>
/// The bottom panel's looks in the registry: each bomb button's picture, face and count colours selected,
/// unselected and empty, the hook button's colours and release sign, and the flash colour.
/// </summary>
public static class BombPanelLooks
{
    public static readonly Color flashColor = new(255, 236, 120);
    private static readonly Color emptyFace = new(92, 94, 104);
    private static readonly Color emptyText = new(150, 150, 158);

    /// <summary>
    /// The picture array's length stands for the whole set, as Fill assigns it along with the rest;
    /// it must not be null.
    /// </summary>
    public static bool IsFilled(ImageManagement im) => im.uiBombImages.Length > 0;

    /// <summary>
    /// Builds new arrays of six entries indexed by bomb kind, so kindColors and the panel sprites
    /// need an entry for each kind.
    /// </summary>
    public static void Fill(ImageManagement im, BombArt bombs)
    {
        int kinds = BombArt.KindCount;
        im.uiBombImages = new UISelectableImage[kinds];
        im.uiBombBackgroundColor = new UISelectableColor[kinds];
        im.uiBombTextColor = new UISelectableColor[kinds];
        for (int i = 0; i < kinds; i++)
        {
            var hue = BombPainter.kindColors[i];
            // Selected and unselected share one picture; the face and count colours tell them
            // apart.
            im.uiBombImages[i] = new UISelectableImage { on = bombs.panel[i], off = bombs.panel[i], offEmpty = bombs.panelEmpty[i] };
            im.uiBombBackgroundColor[i] = new UISelectableColor { on = Shade(hue, 0.25f), off = Shade(hue, -0.55f), offEmpty = emptyFace };
            im.uiBombTextColor[i] = new UISelectableColor { on = Color.White, off = Shade(hue, 0.55f), offEmpty = emptyText };
        }
        im.uiHookBackgroundColor = new UISelectableColor { on = new Color(70, 200, 230), off = new Color(34, 70, 96), offEmpty = emptyFace };
        im.uiHookForegroundColor = new UISelectableColor { on = Color.White, off = new Color(170, 190, 205), offEmpty = emptyText };
        im.uiHookTextColor = new UISelectableColor { on = Color.White, off = new Color(170, 190, 205), offEmpty = emptyText };
        // One sprite fills all three states, so the sign keeps its shape whichever is shown.
        im.uiHookImageDetach = new UISelectableImage { on = bombs.release, off = bombs.release, offEmpty = bombs.release };
        im.uiBombFlashColor = flashColor;
    }
}
