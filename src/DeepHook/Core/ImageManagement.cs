using DeepHook.Arsenal;
using DeepHook.Blocks;
using DeepHook.Effects;
using DeepHook.Field;
using DeepHook.Levels;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Services;
using DeepHook.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Core;

/// <summary>
/// The registry of content: templates, sprites, animations, colours, curves, the hook catalogue, the
/// achievement and leaderboard lists, block descriptions and a few switches. It lives on the persistent
/// "/ResourceManagement" object; when it wakes it names the hook types, cuts the puzzle picture into
/// tiles and gives every level its theme.
/// </summary>
public sealed class ImageManagement : MonoBehaviourBase
{
    public const string HuaweiBranding = "Huawei";
    public const string StoreBranding = "QVX";

    // Particle-effect templates, read by the effect manager when it wakes.
    public Prefab? psFusion, psRechargeLink, psTopExplosion, psTopDmgExplosion, psRockBreak, psLaserBreak, psRockDmg;
    public Prefab? psRockExplosion, psRockAnchorExplosion, psRockPowerupExplosion, psSmallDiamondExplosion, psDiamondExplosion;
    public Prefab? psMommyExplosion, psZadaExplosion, psPuzzleExplosion, psGiftExplosion, psSmallZadaExplosion;
    public Prefab? psSmallZadaShooterSmallExplosion, psSmallZadaShooterBigExplosion, psSmallNiloExplosion;
    public Prefab[] psBombExplosion = Array.Empty<Prefab>();
    public Prefab[] psEnemyBombExplosion = Array.Empty<Prefab>();
    public Prefab[] psRockExtExplosion = Array.Empty<Prefab>();
    /// <summary>Where the launcher shows roof blasts.</summary>
    public Vector2 topExplosionPosition;

    // Block visuals.
    public BlockBaseImages[] blockBaseTopImages = Array.Empty<BlockBaseImages>();
    public int blockBaseTopImageOrder;
    public Color[] rockBaseColors = Array.Empty<Color>();
    public Sprite[] nuggetSprites = Array.Empty<Sprite>();
    public AnchorSpriteList[] blockAncrageImages = Array.Empty<AnchorSpriteList>();
    public SpriteAnimFrame[] undestructableBlockAnchorAnim = Array.Empty<SpriteAnimFrame>();
    public SpriteAnimFrame[] undestructableBlockAnim = Array.Empty<SpriteAnimFrame>();
    public int undestructableBlockImageOrder;
    public SpriteAnimFrame[] rockExplosiveSpriteAnim = Array.Empty<SpriteAnimFrame>();
    public Sprite[] rockExplosiveImages = Array.Empty<Sprite>();
    public int rockExplosiveImageOrder;
    /// <summary>Sorting order of every special block kind.</summary>
    public int rockExtImageOrder;
    public SpriteAnimFrame[] rockBouncingSpriteAnim = Array.Empty<SpriteAnimFrame>();
    public SpriteAnimFrame[] rockBouncingHardSpriteAnim = Array.Empty<SpriteAnimFrame>();
    public int rockBouncingImageOrder;
    public SpriteAnimFrame[] rockSuperBounceSpriteAnim = Array.Empty<SpriteAnimFrame>();
    public SpriteAnimFrame[] rockSuperBounceHardSpriteAnim = Array.Empty<SpriteAnimFrame>();
    public int rockSuperBounceImageOrder;
    public SpriteAnimFrame[] poweredSpriteAnimSwitchOn = Array.Empty<SpriteAnimFrame>();
    public Sprite[] poweredSpriteLifeVisual = Array.Empty<Sprite>();
    public Color magnetSpotColor, magnetSpotInverseColor, magnetSpotZoneColor, magnetSpotInverseZoneColor;
    public Color[] randomTextColorContour = Array.Empty<Color>();
    public Color[] randomTextColorText = Array.Empty<Color>();
    public BonusGroup[] bonusGroups = Array.Empty<BonusGroup>();
    public Sprite? tongueStart, tongueEnd;
    public PhysicsMaterial2D? rockPhysicsPowerup, rockPhysicsNormal, rockPhysicNothing;

    // Bodies and collectibles laid by the rock machine.
    public SpriteAnim diamondSpriteAnim = new();
    public SpriteAnim mommySpriteAnim = new();
    public int diamondImageOrder;
    /// <summary>The frame animation of each friend face, by face id.</summary>
    public SpriteAnim[] smallDiamondSpriteAnims = Array.Empty<SpriteAnim>();
    public int smallDiamondImageOrder;
    public SpriteAnim giftSpriteAnim = new();
    public int giftImageOrder;
    public SpriteAnim puzzlePartSpriteAnim = new();
    public int puzzlePartImageOrder;
    public SpriteAnim magnetSpotSpriteAnim = new();
    public int magnetSpotImageOrder;
    public SpriteAnim magnetSpotInverseSpriteAnim = new();
    public int magnetSpotInverseImageOrder;
    /// <summary>Template of a life bar.</summary>
    public Prefab? energyPrefab;
    public EnergybarColors zadaEbColors = new();
    public AnchorSpriteList zadaFaces = new();
    public Vector2 energyBarPositionOffset = Vector2.Zero;

