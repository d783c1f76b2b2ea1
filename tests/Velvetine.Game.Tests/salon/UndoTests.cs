/*
 * Checks the visit's history by comparing looks: VisitLook.Capture is taken before and after a
 * step, and undo and redo must lead back to a look that matches. Do performs one step of a given
 * kind through keys, strokes, icon drags or palette calls, and Prepare first brings about what
 * that step needs. A stroke or drag counts as a step only after the strands have settled, so the
 * helpers wait out Settle before returning, and tests can read the history counts at once.
 */
using System.Numerics;
using Velvetine.Engine.Input;
using Velvetine.Game.Art.Sound;
using Velvetine.Game.Audio;
using Velvetine.Game.Data;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;
using Velvetine.Game.Startup;

namespace Velvetine.Game.Tests.Salon;

/// <summary>Undo and redo of the styling steps of a visit, by the undo button and the keys.</summary>
public sealed class UndoTests
{
    /// <summary>
    /// The kinds of change a visit can take back, each with its own case in Do.
    /// </summary>
    public enum Step
    {
        Cut,
        Spray,
        Shampoo,
        HatOnFromIcon,
        HatOff,
        GlassesFromPalette,
        Clothes,
        Backdrop,
    }

    /// <summary>
    /// Hands every enum value to the theory, so a new Step without a case in Do changes nothing and
    /// fails the check that the looks differ.
    /// </summary>
    public static TheoryData<Step> Steps => new(Enum.GetValues<Step>());

    [Theory]
    [MemberData(nameof(Steps))]
    public void One_step_is_taken_back_by_the_undo_button_and_done_again_by_redo(Step step)
    {
        using var session = new SalonSession(mannequin: false);
        var salon = session.Salon;
        // Runs before the first look and count are taken, so a hat put on only to be taken off is
        // not part of the measured step; undoBefore is then 1 rather than 0.
        Prepare(session, step);
        var before = VisitLook.Capture(salon)!;
        var undoBefore = salon.History.UndoCount;

        Do(session, step);
        var after = VisitLook.Capture(salon)!;
        // Without a visible change, the undo check below would pass even if undo did nothing.
        Assert.False(before.LooksLike(after));
        Assert.Equal(undoBefore + 1, salon.History.UndoCount);
        // Score and used items are read after the step, not before: undo takes back the look but
        // leaves these two as the step made them.
        var score = salon.pictureScore;
        var used = salon.itemUsed.ToArray();

        session.Click("btnUndo");
        Assert.True(before.LooksLike(VisitLook.Capture(salon)!), "undo");
        Assert.Equal(SoundArt.ButtonSound, AudioManager.inst!.Played[^1]);
        Assert.Equal((undoBefore, 1), (salon.History.UndoCount, salon.History.RedoCount));
        Assert.Equal(score, salon.pictureScore);
        Assert.Equal(used, salon.itemUsed);

        session.Key(Key.Y, KeyModifiers.Control);
        Assert.True(after.LooksLike(VisitLook.Capture(salon)!), "redo");
        Assert.Equal((undoBefore + 1, 0), (salon.History.UndoCount, salon.History.RedoCount));
    }

    [Fact]
    public void Ctrl_Z_goes_back_step_by_step_and_Ctrl_Shift_Z_forward_again()
    {
        using var session = new SalonSession(mannequin: false);
        var salon = session.Salon;
        // Entry i is the look after i steps, so three steps give four entries, with the untouched
        // start at 0.
        var looks = new List<VisitLook> { VisitLook.Capture(salon)! };
        foreach (var step in new[] { Step.Cut, Step.Spray, Step.HatOnFromIcon })
        {
            Do(session, step);
            looks.Add(VisitLook.Capture(salon)!);
        }

        // The last entry is the look already on show, so the first undo must lead to the one
        // before it, index 2 of 0 to 3.
        for (var back = looks.Count - 2; back >= 0; back--)
        {
            session.Key(Key.Z, KeyModifiers.Control);
            Assert.True(looks[back].LooksLike(VisitLook.Capture(salon)!), $"undo to {back}");
        }

        // One undo more than there were steps: with the history empty, the key must leave the
        // starting look alone.
        session.Key(Key.Z, KeyModifiers.Control);
        Assert.True(looks[0].LooksLike(VisitLook.Capture(salon)!));

        // Two redos from the start lead to entry 2, the cut and sprayed look without the hat.
        session.Key(Key.Z, KeyModifiers.Control | KeyModifiers.Shift);
        session.Key(Key.Z, KeyModifiers.Control | KeyModifiers.Shift);
        Assert.True(looks[2].LooksLike(VisitLook.Capture(salon)!));
    }

