/*
 * Paints whole photo backdrops, one public method a scene, onto a canvas the caller supplies. Each
 * works from back to front: a sky or water gradient, then distant shapes, the ground, and the
 * props nearest the viewer, so moving a step changes what covers what. Positions are mostly fixed
 * backdrop pixels with y down, while W and H close off the edges. Private helpers draw repeated
 * things such as bushes, fish and petals around a point. Scatter comes from ArtRandom with seeds
 * set in the code, and its calls are order dependent.
 */
using SkiaSharp;
using Velvetine.Game.Art.Accessories;

namespace Velvetine.Game.Art.Rooms;

/// <summary>Photo backgrounds of places: a flower garden, a castle, the beach, the city at night, under the sea and cherry blossom.</summary>
internal static class OutdoorScenes
{
    private const float W = BackgroundArt.Width;
    private const float H = BackgroundArt.Height;

    public static void Garden(SKCanvas canvas)
    {
        // The gradient ends at 900 and the ground begins at 880, an overlap that leaves no seam at
        // the horizon.
        BackgroundArt.Gradient(canvas, BackgroundPalette.GardenTop, BackgroundPalette.GardenBottom, 0, 900);
        ShapeKit.Glow(canvas, 640, 170, 200, BackgroundPalette.GardenGlow.Fade(0.9f));
        using var sun = ShapeKit.Circle(640, 170, 62);
        SalonDecor.Solid(canvas, sun, BackgroundPalette.GardenSun, 4);
        BackgroundArt.Cloud(canvas, 160, 220, 100, BackgroundPalette.LightSky);
        BackgroundArt.Cloud(canvas, 430, 120, 70, BackgroundPalette.LightSky);
        using var hills = ShapeKit.Fill(BackgroundPalette.LightGreen);
        // Both hills peak at y = 720. Their lower halves are hidden by the ground rectangle, so
        // they must be drawn before it.
        canvas.DrawOval(150, 900, 420, 180, hills);
        canvas.DrawOval(700, 920, 380, 200, hills);
        using var ground = ShapeKit.Wash(ShapeKit.Linear(new SKPoint(0, 880), new SKPoint(0, H), (0f, BackgroundPalette.Grass), (1f, SalonDecor.Darker(BackgroundPalette.Grass, 0.1f))));
        canvas.DrawRect(0, 880, W, H - 880, ground);
        foreach (var (x, y, r) in new[] { (60f, 860f, 120f), (230f, 840f, 110f), (560f, 850f, 115f), (740f, 860f, 120f) })
        {
            // The x position doubles as the seed, giving each bush its own shape; shifting a bush
            // sideways therefore changes its outline too.
            Bush(canvas, x, y, r, (uint)x);
        }

        Fence(canvas, 1000);
        var random = new ArtRandom(4);
        SKColor[] petals = [BackgroundPalette.SoftPink, SKColors.White, BackgroundPalette.GardenPetalsSoftAmber, BackgroundPalette.GardenPetalsLightViolet, BackgroundPalette.GardenPetalsSoftCoral];
        for (int i = 0; i < 34; i++)
        {
            float x = random.Range(0, W);
            // Flowers start at 1080, below the picket feet at 1040, so their centres stay in front
            // of the fence. They aren't sorted by depth: a later flower may cover one that stands
            // lower.
            float y = random.Range(1080, H - 20);
            using var stem = ShapeKit.Stroke(SalonDecor.Darker(BackgroundPalette.Leaf, 0.2f), 5);
            // The stem is drawn first so that the flower head covers its upper end.
            canvas.DrawLine(x, y, x, y + 60, stem);
            FlowerHead(canvas, x, y, random.Range(16, 26), petals[i % petals.Length]);
        }

        Butterfly(canvas, 120, 560, 28, BackgroundPalette.GardenButterflyLightPink);
        Butterfly(canvas, 660, 470, 22, BackgroundPalette.LightIndigo);
    }

