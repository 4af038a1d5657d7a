using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;

namespace DeepHook.Guide;

/// <summary>
/// The intro's camera moves in depth as well: its distance from the stage sets how much of it the flat
/// camera shows, so a move to a nearer z closes in.
/// </summary>
public sealed class CinematicLens : MonoBehaviourBase
{
    public const float sizePerDepth = 0.4f;
    public const float minSize = 1.5f;
    private Camera? cam;

    protected override void Awake() => cam = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (cam == null) return;
        cam.orthographicSize = MathF.Max(minSize, -transform.position.Z * sizePerDepth);
    }
}