    [Fact]
    public void A_plain_Z_or_Y_without_Ctrl_undoes_nothing()
    {
        using var session = new SalonSession(mannequin: false);
        Do(session, Step.Spray);
        var sprayed = VisitLook.Capture(session.Salon)!;

        session.Key(Key.Z);
        // Shift is held here to show that a modifier other than Ctrl does not turn the key into
        // redo.
        session.Key(Key.Y, KeyModifiers.Shift);

        Assert.True(sprayed.LooksLike(VisitLook.Capture(session.Salon)!));
        Assert.Equal(1, session.Salon.History.UndoCount);
    }

    [Fact]
    public void A_new_step_after_undo_clears_redo()
    {
        using var session = new SalonSession(mannequin: false);
        Do(session, Step.Cut);
        session.Key(Key.Z, KeyModifiers.Control);
        Assert.Equal(1, session.Salon.History.RedoCount);

        Do(session, Step.Spray);

        Assert.Equal((1, 0), (session.Salon.History.UndoCount, session.Salon.History.RedoCount));
    }

    [Fact]
    public void Fifty_five_steps_can_all_be_taken_back_and_a_new_visit_starts_with_none()
    {
        using var session = new SalonSession(mannequin: false);
        var salon = session.Salon;
        var start = VisitLook.Capture(salon)!;
        var palette = PageSwiper.Instance!;
        for (var i = 0; i < 55; i++)
        {
            // The two ids alternate so that each call changes the glasses and makes a step of its
            // own.
            palette.InitItemChoice(i % 2 == 0 ? 11 : 12, ACCESSORIES_TYPE.glasses);
        }

        Assert.Equal(55, salon.History.UndoCount);
        for (var i = 0; i < 55; i++)
        {
            Assert.True(salon.Undo());
        }

        // Undo tells by its result whether there was a step to take back, so the fifty-sixth call
        // returns false.
        Assert.False(salon.Undo());
        Assert.True(start.LooksLike(VisitLook.Capture(salon)!));

        // All the steps have been undone by now, so a fresh one gives the replay an undo entry to
        // clear.
        Do(session, Step.Cut);
        GameManager.instance!.uiController!.GamePlayUI!.ReplayFunc();
        Assert.Equal((0, 0), (salon.History.UndoCount, salon.History.RedoCount));
    }

    /// <summary>A worn accessory dropped back inside its zone sits in its slot again, as it did: the look is unchanged.</summary>
    [Fact]
    public void A_worn_hat_dragged_about_and_dropped_on_the_head_again_is_no_step_and_dragged_off_it_is_one()
    {
        using var session = new SalonSession(mannequin: false);
        Do(session, Step.HatOnFromIcon);
        var salon = session.Salon;
        var worn = VisitLook.Capture(salon)!;

        // Close to (0, 6), where the hat was first dropped, so still within its zone; (6, −2)
        // further down is well outside it.
        DragWornHat(session, 0.3f, 6.2f);
        Assert.True(worn.LooksLike(VisitLook.Capture(salon)!));
        Assert.Equal(1, salon.History.UndoCount);

        DragWornHat(session, 6f, -2f);
        Assert.Equal(2, salon.History.UndoCount);
        salon.Undo();
        Assert.True(worn.LooksLike(VisitLook.Capture(salon)!));
    }

    [Fact]
    public void A_stroke_that_changes_nothing_is_no_step()
    {
        using var session = new SalonSession(mannequin: false);
        session.Key(Key.Digit6);

        // Far from the hair, so the scissors are pressed and released without touching a strand.
        session.Press(-6f, -3f);
        session.StepSeconds(0.2f);
        session.Release();
        session.StepSeconds(Settle);

        Assert.Equal(0, session.Salon.History.UndoCount);
    }

