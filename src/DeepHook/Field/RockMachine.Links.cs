using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Field;

// Field-wide connections: every new block links to the blocks on its left and above, electricity floods
// from a source through everything linked to or touching it, and a door handle finds its door's parts.
public partial class RockMachine
{
    /// <summary>Layers 0, 1, 3, 4 and ROCK, SAFE, BOUNCING, BULLETONLY, UNATTACHABLE.</summary>
    public const int neighbourProbeMask = 0x1600051b;
    // every listed body can bring its two links in, its two holders and up to 40 touching bodies
    private const int floodCandidatesPerBody = 2 + 2 + 40;
    private const int floodListLimit = 100;

    // Candidates of the flood, gathered per body before it recurses, so that a deeper visit cannot overwrite
    // the neighbours its caller has still to visit.
    private readonly Destroyable?[] floodCandidates = new Destroyable?[floodCandidatesPerBody * floodListLimit];
    private int floodTop;
    private bool floodFull;

    /// <summary>Links <paramref name="r"/> to the blocks already to its left and above it, then lets it hide the collider it encloses.</summary>
    public void LinkNearBlocks(Rock r)
    {
        if (!r.linkable) return;
        var at = new Vector2(r.transform.position.X, r.transform.position.Y);
        Physics2D.SyncTransforms();
        LinkSide(r, new Vector2(at.X - cellWidth, at.Y), 0);
        LinkSide(r, new Vector2(at.X, at.Y + cellWidth), 1);
        r.ColliderDisableCheck();
    }

    /// <summary>
    /// The flood from <c>conductRocks[idx]</c>, depth first: every powerable body linked to or touching along an
    /// edge gets one unit of power from <c>conductRocks[0]</c> and is listed; explosive blocks take power but pass
    /// none on. On return <paramref name="idx"/> is the index of the last body listed, never past the list.
    /// </summary>
    public void ConductProcessInnerByExtId(ref int idx, Destroyable?[] conductRocks, ref float powerTotal, bool excludeCorners)
    {
        if (idx < 0 || idx >= conductRocks.Length || conductRocks[idx] == null) return;
        floodFull = false;
        floodTop = 0;
        Flood(ref idx, conductRocks);
        if (idx > conductRocks.Length - 1) idx = conductRocks.Length - 1;
    }

    /// <summary>
    /// Lists <paramref name="r"/> and, depth first, every part of door <paramref name="doorId"/> reached through
    /// its links; an unpowered handle of the door on the way stops the search and comes back in <paramref name="breakAll"/>.
    /// </summary>
    public void GetConnectedDoorParts(ref int idx, RockDoorBase?[] conductParts, RockDoorBase r, ref bool start, int doorId, ref RockDoorHandle? breakAll)
    {
        if (idx >= conductParts.Length - 1 || breakAll != null) return;
        if (!start)
        {
            for (int i = 0; i <= idx; i++)
                if (conductParts[i] == r) return;
            if (r.isHandle && !r.powered)
            {
                breakAll = r as RockDoorHandle;
                return;
            }
        }
        idx += 1;
        conductParts[idx] = r;
        start = false;
        foreach (var from in r.connectedFrom)
            if (from is RockDoorBase part && part.doorId == doorId) GetConnectedDoorParts(ref idx, conductParts, part, ref start, doorId, ref breakAll);
        for (int i = 0; i < r.fjs.Length; i++)
        {
            var joint = r.fjs[i];
            if (!joint.enabled || joint.connectedBody == null) continue;
            var held = r.connectedTo[i] as RockDoorBase ?? joint.connectedBody.GetComponent<RockDoorBase>();
            if (held != null && held.doorId == doorId) GetConnectedDoorParts(ref idx, conductParts, held, ref start, doorId, ref breakAll);
        }
    }

    private void LinkSide(Rock r, Vector2 probe, int side)
    {
        nearBlock[0] = null!;
        int found = Physics2D.OverlapPointNonAlloc(probe, nearBlock, neighbourProbeMask);
        Config.rockWork = null;
        for (int i = 0; i < found; i++)
        {
            var hit = nearBlock[i];
            if (hit == null || hit.isTrigger && hit.GetComponent<RockDoorPart>() == null) continue;
            var rock = hit.GetComponent<Rock>();
            // a block larger than its cell (a coin of 5 or 10) covers the probe itself
            if (rock == null || rock == r) continue;
            Config.rockWork = rock;
            break;
        }
        var neighbour = Config.rockWork;
        if (neighbour == null || r.dontLink && neighbour.dontLink) return;
        r.Link(neighbour, side);
        neighbour.LinkReverse(r, side);
    }

    private void Flood(ref int idx, Destroyable?[] list)
    {
        var b = list[idx]!;
        int first = floodTop;
        GatherCandidates(b);
        int last = floodTop;
        for (int i = first; i < last; i++) ConductRockCheckByExtId(ref idx, list, floodCandidates[i]!);
        floodTop = first;
    }

    // b's neighbours in the order they are visited: its holders, the bodies on its joints, then the bodies touching it.
    private void GatherCandidates(Destroyable b)
    {
        var from = b.GetConnectedFrom();
        if (from != null)
            foreach (var holder in from)
                if (holder != null) AddCandidate(holder);
        foreach (var joint in b.GetJoints())
        {
            if (joint == null || !joint.enabled || joint.connectedBody == null) continue;
            var held = joint.connectedBody.GetComponent<Destroyable>();
            if (held != null) AddCandidate(held);
        }
        var collider = b.GetCollider();
        var touching = Config.cpsConductWork;
        int count = collider.GetContacts(touching);
        for (int i = 0; i < count; i++)
        {
            var other = touching[i];
            if (other == null || !Rock.TouchesAlongEdge(collider, other)) continue;
            var body = other.GetComponent<Destroyable>();
            if (body != null) AddCandidate(body);
        }
    }

    private void AddCandidate(Destroyable body)
    {
        if (floodTop < floodCandidates.Length) floodCandidates[floodTop++] = body;
    }

    // A full list ends the flood: the body that meets it is powered but not listed, and later candidates are ignored.
    private void ConductRockCheckByExtId(ref int idx, Destroyable?[] list, Destroyable r)
    {
        if (floodFull || !r.GetPowerable()) return;
        for (int i = 0; i <= idx; i++)
            if (list[i] == r) return;
        idx += 1;
        r.AddPower(1f, list[0]);
        if (idx > list.Length - 1)
        {
            floodFull = true;
            return;
        }
        list[idx] = r;
        if (r.GetDestroyType() != (int)TRocks.EXPLOSIVE) Flood(ref idx, list);
    }
}
