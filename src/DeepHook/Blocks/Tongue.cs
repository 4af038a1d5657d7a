using System.Collections;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Blocks;

/// <summary>
/// The bonus block's tongue (child "Tongue"): it looks for an edible body in reach, shoots out to it, sticks
/// for a moment, yanks it toward the block and rolls back in. The block's own routine runs the shots.
/// </summary>
public sealed class Tongue : MonoBehaviourBase
{
    public const string StartChild = "Start";
    public const string EndChild = "End";
    /// <summary>ROCK, FRIEND and ENEMY.</summary>
    public const int defaultMask = 0x802100;
    public const float reach = 15f;
    public const float minPreyDistance = 1f;
    /// <summary>The shot's tip speed in units a second at 60 frames a second: 8000 x 2 per frame second.</summary>
    public const float speedPerFrameSecond = 16000f;
    /// <summary>The tip sticks this far short of the prey's centre, on its side facing the block.</summary>
    public const float stickShort = 0.5f;
    public const float holdMin = 0.5f, holdMax = 2f;
    public const float yankBase = 1000f, yankPerCount = 200f;

    public RockBonus? parentRock;
    public Eatable? end;
    public bool foundTarget;
    public bool showing;
    public LineRenderer? lr;
    public SpriteRenderer? startSr, endSr;
    public readonly Collider2D[] collidersWork = new Collider2D[100];
    public int mask = defaultMask;
    public Rigidbody2D? rbTo;
    public Vector3 pos;
    public Vector3 tongueDiff;
    public Vector3 lastRbPos;
    public float speed;
    public float timeToReach;
    public float curElapsed;

    private Vector2 stuckLocal;

    protected override void Awake()
    {
        lr = GetComponent<LineRenderer>();
        startSr = transform.Find(StartChild)?.GetComponent<SpriteRenderer>();
        endSr = transform.Find(EndChild)?.GetComponent<SpriteRenderer>();
        var im = Config.im;
        if (im.IsAlive())
        {
            if (startSr != null) startSr.sprite = im.tongueStart;
            if (endSr != null) endSr.sprite = im.tongueEnd;
        }
        gameObject.SetActive(false);
    }

    /// <summary>Shows or hides the tongue with its root and tip.</summary>
    public void Show(bool flag)
    {
        gameObject.SetActive(flag);
        startSr?.gameObject.SetActive(flag);
        endSr?.gameObject.SetActive(flag);
        showing = flag;
    }

    public void ClearPrey()
    {
        end = null;
        foundTarget = false;
    }

    /// <summary>Picks the last edible body in reach that is in play, not the block itself, not too close and not larger than the block.</summary>
    public void FindOther()
    {
        foundTarget = false;
        end = null;
        var block = parentRock;
        if (block == null) return;
        var machine = Config.rm.IsAlive() ? Config.rm : null;
        Vector2 root = Root();
        int found = Physics2D.OverlapCircleNonAlloc(root, reach, collidersWork, mask);
        for (int i = 0; i < found; i++)
        {
            var other = collidersWork[i];
            if (other == null || other == block.coll) continue;
            var prey = other.GetComponent<Eatable>();
            if (prey == null) continue;
            Vector2 at = Flat(other.transform.position);
            if (machine != null && at.Y < machine.bottomEdge) continue;
            if (Vector2.Distance(at, root) <= minPreyDistance || block.count < prey.GetCount()) continue;
            end = prey;
            foundTarget = true;
        }
        Array.Clear(collidersWork, 0, found);
    }

    /// <summary>The whole shot at the found prey: out, stuck, yanked and back in.</summary>
    public IEnumerator StickToDest()
    {
        Show(true);
        if (end != null) yield return StickTo(end);
    }

