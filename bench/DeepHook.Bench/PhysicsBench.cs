/*
 * Compares the cost of a physics step through the platform with the same step straight on Aether.
 * Run builds both worlds, warms them up with equal step counts, then times them in alternating
 * blocks and prints the ratio. Both take their layout from the constants, CellCentre and
 * BallStart; their floors climb at the same speed, one through FloorLift, the other through
 * RawWorld.Step. A change to the bodies, joints or friction of one world has to be made in the
 * other too, or the ratio no longer shows the platform's overhead.
 */
using System.Diagnostics;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace DeepHook.Bench;

/// <summary>
/// The play field's physics load: 17 × 30 welded 1×1 boxes (each to its right and lower neighbour) on a
/// kinematic floor moved up 0.3 units a second, with 20 balls dropped on top. The same world runs once
/// through the platform's components and once straight on Aether; the platform's steps are timed and their
/// allocations counted.
/// </summary>
public sealed class PhysicsBench : IBench
{
    private const int columns = 17;
    private const int rows = 30;
    private const int balls = 20;
    private const int warmUpSteps = 100;
    private const int measuredSteps = 1500;
    /// <summary>
    /// Has to divide measuredSteps: the loop runs whole blocks, here 30 of 50, while the raw
    /// figures are divided by measuredSteps itself. With 1510 steps it would run 31 blocks, 1550
    /// steps, and still divide by 1510.
    /// </summary>
    private const int block = 50;
    private const float step = 0.02f;
    private const float floorSpeed = 0.3f;
    private const float ballRadius = 0.4f;
    /// <summary>
    /// BuildPlatform gives its colliders no material, so the raw fixtures are set by hand to the
    /// platform's default.
    /// </summary>
    private const float friction = PhysicsMaterial2D.defaultFriction;
    private const float angularDrag = 0.05f;

    public string Name => "physics";

