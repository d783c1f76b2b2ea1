using Velvetine.Engine.Rendering;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Gallery;

/// <summary>One photo as the gallery read it: its picture (null when unreadable) and the look written in its file, if any.</summary>
public sealed record GalleryPhoto(Texture? Picture, VisitLook? Look);
