namespace DeepHook.Bench;

/// <summary>One measurement, chosen on the command line by its name.</summary>
public interface IBench
{
    string Name { get; }

    /// <summary>Runs the measurement; the last line printed is its result.</summary>
    void Run(string[] args);
}
