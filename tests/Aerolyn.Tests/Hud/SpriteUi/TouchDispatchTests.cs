/*
 * Feeds fingers to the toolkit and checks which button reacts, in what order its events arrive and
 * which texture frame it shows. Most tests call lookAtTouch with one finger per step, so each call
 * stands for one frame of a touch, and the Button helper records the events in a journal. A touch
 * belongs to the button it began on until it ends or leaves that button. The later tests cover the
 * touch area itself, progress bars, and the whole way from mouse input to a tap.
 */
namespace Aerolyn.Tests.Hud.SpriteUi;

public sealed class TouchDispatchTests
{
    private static Finger At(FingerPhase phase, float x, float y, int id = 1) => new(id, new Vector2(x, y), Vector2.Zero, phase);

    /// <summary>
    /// Uses a 40 x 40 normal image and a different pressed image, so a test can tell the state from
    /// the texture frame. The journal keeps down, up and tap in the order they are raised, which
    /// lets one comparison check both order and count.
    /// </summary>
    private static (UIButton Button, List<string> Journal) Button(SpriteRig rig, int x, int y, int depth, string label)
    {
        var journal = new List<string>();
        UIButton b = UIButton.create(rig.Toolkit, "square.png", "bar.png", x, y, depth);
        b.onTouchDown += _ => journal.Add(label + " down");
        b.onTouchUp += _ => journal.Add(label + " up");
        b.onTouchUpInside += _ => journal.Add(label + " tap");
        return (b, journal);
    }

    [Fact]
    public void The_nearer_of_two_overlapping_buttons_takes_the_touch_unless_it_is_hidden()
    {
        using var rig = new SpriteRig();
        (UIButton far, List<string> farJournal) = Button(rig, 0, 0, 5, "far");
        (UIButton near, List<string> nearJournal) = Button(rig, 10, 10, 2, "near");
        // Touchable sprites are sorted by depth, nearest first, so depth 2 precedes 5 although it
        // was added later.
        Assert.Same(near, rig.Toolkit.touchableSprites[0]);

        // The point (20, 20) lies in both buttons, which cover 0..40 and 10..50. Only the near one
        // may record the touch.
        rig.Toolkit.lookAtTouch(At(FingerPhase.Began, 20, 20));
        rig.Toolkit.lookAtTouch(At(FingerPhase.Ended, 20, 20));
        Assert.Equal(["near down", "near up", "near tap"], nearJournal);

        near.hidden = true;
        rig.Toolkit.lookAtTouch(At(FingerPhase.Began, 20, 20));
        rig.Toolkit.lookAtTouch(At(FingerPhase.Ended, 20, 20));
        Assert.Equal(["far down", "far up", "far tap"], farJournal);
        Assert.False(far.highlighted);
    }

    [Fact]
    public void A_finger_dragged_off_a_button_ends_its_touch_there_without_a_tap()
    {
        using var rig = new SpriteRig();
        (UIButton b, List<string> journal) = Button(rig, 0, 0, 1, "b");
        rig.Toolkit.lookAtTouch(At(FingerPhase.Began, 10, 10));
        Assert.True(b.highlighted);
        Assert.Equal(rig.Toolkit.uvRectForFilename("bar.png"), b.uvFrame);
        // Leaving the button raises up but no tap, and the normal image returns at once, before
        // the finger is lifted.
        rig.Toolkit.lookAtTouch(At(FingerPhase.Moved, 100, 100));
        Assert.Equal(["b down", "b up"], journal);
        Assert.Equal(rig.Toolkit.uvRectForFilename("square.png"), b.uvFrame);

        // Coming back with the same finger does not start a new touch, so neither a second down
        // nor a tap may be added.
        rig.Toolkit.lookAtTouch(At(FingerPhase.Moved, 10, 10));
        rig.Toolkit.lookAtTouch(At(FingerPhase.Ended, 10, 10));
        Assert.Equal(["b down", "b up"], journal);
    }

    [Fact]
    public void Sliding_onto_a_button_starts_a_touch_only_where_the_button_allows_it_and_from_the_next_frame()
    {
        using var rig = new SpriteRig();
        (UIButton first, List<string> firstJournal) = Button(rig, 0, 0, 1, "first");
        (UIButton second, List<string> secondJournal) = Button(rig, 100, 0, 1, "second");
        // Begins over neither button, so no sprite owns the finger when it slides onto the second
        // one.
        rig.Toolkit.lookAtTouch(At(FingerPhase.Began, 300, 300));
        rig.Toolkit.lookAtTouch(At(FingerPhase.Moved, 110, 10));
        Assert.Empty(secondJournal);

        second.allowTouchBeganWhenMovedOver = true;
        // With sliding allowed, a finger resting on the button is enough to start the touch; it
        // need not move again.
        rig.Toolkit.lookAtTouch(At(FingerPhase.Stationary, 110, 10));
        Assert.Equal(["second down"], secondJournal);
        rig.Toolkit.lookAtTouch(At(FingerPhase.Ended, 110, 10));

        rig.Toolkit.lookAtTouch(At(FingerPhase.Began, 10, 10));
        // This call only ends the first button's touch. The second journal still holds just the
        // three entries of the earlier touch, and the next move is what adds a new down.
        rig.Toolkit.lookAtTouch(At(FingerPhase.Moved, 110, 10));
        Assert.Equal(["first down", "first up"], firstJournal);
        Assert.Equal(["second down", "second up", "second tap"], secondJournal);
        rig.Toolkit.lookAtTouch(At(FingerPhase.Moved, 115, 10));
        Assert.Equal("second down", secondJournal[^1]);
        Assert.False(first.highlighted);
    }