    public static void Castle(SKCanvas canvas)
    {
        BackgroundArt.Gradient(canvas, BackgroundPalette.CastleTop, BackgroundPalette.CastleBottom, 0, 1000);
        BackgroundArt.Twinkles(canvas, new SKRect(0, 0, W, 500), 20, 41, SKColors.White);
        BackgroundArt.Cloud(canvas, 130, 330, 110, BackgroundPalette.CastleCloud);
        BackgroundArt.Cloud(canvas, 660, 260, 90, BackgroundPalette.CastleCloud);
        using var hill = ShapeKit.Wash(ShapeKit.Linear(new SKPoint(0, 900), new SKPoint(0, H), (0f, BackgroundPalette.CastleHillLightGreen), (1f, BackgroundPalette.CastleHillSoftGreen)));
        canvas.DrawOval(W / 2, 1200, 620, 340, hill);
        var wall = BackgroundPalette.CastleWall;
        var roof = BackgroundPalette.SoftPink;
        // Towers are mirrored about x = 389, which is also the middle of the gate and the front
        // wall, so these numbers move together. The tall middle tower comes last: it spans 324 to
        // 454 and covers the inner edges of its neighbours, which reach 335 and 443.
        foreach (var (x, top, width, height) in new[] { (150f, 560f, 110f, 420f), (628f, 560f, 110f, 420f), (290f, 420f, 90f, 420f), (488f, 420f, 90f, 420f), (389f, 300f, 130f, 560f) })
        {
            using var tower = ShapeKit.RoundRect(x - width / 2, top, x + width / 2, top + height, 8);
            SalonDecor.Solid(canvas, tower, wall, 4);
            using var cone = ShapeKit.Path(b =>
            {
                // The roof overhangs the tower by 0.15 of the width on each side and starts 6
                // pixels below the tower top, hiding the rounded corners.
                b.MoveTo(x - width * 0.65f, top + 6);
                b.QuadTo(x - width * 0.2f, top - width * 0.6f, x, top - width * 1.2f);
                b.QuadTo(x + width * 0.2f, top - width * 0.6f, x + width * 0.65f, top + 6);
                b.Close();
            });
            SalonDecor.Solid(canvas, cone, roof, 4);
            using var flag = ShapeKit.Path(b =>
            {
                // Begins at the roof's tip, 1.2 widths above the tower. Only the triangle between
                // 1.36 and 1.6 widths has an area to fill, so the flag flies to the right above
                // the roof.
                b.MoveTo(x, top - width * 1.2f);
                b.LineTo(x, top - width * 1.6f);
                b.LineTo(x + width * 0.4f, top - width * 1.48f);
                b.LineTo(x, top - width * 1.36f);
            });
            using var flagPaint = ShapeKit.Fill(BackgroundPalette.CastleFlag);
            canvas.DrawPath(flag, flagPaint);
            using var window = SalonDecor.Heart(x, top + height * 0.3f, width * 0.16f);
            using var glow = ShapeKit.Fill(BackgroundPalette.LightAmber);
            canvas.DrawPath(window, glow);
        }

        using var gate = ShapeKit.Path(b =>
        {
            b.MoveTo(340, 980);
            b.LineTo(340, 900);
            // Half an ellipse from the left side over the top to the right. The box is centred on
            // y = 900, so the arc starts exactly where the left edge ends and meets the right edge
            // at the same height.
            b.ArcTo(new SKRect(340, 850, 438, 950), 180, 180, false);
            b.LineTo(438, 980);
            b.Close();
        });
        SalonDecor.Solid(canvas, gate, BackgroundPalette.CastleGate, 4);
        using var wallFront = ShapeKit.RoundRect(100, 780, 678, 990, 10);
        // Cuts the gate out of the front wall. The gate is painted before the wall, so without the
        // cut the wall would cover it.
        using var wallShape = wallFront.Op(gate, SKPathOp.Difference);
        SalonDecor.Solid(canvas, wallShape, wall, 4);
        // Starts at 985, between the gate's foot at 980 and the wall's at 990, so the path laps
        // over the wall's lower edge and seems to come out of the gate.
        using var path = ShapeKit.Path(b =>
        {
            b.MoveTo(350, 985);
            b.LineTo(428, 985);
            b.LineTo(560, H);
            b.LineTo(220, H);
            b.Close();
        });
        SalonDecor.Solid(canvas, path, BackgroundPalette.CastlePath, 3);
    }

