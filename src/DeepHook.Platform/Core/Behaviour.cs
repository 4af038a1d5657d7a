namespace DeepHook.Platform.Core;

/// <summary>A component that can be switched on and off without deactivating its object.</summary>
public abstract class Behaviour : Component
{
    private bool isEnabled = true;

    internal override bool enabledSelf => isEnabled;

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            if (isDestroyed) return;
            Engine.Current.Lifecycle.EnabledChanged(this);
        }
    }
}
