namespace DeepHook.UI;

/// <summary>Stand-in of the rate popup until the screens are built.</summary>
public class UIRate : UISucceedPopup
{
}
