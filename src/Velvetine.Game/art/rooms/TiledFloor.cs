using SkiaSharp;

namespace Velvetine.Game.Art.Rooms;

/// <summary>
/// A floor of checked tiles in gentle perspective towards a point at eye height, as the salon and the home screen
/// lay it: from its top edge, each row of tiles shrinks by the recession towards the horizon, and a soft shadow falls
/// from the wall onto the first rows.
/// </summary>
internal sealed record TiledFloor(float Top, float Horizon, float Recession, float Tile, int TilesEachSide, float ShadowDepth)
{
    public void Paint(SKCanvas canvas, float width, float bottom, float centreX, SKColor light, SKColor dark, SKColor shadowTone)
    {
        var rows = new List<float> { Top };
        for (int j = 1; rows[^1] < bottom; j++)
        {
            rows.Add(Horizon + (Top - Horizon) / (1f - Recession * j));
        }

        using var lightPaint = ShapeKit.Fill(light);
        using var darkPaint = ShapeKit.Fill(dark);
        for (int j = 0; j < rows.Count - 1; j++)
        {
            float y0 = rows[j];
            float y1 = rows[j + 1];
            float s0 = (y0 - Horizon) / (Top - Horizon);
            float s1 = (y1 - Horizon) / (Top - Horizon);
            for (int k = -TilesEachSide; k < TilesEachSide; k++)
            {
                using var quad = ShapeKit.Path(b =>
                {
                    b.MoveTo(centreX + k * Tile * s0, y0);
                    b.LineTo(centreX + (k + 1) * Tile * s0, y0);
                    b.LineTo(centreX + (k + 1) * Tile * s1, y1);
                    b.LineTo(centreX + k * Tile * s1, y1);
                    b.Close();
                });
                canvas.DrawPath(quad, (j + k) % 2 == 0 ? lightPaint : darkPaint);
            }
        }

        using var shadow = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, Top), new SKPoint(0, Top + ShadowDepth), (0f, shadowTone.Fade(0.35f)), (1f, shadowTone.Fade(0f))));
        canvas.DrawRect(0, Top, width, ShadowDepth, shadow);
    }
}
