namespace DeepHook.Platform.Animation;

/// <summary>A set of states of which one plays at a time; layers of a controller play side by side.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> states = new();
    internal readonly List<AnimatorTransition> anyStateTransitions = new();
    private readonly AnimatorController controller;

    public readonly string name;
    public readonly int index;
    /// <summary>The state entered when the animator starts; the first state added unless set.</summary>
    public AnimatorState? defaultState;

    internal AnimatorLayer(AnimatorController controller, string name, int index)
    {
        this.controller = controller;
        this.name = name;
        this.index = index;
    }

    public IReadOnlyList<AnimatorState> allStates => states;

    /// <summary>Adds a state; a length of 0 takes the time of its last key or event.</summary>
    public AnimatorState AddState(string name, float length = 0f, bool loop = false)
    {
        if (FindState(name) != null) throw new ArgumentException($"Layer {this.name} already has a state {name}.", nameof(name));
        var state = new AnimatorState(this, name, length, loop, controller.NextStateIndex());
        states.Add(state);
        defaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(string stateName)
    {
        foreach (var s in states)
            if (s.name == stateName) return s;
        return null;
    }

    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to)
    {
        CheckOwn(from);
        CheckOwn(to);
        var t = new AnimatorTransition(from, to);
        from.transitions.Add(t);
        return t;
    }

    /// <summary>A transition taken from whichever state is playing.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        CheckOwn(to);
        var t = new AnimatorTransition(null, to);
        anyStateTransitions.Add(t);
        return t;
    }

    private void CheckOwn(AnimatorState state)
    {
        if (state.layer != this) throw new ArgumentException($"State {state.name} belongs to another layer.", nameof(state));
    }
}
