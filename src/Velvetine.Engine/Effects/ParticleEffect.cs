using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Effects;

/// <summary>
/// Emits particles of one sprite from its object. Particles live in world space, so moving the effect leaves the ones
/// already out behind, and they ignore the object's scale. Each cycle of <see cref="Duration"/> seconds starts with
/// <see cref="BurstCount"/> particles and then emits <see cref="EmissionRate"/> a second; a looping effect starts the
/// next cycle, another stops emitting and stops playing once its last particle is gone. The particles draw as one
/// renderer, sorted with the sprites by sorting layer and order. They are kept in a fixed pool of
/// <see cref="MaxParticles"/>, so a running effect allocates nothing; randomness comes from the world's random source.
/// Deactivating the object stops the effect and clears it.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    public const int DefaultMaxParticles = 256;

    private Particle[] _particles = new Particle[DefaultMaxParticles];
    private int _count;
    private float _duration = 5f;
    private float _cycleTime;
    private float _emissionDebt;

    /// <summary>The one picture every particle shows; without it nothing is drawn, though particles still run.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The colour particles are born with; it multiplies the sprite.</summary>
    public ColorRgba StartColor { get; set; } = ColorRgba.White;

    /// <summary>When true, cycles follow one another until <see cref="Stop"/>; turned off while playing, the current cycle is the last.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Seconds of one emission cycle; above zero.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _duration = value;
        }
    }

    /// <summary>Starts playing (children included) whenever the component is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Particles a second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once when a cycle starts.</summary>
    public int BurstCount { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange Lifetime { get; set; } = FloatRange.Constant(1f);

    /// <summary>World units a second, along the emission direction.</summary>
    public FloatRange StartSpeed { get; set; } = FloatRange.Constant(1f);

    /// <summary>Multiplies the sprite's world size.</summary>
    public FloatRange StartSize { get; set; } = FloatRange.Constant(1f);

    /// <summary>Degrees, counter-clockwise.</summary>
    public FloatRange StartRotation { get; set; } = FloatRange.Constant(0f);

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public FloatRange RotationSpeed { get; set; } = FloatRange.Constant(0f);

    /// <summary>When true, a particle is born turned to the direction it leaves in (a sprite's +x along its flight), plus <see cref="StartRotation"/>.</summary>
    public bool AlignToDirection { get; set; }

    /// <summary>Full width in degrees of the cone particles leave in, centred on the object's up (360: every way).</summary>
    public float SpreadAngle { get; set; } = 30f;

    /// <summary>Particles are born anywhere within this many world units of the object's position.</summary>
    public float EmitRadius { get; set; }

    /// <summary>World units a second squared, pulling towards −y.</summary>
    public float Gravity { get; set; }

    /// <summary>When true, a particle's alpha falls evenly to zero over its lifetime.</summary>
    public bool FadeOut { get; set; }

    /// <summary>The size of the pool; changing it clears the particles out.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (value != _particles.Length)
            {
                _particles = new Particle[value];
                _count = 0;
            }
        }
    }

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until a cycle that does not loop has ended and its particles are gone.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount => _count;

    /// <summary>Playing, or with particles still out.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    protected internal override bool HasContent => _count > 0 && Sprite is { Texture.IsDisposed: false };

    /// <summary>Starts a cycle unless already playing; particles still out from before stay.</summary>
    public void Play(bool withChildren = true) => Apply(SceneObject, Command.Play, ParticleStopBehavior.StopEmitting, withChildren, true);

    /// <summary>Stops emitting (children included unless told otherwise); <paramref name="behavior"/> says whether the particles out vanish.</summary>
    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting) =>
        Apply(SceneObject, Command.Stop, behavior, withChildren, true);

    /// <summary>Removes the particles that are out; a playing effect goes on emitting.</summary>
    public void Clear(bool withChildren = true) => Apply(SceneObject, Command.Clear, ParticleStopBehavior.StopEmitting, withChildren, true);

    /// <summary>Emits <paramref name="count"/> particles now, playing or not, as far as the pool allows.</summary>
    public void Emit(int count)
    {
        var origin = Transform.Position;
        var up = (Transform.Rotation + 90f) * MathF.PI / 180f;
        var random = World.Random;
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            var direction = up + ((random.Value() - 0.5f) * SpreadAngle * MathF.PI / 180f);
            var offset = Vector2.Zero;
            if (EmitRadius > 0f)
            {
                var angle = random.Value() * 2f * MathF.PI;
                var distance = EmitRadius * MathF.Sqrt(random.Value());
                offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            }

            _particles[_count++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y) + offset,
                Velocity = new Vector2(MathF.Cos(direction), MathF.Sin(direction)) * StartSpeed.Pick(random),
                Lifetime = Math.Max(Lifetime.Pick(random), 0f),
                Size = StartSize.Pick(random),
                Rotation = StartRotation.Pick(random) + (AlignToDirection ? direction * 180f / MathF.PI : 0f),
                RotationSpeed = RotationSpeed.Pick(random),
            };
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        StopSelf(ParticleStopBehavior.StopEmittingAndClear);
    }

    protected internal override void OnFrame()
    {
        var deltaTime = World.Time.DeltaTime;
        Simulate(deltaTime);
        if (IsEmitting)
        {
            EmitOver(deltaTime);
        }

        if (IsPlaying && !IsEmitting && _count == 0)
        {
            IsPlaying = false;
        }
    }

    protected internal override void AppendTo(DrawList list, in Matrix3x2 worldToTarget, int clipStart, int clipCount)
    {
        var sprite = Sprite!;
        var sourceToLocal = SpriteGeometry.SourceToLocal(sprite, false, false);
        for (var i = 0; i < _count; i++)
        {
            ref readonly var particle = ref _particles[i];
            var color = StartColor;
            if (FadeOut && particle.Lifetime > 0f)
            {
                color = color.WithAlpha(color.A * (1f - (particle.Age / particle.Lifetime)));
            }

            list.Items.Add(new DrawItem
            {
                Texture = sprite.Texture,
                Source = sprite.Rect,
                Transform = sourceToLocal
                    * Matrix3x2.CreateScale(particle.Size)
                    * Matrix3x2.CreateRotation(particle.Rotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(particle.Position)
                    * worldToTarget,
                Color = color,
                ClipStart = clipStart,
                ClipCount = clipCount,
            });
        }
    }

    private static void Apply(SceneObject sceneObject, Command command, ParticleStopBehavior behavior, bool withChildren, bool isOrigin)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ParticleEffect effect && (isOrigin || effect.IsActiveAndEnabled))
            {
                switch (command)
                {
                    case Command.Play:
                        effect.PlaySelf();
                        break;
                    case Command.Stop:
                        effect.StopSelf(behavior);
                        break;
                    default:
                        effect._count = 0;
                        break;
                }
            }
        }

        if (!withChildren)
        {
            return;
        }

        var children = sceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveInHierarchy)
            {
                Apply(children[i], command, behavior, true, false);
            }
        }
    }

    private void PlaySelf()
    {
        if (IsPlaying)
        {
            return;
        }

        IsPlaying = true;
        IsEmitting = true;
        _cycleTime = 0f;
        _emissionDebt = 0f;
        Emit(BurstCount);
    }

    private void StopSelf(ParticleStopBehavior behavior)
    {
        IsPlaying = false;
        IsEmitting = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear)
        {
            _count = 0;
        }
    }

    private void Simulate(float deltaTime)
    {
        var pull = new Vector2(0f, -Gravity * deltaTime);
        for (var i = 0; i < _count; i++)
        {
            ref var particle = ref _particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }

            particle.Velocity += pull;
            particle.Position += particle.Velocity * deltaTime;
            particle.Rotation += particle.RotationSpeed * deltaTime;
        }
    }

    /// <summary>Emits what <paramref name="deltaTime"/> seconds owe, cycle by cycle, carrying fractions of a particle over.</summary>
    private void EmitOver(float deltaTime)
    {
        var remaining = deltaTime;
        while (IsEmitting)
        {
            var step = Math.Clamp(_duration - _cycleTime, 0f, remaining);
            _emissionDebt += EmissionRate * step;
            var due = (int)_emissionDebt;
            _emissionDebt -= due;
            Emit(due);
            _cycleTime += step;
            remaining -= step;
            if (_cycleTime < _duration)
            {
                return;
            }

            if (!Loop)
            {
                IsEmitting = false;
                return;
            }

            _cycleTime = 0f;
            Emit(BurstCount);
            if (remaining <= 0f)
            {
                return;
            }
        }
    }

    private enum Command
    {
        Play,
        Stop,
        Clear,
    }
}
