/*
 * Runs particle effects through counted frames and checks their emission, life cycle, motion,
 * drawing and memory use. The tests take an effect from AddEffect, change the settings that
 * matter, call Play, step the world, and read either the effect's state or the draw items built
 * for the screen. Settings such as BurstCount must be in place before Play, because the first
 * burst leaves inside that call. The expected numbers count 60 frames to a second.
 */
using System.Numerics;
using Velvetine.Engine.Effects;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tests.Rendering;

namespace Velvetine.Engine.Tests.Effects;

public class ParticleEffectTests
{
    /// <summary>60 particles a second (one a frame), each living <paramref name="lifetime"/> seconds.</summary>
    private static ParticleEffect AddEffect(World world, string name = "effect", SceneObject? parent = null, float lifetime = 10f)
    {
        var effect = world.CreateObject(name, parent).AddComponent<ParticleEffect>();
        effect.Sprite = RenderFixture.Solid(name, ColorRgba.White, 10, 10);
        effect.EmissionRate = 60f;
        effect.Lifetime = FloatRange.Constant(lifetime);
        // One cycle is 60 frames. With the default lifetime of 10 seconds no particle dies of age
        // within the short runs below, so counts there depend on emission alone.
        effect.Duration = 1f;
        return effect;
    }

    [Fact]
    public void Playing_emits_at_the_rate_until_stopped_then_the_particles_run_out()
    {
        var world = RenderFixture.CreateWorld();
        var effect = AddEffect(world, lifetime: 0.5f);
        // Stepping before Play shows that an effect does not start by itself.
        world.Step(10);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);

        effect.Play();
        world.Step(20);
        Assert.True(effect.IsPlaying);
        Assert.True(effect.IsEmitting);
        // Twenty frames at one particle a frame give about 20, with one either way for rounding.
        // None has died yet, since half a second is 30 frames.
        Assert.InRange(effect.ParticleCount, 19, 21);

        effect.Stop();
        Assert.False(effect.IsPlaying);
        // Stop ends playing at once, but the effect counts as alive while particles remain.
        Assert.True(effect.IsAlive);
        var left = effect.ParticleCount;
        world.Step(20);
        // The oldest particles would now be 40 frames old and are gone, while those born in the
        // last frames before the stop are still within their 30.
        Assert.InRange(effect.ParticleCount, 1, left - 1);
        // With 50 frames since the stop, even the youngest particle has passed its 30 frames.
        world.Step(30);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void Stop_with_clear_removes_the_particles_at_once()
    {
        var world = RenderFixture.CreateWorld();
        var effect = AddEffect(world);
        effect.Play();
        world.Step(5);

        effect.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);

