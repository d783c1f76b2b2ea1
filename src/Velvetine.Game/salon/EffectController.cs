using Velvetine.Engine.Effects;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Salon;

/// <summary>The effects that follow the pointer; the salon controller moves this holder with every followed press.</summary>
public sealed class EffectController : Component
{
    public ParticleEffect? touchParticleHandle;
    public ParticleEffect? growthParticleHandle;
    public TrailRenderer? cutTrail;
    public ParticleEffect? waterParticleHandle;

    /// <summary>The steam of the hot tools, the crimpers, straightener and curlers.</summary>
    public ParticleEffect? steamParticleHandle;
    public HairCutController? hairCutController;
    public SceneObject? emoji;

    /// <summary>The emoji's faces, one per band of the photo score, low to high.</summary>
    public List<Sprite> emojiFaces = [];
}
