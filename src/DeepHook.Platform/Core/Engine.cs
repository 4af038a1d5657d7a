using DeepHook.Platform.Maths;
using DeepHook.Platform.Timing;

namespace DeepHook.Platform.Core;

/// <summary>
/// The frame loop. The desktop host calls <see cref="Frame"/> 60 times a second; tests call it directly
/// with a fixed step, which makes every run repeat exactly.
/// </summary>
public sealed class Engine : IDisposable
{
    /// <summary>At most this many physics steps per frame, so a slow frame cannot snowball.</summary>
    public const int maxFixedStepsPerFrame = 20;

    private static Engine? current;

    private readonly Dictionary<Type, EngineSystem> systemsByType = new();
    // Replaced, never changed in place, so a system created inside a system's callback is safe.
    private EngineSystem[] systems = Array.Empty<EngineSystem>();
    private List<Action> posted = new();
    private List<Action> postedRunning = new();
    private float fixedAccumulator;
    private long serial;

    /// <summary>The running engine; there is one at a time.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running: create an Engine first.");

    public static bool IsRunning => current != null;

    /// <summary>When true, an exception in game code escapes the frame (tests); when false it is logged and play goes on.</summary>
    public bool rethrowErrors { get; set; }

    /// <summary>How many physics steps have run.</summary>
    public long fixedStepCount { get; private set; }

    /// <summary>Bumped when objects are re-parented or reordered, so draw-order caches know to rebuild.</summary>
    public int hierarchyVersion { get; private set; }

    /// <summary>True while <see cref="Frame"/> runs.</summary>
    internal bool inFrame { get; private set; }

    internal Lifecycle Lifecycle { get; }
    internal SceneRegistry Scenes { get; }
    internal RoutineRunner Routines { get; }
    internal InvokeScheduler Invokes { get; }

    public Engine(int seed = 0, bool rethrowErrors = false)
    {
        current?.Dispose();
        current = this;
        this.rethrowErrors = rethrowErrors;
        Time.Reset();
        Application.Reset();
        Screen.Reset();
        Rng.Seed(seed);
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneRegistry(this);
        Routines = new RoutineRunner(this);
        Invokes = new InvokeScheduler(this);
    }

    internal long NextSerial() => ++serial;

    internal void NotifyHierarchyChanged() => hierarchyVersion++;

