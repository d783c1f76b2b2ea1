using System.Numerics;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>Taking the look from the live visit and putting it back.</summary>
public sealed partial record VisitLook
{
    /// <summary>The look of <paramref name="salon"/>'s visit as it is now; null while no character sits in the chair.</summary>
    public static VisitLook? Capture(GameController salon)
    {
        if (salon.character is not { } character)
        {
            return null;
        }

        return new VisitLook
        {
            CharacterId = salon.charIDChoice,
            Strands = [.. character.hairList.Select(strand => strand.Look)],
            Bubbles = CaptureBubbles(character),
            Worn = CaptureWorn(character),
            Chosen = new Dictionary<ACCESSORIES_TYPE, int>(salon.dicItemUsed),
            Clothes = IndexOf(ClothesSprites(salon), character.clothes?.Sprite),
            Backdrop = BackdropOf(salon, character),
            Score = salon.pictureScore,
            Used = [.. salon.itemUsed],
        };
    }

    /// <summary>
    /// The look a photo of <paramref name="salon"/>'s visit shows now: <see cref="Capture"/>'s, with the salon room behind
    /// her when her photo background is hidden (a photo taken straight from the salon).
    /// </summary>
    public static VisitLook? CaptureForPhoto(GameController salon)
    {
        if (Capture(salon) is not { } look)
        {
            return null;
        }

        var backgroundShown = salon.character?.bgCaptureController?._background?.SceneObject.ActiveSelf ?? false;
        if (backgroundShown || salon.BG is not { SceneObject.ActiveInHierarchy: true } room)
        {
            return look;
        }

        var theme = room.Sprite is { } shown ? salon.bgList.IndexOf(shown) : None;
        var holderX = salon.characterHolder?.Transform.Position.X ?? 0f;
        return look with { SalonRoom = new SalonRoomLook(theme >= 0 ? theme : null, room.Transform.Position.X - holderX) };
    }

    /// <summary>
    /// Puts this look onto <paramref name="salon"/>'s character, which must be of the same template. With
    /// <paramref name="withRecord"/> the score and the usage record come back too; without it they stay as the visit has them.
    /// </summary>
    public void RestoreOnto(GameController salon, bool withRecord)
    {
        if (salon.character is not { } character)
        {
            return;
        }

        Dress(salon, character);
        salon.dicItemUsed = new Dictionary<ACCESSORIES_TYPE, int>(Chosen);
        if (withRecord)
        {
            salon.pictureScore = Score;
            for (var i = 0; i < salon.itemUsed.Length && i < Used.Count; i++)
            {
                salon.itemUsed[i] = Used[i];
            }
        }
    }

    /// <summary>
    /// Puts what this look shows (strands, bubbles, worn accessories, clothes and backdrop) onto <paramref name="character"/>,
    /// a copy of its template that need not be the visit's; the visit's own records stay as they are.
    /// </summary>
    public void Dress(GameController salon, CharController character)
    {
        ArgumentNullException.ThrowIfNull(salon);
        ArgumentNullException.ThrowIfNull(character);
        for (var i = 0; i < character.hairList.Count && i < Strands.Count; i++)
        {
            character.hairList[i].ShowLook(Strands[i]);
        }

        RestoreBubbles(salon, character);
        RestoreWorn(salon, character);
        if (character.clothes is { } clothes && Clothes >= 0 && Clothes < ClothesSprites(salon).Count)
        {
            clothes.Sprite = ClothesSprites(salon)[Clothes];
        }

        if (GameReference.Of(salon.Services) is { } catalog && Backdrop >= 0 && Backdrop < catalog.bgList.Count)
        {
            character.bgCaptureController?.PutBackground(catalog.bgList[Backdrop].bgSprList);
        }
    }

    private static List<Engine.Rendering.Sprite> ClothesSprites(GameController salon) =>
        GameReference.Of(salon.Services) is { } catalog && (int)ACCESSORIES_TYPE.clothes < catalog.accList.Count
            ? catalog.accList[(int)ACCESSORIES_TYPE.clothes].accSprList
            : [];

    private static int IndexOf(List<Engine.Rendering.Sprite> sprites, Engine.Rendering.Sprite? sprite) =>
        sprite is null ? None : sprites.IndexOf(sprite);

    private static int BackdropOf(GameController salon, CharController character)
    {
        if (GameReference.Of(salon.Services) is not { } catalog || character.bgCaptureController?._backgroundSprite?.Sprite is not { } shown)
        {
            return None;
        }

        return catalog.bgList.FindIndex(background => background.bgSprList == shown);
    }

    private static List<BubbleLook> CaptureBubbles(CharController character)
    {
        var bubbles = new List<BubbleLook>();
        foreach (var child in character.bubbleHolder?.Children ?? [])
        {
            // A bubble on its way out is gone from the look already.
            if (child.ActiveSelf && child.GetComponent<BubbleController>() is { IsLeaving: false } bubble)
            {
                var at = child.Transform.LocalPosition;
                bubbles.Add(new BubbleLook(bubble.Kind, at.X, at.Y));
            }
        }

        return bubbles;
    }

    private static List<WornLook> CaptureWorn(CharController character)
    {
        var worn = new List<WornLook>();
        foreach (var kind in Enum.GetValues<ACCESSORIES_TYPE>())
        {
            if (character.GetSlotAccessory(kind) is { Children.Count: > 0 } slot
                && slot.Children[0].GetComponent<AccInGameController>() is { } accessory)
            {
                var at = accessory.Transform.LocalPosition;
                worn.Add(new WornLook(kind, accessory.accID, at.X, at.Y));
            }
        }

        return worn;
    }

    private void RestoreBubbles(GameController salon, CharController character)
    {
        if (character.bubbleHolder is not { } holder || salon.bubblePrefabs is not { } prefab)
        {
            return;
        }

        for (var i = holder.Children.Count - 1; i >= 0; i--)
        {
            salon.World.Pool.Return(holder.Children[i]);
        }

        foreach (var look in Bubbles)
        {
            var bubble = salon.World.Pool.Take(prefab, holder, new Vector3(look.X, look.Y, 0f));
            bubble.GetComponent<BubbleController>()!.Init(look.Kind);
            bubble.Transform.LocalScale = new Vector3(GameController.BubbleGrownScale);
        }
    }

    private void RestoreWorn(GameController salon, CharController character)
    {
        // Setting an accessory up makes it the chosen one; the hand keeps what it had.
        var (kindInHand, idInHand) = (salon.accTypeChoice, salon.accIdChoice);
        foreach (var kind in Enum.GetValues<ACCESSORIES_TYPE>())
        {
            if (character.GetSlotAccessory(kind) is not { } slot)
            {
                continue;
            }

            for (var i = slot.Children.Count - 1; i >= 0; i--)
            {
                salon.World.Pool.Return(slot.Children[i]);
            }

            if (salon.accessoriesPrefab is not { } prefab || Worn.FirstOrDefault(worn => worn.Kind == kind) is not { } look)
            {
                continue;
            }

            var accessory = salon.World.Pool.Take(prefab, slot, new Vector3(look.X, look.Y, 0f)).GetComponent<AccInGameController>()!;
            accessory.Init(kind, look.Id);
            accessory.Transform.LocalPosition = new Vector3(look.X, look.Y, 0f);
            accessory.boxCol!.Enabled = true;
        }

        (salon.accTypeChoice, salon.accIdChoice) = (kindInHand, idInHand);
    }
}