        Assert.Equal(0, effect.ParticleCount);
        // More frames after clearing show that emission has ended too and no new particles appear.
        world.Step(5);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void Cycle_that_does_not_loop_ends_emitting_and_stops_playing_when_its_particles_are_gone()
    {
        var world = RenderFixture.CreateWorld();
        var effect = AddEffect(world, lifetime: 0.5f);
        effect.Loop = false;
        effect.BurstCount = 5;
        effect.Play();
        // The burst is there before any step, so Play itself emits it.
        Assert.Equal(5, effect.ParticleCount);

        // This goes one frame past the 60-frame cycle. Emission is over, but particles from its
        // last half second are alive and keep the effect playing.
        world.Step(61);
        Assert.False(effect.IsEmitting);
        Assert.True(effect.IsPlaying);
        Assert.True(effect.ParticleCount > 0);

        // That makes 92 frames in all, past the 60 of the cycle and the 30 a last particle can
        // live.
        world.Step(31);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void Looping_goes_on_until_loop_is_turned_off_then_the_current_cycle_is_the_last()
    {
        var world = RenderFixture.CreateWorld();
        var effect = AddEffect(world, lifetime: 0.25f);
        effect.BurstCount = 3;
        effect.Play();
        world.Step(190);
        Assert.True(effect.IsEmitting);

        // 190 frames in, the fourth cycle has 50 frames to go.
        effect.Loop = false;
        // Frame 235 is still inside the fourth cycle, which ends at 240, and frame 245 is past it.
        // Twenty more frames reach 265, after the last particles have lived their 15 frames.
        world.Step(45);
        Assert.True(effect.IsEmitting);
        world.Step(10);
        Assert.False(effect.IsEmitting);
        world.Step(20);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void Play_and_stop_reach_active_child_effects_unless_told_not()
    {
        var world = RenderFixture.CreateWorld();
        var parent = AddEffect(world, "parent");
        var child = AddEffect(world, "child", parent.SceneObject);
        var hiddenHolder = world.CreateObject("hidden", parent.SceneObject);
        var hidden = AddEffect(world, "hidden-child", hiddenHolder);
        // The holder is switched off before Play, so the effect below it is inactive and must be
        // passed over.
        hiddenHolder.SetActive(false);

        parent.Play();
        Assert.True(child.IsPlaying);
        Assert.False(hidden.IsPlaying);

        parent.Stop(withChildren: false);
        Assert.False(parent.IsPlaying);
        Assert.True(child.IsPlaying);

        // The child is still playing from the first call. Starting the parent alone and then
        // stopping with the default shows that Stop reaches the child.
        parent.Play(withChildren: false);
        parent.Stop();
        Assert.False(child.IsPlaying);
    }

    [Fact]
    public void Playing_again_does_not_restart_the_cycle()
    {
        var world = RenderFixture.CreateWorld();
        var effect = AddEffect(world);
        effect.BurstCount = 4;
        effect.Play();
        // Each cycle starts with a burst of 4, so starting another here would add particles and
        // make 8.
        effect.Play();
        Assert.Equal(4, effect.ParticleCount);
    }

    [Fact]
    public void Particles_fly_from_the_object_along_its_up_and_fall_with_gravity()
    {
        var world = RenderFixture.CreateWorld();
        var camera = world.AddCamera(5f);
        var effect = AddEffect(world);
        effect.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        // With no spread and a fixed speed the path is fully determined, and a single burst
        // particle leaves just one item to follow.
        effect.SpreadAngle = 0f;
        effect.StartSpeed = FloatRange.Constant(6f);
        effect.Gravity = 12f;
        effect.EmissionRate = 0f;
        effect.BurstCount = 1;
        effect.Play();

        world.Step(30);

        // Half a second of 6 units a second up against 12 down reaches the top, 1.5 units up (1.45 in frame steps).
        var item = Assert.Single(world.BuildScreen().Items);
        // The middle of the 10 by 10 sprite is (5, 5) in its own pixels. The item's transform
        // takes it to the screen, and the camera takes it back to world units.
        var centre = Vector2.Transform(new Vector2(5f, 5f), item.Transform);
        var worldPoint = camera.ScreenToWorldPoint(new Vector3(centre, 0f));
        Assert.Equal(1f, worldPoint.X, 1e-3);
        // The object stands at y = 2, so a rise of 1.45 puts the particle near 3.45.
        Assert.InRange(worldPoint.Y, 3.4f, 3.5f);
    }

    /// <summary>
    /// Up is 90 degrees, and the object's own turn of 30 makes the flight direction 120. Without
    /// alignment the sprite stays at 0, so the object's rotation alone does not turn it.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 120f)]
    public void Aligned_particles_are_born_turned_to_the_way_they_fly(bool aligned, float expectedDegrees)
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera(5f);
        var effect = AddEffect(world);
        effect.Transform.LocalRotation = 30f;
        effect.SpreadAngle = 0f;
        effect.AlignToDirection = aligned;
        effect.EmissionRate = 0f;
        effect.BurstCount = 1;
        effect.Play();

        world.Step(1);

        // The sprite's +x axis on screen (y down), turned back into world degrees.
        var axis = Vector2.TransformNormal(Vector2.UnitX, Assert.Single(world.BuildScreen().Items).Transform);
        Assert.Equal(expectedDegrees, MathF.Atan2(-axis.Y, axis.X) * 180f / MathF.PI, 2);
    }

    [Fact]
    public void Particles_sort_with_sprites_and_carry_the_start_colour_fading_out()
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera();
        world.AddSprite("front", layer: "UI");
        var effect = AddEffect(world);
        effect.SortingLayerName = "Effects";
        effect.StartColor = new ColorRgba(1f, 0f, 0f, 0.8f);
        effect.FadeOut = true;
        effect.Lifetime = FloatRange.Constant(1f);
        // The sprites and the effect are created out of drawing order, so only their sorting
        // layers can bring about the expected order.
        world.AddSprite("back", layer: "Background");
        effect.EmissionRate = 0f;
        effect.BurstCount = 2;
        effect.Play();
        world.Step(30);

        var list = world.BuildScreen();

        Assert.Equal(["back", "effect", "effect", "front"], list.Names());
        var color = list.Items[1].Color;
        Assert.Equal((1f, 0f, 0f), (color.R, color.G, color.B));
        // After 30 of its 60 frames a particle has faded by half, from 0.8 to 0.4.
        Assert.Equal(0.4f, color.A, 1e-3);
    }

    [Fact]
    public void Same_seed_gives_the_same_particles()
    {
        static Matrix3x2[] Run()
        {
            // Each run has a world of its own and leaves the seed as it is, so both runs start
            // from the same state.
            var world = RenderFixture.CreateWorld();
            world.AddCamera();
            var effect = AddEffect(world);
            effect.SpreadAngle = 360f;
            effect.EmitRadius = 0.5f;
            effect.StartSpeed = new FloatRange(0.5f, 2f);
            effect.StartSize = new FloatRange(0.5f, 1.5f);
            effect.Play();
            world.Step(12);
            return world.BuildScreen().Items.Select(i => i.Transform).ToArray();
        }

        var first = Run();
        Assert.Equal(12, first.Length);
        Assert.Equal(first, Run());
        // Without this check the test would also pass if the random ranges had no effect and all
        // particles were alike.
        Assert.True(first.Distinct().Count() > 1);
    }

    [Fact]
    public void Deactivating_the_object_stops_and_clears_the_effect()
    {
        var world = RenderFixture.CreateWorld();
        var effect = AddEffect(world);
        effect.Play();
        world.Step(5);

        effect.SceneObject.SetActive(false);

        Assert.False(effect.IsAlive);
        // PlayOnEnable is set while the object is off, so only the switch back on can start the
        // effect.
        effect.PlayOnEnable = true;
        effect.SceneObject.SetActive(true);
        Assert.True(effect.IsPlaying);
    }

    [Fact]
    public void Pool_caps_the_particles_and_a_running_effect_allocates_nothing()
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera();
        var effect = AddEffect(world, lifetime: 0.5f);
        // At 600 a second, 10 particles are born each frame and live 30 frames. Without the cap
        // there would be about 300, so the pool stays full.
        effect.MaxParticles = 16;
        effect.EmissionRate = 600f;
        effect.Play();
        var list = new DrawList();
        // These frames let the pool and the list grow to their working size before anything is
        // measured.
        for (var i = 0; i < 30; i++)
        {
            world.Step();
            world.Rendering.BuildScreen(list);
        }

        // The counter covers the current thread only, so tests running on other threads do not
        // disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            world.Step();
            world.Rendering.BuildScreen(list);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(16, effect.ParticleCount);
        Assert.Equal(16, list.Items.Count);
    }
}
