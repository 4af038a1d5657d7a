namespace DeepHook.UI;

/// <summary>The keys the screens read from the string tables, and the keys built from a catalogue entry.</summary>
[TextKeys]
public static class TextKeys
{
    /// <summary>The level screens' title; {0} is the level's number counted from 1.</summary>
    public const string level = "level";
    public const string levelChallenge = "levelChallenge";
    public const string achievement = "achievement";
    public const string completedUC = "completedUC";
    /// <summary>{0} is how many more friends the level asks for.</summary>
    public const string moreFriendsToUnlock = "moreFriendsToUnlock";
    public const string thankyou = "thankyou";
    public const string newhookunsealed = "newhookunsealed";
    /// <summary>The first word of a block description's popup.</summary>
    public const string descriptionName = "name";

    private const string achievementPrefix = "achievements_";
    private const string achievementDonePrefix = "achievements_done_";
    private const string specialPowerPrefix = "specialPower_";
    private const string rockNamePrefix = "rockInfo_name_";
    private const string rockShortPrefix = "rockInfo_short_";
    private const string rockLongPrefix = "rockInfo_long_";
    private const string categoryPrefix = "rockInfo_categories_";

    /// <summary>An achievement's task, by its games-services id.</summary>
    public static string Achievement(string gameCenterId) => achievementPrefix + gameCenterId;

    /// <summary>An achievement's task once done, by its games-services id.</summary>
    public static string AchievementDone(string gameCenterId) => achievementDonePrefix + gameCenterId;

    /// <summary>A hook power's description, by the power's name.</summary>
    public static string SpecialPower(string powerName) => specialPowerPrefix + powerName;

    public static string RockName(string label) => rockNamePrefix + label;

    public static string RockShort(string label) => rockShortPrefix + label;

    public static string RockLong(string label) => rockLongPrefix + label;

    /// <summary>A block category's name, by its label.</summary>
    public static string Category(string label) => categoryPrefix + label;
}