    // The hook catalogue and the stats.
    /// <summary>The hook types, by hook id.</summary>
    public HookSkin[] skins = Array.Empty<HookSkin>();
    /// <summary>The power catalogue, by power id.</summary>
    public HookSpecialPower[] specialPowers = Array.Empty<HookSpecialPower>();
    /// <summary>The hook types' names, comma-separated in id order.</summary>
    public string skinsNames = "";
    public HookBonuses baseBonuses = new();
    public float bonusMagnetMax;
    public AnimationCurve bonusMagnetCurve = new();
    public float bonusElecMax;
    public AnimationCurve bonusElecCurve = new();
    // The price of a stat's next point is its curve, read at the stat one point ahead, times its last point's price.
    public int costLastSpeedPoint, costLastForcePoint, costLastElectricityPoint, costLastMagnetismPoint;
    public AnimationCurve costSpeedPointCurve = new();
    public AnimationCurve costForcePointCurve = new();
    public AnimationCurve costElectricityPointCurve = new();
    public AnimationCurve costMagnetismPointCurve = new();
    /// <summary>The chance of unsealing a hook after a level, over the plays since the last unsealing.</summary>
    public float Y_hookUnsealChance, X_hookUnsealLevelCount;
    public AnimationCurve hookUnsealChance = new();
    public Sprite? absorberGameOverImage;
    public float magnetTargetPsRadiusMult = 0.94f;
    public float magnetTargetCircleMult = 1f;

    // Roof and HUD.
    public SpriteAnimFrame[] goldSpriteAnim = Array.Empty<SpriteAnimFrame>();
    /// <summary>Picture of each bomb kind.</summary>
    public Sprite[] bombImages = Array.Empty<Sprite>();
    public Sprite[] bombImagesFired = Array.Empty<Sprite>();
    /// <summary>[0] the life pick-up, [1] the reserve.</summary>
    public Sprite[] customPowerupImages = Array.Empty<Sprite>();
    public Sprite? mommySpriteTop;
    public Sprite? uiBlockedFriendSocket;
    public float middleSocketScaleGift = 1f;
    public Color cableEnergyLowColor, cableEnergyNormalColor, cableGeneratorColor, hookEnergyIdle;
    public Color lifeTextFlashOnDmg, lifeTextFlashOnAdd;

    // Gift and stat screens.
    public Sprite? goldImage;
    public Sprite[] giftItemVisuals = Array.Empty<Sprite>();
    /// <summary>Picture of each stat, by stat id.</summary>
    public Sprite[] statVisuals = Array.Empty<Sprite>();
    public Color giftBombTextColor, giftElecTextColor, giftReserveTextColor, giftLifeTextColor;
    public Color statPositiveColor = new(0.5044208f, 1f, 0f, 1f);
    public Color statNegativeColor = new(1f, 0.1960784f, 0.3176471f, 1f);
    public Color statNeutralColor = new(0.9764706f, 0.8274511f, 0f, 1f);
    public float statBuyParticleSizeMult = 5f;
    public float statBuyParticleRateMult = 100f;

    // Screens and popups.
    public Prefab? uiFriendsRequired, uiThankYou, uiPleaseWait, uiLevelButtonNormal, uiCollectableHookButton;
    public Prefab? uiCollectableHookButtonSealed, uiLevelsPanel, uiCanvasCity, uiCanvasBG, uiSmallDiamondPrefab;
    public UISelectableImage uiLevelButtonImg = new();
    public Color uiNoFriendsColor, uiYesFriendsColor, uiLevelButtonBgColor, uiLevelButtonTxtColor, uiHookButtonBgColor, uiHookButtonColor;
    /// <summary>Seconds of real time between two pieces appearing on the puzzle screen.</summary>
    public float puzzlePartShowDelay;
    /// <summary>Whether the hook details screen shows prices.</summary>
    public bool coins;

    // Bomb selector.
    public UISelectableImage[] uiBombImages = Array.Empty<UISelectableImage>();
    public UISelectableImage uiHookImage = new();
    public UISelectableImage uiHookImageDetach = new();
    public Color uiBombFlashColor;
    public UISelectableColor[] uiBombBackgroundColor = Array.Empty<UISelectableColor>();
    public UISelectableColor[] uiBombTextColor = Array.Empty<UISelectableColor>();
    public UISelectableColor uiHookBackgroundColor = new();
    public UISelectableColor uiHookForegroundColor = new();
    public UISelectableColor uiHookTextColor = new();

    // The puzzle.
    /// <summary>The whole puzzle picture.</summary>
    public Sprite? Puzzle;
    /// <summary>The picture of each puzzle part, by part index; cut from <see cref="Puzzle"/> when the registry wakes.</summary>
    public Sprite[] tileSpritesPuzzle = Array.Empty<Sprite>();

