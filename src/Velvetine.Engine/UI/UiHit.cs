namespace Velvetine.Engine.UI;

/// <summary>A graphic under the pointer; one that belongs to a non-interactable selectable lets input through to what lies beneath.</summary>
internal readonly record struct UiHit(Graphic Graphic, bool PassesThrough);
