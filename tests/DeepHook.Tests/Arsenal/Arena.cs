using DeepHook.Arsenal;
using DeepHook.Content.Catalogue;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Storage;
using DeepHook.Platform.UI;
using DeepHook.Scenes;
using DeepHook.Tests.Core;
using DeepHook.Tests.Field;
using DeepHook.Tests.Harness;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Arsenal;

/// <summary>
/// The play scene at level 0 with the player's records and the content registry, the roof line at a known
/// height, and helpers to lay bodies in the field and to touch world points.
/// </summary>
internal sealed class Arena : IDisposable
{
    public const float RoofLine = MainSceneArsenal.DefaultRoofY;

    public readonly Hub.Run run;
    public GameHarness game => run.game;
    public readonly HookHead hook;
    public readonly Canon canon;
    public readonly GameController gc;

    public Arena()
    {
        run = Hub.Boot("main", level: 0);
        Preferences.Use(PreferencesStore.InMemory());
        Config.LoadUserConfig();
        // the scene's controller has made the content registry when it woke; a second one would lose the looks the scene gave it
        if (!Config.im.IsAlive()) GameObject.Instantiate(RegistryContent.Template());
        Config.topLimit = RoofLine;
        gc = Config.gc!;
        hook = game.Find(MainSceneArsenal.HookHeadPath).GetComponent<HookHead>()!;
        canon = game.Find(Canon.ObjectPath).GetComponent<Canon>()!;
        for (int i = 0; i < 600 && (Time.timeScale == 0f || !gc.ready); i++) game.Frames(1);
        FieldRig.ClearLevelField();
        // the arena is about the hook: no tutorial finger picks up the bodies laid here
        gc.CancelInvoke(nameof(GameController.EnableTutorials));
        hook.SetVisual();
    }

    /// <summary>A loose plain block of the field at <paramref name="at"/>, of the kind <paramref name="setUp"/> makes it.</summary>
    public Rock Block(Vector2 at, Action<Rock>? setUp = null)
    {
        var go = new GameObject("Block");
        go.layer = Layers.ROCK;
        go.transform.position = new Vector3(at, 0f);
        var rb = go.Add<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.mass = 0.5f;
        go.Add<BoxCollider2D>().size = Vector2.One;
        var rock = go.Add<Rock>();
        setUp?.Invoke(rock);
        Physics2D.SyncTransforms();
        return rock;
    }

    /// <summary>Links <paramref name="right"/> to <paramref name="left"/> as the rock machine links neighbours in a row.</summary>
    public static void LinkInRow(Rock right, Rock left)
    {
        right.Link(left, 0);
        left.LinkReverse(right, 0);
    }

    public T Body<T>(Vector2 at) where T : DestroyBase, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.layer = Layers.FRIEND;
        go.transform.position = new Vector3(at, 0f);
        var rb = go.Add<Rigidbody2D>();
        rb.gravityScale = 0f;
        go.Add<BoxCollider2D>().size = Vector2.One;
        var body = go.Add<T>();
        Physics2D.SyncTransforms();
        return body;
    }

    /// <summary>The screen pixel of a world point.</summary>
    public static Vector2 Screen(Vector2 world)
    {
        var p = Camera.main!.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The centre of a UI element in its canvas's space: screen pixels, or world units on a world canvas.</summary>
    public static Vector2 UiCentre(GameObject ui)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)ui.transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        return new Vector2(centre.X, centre.Y);
    }

    /// <summary>The screen pixel whose aim point (raised by the control offset) is the world point.</summary>
    public Vector2 AimScreen(Vector2 world) => Screen(world - new Vector2(0f, gc.controlOffset));

    public Vector2 HookPos => hook.rb!.position;

    public void Dispose() => run.Dispose();
}
