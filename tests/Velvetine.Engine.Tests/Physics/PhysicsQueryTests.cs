/*
 * Checks the point and ray queries of the physics world and the layer table that their masks come
 * from. Most tests start from Salon, which puts two boxes on the same spot but on different
 * layers, so the mask or the registration order decides the answer. No test here steps the world:
 * queries have to work from the registered triggers and their current transforms alone.
 */
using System.Numerics;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Physics;

public class PhysicsQueryTests
{
    private const int AccessoryLayer = 8;
    private const int CharacterLayer = 9;

    [Theory]
    [InlineData("Accessories", "hat")]
    [InlineData("Character", "head")]
    [InlineData("Nothing", null)]
    public void Point_query_finds_only_the_asked_layer(string layerName, string? expected)
    {
        var world = Salon(out _);
        var mask = world.Physics.Layers.GetMask(layerName);

        Assert.Equal(expected, world.Physics.OverlapPoint(new Vector2(0.1f, 0.1f), mask)?.SceneObject.Name);
        // A ray with zero direction and zero reach has to answer like a point query at its origin.
        Assert.Equal(expected, world.Physics.Raycast(new Vector2(0.1f, 0.1f), Vector2.Zero, 0f, mask).Trigger?.SceneObject.Name);
    }

    [Fact]
    public void Point_query_takes_registration_order_and_lists_every_hit()
    {
        var world = Salon(out _);
        var hits = new List<BoxTrigger>();

        var count = world.Physics.OverlapPointAll(new Vector2(0.1f, 0.1f), PhysicsWorld.AllLayers, hits);

        // Both boxes cover the point. The head wins because Salon adds it first, and the list
        // below keeps the same order.
        Assert.Equal("head", world.Physics.OverlapPoint(new Vector2(0.1f, 0.1f))?.SceneObject.Name);
        Assert.Equal(2, count);
        Assert.Equal(["head", "hat"], hits.Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void Point_query_sees_the_turned_shape_and_skips_disabled_triggers()
    {
        var world = Salon(out var hat);
        hat.Transform.LocalRotation = 45f;
        var mask = world.Physics.Layers.GetMask("Accessories");

        // At 45 degrees the two points swap roles. (0.45, 0.45) lies 0.636 along the turned axis,
        // beyond the half size of 0.5, while (0.6, 0) projects to 0.424 and is inside. The mask
        // keeps the unturned head, which covers the first point, out of the result.
        Assert.Null(world.Physics.OverlapPoint(new Vector2(0.45f, 0.45f), mask));
        Assert.NotNull(world.Physics.OverlapPoint(new Vector2(0.6f, 0f), mask));

        hat.GetComponent<BoxTrigger>()!.Enabled = false;
        Assert.Null(world.Physics.OverlapPoint(new Vector2(0f, 0f), mask));
    }

    [Fact]
    public void Queries_see_transforms_moved_since_the_last_step()
    {
        var world = Salon(out var hat);
        // The move is not followed by a step, so a query relying on boxes cached at the last step
        // would miss the hat.
        hat.Transform.LocalPosition = new Vector3(5f, 0f, 0f);

        Assert.Same(hat, world.Physics.OverlapPoint(new Vector2(5f, 0f))?.SceneObject);
    }

    [Fact]
    public void Raycast_hits_the_nearest_box_on_the_ray_within_reach()
    {
        var world = TestWorld.Create();
        world.AddBox("near", 3f);
        world.AddBox("far", 6f);
        var physics = world.Physics;

        // The direction has length 2 on purpose: the distance must still come out in world units,
        // 3 - 0.5 = 2.5, and not as a multiple of the direction.
        var hit = physics.Raycast(Vector2.Zero, new Vector2(2f, 0f), 10f, PhysicsWorld.AllLayers);

        Assert.True(hit);
        Assert.Equal("near", hit.Trigger!.SceneObject.Name);
        Assert.Equal(2.5f, hit.Distance, 5);
        Assert.Equal(new Vector2(2.5f, 0f), hit.Point);
        // The near box starts at 2.5, so a reach of 2 stops short of it.
        Assert.False(physics.Raycast(Vector2.Zero, Vector2.UnitX, 2f, PhysicsWorld.AllLayers));
        // From the other side the far box comes first, although it was registered second.
        Assert.Equal("far", physics.Raycast(new Vector2(10f, 0f), -Vector2.UnitX, 10f).Trigger?.SceneObject.Name);
    }

    [Fact]
    public void Layer_table_names_layers()
    {
        var layers = TestWorld.Create().Physics.Layers;
        layers.SetName(AccessoryLayer, "Accessories");

        Assert.Equal(0, layers.NameToLayer(PhysicsLayers.DefaultName));
        Assert.Equal(AccessoryLayer, layers.NameToLayer("Accessories"));
        Assert.Equal("Accessories", layers.LayerToName(AccessoryLayer));
        Assert.Equal(-1, layers.NameToLayer("Missing"));
        Assert.Equal(-1, layers.NameToLayer(string.Empty));
        // Bit 8 for the accessories plus bit 0 for the default layer, 257 in all; the unknown name
        // adds no bit.
        Assert.Equal((1 << AccessoryLayer) | 1, layers.GetMask("Accessories", "Default", "Missing"));
        Assert.Throws<ArgumentOutOfRangeException>(() => layers.SetName(32, "x"));
    }

    /// <summary>
    /// Head and hat both sit at the origin as unit boxes, the head registered first. Tests rely on
    /// that order and on the layer names given here.
    /// </summary>
    private static World Salon(out SceneObject hat)
    {
        var world = TestWorld.Create();
        world.Physics.Layers.SetName(AccessoryLayer, "Accessories");
        world.Physics.Layers.SetName(CharacterLayer, "Character");
        world.Physics.Layers.SetName(10, "Nothing");
        world.AddBox("head", 0f).Object.Layer = CharacterLayer;
        hat = world.AddBox("hat", 0f).Object;
        hat.Layer = AccessoryLayer;
        return world;
    }
}
