/*
 * Checks the prices and purchases of stat points and hooks, and which hook a share can give.
 * Hub.Headless supplies fresh records and a registry, and each test then sets its own curves,
 * prices and coins on them. Purchases go through a QVXPurchaser, which changes
 * Config.playerSettings, saves it and calls a success delegate. StoredSettings reads the saved
 * copy back, so tests can compare what is in memory with what was written.
 */
using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Storage;

namespace DeepHook.Tests.Core;

public sealed class CoinShopTests
{
    /// <summary>
    /// Speed, force and magnetism round to whole coins and then cut to tens: 479.4 becomes 479 and
    /// then 470, while 479.5 becomes 480. Electricity rounds straight to the nearest ten with
    /// halves to even, so 475 gives 480 and 485 also gives 480.
    /// </summary>
    [Theory]
    [InlineData(HookBonuses.SPEED, 0.47f, 470)]
    [InlineData(HookBonuses.SPEED, 0.4749f, 470)]
    [InlineData(HookBonuses.FORCE, 0.4794f, 470)]
    [InlineData(HookBonuses.FORCE, 0.4795f, 480)]
    [InlineData(HookBonuses.MAGNETISM, 0.4751f, 470)]
    [InlineData(HookBonuses.ELECTRICITY, 0.4749f, 470)]
    [InlineData(HookBonuses.ELECTRICITY, 0.4751f, 480)]
    [InlineData(HookBonuses.ELECTRICITY, 0.4750f, 480)]
    [InlineData(HookBonuses.ELECTRICITY, 0.4850f, 480)]
    public void The_next_point_costs_the_curve_times_the_last_points_price_cut_to_tens(int stat, float curveValue, int price)
    {
        using var run = Hub.Headless();
        FlatCostCurves(curveValue, lastPointPrice: 1000);

        Assert.Equal(price, Config.playerSettings.getNextStatCost(stat));
    }

    [Fact]
    public void The_price_is_read_one_point_ahead_of_the_stat()
    {
        using var run = Hub.Headless();
        var im = Config.im;
        // The curve returns its own input and reaches 2, so a stat above 100 is not flattened at
        // the end. A point is worth 10: speed 40 reads the curve at 0.5 and costs 500, speed 100
        // reads it at 1.1 and costs 1100.
        im.costSpeedPointCurve = AnimationCurve.Linear(0f, 0f, 2f, 2f);
        im.costLastSpeedPoint = 1000;

        Config.playerSettings.mainHookBonuses.speed = 40f;
        Assert.Equal(500, Config.playerSettings.getNextStatCost(HookBonuses.SPEED));
        Config.playerSettings.mainHookBonuses.speed = 100f;
        Assert.Equal(1100, Config.playerSettings.getNextStatCost(HookBonuses.SPEED));
        // A stat number with no price gives -1, not 0, so it cannot be taken for a free point.
        Assert.Equal(-1, Config.playerSettings.getNextStatCost(4));
    }

    [Theory]
    [InlineData(469, false)]
    [InlineData(470, true)]
    public void A_stat_point_is_affordable_from_its_price_on(int coins, bool affordable)
    {
        using var run = Hub.Headless();
        FlatCostCurves(0.47f, lastPointPrice: 1000);
        Config.playerSettings.coins = coins;

        Assert.Equal(affordable, Config.playerSettings.canBuyStat(HookBonuses.FORCE));
    }

    [Fact]
    public void A_paid_stat_point_takes_its_price_adds_ten_and_saves_once_with_both()
    {
        using var run = Hub.Headless();
        var shop = Shop();
        FlatCostCurves(0.47f, lastPointPrice: 1000);
        Config.playerSettings.coins = 1000;
        int called = 0;
        shop.buySuccessDelegate = () => called++;

        Assert.True(shop.BuyStat(HookBonuses.FORCE, true, 1));

        // The price is 0.47 times 1000, so 1000 - 470 = 530 coins remain. The saved pair must
        // match, or a restart could keep the point without its cost.
        Assert.Equal(530, Config.playerSettings.coins);
        Assert.Equal(10f, Config.playerSettings.mainHookBonuses.force);
        Assert.Equal(1, called);
        var stored = StoredSettings();
        Assert.Equal((530, 10f), (stored.coins, stored.mainHookBonuses.force));
    }

