namespace DeepHook.Platform.Maths;

/// <summary>Whether a gradient blends between keys or holds each key's value until the next.</summary>
public enum GradientMode
{
    Blend,
    Fixed,
}
