/*
 * Builds a static showcase of the interface kit. Register hands Build to the scene director, and
 * Build lays a header, three titled columns and a row of mission cards on one canvas. Column makes
 * each panel and returns its body, which Buttons, Controls and Languages then fill, so the column
 * layout decides the order and heights of what they add. The sums, missions and settings are
 * literals, and no control is wired to a handler here.
 */
using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Scenes;

/// <summary>
/// Every piece of the interface kit on one screen, with text in German, Russian, Japanese and Korean: the sheet that
/// shows the look is right and the text sharp and well placed at any window size.
/// </summary>
public static class KitSheetScene
{
    public const string Name = "KitSheet";

    /// <summary>
    /// Both values count down from the top edge: the panels end at 164 + 590 = 754. The card row
    /// takes 16 + 290 = 306 from the bottom, so the two stay apart only on a canvas more than 1060
    /// units high.
    /// </summary>
    private const float PanelTop = -164f;
    private const float PanelHeight = 590f;

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Director.Register(Name, Build);
    }

    public static void Build()
    {
        Canvas canvas = Kit.Screen("Kit Sheet");
        Transform root = canvas.Transform;
        // The backdrop goes in first, so that the children added later are drawn over it.
        Kit.Backdrop(root);
        Header(root);
        // Each x is the middle of a panel, so the three span -900 to -380, -350 to 270 and 300 to
        // 900. That leaves gaps of 30 and fills 1800, the width of the card row; a new width means
        // moving the neighbours.
        Buttons(Column(root, "Buttons", -640f, 520f));
        Controls(Column(root, "Controls", -40f, 620f));
        // Nine labels share this column, four language pairs and the best-fit line, hence a
        // spacing of its own.
        Languages(Column(root, "Languages", 600f, 600f, Theme.SpaceXs + 2));
        Cards(root);
    }

    private static void Header(Transform root)
    {
        Label title = Kit.Label(root, "AEROLYN", TextStyle.Display);
        Place(title.Rect, new Vector2(0, 1), new Vector2(60, -36));
        title.Rect.Pivot = new Vector2(0, 1);
        Label subtitle = Kit.Label(root, "Interface kit · <color=#FFA72B>one accent</color>, dark glass, sharp type", TextStyle.Body, Theme.TextDim);
        // The width is measured from the text, with 4 units to spare, so a new wording needs no
        // new number.
        subtitle.Rect.SizeDelta = subtitle.Rect.SizeDelta with { X = subtitle.PreferredWidth + 4 };
        subtitle.Rect.Pivot = new Vector2(0, 1);
        Place(subtitle.Rect, new Vector2(0, 1), new Vector2(64, -124));

        UiRect coins = Kit.Element(root, "Wallet", new Vector2(420, 64));
        // Anchor and pivot share the top right corner and the row aligns right, so longer sums
        // grow leftwards within the 420 units and the margin of 60 stays.
        coins.Anchor = new Vector2(1, 1);
        coins.Pivot = new Vector2(1, 1);
        coins.AnchoredPosition = new Vector2(-60, -48);
        coins.Object.Add(new RowLayout { Spacing = Theme.SpaceM, ChildAlignment = Alignment.MiddleRight, ExpandChildWidth = false, ExpandChildHeight = false });
        Kit.Icon(coins.Transform, IconKind.Coin, 40, Theme.Accent);
        Kit.Label(coins.Transform, "1 250", TextStyle.Heading);
        Kit.Icon(coins.Transform, IconKind.Star, 40, Theme.Accent);
        Kit.Label(coins.Transform, "$ 2 480 000", TextStyle.Heading);
    }

    private static Transform Column(Transform root, string title, float x, float width, float spacing = Theme.SpaceM)
    {
        UiRect panel = Kit.Panel(root, title, new Vector2(width, PanelHeight), title);
        panel.Anchor = new Vector2(0.5f, 1);
        panel.Pivot = new Vector2(0.5f, 1);
        panel.AnchoredPosition = new Vector2(x, PanelTop);
        UiRect body = Kit.Element(panel.Transform, "Body", Vector2.Zero);
        body.Stretch(Theme.SpaceXl, Theme.SpaceXl, Theme.SpaceXl, 120);
        // Children get their preferred height and are not stretched to fill the panel, so whatever
        // goes into the body needs a correct preferred height.
        body.Object.Add(new ColumnLayout
        {
            Spacing = spacing,
            ControlChildHeight = true,
            ExpandChildHeight = false,
            ExpandChildWidth = false,
        });
        return body.Transform;
    }

    private static void Buttons(Transform body)
    {
        Kit.Button(body, "Take off", ButtonStyle.Primary, 440, IconKind.Jet);
        Kit.Button(body, "Hangar", ButtonStyle.Secondary, 440, IconKind.Gear);
        KitButton disabled = Kit.Button(body, "Locked mission", ButtonStyle.Primary, 440, IconKind.Lock);
        disabled.Interactable = false;
        Kit.Button(body, "Quit game", ButtonStyle.Danger, 440, IconKind.Close);
        UiRect row = Kit.Element(body, "Small buttons", new Vector2(440, Theme.ControlHeight));
        // The column goes by preferred sizes, so the row states its size here as well as on its
        // rect.
        row.Object.Add(new LayoutElement { PreferredWidth = 440, PreferredHeight = Theme.ControlHeight });
        row.Object.Add(new RowLayout { Spacing = Theme.SpaceM, ExpandChildWidth = false, ExpandChildHeight = false });
        Kit.Button(row.Transform, "Back", ButtonStyle.Ghost, 0, IconKind.ChevronLeft);
        Kit.Button(row.Transform, "", ButtonStyle.Secondary, Theme.ControlHeight, IconKind.Pause);
        Kit.Button(row.Transform, "", ButtonStyle.Secondary, Theme.ControlHeight, IconKind.Sound);
    }

    private static void Controls(Transform body)
    {
        Kit.Switch(body, "Music", isOn: true, width: 540);
        Kit.Switch(body, "Invert pitch", isOn: false, width: 540);
        // Three segments of 178 make 534, just inside the 540 of the other rows.
        Kit.Segmented(body, "Controls", ["Touch", "Tilt", "Gamepad"], selected: 1, segmentWidth: 178);
        Kit.Slider(body, "Sound volume", 0, 1, 0.7f, width: 540);
        Kit.Slider(body, "Tilt sensitivity", 1, 10, 6, width: 540, wholeNumbers: true);
        Kit.Label(body, "Loading the theatre…", TextStyle.Caption);
        Kit.ProgressBar(body, 540, 0.62f);
    }

    private static void Languages(Transform body)
    {
        Sample(body, "Deutsch", "Überschallflug über den Fjorden: Höhe halten und die Tankflugzeuge schützen!");
        Sample(body, "Русский", "Миссия выполнена! Награда: <color=yellow>12 500 $</color>. Готовы к следующему вылету?");
        Sample(body, "日本語", "任務完了！敵機をすべて撃墜しました。報酬を受け取り、次の作戦に備えてください。");
        Sample(body, "한국어", "임무 완료! 모든 적기를 격추했습니다. 보상을 받고 다음 작전을 준비하세요.");
        Label fit = Kit.Label(body, "Best fit shrinks a long line to its box", TextStyle.Heading, Theme.Accent);
        fit.BestFit = true;
        fit.MinSize = 14;
        fit.MaxSize = 40;
        fit.Rect.SizeDelta = new Vector2(520, 44);
        // Relies on Kit.Label having added a LayoutElement; without one this throws. The preferred
        // size repeats the rect's because the column sets heights from it, and another height
        // would change the box the text is fitted to.
        fit.Object.Get<LayoutElement>()!.PreferredWidth = 520;
        fit.Object.Get<LayoutElement>()!.PreferredHeight = 44;
        fit.Object.Add(new Outline { EffectColor = new Color(0, 0, 0, 0.8f), EffectDistance = new Vector2(1.5f, -1.5f) });
    }

    /// <summary>
    /// Adds two children to the column, the language's name above its sample. The upper-casing does
    /// not depend on the machine's culture and leaves the Japanese and Korean names unchanged.
    /// </summary>
    private static void Sample(Transform body, string language, string text)
    {
        Kit.Label(body, language.ToUpperInvariant(), TextStyle.Small, Theme.Accent, weight: FontStyle.Bold);
        Label sample = Kit.Label(body, text, TextStyle.Caption, Theme.Text, Alignment.UpperLeft);
        // Replaces the width only, since the column sets the height.
        sample.Rect.SizeDelta = sample.Rect.SizeDelta with { X = 520 };
    }

    private static void Cards(Transform root)
    {
        (ScrollView view, UiRect content) = Kit.ScrollList(root, "Missions", new Vector2(1800, 290), vertical: false, spacing: Theme.SpaceL);
        view.Rect().Anchor = new Vector2(0.5f, 0);
        view.Rect().Pivot = new Vector2(0.5f, 0);
        view.Rect().AnchoredPosition = new Vector2(0, 16);
        // Both arrays are read with the same index, so a name without a matching kind would throw.
        // Seven cards of 260 take 1820 units even before spacing, more than the view's 1800, so
        // the row has something to scroll.
        string[] names = ["Harbour Watch", "Desert Storm", "Night Escort", "Ice Shelf", "Canyon Run", "Carrier Strike", "Last Stand"];
        string[] kinds = ["Defend", "Destroy all", "Escort", "Survive", "Gates", "Targets", "Survival"];
        for (int i = 0; i < names.Length; i++)
        {
            // The sum rises by 15 000 a card: i = 0 gives "$ 30 000" and i = 6 gives "$ 120 000".
            // The badges and the lock go by position, so inserting a mission shifts them to other
            // names.
            KitButton card = Kit.Card(content.Transform, names[i], kinds[i] + " · $ " + (30 + i * 15) + " 000",
                badge: i == 1 ? "New" : i == 5 ? "Coins" : null, size: new Vector2(260, 280));
            if (i == 6)
            {
                card.Interactable = false;
                Image lockIcon = Kit.Icon(card.Transform, IconKind.Lock, 56, Theme.Text);
                lockIcon.Rect.Anchor = new Vector2(0.5f, 1);
                lockIcon.Rect.AnchoredPosition = new Vector2(0, -90);
            }
        }
    }

    /// <summary>
    /// Leaves the pivot alone; a caller that wants the position to mean a corner sets the pivot
    /// itself, as Header does.
    /// </summary>
    private static void Place(UiRect rect, Vector2 anchor, Vector2 position)
    {
        rect.Anchor = anchor;
        rect.AnchoredPosition = position;
    }

    private static UiRect Rect(this ScrollView view) => view.ViewRect;
}
