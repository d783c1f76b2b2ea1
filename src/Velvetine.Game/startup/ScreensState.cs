/*
 * Write adds the state of the screens to the JSON object the caller has open, and throws on a null
 * argument before anything is written. Screens and popups share one test, IsUp, which reads a null
 * or destroyed component as not up. The screens get a flag each, while the popups are an array
 * naming just those that are up. The gallery's details are left out altogether when there is no
 * gallery.
 */
using System.Text.Json;
using Velvetine.Engine.Scene;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Startup;

/// <summary>The screens' part of the automation dump: which screens and popups are up, and what the gallery shows.</summary>
public static class ScreensState
{
    /// <summary>Writes "screens", "popups" and "gallery" properties into the open JSON object.</summary>
    public static void Write(Utf8JsonWriter writer, UIController screens)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(screens);
        writer.WriteStartObject("screens");
        writer.WriteBoolean("home", IsUp(screens.HomeUI));
        writer.WriteBoolean("gameplay", IsUp(screens.GamePlayUI));
        writer.WriteBoolean("gallery", IsUp(screens.GalleryUI));
        writer.WriteBoolean("blockScreen", IsUp(screens.blockScreen));
        writer.WriteEndObject();

        writer.WriteStartArray("popups");
        // The array fixes the order of the names in the dump; null entries are allowed, as IsUp
        // drops them.
        foreach (Popup? popup in new Popup?[] { screens.popupSetting, screens.popupWarning, screens.popupRating, screens.popupDaily, screens.popupRewardDaily, screens.popupContinueVisit })
        {
            if (IsUp(popup))
            {
                writer.WriteStringValue(popup!.SceneObject.Name);
            }
        }

        writer.WriteEndArray();
        if (screens.GalleryUI is { } gallery && gallery)
        {
            writer.WriteStartObject("gallery");
            writer.WriteBoolean("largeView", gallery.imageShow?.ActiveInHierarchy ?? false);
            writer.WriteBoolean("deleteMode", gallery._isDelmode);
            writer.WriteNumber("idChoice", gallery.idChoice);
            // Counts the items in the grid, not the list's length; the names under "photos" come
            // from a separate list.
            writer.WriteNumber("thumbnails", gallery.itemGalleryControllerList.Count(item => item.IsInGrid));
            writer.WriteBoolean("sideBySideOffered", gallery.btnSideBySide?.SceneObject.ActiveInHierarchy ?? false);
            writer.WriteBoolean("sideBySide", gallery.isSideBySide);
            // False both without the image and with an image that has no texture yet.
            writer.WriteBoolean("beforePictureDrawn", gallery.imageBefore?.Texture is not null);
            writer.WriteBoolean("exporting", gallery.IsExporting);
            writer.WriteStartArray("photos");
            foreach (var name in gallery.itemGallerynameList)
            {
                writer.WriteStringValue(name);
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }
    }

    /// <summary>
    /// The destroyed test comes first, so a destroyed component's scene object is not read. An
    /// object switched on under an inactive parent counts as not up.
    /// </summary>
    private static bool IsUp(Component? screen) => screen is { IsDestroyed: false } && screen.SceneObject.ActiveInHierarchy;
}