    public static void Beach(SKCanvas canvas)
    {
        // The sky ends at 820 but the sea starts at 700, so the sea rectangle covers the
        // gradient's end. The sun's lower edge at 640 stays clear of the water.
        BackgroundArt.Gradient(canvas, BackgroundPalette.BeachTop, BackgroundPalette.BeachBottom, 0, 820);
        ShapeKit.Glow(canvas, 560, 560, 220, BackgroundPalette.BeachGlow.Fade(0.9f));
        using var sun = ShapeKit.Circle(560, 560, 80);
        SalonDecor.Solid(canvas, sun, BackgroundPalette.BeachSun, 4);
        BackgroundArt.Cloud(canvas, 180, 250, 110, BackgroundPalette.LightSky);
        BackgroundArt.Cloud(canvas, 620, 160, 80, BackgroundPalette.LightSky);
        using var sea = ShapeKit.Wash(ShapeKit.Linear(new SKPoint(0, 700), new SKPoint(0, 980), (0f, BackgroundPalette.BeachSeaSoftAqua), (1f, BackgroundPalette.BeachSeaSoftTeal)));
        // Reaches down to 1000, past the lowest point of the sand's edge at 990, so no sky shows
        // between water and sand.
        canvas.DrawRect(0, 700, W, 300, sea);
        using var wave = ShapeKit.Stroke(SKColors.White.Fade(0.75f), 6);
        for (int row = 0; row < 4; row++)
        {
            float y = 740 + row * 60;
            // Each row starts 30 further right than the one above, so the crests don't line up in
            // columns. A crest is 60 wide in a step of 150, and its middle rises 7, half the
            // control's 14.
            for (float x = -40 + row * 30; x < W; x += 150)
            {
                using var crest = ShapeKit.Path(b =>
                {
                    b.MoveTo(x, y);
                    b.QuadTo(x + 30, y - 14, x + 60, y);
                });
                canvas.DrawPath(crest, wave);
            }
        }

        using var sand = ShapeKit.Path(b =>
        {
            b.MoveTo(0, 980);
            // The control at 930 lifts the shore to about 957 in the middle, giving a gently
            // arched edge rather than a straight one.
            b.QuadTo(W / 2, 930, W, 990);
            b.LineTo(W, H);
            b.LineTo(0, H);
            b.Close();
        });
        using var sandFill = ShapeKit.Wash(ShapeKit.Linear(new SKPoint(0, 940), new SKPoint(0, H), (0f, BackgroundPalette.BeachSandLightAmber), (1f, BackgroundPalette.BeachSandLightOrange)));
        ShapeKit.Outlined(canvas, sand, sandFill, SKColors.White, 8);
        Palm(canvas, 90, 1120);
        using var starfish = ItemKit.Star(620, 1240, 46, 20, 5, 180, 0.3f);
        SalonDecor.Solid(canvas, starfish, BackgroundPalette.BeachStarfish, 4);
        using var shell = ShapeKit.Path(b =>
        {
            // Opens from the hinge at the bottom to both sides; the curve's top reaches y = 1225,
            // halfway to its control at 1200.
            b.MoveTo(250, 1290);
            b.LineTo(210, 1250);
            b.QuadTo(250, 1200, 290, 1250);
            b.Close();
        });
        SalonDecor.Solid(canvas, shell, BackgroundPalette.BeachShell, 3);
        Umbrella(canvas, 660, 1080);
    }

