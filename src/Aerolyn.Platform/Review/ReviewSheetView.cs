/*
 * Shows a modal star rating on its own overlay canvas and reports only that it was closed, not the
 * rating. Open creates the canvas, attaches the view with its callback and has Build lay out the
 * shade, panel, stars and buttons. A click on a star goes to Rate, which repaints the row and
 * enables Submit. Submit, Not now and Escape all end in Close, which destroys the canvas object
 * and runs the callback once.
 */
namespace Aerolyn.Platform;

/// <summary>The rating sheet of the review flow: five stars and a way out. Escape closes it.</summary>
public sealed class ReviewSheetView : Component
{
    private const int StarCount = 5;
    private const float StarSize = 84f;

    /// <summary>
    /// Shared by all sheets, since drawing the star tests 16 points for each of its 96 x 96 pixels.
    /// </summary>
    private static Sprite? starSprite;

    private readonly List<Image> stars = [];
    /// <summary>
    /// ReviewFlow passes the step that clears its Shown sheet, releases the platform hold and
    /// completes its task.
    /// </summary>
    private Action? closed;
    private bool done;

    /// <summary>The stars given, 0 for none yet.</summary>
    public int Stars { get; private set; }

    public Button? SubmitButton { get; private set; }

    public Button? NotNowButton { get; private set; }

    public static ReviewSheetView Open(Action closed)
    {
        // Sort order 205, so the sheet lies over platform screens at 200.
        Canvas canvas = OverlayPieces.Canvas("Review sheet", OverlayPieces.ScreenSortOrder + 5);
        ReviewSheetView view = canvas.Object.Add(new ReviewSheetView { closed = closed });
        view.Build(canvas.Transform);
        return view;
    }

    public void Close()
    {
        if (done)
        {
            return;
        }

        // Set before the callback runs, so a second Close returns early and the hold taken for
        // this sheet is released only once.
        done = true;
        SceneObject.Destroy(Object);
        closed?.Invoke();
    }

    /// <summary>
    /// Out-of-range input is clamped: 7 gives 5 and -1 gives 0. The parameter hides the list of
    /// images, hence this.stars below.
    /// </summary>
    public void Rate(int stars)
    {
        Stars = Math.Clamp(stars, 0, StarCount);
        PlatformLook look = PlatformLook.Current;
        for (int i = 0; i < this.stars.Count; i++)
        {
            // Rate(3) paints indexes 0 to 2 gold and leaves 3 and 4 dim.
            this.stars[i].Color = i < Stars ? new Color(1f, 0.74f, 0.12f, 1f) : Color.Lerp(look.PanelColor, look.DimTextColor, 0.35f);
        }

        if (SubmitButton is not null)
        {
            SubmitButton.Interactable = Stars > 0;
        }
    }

    protected override void EachFrame()
    {
        if (World.Current.System<InputSystem>().PlatformKeyReleased(Key.Escape))
        {
            Close();
        }
    }

    /// <summary>A five-pointed star, drawn once, white on clear, for tinting.</summary>
    private static Sprite StarSprite => starSprite ??= Sprite.Of(DrawStar(96), "review star");

    /// <summary>
    /// Anti-aliases by testing a 4 x 4 grid of points in each pixel; the share that falls inside
    /// the star becomes the alpha.
    /// </summary>
    private static Texture2D DrawStar(int size)
    {
        const int Samples = 4;
        var corners = new Vector2[10];
        for (int i = 0; i < corners.Length; i++)
        {
            // Ten corners, 36 degrees apart, alternate between tip and notch. Corner 0 is at 90
            // degrees with radius 0.48, so it lands at (0.5, 0.05), the top tip.
            float angle = MathF.PI / 2 + i * MathF.PI / 5;
            float radius = i % 2 == 0 ? 0.48f : 0.2f;
            corners[i] = new Vector2(0.5f + radius * MathF.Cos(angle), 0.53f - radius * MathF.Sin(angle)); // rows run down
        }

        var texture = new Texture2D(size, size, "review star");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int inside = 0;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        var point = new Vector2((x + (sx + 0.5f) / Samples) / size, (y + (sy + 0.5f) / Samples) / size);
                        inside += Inside(corners, point) ? 1 : 0;
                    }
                }

                // With 8 of 16 points inside, alpha is 255 * 8 / 16 = 127; multiplying first keeps
                // the integer division from dropping to 0.
                texture.SetPixel(x, y, 255, 255, 255, (byte)(255 * inside / (Samples * Samples)));
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Even-odd test: each edge crossed by a ray going right from p flips the result, so an odd
    /// count means inside.
    /// </summary>
    private static bool Inside(Vector2[] polygon, Vector2 p)
    {
        bool inside = false;
        // j trails i by one and starts at the last corner, which closes the outline.
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            // The first test skips horizontal edges, so the division below it never has a zero
            // divisor.
            if ((polygon[i].Y > p.Y) != (polygon[j].Y > p.Y) &&
                p.X < (polygon[j].X - polygon[i].X) * (p.Y - polygon[i].Y) / (polygon[j].Y - polygon[i].Y) + polygon[i].X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    private void Build(Transform root)
    {
        PlatformLook look = PlatformLook.Current;
        OverlayPieces.Fill(root, "Shade", new Color(0f, 0f, 0f, 0.6f));
        Image panel = OverlayPieces.Panel(root, "Panel", new Vector2(860, 460));
        Transform p = panel.Transform;
        var top = new Vector2(0.5f, 1f);
        OverlayPieces.Text(p, "Title", "Enjoying Aerolyn?", 44f, look.TextColor, Alignment.MiddleCenter, top, new Vector2(0, -44),
            new Vector2(760, 60), FontStyle.Bold);
        OverlayPieces.Text(p, "Body", "Tap a star to rate it. There is no store here, so your rating stays with you.", 26f,
            look.DimTextColor, Alignment.MiddleCenter, top, new Vector2(0, -112), new Vector2(760, 70));
        for (int i = 0; i < StarCount; i++)
        {
            // A copy for each turn of the loop; the click handler would otherwise see i after the
            // loop has ended.
            int value = i + 1;
            // Centres the row: a step of 104 puts the stars at -208, -104, 0, 104 and 208.
            float x = (i - (StarCount - 1) * 0.5f) * (StarSize + 20f);
            UiRect rect = OverlayPieces.Rect(p, "Star " + value, new Vector2(0.5f, 0.5f), new Vector2(x, -10), new Vector2(StarSize, StarSize));
            Image star = rect.Object.Add(new Image { Sprite = StarSprite });
            Button button = rect.Object.Add(new Button { TargetGraphic = star });
            button.onClick.AddListener(() => Rate(value));
            // List order must match left to right, as Rate colours by index.
            stars.Add(star);
        }

        var bottom = new Vector2(0.5f, 0f);
        SubmitButton = OverlayPieces.Button(p, "Submit", "Submit", bottom, new Vector2(180, 40), 320f);
        SubmitButton.onClick.AddListener(Close);
        NotNowButton = OverlayPieces.Button(p, "Not now", "Not now", bottom, new Vector2(-180, 40), 320f, primary: false);
        NotNowButton.onClick.AddListener(Close);
        // Comes last because it needs the stars and SubmitButton; it dims the row and disables
        // Submit until a star is chosen.
        Rate(0);
    }
}
