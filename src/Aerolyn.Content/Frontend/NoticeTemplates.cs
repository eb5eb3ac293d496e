using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Frontend.Catalogue;
using Aerolyn.Content.Ui;
using static Aerolyn.Content.Frontend.FrontTexts;

namespace Aerolyn.Content.Frontend;

/// <summary>
/// The notices of newly unlocked content, as one template: an airplane window with a small lit stage on which the
/// airplane arrives, and a mission window whose thumbnail grows out of a little globe.
/// </summary>
public static class NoticeTemplates
{
    // The stage stands far below the world, seen by a camera of its own through the window's middle.
    private static readonly Vector3 Stage = new(0f, -20_000f, 0f);
    private const int NoticeSortOrder = 800;
    private const float ArriveSeconds = 1.2f;
    private const float IdleSeconds = 6f;

    // Where the stage shows, as shares of the screen from its top left: under the title panel, above the foot line.
    private static readonly Rect StageView = new(0.2f, 0.25f, 0.6f, 0.55f);
    private const float FrameWidth = 3f;
    private const float FootGap = 36f;

    // The mission notice's globe and picture, in metres of its stage, seen from 12 m.
    private const float GlobeRadius = 4.2f;
    private const float PictureWidth = 5.6f;

    public static void Register() =>
        Resources.Add(NewContentController.TemplateName, new Template(NewContentController.TemplateName, Build));

    private static SceneObject Build()
    {
        var root = new SceneObject(NewContentController.TemplateName);
        NewAirplane airplane = AirplaneWindow(root.Transform);
        NewMission mission = MissionWindow(root.Transform);
        root.Add(new NewContentController { airplaneWindow = airplane, missionWindow = mission });
        return root;
    }

    private static NewAirplane AirplaneWindow(Transform parent)
    {
        (SceneObject content, Label title, Label message) = Window(parent, "Airplane Notice");
        var stage = new SceneObject("Airplane Stage", content.Transform);
        stage.Transform.Position = Stage;
        ClipPlayer clips = stage.Add(new ClipPlayer());
        clips.AddClip(new Clip("airplaneArrive")
            .Vector("", PoseChannel.Position, (0f, Stage + new Vector3(-30f, 4f, 20f)), (ArriveSeconds, Stage))
            .Vector("", PoseChannel.Rotation, (0f, new Vector3(0f, 60f, -30f)), (ArriveSeconds, new Vector3(0f, 150f, 0f))));
        clips.AddClip(new Clip("airplaneIdle", ClipWrap.Loop)
            .Vector("", PoseChannel.Rotation, (0f, new Vector3(0f, 150f, 0f)), (IdleSeconds * 0.5f, new Vector3(0f, 210f, 0f)), (IdleSeconds, new Vector3(0f, 150f, 0f))));
        StageCamera(content.Transform, Stage + new Vector3(0f, 4f, -22f), Stage);
        return content.Parent().Add(new NewAirplane
        {
            contentObj = content, titleTxt = title, messageTxt = message, airplaneObj = stage, ignoreOldUI = true, waitToActivate = 1f,
        });
    }