    /// <summary>Shoots at <paramref name="other"/>, holds it a moment, yanks it toward the block and rolls back in.</summary>
    public IEnumerator StickTo(Eatable other)
    {
        rbTo = other.GetRb();
        Vector3 root = RootPoint();
        pos = root;
        lastRbPos = rbTo.IsAlive() ? Point(rbTo!.position) : root;
        tongueDiff = lastRbPos - root;
        speed = speedPerFrameSecond * Time.deltaTime;
        timeToReach = speed > 0f ? tongueDiff.Length() / speed : 0f;
        curElapsed = 0f;
        Lay();
        while (true)
        {
            yield return Config.waitFixed;
            if (!Alive(rbTo))
            {
                yield return PutTongueBackIn();
                yield break;
            }
            lastRbPos = Point(rbTo!.position);
            Vector3 aim = lastRbPos + stickShort * Direction(RootPoint() - lastRbPos);
            curElapsed += Time.fixedDeltaTime;
            pos = Vector3.Lerp(RootPoint(), aim, timeToReach > 0f ? Mathf.Clamp01(curElapsed / timeToReach) : 1f);
            Lay();
            if (curElapsed > timeToReach) break;
        }
        stuckLocal = Local(rbTo!, pos);
        float hold = Rng.Range(holdMin, holdMax);
        while (hold >= 0f)
        {
            hold -= Time.fixedDeltaTime;
            if (endSr != null) endSr.transform.position = pos;
            if (Alive(rbTo))
            {
                pos = World(rbTo!, stuckLocal);
                lastRbPos = Point(rbTo!.position);
            }
            yield return Config.waitFixed;
            Lay();
        }
        other.UnlinkSelf();
        if (Alive(rbTo) && parentRock != null)
            rbTo!.AddForce(Flat(Direction(RootPoint() - pos)) * (parentRock.count * yankPerCount + yankBase));
        yield return PutTongueBackIn();
    }

    /// <summary>Rolls the tongue back in from the prey, or from where it last was, at the shot's speed, then hides it.</summary>
    public IEnumerator PutTongueBackIn()
    {
        tongueDiff = RootPoint() - lastRbPos;
        timeToReach = speed > 0f ? tongueDiff.Length() / speed : 0f;
        curElapsed = 0f;
        while (curElapsed < timeToReach)
        {
            if (Alive(rbTo)) lastRbPos = Point(rbTo!.position);
            pos = Vector3.Lerp(lastRbPos, RootPoint(), curElapsed / timeToReach);
            FixTonguePath(pos, RootPoint());
            yield return Config.waitFixed;
            curElapsed += Time.fixedDeltaTime;
            if (endSr != null) endSr.transform.position = pos;
        }
        Show(false);
    }

    /// <summary>Spreads the strip's points evenly from <paramref name="src"/> to <paramref name="dst"/>.</summary>
    public void FixTonguePath(Vector3 src, Vector3 dst)
    {
        if (lr == null) return;
        int n = lr.positionCount;
        if (n < 2)
        {
            if (n == 1) lr.SetPosition(0, src);
            return;
        }
        for (int i = 0; i < n; i++) lr.SetPosition(i, Vector3.Lerp(src, dst, i / (float)(n - 1)));
    }

    // A prey taken back by its pool hides the tongue.
    protected override void LateUpdate()
    {
        if (showing && rbTo != null && !rbTo.gameObject.activeInHierarchy) Show(false);
    }

    private void Lay()
    {
        FixTonguePath(pos, RootPoint());
        if (endSr != null) endSr.transform.position = pos;
    }

    private Vector2 Root() => Flat(transform.position);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private Vector3 RootPoint() => new(transform.position.X, transform.position.Y, transform.position.Z);

    private static bool Alive(Rigidbody2D? body) => body.IsAlive() && body!.gameObject.activeInHierarchy;

    private static Vector3 Point(Vector2 p) => new(p.X, p.Y, 0f);

    private static Vector3 Direction(Vector3 v)
    {
        float length = v.Length();
        return length > 0f ? v / length : Vector3.Zero;
    }

    private static Vector2 Local(Rigidbody2D body, Vector3 world)
    {
        Vector2 d = Flat(world) - body.position;
        float a = -MathHelper.ToRadians(body.rotation);
        return new Vector2(d.X * MathF.Cos(a) - d.Y * MathF.Sin(a), d.X * MathF.Sin(a) + d.Y * MathF.Cos(a));
    }

    private static Vector3 World(Rigidbody2D body, Vector2 local)
    {
        float a = MathHelper.ToRadians(body.rotation);
        var p = body.position + new Vector2(local.X * MathF.Cos(a) - local.Y * MathF.Sin(a), local.X * MathF.Sin(a) + local.Y * MathF.Cos(a));
        return new Vector3(p.X, p.Y, 0f);
    }
}
