/*
 * Walks the palette builder's table of unlock buttons in a real salon session and compares the
 * pictures on each button with the catalog. Sprites are gathered across the pages as the loops
 * run, so the last assertion can find a picture used by two buttons even when they sit on
 * different pages.
 */
using Velvetine.Engine.UI;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Data;
using Velvetine.Game.Builders;
using Velvetine.Game.Tests.Salon;

namespace Velvetine.Game.Tests.Palette;

/// <summary>What the palette's unlock buttons show: the items each opens, of its page's kind, with a lock on each.</summary>
public sealed class UnlockPictureTests
{
    [Fact]
    public void Every_unlock_button_shows_items_of_its_page_no_other_button_shows_each_with_a_lock()
    {
        using var session = new SalonSession();
        var catalog = GameReference.instance!;
        var shown = new List<object>();

        foreach (var (page, names) in PaletteBuilder.UnlockButtons)
        {
            // Single also demands that the page has exactly one kind; a page listed twice or not
            // at all throws here.
            var kind = PaletteBuilder.UnlockKinds.Single(u => u.Page == page).Kind;
            foreach (var name in names)
            {
                var button = session.Find("page" + page).FindDescendant(name)!;
                var pictures = button.Children.Where(c => c.Name.StartsWith("unlockItem", StringComparison.Ordinal)).Select(c => c.GetComponent<Image>()!.Sprite).ToList();
                var locks = button.Children.Where(c => c.Name.StartsWith("unlockLock", StringComparison.Ordinal)).Select(c => c.GetComponent<Image>()!.Sprite?.Name).ToList();

                Assert.Equal(PaletteBuilder.ItemsPerUnlock, pictures.Count);
                // The kind's enum value is used as the index into accList, so the catalog must
                // keep its entries in kind order.
                Assert.All(pictures, picture => Assert.Contains(picture, catalog.accList[(int)kind].accInBoxSprList));
                // The expected list is as long as the picture list, so a missing lock, an extra
                // one or a lock image without a sprite fails.
                Assert.Equal(Enumerable.Repeat<string?>(UiSprites.Lock, pictures.Count), locks);
                shown.AddRange(pictures!);
            }
        }

        Assert.Equal(shown.Count, shown.Distinct().Count());
    }
}
