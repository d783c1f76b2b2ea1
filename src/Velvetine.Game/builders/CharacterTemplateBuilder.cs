using System.Numerics;
using Velvetine.Engine.Animation;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Characters;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Builders;

/// <summary>
/// Builds a character template, outside the scene, from its drawn layout, with every component of a salon visit wired:
/// the root's <see cref="CharController"/> and its parts, the head with its back hair, face, mask and eyes, and the
/// strands. The head carries the hair, the face and the eyes so they tilt together; each strand hangs from a pivot
/// object whose first child carries the sprite, the trigger and the strand's controller. The back hair is tinted with
/// the base colour of the template's hair colour. Objects are named after the fields that hold them.
/// </summary>
public static class CharacterTemplateBuilder
{
    public const string HeadName = "head";
    public const string FaceName = "face";
    public const string FaceMaskName = "faceMask";
    public const string BackHairName = "backHair";
    public const string HairHolderName = "hairHolder";
    public const string BubbleHolderName = "bubbleHolder";
    public const string StrandName = "strand";
    public const string EyeBallName = "eyeBall";

    /// <summary>The art's face outline; while it is not drawn, the head's outline serves.</summary>
    public const string FaceMaskSpriteName = "faceMask";

    /// <summary>The photo camera sees what the main camera sees when the character stands at the origin.</summary>
    public const float PhotoCameraSize = 10.8f;

    public const float PhotoCameraDepth = -10f;

    /// <summary>The physics layer of the photo frame's picture, which the photo camera leaves out.</summary>
    public const string PhotoFrameLayer = "PhotoFrame";

    /// <summary>The physics layer of the photo's cheer (the fireworks and the emoji), which the photo camera leaves out too.</summary>
    public const string CelebrationLayer = "Celebration";

    public const string FrameSurroundName = "frameSurround";

    /// <summary>The surround draws over every part of the character and under the frame, the fireworks and the emoji.</summary>
    public const int FrameSurroundOrder = -1;

    /// <summary>The frame's opening (712 × 1382 canvas pixels at 100 a unit) is scaled to the canvas's 0.01125 units a pixel.</summary>
    public const float PhotoFrameScale = 1.125f;

    /// <summary>
    /// The capture frame around the character's head and shoulders, and the photo camera at its centre: the photo
    /// result moves the character down by as much, so the frame sits in the middle of the screen.
    /// </summary>
    public static readonly Vector2 PhotoFrameCentre = new(0f, 3f);

    public static readonly Vector2 PhotoFrameOpening = new(7.12f, 13.82f);

    /// <summary>Where the photo's score label appears, beside the top of the head.</summary>
    public static readonly Vector2 ScorePosition = new(3.2f, 7.4f);

    /// <summary>The flutter under the dryer: a sway of a few degrees about the strand's pivot, looped.</summary>
    public static readonly AnimationClip BlowClip = new AnimationClip("blowHair") { Loop = true }.AddLocalRotation(
        string.Empty,
        new Keyframe<float>(0f, 0f, Engine.Tweening.Ease.InOutSine),
        new Keyframe<float>(0.12f, 4f, Engine.Tweening.Ease.InOutSine),
        new Keyframe<float>(0.36f, -4f, Engine.Tweening.Ease.InOutSine),
        new Keyframe<float>(0.48f, 0f));

