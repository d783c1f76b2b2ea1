/*
 * Builds a new world with the backdrop and a pooled copy of character 0, steps it once and returns
 * that character's camera for the benchmarks to shoot from.
 */
using System.Numerics;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Rooms;
using Velvetine.Game.Builders;
using Velvetine.Game.Salon;

namespace Velvetine.Bench.Photo;

/// <summary>The first character's photo camera over the photo-room backdrop, set up for one frame: what the photo benchmarks shoot.</summary>
internal static class PhotoRoomCamera
{
    public static Camera Build()
    {
        var art = ArtLibrary.Load();
        var world = new World(new FixedClock(new DateTime(2026, 6, 1, 12, 0, 0)), new SeededRandom(1));
        // The layers are defined before the backdrop's renderer names one of them.
        world.Rendering.SortingLayers.Define(SortingLayerNames.BackToFront);
        var backdrop = world.CreateObject("photoRoom");
        backdrop.AddComponent<SpriteRenderer>(renderer =>
        {
            renderer.Sprite = art.Get(PhotoRoomArt.Name);
            renderer.SortingLayerName = SortingLayerNames.Background;
        });
        var template = CharacterTemplateBuilder.Build(world, art, art.Character(0));
        var character = world.Pool.Take(template, null, Vector3.Zero);
        var camera = character.GetComponent<CharController>()!.playerCam!;
        // One whole frame with an idle pointer lets the new objects take a step before the camera
        // is handed out.
        world.RunFrame(1f / 60f, Engine.Input.InputSnapshot.Idle(Vector2.Zero));
        world.EndFrame();
        return camera;
    }
}
