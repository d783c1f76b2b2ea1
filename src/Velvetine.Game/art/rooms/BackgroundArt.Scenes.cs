/*
 * Supplies the painters that Draw rasterizes by id, and whose count sets the range of valid ids.
 */
using SkiaSharp;

namespace Velvetine.Game.Art.Rooms;

/// <summary>The photo backgrounds by id; background 0 is the plain studio.</summary>
internal static partial class BackgroundArt
{
    /// <summary>
    /// The position is the id, so photoBg_2 is Garden; append new scenes, since inserting or
    /// reordering shifts existing ids to other pictures.
    /// </summary>
    private static readonly IReadOnlyList<Action<SKCanvas>> Scenes =
    [
        StudioScenes.Studio,
        StudioScenes.Hearts,
        OutdoorScenes.Garden,
        OutdoorScenes.Castle,
        OutdoorScenes.Beach,
        StudioScenes.StarryNight,
        OutdoorScenes.CityNight,
        StudioScenes.CandyLand,
        StudioScenes.Rainbow,
        OutdoorScenes.Underwater,
        StudioScenes.Christmas,
        OutdoorScenes.CherryBlossom,
    ];
}
