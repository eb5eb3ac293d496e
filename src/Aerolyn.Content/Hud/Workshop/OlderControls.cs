namespace Aerolyn.Content.Hud;

/// <summary>
/// The workshop's older immediate-mode controls: the control chooser (touch stick or tilt), and a batch of touch
/// buttons in a row at the left, under the keys, shown with the older labels, that drop the older bomb and open the chooser.
/// </summary>
public static class OlderControls
{
    private const int ButtonPicture = 128;
    private const float ButtonSide = 100f;
    private const float ButtonLeft = 40f;
    private const float ButtonTop = 500f;
    private const float ButtonGap = 20f;

    public static ChooseController Chooser(Transform? parent = null)
    {
        var obj = new SceneObject("Older chooser", parent);
        return obj.Add(new ChooseController
        {
            areaTexture = Band(),
            // Percent of the screen: a band across the middle, the question at its top, the two squares below.
            areaProp = new Rect(0f, 30f, 100f, 40f),
            textAreaProp = new Rect(15f, 33f, 70f, 12f),
            touchBtnProp = new Rect(0f, 48f, 0f, 18f),
            accelBtnProp = new Rect(0f, 48f, 0f, 18f),
            touchBtn = new TouchButton { texture = StickPicture(), onActive = Pressed() },
            accelBtn = new TouchButton { texture = TiltPicture(), onActive = Pressed() },
        });
    }

    /// <summary>The batch's buttons under <paramref name="parent"/>, left to right, each running its action when lifted.</summary>
    public static TouchButtonManager Buttons(Transform parent, Action dropBomb, Action choose)
    {
        TouchButtonManager manager = TouchButtonManager.Instance;
        manager.Object.Transform.SetParent(parent, keepWorldPose: false);
        manager.Setup();
        manager.AddButton(Button(0, BombPicture(), dropBomb));
        manager.AddButton(Button(1, StickPicture(), choose));
        return manager;
    }

    private static TouchButton Button(int row, Texture2D picture, Action act)
    {
        var button = new TouchButton { texture = picture, onActive = Pressed(), onExit = () => act() };
        button.SetRectAndArea(new Rect(ButtonLeft + row * (ButtonSide + ButtonGap), ButtonTop, ButtonSide, ButtonSide));
        return button;
    }

    private static Texture2D Band()
    {
        var p = new FramePainter(256, 128) { FillAlpha = 0.8f };
        p.FillBox(0, 0, 256, 128, 0);
        return p.ToTexture("older-chooser-band");
    }

    private static Texture2D StickPicture()
    {
        const float c = ButtonPicture / 2f;
        var p = new FramePainter(ButtonPicture, ButtonPicture) { FillAlpha = 0.6f };
        p.FillCircle(c, c, 58).Ring(c, c, 50, 4).FillCircle(c, c, 20).Ring(c, c, 20, 3);
        return p.ToTexture("older-stick");
    }

    // A tilted pad between two arrows.
    private static Texture2D TiltPicture()
    {
        const float c = ButtonPicture / 2f;
        var p = new FramePainter(ButtonPicture, ButtonPicture) { FillAlpha = 0.6f };
        p.FillCircle(c, c, 58);
        Vector2[] corners = [new(-34f, -16f), new(34f, -16f), new(34f, 16f), new(-34f, 16f)];
        var turn = Matrix3x2.CreateRotation(-0.35f);
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 a = Vector2.Transform(corners[i], turn), b = Vector2.Transform(corners[(i + 1) % corners.Length], turn);
            p.Line(c + a.X, c + a.Y, c + b.X, c + b.Y, 4);
        }

        p.Triangle(new(8f, c), new(20f, c - 10f), new(20f, c + 10f)).Triangle(new(120f, c), new(108f, c - 10f), new(108f, c + 10f));
        return p.ToTexture("older-tilt");
    }

    private static Texture2D BombPicture()
    {
        const float c = ButtonPicture / 2f;
        var p = new FramePainter(ButtonPicture, ButtonPicture) { FillAlpha = 0.6f };
        p.FillCircle(c, c, 58).Ring(c, c + 8, 22, 4).Line(c, c - 14, c, c - 40, 4).Line(c - 14, c - 40, c + 14, c - 40, 4);
        return p.ToTexture("older-bomb-button");
    }

    private static Texture2D Pressed()
    {
        var p = new FramePainter(ButtonPicture, ButtonPicture);
        p.Ring(ButtonPicture / 2f, ButtonPicture / 2f, 58, 6);
        return p.ToTexture("older-pressed");
    }
}
