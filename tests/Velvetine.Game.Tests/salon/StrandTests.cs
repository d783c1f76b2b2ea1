/*
 * Drives strands of hair with the salon's tools and checks their style, colour, length, collider
 * and draw order. Most tests build a VisitFixture with one hand-placed lock, choose the tool,
 * press or drag at world positions, and let frames pass before reading the strand's fields,
 * because the tools work through trigger contacts over time. Two lengths matter throughout:
 * _hairLength is the real one, _hairLengthTemp the one on show, which the comb changes alone. The
 * revisit test runs a full SalonSession instead, and the collider formula is checked without a
 * salon.
 */
using System.Numerics;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Builders;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Tests.Salon;

/// <summary>
/// One straight strand (style 7, length 0.5) hangs from (0, 5): its trigger covers x −1.1..1.1, y 1.4..4.4, so a press
/// at (0, 3) lands on it.
/// </summary>
public sealed class StrandTests
{
    private static readonly Vector2 OnStrand = new(0f, 3f);

    /// <summary>
    /// A strand's state as a tuple, so two looks compare field by field by value. The sprite goes
    /// in by name, so two sprite objects of one name count as equal.
    /// </summary>
    private static (int Index, int Colour, string? Sprite, float Length, float Shown, Vector3 Scale, float Rotation, int Order, float Distance, Vector3 Touch) Look(HairController strand) =>
        (strand._hairIndex, strand._hairColor, strand._hairSpr!.Sprite?.Name, strand._hairLength, strand._hairLengthTemp,
            strand._hairSpr.Transform.LocalScale, strand.root!.Transform.LocalRotation, strand._hairSpr.SortingOrder, strand._distance, strand._touchPos);

    /// <summary>
    /// The result depends on the starting style as well as the tool: ep_thang turns 13 into 7 but 9
    /// into 6. The row that expects 4 from 4 checks that the index holds when the tool has nothing
    /// to change.
    /// </summary>
    [Theory]
    [InlineData(13, ITEM_TYPE.ep_thang, 7)]
    [InlineData(2, ITEM_TYPE.xoan_1, 11)]
    [InlineData(8, ITEM_TYPE.dap_xu_2, 2)]
    [InlineData(0, ITEM_TYPE.xoan_2, 12)]
    [InlineData(4, ITEM_TYPE.dap_xu_1, 4)]
    [InlineData(9, ITEM_TYPE.ep_thang, 6)]
    public void A_styling_tool_swaps_the_family_keeps_the_size_and_refits_the_collider(int style, ITEM_TYPE tool, int expected)
    {
        using var visit = new VisitFixture(layout: VisitFixture.WithStrands(VisitFixture.Lock(0f, 5f, style: style)));
        var strand = visit.Strand(0);
        visit.Tool = tool;

        visit.Press(OnStrand);
        visit.Step(3);

        // The outer list is indexed by colour and the inner one, despite its name, by style:
        // colour 0 here, then the expected style.
        var sprite = visit.Catalog.hairList[0].hairColor[expected];
        Assert.Equal(expected, strand._hairIndex);
        Assert.Same(sprite, strand._hairSpr!.Sprite);
        Assert.Equal(HairController.ColliderFor(sprite), (strand.col!.Size, strand.col.Offset));
        Assert.Equal((0.5f, 0.5f), (strand._hairLength, strand._hairLengthTemp));
    }

    [Fact]
    public void The_collider_is_the_texture_in_fiftieths_hanging_below_the_pivot()
    {
        var sprite = new Sprite(new Texture(100, 300, "lock"), new PixelRect(0, 0, 100, 300), new Vector2(0.5f, 1f), "lock");

        var (size, offset) = HairController.ColliderFor(sprite);

        Assert.Equal(new Vector2(2f, 6f), size);
        Assert.Equal(0f, offset.X);
        // The box is 6 high and centred 4.2 below the pivot, so it reaches from 1.2 to 7.2 below
        // it. At length 0.5 that shrinks to 0.6 to 3.6, the y 4.4 to 1.4 of a strand hung at y 5.
        Assert.Equal(-4.2f, offset.Y, 5);
    }

    [Theory]
    [InlineData("twistM", 7, 13)]
    [InlineData("someoneElsesLock", 4, 4)]
    public void Set_up_takes_the_style_from_the_sprite_name_or_keeps_the_template_index(string spriteName, int templateIndex, int expected)
    {
        using var visit = new VisitFixture(
            layout: VisitFixture.WithStrands(VisitFixture.Lock(0f, 5f)),
            prepareTemplate: template =>
            {
                var strand = template.GetComponentInChildren<HairController>(includeInactive: true)!;
                var drawn = strand._hairSpr!.Sprite!;
                // Same texture, rectangle and pivot under another name, so that only the name can
                // decide the style. The change is made on the template, before the visit's strand
                // is set up from it.
                strand._hairSpr.Sprite = new Sprite(drawn.Texture, drawn.Rect, drawn.Pivot, spriteName, drawn.PixelsPerUnit);
                strand._hairIndex = templateIndex;
            });

        var set = visit.Strand(0);
        Assert.Equal(expected, set._hairIndex);
        Assert.Same(visit.Catalog.hairList[0].hairColor[expected], set._hairSpr!.Sprite);
        Assert.Equal(0.5f, set._hairLength);
    }

