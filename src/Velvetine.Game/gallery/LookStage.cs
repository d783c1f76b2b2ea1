using System.Collections;
using System.Numerics;
using Velvetine.Engine.Platform;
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
                shot = PhotoShot.Take(camera, width, height);
            }
        }
        finally
        {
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
        character.bgCaptureController?.ShowAsInPhoto();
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