    [Fact]
    public void A_button_without_a_pressed_frame_keeps_its_normal_one()
    {
        using var rig = new SpriteRig();
        UIUVRect normal = rig.Toolkit.uvRectForFilename("square.png");
        // A zero rectangle means there is no pressed image. The button still becomes highlighted,
        // but its texture frame must not change to the empty rectangle.
        var b = new UIButton(rig.Toolkit, new Rect(0, 0, 40, 40), 1, normal, UIUVRect.zero);
        rig.Toolkit.lookAtTouch(At(FingerPhase.Began, 5, 5));
        Assert.True(b.highlighted);
        Assert.Equal(normal, b.uvFrame);
    }

    [Fact]
    public void A_touch_frame_is_cut_at_the_screen_edges_and_grows_by_its_offsets()
    {
        using var rig = new SpriteRig();
        (UIButton edge, _) = Button(rig, (int)Screen.Width - 20, 100, 1, "edge");
        // Half of the 40-wide button is beyond the right edge, which leaves a touch width of 20.
        Assert.Equal(new Rect(Screen.Width - 20, 100, 20, 40), edge.touchFrame);
        (UIButton gone, _) = Button(rig, -100, 100, 1, "gone");
        // Spanning -100 to -60, the button is wholly off screen. Its frame shrinks to no width,
        // and the hit test must then fail even on the screen edge.
        Assert.Equal(0f, gone.touchFrame.Width);
        Assert.False(gone.hitTest(new Vector2(0, 110)));

        (UIButton grown, _) = Button(rig, 200, 200, 1, "grown");
        grown._normalTouchOffsets = new UIEdgeOffsets(5, 5, 5, 5);
        grown.position = new Vector3(200, -200, 1);
        // The 40 x 40 button at (200, 200) accepts touches from 195 to 245 with offsets of 5, so a
        // point outside its image still hits.
        Assert.True(grown.hitTest(new Vector2(196, 244)));
    }

    [Fact]
    public void A_progress_bar_squeezes_to_its_value_and_ignores_values_it_already_has()
    {
        using var rig = new SpriteRig();
        UIProgressBar bar = UIProgressBar.create(rig.Toolkit, "bar.png", 10, 20, false, 1);
        Assert.Equal(0f, bar.width);
        rig.Frame();
        // The bar starts at 0, so this assignment is no change and must not mark the vertices for
        // an upload. The frame before it cleared the flag raised by creating the bar.
        bar.value = 0f;
        Assert.False(rig.Toolkit.vertsChanged);

        // Values above 1 are held at 1, which is the full 100 pixels.
        bar.value = 1.5f;
        Assert.Equal(1f, bar.value);
        Assert.Equal(100f, bar.width);
        bar.value = 0.25f;
        // A quarter of 100 is 25, so the right edge is at 10 + 25 = 35, and the 10-pixel height
        // puts the bottom at -30.
        Assert.Equal(new Vector3(35, -30, 1), rig.Quad(bar)[2]);

        UIProgressBar leftward = UIProgressBar.create(rig.Toolkit, "bar.png", 10, 20, true, 1);
        leftward.value = 0.5f;
        // A leftward bar keeps its right edge, 10 + 100 = 110, and grows from there: at one half
        // the other edge is at 60. Its first corner is therefore on the right.
        Assert.Equal(new Vector3(110, -20, 1), rig.Quad(leftward)[0]);
        Assert.Equal(new Vector3(60, -30, 1), rig.Quad(leftward)[2]);
    }

    [Fact]
    public void A_mouse_click_through_the_input_taps_a_button_once()
    {
        using var rig = new SpriteRig();
        (_, List<string> journal) = Button(rig, 100, 100, 1, "b");
        SpriteRig.Input.PointerMoved(new Vector2(110, 110));
        // Press and release both arrive before a frame runs. The input must still deliver them as
        // a began and an ended touch, or the click would be lost.
        SpriteRig.Input.PointerButton(0, true);
        SpriteRig.Input.PointerButton(0, false);
        rig.Frames(4);
        Assert.Equal(["b down", "b up", "b tap"], journal);
    }
}
