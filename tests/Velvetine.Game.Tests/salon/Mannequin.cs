using System.Numerics;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Tests.Salon;

/// <summary>
/// A character template with nothing but what the salon controller and the accessories use: the four slots where
/// character 0 has them, an empty hair holder, a bubble holder and a photo overlay that starts shown. No head, so no
/// face reacts and nothing moves the slots.
/// </summary>
internal static class Mannequin
{
    public static SceneObject Build(World world)
    {
        var layout = ArtLibrary.Load().Character(0);
        var root = world.CreateDetached("Mannequin");
        var hairHolder = world.CreateObject("hairHolder", root);
        var bubbleHolder = world.CreateObject("bubbleHolder", root);
        var imageCapture = world.CreateObject("imageCapture", root);
        var glasses = Slot(world, root, "glassesSlot", layout.GlassesSlot);
        var necklace = Slot(world, root, "necklaceSlot", layout.NecklaceSlot);
        var hat = Slot(world, root, "hatSlot", layout.HatSlot);
        var earring = Slot(world, root, "earringSlot", layout.EarringSlot);
        root.AddComponent<CharController>(character =>
        {
            character.hairHolder = hairHolder;
            character.bubbleHolder = bubbleHolder;
            character.imageCapture = imageCapture;
            character.glassesSlot = glasses;
            character.necklaceSlot = necklace;
            character.hatSlot = hat;
            character.earringSlot = earring;
        });
        return root;
    }

    private static SceneObject Slot(World world, SceneObject root, string name, Vector2 position)
    {
        var slot = world.CreateObject(name, root);
        slot.Transform.LocalPosition = new Vector3(position, 0f);
        return slot;
    }
}
