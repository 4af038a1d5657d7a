/*
 * Builds the roof's object tree once, in code, and leaves running it to the components it
 * attaches. Build makes the root at the roof line, then hands it to one helper per group, and each
 * helper places its pieces in the root's local world units. World sprites come from Sprite, text
 * and buttons sit on canvases from WorldCanvas, and particles come from Burst. The animator
 * controllers are assembled at the end of the class, with state and parameter names mostly taken
 * from GameController and AnimSmile so that code there can address them. The fields are constants
 * or fixed tables, so no state is carried between calls.
 */
using DeepHook.Content.World;
using DeepHook.Core;
using DeepHook.Levels;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;
using P = DeepHook.Core.GameControllerPaths;

namespace DeepHook.Scenes;

/// <summary>
/// The roof over the shaft: the strip, the four counters on their plates (life and coins on the left,
/// electricity and reserve with their gauges on the right), the big smile in the middle, the friend
/// sockets under the roof line, and the roof's signs, effects and buttons.
/// </summary>
internal static class MainSceneRoof
{
    /// <summary>Where the roof's lower edge lies in the world: just over the field's top.</summary>
    public const float RoofLine = 11.6f;
    /// <summary>
    /// Multiplies both the plate sprites and the plate size that the number windows are computed
    /// from, so the numbers stay on their plates when it changes.
    /// </summary>
    public const float PlateScale = 0.8f;
    /// <summary>
    /// Canvas rects are laid out at this density and shrunk back by WorldCanvas: a font size of 52
    /// comes to about 0.52 world units.
    /// </summary>
    public const float CanvasUnitsPerWorldUnit = 100f;
    public const float CounterRoll = 0.45f;
    public const int CounterFontSize = 52;
    public const float SocketSpacing = 1.15f;
    /// <summary>
    /// Negative, so the sockets hang below the roof line: 11.6 - 0.55 puts them at a world height
    /// of 11.05.
    /// </summary>
    public const float SocketY = -0.55f;
    /// <summary>The launcher hangs under the middle of the roof; the sockets keep clear of it.</summary>
    public const float SocketGap = 3f;
    public const float PlateY = 1.05f;
    public const float SmileY = 1.2f;
    public const float ButtonRowY = 2.25f;

    // Drawing order of the roof over the field.
    private const int StripOrder = 100;
    /// <summary>
    /// The reserve gauge's cover is drawn at PlateOrder + 1, the same order as the socket holes, so
    /// raising this value moves the cover as well.
    /// </summary>
    private const int PlateOrder = 101;
    private const int SocketHoleOrder = 102;
    /// <summary>
    /// Lower than SocketOrder although the light is a child of its socket: it has to glow from
    /// behind the face.
    /// </summary>
    private const int SocketLightOrder = 103;
    private const int SocketOrder = 104;
    private const int SignOrder = 105;
    private const int SmileBackOrder = 108;
    /// <summary>
    /// The warning sign takes SmileOrder + 1, which is 111, so keep that step free between the
    /// smile and the effects at 112.
    /// </summary>
    private const int SmileOrder = 110;
    private const int EffectOrder = 112;

    // Where each counter's number shows on its plate, as fractions of the plate.
    private static readonly Vector2 numberMin = new(0.31f, 0.16f);
    /// <summary>
    /// The window is 0.64 of the plate wide and 0.68 high. Its middle lies at 0.63 across, 0.13 of
    /// a plate width right of the plate's centre, and at 0.5 up, so it is centred vertically.
    /// </summary>
    private static readonly Vector2 numberMax = new(0.95f, 0.84f);
    private static readonly Vector2[] counterScales = [Vector2.One, Vector2.One, Vector2.One, new(0.9f, 0.9f), new(0.78f, 0.78f)];

    /// <summary>
    /// Centres along the roof, measured from its middle. The usage flashes, the generator and the
    /// shared number window are derived from ElecX and ReserveX and follow them, but the two gauges
    /// have positions of their own and must be moved by hand with their plates.
    /// </summary>
    private const float LifeX = -6.9f;
    private const float CoinsX = -4.3f;
    private const float PuzzleX = -2.2f;
    private const float ElecGaugeX = 1.95f;
    private const float ElecX = 3.55f;
    private const float ReserveGaugeX = 5.22f;
    private const float ReserveX = 6.9f;

