namespace DeepHook.UI;

/// <summary>Stand-in of the social popup until the screens are built.</summary>
public class UISocial : UISucceedPopup
{
}