    public static void CityNight(SKCanvas canvas)
    {
        BackgroundArt.Gradient(canvas, BackgroundPalette.CityNightTop, BackgroundPalette.CityNightBottom, 0, 1050);
        // One sequence serves the stars, both rows of towers and the windows, so changing the
        // number of stars also redraws the whole skyline.
        var random = new ArtRandom(13);
        for (int i = 0; i < 60; i++)
        {
            using var dot = ShapeKit.Fill(SKColors.White.Fade(random.Range(0.3f, 0.8f)));
            canvas.DrawCircle(random.Range(0, W), random.Range(0, 500), random.Range(1, 2.6f), dot);
        }

        using var moon = ShapeKit.Circle(160, 180, 60);
        // The glow is painted before the moon, though the moon's path is already built, so the
        // disc stays crisp on top.
        ShapeKit.Glow(canvas, 160, 180, 150, BackgroundPalette.CityNightGlowPaleAmber.Fade(0.5f));
        SalonDecor.Solid(canvas, moon, BackgroundPalette.CityNightMoon, 3);
        SKColor[] towers = [BackgroundPalette.CityNightTower, BackgroundPalette.CityNightTowerLight, BackgroundPalette.CityNightTowerDark];
        // Layer 0 is the far row and has to come first. It's mixed with haze, has dimmer windows
        // and is taller: 330 to 682 against 240 to 496 for the near row, so it can show above the
        // nearer roofs.
        foreach (var (layer, baseY, shade) in new[] { (0, 1040f, 0.6f), (1, 1080f, 1f) })
        {
            // Starting left of the canvas lets the edge cut through the first tower, so the row
            // seems to go on beyond the picture.
            float x = layer == 0 ? -30 : -60;
            int k = 0;
            while (x < W)
            {
                float width = random.Range(90, 150);
                float height = random.Range(300, 620) * (layer == 0 ? 1.1f : 0.8f);
                var color = ArtPalette.Mix(towers[k % towers.Length], BackgroundPalette.CityNightHaze, layer == 0 ? 0.45f : 0f);
                // Runs down to H, well past the baseline. The street painted later covers
                // everything from 1080, so no tower shows a floating foot.
                using var tower = ShapeKit.RoundRect(x, baseY - height, x + width, H, 6);
                SalonDecor.Solid(canvas, tower, color, 3);
                using var lit = ShapeKit.Fill(BackgroundPalette.CityNightLit.Fade(shade));
                for (float wy = baseY - height + 30; wy < baseY - 20; wy += 46)
                {
                    // The limit of 24 from the right wall leaves at least 8 beside a 16 wide
                    // window. A tower 100 wide gets two columns, at 18 and 52.
                    for (float wx = x + 18; wx < x + width - 24; wx += 34)
                    {
                        // A number is drawn for each window place, lit or not; places at 0.55 or
                        // above are left dark and show the tower's colour.
                        if (random.Next() < 0.55f)
                        {
                            canvas.DrawRoundRect(wx, wy, 16, 22, 4, 4, lit);
                        }
                    }
                }

                // The next tower may overlap this one by up to 10 or leave a gap of up to 14. As
                // the width is at least 90, x always moves right and the loop ends.
                x += width + random.Range(-10, 14);
                k++;
            }
        }

        using var street = ShapeKit.Wash(ShapeKit.Linear(new SKPoint(0, 1080), new SKPoint(0, H), (0f, BackgroundPalette.CityNightStreetDeepIndigo), (1f, BackgroundPalette.CityNightStreetDarkIndigo)));
        // The top edge equals the near row's baseY of 1080; move one and the other has to follow.
        canvas.DrawRect(0, 1080, W, H - 1080, street);
        foreach (float x in new[] { 90f, 690f })
        {
            using var pole = ShapeKit.RoundRect(x - 7, 900, x + 7, 1300, 5);
            SalonDecor.Solid(canvas, pole, BackgroundPalette.CityNightPole, 2);
            // Glow, then lamp: the disc of radius 22 at y = 890 also hides the pole's top end at
            // 900.
            ShapeKit.Glow(canvas, x, 890, 120, BackgroundPalette.CityNightGlowLightAmber.Fade(0.8f));
            using var lamp = ShapeKit.Circle(x, 890, 22);
            using var lampFill = ShapeKit.Fill(BackgroundPalette.CityNightLamp);
            canvas.DrawPath(lamp, lampFill);
        }

        using var neon = SalonDecor.Heart(560, 640, 50);
        // Laid under the outline, so the heart is a bright line with a soft halo and the towers
        // still show through its middle.
        ShapeKit.Glow(canvas, 560, 650, 130, BackgroundPalette.CityNightGlowSoftPink.Fade(0.6f));
        using var neonPaint = ShapeKit.Stroke(BackgroundPalette.CityNightNeon, 9);
        canvas.DrawPath(neon, neonPaint);
    }