    /// <summary>
    /// The root has to come first because the rest is placed relative to it. With the root at 11.6,
    /// a plate at PlateY 1.05 ends up at a world height of 12.65.
    /// </summary>
    public static void Build(Scene scene, GameController gc)
    {
        var roof = scene.Create(P.Roof);
        roof.transform.position = new Vector3(0f, RoofLine, 0f);
        var art = SceneArt.world.roof;
        Sprite(roof, "Strip", art.strip, Vector2.Zero, StripOrder);
        BuildPlates(roof, art);
        BuildCounters(scene, art);
        BuildGauges(roof, art);
        BuildSmile(roof);
        BuildSockets(roof);
        BuildSigns(roof, art);
        BuildEffects(roof);
        BuildButtons(scene, gc);
    }

    /// <summary>The most friends any level grid holds: the roof carries a socket for each.</summary>
    public static int MostFriends()
    {
        BlockProvider.PreloadBlocks();
        // Starts at zero, so with no levels, or none holding a friend, the result is 0 and
        // BuildSockets makes no sockets. Counts of 4, 7 and 5 would give 7.
        int most = 0;
        for (int level = 0; level < Config.levels.Length; level++) most = Math.Max(most, BlockProvider.GetSmallDiamonds(level).Count);
        return most;
    }

    private static void BuildPlates(GameObject roof, RoofArt art)
    {
        Sprite(roof, "LifePlate", art.lifePlate, new Vector2(LifeX, PlateY), PlateOrder, PlateScale);
        Sprite(roof, "CoinPlate", art.coinPlate, new Vector2(CoinsX, PlateY), PlateOrder, PlateScale);
        Sprite(roof, "ElecPlate", art.elecPlate, new Vector2(ElecX, PlateY), PlateOrder, PlateScale);
        Sprite(roof, "ReservePlate", art.reservePlate, new Vector2(ReserveX, PlateY), PlateOrder, PlateScale);
    }

    /// <summary>
    /// Each counter is a text inside a clipping window, so digits that roll past the window's edge
    /// are cut off. Life and coins have a canvas each, while the two right-hand numbers share one.
    /// </summary>
    private static void BuildCounters(Scene scene, RoofArt art)
    {
        // The life plate's art sets the window size for all four counters, so the other plates
        // need art of the same size for their numbers to line up.
        var plate = art.lifePlate.size * PlateScale;
        var life = WorldCanvas(scene, P.CanvasLife, new Vector2(LifeX, PlateY), plate);
        // Made before the number's window so that the flash lies beneath the digits.
        var flash = life.CreateUiChild("LifeBG");
        flash.Rect().Stretch();
        flash.Add<Image>().sprite = art.lifePlateFlash;
        var lifeWindow = NumberWindow(life.CreateUiChild("LifeFG"));
        Counter(lifeWindow.CreateUiChild("Text"), Color.White);
        // The animator sits on the canvas object itself, so its scale keys drive the canvas's own
        // tiny scale; see the rest value in LifeAnimations.
        life.Add<Animator>().runtimeAnimatorController = LifeAnimations();

        var coins = WorldCanvas(scene, P.CanvasCoins, new Vector2(CoinsX, PlateY), plate);
        Counter(NumberWindow(coins.CreateUiChild("FG")).CreateUiChild("Text"), new Color(255, 226, 120));

        // Both numbers of the right side roll inside one window across the two plates.
        float left = ElecX - plate.X / 2f, right = ReserveX + plate.X / 2f;
        // Reaches from the left edge of the electricity plate to the right edge of the reserve
        // plate. With plates 3 units wide that is 2.05 to 8.4, so 6.35 wide and centred at 5.225.
        var window = new Vector2(right - left, plate.Y * (numberMax.Y - numberMin.Y));
        // The fraction term shifts the window from the plate's centre to the middle of the number
        // area. It is 0 for the present 0.16 and 0.84 and matters only if those become uneven.
        var gold = WorldCanvas(scene, P.Roof + "/CanvasGold", new Vector2((left + right) / 2f, PlateY + plate.Y * ((numberMin.Y + numberMax.Y) / 2f - 0.5f)), window);
        gold.Add<RectMask2D>();
        // NumberAt wants positions relative to the window's centre, so the midpoint is subtracted:
        // the two plates lie at -1.675 and +1.675.
        Counter(NumberAt(gold.CreateUiChild("ElecText"), ElecX - (left + right) / 2f, plate), new Color(150, 235, 255));
        Counter(NumberAt(gold.CreateUiChild("GeneratorVoltage"), ReserveX - (left + right) / 2f, plate), new Color(255, 200, 90));
    }

