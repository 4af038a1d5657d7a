using System.Collections;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Scenes;

/// <summary>Moves its object along a slow figure of eight, one routine step per frame.</summary>
public sealed class Bobber : MonoBehaviourBase
{
    public float radius = 4f;

    protected override void Start() => StartRoutine(Bob());

    private IEnumerator Bob()
    {
        for (float t = 0; ; t += Time.deltaTime)
        {
            transform.position = new Vector3(MathF.Sin(t) * radius, MathF.Sin(t * 2f) * radius * 0.5f - 2f, 0);
            yield return null;
        }
    }
}