    public static SceneObject Build(World world, ArtLibrary art, CharacterLayout layout)
    {
        var characterLayer = SalonLayer(world, SalonTags.CharacterLayer);
        var root = world.CreateDetached($"Character_{layout.Id}");
        var body = Part(world, art, root, "body", layout.Body, Vector2.Zero);
        var clothes = Part(world, art, root, "clothes", layout.Clothes, Vector2.Zero);

        var head = Part(world, art, root, HeadName, layout.Head, Vector2.Zero).SceneObject;
        var headOrigin = layout.Head.Position;
        var backHair = Part(world, art, head, BackHairName, layout.BackHair, headOrigin);
        var tint = art.HairColors[layout.HairColor];
        backHair.Color = new ColorRgba(tint.X, tint.Y, tint.Z, tint.W);
        var eyeSocket1 = EyeSocket(world, art, head, "eyeSocket1", layout.LeftEyeSocket, layout.LeftEyeBall, headOrigin);
        var eyeSocket2 = EyeSocket(world, art, head, "eyeSocket2", layout.RightEyeSocket, layout.RightEyeBall, headOrigin);
        var face = Face(world, art, head, layout, eyeSocket1, eyeSocket2, characterLayer);

        var hairHolder = world.CreateObject(HairHolderName, head);
        hairHolder.Transform.LocalPosition = new Vector3(-headOrigin, 0f);
        for (var i = 0; i < layout.Strands.Count; i++)
        {
            Strand(world, art, hairHolder, i, layout.Strands[i], characterLayer);
        }

        var glassesSlot = Slot(world, root, "glassesSlot", layout.GlassesSlot);
        var necklaceSlot = Slot(world, root, "necklaceSlot", layout.NecklaceSlot);
        var hatSlot = Slot(world, root, "hatSlot", layout.HatSlot);
        var earringSlot = Slot(world, root, "earringSlot", layout.EarringSlot);

        // Bubbles are placed at 0.833 × the pointer's world point; the holder's scale takes that back to the pointer.
        var bubbleHolder = world.CreateObject(BubbleHolderName, root);
        bubbleHolder.Transform.LocalScale = new Vector3(1f / GameController.BubbleHolderFactor);

        var frameLayer = SalonLayer(world, PhotoFrameLayer);
        var celebrationLayer = SalonLayer(world, CelebrationLayer);
        var imageCapture = PhotoFrame(world, art, root, frameLayer);
        var playerCam = world.CreateObject("playerCam", root);
        playerCam.Transform.LocalPosition = new Vector3(PhotoFrameCentre, PhotoCameraDepth);
        var camera = playerCam.AddComponent<Camera>(c =>
        {
            c.OrthographicSize = PhotoCameraSize;
            c.CullingMask = Camera.AllLayers & ~(1 << frameLayer) & ~(1 << celebrationLayer);
            c.Enabled = false;
        });
        var scorePos = Slot(world, root, "scorePos", ScorePosition);

        var headController = head.AddComponent<HeadController>(h => h.face = face);
        root.AddComponent<CharController>(c =>
        {
            c.hairHolder = hairHolder;
            c.bubbleHolder = bubbleHolder;
            c.glassesSlot = glassesSlot;
            c.necklaceSlot = necklaceSlot;
            c.hatSlot = hatSlot;
            c.earringSlot = earringSlot;
            c.head = headController;
            c.body = body.SceneObject;
            c.clothes = clothes;
            c.imageCapture = imageCapture;
            c.frameSurround = imageCapture.FindChild(FrameSurroundName)!.GetComponent<SpriteRenderer>();
            c.playerCam = camera;
            c.scorePos = scorePos;
        });
        return root;
    }

    /// <summary>Puts <paramref name="sceneObject"/> and everything under it on <paramref name="layer"/>.</summary>
    public static void SetLayerOfTree(SceneObject sceneObject, int layer)
    {
        sceneObject.Layer = layer;
        foreach (var child in sceneObject.Children)
        {
            SetLayerOfTree(child, layer);
        }
    }

    /// <summary>The physics layer of a salon layer name: the scene's own when it named it, else the first free one, named now.</summary>
    public static int SalonLayer(World world, string name)
    {
        var layers = world.Physics.Layers;
        var layer = layers.NameToLayer(name);
        if (layer >= 0)
        {
            return layer;
        }

        for (var free = 1; free < PhysicsLayers.Count; free++)
        {
            if (layers.LayerToName(free).Length == 0)
            {
                layers.SetName(free, name);
                return free;
            }
        }

        throw new InvalidOperationException($"No physics layer is free for \"{name}\".");
    }