    // Descriptions and tuning.
    public DestroyableCategory[] categories = Array.Empty<DestroyableCategory>();
    public RockInfo[] rockInfo = Array.Empty<RockInfo>();
    /// <summary>Friends a level needs per level index, read at the level's share of the puzzle.</summary>
    public AnimationCurve minFriendsReqCurve = new();
    public AnimationCurve giftChanceOverTimeCurve = new();
    public ThemeGroup[] themeGroups = Array.Empty<ThemeGroup>();

    // Services.
    /// <summary>The page that sharing sends.</summary>
    public string downloadUrl = "";
    public bool enableSocialPlatform = true;
    /// <summary>The alternative-store switch: no analytics, the other store's links and branding.</summary>
    public bool huawei;
    public ProviderLinks[] providerLinks = Array.Empty<ProviderLinks>();
    public Leaderboard[] leaderboards = Array.Empty<Leaderboard>();
    public Achievement[] achievements = Array.Empty<Achievement>();

    protected override void Awake()
    {
        Config.im = this;
        // Without the player records the derived content waits: the start-up loads them first.
        if (Config.playerSettings == null) return;
        NameHookTypes();
        var puzzle = Config.puzzleConfigs[0];
        tileSpritesPuzzle = new Sprite[puzzle.GetTotalParts()];
        SplitPuzzle();
        LoadThemes();
        SetHuawei(huawei);
    }

    /// <summary>
    /// Cuts <see cref="Puzzle"/> into square tiles, the top row of the picture first, each starting ten
    /// pixels left of its cell, with point sampling.
    /// </summary>
    public void SplitPuzzle()
    {
        if (Puzzle == null)
        {
            Log.Write("The registry has no puzzle picture; the puzzle tiles stay empty");
            return;
        }
        var puzzle = Config.puzzleConfigs[0];
        var texture = Puzzle.texture;
        int s = Puzzle.rect.Height / puzzle.rows;
        if (s <= 0)
        {
            Log.Write($"The puzzle picture is {Puzzle.rect.Height} pixels high, too small for {puzzle.rows} rows; the puzzle tiles stay empty");
            return;
        }
        texture.filterMode = FilterMode.Point;
        int index = 0;
        for (int r = puzzle.rows - 1; r >= 0; r--)
        {
            for (int c = 0; c < puzzle.cols; c++)
            {
                // Tiles are laid out from the picture's bottom edge; sprite rectangles count rows from the top.
                var rect = new Rectangle(c * s - 10, texture.height - r * s - s, s, s);
                tileSpritesPuzzle[index] = new Sprite(texture, rect, new Vector2(0.5f, 0.5f), s, default, $"{Puzzle.name}-{index}");
                index++;
            }
        }
    }

    /// <summary>Gives every level the theme of the first group that covers it; uncovered levels keep theirs.</summary>
    public void LoadThemes()
    {
        var levels = Config.levels;
        for (int i = 0; i < levels.Length; i++)
        {
            foreach (var group in themeGroups)
            {
                if (group.minLevel > i || i > group.maxLevel) continue;
                levels[i].theme = group.theme;
                break;
            }
        }
    }

    /// <summary>Shows the alternative store's branding child, or the usual one.</summary>
    public void SetHuawei(bool flag)
    {
        transform.Find(HuaweiBranding)?.gameObject.SetActive(flag);
        transform.Find(StoreBranding)?.gameObject.SetActive(!flag);
    }

    /// <summary>
    /// Sends an analytics event: bare with an empty key, else with the key's value and the version, the
    /// time in the scene, the context and the hook's position. Nothing under the alternative store.
    /// </summary>
    public void Anal(string eventName, string key, object? val) => Send(eventName, key, val, null, Config.gameContext.ToString());

    /// <summary>
    /// Sends an event with the context values after the caller's key, a level id before it when given;
    /// bare with an empty key; nothing under the alternative store.
    /// </summary>
    internal void Send(string eventName, string key, object? val, int? levelId, object context)
    {
        if (huawei)
        {
            Log.Write("huawei : no analytics");
            return;
        }
        if (key.Length == 0)
        {
            PlatformServices.analytics.Send(eventName);
            return;
        }
        var values = new Dictionary<string, object?>();
        if (levelId is int id) values["levelId"] = id;
        values[key] = val;
        values["v"] = Application.version;
        values["time"] = Time.timeSinceLevelLoad;
        values["context"] = context;
        values["hook_coords"] = HookCoords();
        PlatformServices.analytics.Send(eventName, values);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        Anal("pausedAtLevel", "id", Config.currentLevel);
        PlatformServices.analytics.Flush();
    }

    private void NameHookTypes()
    {
        var names = skinsNames.Split(',');
        if (names.Length > skins.Length) Log.Write($"The registry names {names.Length} hook types but has {skins.Length}; the extra names are ignored");
        int named = Math.Min(names.Length, skins.Length);
        for (int i = 0; i < named; i++) skins[i].name = names[i];
    }

    private static string HookCoords()
    {
        var gc = Config.gc;
        if (!gc.IsAlive() || !gc!.hookHead.IsAlive()) return "";
        var p = gc.hookHead!.transform.position;
        return $"{p.X},{p.Y}";
    }
}
