/*
 * Walks the palette from the first page to the last, choosing something on each, then opens and
 * closes every kind of bag, and finally hides and shows the palette again. After each stage
 * AssertEveryCellAccountedFor compares the cells in the scene with those the pages and the bag
 * should hold, and adds them to _cellsSeen. That set grows over the whole run, so its final size
 * tells whether cells were reused or built anew.
 */
using Velvetine.Engine.Scene;
using Velvetine.Game.Builders;
using Velvetine.Game.Data;
using Velvetine.Game.Palette;

namespace Velvetine.Game.Tests.Palette;

public sealed class PaletteFullPassTests : IDisposable
{
    /// <summary>
    /// The number of cells out when no bag shows any: one for each item of each kind.
    /// </summary>
    private static readonly int ListedCells = PaletteScene.ItemCounts.Sum();

    private readonly PaletteWorld _world = new();
    private readonly HashSet<SceneObject> _cellsSeen = [];

    [Fact]
    public void A_pass_over_the_ten_pages_with_an_item_chosen_on_each_returns_every_pooled_cell_and_leaves_no_duplicate()
    {
        for (var page = 1; page <= PaletteBuilder.PageCount; page++)
        {
            ChooseOn(page);
            AssertEveryCellAccountedFor();
            if (page < PaletteBuilder.PageCount)
            {
                _world.Click(_world.Find("btnNext"));
                _world.WaitForSlide();
            }
        }

        foreach (var kind in Enum.GetValues<ACCESSORIES_TYPE>())
        {
            OpenBag(kind);
            AssertEveryCellAccountedFor();
            _world.Click(BagButton(kind));
        }

        // A new visit shows the palette again: the pages are refilled from the cells they gave back.
        var holder = _world.Scene.GamePlayUI.panelItemHolder!;
        holder.SetActive(false);
        holder.SetActive(true);
        _world.Palette.GoToPage1();
        _world.Step();

        AssertEveryCellAccountedFor();
        // Cells given back must be reused, so the run may need at most one extra set, as large as
        // the biggest bag, on top of the listed cells.
        Assert.InRange(_cellsSeen.Count, ListedCells, ListedCells + PaletteScene.ItemCounts.Max());
    }

    public void Dispose() => _world.Dispose();

    private void ChooseOn(int page)
    {
        if (page < PageSwiper.FirstAccessoryPage)
        {
            var tool = ToolButtonBuilder.Pages[page - 1][0];
            _world.Click(_world.Scene.Tool(tool).SceneObject);
            Assert.Equal(tool, _world.Salon._typeChoice);
            return;
        }

        // The index of the page in the array is the kind's enum value: page 6 is found at index 3,
        // page 7 at index 0.
        var kind = (ACCESSORIES_TYPE)Array.IndexOf([7, 9, 8, 6, 10], page);
        _world.Click(PaletteWorld.Cells(_world.Content(page))[1].SceneObject);
        OpenBag(kind);
        _world.Click(PaletteWorld.Cells(_world.Palette.popupBagContent!)[2].SceneObject);
        // Bag cells stand in id order, so the cell at index 2 has id 2. The last event must come
        // from this click, not from the one on the page before it.
        Assert.Equal(EventNamesOf(kind, 2), _world.Scene.Events[^1]);
    }

    private void OpenBag(ACCESSORIES_TYPE kind)
    {
        _world.Click(BagButton(kind));
        // The button toggles. If the bag was already open the first click closes it, and a second
        // one is needed.
        if (!_world.Palette.isOpenBag)
        {
            _world.Click(BagButton(kind));
        }

        _world.Wait(0.4f);
        Assert.Equal((int)kind, _world.Palette.currentOpenBag);
    }

    private SceneObject BagButton(ACCESSORIES_TYPE kind) => _world.Find("btnBag_" + kind);

    private static string EventNamesOf(ACCESSORIES_TYPE kind, int id) => Velvetine.Game.Services.EventNames.Accessory(kind, id);

    /// <summary>Each page holds its list once, the bag holds its kind once when open and nothing when closed, and no other cell is out.</summary>
    private void AssertEveryCellAccountedFor()
    {
        var orders = new[] { Configs.SORT_LIST_CLOTHES, Configs.SORT_LIST_GLASSESS, Configs.SORT_LIST_HAT, Configs.SORT_LIST_NECK, Configs.SORT_LIST_EARRING };
        for (var page = PageSwiper.FirstAccessoryPage; page <= PaletteBuilder.PageCount; page++)
        {
            // Compares sequences, so a missing, repeated or misplaced cell fails alike.
            Assert.Equal(orders[page - PageSwiper.FirstAccessoryPage], PaletteWorld.Cells(_world.Content(page)).Select(c => c.id));
        }

        // An item chosen from the bag leaves it showing; a hidden bag holds no cell.
        var bag = PaletteWorld.Cells(_world.Palette.popupBagContent!);
        // A hidden or empty bag counts as size 0; then the id range is empty and bag[0] is never
        // read.
        var bagSize = _world.Palette.popupBag!.ActiveSelf && bag.Length > 0 ? PaletteScene.ItemCounts[(int)bag[0].accType] : 0;
        Assert.Equal(Enumerable.Range(0, bagSize), bag.Select(c => c.id));
        Assert.All(bag, c => Assert.Equal(bag[0].accType, c.accType));

        var inScene = _world.AccessoryCellsInScene();
        Assert.Equal(ListedCells + bagSize, inScene.Count);
        Assert.Equal(inScene.Count, inScene.Distinct().Count());
        _cellsSeen.UnionWith(inScene);
    }
}
