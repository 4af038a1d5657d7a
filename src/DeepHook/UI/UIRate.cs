namespace DeepHook.UI;

/// <summary>The rate popup: asks the player to rate the game on its store page; its rate button calls <see cref="UISucceedPopup.RateApp"/>.</summary>
public class UIRate : UISucceedPopup
{
}
