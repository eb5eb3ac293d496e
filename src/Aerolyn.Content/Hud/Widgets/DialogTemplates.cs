/*
 * Builds the object trees for a yes-or-no dialog and a message window, and registers the build
 * methods as templates under the names their components declare. Each builder makes a full-screen
 * canvas, a dimmed backdrop and a centred panel, then hands the labels, buttons and images to the
 * component that runs the pop-up. The dialog toggles a child holding its visuals, while the window
 * puts its parts straight on the canvas. Text, Place, Dim and Sound keep the two alike.
 */
using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Hud;

/// <summary>
/// The looks of the two application-wide pop-ups, as the resource templates they are made from: the yes-or-no
/// question "ConfirmDialogUI" and the notice "MsgWindow". Both lie over every screen on a dimmed backdrop.
/// </summary>
public static class DialogTemplates
{
    private const int PopupSortOrder = 900;
    private static readonly Vector2 DialogSize = new(860, 420);
    private static readonly Vector2 WindowSize = new(820, 380);

    public static void Register()
    {
        // Passes the build method itself, not a finished object, so the template can do the
        // building.
        Resources.Add(ConfirmDialogUI.TemplateName, new Template(ConfirmDialogUI.TemplateName, BuildConfirmDialog));
        Resources.Add(WindowMessage.TemplateName, new Template(WindowMessage.TemplateName, BuildMessageWindow));
    }

    private static SceneObject BuildConfirmDialog()
    {
        Canvas canvas = Kit.Screen("ConfirmDialogUI", PopupSortOrder);
        canvas.Rect.Stretch();
        UiRect visual = Kit.Element(canvas.Transform, "Visual", Vector2.Zero);
        visual.Stretch();
        Image dim = Dim(visual.Transform);
        UiRect panel = Kit.Panel(visual.Transform, "Panel", DialogSize);
        Label title = Text(panel.Transform, TextStyle.Heading, Theme.Text, new Vector2(0, 130), 70);
        Label message = Text(panel.Transform, TextStyle.Body, Theme.TextDim, new Vector2(0, 30), 130);
        message.Wrap = true;

        // Declared before the buttons because their click handlers capture this variable, while
        // the dialog needs the finished buttons in its initializer. The handlers read it at click
        // time, when it has been assigned; until then a click does nothing.
        ConfirmDialogUI? dialog = null;
        KitButton yes = Kit.Button(panel.Transform, "Yes", ButtonStyle.Primary, 300);
        Place(yes.Rect, new Vector2(170, -130));
        yes.onClick.Wire(() => dialog?.Confirm());
        Sound(yes, ButtonAudio.AudioEffect.Confirm);
        KitButton no = Kit.Button(panel.Transform, "No", ButtonStyle.Secondary, 300);
        Place(no.Rect, new Vector2(-170, -130));
        no.onClick.Wire(() => dialog?.Deny());
        Sound(no, ButtonAudio.AudioEffect.Cancel);
        // At 640 wide it covers the same span as the pair above, -320 to 320, so it starts
        // inactive and the dialog receives both it and the normal No button.
        KitButton bigNo = Kit.Button(panel.Transform, "No", ButtonStyle.Secondary, 640);
        Place(bigNo.Rect, new Vector2(0, -130));
        bigNo.onClick.Wire(() => dialog?.Deny());
        Sound(bigNo, ButtonAudio.AudioEffect.Cancel);
        bigNo.Object.SetActive(false);

        dialog = new ConfirmDialogUI
        {
            titleTxt = title, messageTxt = message, btn1Txt = yes.label, btn2Txt = no.label, btnBigTxt = bigNo.label,
            normalButton = no, bigButton = bigNo, backgroundImage = dim,
        };
        // Showing and hiding switch the child, not the canvas, so the object carrying the dialog
        // component stays active while nothing is visible.
        dialog.onShow.Wire(() => visual.Object.SetActive(true));
        dialog.onHide.Wire(() => visual.Object.SetActive(false));
        canvas.Object.Add(dialog);

        // The dialog starts hidden; its creation does not hide it by itself.
        visual.Object.SetActive(false);
        return canvas.Object;
    }

    private static SceneObject BuildMessageWindow()
    {
        // One step above the dialog's sort order, so the two pop-ups never tie when both are up.
        Canvas canvas = Kit.Screen("MsgWindow", PopupSortOrder + 1);
        canvas.Rect.Stretch();
        Dim(canvas.Transform);
        UiRect panel = Kit.Panel(canvas.Transform, "Panel", WindowSize);
        Label title = Text(panel.Transform, TextStyle.Heading, Color.White, new Vector2(0, 120), 70);
        Label message = Text(panel.Transform, TextStyle.Body, Theme.TextDim, new Vector2(0, 20), 150);
        message.Wrap = true;
        Label foot = Text(panel.Transform, TextStyle.Caption, Theme.Accent, new Vector2(0, -140), 40);
        UiRect iconRect = Kit.Element(panel.Transform, "Icon", new Vector2(72, 72));
        Place(iconRect, new Vector2(-340, 120));
        Image icon = iconRect.Object.Add(new Image { Sprite = Theme.Sprites.Icon(IconKind.Info), Color = Theme.Accent, RaycastTarget = false });
        // Only the image component is turned off; its object stays active, and WindowMessage
        // receives the image as centerIcon.
        icon.Enabled = false;
        canvas.Object.Add(new WindowMessage
        {
            titleTxt = title, msgTxt = message, footTxt = foot, centerIcon = icon, nukeSprite = Theme.Sprites.Icon(IconKind.Target),
        });
        return canvas.Object;
    }

    private static void Sound(KitButton button, ButtonAudio.AudioEffect sound)
    {
        ButtonAudio audio = button.Object.Add(new ButtonAudio { Sfx = sound });
        // Added to the same onClick as the button's action, so one click both acts and plays the
        // sound.
        button.onClick.Wire(audio.Play);
    }

    private static Image Dim(Transform parent)
    {
        UiRect rect = Kit.Element(parent, "Dim", Vector2.Zero);
        rect.Stretch();
        return rect.Object.Add(new Image { Color = new Color(0f, 0f, 0f, 0.6f) });
    }

    private static Label Text(Transform parent, TextStyle style, Color color, Vector2 at, float height)
    {
        Label label = Kit.Label(parent, "", style, color, Alignment.MiddleCenter);
        // The width comes from DialogSize for both pop-ups, so changing that size also changes the
        // labels of the message window.
        label.Rect.SizeDelta = new Vector2(DialogSize.X - 2 * Theme.SpaceXl, height);
        Place(label.Rect, at);
        return label;
    }

    private static void Place(UiRect rect, Vector2 at)
    {
        // With anchor and pivot both at the middle, the offset runs from the parent's centre to
        // the element's centre, with positive y upwards: the dialog's title at 130 and height 70
        // covers 95 to 165.
        rect.Anchor = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = at;
    }
}
