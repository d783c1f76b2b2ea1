using Velvetine.Engine.Rendering;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Gallery;

/// <summary>One photo as the gallery read it: its picture (null when unreadable), the look written in its file, if any, and the look she came in with, if the file keeps it.</summary>
public sealed record GalleryPhoto(Texture? Picture, VisitLook? Look, VisitLook? Before = null);
