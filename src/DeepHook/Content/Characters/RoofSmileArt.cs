using DeepHook.Platform.Rendering;

namespace DeepHook.Content.Characters;

/// <summary>
/// The roof's pictures around the big smile and the friend sockets, at field scale. The smile itself
/// shows the face of whoever is delivered: the hero's idle animation (shut eyes first, then open), the
/// mother's <see cref="CharacterArt.mommyTop"/>, the villain's <see cref="CharacterArt.zadaFaceOn"/>.
/// </summary>
public sealed class RoofSmileArt
{
    internal RoofSmileArt(Sprite backdrop, Sprite socket, Sprite socketBlocked, Sprite socketLight)
    {
        this.backdrop = backdrop;
        this.socket = socket;
        this.socketBlocked = socketBlocked;
        this.socketLight = socketLight;
    }

    /// <summary>The burst of light the smile shows an item on.</summary>
    public Sprite backdrop { get; }

    /// <summary>An empty friend socket.</summary>
    public Sprite socket { get; }

    /// <summary>A socket that the level cannot fill (the registry's blocked-socket sprite).</summary>
    public Sprite socketBlocked { get; }

    /// <summary>The ring that lights up when a friend fills its socket (the socket's first child).</summary>
    public Sprite socketLight { get; }
}
