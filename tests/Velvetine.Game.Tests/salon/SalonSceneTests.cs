/*
 * Starts the real game through SalonSession and inspects what was built: object names, catalog
 * sizes, the layer collision matrix, the pointer object, and the sprites and emoji the salon
 * switches. The session fills the static instances of GameManager and GameReference, so each test
 * creates it first and reads those afterwards. Disposing the session at the end of the test tears
 * down its host and data folder.
 */
using System.Numerics;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Builders;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;
using Velvetine.Game.Startup;

namespace Velvetine.Game.Tests.Salon;

/// <summary>The salon scene as built: names, catalog, physics layers, pointer object and theme sprites.</summary>
public sealed class SalonSceneTests
{
    [Fact]
    public void Every_object_a_salon_field_holds_carries_the_fields_name()
    {
        using var session = new SalonSession();
        var salon = session.Salon;
        var effects = salon._effectleHolder!;
        var sparkles = salon.effectItemController!;
        // Read only after the session exists, since the start-up is what sets
        // GameManager.instance.
        var ui = GameManager.instance!.uiController!;

        (SceneObject Object, string Name)[] named =
        [
            (salon.BG!.SceneObject, "BG"), (salon.BGBlur!.SceneObject, "BGBlur"), (salon.photoRoom!.SceneObject, "photoRoom"),
            (salon.chair!, "chair"), (salon.table!, "table"), (salon.fireWork!, "fireWork"),
            (salon.characterHolder!, "characterHolder"), (salon._mouseObject!, "_mouseObject"),
            (effects.SceneObject, "_effectleHolder"), (salon._playerParticle!.SceneObject, "_playerParticle"),
            (effects.touchParticleHandle!.SceneObject, "touchParticleHandle"), (effects.growthParticleHandle!.SceneObject, "growthParticleHandle"),
            (effects.cutTrail!.SceneObject, "cutTrail"), (effects.waterParticleHandle!.SceneObject, "waterParticleHandle"),
            (effects.hairCutController!.SceneObject, "hairCutController"), (effects.emoji!, "emoji"),
            (sparkles.SceneObject, "effectItemController"), (sparkles.particleChangeItem!.SceneObject, "particleChangeItem"),
            (sparkles.particleChangeEarringLeft!.SceneObject, "particleChangeEarringLeft"),
            (sparkles.particleChangeEarringRight!.SceneObject, "particleChangeEarringRight"),
            (sparkles.particleChangeClothes!.SceneObject, "particleChangeClothes"),
            (ui.GamePlayUI!.btnReplay!.SceneObject, "btnReplay"), (ui.tutorialController!.SceneObject, "tutorialController"),
        ];

        Assert.All(named, pair => Assert.Equal(pair.Name, pair.Object.Name));
        // Find returns the first match under the roots, so this also fails when another object
        // with the same name comes earlier in the tree.
        Assert.All(named, pair => Assert.Same(pair.Object, session.Find(pair.Name)));
    }

    [Fact]
    public void The_catalog_holds_every_colour_style_kind_face_character_spray_and_background()
    {
        // The plain mannequin would overwrite the entries of characterList, so the catalog is
        // looked at with the drawn characters in it.
        using var session = new SalonSession(mannequin: false);
        var catalog = GameReference.instance!;

        Assert.Equal(ArtLibrary.HairColorCount, catalog.hairList.Count);
        // Colours are the outer list and styles the inner one, so a colour lacking one style fails
        // here even when the number of colours is right.
        Assert.All(catalog.hairList, colour => Assert.Equal(ArtLibrary.HairStyleCount, colour.hairColor.Count));
        Assert.Equal(12, catalog.sprayColorList.Count);
        // The order counts as well as the content: the list must follow the enum, so that a kind's
        // number is also its place in the list.
        Assert.Equal(Enum.GetValues<ACCESSORIES_TYPE>(), catalog.accList.Select(kind => kind.type));
        // One count per kind in enum order; a sprite added to a kind needs its number changed
        // here.
        Assert.Equal([15, 15, 19, 21, 20], catalog.accList.Select(kind => kind.accSprList.Count));
        // The worn sprite and its picture in the box share an index, so the two lists must be
        // equally long.
        Assert.All(catalog.accList, kind => Assert.Equal(kind.accSprList.Count, kind.accInBoxSprList.Count));
        Assert.Equal(Enum.GetValues<FACE_TYPE>(), catalog.faceList.Select(face => face.type));
        Assert.All(catalog.faceList, face => Assert.Equal(ArtLibrary.CharacterCount, face.faceSprList.Count));
        Assert.Equal(ArtLibrary.CharacterCount, catalog.characterList.Count);
        Assert.Equal(ArtLibrary.PhotoBackgroundCount, catalog.bgList.Count);
        Assert.InRange(catalog.bgList.Count, 11, int.MaxValue);
        // One theme number picks from the three lists together, so a theme missing from one of
        // them would leave that backdrop without a sprite.
        Assert.All([session.Salon.bgList, session.Salon.bgBlurList, session.Salon.photoRoomList], list => Assert.Equal(ArtLibrary.ThemeCount, list.Count));
    }

