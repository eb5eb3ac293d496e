namespace Aerolyn.Game.Frontend;

/// <summary>
/// The about screen, drawn in the immediate-mode pass: a background, the version and the credits, a row of four
/// link buttons and the logo. The links are settings; a link without an address has no button.
/// </summary>
public sealed class About : ImmediateDrawer, IBackButtonHandler
{
    private const int LinkCount = 4;

    public string URLfacebook = "";
    public string URLtwitter = "";
    public string URLyoutybe = "";
    public string URLsite = "";
    public Texture2D? bgArea;
    public Texture2D? facebook;
    public Texture2D? twitter;
    public Texture2D? youtube;
    public Texture2D? logo;
    public Texture2D? webIcon;
    public Rect bgRct;

    /// <summary>
    /// Rectangles in percent of the screen, turned into pixels at set-up. The background starts below the top
    /// corner's button to the other games, which stays on the title over this screen.
    /// </summary>
    public Rect bgAreaProp = new(10, 11, 80, 84);
    public Rect bgAreaRct;
    public Rect btnRct;
    public Rect textAreaProp = new(20, 30, 60, 45);
    public Rect textAreaRct;
    public Rect linkBtnProp = new(40, 86, 20, 6);
    public Rect linkBtnRct;
    public Rect logoProp = new(0, 13, 0, 14);
    public Rect logoRct;

    /// <summary>The back button's rectangle, percent of the screen: a pointer has no back key.</summary>
    public Rect backProp = new(12, 13, 12, 7);
    public Rect backRct;

    /// <summary>Fractions of the screen's height: a link button's side, the gap between them and their height.</summary>
    public float btnProp = 0.08f;
    public float spacing = 0.02f;
    public float startBtnPos;
    public float btnLinksH = 0.78f;
    public float textFntProp = 0.075f;
    public float fontSize;
    public string message = "";

    /// <summary>The credited people: producer, designer and programmer.</summary>
    public string producer = "";
    public string designer = "";
    public string programmer = "";
    public Action? callback;

    // Taken at set-up, so that drawing, once a frame, neither parses addresses nor looks up texts.
    private readonly bool[] linkShown = new bool[LinkCount];
    private string backText = "";
    private bool setUp;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        this.AddToStack();
        if (setUp)
        {
            return;
        }

        setUp = true;
        Enabled = false;
        float w = Screen.Width, h = Screen.Height;
        bgRct = new Rect(0, 0, w, h);
        bgAreaRct = RectUtility.PropToRect(bgAreaProp);
        textAreaRct = RectUtility.PropToRect(textAreaProp);
        logoRct = RectUtility.PropToRectHSqr(logoProp);
        logoRct = logoRct with { X = w / 2f - logoRct.Width / 2f };
        float side = btnProp * h;
        btnRct = new Rect(0, btnLinksH * h, side, side);
        spacing *= h;
        startBtnPos = w / 2f - 2f * side - 2f * spacing;
        linkBtnRct = RectUtility.PropToRect(linkBtnProp);
        linkBtnRct = linkBtnRct with { X = w / 2f - linkBtnRct.Width / 2f };
        message = Localization.GlobalStr("ABOUT_VERSION") + ": " + StateKeeper.Version + "\n\n" + Localization.GlobalStr("ABOUT_STAFF") + ":\n" +
                  Localization.GlobalStr("ABOUT_PM") + " - " + producer + "\n" + Localization.GlobalStr("ABOUT_GD") + " - " + designer + "\n" +
                  Localization.GlobalStr("ABOUT_PROG") + " - " + programmer + "\n\n" + Localization.GlobalStr("ABOUT_PERFM") + "\n\n" +
                  Localization.GlobalStr("ABOUT_MORE_INF");
        fontSize = (int)(textAreaRct.Height * textFntProp);
        backRct = RectUtility.PropToRect(backProp);
        backText = Localization.GlobalStr("MENU_BACK");
        for (int i = 0; i < LinkCount; i++)
        {
            // A link opens only as a web address; an empty or other one has no button.
            linkShown[i] = SystemServices.IsWebAddress(Link(i).Address, out _);
        }

        Object.SetActive(false);
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        this.RemoveFromStack();
    }

    public void Show(Action? call)
    {
        callback = call;
        Enabled = true;
        Object.SetActive(true);
    }

    public void Back()
    {
        Object.SetActive(false);
        callback?.Invoke();
    }

    public void HandleBackButton() => Back();

    protected override void DrawImmediate(ImmediatePainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        painter.Color = Color.White;
        painter.DrawTexture(bgAreaRct, bgArea);
        painter.Label(textAreaRct, message, fontSize, Alignment.UpperCenter);
        float side = btnRct.Width;
        for (int i = 0; i < LinkCount; i++)
        {
            // A link without a button leaves its place in the row empty.
            if (!linkShown[i])
            {
                continue;
            }

            (string address, Texture2D? icon) = Link(i);
            var rect = new Rect(startBtnPos + i * (side + spacing), btnRct.Y, side, side);
            if (painter.Button(rect, ""))
            {
                SystemServices.OpenUrl(address);
            }

            painter.DrawTexture(rect, icon);
        }

        painter.DrawTexture(logoRct, logo);
        if (painter.Button(backRct, backText))
        {
            Back();
        }
    }

    /// <summary>The link buttons in row order: web site, facebook, twitter, youtube.</summary>
    private (string Address, Texture2D? Icon) Link(int index) => index switch
    {
        0 => (URLsite, webIcon),
        1 => (URLfacebook, facebook),
        2 => (URLtwitter, twitter),
        _ => (URLyoutybe, youtube),
    };
}
