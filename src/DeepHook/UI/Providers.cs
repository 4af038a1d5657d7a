namespace DeepHook.UI;

/// <summary>The stores the game is offered in.</summary>
public enum Providers
{
    GOOGLE = 0,
    IOS = 1,
    HUAWEI = 2,
}