    public static void Underwater(SKCanvas canvas)
    {
        BackgroundArt.Gradient(canvas, BackgroundPalette.UnderwaterTop, BackgroundPalette.UnderwaterBottom);
        // One faint paint for all four beams, so the water colour shows through them.
        using var rays = ShapeKit.Fill(SKColors.White.Fade(0.16f));
        foreach (float x in new[] { 80f, 300f, 520f, 700f })
        {
            using var ray = ShapeKit.Path(b =>
            {
                // Each beam slants left as it falls and widens from 70 at the surface to 140 at
                // the bottom, which reads as light spreading from above.
                b.MoveTo(x, 0);
                b.LineTo(x + 70, 0);
                b.LineTo(x - 60, 1000);
                b.LineTo(x - 200, 1000);
                b.Close();
            });
            canvas.DrawPath(ray, rays);
        }

        using var floor = ShapeKit.Path(b =>
        {
            b.MoveTo(0, 1160);
            // The floor's edge rises to about 1132 in the middle. Weeds and coral are rooted at
            // 1190 to 1200, below that edge, and must come after the floor or it would bury their
            // feet.
            b.QuadTo(W / 2, 1100, W, 1170);
            b.LineTo(W, H);
            b.LineTo(0, H);
            b.Close();
        });
        SalonDecor.Solid(canvas, floor, BackgroundPalette.UnderwaterFloor, 4);
        // The height counts up from 1200, so the tallest weed ends at 680. All four bend right by
        // the same control offset of 80 and finish 10 left of the root, as if in one current.
        foreach (var (x, height, color) in new[] { (40f, 500f, BackgroundPalette.UnderwaterSoftMint), (110f, 380f, BackgroundPalette.UnderwaterSoftGreen), (680f, 520f, BackgroundPalette.UnderwaterSoftMint), (740f, 360f, BackgroundPalette.UnderwaterSoftGreen) })
        {
            using var weed = ShapeKit.Taper(new SKPoint(x, 1200), new SKPoint(x + 80, 1200 - height * 0.5f), new SKPoint(x - 10, 1200 - height), 46);
            SalonDecor.Solid(canvas, weed, color, 3);
        }

        Coral(canvas, 220, 1190, BackgroundPalette.UnderwaterCoralSoftRose);
        Coral(canvas, 600, 1200, BackgroundPalette.UnderwaterCoralSoftOrange);
        Fish(canvas, 150, 420, 50, BackgroundPalette.UnderwaterFishSoftAmber, 1);
        Fish(canvas, 640, 300, 40, BackgroundPalette.SoftPink, -1);
        Fish(canvas, 600, 760, 34, BackgroundPalette.LightIndigo, -1);
        var random = new ArtRandom(29);
        // Bubbles come last and so may pass in front of fish, weeds and coral.
        for (int i = 0; i < 30; i++)
        {
            float r = random.Range(6, 22);
            float x = random.Range(0, W);
            float y = random.Range(0, 1100);
            using var bubble = ShapeKit.Stroke(SKColors.White.Fade(0.75f), MathF.Max(2, r * 0.15f));
            canvas.DrawCircle(x, y, r, bubble);
            using var glint = ShapeKit.Fill(SKColors.White.Fade(0.8f));
            // The glint sits up and to the left at 0.35 of the radius; the same fraction at each
            // size keeps it inside the ring.
            canvas.DrawCircle(x - r * 0.35f, y - r * 0.35f, r * 0.2f, glint);
        }
    }

