using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Field;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// A heap of explosive crates by a body to be saved goes off as one as soon as the hook's magnet takes one
// of them, or the hook's current heats one past its limit: routes keep a cell off its crates, as off kill blocks.
public sealed partial class FieldGrid
{
    // fewer crates going off together are survived through cover
    private const int heapSize = 5;
    // how far a chain's grown blast still kills
    private const float heapReach = 10f;
    private readonly List<Rock> heap = new();
    private readonly HashSet<Rock> liveHeap = new();

    private static bool Standing(RockExplosive crate) => crate.IsAlive() && !crate.inDestroyProcess;

    // The crates of every heap that lies within a chain's reach of a friend or the hero.
    private void FindLiveHeaps()
    {
        liveHeap.Clear();
        var all = GameObject.FindObjectsOfType<RockExplosive>();
        if (all.Length < heapSize) return;
        var bodies = GameObject.FindObjectsOfType<Diamond>();
        foreach (var start in all)
        {
            if (!Standing(start) || liveHeap.Contains(start)) continue;
            GatherHeap(start, all, heap);
            if (heap.Count >= heapSize && NearABody(bodies)) liveHeap.UnionWith(heap);
        }
    }

    /// <summary>The explosive blocks that go off with <paramref name="start"/>: each within the blast of one already in the heap.</summary>
    internal static void GatherHeap(Rock start, RockExplosive[] all, List<Rock> into)
    {
        into.Clear();
        into.Add(start);
        for (int i = 0; i < into.Count; i++)
            foreach (var other in all)
                if (Standing(other) && !into.Contains(other) && Vector2.Distance(other.mainRb.position, into[i].mainRb.position) < into[i].explosionRadius) into.Add(other);
    }

    private bool NearABody(Diamond[] bodies)
    {
        foreach (var crate in heap)
            foreach (var body in bodies)
                if (!AutoPlayer.Gone(body) && Vector2.Distance(body.GetRb().position, crate.mainRb.position) < heapReach) return true;
        return false;
    }
}
