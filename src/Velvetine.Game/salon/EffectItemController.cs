using System.Numerics;
using Velvetine.Engine.Effects;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Salon;

/// <summary>The sparkles that mark an accessory or clothes change.</summary>
public sealed class EffectItemController : Component
{
    public ParticleEffect? particleChangeItem;
    public ParticleEffect? particleChangeEarringLeft;
    public ParticleEffect? particleChangeEarringRight;
    public ParticleEffect? particleChangeClothes;

    public void ShowFxChangeItem(Vector3 position)
    {
    }

    public void ShowFxChangeEarring(Vector3 position)
    {
    }

    public void ShowFxChangeClothes(Vector3 position)
    {
    }
}
