/*
 * Steps each layer through the states of a shared controller. Assigning the controller sizes the
 * per-animator arrays, and enabling the animator enters the default states. Play and the parameter
 * setters only record what is wanted; Advance acts on it, layer by layer: it enters a pending
 * state, moves time on, fires the events passed, writes the pose and takes at most one transition.
 * Event methods run in the middle of that and may disable the animator, swap the controller or
 * call Play, so Advance checks for each before going on. The layers share one set of parameter
 * values.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;

namespace DeepHook.Platform.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object: one state per layer, advanced
/// each frame after Update, writing its tracks and calling its events, switching state by
/// <see cref="Play"/> or by transitions on its parameters. Enabling it starts every layer's default state.
/// </summary>
public sealed class Animator : Behaviour, ISlotted
{
    /// <summary>A very fast loop still ends its frame: events of at most this many plays fire per frame.</summary>
    private const int maxLoopsPerFrame = 64;

    private struct LayerPlay
    {
        public AnimatorState? state;
        /// <summary>Seconds into the state, counting every loop.</summary>
        public float elapsed;
        /// <summary>Just entered: events at the starting time are still due.</summary>
        public bool entered;
        public AnimatorState? pending;
        public float pendingTime;
    }

    private AnimatorController? controller;
    private LayerPlay[] layers = Array.Empty<LayerPlay>();
    private float[] values = Array.Empty<float>();
    /// <summary>
    /// Indexed by the state's number in the controller, then by track. A null row has not been
    /// looked up yet; a null entry is a target that was not found.
    /// </summary>
    private object?[]?[] bindings = Array.Empty<object?[]?>();
    private readonly List<MonoBehaviourBase> receivers = new();
    private HashSet<string>? reported;
    private int slot = -1;

    /// <summary>Rate of play; 0 holds every state where it is.</summary>
    public float speed = 1f;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    int ISlotted.slot
    {
        get => slot;
        set => slot = value;
    }

    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            controller = value;
            // Sizes come from the controller as it stands now, so layers and parameters must be
            // added before it is assigned. The new arrays also drop the earlier pending plays,
            // parameter values and bound targets.
            layers = new LayerPlay[value?.layers.Count ?? 0];
            values = new float[value?.parameterCount ?? 0];
            for (int i = 0; i < values.Length; i++) values[i] = value!.ParameterDefault(i);
            bindings = new object?[]?[value?.stateTotal ?? 0];
            if (isActiveAndEnabled) StartDefaults();
        }
    }

    protected internal override void OnEnable()
    {
        Animators.Of(Engine.Current).Add(this);
        // Parameter values and a pending play are kept through disabling, so a Play made while
        // disabled replaces the default state at the next Advance.
        StartDefaults();
    }

    protected internal override void OnDisable() => Animators.Of(Engine.Current).Remove(this);

    /// <summary>
    /// Plays a state from a normalised time on the given layer (-1: the first layer that has it). Without a
    /// time, a state that is already playing goes on where it is. Takes effect at the animator's next step.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (controller == null)
        {
            Report($"play:{stateName}", $"{name}: the animator has no controller to play {stateName}.");
            return;
        }
        var state = Find(stateName, layer);
        if (state == null)
        {
            Report($"play:{stateName}", $"{name}: the animator has no state {stateName}.");
            return;
        }
        ref var play = ref layers[state.layer.index];
        if (float.IsNegativeInfinity(normalizedTime))
        {
            // A pending state counts before the playing one. With A playing and B pending, Play of
            // A replaces B and restarts A from 0. An explicit time is queued even for the state
            // already playing.
            if ((play.pending ?? play.state) == state) return;
            normalizedTime = 0f;
        }
        play.pending = state;
        play.pendingTime = normalizedTime;
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if ((uint)layer >= (uint)layers.Length) return default;
        ref var play = ref layers[layer];
        if (play.state == null) return default;
        float length = play.state.length;
        // Loops are counted, so 2.5 seconds into a looping 1-second state gives 2.5. A state
        // without length reads as finished.
        return new AnimatorStateInfo(play.state, length > 0f ? play.elapsed / length : 1f);
    }

    public void SetBool(string parameter, bool value) => Set(parameter, value ? 1f : 0f);
    public bool GetBool(string parameter) => Get(parameter) != 0f;
    public void SetInteger(string parameter, int value) => Set(parameter, value);
    public int GetInteger(string parameter) => (int)Get(parameter);
    public void SetFloat(string parameter, float value) => Set(parameter, value);
    public float GetFloat(string parameter) => Get(parameter);
    /// <summary>Sets a trigger until a transition uses it or it is reset.</summary>
    public void SetTrigger(string parameter) => Set(parameter, 1f);
    public void ResetTrigger(string parameter) => Set(parameter, 0f);

    private void Set(string parameter, float value)
    {
        int i = Index(parameter);
        if (i >= 0) values[i] = value;
    }

    private float Get(string parameter)
    {
        int i = Index(parameter);
        return i >= 0 ? values[i] : 0f;
    }

    private int Index(string parameter)
    {
        int i = controller?.ParameterIndex(parameter) ?? -1;
        if (i < 0) Report($"param:{parameter}", $"{name}: the animator has no parameter {parameter}.");
        return i;
    }

    private AnimatorState? Find(string stateName, int layer)
    {
        var all = controller!.layers;
        if (layer >= 0) return layer < all.Count ? all[layer].FindState(stateName) : null;
        for (int i = 0; i < all.Count; i++)
            if (all[i].FindState(stateName) is { } s) return s;
        return null;
    }

    private void StartDefaults()
    {
        if (controller == null) return;
        for (int i = 0; i < layers.Length; i++) Enter(ref layers[i], controller.layers[i].defaultState, 0f);
    }

    private static void Enter(ref LayerPlay play, AnimatorState? state, float normalizedTime)
    {
        play.state = state;
        // The time is a share of the length: 0.5 of a 2-second state starts at 1 second.
        play.elapsed = state == null ? 0f : normalizedTime * state.length;
        play.entered = true;
    }

    /// <summary>One step of every layer: pending plays, time, events, the pose, then transitions.</summary>
    internal void Advance(float dt)
    {
        var playing = controller;
        if (playing == null) return;
        // Time never runs backwards: a negative speed holds the state as 0 does. Even a step of 0
        // fires the starting events of a state just entered.
        float step = MathF.Max(0f, dt * speed);
        for (int i = 0; i < layers.Length; i++)
        {
            ref var play = ref layers[i];
            if (play.pending != null)
            {
                Enter(ref play, play.pending, play.pendingTime);
                play.pending = null;
            }
            var state = play.state;
            if (state == null) continue;
            float from = play.elapsed;
            play.elapsed += step * MathF.Max(0f, state.speed);
            bool fromIncluded = play.entered;
            play.entered = false;
            if (!FireEvents(state, from, play.elapsed, fromIncluded)) return;
            // Assigning a controller replaced the layers array, so play now refers to an element
            // of the old one.
            if (controller != playing) return;
            // An event queued a play or restarted the layer in another state, so the old state
            // gets no pose and no transition in this step.
            if (play.pending != null || play.state != state) continue;
            ApplyPose(state, play.elapsed);
            TakeTransition(ref play, playing.layers[i]);
        }
    }

    /// <summary>Fires the state's events between two times; false when an event switched the animator off.</summary>
    private bool FireEvents(AnimatorState state, float from, float to, bool fromIncluded)
    {
        var events = state.events;
        if (events.Count == 0) return true;
        float length = state.length;
        if (!state.loop || length <= 0f)
        {
            if (length <= 0f && !fromIncluded) return true;
            // Elapsed time runs on past the end of a state that does not loop, so the range is cut
            // at its length. With length 1, a step from 0.9 to 1.3 fires an event at 1; the next
            // step, from 1.3, does not fire it again.
            return FireBetween(events, 0f, from, MathF.Min(to, MathF.Max(length, from)), fromIncluded, length);
        }
        // Each loop the step touches is searched. With length 1 and a step from 0.8 to 2.3, loops
        // 0, 1 and 2 are tried, and an event at 0.5 fires once, at 1.5.
        int first = (int)MathF.Floor(from / length), last = Math.Min((int)MathF.Floor(to / length), first + maxLoopsPerFrame);
        for (int loop = first; loop <= last; loop++)
            if (!FireBetween(events, loop * length, from, to, fromIncluded, length)) return false;
        return true;
    }

    /// <summary>
    /// Fires events after from and up to and including to, so one that falls on the border of two
    /// steps fires once; from itself counts only for a state just entered. The events must be in
    /// time order, because the search stops at the first one too late.
    /// </summary>
    private bool FireBetween(List<(float time, string method)> events, float loopStart, float from, float to, bool fromIncluded, float length)
    {
        foreach (var (time, method) in events)
        {
            if (time > length && length > 0f) break;
            float at = loopStart + time;
            if (at > to) break;
            if (at < from || (at == from && !fromIncluded)) continue;
            Fire(method);
            if (!isActiveAndEnabled) return false;
        }
        return true;
    }

    private void Fire(string method)
    {
        receivers.Clear();
        gameObject.GetComponents(receivers);
        bool received = false;
        // An earlier receiver's method may destroy a later one in the list, which is then skipped.
        foreach (var r in receivers)
            if (!r.isDestroyed && AnimationEventCall.TryCall(r, method)) received = true;
        receivers.Clear();
        if (!received) Report($"event:{method}", $"{name}: no behaviour on the object has the animation event method {method}.");
    }

    private void ApplyPose(AnimatorState state, float elapsed)
    {
        if (state.tracks.Count == 0) return;
        float length = state.length;
        // Looping time wraps, so 2.3 in a 1-second state samples 0.3; a state that does not loop
        // holds its last pose.
        float t = length <= 0f ? 0f : state.loop ? elapsed - MathF.Floor(elapsed / length) * length : MathF.Min(elapsed, length);
        var targets = Bind(state);
        for (int i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (target != null) state.tracks[i].Apply(target, t);
        }
    }

    /// <summary>The targets of a state's tracks on this animator's object, found once.</summary>
    private object?[] Bind(AnimatorState state)
    {
        if (state.index >= bindings.Length) Array.Resize(ref bindings, state.index + 1);
        var found = bindings[state.index];
        // A missing target stays null and is not searched for each frame; only a changed number of
        // tracks makes the row be built again.
        if (found != null && found.Length == state.tracks.Count) return found;
        found = new object?[state.tracks.Count];
        for (int i = 0; i < found.Length; i++)
        {
            found[i] = state.tracks[i].Resolve(gameObject);
            if (found[i] == null) Report($"track:{state.name}:{i}", $"{name}: state {state.name} animates a missing object or component at '{state.tracks[i].path}'.");
        }
        bindings[state.index] = found;
        return found;
    }

    private void TakeTransition(ref LayerPlay play, AnimatorLayer layer)
    {
        var state = play.state!;
        // A ready any-state transition wins over the state's own; within each list the first ready
        // one is taken.
        var chosen = FirstReady(layer.anyStateTransitions, state, play.elapsed) ?? FirstReady(state.transitions, state, play.elapsed);
        if (chosen == null) return;
        ConsumeTriggers(chosen);
        Enter(ref play, chosen.to, chosen.offset);
        // Posing at once keeps the old state's pose from staying for another step. The new state's
        // starting events wait for the next Advance.
        ApplyPose(chosen.to, play.elapsed);
    }

    private AnimatorTransition? FirstReady(List<AnimatorTransition> transitions, AnimatorState state, float elapsed)
    {
        foreach (var t in transitions)
        {
            if (t.from == null && t.to == state && !t.canTransitionToSelf) continue;
            if (t.hasExitTime)
            {
                float length = state.length;
                // Whole loops count, so an exit time of 1.5 needs one and a half plays.
                float normalized = length > 0f ? elapsed / length : 1f;
                if (normalized < t.exitTime) continue;
            }
            if (ConditionsHold(t)) return t;
        }
        return null;
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            if (c.index < 0)
            {
                c.index = controller!.ParameterIndex(c.parameter);
                // Conditions are structs, so the index found must be written back into the list to
                // be kept. An unknown parameter leaves it negative, which blocks the transition
                // and repeats the lookup next time.
                conditions[i] = c;
                if (c.index < 0) return false;
            }
            if (!c.Holds(values[c.index])) return false;
        }
        return true;
    }

    private void ConsumeTriggers(AnimatorTransition t)
    {
        // Triggers of transitions not taken stay set. A trigger reset here is already gone for the
        // layers stepped after this one.
        foreach (var c in t.conditions)
            if (c.index >= 0 && controller!.ParameterType(c.index) == AnimatorControllerParameterType.Trigger) values[c.index] = 0f;
    }

    /// <summary>Logs a content fault once per animator, not every frame.</summary>
    private void Report(string key, string line)
    {
        reported ??= new HashSet<string>();
        if (reported.Add(key)) Log.Write(line);
    }
}
