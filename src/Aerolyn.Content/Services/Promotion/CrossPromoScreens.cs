/*
 * Describes the cross-promotion documents as trees of named elements plus style rules. Each
 * template joins a name, a builder method and its own style sheet from Styles. The builders set
 * only structure, names, classes and localized text, while sizes and colours come from the rules
 * that match those names and classes, so a renamed class must change in both places. Row and
 * Button are shared by the two full screens.
 */
using Aerolyn.Content.Ui;
using Aerolyn.Game.Services.CrossPromo;

namespace Aerolyn.Content.Services.Promotion;

/// <summary>
/// The three document templates of the cross-promotion panel: the main screen with the featured game's banner, the
/// list of games, and one game's cell. The element and class names are the ones the panel looks for.
/// </summary>
public static class CrossPromoScreens
{
    /// <summary>
    /// Used by both the button rule and Row's width sum, so the two stay in step.
    /// </summary>
    private const float ButtonWidth = 300f;
    private const float ButtonHeight = 72f;
    private const float ButtonGap = 24f;

    // The panel centres a row by the cells' own width, so a cell carries its spacing inside it; four fit a row.
    private const float CellWidth = 284f;
    /// <summary>
    /// Applied as padding on all four sides, so neighbouring cards stand 24 apart and a card is 284
    /// - 24 = 260 wide. The cell's height of 344 is likewise the card's 320 plus 24, and must be
    /// changed by hand along with this.
    /// </summary>
    private const float CellSpacing = 12f;
    /// <summary>
    /// Comes to 1200: room for four cells (1136) with 64 to spare, but not for a fifth.
    /// </summary>
    private const float ListWidth = 4 * CellWidth + 64f;

    /// <summary>
    /// The builder is passed as a delegate, so its texts are looked up when the template calls it,
    /// whereas the theme's colours and sprites are read as this class initialises.
    /// </summary>
    public static DocumentTemplate MainScreen { get; } = new("CrossPromoMain", BuildMain, Styles());

    public static DocumentTemplate AppList { get; } = new("CrossPromoList", BuildList, Styles());

    public static DocumentTemplate AppCell { get; } = new("CrossPromoCell", BuildCell, Styles());

    /// <summary>
    /// The .primary and .portrait rules follow the general ones they refine and give only what
    /// differs. The banner sizes, 1120 by 630 and 540 by 960, keep the 16:9 and 9:16 shapes of the
    /// painted pictures; the portrait size needs an ancestor with the class "portrait", which the
    /// builders do not set.
    /// </summary>
    private static StyleSheet Styles() => new StyleSheet()
        .Rule(".screen", new DocStyle
        {
            Background = Theme.Backdrop.WithAlpha(0.96f), Padding = Padding.All(48), Gap = 28,
            AlignChildren = Alignment.UpperCenter
        })
        .Rule(".title", new DocStyle { FontSize = 52, FontStyle = FontStyle.Bold, TextColor = Theme.Text, TextAlign = Alignment.MiddleCenter })
        .Rule(".caption", new DocStyle { FontSize = 28, TextColor = Theme.TextDim, TextAlign = Alignment.MiddleCenter })
        .Rule(".row", new DocStyle { Flow = DocFlow.Row, Gap = ButtonGap, AlignChildren = Alignment.MiddleCenter, Height = ButtonHeight })
        .Rule(".button", new DocStyle
        {
            Width = ButtonWidth, Height = ButtonHeight, BackgroundSprite = Theme.Sprites.Button,
            Background = Theme.GlassRaised, AlignChildren = Alignment.MiddleCenter
        })
        .Rule(".primary", new DocStyle { Background = Theme.Accent })
        .Rule(".button-text", new DocStyle { FontSize = 28, FontStyle = FontStyle.Bold, TextColor = Theme.Text, TextAlign = Alignment.MiddleCenter })
        .Rule(".primary .button-text", new DocStyle { TextColor = Theme.OnAccent })
        .Rule(".main-promo__banner", new DocStyle { Width = 1120, Height = 630, Background = Theme.Glass })
        .Rule(".portrait .main-promo__banner", new DocStyle { Width = 540, Height = 960 })
        .Rule("#app-list", new DocStyle { Grow = 1, Width = ListWidth })
        .Rule(".app-cell", new DocStyle { Width = CellWidth, Height = 344, Padding = Padding.All(CellSpacing) })
        .Rule(".app-cell__card", new DocStyle
        {
            Width = CellWidth - 2 * CellSpacing, Height = 320, Gap = 12, Padding = Padding.All(18),
            BackgroundSprite = Theme.Sprites.Panel, Background = Theme.Glass, AlignChildren = Alignment.UpperCenter
        })
        .Rule(".app-cell__icon", new DocStyle { Width = 200, Height = 200 })
        .Rule(".app-cell__label", new DocStyle { Width = 224, FontSize = 24, TextColor = Theme.Text, TextAlign = Alignment.MiddleCenter });