    /// <summary>The engine's instance of a platform service, created on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var found)) return (T)found;
        var created = new T();
        systemsByType[typeof(T)] = created;
        int at = systems.Length;
        while (at > 0 && systems[at - 1].order > created.order) at--;
        var next = new EngineSystem[systems.Length + 1];
        Array.Copy(systems, next, at);
        next[at] = created;
        Array.Copy(systems, at, next, at + 1, systems.Length - at);
        systems = next;
        return created;
    }

    public bool HasSystem<T>() where T : EngineSystem => systemsByType.ContainsKey(typeof(T));

    /// <summary>Runs an action during the next frame, after Update: how services answer "on a later frame".</summary>
    public void Post(Action action) => posted.Add(action);

    /// <summary>Builds and wakes a registered scene at once (start-up and tests).</summary>
    public Scene LoadSceneNow(string name) => Scenes.LoadNow(name);

    /// <summary>One frame of <paramref name="realSeconds"/> of real time.</summary>
    public void Frame(float realSeconds)
    {
        inFrame = true;
        try
        {
            RunFrame(realSeconds);
        }
        finally
        {
            inFrame = false;
        }
    }

    private void RunFrame(float realSeconds)
    {
        AdvanceClocks(realSeconds);
        RunFixedSteps();
        foreach (var s in systems) s.OnInput();
        Lifecycle.FlushStarts();
        RunPass(FrameMethods.Update);
        Routines.ResumeAfterUpdate();
        Invokes.RunDue();
        RunPosted();
        foreach (var s in systems) s.OnAfterUpdate();
        Lifecycle.FlushStarts();
        RunPass(FrameMethods.LateUpdate);
        foreach (var s in systems) s.OnAfterLateUpdate();
        Routines.ResumeAtEndOfFrame();
        Lifecycle.ApplyPendingDestroys();
        Scenes.ApplyPendingLoad();
        foreach (var s in systems) s.OnEndOfFrame();
    }

    /// <summary>Runs frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(float seconds, float frameSeconds = 1f / 60f)
    {
        int frames = (int)MathF.Round(seconds / frameSeconds);
        for (int i = 0; i < frames; i++) Frame(frameSeconds);
    }

    private static void AdvanceClocks(float realSeconds)
    {
        if (realSeconds < 0 || float.IsNaN(realSeconds)) realSeconds = 0;
        float unscaled = MathF.Min(realSeconds, Time.maximumDeltaTime);
        Time.frameCount++;
        Time.realtimeSinceStartup += realSeconds;
        Time.unscaledDeltaTime = unscaled;
        Time.unscaledTime += unscaled;
        Time.deltaTime = unscaled * Time.timeScale;
        Time.time += Time.deltaTime;
        Time.timeSinceLevelLoad += Time.deltaTime;
    }

    private void RunFixedSteps()
    {
        float step = Time.fixedDeltaTime;
        fixedAccumulator += Time.deltaTime;
        float frameDelta = Time.deltaTime;
        int steps = 0;
        while (fixedAccumulator >= step - 1e-6f && steps < maxFixedStepsPerFrame)
        {
            fixedAccumulator -= step;
            steps++;
            Time.inFixedTimeStep = true;
            Time.deltaTime = step;
            Time.fixedTime += step;
            Lifecycle.FlushStarts();
            RunPass(FrameMethods.FixedUpdate);
            foreach (var s in systems) s.OnFixedStep();
            fixedStepCount++;
            Routines.ResumeAfterFixedStep();
            Time.inFixedTimeStep = false;
            Time.deltaTime = frameDelta;
        }
        if (steps == maxFixedStepsPerFrame) fixedAccumulator = 0;
    }

    private void RunPass(FrameMethods kind)
    {
        var list = Lifecycle.running;
        list.BeginWalk();
        try
        {
            for (int i = 0; i < list.Count; i++)
            {
                var b = list[i];
                if (b == null || !b.running || !b.started || (b.frameMethods & kind) == 0) continue;
                Call(b, kind);
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    private void Call(MonoBehaviourBase b, FrameMethods kind)
    {
        try
        {
            switch (kind)
            {
                case FrameMethods.Update: b.Update(); break;
                case FrameMethods.FixedUpdate: b.FixedUpdate(); break;
                case FrameMethods.LateUpdate: b.LateUpdate(); break;
            }
        }
        catch (Exception e) when (!rethrowErrors)
        {
            Log.Write($"{b}: {kind} failed: {e}");
        }
    }

    private void RunPosted()
    {
        if (posted.Count == 0) return;
        (posted, postedRunning) = (postedRunning, posted);
        foreach (var action in postedRunning)
        {
            try { action(); }
            catch (Exception e) when (!rethrowErrors) { Log.Write($"A posted call failed: {e}"); }
        }
        postedRunning.Clear();
    }

    internal void Guard(Component component, Action<Component> call)
    {
        try { call(component); }
        catch (Exception e) when (!rethrowErrors) { Log.Write($"{component}: {e}"); }
    }

    internal void SceneUnloading()
    {
        foreach (var s in systems) s.OnSceneUnloading();
    }

    internal void SceneUnloaded()
    {
        foreach (var s in systems) s.OnSceneUnloaded();
    }

    /// <summary>Tells every running behaviour that the window gained or lost focus.</summary>
    public void NotifyFocus(bool focused)
    {
        Application.isFocused = focused;
        Broadcast(focused, static (b, f) => b.OnApplicationFocus(f));
    }

    /// <summary>Tells every running behaviour that the game went to the background or came back.</summary>
    public void NotifyPause(bool paused)
    {
        Application.isPaused = paused;
        Broadcast(paused, static (b, p) => b.OnApplicationPause(p));
    }

    /// <summary>Tells every running behaviour that the application is quitting.</summary>
    public void NotifyQuit() => Broadcast(true, static (b, _) => b.OnApplicationQuit());

    private void Broadcast(bool value, Action<MonoBehaviourBase, bool> call)
    {
        var list = Lifecycle.running;
        list.BeginWalk();
        try
        {
            for (int i = 0; i < list.Count; i++)
            {
                var b = list[i];
                if (b == null || !b.running) continue;
                try { call(b, value); }
                catch (Exception e) when (!rethrowErrors) { Log.Write($"{b}: {e}"); }
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    public void Dispose()
    {
        if (current != this) return;
        foreach (var s in systems) s.OnShutdown();
        Routines.Clear();
        Invokes.Clear();
        current = null;
    }
}
