namespace DeepHook.Platform.Physics;

/// <summary>Which layers collide with which: one mask per layer, kept symmetric. Every pair collides at first.</summary>
internal sealed class LayerMatrix
{
    public const int layerCount = 32;

    private readonly int[] masks = new int[layerCount];

    public LayerMatrix() => Array.Fill(masks, ~0);

    public int MaskFor(int layer) => masks[layer];

    public bool Collide(int a, int b) => (masks[a] & (1 << b)) != 0;

    public void Set(int a, int b, bool collide)
    {
        if (collide)
        {
            masks[a] |= 1 << b;
            masks[b] |= 1 << a;
        }
        else
        {
            masks[a] &= ~(1 << b);
            masks[b] &= ~(1 << a);
        }
    }
}
