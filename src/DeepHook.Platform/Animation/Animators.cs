using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;

namespace DeepHook.Platform.Animation;

/// <summary>Advances every enabled animator once a frame, after Update and before the particle systems.</summary>
internal sealed class Animators : EngineSystem
{
    private readonly SlotList<Animator> animators = new();
    private Animator[] walk = new Animator[64];

    public override int order => 200;

    public static Animators Of(Engine engine) => engine.GetSystem<Animators>();

    public void Add(Animator animator) => animators.Add(animator);

    public void Remove(Animator animator) => animators.Remove(animator);

    protected internal override void OnAfterUpdate()
    {
        // Events may switch animators on and off; walk a copy and skip those no longer running.
        int n = animators.Count;
        if (walk.Length < n) walk = new Animator[Math.Max(n, walk.Length * 2)];
        animators.CopyTo(walk);
        float scaled = Time.deltaTime, unscaled = Time.unscaledDeltaTime;
        for (int i = 0; i < n; i++)
        {
            var a = walk[i];
            if (a.isActiveAndEnabled) a.Advance(a.updateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled);
        }
        Array.Clear(walk, 0, n);
    }
}
