/*
 * Registers a yes-or-no dialog and a notice as templates, each with a builder method that makes
 * its own canvas. Both builders lay a dim over the screen, centre a panel on it, fill it with
 * empty labels and hand those parts to a controller component. The confirm dialog is wired both
 * ways: its buttons call the controller, and the controller's show and hide events switch the
 * canvas. Register has to run before either template is looked up by name.
 */
using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Frontend;

/// <summary>The yes-or-no question and the notice window of every screen, in the kit's look.</summary>
public static class DialogTemplates
{
    // Dialogs lie above every screen but under the loading overlay.
    private const int DialogSortOrder = 900;
    private const float DimAlpha = 0.6f;

    public static void Register()
    {
        Resources.Add(ConfirmDialogUI.TemplateName, new Template(ConfirmDialogUI.TemplateName, Confirm));
        Resources.Add(WindowMessage.TemplateName, new Template(WindowMessage.TemplateName, Notice));
    }

    private static SceneObject Confirm()
    {
        Canvas canvas = Kit.Screen(ConfirmDialogUI.TemplateName, DialogSortOrder);
        canvas.Rect.Stretch();
        Transform root = canvas.Transform;
        Image dim = Dim(root);
        UiRect panel = Kit.Panel(root, "Panel", new Vector2(980, 460));
        panel.Anchor = new Vector2(0.5f, 0.5f);
        // Offsets count from the panel's centre, so the rectangles are kept apart by hand: the
        // title spans y 115 to 185 and the message -55 to 115. A taller message needs the title
        // moved too.
        Label title = Text(panel.Transform, TextStyle.Title, new Vector2(0, 150), new Vector2(880, 70));
        Label message = Text(panel.Transform, TextStyle.Body, new Vector2(0, 30), new Vector2(880, 170));
        message.Wrap = true;
        message.RichText = true;

        KitButton yes = Kit.Button(panel.Transform, "", ButtonStyle.Primary, 300);
        yes.Rect.Anchor = new Vector2(0.5f, 0f);
        yes.Rect.AnchoredPosition = new Vector2(-170, 90);
        KitButton no = Kit.Button(panel.Transform, "", ButtonStyle.Secondary, 300);
        no.Rect.Anchor = new Vector2(0.5f, 0f);
        no.Rect.AnchoredPosition = new Vector2(170, 90);
        // Takes the place of the normal no instead of standing beside it: 210 less half of 380 and
        // 170 less half of 300 both give a left edge of 20. Both go to the controller, as nothing
        // here hides either one.
        KitButton bigNo = Kit.Button(panel.Transform, "", ButtonStyle.Secondary, 380, height: 84);
        bigNo.Rect.Anchor = new Vector2(0.5f, 0f);
        bigNo.Rect.AnchoredPosition = new Vector2(210, 96);
        yes.Object.Name = "Button Yes";
        no.Object.Name = "Button No";
        bigNo.Object.Name = "Button Big No";
        foreach (KitButton b in new[] { yes, no, bigNo })
        {
            b.FitLabel().label!.RichText = true;
        }

        var dialog = new ConfirmDialogUI
        {
            titleTxt = title, messageTxt = message, btn1Txt = yes.label, btn2Txt = no.label, btnBigTxt = bigNo.label,
            normalButton = no, bigButton = bigNo, backgroundImage = dim,
        };
        yes.onClick.Wire(dialog.Confirm);
        no.onClick.Wire(dialog.Deny);
        bigNo.onClick.Wire(dialog.Deny);
        Sound(yes, ButtonAudio.AudioEffect.Confirm);
        Sound(no, ButtonAudio.AudioEffect.Cancel);
        Sound(bigNo, ButtonAudio.AudioEffect.Cancel);
        // The canvas, not the object, goes on and off: the dialog must exist, switched off, before its first show.
        dialog.onShow.Wire(() => canvas.Enabled = true);
        dialog.onHide.Wire(() => canvas.Enabled = false);
        // Switched off before the controller joins the object, so the template starts hidden until
        // onShow is raised.
        canvas.Enabled = false;
        canvas.Object.Add(dialog);
        return canvas.Object;
    }

    /// <summary>The answer's own sound: a yes confirms, a no cancels.</summary>
    private static void Sound(KitButton button, ButtonAudio.AudioEffect effect) => button.onClick.Wire(button.Object.Add(new ButtonAudio { Sfx = effect }).Play);

    private static SceneObject Notice()
    {
        Canvas canvas = Kit.Screen(WindowMessage.TemplateName, DialogSortOrder);
        canvas.Rect.Stretch();
        Transform root = canvas.Transform;
        Dim(root);
        UiRect panel = Kit.Panel(root, "Panel", new Vector2(980, 440));
        panel.Anchor = new Vector2(0.5f, 0.5f);
        Label title = Text(panel.Transform, TextStyle.Title, new Vector2(0, 140), new Vector2(880, 70));
        Label message = Text(panel.Transform, TextStyle.Body, new Vector2(0, 10), new Vector2(880, 180));
        message.Wrap = true;
        message.RichText = true;
        Label foot = Text(panel.Transform, TextStyle.Caption, new Vector2(0, -160), new Vector2(880, 40));
        foot.Color = Theme.Accent;
        Image icon = Kit.Icon(panel.Transform, IconKind.Info, 64, Theme.Accent);
        icon.Rect.Anchor = new Vector2(0.5f, 1f);
        icon.Rect.AnchoredPosition = new Vector2(0, -20);
        // Hidden from the start, so a notice has no icon until centerIcon is enabled.
        icon.Enabled = false;
        // Unlike the confirm dialog, the canvas is left enabled and has no show or hide handler
        // wired to it.
        canvas.Object.Add(new WindowMessage { titleTxt = title, msgTxt = message, footTxt = foot, centerIcon = icon });
        return canvas.Object;
    }

    /// <summary>
    /// Both builders call this before making the panel, which puts the dim ahead of the panel among
    /// the root's children; keep that order.
    /// </summary>
    private static Image Dim(Transform root)
    {
        UiRect dim = Kit.Element(root, "Dim", Vector2.Zero);
        dim.Stretch();
        return dim.Object.Add(new Image { Color = new Color(0, 0, 0, DimAlpha) });
    }

    private static Label Text(Transform parent, TextStyle style, Vector2 at, Vector2 size)
    {
        Label label = Kit.Label(parent, "", style, Theme.Text, Alignment.MiddleCenter);
        label.Rect.Anchor = new Vector2(0.5f, 0.5f);
        label.Rect.SizeDelta = size;
        label.Rect.AnchoredPosition = at;
        return label;
    }
}
