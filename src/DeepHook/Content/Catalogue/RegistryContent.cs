/*
 * Builds the template of the registry object and copies the catalogues' values into its component.
 * Template's callback adds the ImageManagement component, passes it to Fill, then creates the two
 * branding children. Fill hands the component through four private helpers, one for each group of
 * fields, and sets the themes, block descriptions and effects itself. Data flows one way, from the
 * static catalogues into the registry, and the helpers share no state beyond the component they
 * are given.
 */
using DeepHook.Content.Effects;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Scenes;

namespace DeepHook.Content.Catalogue;

/// <summary>The content registry's template: the registry with its catalogues, tuning and colours, and its two branding children.</summary>
public static class RegistryContent
{
    /// <summary>Seconds between two pieces appearing on the puzzle screen: a level's worth of pieces in about two seconds.</summary>
    private const float puzzlePartShowDelay = 0.08f;

    /// <summary>A template of the "ResourceManagement" object; every copy carries a filled registry.</summary>
    public static Prefab Template() => new(Bootstrap.RegistryName, root =>
    {
        Fill(root.Add<ImageManagement>());
        root.CreateChild(ImageManagement.HuaweiBranding);
        root.CreateChild(ImageManagement.StoreBranding);
    });

    /// <summary>Sets the registry's content fields; its defaults stand for the rest.</summary>
    public static void Fill(ImageManagement im)
    {
        FillHooks(im);
        FillTuning(im);
        FillServices(im);
        FillColours(im);
        im.themeGroups = ThemeCatalogue.Build();
        im.rockInfo = BlockDescriptionCatalogue.Build();
        im.categories = BlockDescriptionCatalogue.Categories();
        EffectsContent.Fill(im);
    }

    private static void FillHooks(ImageManagement im)
    {
        // Skins and names come from the same table, so their positions agree; replacing one
        // without the other would break that pairing. The skins refer to powers by number, which
        // is why the power catalogue is filled beside them.
        im.skins = HookCatalogue.Build();
        im.skinsNames = HookCatalogue.Names();
        im.specialPowers = SpecialPowerCatalogue.Build();
        im.baseBonuses = StatTuning.BaseBonuses();
        im.bonusMagnetMax = StatTuning.bonusMagnetMax;
        im.bonusMagnetCurve = StatTuning.BonusMagnetCurve();
        im.bonusElecMax = StatTuning.bonusElecMax;
        im.bonusElecCurve = StatTuning.BonusElecCurve();
        // These are full prices that the curves below scale. The first speed point reads its curve
        // at 0.1, which gives 0.05, so it costs 2000 x 0.05 = 100; the last reads 1 and costs the
        // full 2000.
        im.costLastSpeedPoint = StatTuning.costLastSpeedPoint;
        im.costLastForcePoint = StatTuning.costLastForcePoint;
        im.costLastMagnetismPoint = StatTuning.costLastMagnetismPoint;
        im.costLastElectricityPoint = StatTuning.costLastElectricityPoint;
        // Every call builds a new curve, so the four stats start with equal prices curves but can
        // be tuned apart without affecting one another.
        im.costSpeedPointCurve = StatTuning.CostCurve();
        im.costForcePointCurve = StatTuning.CostCurve();
        im.costMagnetismPointCurve = StatTuning.CostCurve();
        im.costElectricityPointCurve = StatTuning.CostCurve();
        // Y scales the curve's result and X its input. One play after the last unsealing reads the
        // curve at 1 / 5 = 0.2, which gives 0.1 and a chance of 0.06; from five plays on the
        // chance stays at 0.6.
        im.Y_hookUnsealChance = HookUnsealing.maxChance;
        im.X_hookUnsealLevelCount = HookUnsealing.playsToFullChance;
        im.hookUnsealChance = HookUnsealing.Curve();
        im.coins = true;
    }

    private static void FillTuning(ImageManagement im)
    {
        im.minFriendsReqCurve = LevelTuning.MinFriendsReqCurve();
        im.giftChanceOverTimeCurve = LevelTuning.GiftChanceOverTimeCurve();
        im.Puzzle = SceneArt.ui.puzzle.picture;
        im.puzzlePartShowDelay = puzzlePartShowDelay;
    }

    private static void FillServices(ImageManagement im)
    {
        im.downloadUrl = ServiceSettings.downloadUrl;
        im.providerLinks = ServiceSettings.ProviderLinks();
        im.leaderboards = LeaderboardCatalogue.Build();
        im.achievements = AchievementCatalogue.Build();
    }

    private static void FillColours(ImageManagement im)
    {
        im.cableEnergyLowColor = Palette.cableEnergyLow;
        im.cableEnergyNormalColor = Palette.cableEnergyNormal;
        im.cableGeneratorColor = Palette.cableGenerator;
        im.hookEnergyIdle = Palette.hookEnergyIdle;
        im.lifeTextFlashOnDmg = Palette.lifeTextFlashOnDmg;
        im.lifeTextFlashOnAdd = Palette.lifeTextFlashOnAdd;
        im.magnetSpotColor = Palette.magnetSpot;
        im.magnetSpotZoneColor = Palette.magnetSpotZone;
        im.magnetSpotInverseColor = Palette.magnetSpotInverse;
        im.magnetSpotInverseZoneColor = Palette.magnetSpotInverseZone;
        im.giftBombTextColor = Palette.giftBombText;
        im.giftElecTextColor = Palette.giftElecText;
        im.giftReserveTextColor = Palette.giftReserveText;
        im.giftLifeTextColor = Palette.giftLifeText;
        im.uiNoFriendsColor = Palette.uiNoFriends;
        im.uiYesFriendsColor = Palette.uiYesFriends;
        im.uiLevelButtonBgColor = Palette.uiLevelButtonBg;
        im.uiLevelButtonTxtColor = Palette.uiLevelButtonTxt;
        im.uiHookButtonBgColor = Palette.uiHookButtonBg;
        im.uiHookButtonColor = Palette.uiHookButton;
        im.uiBombFlashColor = Palette.uiBombFlash;
        // The spreads build new collections from the palette's arrays. Assigning an array directly
        // could let a change made through the registry alter the shared palette.
        im.rockBaseColors = [.. Palette.rockBase];
        im.randomTextColorContour = [.. Palette.randomTextContour];
        im.randomTextColorText = [.. Palette.randomTextText];
    }
}
