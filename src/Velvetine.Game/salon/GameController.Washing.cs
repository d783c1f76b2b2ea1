using Velvetine.Engine.Scene;

namespace Velvetine.Game.Salon;

/// <summary>The washing, drying and cutting effects the salon controller drives while a press is held.</summary>
public sealed partial class GameController
{
    public void CreateWater()
    {
    }

    public void ItemTowel()
    {
    }

    public void BlowHair()
    {
    }

    public void StopWater()
    {
    }

    public void BubbelAnim(SceneObject target)
    {
    }

    public void ItemScissors()
    {
    }

    public void ShowHairDrop(int color, bool isLoop)
    {
    }

    public void StopHairDrop()
    {
    }

    public void StopHairParticle()
    {
    }
}
