/*
 * Runs the showcase scene frame by frame and checks its cycling character, the catalog it fills
 * and its click button. Each test builds a new world through NewShowcase and steps it at 1/60 s,
 * so 60 frames count as one second. The cycler is found below the character holder and is asked
 * for its step and character.
 */
using System.Numerics;
using Velvetine.Engine.Audio;
using Velvetine.Engine.Input;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Data;
using Velvetine.Game.Scene;

namespace Velvetine.Game.Tests.Scene;

public class ShowcaseSceneTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void CharacterStepsThroughFacesStylesAndColoursOnceASecond()
    {
        var world = NewShowcase();
        var cycler = FindCycler(world);
        // One frame runs before the first look is noted, so the sprites compared later are those
        // that the running scene shows.
        Step(world, 1);
        var face = cycler.SceneObject.FindDescendant(CharacterTemplateBuilder.FaceName)!.GetComponent<SpriteRenderer>()!;
        var strand = cycler.SceneObject.FindDescendant(CharacterTemplateBuilder.StrandName)!.GetComponent<SpriteRenderer>()!;
        var firstFace = face.Sprite;
        var firstStrand = strand.Sprite;

        // Frames 2 to 60 leave the step at 0, and frame 61 moves it to 1.
        Step(world, 59);
        Assert.Equal(0, cycler.Step);
        Step(world, 1);

        Assert.Equal(1, cycler.Step);
        Assert.NotSame(firstFace, face.Sprite);
        Assert.NotSame(firstStrand, strand.Sprite);
        // Step 1 shows face type 1, still of character 0.
        Assert.Equal(ArtLibrary.Load().Face(1, 0), face.Sprite);
    }

    [Fact]
    public void After_a_round_of_faces_the_next_character_takes_the_stage_in_its_own_look()
    {
        var world = NewShowcase();
        var cycler = FindCycler(world);
        // One starting frame and then one second for each face type; the next step after the last
        // type brings in character 1 with face type 0.
        Step(world, 1 + 60 * ArtLibrary.FaceTypeCount);

        Assert.Equal(1, cycler.CharacterId);
        var art = ArtLibrary.Load();
        var character = cycler.Character!;
        Assert.Same(cycler.SceneObject, character.Parent);
        // Counts active children only, so an earlier character may remain under the cycler as long
        // as it is switched off.
        Assert.Single(cycler.SceneObject.Children, c => c.ActiveSelf);
        Assert.Equal(art.Face(0, 1), character.FindDescendant(CharacterTemplateBuilder.FaceName)!.GetComponent<SpriteRenderer>()!.Sprite);
        var strand = character.FindDescendant(CharacterTemplateBuilder.StrandName)!.GetComponent<SpriteRenderer>()!;
        var first = art.Character(1).Strands[0];
        Assert.Same(art.HairStyles(first.Color)[first.Style], strand.Sprite);
    }

    /// <summary>
    /// Faces are stored by type first and then by character, so each type's list is as long as the
    /// number of characters.
    /// </summary>
    [Fact]
    public void CatalogHoldsEveryHairColourWithItsFifteenStylesAndEveryFace()
    {
        var world = NewShowcase();
        Step(world, 1);
        var catalog = GameReference.instance!;

        Assert.Equal(ArtLibrary.HairColorCount, catalog.hairList.Count);
        Assert.All(catalog.hairList, colour => Assert.Equal(ArtLibrary.HairStyleCount, colour.hairColor.Count));
        Assert.Equal(Enum.GetValues<FACE_TYPE>().Length, catalog.faceList.Count);
        Assert.All(catalog.faceList, type => Assert.Equal(ArtLibrary.CharacterCount, type.faceSprList.Count));
        Assert.Equal(ArtLibrary.CharacterCount, catalog.characterList.Count);
        Assert.Equal(12, catalog.sprayColorList.Count);
    }

    [Fact]
    public void ClickingTheButtonPlaysTheClick()
    {
        var world = NewShowcase();
        var audio = new SilentAudioDevice();
        // The silent device is set before the first frame and counts what is playing.
        world.Audio = audio;
        Step(world, 1);
        var button = world.Find(ShowcaseScene.ClickButtonName)!.GetComponent<RectTransform>()!;
        var centre = button.GetScreenRect().Center;

        // A click takes two frames, one with the button down and one with it up, both at the
        // button's centre. The centre is read from the laid-out rectangle after a frame has run,
        // so the test does not depend on the screen size.
        world.RunFrame(Frame, new InputSnapshot(centre, true, [], string.Empty));
        world.EndFrame();
        world.RunFrame(Frame, InputSnapshot.Idle(centre));
        world.EndFrame();

        Assert.Equal(1, audio.PlayingCount);
    }

    private static World NewShowcase()
    {
        // Fixed time and seed keep the showcase's course the same from run to run.
        var world = new World(new FixedClock(new DateTime(2026, 6, 1, 12, 0, 0)), new SeededRandom(1));
        world.Screen.Width = 540;
        world.Screen.Height = 960;
        ShowcaseScene.Build(world, ArtLibrary.Load());
        return world;
    }

    private static ShowcaseCycler FindCycler(World world) =>
        world.Find(ShowcaseScene.CharacterHolderName)!.GetComponentInChildren<ShowcaseCycler>()!;

    private static void Step(World world, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The pointer idles at pixel (0, 0) with the button up, so stepping clicks nothing.
            world.RunFrame(Frame, InputSnapshot.Idle(Vector2.Zero));
            world.EndFrame();
        }
    }
}