    /// <summary>
    /// Drags the hat from its slot to the given point and waits for the step to end. A hat must be
    /// worn, since the first child of the slot is taken without a check.
    /// </summary>
    private static void DragWornHat(SalonSession session, float x, float y)
    {
        // Empties the hand first, so that the press picks up the hat instead of using a tool.
        session.Key(Key.N);
        var worn = session.Character.hatSlot!.Children[0].GetComponent<AccInGameController>()!;
        var centre = worn.boxCol!.WorldBox.Center;
        session.Press(centre.X, centre.Y);
        session.MoveTo(x, y);
        session.MoveTo(x, y);
        session.Release();
        session.StepSeconds(Settle);
    }

    /// <summary>
    /// Read from the collider at the moment of use, because a strand's box moves and scales with
    /// the strand.
    /// </summary>
    private static Vector2 OnStrand(SalonSession session, int index) => session.Character.hairList[index].col!.WorldBox.Center;

    private static void Prepare(SalonSession session, Step step)
    {
        if (step is Step.HatOff)
        {
            Do(session, Step.HatOnFromIcon);
        }
    }

    /// <summary>
    /// Performs one step and returns once it is in the history. Cut, spray and shampoo each work on
    /// a strand of their own, 0, 1 and 2, so steps done in a row in one session start from
    /// different strands.
    /// </summary>
    private static void Do(SalonSession session, Step step)
    {
        var palette = PageSwiper.Instance!;
        switch (step)
        {
            case Step.Cut:
                session.Key(Key.Digit6);
                Stroke(session, OnStrand(session, 0), 0.4f);
                break;
            case Step.Spray:
                // A colour other than the strand's own.
                var colour = session.Character.hairList[1]._hairColor;
                // Presses C at least once and again while the spray matches the strand, as
                // spraying its own colour would change nothing. On a strand of colour 0 the first
                // press picks color_0, so a second one is needed.
                do
                {
                    session.Key(Key.C);
                }
                while (session.Salon._typeChoice - ITEM_TYPE.color_0 == colour);

                Stroke(session, OnStrand(session, 1), 0.2f);
                break;
            case Step.Shampoo:
                session.Key(Key.Digit1);
                Stroke(session, OnStrand(session, 2), 0.4f);
                break;
            case Step.HatOnFromIcon:
                session.Key(Key.N);
                session.DragIconTo(new AccessoryIcons(session.World).Add(ACCESSORIES_TYPE.hat, 17), 0f, 6f);
                session.StepSeconds(Settle);
                break;
            case Step.HatOff:
                DragWornHat(session, 6f, -2f);
                break;
            case Step.GlassesFromPalette:
                // Called on the palette directly, with no stroke or drag that has to settle, so a
                // single frame is enough.
                palette.InitItemChoice(11, ACCESSORIES_TYPE.glasses);
                session.Step();
                break;
            case Step.Clothes:
                palette.InitItemChoice(3, ACCESSORIES_TYPE.clothes);
                session.Step();
                break;
            case Step.Backdrop:
                palette.OnClickDone();
                // Gives the salon time to move on after Done before the backdrop cells are filled
                // and clicked.
                session.StepSeconds(1.2f);
                var bags = GameManager.instance!.uiController!.GamePlayUI!.changeBgHolder!;
                bags.InitItemInPanelSelectBg();
                bags.listItemBag.First(cell => !cell._isDailyLock && cell.id != ItemBagBgController.PlainBackground).OnClickItem();
                session.Step();
                break;
        }
    }

    /// <summary>A released stroke's step ends once the strands it left have sprung back.</summary>
    private const float Settle = GameController.StepSettleSeconds + 0.05f;

    /// <summary>
    /// Holds the tool on one spot for the given time, since tools work frame by frame, then moves
    /// 0.2 aside and lets go. The final wait lets the step enter the history before the caller
    /// looks at it.
    /// </summary>
    private static void Stroke(SalonSession session, Vector2 at, float seconds)
    {
        session.Press(at.X, at.Y);
        session.StepSeconds(seconds);
        session.MoveTo(at.X + 0.2f, at.Y);
        session.Release();
        session.StepSeconds(Settle);
    }
}
