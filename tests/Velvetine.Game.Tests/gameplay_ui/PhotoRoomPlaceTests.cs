/*
 * Puts the visit in the photo room, picks a background and compares world-space rectangles: the
 * background sprite's extent against what the main camera sees. The salon's chair and table must
 * be inactive by then, so neither can stand in front of the picture.
 */
using System.Numerics;

namespace Velvetine.Game.Tests.GameplayUI;

/// <summary>In the photo room the chosen background is the whole place: no salon furniture in front, no edge in view.</summary>
public sealed class PhotoRoomPlaceTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void The_background_fills_the_view_and_the_salon_chair_and_table_are_put_away(int background)
    {
        using var visit = new CaptureVisit();
        visit.ToPhotoRoom();
        visit.ChooseBackground(background);
        // The checks read the scene 1.1 simulated seconds after the choice, not in the frame of
        // the click.
        visit.Session.StepSeconds(1.1f);

        Assert.False(visit.Salon.chair!.ActiveSelf || visit.Salon.table!.ActiveSelf);
        var picture = visit.Salon.character!.bgCaptureController!._backgroundSprite!;
        var camera = visit.Session.World.Rendering.MainCamera!;
        var centre = picture.Transform.Position;
        // Sprite size times lossy scale is the full world extent; half of it reaches from the
        // centre to an edge, which holds while the picture is not rotated.
        var half = picture.Sprite!.WorldSize * new Vector2(picture.Transform.LossyScale.X, picture.Transform.LossyScale.Y) / 2f;
        var low = camera.ScreenToWorldPoint(new Vector3(0f, camera.PixelHeight, 0f));
        var high = camera.ScreenToWorldPoint(new Vector3(camera.PixelWidth, 0f, 0f));
        // Sorting the two unprojected corners per axis keeps the comparison right whichever way
        // screen y runs against world y.
        var (viewMin, viewMax) = (Vector2.Min(new(low.X, low.Y), new(high.X, high.Y)), Vector2.Max(new(low.X, low.Y), new(high.X, high.Y)));
        Assert.True(centre.X - half.X <= viewMin.X && centre.Y - half.Y <= viewMin.Y, $"the picture's corner {centre.X - half.X},{centre.Y - half.Y} is inside the view from {viewMin}");
        Assert.True(centre.X + half.X >= viewMax.X && centre.Y + half.Y >= viewMax.Y, $"the picture's corner {centre.X + half.X},{centre.Y + half.Y} is inside the view to {viewMax}");
    }
}
