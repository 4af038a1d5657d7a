namespace DeepHook.UI;

/// <summary>
/// Marks a static class whose public string constants are keys of the string tables, so the tests can
/// check that both languages have a text for every key the game asks for.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TextKeysAttribute : Attribute;