    public static void CherryBlossom(SKCanvas canvas)
    {
        BackgroundArt.Gradient(canvas, BackgroundPalette.CherryBlossomTop, BackgroundPalette.CherryBlossomBottom, 0, 1000);
        using var ground = ShapeKit.Wash(ShapeKit.Linear(new SKPoint(0, 1040), new SKPoint(0, H), (0f, BackgroundPalette.LightGreen), (1f, BackgroundPalette.CherryBlossomGroundSoftGreen)));
        canvas.DrawRect(0, 1040, W, H - 1040, ground);
        // The side mirrors the tree: sideways offsets are multiplied by 1 or -1, so the left tree
        // leans right from x = 40 and the right one leans left from x = 740.
        foreach (var (x, side) in new[] { (40f, 1), (740f, -1) })
        {
            using var trunk = ShapeKit.Taper(new SKPoint(x, 1180), new SKPoint(x + side * 30, 800), new SKPoint(x + side * 140, 420), 70, 80, 30);
            SalonDecor.Solid(canvas, trunk, BackgroundPalette.Brown, 4);
            using var branch = ShapeKit.Taper(new SKPoint(x + side * 40, 760), new SKPoint(x + side * 160, 660), new SKPoint(x + side * 260, 640), 34, 30, 10);
            SalonDecor.Solid(canvas, branch, BackgroundPalette.Brown, 3);
            // The seeds come out as 47 and 747, so the trees share a layout but not the same
            // blossom edges. The four crowns of a tree use one sequence in turn.
            var random = new ArtRandom((uint)(x + 7));
            // The first two crowns cover the ends of the trunk and the branch: the trunk stops at
            // side * 140 and y = 420, inside the crown centred 40 above it. Move a limb and its
            // crown must go along.
            foreach (var (cx, cy, r) in new[] { (x + side * 140f, 380f, 190f), (x + side * 250f, 600f, 130f), (x + side * 30f, 560f, 150f), (x + side * 220f, 230f, 120f) })
            {
                using var blossom = ShapeKit.Path(b =>
                {
                    for (int i = 0; i < 9; i++)
                    {
                        float a = i * MathF.PI * 2 / 9;
                        // Nine circles on a flattened ring, each with a radius of 0.4r to 0.55r,
                        // overlap into a cloud that can reach 1.1r to either side.
                        b.AddCircle(cx + MathF.Cos(a) * r * 0.55f, cy + MathF.Sin(a) * r * 0.45f, r * random.Range(0.4f, 0.55f));
                    }
                });
                // Simplify merges the circles into one outline, so the stroke follows only the
                // outer edge and not the arcs inside. It returns null when it fails, and then a
                // copy of the unmerged path is used.
                using var shape = blossom.Simplify() ?? new SKPath(blossom);
                SalonDecor.Solid(canvas, shape, BackgroundPalette.CherryBlossomBloom, 4);
                ShapeKit.Inside(canvas, shape, () =>
                {
                    for (int i = 0; i < 18; i++)
                    {
                        // Petals are scattered over a square of side 2r, which is larger than the
                        // crown at its corners, so Inside is needed to cut off the strays.
                        Petal(canvas, cx + random.Range(-r, r), cy + random.Range(-r, r), random.Range(8, 14), random.Next() < 0.5f ? SKColors.White : BackgroundPalette.CherryBlossomPetal);
                    }
                });
            }
        }

        // Has its own sequence, so changing the falling petals leaves the trees as they are, and
        // the other way round. They are painted after both trees to drift in front of them.
        var fall = new ArtRandom(61);
        for (int i = 0; i < 40; i++)
        {
            Petal(canvas, fall.Range(0, W), fall.Range(0, H), fall.Range(8, 15), BackgroundPalette.CherryBlossomFallingPetal);
        }

        using var lantern = ShapeKit.RoundRect(560, 980, 640, 1080, 30);
        // Lantern and glow come after the falling petals, so no petal crosses the lantern.
        ShapeKit.Glow(canvas, 600, 1030, 120, BackgroundPalette.CherryBlossomGlow.Fade(0.7f));
        SalonDecor.Solid(canvas, lantern, BackgroundPalette.CherryBlossomLantern, 3);
    }

    /// <summary>
    /// The petal hangs from a point at y + r up to a notched end: the two upper corners lie at y -
    /// r and the notch between them at y - 0.6r.
    /// </summary>
    private static void Petal(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using var petal = ShapeKit.Path(b =>
        {
            b.MoveTo(x, y + r);
            b.QuadTo(x - r, y, x - r * 0.2f, y - r);
            b.LineTo(x, y - r * 0.6f);
            b.LineTo(x + r * 0.2f, y - r);
            b.QuadTo(x + r, y, x, y + r);
            b.Close();
        });
        using var paint = ShapeKit.Fill(color.Fade(0.95f));
        canvas.DrawPath(petal, paint);
    }

    /// <summary>
    /// The puffs use up the first random numbers and the berries go on from there, so a different
    /// number of puffs also moves the berries.
    /// </summary>
    private static void Bush(SKCanvas canvas, float x, float y, float r, uint seed)
    {
        var random = new ArtRandom(seed);
        using var puffs = ShapeKit.Path(b =>
        {
            for (int i = 0; i < 6; i++)
            {
                b.AddCircle(x + random.Range(-r, r), y + random.Range(-r * 0.5f, r * 0.3f), r * random.Range(0.5f, 0.7f));
            }
        });
        // As with the blossom crowns, merging removes the inner arcs before outlining, with a
        // plain copy as the fallback if Simplify gives null.
        using var shape = puffs.Simplify() ?? new SKPath(puffs);
        SalonDecor.Solid(canvas, shape, BackgroundPalette.Leaf, 4);
        using var berry = ShapeKit.Fill(BackgroundPalette.SoftPink);
        for (int i = 0; i < 5; i++)
        {
            canvas.DrawCircle(x + random.Range(-r * 0.8f, r * 0.8f), y + random.Range(-r * 0.6f, r * 0.2f), 8, berry);
        }
    }