    private static DocElement BuildMain()
    {
        var root = new DocElement("cross-promo", "screen");
        root.Add(new DocLabel("title", Localization.GlobalStr("PROMO_TITLE"), "title"));
        // Left empty here; the name is what the panel finds it by.
        root.Add(new DocElement("banner", "main-promo__banner"));
        // The count must equal the buttons added below, as the width is worked out from it: 3 *
        // 300 + 2 * 24 = 948.
        DocElement row = Row(3);
        row.Add(Button("button-back", Localization.GlobalStr("MENU_BACK"), primary: false));
        row.Add(Button("button-more-games", Localization.GlobalStr("PROMO_MORE_GAMES"), primary: false));
        row.Add(Button("button-play-now", Localization.GlobalStr("PROMO_PLAY_NOW"), primary: true));
        root.Add(row);
        return root;
    }

    private static DocElement BuildList()
    {
        var root = new DocElement("cross-promo-list", "screen");
        root.Add(new DocLabel("title", Localization.GlobalStr("PROMO_MORE_GAMES"), "title"));
        var list = new DocScrollView("app-list", vertical: true);
        // The cells wrap into centred rows inside the list's width.
        list.ContentContainer.Style = new DocStyle { Flow = DocFlow.Wrap };
        // The #app-list rule lets the list grow, so it takes the height left between the title and
        // the button row.
        root.Add(list);
        DocElement row = Row(1);
        row.Add(Button("button-back", Localization.GlobalStr("MENU_BACK"), primary: false));
        root.Add(row);
        return root;
    }

    /// <summary>
    /// The outer cell carries only the spacing and the card inside it the visible panel. Icon and
    /// label start empty, to be filled for each game. The label's width of 224 is the card's 260
    /// less its padding of 18 on both sides.
    /// </summary>
    private static DocElement BuildCell()
    {
        var cell = new DocElement("cell", "app-cell");
        var card = new DocElement("card", "app-cell__card");
        card.Add(new DocElement("icon", "app-cell__icon"));
        card.Add(new DocLabel("label", "", "app-cell__label"));
        cell.Add(card);
        return cell;
    }

    /// <summary>A row just as wide as its buttons, so that the screen centres them.</summary>
    private static DocElement Row(int buttons) =>
        new("buttons", "row") { Style = new DocStyle { Width = buttons * ButtonWidth + (buttons - 1) * ButtonGap } };

    private static DocElement Button(string name, string text, bool primary)
    {
        // A primary button keeps the class "button" as well, so it takes its size and sprite from
        // that rule and only its colours from the .primary ones.
        var button = new DocElement(name, primary ? ["button", "primary"] : ["button"]);
        // Upper-casing is invariant, so the device's culture does not alter the letters.
        button.Add(new DocLabel(name + "-text", text.ToUpperInvariant(), "button-text"));
        return button;
    }
}
