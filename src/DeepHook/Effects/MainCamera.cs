using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Timing;
using DeepHook.Platform.Tweens;
using Microsoft.Xna.Framework;

namespace DeepHook.Effects;

/// <summary>
/// The play camera. It never follows play: it shakes when a strong blast goes off and while the field is
/// pushed, and in the tutorial it zooms onto a body and flies back along the hook's cable. When it wakes it
/// notes where the screen's corners and quarter points lie in the world, for popups that keep on screen.
/// </summary>
public sealed class MainCamera : MonoBehaviourBase
{
    /// <summary>How much a blast shake shrinks after each swing.</summary>
    public const float shakeDecay = 0.08f;
    public const float zoomSize = 5f;
    public const float trackSize = 3.7f;
    public const float zoomSeconds = 1f;
    public const float trackSeconds = 5f;
    public const int trackPointsPerSegment = 10;
    /// <summary>Seconds of game time the camera holds on the end of the fly-along before handing back.</summary>
    public const int holdSeconds = 3;
    public const float zoomedParticleSize = 0.12f;
    public const float normalParticleSize = 0.5f;
    public static readonly Vector3 zoomedParticleShape = new(70f, 1f, 1f);
    public static readonly Vector3 normalParticleShape = new(100f, 1f, 1f);

    public Vector3 origPosition;
    public Routine? shakeLoopCr;
    public Routine? shakeCr;
    public Vector2 bottomLeftWorld;
    public Vector2 topRightWorld;
    /// <summary>Invoked when the fly-along has held on its end; the tutorial sets it before each fly-along.</summary>
    public SimpleDelegate? CamCenterCallback;
    public Camera cam = null!;
    /// <summary>The world points of viewport (0.25, 0.25), (0.75, 0.25), (0.25, 0.75) and (0.75, 0.75).</summary>
    public readonly Vector2[] quaterPositions = new Vector2[4];
    public float originalSize;
    public Vector3[] positions = [];
    public Vector3 targetTrackPos;

    private static readonly Vector2[] quarterViewport = [new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f)];

    protected override void Awake()
    {
        origPosition = transform.position;
        cam = GetComponent<Camera>()!;
        bottomLeftWorld = WorldAt(Vector2.Zero);
        topRightWorld = WorldAt(Vector2.One);
        for (int i = 0; i < quarterViewport.Length; i++) quaterPositions[i] = WorldAt(quarterViewport[i]);
        originalSize = cam.orthographicSize;
    }

    /// <summary>A blast's shake, shrinking swing by swing; replaces a running one. Only in play.</summary>
    public void Shake(float size, float speed)
    {
        if (!PlayLevel.isInGame) return;
        if (shakeCr != null) StopRoutine(shakeCr);
        shakeCr = StartRoutine(Swing(size, speed, decays: true));
    }

    /// <summary>A steady shake until <see cref="StopShake"/>; replaces a running one.</summary>
    public void StartShake(float size, float speed)
    {
        if (shakeLoopCr != null) StopRoutine(shakeLoopCr);
        shakeLoopCr = StartRoutine(Swing(size, speed, decays: false));
    }

    /// <summary>Ends the steady shake where it stands: the camera keeps its last swing until another shake ends or a reset.</summary>
    public void StopShake()
    {
        if (shakeLoopCr == null) return;
        StopRoutine(shakeLoopCr);
        shakeLoopCr = null;
    }

    /// <summary>The tutorial's fly-along: zoom onto <paramref name="fromPos"/>, then follow the hook's cable to <paramref name="toPos"/>.</summary>
    public void CenterOnPos(Vector2 fromPos, Vector2 toPos)
    {
        SetHookDetachParticles(zoomedParticleSize, zoomedParticleShape);
        cam.TweenOrthographicSize(zoomSize, zoomSeconds).SetEase(Ease.OutQuad);
        transform.TweenPosition(new Vector3(fromPos, transform.position.Z), zoomSeconds);
        StartRoutine(Track(toPos));
    }

    /// <summary>Zooms and moves back to rest.</summary>
    public void ResetPosAnimated()
    {
        cam.TweenOrthographicSize(originalSize, zoomSeconds).SetEase(Ease.OutQuad)
            .OnComplete(() => SetHookDetachParticles(normalParticleSize, normalParticleShape));
        transform.TweenPosition(origPosition, zoomSeconds);
    }

    /// <summary>The fly-along has reached its end: hold, then hand back.</summary>
    public void TrackDone() => StartRoutine(HoldThenCallBack());

    private IEnumerator Swing(float size, float speed, bool decays)
    {
        var hold = Wait.Seconds(speed);
        size = MathF.Min(size, PlayLevel.explosionShakeMax);
        var rest = origPosition;
        while (size >= 0f)
        {
            transform.position = rest + new Vector3(Rng.Range(0f, size), Rng.Range(0f, size), 0f);
            yield return hold;
            transform.position = rest - new Vector3(Rng.Range(0f, size), Rng.Range(0f, size), 0f);
            yield return hold;
            if (!decays) continue;
            size -= shakeDecay;
            yield return null;
        }
        transform.position = rest;
    }

    private IEnumerator Track(Vector2 toPos)
    {
        yield return Config.wait;
        targetTrackPos = new Vector3(toPos, 0f);
        positions = PlayLevel.CablePath(targetTrackPos);
        // The path runs in the camera's plane: only x and y follow the cable.
        float z = transform.position.Z;
        for (int i = 0; i < positions.Length; i++) positions[i].Z = z;
        cam.TweenOrthographicSize(trackSize, trackSeconds).SetEase(Ease.OutQuad);
        transform.TweenPath(positions, trackSeconds, PathType.CatmullRom, trackPointsPerSegment).SetEase(Ease.OutQuad).OnComplete(TrackDone);
    }

    private IEnumerator HoldThenCallBack()
    {
        for (int i = 0; i < holdSeconds; i++) yield return Config.wait;
        CamCenterCallback?.Invoke();
    }

    private static void SetHookDetachParticles(float maxSize, Vector3 shapeScale) => PlayLevel.SetHookDetachParticles(maxSize, shapeScale);

    private Vector2 WorldAt(Vector2 viewport)
    {
        var world = cam.ViewportToWorldPoint(new Vector3(viewport, cam.nearClipPlane));
        return new Vector2(world.X, world.Y);
    }
}
