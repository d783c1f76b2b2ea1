/*
 * Compares the textures drawn during a capture with those prepared at the visit's start, by
 * identity and by version. Drawn builds the screen's draw list and AssertNothingNew holds it
 * against a dictionary of known textures. The first test carries that dictionary from the start
 * through the question to the counting score. The second installs a recording renderer and checks
 * the size it was asked to prepare.
 */
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Startup;

namespace Velvetine.Game.Tests.GameplayUI;

/// <summary>What the visit's start makes ready so that the question, the shot and the counting score draw nothing new.</summary>
public sealed class CapturePreparationTests
{
    [Fact]
    public void After_the_visits_start_the_camera_question_and_the_counting_score_draw_only_what_it_handed_up()
    {
        using var visit = new CaptureVisit(mannequin: true);
        visit.Screen.PrepareCapture();
        // Known is whatever waits for upload or is drawn already, each with its version at this
        // moment; a later redraw of the same texture raises a mismatch.
        var known = visit.Session.World.Rendering.PendingUploads.Concat(Drawn(visit)).Distinct().ToDictionary(texture => texture, texture => texture.Version);
        visit.Session.Step();

        visit.Session.Click("btnCapture");
        visit.Session.StepSeconds(0.4f);
        Assert.True(GameManager.instance!.uiController!.popupWarning!.SceneObject.ActiveSelf);
        AssertNothingNew(visit, known);

        visit.Session.Click("btnConfirm");
        visit.ToShot();
        // The result screen's own textures are accepted from here on, but the digits and score
        // texts are filtered out, so they pass only if the start had prepared them. Textures known
        // before keep their old version, so a change since then still fails.
        known = Drawn(visit).Where(texture => texture.Name is not "digits" && !texture.Name.StartsWith("text:score", StringComparison.Ordinal))
            .Concat(known.Keys).Distinct().ToDictionary(texture => texture, texture => known.TryGetValue(texture, out var version) ? version : texture.Version);
        for (var frame = 0; frame < 30; frame++)
        {
            // Makes sure the score is really being drawn, since the check below would also pass on
            // a screen without it.
            Assert.Contains(Drawn(visit), texture => texture.Name == "digits");
            AssertNothingNew(visit, known);
            visit.Session.Step();
        }

        visit.WaitForPhoto();
    }

    [Fact]
    public void The_visits_start_has_the_host_make_ready_its_target_for_the_photo()
    {
        var pictures = new PreparedSizes();
        // The renderer is put in before the session starts, because the preparation under test
        // happens during that start.
        using var session = new Salon.SalonSession(beforeStart: world => world.Rendering.PictureRenderer = pictures);

        Assert.Contains((ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight), pictures.Sizes);
    }

    private static List<Texture> Drawn(CaptureVisit visit)
    {
        var list = new DrawList();
        visit.Session.World.Rendering.BuildScreen(list);
        return [.. list.Items.Select(item => item.Texture).Distinct()];
    }

    /// <summary>
    /// Fails in two cases: the texture is missing from the dictionary, or it is there with another
    /// version.
    /// </summary>
    private static void AssertNothingNew(CaptureVisit visit, Dictionary<Texture, int> known) =>
        Assert.All(Drawn(visit), texture => Assert.True(
            known.TryGetValue(texture, out var version) && version == texture.Version,
            $"{texture.Name} was drawn or changed after the visit's start"));

    private sealed class PreparedSizes : IPictureRenderer
    {
        public List<(int Width, int Height)> Sizes { get; } = [];

        /// <summary>
        /// The test only asks for preparation, so a drawing that starts anyway stops it at once.
        /// </summary>
        public IPictureDrawing Start(DrawList list, Texture target) => throw new InvalidOperationException("No photo is taken here.");

        public void Prepare(int width, int height) => Sizes.Add((width, height));
    }
}
