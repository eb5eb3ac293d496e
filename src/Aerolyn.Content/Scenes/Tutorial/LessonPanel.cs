using System.Globalization;
using Aerolyn.Content.Frontend;
using Aerolyn.Content.Ui;
using Aerolyn.Game.Missions.Tutorial;

namespace Aerolyn.Content.Scenes.Tutorial;

/// <summary>
/// One lesson as the player sees it: a panel near the top of the screen with its number, its title, what to do
/// and a button that skips it. The panel is the lesson's step object, so the step sequencer shows exactly one.
/// </summary>
internal sealed class LessonPanel
{
    private const float WidthPoints = 940f;
    private const float HeightPoints = 290f;
    private const float FromTopPoints = -210f;
    private const float TextWidthPoints = 860f;

    private LessonPanel(TutorialActionEvent step, Label text, UiRect body)
    {
        Step = step;
        Text = text;
        Body = body;
    }

    public TutorialActionEvent Step { get; }

    public SceneObject Object => Step.Object;

    /// <summary>What to do; a lesson whose text depends on the controls changes it.</summary>
    public Label Text { get; }

    /// <summary>Where a lesson puts its own buttons, under the text.</summary>
    public UiRect Body { get; }

    public static LessonPanel Build(Transform lessons, string name, int number, int count, string titleKey, string textKey)
    {
        UiRect panel = Kit.Panel(lessons, name, new Vector2(WidthPoints, HeightPoints));
        panel.Anchor = new Vector2(0.5f, 1f);
        panel.AnchoredPosition = new Vector2(0f, FromTopPoints);

        string heading = Localization.GlobalStr("TUT_LESSON") + " " + number.ToString(CultureInfo.InvariantCulture) + "/" +
                         count.ToString(CultureInfo.InvariantCulture) + "   " + Localization.GlobalStr(titleKey).ToUpperInvariant();
        Label title = Kit.Label(panel.Transform, heading, TextStyle.Heading, Theme.Accent, Alignment.MiddleLeft);
        title.Rect.SizeDelta = new Vector2(TextWidthPoints - 200f, 50f);
        title.Rect.At(new Vector2(0f, 1f), new Vector2(Theme.SpaceXl, -Theme.SpaceL), new Vector2(0f, 1f));

        Label text = Kit.Label(panel.Transform, Localization.GlobalStr(textKey), TextStyle.Body, Theme.Text, Alignment.UpperLeft);
        text.Wrap = true;
        text.Rect.SizeDelta = new Vector2(TextWidthPoints, 110f);
        text.Rect.At(new Vector2(0f, 1f), new Vector2(Theme.SpaceXl, -78f), new Vector2(0f, 1f));

        UiRect body = Kit.Element(panel.Transform, "Buttons", new Vector2(TextWidthPoints - 200f, Theme.ControlHeight));
        body.Object.Add(new RowLayout { Spacing = Theme.SpaceM, ChildAlignment = Alignment.MiddleLeft, ExpandChildWidth = false, ExpandChildHeight = false });
        body.At(new Vector2(0f, 0f), new Vector2(Theme.SpaceXl, Theme.SpaceL), new Vector2(0f, 0f));

        TutorialActionEvent step = panel.Object.Add(new TutorialActionEvent());
        return new LessonPanel(step, text, body);
    }

    /// <summary>The skip button in the panel's lower right corner.</summary>
    public KitButton SkipButton(WaitForActionEvents steps)
    {
        KitButton skip = Kit.Button(Object.Transform, Localization.GlobalStr("TUT_SKIP"), ButtonStyle.Ghost, 0f, IconKind.ChevronRight);
        skip.Rect.At(new Vector2(1f, 0f), new Vector2(-Theme.SpaceL, Theme.SpaceL), new Vector2(1f, 0f));
        skip.onClick.Wire(steps.SkipToNext);
        return skip;
    }

    public KitButton Button(string textKey, ButtonStyle style) =>
        Kit.Button(Body.Transform, Localization.GlobalStr(textKey), style, 0f);
}
