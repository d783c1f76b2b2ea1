using Velvetine.Engine.Effects;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Salon;

/// <summary>The falling cut hair: one shared effect that shows the colour of the strand being cut.</summary>
public sealed class HairCutController : Component
{
    public ParticleEffect? particleHair;
    public List<Sprite> hairCutList = [];

    public void Init(int color, bool isLoop)
    {
    }

    public void StopDrop()
    {
    }

    public void StopParticle()
    {
    }
}
