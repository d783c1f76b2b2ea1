namespace Velvetine.Game.Art.Interface;

/// <summary>The pictograms the interface puts on its buttons and notices.</summary>
internal enum Glyph
{
    Home,
    Back,
    Next,
    Camera,
    Replay,
    Undo,
    Gallery,
    Download,
    Settings,
    Music,
    Sound,
    Star,
    Check,
    Cross,
    Video,
    Gift,
    Trash,
    Share,
    Pencil,
    Tree,
    Snowflake,
    Exclamation,
}
