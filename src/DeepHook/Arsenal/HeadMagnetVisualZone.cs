/*
 * Moves zoneAlpha toward zoneAlphaTarget, which HeadMagnet writes, and deactivates its object at
 * 0, so HeadMagnet has to activate it again before a new fade-in.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>The magnet's range circle ("MagnetVisual"): fades toward its alpha target and switches itself off when faded out.</summary>
public sealed class HeadMagnetVisualZone : MonoBehaviourBase
{
    /// <summary>
    /// Alpha per second; a full fade takes about 0.19 s.
    /// </summary>
    private const float fadeSpeed = 5.2f;

    public Color startColor = new(120, 200, 255, 0);
    public Color endColor = new(120, 200, 255, 140);
    public float zoneAlphaTarget;
    public float zoneAlpha;
    public bool off = true;

    private SpriteRenderer? sr;

    protected override void Awake() => sr = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (zoneAlpha >= 0f && zoneAlpha <= 1f)
        {
            float sign = zoneAlphaTarget - zoneAlpha >= 0f ? 1f : -1f;
            zoneAlpha = Math.Clamp(zoneAlpha + sign * Time.deltaTime * fadeSpeed, 0f, 1f);
            if (sr != null) sr.color = Color.Lerp(startColor, endColor, zoneAlpha);
            off = false;
        }
        // off is cleared by the step above, so a fade that reaches 0 deactivates the object in
        // that same update.
        if (zoneAlpha <= 0f && !off)
        {
            off = true;
            gameObject.SetActive(false);
        }
    }
}
