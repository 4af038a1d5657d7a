using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Core;

/// <summary>
/// Euler angles in degrees, applied z first, then x, then y, as the art expects: a half turn about y
/// mirrors an object left to right, a half turn about x mirrors it top to bottom.
/// </summary>
public static class EulerAngles
{
    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(
            MathHelper.ToRadians(degrees.Y), MathHelper.ToRadians(degrees.X), MathHelper.ToRadians(degrees.Z));

    public static Vector3 FromQuaternion(Quaternion rotation)
    {
        var m = Matrix.CreateFromQuaternion(rotation);
        float sinX = Math.Clamp(-m.M32, -1f, 1f);
        float x = MathF.Asin(sinX);
        float y, z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0;
        }
        return new Vector3(Normalize(MathHelper.ToDegrees(x)), Normalize(MathHelper.ToDegrees(y)), Normalize(MathHelper.ToDegrees(z)));
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Normalize(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0) a += 360f;
        if (a >= 360f - 1e-4f) a = 0;
        return a;
    }

    public static Vector3 Normalize(Vector3 degrees) => new(Normalize(degrees.X), Normalize(degrees.Y), Normalize(degrees.Z));
}