    /// <summary>
    /// Each gauge starts on look 0 and its controller then swaps the sprite. Both look arrays need
    /// at least three entries, in the order full, weak, spent.
    /// </summary>
    private static void BuildGauges(GameObject roof, RoofArt art)
    {
        var elec = Sprite(roof, "ElecWeak", art.elecGauge[0], new Vector2(ElecGaugeX, PlateY), PlateOrder, PlateScale);
        elec.Add<Animator>().runtimeAnimatorController = GaugeAnimations(GameController.ElectDefault, GameController.ElectWeak, GameController.ElectDepleted, art.elecGauge);
        var reserve = Sprite(roof, "ElecWeakReserve", art.reserveGauge[0], new Vector2(ReserveGaugeX, PlateY), PlateOrder, PlateScale);
        reserve.Add<Animator>().runtimeAnimatorController = GaugeAnimations(GameController.ReserveDefault, GameController.ReserveWeak, GameController.ReserveDepleted, art.reserveGauge);
        // As a child the cover inherits the gauge's scale and needs none of its own. The weak
        // state tints only the gauge's renderer, so the cover keeps its colour.
        var cover = reserve.CreateChild("TopCover");
        cover.Add<SpriteRenderer>().sprite = art.reserveGaugeCover;
        cover.GetComponent<SpriteRenderer>()!.sortingOrder = PlateOrder + 1;

        // Pulse writes the scale outright, so its rest value must repeat the 0.9 given to the
        // sprite or the flash would change size when the animation starts.
        var elecUsage = Sprite(roof, "ElecUsage", art.elecFlash, new Vector2(ElecX - 0.8f, PlateY), SignOrder, 0.9f);
        elecUsage.Add<Animator>().runtimeAnimatorController = Pulse(GameController.ElectricityUsage, 0.9f, 1.3f, 0.25f, loop: true);
        var reserveUsage = Sprite(roof, "ReserveUsage", art.elecFlash, new Vector2(ReserveX - 0.8f, PlateY), SignOrder, 0.9f);
        // Reuses the electricity flash, tinted to the same gold as the reserve counter's digits.
        reserveUsage.GetComponent<SpriteRenderer>()!.color = new Color(255, 200, 90);
        var generator = Sprite(roof, "Generator", art.generatorIdle, new Vector2(ReserveX, PlateY + 1.05f), SignOrder, 0.7f);
        generator.Add<Animator>().runtimeAnimatorController = Frames("Running", art.generator);
    }

    private static void BuildSmile(GameObject roof)
    {
        var faces = SceneArt.characters.roof;
        var smile = roof.CreateChild("Smile");
        smile.transform.localPosition = new Vector3(0f, SmileY, 0f);
        // A child of the face, so it swells with the pop-up animation, while its lower order keeps
        // it behind.
        var back = Sprite(smile, "Backdrop", faces.backdrop, Vector2.Zero, SmileBackOrder);
        back.transform.localScale = new Vector3(0.9f, 0.9f, 1f);
        // The face's renderer starts with no sprite, so only the backdrop has a picture at first.
        smile.Add<SpriteRenderer>().sortingOrder = SmileOrder;
        smile.Add<Animator>().runtimeAnimatorController = SmileAnimations();
        smile.Add<SpriteAnimator>();
        // Must share the object with the animator, because the clip's events call AnimSmile's
        // methods by name.
        smile.Add<AnimSmile>();
    }

