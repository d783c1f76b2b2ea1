/*
 * Checks that the art library paints part of its art at once and the rest when it is needed,
 * without changing the result. The fixture draws one library for the class and records which
 * sprites were painted before a test touches it. The tests then compare that record with expected
 * names, paint everything against stored fingerprints, and follow freshly painted pages to the
 * upload queue. Because they share the library and may run in any order, questions about the first
 * state go to the record and not to the library.
 */
using Velvetine.Bench.Art;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art;

namespace Velvetine.Game.Tests.Art;

/// <summary>
/// The art only later screens show is painted when they need it, on pages of its own, and comes out as the pictures
/// the art's fingerprint file holds. A fresh library, not the run's shared one, so that nothing else paints it first.
/// </summary>
public class OnDemandArtTests(OnDemandArtTests.FreshLibrary fresh) : IClassFixture<OnDemandArtTests.FreshLibrary>
{
    [Theory]
    [InlineData("face_normal_0", true)]
    [InlineData("face_wink1_15", true)]
    [InlineData("head_7", true)]
    [InlineData("bg_salon_0", true)]
    [InlineData("photoRoom_0", true)]
    [InlineData("card_barbie", true)]
    [InlineData("accIcon_clothes_0", true)]
    [InlineData("face_smile_0", false)]
    [InlineData("face_wink4_15", false)]
    [InlineData("face_cringe_7", false)]
    [InlineData("photoBg_0", false)]
    [InlineData("photoBgIcon_11", false)]
    [InlineData("bg_salon_1", false)]
    [InlineData("bgBlur_salon_1", false)]
    [InlineData("photoRoom_1", false)]
    public void Only_what_the_home_screen_shows_is_painted_with_the_library(string name, bool painted) =>
        Assert.Equal(painted, fresh.PaintedAtFirst[name]);

    [Fact]
    public void The_pictures_painted_on_demand_are_the_ones_the_fingerprint_file_holds()
    {
        // A line reads as the word sprite, a name and a fingerprint, split at spaces; lines of
        // other kinds are skipped. A repeated name would make ToDictionary throw.
        var expected = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "art", "ArtHashes.txt"))
            .Where(line => line.StartsWith("sprite ", StringComparison.Ordinal))
            .Select(line => line.Split(' '))
            .ToDictionary(parts => parts[1], parts => parts[2], StringComparer.Ordinal);
        // Taken from the fixture's record, since another test may already have painted some of
        // these sprites by now.
        var later = fresh.PaintedAtFirst.Where(p => !p.Value).Select(p => p.Key).ToList();

        fresh.Library.PaintEverything();

        Assert.NotEmpty(later);
        // Pairing the name with its fingerprint makes a failure say which sprite differs. A sprite
        // absent from the file fails as a missing key.
        Assert.All(later, name => Assert.Equal((name, expected[name]), (name, SpriteFingerprint.Of(fresh.Library.Get(name)))));
    }

    [Fact]
    public void Every_page_painted_on_demand_is_handed_on_once_for_upload_and_lists_with_the_atlases()
    {
        // Only the smile is asked to paint, yet the surprise's page must turn up in the queue:
        // both lie on one page, as the last check confirms.
        fresh.Library.Get("face_smile_3").PaintAhead();
        var sprite = fresh.Library.Get("face_surprise_3");

        var handedOn = new List<Texture>();
        // Taking a page removes it from the queue, so the loop ends once it is empty, and a page
        // queued twice would show up as a duplicate in the list.
        while (fresh.Library.TryTakeFreshPage(out var page))
        {
            handedOn.Add(page);
        }

        Assert.Contains(sprite.Texture, handedOn);
        Assert.Equal(handedOn.Count, handedOn.Distinct().Count());
        Assert.Contains(sprite.Texture, fresh.Library.Atlases);
        Assert.Same(sprite.Texture, fresh.Library.Get("face_smile_3").Texture);
    }

    public sealed class FreshLibrary
    {
        public FreshLibrary()
        {
            Library = ArtLibrary.Draw();
            // Must follow Draw directly, before any painting on demand. Looking a sprite up does
            // not paint it, or the record could hold no false entries.
            PaintedAtFirst = Library.Names.ToDictionary(name => name, name => Library.Get(name).IsPainted, StringComparer.Ordinal);
        }

        public ArtLibrary Library { get; }

        public IReadOnlyDictionary<string, bool> PaintedAtFirst { get; }
    }
}