    [Fact]
    public void A_paid_stat_point_the_wallet_cannot_cover_adds_nothing_but_still_saves_and_refreshes_the_row()
    {
        using var run = Hub.Headless();
        var shop = Shop();
        FlatCostCurves(0.47f, lastPointPrice: 1000);
        Config.playerSettings.coins = 100;
        int called = 0;
        shop.buySuccessDelegate = () => called++;

        Assert.False(shop.BuyStat(HookBonuses.SPEED, true, 1));

        Assert.Equal(100, Config.playerSettings.coins);
        Assert.Equal(0f, Config.playerSettings.mainHookBonuses.speed);
        Assert.Equal(0, Config.playerSettings.statPurchaseCount);
        // The delegate runs even though BuyStat returned false, so a handler must not take the
        // call as proof of a purchase.
        Assert.Equal(1, called);
        var stored = StoredSettings();
        Assert.Equal((100, 0f), (stored.coins, stored.mainHookBonuses.speed));
    }

    [Fact]
    public void A_gift_of_stat_points_is_free()
    {
        using var run = Hub.Headless();
        Config.playerSettings.coins = 10_000;

        // With false as the second argument no coins are taken, and the count of 2 adds 2 × 10 =
        // 20.
        Assert.True(Shop().BuyStat(HookBonuses.MAGNETISM, false, 2));

        Assert.Equal(20f, Config.playerSettings.mainHookBonuses.magnet);
        Assert.Equal(10_000, Config.playerSettings.coins);
        Assert.Equal(20f, StoredSettings().mainHookBonuses.magnet);
    }

    [Fact]
    public void A_hook_bought_with_exactly_its_price_is_granted_and_paid_in_the_same_save()
    {
        using var run = Hub.Headless();
        var shop = Shop();
        Config.im.skins[5].price = 300;
        Config.playerSettings.coins = 300;
        PlayerSettings? seenByHandler = null;
        // The handler reads the store while it is being called, which proves that the save comes
        // before the delegate and already holds both the new hook and the spent coins.
        shop.buySuccessDelegateParam = id => seenByHandler = StoredSettings();

        Assert.True(shop.BuyHook(5, true));

        Assert.Equal(0, Config.playerSettings.coins);
        Assert.True(Config.playerSettings.HasHook(5));
        Assert.NotNull(seenByHandler);
        Assert.Equal(0, seenByHandler!.coins);
        Assert.Contains(5, seenByHandler.hooks);
    }

    [Fact]
    public void A_hook_the_wallet_cannot_cover_is_not_bought()
    {
        using var run = Hub.Headless();
        var shop = Shop();
        Config.im.skins[5].price = 300;
        Config.playerSettings.coins = 299;
        // Unlike a stat point, a refused hook must not call its delegate, and the missing settings
        // key below shows that it does not save either.
        shop.buySuccessDelegateParam = _ => Assert.Fail("no success on a failed purchase");

        Assert.False(shop.BuyHook(5, true));
        Assert.False(shop.BuyHook(99, true));

        Assert.Equal(299, Config.playerSettings.coins);
        Assert.False(Config.playerSettings.HasHook(5));
        Assert.False(Preferences.HasKey(Config.SettingsKey));
    }

    [Fact]
    public void The_share_reward_is_an_unowned_sharable_hook_within_the_unsealed_count()
    {
        using var run = Hub.Headless();
        var skins = Config.im.skins;
        for (int i = 0; i < skins.Length; i++) skins[i].sharable = i is 1 or 2 or 6;
        var settings = Config.playerSettings;

        // Hook 6 is sharable but lies beyond the unsealed count, so it must not be drawn. Two
        // hundred draws make it very unlikely that a random pick misses 1 or 2.
        var drawn = Enumerable.Range(0, 200).Select(_ => settings.GetRandomAvailableHookForShare()).ToHashSet();

        Assert.Equal(new HashSet<int> { 1, 2 }, drawn);
        settings.hooks = [0, 1, 2];
        // Once each candidate is owned nothing is left to give, and the result is -1 instead of a
        // hook id.
        Assert.Equal(-1, settings.GetRandomAvailableHookForShare());
    }

    private static QVXPurchaser Shop() => new DeepHook.Platform.Core.GameObject("Shop").Add<QVXPurchaser>();

    private static void FlatCostCurves(float value, int lastPointPrice)
    {
        // A curve with one key has the same value everywhere, so the price no longer depends on
        // how many points the stat has.
        var im = Config.im;
        im.costSpeedPointCurve = im.costForcePointCurve = im.costMagnetismPointCurve = im.costElectricityPointCurve = new AnimationCurve(new Keyframe(0f, value));
        im.costLastSpeedPoint = im.costLastForcePoint = im.costLastMagnetismPoint = im.costLastElectricityPoint = lastPointPrice;
    }

    private static PlayerSettings StoredSettings()
    {
        Assert.True(RecordJson.TryFromJson<PlayerSettings>(Preferences.GetString(Config.SettingsKey), out var stored, out var error), error);
        return stored;
    }
}
