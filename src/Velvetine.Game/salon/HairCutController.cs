using Velvetine.Engine.Effects;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Salon;

/// <summary>The falling cut hair: one shared effect that shows the colour of the strand being cut.</summary>
public sealed class HairCutController : Component
{
    public ParticleEffect? particleHair;
    public List<Sprite> hairCutList = [];

    /// <summary>Shows the cut hair of colour <paramref name="color"/>, looping or not; an effect already playing carries on.</summary>
    public void Init(int color, bool isLoop)
    {
        var effect = particleHair!;
        effect.Sprite = hairCutList[color];
        effect.Loop = isLoop;
        if (!effect.IsPlaying)
        {
            effect.Play();
        }
    }

    /// <summary>Ends the looping; the hair already falling runs out.</summary>
    public void StopDrop() => particleHair!.Loop = false;

    public void StopParticle()
    {
        if (particleHair is { IsPlaying: true } effect)
        {
            effect.Stop();
        }
    }
}
