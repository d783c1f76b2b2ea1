using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art;

/// <summary>
/// The interface families the library paints in parallel with the others. They are split so that no one of them
/// holds up the rest: the big pictures (backdrop, panels, frames) each travel with a few small ones.
/// </summary>
internal static class UiArtFamilies
{
    public static IReadOnlyList<Func<IEnumerable<AtlasEntry>>> All { get; } =
    [
        ToolButtonArt.DrawTools,
        ToolButtonArt.DrawSprays,
        PaletteArt.Draw,
        PaletteArt.DrawBagsAndHints,
        GameplayUiArt.DrawButtons,
        GameplayUiArt.DrawFrames,
        PopupArt.DrawPanels,
        PopupArt.DrawControls,
        HomeArt.DrawBackdrop,
        HomeArt.DrawCards,
        DailyArt.DrawPanels,
        DailyArt.DrawTiles,
        GalleryArt.DrawFrames,
        GalleryArt.DrawPieces,
        SelfieArt.DrawControls,
        SelfieArt.DrawFace,
        SnowDecorArt.Draw,
    ];
}