    /// <summary>
    /// The bound is tested before a step and the result is not clamped: 0.31 is still above 0.3, so
    /// it is cut, and rests at 0.29, while a strand at exactly 0.3 is left alone. Growing mirrors
    /// this at 1.5.
    /// </summary>
    [Theory]
    [InlineData(ITEM_TYPE.scissors, 0.31f, 0.29f, 3.8f)]
    [InlineData(ITEM_TYPE.scissors, 0.3f, 0.3f, 3.8f)]
    [InlineData(ITEM_TYPE.hair_growth, 1.49f, 1.51f, 2.5f)]
    [InlineData(ITEM_TYPE.hair_growth, 1.5f, 1.5f, 2.5f)]
    public void Cutting_and_growing_stop_one_step_past_the_bounds(ITEM_TYPE tool, float length, float expected, float pressY)
    {
        using var visit = new VisitFixture(layout: VisitFixture.WithStrands(VisitFixture.Lock(0f, 5f, length)));
        var strand = visit.Strand(0);
        visit.Tool = tool;

        // The press height follows the length, as the collider scales with it: at 1.5 the box
        // starts 1.8 below the pivot, at y 3.2, so the 3.8 used for the short strands would miss
        // it.
        visit.Press(new Vector2(0f, pressY));
        visit.Wait(1f);

        Assert.Equal(expected, strand._hairLength, 4);
        Assert.Equal(expected, strand._hairLengthTemp, 4);
        Assert.Equal(expected, strand.Transform.LocalScale.Y, 4);
    }

    [Fact]
    public void The_scissors_drop_hair_of_the_strands_colour_at_the_pointer_even_at_the_shortest_length()
    {
        using var visit = new VisitFixture(layout: VisitFixture.WithStrands(VisitFixture.Lock(0f, 5f, Define.minLength, color: 5)));
        visit.Tool = ITEM_TYPE.scissors;

        // Off the strand's centre line but within its width, so the particles' position must come
        // from the pointer and not from the strand.
        visit.Press(new Vector2(0.4f, 3.8f));
        visit.Step(3);

        var hairCut = visit.Game._effectleHolder!.hairCutController!;
        Assert.True(hairCut.particleHair!.IsPlaying);
        Assert.True(hairCut.particleHair.Loop);
        Assert.Same(visit.Art.HairCut(5), hairCut.particleHair.Sprite);
        Assert.True(Vector2.Distance(new Vector2(0.4f, 3.8f), new Vector2(hairCut.Transform.Position.X, hairCut.Transform.Position.Y)) < 1e-4f);
        Assert.Equal(Define.minLength, visit.Strand(0)._hairLength);
    }

    [Fact]
    public void The_comb_waits_for_a_tenth_of_a_unit_then_stretches_and_springs_back_past_the_real_length_on_leaving()
    {
        using var visit = new VisitFixture(layout: VisitFixture.WithStrands(VisitFixture.Lock(0f, 5f)));
        var strand = visit.Strand(0);
        visit.Tool = ITEM_TYPE.comb;

        visit.Press(OnStrand);
        visit.Step(2);
        // Only 0.04 from the press, under the comb's threshold, so length, rotation and order must
        // still be those of rest.
        visit.Drag(new Vector2(0f, 2.96f), 3);
        Assert.Equal((0.5f, 0f, 100), (strand._hairLengthTemp, strand.root!.Transform.Rotation, strand._hairSpr!.SortingOrder));

        visit.Drag(new Vector2(0.5f, 2.6f), 3);

        // The head tilts towards the pointer and takes the pivot with it; held still, both settle.
        visit.Wait(2f);
        var pivot = visit.PivotOf(0);
        var distance = Vector2.Distance(new Vector2(0.5f, 2.6f), pivot);
        // A strand of length 1 is 6 units long, so the shown length that reaches the pointer is
        // the distance over 6: 2.4 units give 0.4.
        Assert.Equal(distance / 6f, strand._hairLengthTemp, 4);
        // A pointer straight below the pivot makes an angle of 90 degrees, and taking 90 off
        // leaves a hanging strand at rotation 0.
        Assert.Equal((MathF.Atan2(pivot.Y - 2.6f, pivot.X - 0.5f) * 180f / MathF.PI) - 90f, strand.root.Transform.Rotation, 3);
        // The nearer the pointer is to the pivot, the higher the order: a distance of 2 gives 8000
        // and 3 gives 7000.
        Assert.Equal(-(int)MathF.Floor((distance - 10f) * 1000f), strand._hairSpr.SortingOrder);

        visit.Drag(new Vector2(0f, 1.9f), 2);
        visit.Step(2);
        // The pointer is now about 3.1 from the pivot, which would show some 0.52, yet the strand
        // shows no more than its real 0.5.
        Assert.Equal(0.5f, strand._hairLengthTemp, 4);
        visit.Release();
        visit.Step(2);

        // Leaving adds 0.05 to the length on show, here 0.5 to 0.55, and the real length stays as
        // it was.
        Assert.Equal(0.55f, strand._hairLengthTemp, 4);
        Assert.Equal(0.55f, strand.Transform.LocalScale.Y, 4);
        Assert.Equal(0.5f, strand._hairLength);
        Assert.False(strand._isComb);
    }