    [Fact]
    public void Only_the_pointer_and_the_character_report_overlaps_and_the_pointer_is_a_hidden_fingertip_at_the_root()
    {
        using var session = new SalonSession();
        var layers = session.World.Physics.Layers;
        var pointer = layers.NameToLayer(SalonTags.PointerLayer);
        var character = layers.NameToLayer(SalonTags.CharacterLayer);
        var accessories = layers.NameToLayer(SalonTags.AccessoriesLayer);

        Assert.True(layers.Collide(pointer, character));
        // The pairs that must stay silent, including each layer with itself; 0 is the layer number
        // used directly, without a name lookup. A pair switched on by mistake would bring overlap
        // reports the salon does not expect.
        Assert.All(
            [(character, character), (character, accessories), (accessories, accessories), (accessories, pointer), (pointer, pointer), (0, pointer), (0, character)],
            pair => Assert.False(layers.Collide(pair.Item1, pair.Item2)));

        var pointerObject = session.Pointer;
        // Without a parent, no other object's movement or hiding carries over to the pointer.
        Assert.Null(pointerObject.Parent);
        // ActiveSelf is the object's own switch, so it is hidden by itself before any press.
        Assert.False(pointerObject.ActiveSelf);
        Assert.Equal((SalonTags.Player, pointer), (pointerObject.Tag, pointerObject.Layer));
        Assert.Equal(SalonScene.PointerSize, pointerObject.GetComponent<BoxTrigger>()!.Size);
    }

    /// <summary>
    /// The theme number counts only while the offer is on: offered with theme 1 shows sprite 1, not
    /// offered with theme 1 falls back to sprite 0, and offered with theme 0 shows sprite 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 1, 0)]
    [InlineData(true, 0, 0)]
    public void The_backdrops_show_the_profiles_theme_only_while_the_decor_is_offered(bool offered, int themeId, int shown)
    {
        using var session = new SalonSession();
        var salon = session.Salon;
        var profile = GameManager.instance!.userData!;
        // The profile is changed after the salon was built, so the backdrops follow only through
        // the ChangeBG call below.
        profile.isShowThemeXmas = offered;
        profile.themeId = themeId;

        salon.ChangeBG();

        // Guards the checks below: if both themes shared one sprite, the wrong theme would pass as
        // the right one.
        Assert.NotSame(salon.bgList[0], salon.bgList[1]);
        Assert.Same(salon.bgList[shown], salon.BG!.Sprite);
        Assert.Same(salon.bgBlurList[shown], salon.BGBlur!.Sprite);
        Assert.Same(salon.photoRoomList[shown], salon.photoRoom!.Sprite);
    }

    [Fact]
    public void The_emoji_of_the_effect_holder_shows_and_hides_on_request()
    {
        using var session = new SalonSession();

        // Shown first and then hidden, so the second check sees a real change and not merely the
        // state the object was built in.
        session.Salon.OnOffEmoji(true);
        Assert.True(session.Salon._effectleHolder!.emoji!.ActiveSelf);
        session.Salon.OnOffEmoji(false);
        Assert.False(session.Salon._effectleHolder.emoji.ActiveSelf);
    }
}
