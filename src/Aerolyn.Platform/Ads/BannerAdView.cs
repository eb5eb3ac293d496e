namespace Aerolyn.Platform;

/// <summary>The banner strip of the stand-in network: a house advert's banner picture at the banner's place.</summary>
public sealed class BannerAdView : Component
{
    // The shade covers this share of the strip's width; the name stands this share of the height in from the left.
    private const float ShadeShare = 0.62f;
    private const float TitleInsetShare = 0.42f;
    private const float TitleSizeShare = 0.25f;

    private Image? background;
    private Image? picture;
    private Label? title;

    public HouseAdvert? Advert { get; private set; }

    public bool IsVisible => Object.ActiveSelf;

    /// <summary>A hidden banner at a network position code, with a size in screen units.</summary>
    public static BannerAdView Make(int positionCode, Vector2 size)
    {
        Canvas canvas = OverlayPieces.Canvas("Banner advert", OverlayPieces.BannerSortOrder);
        BannerAdView view = canvas.Object.Add(new BannerAdView());
        Vector2 anchor = positionCode switch
        {
            AdNetwork.TopLeft => new Vector2(0f, 1f),
            AdNetwork.TopRight => new Vector2(1f, 1f),
            AdNetwork.BottomLeft => new Vector2(0f, 0f),
            AdNetwork.BottomCenter => new Vector2(0.5f, 0f),
            AdNetwork.BottomRight => new Vector2(1f, 0f),
            _ => new Vector2(0.5f, 1f),
        };
        UiRect strip = OverlayPieces.Rect(canvas.Transform, "Strip", anchor, Vector2.Zero, size);
        view.background = strip.Object.Add(new Image { Color = new Color(0.08f, 0.1f, 0.14f, 1f) });
        view.picture = OverlayPieces.Picture(strip.Transform, "Picture", null, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        // The game's name stands on a shade over the picture's left part, so it reads on any picture.
        Image shade = OverlayPieces.Picture(strip.Transform, "Shade", null, new Vector2(0f, 0.5f), Vector2.Zero,
            new Vector2(size.X * ShadeShare, size.Y));
        shade.Color = new Color(0f, 0f, 0f, 0.45f);
        // The name keeps inside the shade, wrapping to a second line where it is long.
        float titleLeft = size.Y * TitleInsetShare;
        view.title = OverlayPieces.Text(strip.Transform, "Title", "", size.Y * TitleSizeShare, Color.White, Alignment.MiddleLeft,
            new Vector2(0f, 0.5f), new Vector2(titleLeft, 0f), new Vector2(size.X * ShadeShare - titleLeft * 1.5f, size.Y), FontStyle.Bold);
        Image badge = OverlayPieces.Picture(strip.Transform, "Ad badge", null, new Vector2(0f, 1f), Vector2.Zero, new Vector2(34, 22));
        badge.Color = new Color(0.95f, 0.78f, 0.2f, 1f);
        OverlayPieces.Text(badge.Transform, "Text", "Ad", 15f, new Color(0.1f, 0.1f, 0.1f, 1f), Alignment.MiddleCenter,
            new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34, 22), FontStyle.Bold);
        canvas.Object.SetActive(false);
        return view;
    }

    public void SetAdvert(HouseAdvert advert)
    {
        ArgumentNullException.ThrowIfNull(advert);
        Advert = advert;
        if (picture is not null)
        {
            picture.Sprite = advert.BannerPicture is null ? null : Sprite.Of(advert.BannerPicture);
            picture.Color = advert.BannerPicture is null ? advert.Background : Color.White;
        }

        if (title is not null)
        {
            title.Text = advert.Title;
        }
    }

    public void SetBackground(Color color)
    {
        if (background is not null && color.A > 0f)
        {
            background.Color = color;
        }
    }

    public void SetVisible(bool visible) => Object.SetActive(visible);
}
