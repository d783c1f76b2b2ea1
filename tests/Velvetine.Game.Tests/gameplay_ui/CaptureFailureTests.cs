/*
 * Makes the photo's write throw by swapping the data folder for an impossible path, then leaves
 * the result by one of its exits. The theory runs once per entry in Exits, each with a fresh
 * visit. Whatever the exit, the failure must first be shown and logged, with no image bytes kept.
 * The switch then checks where that exit leads.
 */
using Velvetine.Engine.Platform;
using Velvetine.Game.GameplayUI;

namespace Velvetine.Game.Tests.GameplayUI;

/// <summary>A photo whose worker fails in a way the save itself does not foresee: the result and the run go on.</summary>
public sealed class CaptureFailureTests
{
    // The result's buttons, and home, where the warning popup's confirmation leads.
    public static TheoryData<string> Exits => ["btnBack", "btnGallery", "btnPlayEnd", "btnDownload", "home"];

    [Theory]
    [MemberData(nameof(Exits))]
    public void A_save_that_throws_is_a_photo_not_written_and_every_exit_of_the_result_leaves_it(string exit)
    {
        using var visit = new CaptureVisit();
        visit.Profile.isShowCameraWarning = false;
        visit.Profile.isShowBackWarning = false;
        // The path is shared static state, so it is kept here and put back once the failure has
        // shown; the exits and the second photo need a working folder.
        var dataFolder = AppFolders.PersistentDataPath;

        // Runs while the folder is still good, so the capture itself starts normally and the bad
        // path is met later, by the save.
        visit.Capture();

        // A data folder the file system refuses outright: the worker's write throws an ArgumentException.
        AppFolders.PersistentDataPath = dataFolder + "\0";
        visit.ToShot();
        visit.StepUntil(() => visit.IsShown("saveFailNoti"));
        AppFolders.PersistentDataPath = dataFolder;

        Assert.False(visit.Screen.IsCapturing);
        // Empty bytes mark the photo as not written, which is why the download exit ends in its
        // failure notice.
        Assert.Empty(visit.Screen.imageBytes);
        Assert.True(visit.IsShown("btnPlayEnd"));
        Assert.Single(visit.Session.Folder.Errors, line => line.Contains("photo save job failed", StringComparison.Ordinal));
        Assert.Contains(visit.Session.Folder.Warnings, line => line.Contains(visit.Screen.imageName, StringComparison.Ordinal));

        if (exit == "home")
        {
            visit.Screen.BackHomeFunc();
        }
        else
        {
            visit.Session.Click(exit);
        }

        var screens = Velvetine.Game.Startup.GameManager.instance!.uiController!;
        switch (exit)
        {
            case "home":
                Assert.True(screens.HomeUI!.SceneObject.ActiveSelf);
                break;
            case "btnGallery":
                Assert.True(screens.GalleryUI!.SceneObject.ActiveSelf);
                break;
            case "btnDownload":
                Assert.True(visit.IsShown("downFailNoti"));
                break;
            // Back and next both lead to styling, where a second capture must write its photo: one
            // file in the folder shows that the first left nothing behind.
            default:
                Assert.True(visit.IsShown("btnCapture"));
                visit.Session.StepSeconds(2f);
                visit.Capture();
                visit.ToShot();
                visit.WaitForPhoto();
                Assert.Single(PhotoFolder.ListNames());
                Assert.NotEmpty(visit.Screen.imageBytes);
                break;
        }
    }
}
