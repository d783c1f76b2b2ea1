/*
 * Puts glasses on and takes them off by clicking their cell in the bag, and reads the marks after
 * each change. The bag is opened again before each reading, because the marks are read from the
 * cells it then holds.
 */
using Velvetine.Game.Palette;
using Velvetine.Game.Tests.Salon;

namespace Velvetine.Game.Tests.Palette;

/// <summary>The mark on the cell of the item the character wears, in the real game.</summary>
public sealed class WornCellTests
{
    private const float BagSeconds = 0.6f;

    [Fact]
    public void The_cell_of_the_worn_item_is_marked_alone_and_the_mark_goes_when_the_item_comes_off()
    {
        using var session = new SalonSession(mannequin: false);
        OpenGlassesBag(session);
        Assert.Empty(MarkedIds());

        session.Click("bagCell_glasses_1");
        session.StepSeconds(BagSeconds);
        OpenGlassesBag(session);

        Assert.Equal([1], MarkedIds());

        // A second click on the same cell takes the item off, so no id is expected afterwards.
        session.Click("bagCell_glasses_1");
        session.StepSeconds(BagSeconds);
        OpenGlassesBag(session);

        Assert.Empty(MarkedIds());
    }

    private static void OpenGlassesBag(SalonSession session)
    {
        session.Click("btnBag_glasses");
        session.StepSeconds(BagSeconds);
        Assert.True(PageSwiper.Instance!.isOpenBag);
    }

    /// <summary>
    /// Collects the ids of cells whose selection image is active, so a result of exactly [1] also
    /// proves that no other cell is marked.
    /// </summary>
    private static int[] MarkedIds() =>
    [
        .. PageSwiper.Instance!.popupBagContent!.Children
            .Select(cell => cell.GetComponent<ItemBagController>()!)
            .Where(cell => cell._selectedImage!.ActiveSelf)
            .Select(cell => cell.id),
    ];
}
