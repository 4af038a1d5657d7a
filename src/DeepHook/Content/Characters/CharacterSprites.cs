using DeepHook.Platform.Rendering;

namespace DeepHook.Content.Characters;

/// <summary>
/// One character's pictures: a frame animation per state at field scale (pivot on the body's centre,
/// 64 pixels a world unit), and portraits (face and head, no hands or feet) at screen scale.
/// </summary>
public sealed class CharacterSprites
{
    private readonly Dictionary<CharacterState, FrameAnimation> animations;
    private readonly Dictionary<CharacterState, FrameAnimation> portraitAnimations;

    internal CharacterSprites(string name, float bodySize, Dictionary<CharacterState, FrameAnimation> animations,
        Dictionary<CharacterState, FrameAnimation> portraits)
    {
        this.name = name;
        this.bodySize = bodySize;
        this.animations = animations;
        portraitAnimations = portraits;
    }

    public string name { get; }

    /// <summary>Width of the round body in world units; the collider of the character's template should match it.</summary>
    public float bodySize { get; }

    /// <summary>The states this character has animations for.</summary>
    public IReadOnlyCollection<CharacterState> states => animations.Keys;

    /// <summary>The field-scale animation of a state.</summary>
    public FrameAnimation this[CharacterState state] =>
        animations.TryGetValue(state, out var animation) ? animation : throw new KeyNotFoundException($"{name} has no {state} animation.");

    public bool TryGet(CharacterState state, out FrameAnimation animation) => animations.TryGetValue(state, out animation!);

    /// <summary>The states that have portraits (at least <see cref="CharacterState.Idle"/>).</summary>
    public IReadOnlyCollection<CharacterState> portraitStates => portraitAnimations.Keys;

    /// <summary>
    /// A portrait animation, the same frames and timing as the field animation of the state but drawn for
    /// the screens: 88 pixels across the body, 100 pixels a world unit of the sprite.
    /// </summary>
    public FrameAnimation Portrait(CharacterState state) =>
        portraitAnimations.TryGetValue(state, out var animation) ? animation : throw new KeyNotFoundException($"{name} has no {state} portrait.");

    /// <summary>The resting field sprite (idle, eyes open).</summary>
    public Sprite sprite => animations[CharacterState.Idle][0];

    /// <summary>The resting portrait (idle, eyes open).</summary>
    public Sprite face => portraitAnimations[CharacterState.Idle][0];
}