    // Holes for every socket under the roof line, and over them the sockets that light up with a face.
    private static void BuildSockets(GameObject roof)
    {
        var faces = SceneArt.characters.roof;
        // Counted once and passed on, as MostFriends goes through every level.
        int count = MostFriends();
        // Holes and sockets have separate parents, so the pop animation scales a socket while the
        // hole beneath it stays still. Both parents get the same position, which keeps hole i
        // exactly under socket i.
        var holes = roof.CreateChild("SocketHoles");
        var sockets = roof.CreateChild("FriendSockets");
        holes.transform.localPosition = sockets.transform.localPosition = new Vector3(0f, SocketY, 0f);
        for (int i = 0; i < count; i++)
        {
            var at = new Vector2(SocketX(i, count), 0f);
            Sprite(holes, $"Hole{i}", faces.socket, at, SocketHoleOrder);
            // Built at scale 1, the value SocketAnimations ends on.
            var socket = Sprite(sockets, $"Socket{i}", faces.socketBlocked, at, SocketOrder);
            Sprite(socket, "Light", faces.socketLight, Vector2.Zero, SocketLightOrder);
            socket.Add<Animator>().runtimeAnimatorController = SocketAnimations();
            socket.Add<SpriteAnimator>();
            socket.Add<AnimSmile>();
        }
    }

    // In reading order, half of the row left of the launcher and half right of it.
    private static float SocketX(int i, int count)
    {
        // The row is centred on the roof with the gap counted into its width. For 6 sockets the
        // width is 9.9, so i = 0 lies at -4.375, i = 2 at -2.075 and i = 3, pushed on by the gap,
        // at 2.075.
        float width = count * SocketSpacing + SocketGap;
        // The halving is an integer division, so an odd count puts the extra socket on the right:
        // 5 gives two on the left and three on the right.
        return -width / 2f + (i + 0.5f) * SocketSpacing + (i >= count / 2 ? SocketGap : 0f);
    }

    private static void BuildSigns(GameObject roof, RoofArt art)
    {
        Sprite(roof, "WarningZada", art.warning, new Vector2(0f, SmileY), SmileOrder + 1, 0.9f);
        // The bezel is a sibling of the puzzle socket, not its parent, so it holds still while the
        // piece pulses.
        var bezel = Sprite(roof, "PuzzleSocketBezel", art.puzzleSocket, new Vector2(PuzzleX, PlateY), PlateOrder);
        bezel.transform.localScale = new Vector3(1.1f, 1.1f, 1f);
        // Starts without a sprite, so nothing is drawn inside the bezel until one is set. The 0.7
        // is repeated as the rest scale of the pulse below.
        var socket = Sprite(roof, "PuzzleSocket", null, new Vector2(PuzzleX, PlateY), SignOrder, 0.7f);
        socket.Add<Animator>().runtimeAnimatorController = Pulse(GameController.PuzzleAbsorption, 0.7f, 1.1f, 0.5f, loop: false);
        Sprite(roof, "CollectableIndicator", art.collectableSign, new Vector2(-5.8f, ButtonRowY), SignOrder, 0.9f);
    }

    /// <summary>
    /// The first two effects wait for a call to play them. The Nilo and Mommy sparks are wrapped in
    /// a holder and override playOnAwake, so they start by themselves when they come to life.
    /// </summary>
    private static void BuildEffects(GameObject roof)
    {
        Burst(roof, "ZadaUpSignal", new Vector2(0f, SmileY), new Color(255, 70, 50), loop: true);
        Burst(roof, "ZadaPS", new Vector2(0f, SmileY), new Color(190, 120, 255), loop: false);
        var nilo = roof.CreateChild("NiloPS");
        nilo.transform.localPosition = new Vector3(0f, SmileY, 0f);
        Burst(nilo, "Sparks", Vector2.Zero, new Color(255, 230, 120), loop: false).main.playOnAwake = true;
        var mommy = roof.CreateChild("MommyPS");
        mommy.transform.localPosition = new Vector3(0f, SmileY, 0f);
        Burst(mommy, "Sparks", Vector2.Zero, new Color(255, 150, 210), loop: false).main.playOnAwake = true;
    }

