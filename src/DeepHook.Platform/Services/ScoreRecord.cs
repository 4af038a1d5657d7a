/*
 * Pairs an id with its best value in public fields, the only members RecordJson writes.
 */
namespace DeepHook.Platform.Services;

internal sealed class ScoreRecord
{
    public string id = "";
    public long best;
}
