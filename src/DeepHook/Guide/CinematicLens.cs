using DeepHook.Effects;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;

namespace DeepHook.Guide;

/// <summary>
/// The intro's camera moves in depth as well: its distance from the stage sets how much of it the flat
/// camera shows, so a move to a nearer z closes in. Its rest follows it, so a blast's shake settles where
/// the story has taken the camera rather than where it started.
/// </summary>
public sealed class CinematicLens : MonoBehaviourBase
{
    public const float sizePerDepth = 0.45f;
    public const float minSize = 1.5f;
    private Camera? cam;
    private MainCamera? mainCamera;

    protected override void Awake()
    {
        cam = GetComponent<Camera>();
        mainCamera = GetComponent<MainCamera>();
    }

    protected override void LateUpdate()
    {
        if (mainCamera != null) mainCamera.origPosition = transform.position;
        if (cam != null) cam.orthographicSize = MathF.Max(minSize, -transform.position.Z * sizePerDepth);
    }
}