    // The roof's buttons: block descriptions and the level's challenge on the left, the settings on the right.
    private static void BuildButtons(Scene scene, GameController gc)
    {
        var ui = SceneArt.ui;
        var info = RoofButton(scene, P.RockInfoButton, new Vector2(-5.8f, ButtonRowY), ui.Icon(Content.Interface.UiIcon.Info));
        // the button acts when the pointer goes down, not on its release
        info.Add<RockInfoButton>();
        // Passes no icon because this button gets two of its own below.
        var challenge = RoofButton(scene, P.AchievementsButton, new Vector2(-4.55f, ButtonRowY), null);
        challenge.GetComponent<Button>()!.onClick.AddPersistentListener(gc.ShowLevelAchievementFromButton);
        // The same trophy is added twice, bright and grey, under two names. Both are created here,
        // and neither is hidden at this point.
        ButtonIcon(challenge, P.AchievementEnabled, ui.Icon(Content.Interface.UiIcon.Trophy), Color.White);
        ButtonIcon(challenge, P.AchievementDisabled, ui.Icon(Content.Interface.UiIcon.Trophy), new Color(110, 110, 120));
        RoofButton(scene, P.Settings, new Vector2(7.45f, ButtonRowY), ui.Icon(Content.Interface.UiIcon.Settings));
    }

    /// <summary>
    /// The image on the button's own object is what receives the press, so a null icon still leaves
    /// a working button.
    /// </summary>
    private static GameObject RoofButton(Scene scene, string path, Vector2 at, Sprite? icon)
    {
        var button = WorldCanvas(scene, path, at, new Vector2(1.1f, 1.1f));
        var face = button.Add<Image>();
        face.sprite = SceneArt.ui.Button(Content.Interface.ButtonColor.Blue, Content.Interface.ButtonShape.Round);
        button.Add<Button>();
        if (icon != null) ButtonIcon(button, "Icon", icon, Color.White);
        return button;
    }

    private static void ButtonIcon(GameObject button, string name, Sprite icon, Color color)
    {
        var go = button.CreateUiChild(name);
        go.Rect().Stretch(22f);
        var image = go.Add<Image>();
        image.sprite = icon;
        image.color = color;
        // Lets a press on the icon fall through to the button's face behind it.
        image.raycastTarget = false;
    }

    /// <summary>A canvas of the world, centred at a point of the roof and sized in world units.</summary>
    internal static GameObject WorldCanvas(Scene scene, string path, Vector2 at, Vector2 worldSize)
    {
        var go = scene.CreateUi(path);
        var rt = go.Rect();
        // The size goes up by 100 and the scale comes down by 100, so they cancel: a 1.1 unit
        // button is a rect of 110 at scale 0.01. Change the two together.
        rt.sizeDelta = worldSize * CanvasUnitsPerWorldUnit;
        rt.localScale = new Vector3(1f / CanvasUnitsPerWorldUnit, 1f / CanvasUnitsPerWorldUnit, 1f);
        rt.localPosition = new Vector3(at, 0f);
        go.Add<Canvas>().renderMode = RenderMode.WorldSpace;
        return go;
    }

    /// <summary>
    /// Turns the object's rect into the number area of its parent. Since the anchors are fractions
    /// and the offsets zero, the window fits a plate of any size. Returns the same object for
    /// chaining.
    /// </summary>
    private static GameObject NumberWindow(GameObject go)
    {
        var rt = go.Rect();
        rt.anchorMin = numberMin;
        rt.anchorMax = numberMax;
        rt.offsetMin = rt.offsetMax = Vector2.Zero;
        go.Add<RectMask2D>();
        return go;
    }

    /// <summary>
    /// Places a number on a plate whose centre is x world units from the middle of the shared
    /// window. It adds no mask, as the shared window already clips.
    /// </summary>
    private static GameObject NumberAt(GameObject go, float x, Vector2 plate)
    {
        var rt = go.Rect();
        float width = plate.X * (numberMax.X - numberMin.X) * CanvasUnitsPerWorldUnit;
        // The number area is off the plate's centre: for a plate 3 units wide this is 3 * 0.13 =
        // 0.39 to the right, and the rect is 192 canvas units wide.
        float centre = plate.X * ((numberMin.X + numberMax.X) / 2f - 0.5f);
        rt.anchorMin = new Vector2(0.5f, 0f);
        rt.anchorMax = new Vector2(0.5f, 1f);
        // The anchors already span the window's full height and sizeDelta adds to that span, so
        // the height here is 0.
        rt.sizeDelta = new Vector2(width, 0f);
        rt.anchoredPosition = new Vector2((x + centre) * CanvasUnitsPerWorldUnit, 0f);
        return go;
    }