    [Fact]
    public void A_colour_spray_keeps_the_combed_length_on_show_and_flattens_the_depth_scale()
    {
        using var visit = new VisitFixture(layout: VisitFixture.WithStrands(VisitFixture.Lock(0f, 5f)));
        var strand = visit.Strand(0);
        visit.Tool = ITEM_TYPE.comb;
        visit.Press(OnStrand);
        visit.Step(2);
        visit.Drag(new Vector2(0f, 2.6f), 4);
        visit.Release();
        visit.Step(2);
        var combed = strand._hairLengthTemp;
        // Combed to 2.4 units from the pivot, the strand shows 0.4, and the release adds 0.05.
        Assert.Equal(0.45f, combed, 4);

        visit.Tool = ITEM_TYPE.color_3;
        visit.Press(new Vector2(0f, 3.5f));
        visit.Step(2);

        Assert.Equal(3, strand._hairColor);
        Assert.Same(visit.Catalog.hairList[3].hairColor[7], strand._hairSpr!.Sprite);
        Assert.Equal(new Vector3(1f, combed, 0f), strand.Transform.LocalScale);
        Assert.Equal((0.5f, combed), (strand._hairLength, strand._hairLengthTemp));
    }

    [Theory]
    [InlineData(SalonTags.Player)]
    [InlineData("Untagged")]
    public void Any_collider_leaving_a_strand_restarts_the_countdown_and_with_the_comb_springs_it_back(string tag)
    {
        using var visit = new VisitFixture(layout: VisitFixture.WithStrands(VisitFixture.Lock(0f, 5f)));
        var strand = visit.Strand(0);
        var passer = visit.World.CreateObject("passer");
        passer.Tag = tag;
        // On the pointer's layer the box meets strands as the pointer does, which leaves the tag
        // as the only difference between the cases.
        passer.Layer = visit.World.Physics.Layers.NameToLayer(SalonTags.PointerLayer);
        passer.AddComponent<BoxTrigger>(t => t.Size = new Vector2(0.2f));
        passer.Transform.Position = new Vector3(OnStrand, 0f);
        visit.Tool = ITEM_TYPE.comb;
        visit.Step(3);
        // Set low once the box is resting on the strand, so the full countdown found at the end
        // can only come from its leaving.
        visit.Game.timeExit = 0.05f;

        passer.Transform.Position = new Vector3(5f, -8f, 0f);
        visit.Step(3);

        Assert.Equal(GameController.HairDropCountdown, visit.Game.timeExit);
        Assert.Equal(0.55f, strand._hairLengthTemp, 4);
    }

    [Fact]
    public void A_revisited_character_has_every_strand_back_as_its_template_made_it_colour_and_depth_included()
    {
        using var session = new SalonSession(mannequin: false);
        var salon = session.Salon;
        // ToList takes the looks now; a lazy query would read the strands only at the final
        // comparison, after they were changed.
        var firstVisit = session.Character.hairList.Select(Look).ToList();
        Assert.NotEmpty(firstVisit);
        // The remainder keeps the shifted colour a valid index of the catalogue.
        var sprayedColour = (firstVisit[0].Colour + 5) % GameReference.instance!.hairList.Count;
        // Disturbs the colour, shown length, rotation, order, distance and touch position, so a
        // field that is not restored shows up in the comparison.
        foreach (var strand in session.Character.hairList)
        {
            strand.ChangeHairColor(sprayedColour);
            strand.ShowLength(Define.minLength);
            strand.root!.Transform.LocalRotation = 40f;
            strand._hairSpr!.SortingOrder = HairController.NearerOnTop(2f);
            strand._distance = 2f;
            strand._touchPos = Vector3.One;
        }

        session.Step();
        salon.RemoveCharacter();
        salon.Init(SalonSession.FirstCharacterId, false);
        session.Step();

        Assert.Equal(firstVisit, session.Character.hairList.Select(Look));
    }

    [Fact]
    public void Strands_ignore_the_tools_while_no_visit_runs()
    {
        // At length 1 the collider spans y 3.8 down to −2.2, so the press does land, and only the
        // cleared _isStart keeps the scissors from cutting.
        using var visit = new VisitFixture(layout: VisitFixture.WithStrands(VisitFixture.Lock(0f, 5f, 1f)));
        visit.Game._isStart = false;
        visit.Tool = ITEM_TYPE.scissors;

        visit.Press(OnStrand);
        visit.Wait(0.5f);

        Assert.Equal(1f, visit.Strand(0)._hairLength);
    }
}