    private static NewMission MissionWindow(Transform parent)
    {
        (SceneObject content, Label title, Label message) = Window(parent, "Mission Notice");
        Vector3 at = Stage + new Vector3(200f, 0f, 0f);
        var earth = new SceneObject("Notice Globe", content.Transform);
        earth.Transform.Position = at;
        earth.Transform.LocalScale = new Vector3(GlobeRadius, GlobeRadius, GlobeRadius);
        GlobeModel.Build(earth.Transform);
        var card = new SceneObject("Mission Picture", content.Transform);
        // The picture, a little wider than the globe, stands just in front of it; the globe shows above and below.
        card.Transform.Position = at + new Vector3(0f, 0f, -GlobeRadius - 0.4f);
        card.Transform.LocalScale = new Vector3(PictureWidth, PictureWidth * 0.625f, 1f);
        var quad = new Mesh("notice quad");
        quad.Set([new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)], null, null,
            // The thumbnails are stored top row first, so the picture's top is v = 0.
            [new(0, 1), new(1, 1), new(1, 0), new(0, 0)], [0, 2, 1, 0, 3, 2]);
        quad.ComputeNormals();
        card.Add(new MeshRenderer { mesh = quad, materials = [ArtMaterials.Unlit], castsShadow = false });
        StageCamera(content.Transform, at + new Vector3(0f, 0f, -12f), at);
        return content.Parent().Add(new NewMission
        {
            contentObj = content, titleTxt = title, messageTxt = message, missionObj = card, earth = earth, animationDuration = 0.6f,
            ignoreOldUI = true, waitToActivate = 1f,
        });
    }

    private static (SceneObject Content, Label Title, Label Message) Window(Transform parent, string name)
    {
        var holder = new SceneObject(name, parent);
        var content = new SceneObject(name + " Content", holder.Transform);
        Canvas canvas = Kit.Screen(name + " Canvas", NoticeSortOrder);
        canvas.Transform.SetParent(content.Transform, keepWorldPose: false);
        canvas.Rect.Stretch();
        StageFrame(canvas.Transform);
        UiRect top = Kit.Panel(canvas.Transform, "Title", new Vector2(1100, 150), brackets: false);
        top.At(new Vector2(0.5f, 1), new Vector2(0, -70));
        Label title = Kit.Label(top.Transform, "", TextStyle.Heading, Theme.Accent, Alignment.MiddleCenter);
        title.Rect.SizeDelta = new Vector2(1000, 50);
        title.Rect.At(new Vector2(0.5f, 1), new Vector2(0, -24));
        Label message = Kit.Label(top.Transform, "", TextStyle.Title, Theme.Text, Alignment.MiddleCenter);
        message.Rect.SizeDelta = new Vector2(1000, 64);
        message.Rect.At(new Vector2(0.5f, 0), new Vector2(0, 20));
        // The foot line stands just under the stage, in full white: below it the player's jet shows through the dim.
        Label foot = Kit.Label(canvas.Transform, T("ING_TOUCH"), TextStyle.Caption, Theme.Text, Alignment.MiddleCenter);
        foot.Rect.SizeDelta = new Vector2(800, 40);
        foot.Rect.At(new Vector2(0.5f, 1f - StageView.Y - StageView.Height), new Vector2(0, -FootGap), new Vector2(0.5f, 0.5f));
        content.SetActive(false);
        return (content, title, message);
    }

    private static void StageCamera(Transform parent, Vector3 from, Vector3 at)
    {
        var obj = new SceneObject("Stage Camera", parent);
        obj.Transform.Position = from;
        obj.Transform.LookAt(at);
        obj.Add(new Camera
        {
            fieldOfView = 40f, nearClip = 0.5f, farClip = 200f, depth = 40, viewport = StageView,
            clearMode = ClearMode.SolidColor, backgroundColor = new Color(0.04f, 0.06f, 0.09f),
        });
    }

    /// <summary>
    /// The game behind the notice is dimmed all round the stage, which stays clear and bright inside a thin frame.
    /// </summary>
    private static void StageFrame(Transform canvas)
    {
        // The canvas counts up from the bottom; the stage's rectangle counts down from the top.
        float bottom = 1f - StageView.Y - StageView.Height, top = 1f - StageView.Y;
        float left = StageView.X, right = StageView.X + StageView.Width;
        // Nothing under the notice takes a click meant for it.
        UiRect blocker = Kit.Element(canvas, "Blocker", Vector2.Zero);
        blocker.Stretch();
        blocker.Object.Add(new Image { Color = new Color(0, 0, 0, 0.001f) });
        var dim = new Color(0, 0, 0, 0.45f);
        Band(canvas, "Dim Below", new Vector2(0, 0), new Vector2(1, bottom), dim, Vector2.Zero);
        Band(canvas, "Dim Above", new Vector2(0, top), new Vector2(1, 1), dim, Vector2.Zero);
        Band(canvas, "Dim Left", new Vector2(0, bottom), new Vector2(left, top), dim, Vector2.Zero);
        Band(canvas, "Dim Right", new Vector2(right, bottom), new Vector2(1, top), dim, Vector2.Zero);

        Color line = Theme.Accent.WithAlpha(0.7f);
        Band(canvas, "Frame Below", new Vector2(left, bottom), new Vector2(right, bottom), line, new Vector2(0, FrameWidth));
        Band(canvas, "Frame Above", new Vector2(left, top), new Vector2(right, top), line, new Vector2(0, FrameWidth));
        Band(canvas, "Frame Left", new Vector2(left, bottom), new Vector2(left, top), line, new Vector2(FrameWidth, 0));
        Band(canvas, "Frame Right", new Vector2(right, bottom), new Vector2(right, top), line, new Vector2(FrameWidth, 0));
    }

    /// <summary>A plain rectangle between two anchors, grown by a thickness about them (a line when they meet).</summary>
    private static void Band(Transform parent, string name, Vector2 from, Vector2 to, Color color, Vector2 thickness)
    {
        UiRect band = Kit.Element(parent, name, Vector2.Zero);
        band.AnchorMin = from;
        band.AnchorMax = to;
        band.OffsetMinMax(-thickness * 0.5f, thickness * 0.5f);
        band.Object.Add(new Image { Color = color, RaycastTarget = false });
    }

    private static SceneObject Parent(this SceneObject obj) => obj.Transform.Parent!.Object;
}
