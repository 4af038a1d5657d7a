using DeepHook.Core;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>The roof's doors, opened and closed by the scene's own animations and controls; hidden from the moment they wake.</summary>
public class Doors : MonoBehaviourBase
{
    public const string OpenFlag = "doorOpen";

    /// <summary>Whether the doors have finished opening.</summary>
    public bool opened;
    public Animator? anim;

    protected override void Awake()
    {
        anim = GetComponent<Animator>();
        gameObject.SetActive(false);
    }

    public void Open()
    {
        Config.sm?.DoorsOpen();
        anim?.SetBool(OpenFlag, true);
    }

    public void Close()
    {
        Config.sm?.DoorsClose();
        anim?.SetBool(OpenFlag, false);
    }

    /// <summary>Animation event at the end of the opening.</summary>
    public void OnDoorOpened() => opened = true;

    /// <summary>Animation event at the end of the closing.</summary>
    public void OnDoorClosed() => opened = false;
}
