/*
 * Supplies the probe components for the life-cycle tests, which compare the journal with exact
 * lists. Overriding another callback here would therefore add entries that those lists don't
 * expect.
 */
using DeepHook.Platform.Core;

namespace DeepHook.Platform.Tests.Core;

/// <summary>Writes each life-cycle call it receives into a shared journal, tagged with its name.</summary>
public class Recorder : MonoBehaviourBase
{
    /// <summary>
    /// Starts as a private list so that calls arriving before a test assigns the shared one have
    /// somewhere to go.
    /// </summary>
    public List<string> journal = new();
    public string tagName = "";

    protected internal override void Awake() => journal.Add($"{tagName}.Awake");
    protected internal override void OnEnable() => journal.Add($"{tagName}.OnEnable");
    protected internal override void Start() => journal.Add($"{tagName}.Start");
    protected internal override void Update() => journal.Add($"{tagName}.Update");
    protected internal override void OnDisable() => journal.Add($"{tagName}.OnDisable");
    protected internal override void OnDestroy() => journal.Add($"{tagName}.OnDestroy");
}

/// <summary>
/// The negative order makes it wake and enable ahead of plain recorders, even ones created before
/// it.
/// </summary>
[ExecutionOrder(-100)]
public sealed class EarlyRecorder : Recorder
{
}
