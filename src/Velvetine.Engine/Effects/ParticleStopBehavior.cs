namespace Velvetine.Engine.Effects;

/// <summary>What <see cref="ParticleEffect.Stop"/> does with the particles already out.</summary>
public enum ParticleStopBehavior
{
    /// <summary>No new particles; those out live to the end of their lifetime.</summary>
    StopEmitting,

    /// <summary>No new particles, and those out vanish at once.</summary>
    StopEmittingAndClear,
}
