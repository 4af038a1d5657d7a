/*
 * Builds the prefabs of two collectible field items. Both go through Collectible, which sets up
 * the root's layer, collider, rigid body, two stacked pictures and the block component. PuzzlePart
 * then adds a third picture behind its piece.
 */
using DeepHook.Blocks;
using DeepHook.Content.World;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Field;

/// <summary>The templates of the gift box and the puzzle piece: a box body with its picture and its content picture over it.</summary>
public static class CollectibleTemplates
{
    public const float boxSize = 0.9f;

    public static Prefab Gift(FieldItemArt items) => new("Gift", root =>
        Collectible<Gift>(root, items.giftBox, items.giftContent, Blocks.Gift.ContentChild));

    public static Prefab PuzzlePart(FieldItemArt items) => new("PuzzlePart", root =>
    {
        Collectible<PuzzlePart>(root, items.puzzlePiece, items.puzzleContent, Blocks.PuzzlePart.ContentChild);
        var selection = root.CreateChild(Blocks.PuzzlePart.SelectionChild).Add<SpriteRenderer>();
        selection.sprite = items.puzzlePiece;
        selection.color = new Color(255, 255, 255, 120);
        selection.transform.localScale = new Vector3(1.2f, 1.2f, 1f);
        // One step under the piece gives 15, against 16 for the piece and 17 for its content.
        // Being a fifth larger, this translucent copy shows only as a rim round the piece.
        selection.sortingOrder = FieldOrders.collectible - 1;
    });

    /// <summary>
    /// The component T goes on last, when the collider, the rigid body and the visual and content
    /// children are already in place.
    /// </summary>
    private static void Collectible<T>(GameObject root, Sprite box, Sprite content, string contentChild) where T : DestroyBase, new()
    {
        root.layer = Layers.HOOKALLOWED;
        root.Add<BoxCollider2D>().size = new Vector2(boxSize, boxSize);
        root.Add<Rigidbody2D>();
        var picture = root.CreateChild(BlockTemplates.VisualChild).Add<SpriteRenderer>();
        picture.sprite = box;
        picture.sortingOrder = FieldOrders.collectible;
        var inside = root.CreateChild(contentChild).Add<SpriteRenderer>();
        inside.sprite = content;
        // The content draws at 17, over its box at 16 and still under the characters at 20.
        inside.sortingOrder = FieldOrders.collectible + 1;
        var body = root.Add<T>();
        // a lost gift or piece fails no level
        body.gameOverOnDeath = false;
    }
}
