using System.Numerics;
using Velvetine.Engine.Effects;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Salon;

/// <summary>The sparkles that mark an accessory or clothes change, each played where the change shows.</summary>
public sealed class EffectItemController : Component
{
    /// <summary>Each earring of a pair hangs this far to the side of the earring slot.</summary>
    public static readonly Vector3 EarringOffset = new(2f, 0f, 0f);

    /// <summary>The clothes sparkle plays this far below the given point, over the body.</summary>
    public static readonly Vector3 ClothesOffset = new(0f, 3f, 0f);

    public ParticleEffect? particleChangeItem;
    public ParticleEffect? particleChangeEarringLeft;
    public ParticleEffect? particleChangeEarringRight;
    public ParticleEffect? particleChangeClothes;

    public void ShowFxChangeItem(Vector3 position) => PlayAt(particleChangeItem, position);

    public void ShowFxChangeEarring(Vector3 position)
    {
        PlayAt(particleChangeEarringLeft, position - EarringOffset);
        PlayAt(particleChangeEarringRight, position + EarringOffset);
    }

    public void ShowFxChangeClothes(Vector3 position) => PlayAt(particleChangeClothes, position - ClothesOffset);

    private static void PlayAt(ParticleEffect? effect, Vector3 position)
    {
        if (effect is null)
        {
            return;
        }

        effect.Transform.Position = position;
        effect.Play();
    }
}
