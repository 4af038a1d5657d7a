namespace DeepHook.Platform.Animation;

/// <summary>
/// What an animator plays: layers of states and the parameters their transitions test. Built once in code
/// and shared by every animator that uses it; each animator keeps its own playing state and values.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorLayer> layerList = new();
    private readonly List<(string name, AnimatorControllerParameterType type, float value)> parameterList = new();
    private readonly Dictionary<string, int> parameterIndex = new();
    private int stateCount;

    public readonly string name;

    public AnimatorController(string name = "")
    {
        this.name = name;
        AddLayer("Base Layer");
    }

    public IReadOnlyList<AnimatorLayer> layers => layerList;
    public AnimatorLayer baseLayer => layerList[0];
    internal int parameterCount => parameterList.Count;

    public AnimatorLayer AddLayer(string layerName)
    {
        var layer = new AnimatorLayer(this, layerName, layerList.Count);
        layerList.Add(layer);
        return layer;
    }

    /// <summary>Adds a state to the base layer.</summary>
    public AnimatorState AddState(string stateName, float length = 0f, bool loop = false) => baseLayer.AddState(stateName, length, loop);

    /// <summary>Adds a parameter; a bool or trigger is true when its default is not 0.</summary>
    public void AddParameter(string parameterName, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        if (parameterIndex.ContainsKey(parameterName)) throw new ArgumentException($"The controller already has a parameter {parameterName}.", nameof(parameterName));
        parameterIndex[parameterName] = parameterList.Count;
        parameterList.Add((parameterName, type, defaultValue));
    }

    internal int ParameterIndex(string parameterName) => parameterIndex.TryGetValue(parameterName, out int i) ? i : -1;

    internal AnimatorControllerParameterType ParameterType(int index) => parameterList[index].type;

    internal float ParameterDefault(int index) => parameterList[index].value;

    internal int stateTotal => stateCount;

    internal int NextStateIndex() => stateCount++;
}
