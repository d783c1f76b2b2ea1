using System.Diagnostics;
using Velvetine.Game.Data;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;
using Velvetine.Game.Services;
using Velvetine.Game.Startup;
using Velvetine.Game.Tests.Salon;

namespace Velvetine.Game.Tests.GameplayUI;

/// <summary>
/// A salon visit with the drawn characters, driven through the photo room to the photo as a player does, with a few
/// steps that wait for the photo's worker in real time (the game's frames run far faster than the worker here).
/// </summary>
internal sealed class CaptureVisit : IDisposable
{
    /// <summary>The worker draws and encodes a 1080 × 1920 photo in well under a second; this only bounds a hang.</summary>
    private static readonly TimeSpan WorkerTimeout = TimeSpan.FromSeconds(30);

    public CaptureVisit(bool mannequin = false, bool openVisit = true) => Session = new SalonSession(mannequin, openVisit: openVisit);

    public SalonSession Session { get; }

    public GamePlayUIController Screen => GameManager.instance!.uiController!.GamePlayUI!;

    public GameController Salon => Session.Salon;

    public Game.Gallery.GalleryUIController Gallery() => GameManager.instance!.uiController!.GalleryUI!;

    public UserData Profile => UserData.Instance!;

    public DataManager Flags => new(PreferenceStore.Default);

    public IReadOnlyList<string> Events => Session.SentEvents;

    public IReadOnlyList<string> AttributionEvents => SDKManager.Instance!.SentAttributionEvents;

    public bool IsShown(string name) => Session.Find(name).ActiveInHierarchy;

    /// <summary>Turns the palette's pages to the last one and taps done.</summary>
    public void ToPhotoRoom()
    {
        for (var page = 1; page < PageSwiper.Instance!.totalPages; page++)
        {
            Session.Click("btnNext");
            Session.StepSeconds(1.2f);
        }

        Session.Click("btnDone");
        Session.StepSeconds(1.1f);
    }

    /// <summary>Opens the background bag and taps the cell of <paramref name="id"/>.</summary>
    public void ChooseBackground(int id)
    {
        Session.Click("btnBgBag");
        Session.StepSeconds(0.6f);
        Session.Click(Screen.changeBgHolder!.listItemBag.Single(cell => cell.id == id).SceneObject);
        Session.StepSeconds(0.2f);
    }

    /// <summary>Taps capture and, when the question comes up, answers yes (ticking do-not-ask-again first when asked to).</summary>
    public void Capture(bool dontAskAgain = false)
    {
        Session.Click("btnCapture");
        if (GameManager.instance!.uiController!.popupWarning is not { SceneObject.ActiveSelf: true })
        {
            return;
        }

        Session.StepSeconds(0.4f);
        if (dontAskAgain)
        {
            Session.Click("_checkBox2");
        }

        Session.Click("btnConfirm");
    }

    /// <summary>Runs the frames up to just after the shot (1.8 s after the tap).</summary>
    public void ToShot() => Session.StepSeconds(1.85f);

    /// <summary>Runs frames until the photo's worker is done and the photo has been taken over.</summary>
    public void WaitForPhoto()
    {
        var clock = Stopwatch.StartNew();
        while (Screen.IsCapturing)
        {
            Assert.True(clock.Elapsed < WorkerTimeout, "The photo was never written.");
            Thread.Sleep(2);
            Session.Step();
        }
    }

    /// <summary>Runs frames, in real time as well, until <paramref name="condition"/> holds.</summary>
    public void StepUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < WorkerTimeout, "The condition never came true.");
            Thread.Sleep(2);
            Session.Step();
        }
    }

    public void Dispose() => Session.Dispose();
}
