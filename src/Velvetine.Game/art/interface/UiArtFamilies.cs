using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art.Interface;

/// <summary>
/// The interface families the library paints in parallel with the others. They are split so that no one of them
/// holds up the rest: the big pictures (panels, frames) each travel with a few small ones, and the full-screen home
/// backdrop, which paints in bands on all cores, stands alone.
/// </summary>
internal static class UiArtFamilies
{
    public static Func<IEnumerable<AtlasEntry>> Backdrop { get; } = HomeArt.DrawBackdrop;

    /// <summary>Every family but the backdrop, the longest first.</summary>
    public static IReadOnlyList<Func<IEnumerable<AtlasEntry>>> Pieces { get; } =
    [
        DailyArt.DrawPanels,
        HomeArt.DrawCards,
        PaletteArt.Draw,
        DailyArt.DrawTiles,
        GameplayUiArt.DrawButtons,
        GalleryArt.DrawPieces,
        PopupArt.DrawControls,
        SelfieArt.DrawFace,
        GalleryArt.DrawFrames,
        GameplayUiArt.DrawFrames,
        PopupArt.DrawPanels,
        ToolButtonArt.DrawTools,
        PaletteArt.DrawBagsAndHints,
        ToolButtonArt.DrawSprays,
        SnowDecorArt.Draw,
        SelfieArt.DrawControls,
    ];

    public static IReadOnlyList<Func<IEnumerable<AtlasEntry>>> All { get; } = [Backdrop, .. Pieces];
}
