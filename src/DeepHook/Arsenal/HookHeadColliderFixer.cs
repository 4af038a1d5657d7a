using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>
/// An edge collider (the level controller's child "HookHeadColliderFixer") run through up to four linked
/// blocks the hook struck, so the hook cannot slip between them.
/// </summary>
public sealed class HookHeadColliderFixer : MonoBehaviourBase
{
    public EdgeCollider2D? ec;
    public readonly List<Vector2> workPointsRbs = new(4);
    public int lastActiveIndex;
    public readonly Rigidbody2D?[] rbs = new Rigidbody2D?[4];

    protected override void Awake()
    {
        ec = GetComponent<EdgeCollider2D>();
        gameObject.SetActive(false);
    }

    /// <summary>Forgets <paramref name="rb"/>; with no body left the fixer switches off.</summary>
    public void RemoveRb(Rigidbody2D? rb)
    {
        bool any = false;
        for (int i = 0; i < rbs.Length; i++)
        {
            if (rbs[i] == rb) rbs[i] = null;
            if (rbs[i] == null) continue;
            lastActiveIndex = i;
            any = true;
        }
        if (!any) gameObject.SetActive(false);
    }

    public void ClearRbs() => Array.Clear(rbs);

    protected override void FixedUpdate()
    {
        if (ec == null) return;
        ec.GetPoints(workPointsRbs);
        while (workPointsRbs.Count < rbs.Length) workPointsRbs.Add(Vector2.Zero);
        for (int i = 0; i < rbs.Length; i++)
        {
            if (rbs[i] != null) workPointsRbs[i] = rbs[i]!.position;
            else if (rbs[lastActiveIndex] != null) workPointsRbs[i] = rbs[lastActiveIndex]!.position;
        }
        ec.SetPoints(workPointsRbs);
    }
}
