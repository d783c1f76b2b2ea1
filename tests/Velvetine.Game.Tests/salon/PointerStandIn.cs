using System.Numerics;
using Velvetine.Engine.Scene;
using Velvetine.Game.Data;

namespace Velvetine.Game.Tests.Salon;

/// <summary>
/// Stands in for the salon controller's pointer handling: while the button is held, the pointer's world point (at the
/// camera's depth) goes into <c>mousePos</c>, the pointer object follows it in the plane and the washing tools' per-frame
/// routines run; at the release the pointer object is hidden.
/// </summary>
internal sealed class PointerStandIn : Component
{
    public VisitFixture? Fixture;

    protected override void OnFrame()
    {
        var fixture = Fixture!;
        var game = fixture.Game;
        var input = World.Input;
        if (input.PrimaryHeld)
        {
            game.mousePos = fixture.Camera.ScreenToWorldPoint(new Vector3(input.PointerPosition, 0f));
            fixture.Pointer.SetActive(true);
            fixture.Pointer.Transform.Position = new Vector3(game.mousePos.X, game.mousePos.Y, 0f);
            switch (game._typeChoice)
            {
                case ITEM_TYPE.water:
                    game.CreateWater();
                    break;
                case ITEM_TYPE.towel:
                    game.ItemTowel();
                    break;
                case ITEM_TYPE.dryer:
                    game.BlowHair();
                    break;
            }
        }

        if (input.PrimaryUp)
        {
            fixture.Pointer.SetActive(false);
        }
    }
}
