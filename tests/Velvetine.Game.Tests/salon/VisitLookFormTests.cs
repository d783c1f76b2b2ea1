/*
 * Checks how VisitLook.FromJson treats saved looks of different versions. Version 1 must have its
 * strand orders lifted in front of the face, the current version must be read unchanged, and an
 * unknown version must be refused. The three cases use one JSON text and differ only in its
 * version number.
 */
using System.Text.Json;
using Velvetine.Game.Art.Characters;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Tests.Salon;

public sealed class VisitLookFormTests
{
    // Saved while every strand drew over the face: untouched strands from 100, a combed one at 6500, a towelled one below 0.
    private const string FirstForm = """
        {"version":1,"characterId":2,"strands":[
        {"style":0,"color":1,"length":1,"shownLength":1,"rotation":0,"sortingOrder":100},
        {"style":0,"color":1,"length":1,"shownLength":1,"rotation":0,"sortingOrder":101},
        {"style":2,"color":1,"length":1.4,"shownLength":1.4,"rotation":12,"sortingOrder":6500},
        {"style":0,"color":1,"length":1,"shownLength":1,"rotation":-30,"sortingOrder":-400}]}
        """;

    [Fact]
    public void A_look_saved_in_the_first_form_keeps_every_strand_over_the_face_in_its_own_order()
    {
        var look = VisitLook.FromJson(FirstForm);

        var orders = look.Strands.Select(strand => strand.SortingOrder).ToArray();
        Assert.All(orders, order => Assert.True(order > CharacterTemplates.FaceOrder, $"order {order} draws behind the face"));
        // Compares distances from the first strand, expected to be 1, 6400 and −500. The size of
        // the lift is left open, but it must be the same for all strands.
        Assert.Equal([101 - 100, 6500 - 100, -400 - 100], orders.Skip(1).Select(order => order - orders[0]));
        Assert.Equal(VisitLook.CurrentVersion, look.Version);
        // Saving and reading the lifted look again must change nothing, so the lift is not applied
        // twice.
        Assert.Equal(look.ToJson(), VisitLook.FromJson(look.ToJson()).ToJson());
    }

    [Fact]
    public void A_look_of_the_current_form_keeps_its_orders_and_an_unknown_form_is_refused()
    {
        // Only the version number changes, so the orders expected below are the very ones in the
        // text, −400 included.
        var current = FirstForm.Replace("\"version\":1", $"\"version\":{VisitLook.CurrentVersion}", StringComparison.Ordinal);

        Assert.Equal([100, 101, 6500, -400], VisitLook.FromJson(current).Strands.Select(strand => strand.SortingOrder));
        Assert.Throws<JsonException>(() => VisitLook.FromJson(FirstForm.Replace("\"version\":1", "\"version\":9", StringComparison.Ordinal)));
    }
}