    /// <summary>
    /// The hidden capture frame: a box the size of the frame's opening, the frame's picture around it, and under the
    /// picture the surround that covers the character outside the opening (its sprite is the photo room's, given at the
    /// photo). Both are on the frame's layer, which the photo camera leaves out.
    /// </summary>
    private static SceneObject PhotoFrame(World world, ArtLibrary art, SceneObject root, int frameLayer)
    {
        var imageCapture = world.CreateObject("imageCapture", root);
        imageCapture.Transform.LocalPosition = new Vector3(PhotoFrameCentre, 0f);
        imageCapture.Transform.LocalScale = new Vector3(PhotoFrameScale, PhotoFrameScale, 1f);
        imageCapture.AddComponent<BoxTrigger>(t => t.Size = PhotoFrameOpening);
        var picture = world.CreateObject("photoFrame", imageCapture);
        picture.Layer = frameLayer;
        picture.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = art.Get(UiSprites.PhotoFrame);
            r.SortingLayerName = SortingLayerNames.Effects;
        });

        // The surround stands where the photo room does once the frame is in the middle of the screen, at the room's scale.
        var surround = world.CreateObject(FrameSurroundName, imageCapture);
        surround.Layer = frameLayer;
        surround.Transform.LocalScale = new Vector3(1f / PhotoFrameScale, 1f / PhotoFrameScale, 1f);
        surround.AddComponent<SpriteRenderer>(r =>
        {
            r.SortingLayerName = SortingLayerNames.Effects;
            r.SortingOrder = FrameSurroundOrder;
            r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        });
        var surroundMask = world.CreateObject("frameSurroundMask", surround);
        surroundMask.Layer = frameLayer;
        surroundMask.AddComponent<SpriteMask>(m =>
        {
            m.Sprite = art.FrameSurroundMask;
            m.IsCustomRange = true;
            m.BackSortingLayerName = SortingLayerNames.Effects;
            m.BackSortingOrder = FrameSurroundOrder - 1;
            m.FrontSortingLayerName = SortingLayerNames.Effects;
            m.FrontSortingOrder = FrameSurroundOrder;
        });
        imageCapture.SetActive(false);
        return imageCapture;
    }

    private static SpriteRenderer Part(World world, ArtLibrary art, SceneObject parent, string name, PartPlacement placement, Vector2 parentOrigin)
    {
        var part = world.CreateObject(name, parent);
        part.Transform.LocalPosition = new Vector3(placement.Position - parentOrigin, 0f);
        return part.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = art.Get(placement.Sprite);
            r.SortingLayerName = SortingLayerNames.Character;
            r.SortingOrder = placement.SortingOrder;
        });
    }

    private static SceneObject EyeSocket(World world, ArtLibrary art, SceneObject head, string name, PartPlacement socket, PartPlacement eyeBall, Vector2 headOrigin)
    {
        var socketObject = Part(world, art, head, name, socket, headOrigin).SceneObject;
        var ball = Part(world, art, socketObject, EyeBallName, eyeBall, socket.Position).SceneObject;
        ball.AddComponent<EyesBallController>(e => e.defaultPos = ball.Transform.LocalPosition);
        return socketObject;
    }

    private static FaceController Face(World world, ArtLibrary art, SceneObject head, CharacterLayout layout, SceneObject eyeSocket1, SceneObject eyeSocket2, int characterLayer)
    {
        var headOrigin = layout.Head.Position;
        var renderer = Part(world, art, head, FaceName, layout.Face, headOrigin);
        var faceObject = renderer.SceneObject;
        faceObject.Layer = characterLayer;
        var sprite = renderer.Sprite!;
        faceObject.AddComponent<BoxTrigger>(t =>
        {
            t.Size = sprite.WorldSize;
            t.Offset = new Vector2(0.5f - sprite.Pivot.X, 0.5f - sprite.Pivot.Y) * sprite.WorldSize;
        });

        // The mask is an object of its own, so the scale a selfie picture gives the face leaves the outline as it is.
        var maskObject = world.CreateObject(FaceMaskName, head);
        maskObject.Transform.LocalPosition = faceObject.Transform.LocalPosition;
        var mask = maskObject.AddComponent<SpriteMask>(m =>
        {
            m.Sprite = art.TryGet(FaceMaskSpriteName, out var outline) ? outline : art.Get(layout.Head.Sprite);
            m.Enabled = false;
        });

        return faceObject.AddComponent<FaceController>(f =>
        {
            f.face = renderer;
            f.faceMask = mask;
            f.eyeSocket1 = eyeSocket1;
            f.eyeSocket2 = eyeSocket2;
        });
    }

    private static void Strand(World world, ArtLibrary art, SceneObject hairHolder, int index, StrandPlacement placement, int characterLayer)
    {
        var pivot = world.CreateObject($"strandGroup{index}", hairHolder);
        pivot.Transform.LocalPosition = new Vector3(placement.Root, 0f);
        pivot.Transform.LocalRotation = placement.Rotation;
        var strand = world.CreateObject(StrandName, pivot);
        strand.Layer = characterLayer;
        strand.Transform.LocalScale = new Vector3(1f, placement.Length, 1f);
        var sprite = art.HairStyles(placement.Color)[placement.Style];
        var renderer = strand.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingLayerName = SortingLayerNames.Character;
            r.SortingOrder = placement.SortingOrder;
        });
        var (size, offset) = HairController.ColliderFor(sprite);
        var trigger = strand.AddComponent<BoxTrigger>(t =>
        {
            t.Size = size;
            t.Offset = offset;
        });
        var blow = strand.AddComponent<KeyframeAnimation>(k => k.Clip = BlowClip);
        strand.AddComponent<HairController>(h =>
        {
            h._hairSpr = renderer;
            h.root = pivot;
            h.blowAnim = blow;
            h.col = trigger;
            h._hairIndex = placement.Style;
            h._hairColor = placement.Color;
        });
    }

    private static SceneObject Slot(World world, SceneObject root, string name, Vector2 position)
    {
        var slot = world.CreateObject(name, root);
        slot.Transform.LocalPosition = new Vector3(position, 0f);
        return slot;
    }
}
