namespace Velvetine.Engine.UI;

/// <summary>How a text is set: font size in layout units (canvas pixels for interface text), alignment, weight, wrapping, line spacing factor.</summary>
public readonly record struct TextStyle(float FontSize, TextAlignment Alignment = TextAlignment.UpperLeft, bool Bold = false, bool Wrap = true, float LineSpacing = 1f);
