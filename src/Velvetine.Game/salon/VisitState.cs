/*
 * Writes one JSON object describing a salon visit, reading the controller and changing nothing in
 * it. Write opens and closes that object; WriteCharacter and WriteCarried only add properties to
 * it, so they must be called while it is open. Most keys come from nameof, so renaming a
 * controller or strand member renames its key in the output.
 */
using System.Text.Json;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>The salon visit as the automation's dump shows it: the controller's state, the face, the bubbles, every strand and the accessories.</summary>
public static class VisitState
{
    public static void Write(Utf8JsonWriter writer, GameController salon)
    {
        writer.WriteStartObject();
        writer.WriteNumber(nameof(salon.charIDChoice), salon.charIDChoice);
        writer.WriteBoolean(nameof(salon.IsStart), salon.IsStart);
        writer.WriteString(nameof(salon._typeChoice), salon._typeChoice.ToString());
        writer.WriteNumber(nameof(salon.pictureScore), salon.pictureScore);
        writer.WriteStartArray(nameof(salon.itemUsed));
        foreach (var used in salon.itemUsed)
        {
            writer.WriteBooleanValue(used);
        }

        writer.WriteEndArray();
        writer.WriteStartObject(nameof(salon.dicItemUsed));
        // Sorted by kind, so the output does not depend on the order in which items were chosen.
        foreach (var (kind, id) in salon.dicItemUsed.OrderBy(pair => pair.Key))
        {
            writer.WriteNumber(kind.ToString(), id);
        }

        writer.WriteEndObject();
        // With no character, the face, bubbles, strands and worn keys are absent, while carried,
        // undo and redo are still written.
        if (salon.character is { } character)
        {
            WriteCharacter(writer, character);
        }

        WriteCarried(writer, salon);
        writer.WriteNumber("undo", salon.History.UndoCount);
        writer.WriteNumber("redo", salon.History.RedoCount);
        writer.WriteEndObject();
    }

    private static void WriteCharacter(Utf8JsonWriter writer, CharController character)
    {
        if (character.head?.face is { } face)
        {
            writer.WriteStartObject("face");
            writer.WriteString("type", face.ShownFace.ToString());
            writer.WriteString("action", face.actionType.ToString());
            writer.WriteEndObject();
        }

        // Counts every child of the holder, including leaving bubbles that VisitLook.Capture
        // skips.
        writer.WriteNumber("bubbles", character.bubbleHolder?.Children.Count ?? 0);
        writer.WriteStartArray("strands");
        for (var i = 0; i < character.hairList.Count; i++)
        {
            var strand = character.hairList[i];
            writer.WriteStartObject();
            writer.WriteNumber("index", i);
            writer.WriteNumber(nameof(strand._hairIndex), strand._hairIndex);
            writer.WriteNumber(nameof(strand._hairColor), strand._hairColor);
            // Rounding after widening to double drops float noise: 0.3f widens to about
            // 0.300000012 and is written as 0.3.
            writer.WriteNumber(nameof(strand._hairLength), Math.Round(strand._hairLength, 4));
            writer.WriteNumber(nameof(strand._hairLengthTemp), Math.Round(strand._hairLengthTemp, 4));
            // A strand without a root reports rotation 0.
            writer.WriteNumber("rotation", Math.Round(strand.root?.Transform.LocalRotation ?? 0f, 3));
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        writer.WriteStartObject("worn");
        foreach (var kind in Enum.GetValues<ACCESSORIES_TYPE>())
        {
            // Only a slot's first child is read, and an empty slot gets no key.
            if (character.GetSlotAccessory(kind) is { Children.Count: > 0 } slot
                && slot.Children[0].GetComponent<AccInGameController>() is { } worn)
            {
                writer.WriteNumber(kind.ToString(), worn.accID);
            }
        }

        writer.WriteEndObject();
    }

    private static void WriteCarried(Utf8JsonWriter writer, GameController salon)
    {
        writer.WriteStartArray("carried");
        if (salon._mouseObject is { } pointer)
        {
            foreach (var child in pointer.Children)
            {
                // Children of the pointer that are not accessories are skipped; with none carried
                // the array stays empty.
                if (child.GetComponent<AccInGameController>() is { } carried)
                {
                    writer.WriteStringValue($"{carried.accType} {carried.accID}");
                }
            }
        }

        writer.WriteEndArray();
    }
}