    /// <summary>
    /// Here y is neither foot nor top: pickets reach from y - 178 to y + 40. The rail is painted
    /// first so the pickets stand in front, and its rounded ends lie 10 beyond the picture.
    /// </summary>
    private static void Fence(SKCanvas canvas, float y)
    {
        using var rail = ShapeKit.RoundRect(-10, y - 90, W + 10, y - 66, 6);
        SalonDecor.Solid(canvas, rail, SKColors.White, 3);
        // Pickets are 44 wide in a step of 70, which leaves gaps of 26 through which the rail
        // shows.
        for (float x = 14; x < W; x += 70)
        {
            using var picket = ShapeKit.Path(b =>
            {
                b.MoveTo(x, y + 40);
                b.LineTo(x, y - 150);
                b.LineTo(x + 22, y - 178);
                b.LineTo(x + 44, y - 150);
                b.LineTo(x + 44, y + 40);
                b.Close();
            });
            SalonDecor.Solid(canvas, picket, SKColors.White, 3);
        }
    }

    /// <summary>
    /// Five petals stand 72 degrees apart. Their centres are about 0.71r from each other and their
    /// radius is 0.48r, so they overlap without gaps, and the flower reaches 1.08r. The centre is
    /// painted last to cover the inner overlaps.
    /// </summary>
    private static void FlowerHead(SKCanvas canvas, float x, float y, float r, SKColor petal)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.PI * 2 / 5;
            using var leaf = ShapeKit.Circle(x + MathF.Cos(a) * r * 0.6f, y + MathF.Sin(a) * r * 0.6f, r * 0.48f);
            SalonDecor.Solid(canvas, leaf, petal, 2.5f);
        }

        using var centre = ShapeKit.Circle(x, y, r * 0.35f);
        SalonDecor.Solid(canvas, centre, BackgroundPalette.SoftAmber, 2);
    }

    /// <summary>
    /// Wings scale with the size but the body is always 8 wide, so it looks thinner on a large
    /// butterfly. It is painted last, over the line where the two sides meet.
    /// </summary>
    private static void Butterfly(SKCanvas canvas, float x, float y, float size, SKColor color)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var upper = ShapeKit.Oval(x + side * size * 0.6f, y - size * 0.3f, size * 0.6f, size * 0.5f);
            SalonDecor.Solid(canvas, upper, color, 2.5f);
            using var lower = ShapeKit.Oval(x + side * size * 0.45f, y + size * 0.45f, size * 0.42f, size * 0.36f);
            SalonDecor.Solid(canvas, lower, SalonDecor.Lighter(color, 0.3f), 2.5f);
        }

        using var body = ShapeKit.RoundRect(x - 4, y - size * 0.7f, x + 4, y + size * 0.8f, 4);
        SalonDecor.Solid(canvas, body, BackgroundPalette.ButterflyBody, 2);
    }

    private static void Palm(SKCanvas canvas, float x, float baseY)
    {
        using var trunk = ShapeKit.Taper(new SKPoint(x, baseY), new SKPoint(x + 70, baseY - 260), new SKPoint(x + 40, baseY - 560), 46, 56, 30);
        SalonDecor.Solid(canvas, trunk, BackgroundPalette.PalmTrunk, 4);
        // Must equal the trunk's end point above, because fronds and coconuts hang from it; change
        // one and the crown comes off the trunk.
        var top = new SKPoint(x + 40, baseY - 560);
        foreach (var (dx, dy) in new[] { (-200f, 60f), (-160f, -60f), (30f, -150f), (200f, -40f), (230f, 80f), (60f, 110f) })
        {
            // The control is the frond's midpoint raised by 60, which makes it arch. For (200,
            // -40) it lies at (100, -80) from the top, so the leaf climbs and then droops to its
            // tip.
            using var frond = ShapeKit.Taper(top, new SKPoint(top.X + dx * 0.5f, top.Y + dy * 0.5f - 60), new SKPoint(top.X + dx, top.Y + dy), 60);
            SalonDecor.Solid(canvas, frond, BackgroundPalette.Leaf, 3);
        }

        foreach (float dx in new[] { -14f, 14f })
        {
            using var coconut = ShapeKit.Circle(top.X + dx, top.Y + 26, 18);
            SalonDecor.Solid(canvas, coconut, BackgroundPalette.PalmCoconut, 3);
        }
    }

    /// <summary>
    /// The x and y are an anchor on the pole, not its foot, which is at (x + 20, y + 120). The
    /// canopy follows the pole and hides its upper end at y - 200.
    /// </summary>
    private static void Umbrella(SKCanvas canvas, float x, float y)
    {
        using var pole = ShapeKit.Stroke(SKColors.White, 8);
        canvas.DrawLine(x, y - 200, x + 20, y + 120, pole);
        using var canopy = ShapeKit.Path(b =>
        {
            b.MoveTo(x - 150, y - 170);
            b.QuadTo(x - 20, y - 330, x + 150, y - 190);
            b.QuadTo(x, y - 210, x - 150, y - 170);
            b.Close();
        });
        SalonDecor.Solid(canvas, canopy, BackgroundPalette.SoftPink, 4);
        ShapeKit.Inside(canvas, canopy, () =>
        {
            using var stripe = ShapeKit.Fill(SKColors.White.Fade(0.9f));
            // Stripes run from y - 340 to y - 160, beyond the canopy above and below, and are cut
            // to its curved shape by Inside, so they need not follow its edge.
            foreach (float dx in new[] { -80f, 20f, 110f })
            {
                using var band = ShapeKit.Path(b =>
                {
                    b.MoveTo(x + dx - 10, y - 340);
                    b.LineTo(x + dx + 30, y - 340);
                    b.LineTo(x + dx + 20, y - 160);
                    b.LineTo(x + dx - 20, y - 160);
                    b.Close();
                });
                canvas.DrawPath(band, stripe);
            }
        });
    }

    /// <summary>
    /// The three arms share one root at (x, baseY) and fan out to the left, up and to the right;
    /// the middle one is tallest.
    /// </summary>
    private static void Coral(SKCanvas canvas, float x, float baseY, SKColor color)
    {
        foreach (var (dx, height) in new[] { (-40f, 120f), (0f, 170f), (44f, 110f) })
        {
            using var arm = ShapeKit.Taper(new SKPoint(x, baseY), new SKPoint(x + dx * 0.5f, baseY - height * 0.5f), new SKPoint(x + dx, baseY - height), 30, 30, 22);
            SalonDecor.Solid(canvas, arm, color, 3);
        }
    }

    /// <summary>
    /// Facing must be 1 for right or -1 for left, as it multiplies the sideways offsets and any
    /// other value would stretch the fish. From nose to tail it measures 2.4 sizes.
    /// </summary>
    private static void Fish(SKCanvas canvas, float x, float y, float size, SKColor color, int facing)
    {
        using var tail = ShapeKit.Path(b =>
        {
            // The tail's point lies at 0.8 of the size, inside the body oval that ends at 1.0, so
            // the body painted next hides the join.
            b.MoveTo(x - facing * size * 0.8f, y);
            b.LineTo(x - facing * size * 1.4f, y - size * 0.5f);
            b.LineTo(x - facing * size * 1.4f, y + size * 0.5f);
            b.Close();
        });
        SalonDecor.Solid(canvas, tail, SalonDecor.Darker(color, 0.1f), 3);
        using var body = ShapeKit.Oval(x, y, size, size * 0.62f);
        SalonDecor.Solid(canvas, body, color, 3);
        using var eye = ShapeKit.Fill(BackgroundPalette.DarkIndigo);
        canvas.DrawCircle(x + facing * size * 0.5f, y - size * 0.12f, size * 0.12f, eye);
        using var shine = ShapeKit.Fill(SKColors.White);
        canvas.DrawCircle(x + facing * size * 0.54f, y - size * 0.16f, size * 0.04f, shine);
    }
}