    private static void Counter(GameObject go, Color color)
    {
        var rt = go.Rect();
        // Coinciding anchors mean that the rect has not been laid out yet, so it is made to fill
        // its window. NumberAt leaves anchors that differ in height, and its layout is kept.
        if (rt.anchorMin == rt.anchorMax) rt.Stretch();
        var text = go.Add<Text>();
        text.text = "0";
        text.fontSize = CounterFontSize;
        text.alignment = TextAnchor.MiddleCenter;
        // A long number runs on in one line instead of wrapping, and the window's mask cuts what
        // sticks out.
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.color = color;
        text.raycastTarget = false;
        var wheel = go.Add<TextWheel>();
        wheel.posYLimit = CounterRoll;
        wheel.fontSizeScales = counterScales;
    }

    /// <summary>
    /// Positions are local to the parent. The sprite may be null for pieces that get their picture
    /// later.
    /// </summary>
    private static GameObject Sprite(GameObject parent, string name, Sprite? sprite, Vector2 at, int order, float scale = 1f)
    {
        var go = parent.CreateChild(name);
        go.transform.localPosition = new Vector3(at, 0f);
        if (scale != 1f) go.transform.localScale = new Vector3(scale, scale, 1f);
        var sr = go.Add<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingOrder = order;
        return go;
    }

    /// <summary>
    /// Makes either a steady stream or a single puff. The stream keeps about 30 * 0.8 = 24
    /// particles alive and the puff throws 40 at once, both under the cap of 80.
    /// </summary>
    private static ParticleSystem Burst(GameObject parent, string name, Vector2 at, Color color, bool loop)
    {
        var go = parent.CreateChild(name);
        go.transform.localPosition = new Vector3(at, 0f);
        var ps = go.Add<ParticleSystem>();
        var main = ps.main;
        main.loop = loop;
        // Silent until played; callers that want a self-starting effect switch this back on
        // through the returned system.
        main.playOnAwake = false;
        main.duration = 1f;
        main.startLifetime = 0.8f;
        main.startSpeed = 3f;
        main.startSize = 0.25f;
        main.startColor = color;
        main.maxParticles = 80;
        var emission = ps.emission;
        emission.rateOverTime = loop ? 30f : 0f;
        if (!loop) emission.SetBursts(new Burst(0f, 40));
        go.Add<ParticleSystemRenderer>().sortingOrder = EffectOrder;
        return ps;
    }

    private static AnimatorController LifeAnimations()
    {
        var controller = new AnimatorController("roofLife");
        // The flag starts true, so the gain state loops only while other code holds it false.
        controller.AddParameter(GameController.LifeStopParameter, AnimatorControllerParameterType.Bool, 1f);
        // The life canvas rests at the world canvas's scale, so its swell is keyed relative to that.
        const float rest = 1f / CanvasUnitsPerWorldUnit;
        // Has no keys of its own: both other states return here and their clips end at the rest
        // scale.
        var idle = controller.AddState("Idle");
        var hit = controller.AddState(GameController.TopDamageHart, 0.35f)
            .Animate<Transform, Vector3>("", nameof(Transform.localScale), Key(0f, rest), Key(0.1f, 1.18f * rest), Key(0.35f, rest));
        var gain = controller.AddState(GameController.CollectLifeRoof, 0.5f, loop: true)
            .Animate<Transform, Vector3>("", nameof(Transform.localScale), Key(0f, rest), Key(0.25f, 1.1f * rest), Key(0.5f, rest));
        hit.AddTransition(idle).AfterExitTime();
        // Waits for the flag and not for the clip's end, unlike the hit state, which leaves after
        // its 0.35 seconds.
        gain.AddTransition(idle).When(GameController.LifeStopParameter, AnimatorConditionMode.If);
        return controller;
    }

