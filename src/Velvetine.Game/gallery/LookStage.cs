using System.Collections;
using System.Numerics;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;
using Velvetine.Game.Data;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Gallery;

/// <summary>
/// Draws a look afresh as its photo was made: a copy of its character wearing it, in the photo result's place and
/// framing, before its backdrop, seen by the copy's own photo camera at any size. The copy stands far off to the side of
/// the salon, where no other camera looks, for the frame it needs to set itself up; it goes back to the pool as soon as
/// its view is noted, so the visit in the salon (if any) is never touched.
/// </summary>
public static class LookStage
{
    /// <summary>World units to the side of the salon where the copy stands; the salon's cameras see a few units either way.</summary>
    public const float FarOff = 1000f;

    public const string StageName = "lookStage";

    /// <summary>The salon room's copy behind a look whose photo was taken straight from the salon; shown only for that shot.</summary>
    public const string RoomName = "lookStageRoom";

    /// <summary>
    /// Whether <paramref name="look"/> can be drawn afresh: its character is one of the catalog's drawn ones (the selfie
    /// character's face was the camera's picture, which no record keeps).
    /// </summary>
    public static bool CanDraw(WorldServices services, VisitLook look) =>
        look.CharacterId != GamePlayUIController.SelfieCharacterId
        && GameReference.Of(services) is { } catalog && look.CharacterId < catalog.characterList.Count;

    /// <summary>
    /// A routine that notes <paramref name="look"/>, drawn as its photo, at <paramref name="width"/> × <paramref name="height"/>
    /// and hands the shot (the caller's to save and dispose) to <paramref name="taken"/>; null when it cannot be drawn.
    /// </summary>
    public static IEnumerator Shoot(Component owner, VisitLook look, int width, int height, Action<PhotoShot?> taken)
    {
        var services = owner.Services;
        if (ISalonBootstrap.Of(services)?.Salon is not { } salon || !CanDraw(services, look) || GameReference.Of(services) is not { } catalog)
        {
            taken(null);
            yield break;
        }

        var world = owner.World;
        var stage = world.Find(StageName) ?? world.CreateObject(StageName);
        stage.Transform.Position = new Vector3(FarOff, 0f, 0f);
        var copy = world.Pool.Take(catalog.characterList[look.CharacterId], stage, Vector3.Zero);

        // A copy sets its strands and its backdrop up in its first start-up steps, which would undo the look put on before.
        yield return Wait.NextFrame;
        PhotoShot? shot = null;
        try
        {
            if (copy.GetComponent<CharController>() is { playerCam: { } camera } character && !copy.IsDestroyed)
            {
                Pose(salon, catalog, character, look);
                ShowRoom(world, salon, look.SalonRoom);
                shot = PhotoShot.Take(camera, width, height);
            }
        }
        finally
        {
            HideRoom(world);
            world.Pool.Return(copy);
        }

        taken(shot);
    }

    /// <summary>Sends every copy still on the stage back to the pool: those of a routine that was stopped before it was done with them.</summary>
    public static void Clear(World world)
    {
        if (world.Find(StageName) is not { } stage)
        {
            return;
        }

        foreach (var copy in stage.Children.ToArray())
        {
            world.Pool.Return(copy);
        }
    }

    /// <summary>
    /// The salon room behind the stage as <paramref name="room"/> says it stood behind her: in its theme, or in the salon's
    /// own today where the record names none; none for a look before a background of her own. The room's object stays,
    /// its picture shown only for the shot.
    /// </summary>
    private static void ShowRoom(World world, GameController salon, SalonRoomLook? room)
    {
        if (room is null || salon.BG is not { } salonRoom)
        {
            return;
        }

        var copy = world.Find(RoomName) ?? world.CreateObject(RoomName);
        var picture = copy.GetComponent<SpriteRenderer>() ?? copy.AddComponent<SpriteRenderer>();
        picture.Enabled = true;
        picture.Sprite = room.Theme is { } theme && theme >= 0 && theme < salon.bgList.Count ? salon.bgList[theme] : salonRoom.Sprite;
        picture.SortingLayerName = salonRoom.SortingLayerName;
        picture.SortingOrder = salonRoom.SortingOrder;
        copy.Transform.Position = new Vector3(FarOff + room.X, salonRoom.Transform.Position.Y, salonRoom.Transform.Position.Z);
        copy.Transform.LocalScale = salonRoom.Transform.LocalScale;
    }

    private static void HideRoom(World world)
    {
        if (world.Find(RoomName)?.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Enabled = false;
        }
    }

    private static void Pose(GameController salon, GameReference catalog, CharController character, VisitLook look)
    {
        var transform = character.Transform;
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = 0f;
        transform.LocalScale = new Vector3(GamePlayUIController.PhotoScale);
        if (character.playerCam is { } camera && GamePlayUIController.PhotoCameraSize(character, new Vector2(FarOff, 0f)) is { } size)
        {
            camera.OrthographicSize = size;
        }

        transform.LocalPosition = GamePlayUIController.PhotoPosition;
        look.Dress(salon, character);
        if (look.SalonRoom is null)
        {
            character.bgCaptureController?.ShowAsInPhoto();
        }
        else
        {
            // The photo showed the salon through: the frame's mask as in every photo, and no background of her own.
            character.bgCaptureController?.Init();
            character.bgCaptureController?.ChangeBackgroundToCaptureMode();
        }

        character.head?.ResetHead();
        if (character.head?.face is { } face)
        {
            face.OffCoroutine();
            if (face.face is { } renderer)
            {
                renderer.Sprite = catalog.faceList[(int)FACE_TYPE.normal].faceSprList[look.CharacterId];
            }
        }
    }
}
