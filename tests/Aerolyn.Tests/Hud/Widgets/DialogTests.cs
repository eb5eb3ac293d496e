/*
 * Checks the confirm dialog and the message window: how they answer to buttons, taps and the back
 * key, and when their callbacks run. Both are reached through a static Instance built from a
 * registered template, so each test creates the rig, calls RegisterTemplates and only then asks
 * for the dialog. An open dialog takes the back key before handlers registered earlier. Both hide
 * before running a callback, which lets the callback open the same dialog again.
 */
using Aerolyn.Tests.Engine.Ui;

namespace Aerolyn.Tests.Hud.Widgets;

public sealed class DialogTests
{
    // Minimal templates: the dialogs' behaviour does not depend on their look.
    private static void RegisterTemplates()
    {
        Resources.Add(Localization.GlobalTableName, new TextAsset(Localization.GlobalTableName,
            "<texts><ING_TOUCH><en-US>Touch to continue</en-US></ING_TOUCH></texts>"));
        Resources.Add(ConfirmDialogUI.TemplateName, new Template(ConfirmDialogUI.TemplateName, () =>
        {
            var root = new SceneObject("ConfirmDialogUI");
            root.Add(new Canvas());
            Image background = new SceneObject("Background", root.Transform).Add(new Image { Color = new Color(0, 0, 0, 0.6f) });
            Label Text(string name) => new SceneObject(name, root.Transform).Add(new Label());
            Button Deny(string name) => new SceneObject(name, root.Transform).Add(new Button());
            var dialog = new ConfirmDialogUI
            {
                titleTxt = Text("Title"), messageTxt = Text("Message"), btn1Txt = Text("Yes"), btn2Txt = Text("No"),
                btnBigTxt = Text("BigNo"), normalButton = Deny("NoButton"), bigButton = Deny("BigNoButton"), backgroundImage = background,
            };
            // The canvas follows the dialog's events. These handlers, like the labels and buttons
            // above, are set before the dialog joins the scene object, so they are in place for
            // whatever runs on joining.
            dialog.onShow.Wire(() => root.Get<Canvas>()!.Enabled = true);
            dialog.onHide.Wire(() => root.Get<Canvas>()!.Enabled = false);
            root.Add(dialog);
            return root;
        }));
        Resources.Add(WindowMessage.TemplateName, new Template(WindowMessage.TemplateName, () =>
        {
            var root = new SceneObject("MsgWindow");
            root.Add(new Canvas());
            Label Text(string name) => new SceneObject(name, root.Transform).Add(new Label());
            root.Add(new WindowMessage { titleTxt = Text("Title"), msgTxt = Text("Message"), footTxt = Text("Foot") });
            return root;
        }));
    }

    [Fact]
    public void The_back_key_answers_no_and_reaches_nothing_below_the_dialog()
    {
        using var rig = new SpriteRig();
        RegisterTemplates();
        var journal = new List<string>();
        // Registered before the dialog is shown, so it sits lower in the back-key order and must
        // stay silent while the dialog is open.
        var below = new BackButtonEvent();
        below.OnBackButton.Wire(() => journal.Add("below"));
        new SceneObject("screen").Add(below);

        ConfirmDialogUI dialog = ConfirmDialogUI.Instance;
        Assert.False(dialog.Enabled);
        // The flag false selects the normal deny button and hides the big one, yet both labels
        // receive the text.
        dialog.Show("Quit?", "Really?", "Yes", "No", () => journal.Add("yes"), () => journal.Add("no"), false, -1);
        Assert.Equal("No", dialog.btnBigTxt!.Text);
        Assert.True(dialog.normalButton!.Object.ActiveSelf);
        Assert.False(dialog.bigButton!.Object.ActiveSelf);
        rig.Tap(Key.Escape);
        Assert.Equal(["no"], journal);
        Assert.False(dialog.Enabled);

        // With the dialog gone, the same key reaches the handler below, which shows that the
        // dialog gave up its place.
        rig.Tap(Key.Escape);
        Assert.Equal(["no", "below"], journal);
    }