    /// <summary>
    /// The state names are passed in so that both gauges can share this. Full and spent hold a
    /// single sprite, while weak also breathes between white and a warm tint every 0.8 seconds.
    /// </summary>
    private static AnimatorController GaugeAnimations(string full, string weak, string spent, Sprite[] looks)
    {
        var controller = new AnimatorController("gauge");
        controller.AddState(full).Animate<SpriteRenderer, Sprite?>("", nameof(SpriteRenderer.sprite), new AnimationKey<Sprite?>(0f, looks[0]));
        controller.AddState(weak, 0.8f, loop: true)
            .Animate<SpriteRenderer, Sprite?>("", nameof(SpriteRenderer.sprite), new AnimationKey<Sprite?>(0f, looks[1]))
            .Animate<SpriteRenderer, Color>("", nameof(SpriteRenderer.color), new(0f, Color.White), new(0.4f, new Color(255, 200, 160)), new(0.8f, Color.White));
        controller.AddState(spent).Animate<SpriteRenderer, Sprite?>("", nameof(SpriteRenderer.sprite), new AnimationKey<Sprite?>(0f, looks[2]));
        return controller;
    }

    /// <summary>
    /// Each key sits at the sum of the durations before it, and the total becomes the clip's
    /// length, so the last frame also gets its full time. Durations of 0.1, 0.2 and 0.1 give keys
    /// at 0, 0.1 and 0.3 and a length of 0.4. Needs a duration for every frame, or the lookup runs
    /// out of range.
    /// </summary>
    private static AnimatorController Frames(string state, FrameSequence frames)
    {
        var controller = new AnimatorController(state);
        var keys = new AnimationKey<Sprite?>[frames.frames.Length];
        float t = 0f;
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = new AnimationKey<Sprite?>(t, frames.frames[i]);
            t += frames.seconds[i];
        }
        controller.AddState(state, t, loop: true).Animate<SpriteRenderer, Sprite?>("", nameof(SpriteRenderer.sprite), keys);
        return controller;
    }

    /// <summary>
    /// Swells to the peak at half time and returns to rest, so a loop has no jump. The electricity
    /// flash goes 0.9, 1.3, 0.9 at 0, 0.125 and 0.25 seconds.
    /// </summary>
    private static AnimatorController Pulse(string state, float rest, float peak, float seconds, bool loop)
    {
        var controller = new AnimatorController(state);
        controller.AddState(state, seconds, loop)
            .Animate<Transform, Vector3>("", nameof(Transform.localScale), Key(0f, rest), Key(seconds / 2f, peak), Key(seconds, rest));
        return controller;
    }

    // The smile pops up, holds, and tells its owner when it is done; the hero's face blinks halfway.
    private static AnimatorController SmileAnimations()
    {
        var controller = new AnimatorController(AnimSmile.SmileState);
        // The last key and the completion event both sit at 1.2, the state's length, so a change
        // of length must move them too.
        controller.AddState(AnimSmile.SmileState, 1.2f)
            .Animate<Transform, Vector3>("", nameof(Transform.localScale), Key(0f, 0.2f), Key(0.15f, 1.25f), Key(0.3f, 1f), Key(1.2f, 1f))
            .AddEvent(0.6f, nameof(AnimSmile.CloseOpenToggle))
            .AddEvent(1.2f, nameof(AnimSmile.AnimCompleted));
        return controller;
    }

    private static AnimatorController SocketAnimations()
    {
        var controller = new AnimatorController(AnimSmile.FriendState);
        // Pops from 0.2 past full size to 1.3 and settles at 1; the event fires at that moment, at
        // the very end of the state.
        controller.AddState(AnimSmile.FriendState, 0.45f)
            .Animate<Transform, Vector3>("", nameof(Transform.localScale), Key(0f, 0.2f), Key(0.2f, 1.3f), Key(0.45f, 1f))
            .AddEvent(0.45f, nameof(AnimSmile.OnFriendShowDone));
        return controller;
    }

    /// <summary>
    /// Scales width and height alike and leaves depth at 1.
    /// </summary>
    private static AnimationKey<Vector3> Key(float t, float scale) => new(t, new Vector3(scale, scale, 1f));
}
