using DeepHook.Field;

namespace DeepHook.Characters;

/// <summary>The base of every character that moves by itself: an action queue and the moves it is made of.</summary>
public class Smart : DestroyBase
{
}
