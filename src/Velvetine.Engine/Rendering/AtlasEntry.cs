using System.Numerics;
using SkiaSharp;

namespace Velvetine.Engine.Rendering;

/// <summary>
/// One picture to pack into an atlas: its sprite name, its pixels (owned by the caller), its pivot (normalised,
/// y from the bottom, as on <see cref="Sprite"/>) and how many of its pixels make one world unit.
/// </summary>
public sealed record AtlasEntry(string Name, SKBitmap Bitmap, Vector2 Pivot, float PixelsPerUnit = Sprite.DefaultPixelsPerUnit);