    public void Run(string[] args)
    {
        using var engine = new Engine(seed: 1);
        BuildPlatform();
        var raw = new RawWorld();
        for (int i = 0; i < warmUpSteps; i++)
        {
            engine.Frame(step);
            raw.Step();
        }
        // the two worlds take turns in blocks, so that a change in the machine's load falls on both
        double platformTicks = 0, rawTicks = 0;
        long steps = 0, bytes = 0, rawBytes = 0;
        for (int done = 0; done < measuredSteps; done += block)
        {
            // The engine decides how many fixed steps a frame runs, so they are counted, not
            // assumed; raw.Step makes exactly one a call.
            long stepsBefore = engine.fixedStepCount;
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < block; i++) engine.Frame(step);
            platformTicks += Stopwatch.GetTimestamp() - start;
            bytes += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            steps += engine.fixedStepCount - stepsBefore;
            bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            start = Stopwatch.GetTimestamp();
            for (int i = 0; i < block; i++) raw.Step();
            rawTicks += Stopwatch.GetTimestamp() - start;
            rawBytes += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        }
        // Timer ticks become milliseconds, then a mean per step: at 10,000,000 ticks a second,
        // 30,000,000 ticks over 1500 steps give 2 ms.
        double platformMs = platformTicks * 1000.0 / Stopwatch.Frequency / steps;
        double rawMs = rawTicks * 1000.0 / Stopwatch.Frequency / measuredSteps;
        // Aether 2.2.0 allocates a closure in every position-solver pass and two distance proxies per swept contact
        Console.WriteLine($"Aether alone allocates {(double)rawBytes / measuredSteps:F0} bytes/step in this world");
        Console.WriteLine($"physics: platform {platformMs:F3} ms/step, raw {rawMs:F3} ms/step, ratio {platformMs / rawMs:F2}, allocated {(double)bytes / steps:F0} bytes/step");
    }

    private static void BuildPlatform()
    {
        // One unit high and centred at -0.5, the floor has its top at y = 0, where the lowest row
        // of boxes, centred at 0.5, rests on it.
        var floor = PlatformBox(new Vector2(0, -0.5f), columns, RigidbodyType2D.Kinematic);
        floor.gameObject.AddComponent<FloorLift>().speed = floorSpeed;
        var grid = new Rigidbody2D[rows, columns];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                grid[r, c] = PlatformBox(CellCentre(r, c), 1, RigidbodyType2D.Dynamic);
        // Welding waits for a second pass because the right-hand neighbour does not exist yet
        // while the grid is being filled. Each box makes only the joints to its right and to the
        // row below, so no pair is welded twice: 16 × 30 + 17 × 29 = 973 joints. Row 0 is not
        // welded to the floor.
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                if (c + 1 < columns) grid[r, c].gameObject.AddComponent<FixedJoint2D>().connectedBody = grid[r, c + 1];
                if (r > 0) grid[r, c].gameObject.AddComponent<FixedJoint2D>().connectedBody = grid[r - 1, c];
            }
        for (int i = 0; i < balls; i++)
        {
            var ball = new GameObject("ball");
            ball.transform.position = new Vector3(BallStart(i), 0);
            ball.AddComponent<CircleCollider2D>().radius = ballRadius;
            ball.AddComponent<Rigidbody2D>();
        }
    }

    private static Rigidbody2D PlatformBox(Vector2 centre, float width, RigidbodyType2D type)
    {
        var go = new GameObject("box");
        go.transform.position = new Vector3(centre, 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(width, 1);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        return rb;
    }

    /// <summary>The same world built straight on Aether, the floor driven by its velocity.</summary>
    private sealed class RawWorld
    {
        private readonly World world = new(new Vector2(0, -9.81f));
        private readonly Body floor;

        public RawWorld()
        {
            floor = NewBody(new Vector2(0, -0.5f), BodyType.Kinematic);
            floor.CreateRectangle(columns, 1, 1, Vector2.Zero).Friction = friction;
            var grid = new Body[rows, columns];
            for (int r = 0; r < rows; r++)
                for (int c = 0; c < columns; c++)
                {
                    var box = NewBody(CellCentre(r, c), BodyType.Dynamic);
                    box.CreateRectangle(1, 1, 1, Vector2.Zero).Friction = friction;
                    grid[r, c] = box;
                }
            for (int r = 0; r < rows; r++)
                for (int c = 0; c < columns; c++)
                {
                    if (c + 1 < columns) world.Add(Weld(grid[r, c], grid[r, c + 1]));
                    if (r > 0) world.Add(Weld(grid[r, c], grid[r - 1, c]));
                }
            for (int i = 0; i < balls; i++)
            {
                var ball = NewBody(BallStart(i), BodyType.Dynamic);
                ball.CreateCircle(ballRadius, 1).Friction = friction;
                // Both values are read before the mass is overwritten. At density 1 a ball weighs
                // about 0.50; setting its mass to 1 means scaling its inertia alike, from about
                // 0.040 to 0.08, to keep it a uniform disc. The 1×1 boxes weigh 1 already.
                float shapesMass = ball.Mass;
                float shapesInertia = ball.Inertia;
                ball.Mass = 1f;
                ball.Inertia = shapesInertia / shapesMass;
            }
        }

        public void Step()
        {
            floor.LinearVelocity = new Vector2(0, floorSpeed);
            world.Step(step);
        }

        private Body NewBody(Vector2 position, BodyType type)
        {
            var body = world.CreateBody(position, 0f, type);
            body.AngularDamping = angularDrag;
            return body;
        }

        /// <summary>A weld as the platform's auto-configured joint makes it: at the first body's centre.</summary>
        private static WeldJoint Weld(Body a, Body b) => new(a, b, Vector2.Zero, b.GetLocalPoint(a.Position), false);
    }

    /// <summary>
    /// Centres the grid on x = 0: columns 0 to 16 lie at -8 to 8, and rows 0 to 29 at 0.5 to 29.5.
    /// </summary>
    private static Vector2 CellCentre(int row, int column) => new(column - (columns - 1) / 2f, 0.5f + row);

    /// <summary>
    /// Balls 0 to 16 form a row at y = 31.5 and 17 to 19 start a second at 32.5, all clear of the
    /// grid's top at 30. The 0.3 shift brings them down off the boxes' centres, and a spacing of 1
    /// keeps balls 0.8 wide from touching at the start.
    /// </summary>
    private static Vector2 BallStart(int i) => new(i % columns - (columns - 1) / 2f + 0.3f, rows + 1.5f + i / columns);

    /// <summary>Moves the floor up every physics step.</summary>
    private sealed class FloorLift : MonoBehaviourBase
    {
        public float speed;
        private Rigidbody2D body = null!;

        /// <summary>
        /// Needs the body to be on the object already, which holds because PlatformBox adds it
        /// before BuildPlatform adds this component.
        /// </summary>
        protected internal override void Awake() => body = GetComponent<Rigidbody2D>()!;

        protected internal override void FixedUpdate() => body.MovePosition(body.position + new Vector2(0, speed * Time.deltaTime));
    }
}
