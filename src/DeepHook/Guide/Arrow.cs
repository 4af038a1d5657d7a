using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Guide;

/// <summary>
/// The hint line that links two bodies of the field: it follows them every frame and hides itself as
/// soon as either leaves the field.
/// </summary>
public class Arrow : MonoBehaviourBase
{
    public const string EndChild = "End";

    public Destroyable? start;
    public Destroyable? end;
    public bool showing;
    private LineRenderer? lr;
    private GameObject? endTransform;

    protected override void Awake()
    {
        lr = GetComponent<LineRenderer>();
        endTransform = transform.Find(EndChild)?.gameObject;
        endTransform?.SetActive(false);
    }

    protected override void Start() => Show(false);

    public void Show(bool flag)
    {
        gameObject.SetActive(flag);
        showing = flag;
    }

    public void SetFromTo(Destroyable startParam, Destroyable endParam)
    {
        start = startParam;
        end = endParam;
    }

    protected override void LateUpdate()
    {
        if (HasLeft(start) || HasLeft(end))
        {
            Show(false);
            Log.Write("hide");
        }
        if (!showing || start == null || end == null || lr == null) return;
        lr.SetPosition(0, AtDepthZero(start));
        lr.SetPosition(1, AtDepthZero(end));
    }

    // A pooled block leaves the field by deactivating; one destroyed outright has left it too.
    private static bool HasLeft(Destroyable? body)
    {
        if (body == null) return false;
        var rb = body.GetRb();
        return !rb.IsAlive() || !rb.gameObject.activeSelf;
    }

    private static Vector3 AtDepthZero(Destroyable body)
    {
        var p = body.GetRb()!.position;
        return new Vector3(p.X, p.Y, 0f);
    }
}
