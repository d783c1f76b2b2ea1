using System.Text.Json;

namespace Velvetine.Game.GameplayUI;

/// <summary>What the automation dump tells of the gameplay screen's own controls: the capture button's pulse, the blur's aperture, and the photo result's before and after.</summary>
public static class GameplayScreenState
{
    public static void Write(Utf8JsonWriter writer, GamePlayUIController screen)
    {
        writer.WriteStartObject("gameplayUI");
        writer.WriteBoolean("capturePulsing", screen.IsCapturePulsing);
        writer.WriteNumber("aperture", screen.blurUI?.aperture ?? DepthOfField.ClearAperture);
        writer.WriteBoolean("beforeAfterShown", screen.btnBeforeAfter is { SceneObject.ActiveInHierarchy: true });
        writer.WriteBoolean("showingBefore", screen.IsShowingBefore);
        writer.WriteEndObject();
    }
}
