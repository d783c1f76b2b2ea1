/*
 * Reports the palette's state as JSON without changing it. Write emits one object from the
 * palette's fields, then calls WriteCells twice, for the current page's list and for the popup
 * bag.
 */
using System.Text.Json;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Palette;

/// <summary>The palette as the automation's dump shows it: the page, whether worn accessories can be picked up, the open bag and its cells.</summary>
public static class PaletteState
{
    /// <summary>Writes a "palette" property into the open JSON object.</summary>
    public static void Write(Utf8JsonWriter writer, PageSwiper palette)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(palette);
        writer.WriteStartObject("palette");
        writer.WriteBoolean("shown", palette.SceneObject.ActiveInHierarchy);
        // Keys made with nameof follow the field names, so renaming a field also renames its key
        // in the dump.
        writer.WriteNumber(nameof(palette._currentPage), palette._currentPage);
        writer.WriteNumber(nameof(palette.totalPages), palette.totalPages);
        writer.WriteBoolean(nameof(palette.isCanTouch), palette.isCanTouch);
        writer.WriteBoolean(nameof(palette.isOpenBag), palette.isOpenBag);
        // Read this together with isOpenBag: a slide clears that flag but leaves the kind here,
        // and a page fill sets it with no bag open.
        writer.WriteNumber(nameof(palette.currentOpenBag), palette.currentOpenBag);
        // With no screen or no chosen tool the chain yields null, written as a JSON null.
        writer.WriteString("chosenTool", palette.gamePlayUI?.ToolButtons.FirstOrDefault(item => item.isChoice)?.type.ToString());
        writer.WritePropertyName("pageCells");
        WriteCells(writer, palette.getCurrentContentAssesories());
        writer.WritePropertyName("bagCells");
        // Visibility decides, not isOpenBag, so a bag left up after a choice, or still playing its
        // closing pop, is listed.
        WriteCells(writer, palette.popupBag is { ActiveInHierarchy: true } ? palette.popupBagContent : null);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Null content still gives an empty array, which completes the property name the caller has
    /// just written.
    /// </summary>
    private static void WriteCells(Utf8JsonWriter writer, SceneObject? content)
    {
        writer.WriteStartArray();
        foreach (var child in content?.Children ?? [])
        {
            // ActiveSelf ignores the parents, so cells under a hidden palette are still listed.
            if (child.ActiveSelf && child.GetComponent<ItemBagController>() is { } cell)
            {
                writer.WriteStartObject();
                writer.WriteString("name", child.Name);
                writer.WriteNumber(nameof(cell.id), cell.id);
                writer.WriteString(nameof(cell.accType), cell.accType.ToString());
                writer.WriteBoolean(nameof(cell._isDailyLock), cell._isDailyLock);
                writer.WriteEndObject();
            }
        }

        writer.WriteEndArray();
    }
}
