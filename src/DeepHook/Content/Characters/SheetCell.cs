using Microsoft.Xna.Framework;

namespace DeepHook.Content.Characters;

/// <summary>One sprite cut from a sheet: its name, its rectangle on the sheet (pixels, y down) and its pivot.</summary>
internal readonly record struct SheetCell(string name, Rectangle rect, Vector2 pivot);
