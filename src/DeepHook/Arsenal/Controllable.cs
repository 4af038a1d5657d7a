using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>A held device that steering turns instead of moving the hook.</summary>
public interface Controllable
{
    /// <summary>Turns the device toward the world direction <paramref name="dir"/> (a unit vector).</summary>
    void RotateTo(Vector2 dir);
}
