/*
 * Adds up to four properties to the JSON object the caller has open: "home", "selfieCamera",
 * "daily" and "tutorial". Each is left out when its screen reference is null, so a reader must
 * treat a missing property as "no such screen", not as false. Where a screen exists but one of its
 * parts is null, the value falls back to false, 0 or JSON null.
 */
using System.Text.Json;

namespace Velvetine.Game.Startup;

/// <summary>What the automation dump tells of the home screen, the daily reward, the tutorials and the selfie camera.</summary>
public static class HomeState
{
    public static void Write(Utf8JsonWriter writer, UIController screens)
    {
        if (screens.HomeUI is { } home)
        {
            writer.WriteStartObject("home");
            writer.WriteBoolean("shown", home.SceneObject.ActiveInHierarchy);
            writer.WriteBoolean("charBarbie", home.charBarbie?.ActiveSelf ?? false);
            writer.WriteStartArray("cardsDrawn");
            foreach (var card in home.itemHomeList)
            {
                // ActiveSelf looks at the holder's own switch only, so the drawn cards are still
                // listed while the whole home screen is hidden.
                if (card.itemHolder is { ActiveSelf: true })
                {
                    writer.WriteNumberValue(card.faceId);
                }
            }

            writer.WriteEndArray();
            // One decimal is kept, so -123.46 is written as -123.5.
            writer.WriteNumber("contentX", Math.Round(home.content?.Transform.LocalPosition.X ?? 0f, 1));
            writer.WriteBoolean("dragging", home.scroll?.IsDragging ?? false);
            writer.WriteEndObject();
            // The home object is already closed here, so the camera becomes its sibling, although
            // it is reached only through a home screen.
            if (home.camNode is { } camera)
            {
                writer.WriteStartObject("selfieCamera");
                writer.WriteBoolean("shown", camera.SceneObject.ActiveInHierarchy);
                writer.WriteBoolean("isHaveCam", camera.isHaveCam);
                // A null name is written as JSON null, so the property is present even without a
                // webCam.
                writer.WriteString("device", camera.webCam?.DeviceName);
                writer.WriteEndObject();
            }
        }

        if (screens.popupDaily is { } daily)
        {
            writer.WriteStartObject("daily");
            writer.WriteBoolean("shown", daily.SceneObject.ActiveInHierarchy);
            writer.WriteNumber("today", daily.today);
            writer.WriteBoolean("claimOffered", daily.btnClaim?.SceneObject.ActiveSelf ?? false);
            writer.WriteBoolean("isCheckDailyFirstTime", daily.isCheckDailyFirstTime);
            writer.WriteEndObject();
        }

        if (screens.tutorialController is { } tutorial)
        {
            writer.WriteStartObject("tutorial");
            writer.WriteBoolean("isTutOn", tutorial.isTutOn);
            writer.WriteBoolean("itemTut", tutorial.IsItemTut);
            writer.WriteNumber("stepItemTut", tutorial.stepItemTut);
            writer.WriteBoolean("accessoryTut", tutorial.IsAccessoryTut);
            writer.WriteNumber("stepAccessoryTut", tutorial.stepAccessoryTut);
            writer.WriteEndObject();
        }
    }
}