    [Fact]
    public void An_answer_runs_after_the_dialog_hid_so_it_may_ask_again()
    {
        using var rig = new SpriteRig();
        RegisterTemplates();
        ConfirmDialogUI dialog = ConfirmDialogUI.Instance;
        int asked = 0;
        // The yes callback shows the dialog again. This does not loop by itself, because each
        // round needs a Confirm.
        void Ask() => dialog.Show("Again?", "", "Yes", "No", () => { asked++; Ask(); }, null, true, 0f);
        Ask();
        // A second Show while the dialog is open replaces the first. It must not register the
        // dialog twice for the back key, or one entry would remain after hiding.
        dialog.Show("Again?", "", "Yes", "No", () => { asked++; Ask(); }, null, true, 0f);
        Assert.Single(BackButtonStack.Instance!.handlers, h => h == dialog);
        dialog.Confirm();
        Assert.Equal(1, asked);
        // If the dialog hid after its callback, it would close the question just asked and be
        // disabled here.
        Assert.True(dialog.Enabled);
        Assert.Equal(0f, dialog.backgroundImage!.Color.A);

        // The last argument is the background's opacity. 0 made it clear above, and a negative
        // value brings back the template's own 0.6.
        dialog.Show("t", "m", null, null, false, -1);
        Assert.Equal(0.6f, dialog.backgroundImage.Color.A, 4);
    }

    /// <summary>
    /// The cases are a tap alone, the back key alone, and both together; the last one shows that
    /// two closing inputs still run the action once.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_message_window_closes_by_a_tap_or_the_back_key_only_after_its_wait_and_runs_its_action_once(bool tap, bool back)
    {
        using var rig = new SpriteRig();
        RegisterTemplates();
        var pointer = new TestPointer(rig.Engine);
        int closed = 0;
        WindowMessage window = WindowMessage.Instance;
        window.Show("Notice", "No video", () => closed++);
        Assert.True(window.IsShown);
        // A tap straight after opening comes within the wait and is ignored, so the touch that led
        // to the window cannot close it.
        pointer.Click(new Vector2(100, 100));
        Assert.True(window.IsShown);

        rig.Advance(0.6);
        // In the tap-only case this reports the key as up, which changes nothing.
        SpriteRig.Input.KeyChanged(Key.Escape, back);
        if (tap)
        {
            pointer.Click(new Vector2(100, 100));
        }
        else
        {
            rig.Frame();
        }

        SpriteRig.Input.KeyChanged(Key.Escape, false);
        // Extra frames give a second close the chance to show itself before the count is checked.
        rig.Frames(2);
        Assert.False(window.IsShown);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void An_action_that_opens_the_window_again_keeps_the_new_window_and_its_action()
    {
        using var rig = new SpriteRig();
        RegisterTemplates();
        var journal = new List<string>();
        WindowMessage window = WindowMessage.Instance;
        // The action runs while the first window is closing. Its title and callback must be
        // cleared before that, or the clean-up would wipe those of the second window.
        window.Show("first", "", () =>
        {
            journal.Add("first");
            WindowMessage.Instance.Show("second", "", () => journal.Add("second"));
        });
        rig.Advance(0.6);
        rig.Tap(Key.Escape);
        Assert.Equal(["first"], journal);
        // The variable still points to the shared window, which now carries the second text.
        Assert.True(window.IsShown);
        Assert.Equal("second", window.titleTxt!.Text);
        // The reopened window starts a new wait, so time has to pass again before the key closes
        // it.
        rig.Advance(0.6);
        rig.Tap(Key.Escape);
        Assert.Equal(["first", "second"], journal);
    }

    [Fact]
    public void Getting_the_window_hides_an_open_one_without_its_action_and_sets_the_touch_footer()
    {
        using var rig = new SpriteRig();
        RegisterTemplates();
        int closed = 0;
        WindowMessage.Instance.Show("first", "", () => closed++);
        // Reading Instance is not neutral: it hides an open window and discards its action. Tests
        // that need the window to stay open therefore keep the reference they first got.
        WindowMessage again = WindowMessage.Instance;
        Assert.False(again.IsShown);
        Assert.Equal(0, closed);
        Assert.Equal(Localization.GlobalStr(WindowMessage.FooterKey), again.footTxt!.Text);
    }
}
