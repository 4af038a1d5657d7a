namespace DeepHook.Platform.Core;

/// <summary>
/// A platform service that runs at fixed points of the frame (physics, input, tweens, animators, particles).
/// Created once per engine by <see cref="Engine.GetSystem{T}"/>.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Order among systems within one point of the frame; lower runs first.</summary>
    public virtual int order => 0;

    /// <summary>After every behaviour's FixedUpdate of a physics step.</summary>
    protected internal virtual void OnFixedStep() { }

    /// <summary>Before Update: the input state of this frame.</summary>
    protected internal virtual void OnInput() { }

    /// <summary>After Update and the routines: tweens, animators, particle systems.</summary>
    protected internal virtual void OnAfterUpdate() { }

    /// <summary>After LateUpdate: late tweens.</summary>
    protected internal virtual void OnAfterLateUpdate() { }

    /// <summary>At the very end of the frame, after destroys and scene loads.</summary>
    protected internal virtual void OnEndOfFrame() { }

    /// <summary>Before the current scene's objects are destroyed by a scene load.</summary>
    protected internal virtual void OnSceneUnloading() { }

    /// <summary>After the old scene's objects were destroyed by a scene load, before the new scene is built.</summary>
    protected internal virtual void OnSceneUnloaded() { }

    /// <summary>When the engine shuts down.</summary>
    protected internal virtual void OnShutdown() { }
}
