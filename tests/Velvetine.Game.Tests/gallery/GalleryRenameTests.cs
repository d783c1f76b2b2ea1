/*
 * Drives the large view's name field over a folder of two photos and checks that a rename reaches
 * the file, the gallery's name list, the thumbnail and the field together, or reaches none of
 * them. The constructor opens the gallery, waits for the thumbnails and taps the first, so a test
 * starts with one photo open. Names go in either by typing through Rename or straight into
 * ChangeName. Refusals are then compared with the starting state by AssertUnchanged, which
 * therefore holds only while no rename has succeeded.
 */
using Velvetine.Game.Gallery;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Tests.GameplayUI;
using Velvetine.Game.Tests.Screens;

namespace Velvetine.Game.Tests.Gallery;

public sealed class GalleryRenameTests : IDisposable
{
    private readonly ScreenWorld _game = new();

    public GalleryRenameTests()
    {
        // The gallery lists names in reverse ordinal order, so index 0, tapped below, is
        // Photo02012026120000.jpg; the expected names in the tests rest on that.
        TestPhotos.Put("Photo01012026120000.jpg", "Photo02012026120000.jpg");
        _game.OpenGallery();
        _game.StepUntilSpawned();
        _game.Wait(0.4f);
        _game.Click(Gallery.itemGalleryControllerList[0].SceneObject);
        _game.Wait(1f);
    }

    /// <summary>Names that are not a plain file name on Windows or Linux, or would leave the photo folder.</summary>
    public static TheoryData<string, string> RefusedNames => new()
    {
        { "", PhotoName.BlankReason },
        { "   ", PhotoName.BlankReason },
        { new string('a', 101), PhotoName.TooLongReason },
        { "../escape", PhotoName.SeparatorReason },
        { "sub/photo", PhotoName.SeparatorReason },
        { "sub\\photo", PhotoName.SeparatorReason },
        { "..", PhotoName.DotsReason },
        { "a..b", PhotoName.DotsReason },
        { "a:b", "A name cannot contain :." },
        { "what?", "A name cannot contain ?." },
        { "star*", "A name cannot contain *." },
        { "<tag>", "A name cannot contain <." },
        { "pipe|", "A name cannot contain |." },
        { "say \"hi\"", "A name cannot contain \"." },
        { "tab\there", "A name cannot contain control characters." },
        { "nul\0byte", "A name cannot contain control characters." },
        { "CON", "\"CON\" is a name Windows keeps for a device." },
        { "lpt1", "\"lpt1\" is a name Windows keeps for a device." },
        { "com9.photo", "\"com9\" is a name Windows keeps for a device." },
        { "Aux ", "\"Aux\" is a name Windows keeps for a device." },
    };

    private GalleryUIController Gallery => _game.Gallery;

    [Fact]
    public void The_name_field_shows_the_photo_without_its_extension_and_a_new_name_renames_the_file_and_the_lists()
    {
        Assert.Equal("Photo02012026120000", Gallery.imageName!.Text);

        Rename("Best hair day");

        // The new name moves to the front here because "B" sorts before "P", while in the
        // gallery's own lists the photo keeps index 0.
        Assert.Equal(["Best hair day.jpg", "Photo01012026120000.jpg"], TestPhotos.FilesInFolder());
        Assert.Equal("Best hair day.jpg", Gallery._preName);
        Assert.Equal("Best hair day.jpg", Gallery.itemGallerynameList[0]);
        Assert.Equal("Best hair day.jpg", Gallery.itemGalleryControllerList[0].imageName);
        Assert.Equal("Best hair day", Gallery.imageName.Text);
        Assert.Contains("imageName  Best hair day", _game.Messages);
    }

    [Theory]
    [MemberData(nameof(RefusedNames))]
    public void A_name_that_is_no_plain_file_name_is_refused_the_old_name_returns_and_the_notice_says_why(string name, string reason)
    {
        // Hands the name directly to ChangeName, so entries such as a tab or a NUL reach the check
        // without depending on what the text field lets through.
        Gallery.ChangeName(name);

        AssertUnchanged();
        Assert.True(Gallery.renameRefusedNoti!.ActiveSelf);
        Assert.Equal(reason, Gallery.renameRefusedText!.Value);
    }

    [Theory]
    [InlineData("Best hair day")]
    [InlineData("my.photo v2")]
    [InlineData("end.")]
    [InlineData("Ünïcødé 写真")]
    [InlineData("console")]
    public void Plain_names_with_dots_spaces_and_any_letters_are_accepted(string name)
    {
        Rename(name);

        Assert.Contains(name + ".jpg", TestPhotos.FilesInFolder());
        Assert.Equal(name, Gallery.imageName!.Text);
    }

    [Fact]
    public void A_name_of_exactly_the_length_limit_is_accepted()
    {
        // Sits on the limit itself, while the 101-character entry in RefusedNames must be refused;
        // an off-by-one in the length check fails one of the two.
        var name = new string('x', PhotoName.MaxLength);

        Gallery.ChangeName(name);

        Assert.Contains(name + ".jpg", TestPhotos.FilesInFolder());
    }

    [Fact]
    public void Renaming_to_another_photos_name_leaves_both_files_and_says_so()
    {
        // Read before the rename: if the other photo were overwritten, the folder's names alone
        // might not tell, but its bytes would.
        var other = File.ReadAllBytes(PhotoFolder.PathOf("Photo01012026120000.jpg"));

        Rename("Photo01012026120000");

        AssertUnchanged();
        Assert.Equal(other, File.ReadAllBytes(PhotoFolder.PathOf("Photo01012026120000.jpg")));
        Assert.Equal(PhotoName.TakenReason, Gallery.renameRefusedText!.Value);
    }

    [Fact]
    public void Confirming_the_name_unchanged_leaves_everything_as_it_was()
    {
        // The target file exists here because it is the photo's own, so this must not count as a
        // taken name and the notice must stay hidden.
        Rename("Photo02012026120000");

        AssertUnchanged();
        Assert.False(Gallery.renameRefusedNoti!.ActiveSelf);
    }

    public void Dispose() => _game.Dispose();

    private void Rename(string name)
    {
        // The field already holds the old name when it is clicked; the tests expect exactly the
        // typed text afterwards, so typing has to replace it, not append.
        _game.Click("imageName");
        _game.TypeAndEnter(name);
    }

    private void AssertUnchanged()
    {
        Assert.Equal(["Photo01012026120000.jpg", "Photo02012026120000.jpg"], TestPhotos.FilesInFolder());
        Assert.Equal("Photo02012026120000.jpg", Gallery._preName);
        Assert.Equal("Photo02012026120000.jpg", Gallery.itemGallerynameList[0]);
        Assert.Equal("Photo02012026120000.jpg", Gallery.itemGalleryControllerList[0].imageName);
        Assert.Equal("Photo02012026120000", Gallery.imageName!.Text);
    }
}
