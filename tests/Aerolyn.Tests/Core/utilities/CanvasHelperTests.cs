/*
 * Checks three small interface helpers: copying a button's tint to further graphics, loading
 * scenes by list index, and blinking a label. They act over frames, so each test changes
 * something, steps the engine and then compares colours, sizes or the active scene.
 */
namespace Aerolyn.Tests.Core.Utilities;

public sealed class CanvasHelperTests
{
    [Fact]
    public void A_button_state_colour_is_repeated_on_every_listed_graphic_once_it_changes()
    {
        using var engine = new EngineFixture();
        var obj = new SceneObject("button");
        obj.Add(new UiRect());
        Image face = obj.Add(new Image());
        var button = obj.Add(new Button { TargetGraphic = face });
        Image extra = new SceneObject("extra", obj.Transform).Add(new Image());
        // The null entry checks that a gap in the list is skipped and does not stop the copying.
        var copier = obj.Add(new SelectableMultiTargetGraphics { _targetGraphics = [extra, null!] });
        engine.Frame();
        Assert.Equal(face.TintColor, extra.TintColor);

        face.TintColor = new Color(0.5f, 0.5f, 0.5f);
        engine.Frame();
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), extra.TintColor);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), copier._color);

        // This button has no target graphic, so there is no colour to copy and the remembered one
        // stays clear.
        var lonely = new SceneObject("lonely").Add(new SelectableMultiTargetGraphics { _targetGraphics = [extra] });
        lonely.Object.Add(new Button());
        engine.Frame();
        Assert.Equal(Color.Clear, lonely._color);
        _ = button;
    }

    [Fact]
    public void Navigation_by_index_ignores_indexes_outside_its_list()
    {
        using var engine = new EngineFixture();
        engine.World.Director.Register("Next", () => _ = new SceneObject("next"));
        var nav = new SceneObject("nav").Add(new SceneNavigation { sceneNames = ["Next"] });
        nav.GoToScene(3);
        nav.GoToScene(-1);
        // A wrongly accepted index would start a load; the frame gives it the chance to show
        // before the active scene is checked.
        engine.Frame();
        Assert.Equal("Test", Aerolyn.Engine.Scenes.Active!.Name);
        nav.GoToScene(0);
        engine.Frame();
        Assert.Equal("Next", Aerolyn.Engine.Scenes.Active!.Name);
    }

    [Fact]
    public void A_blink_flashes_and_restores_the_colour_and_size()
    {
        using var engine = new EngineFixture();
        var obj = new SceneObject("text");
        Label label = obj.Add(new Label { Color = Color.White });
        var runner = obj.Add(new GizmoController());
        // The first flash is applied as soon as the sequence starts, without a frame: red, and
        // twice the original size. One second is then enough for the blink to finish and put both
        // back.
        runner.Run(label.BlinkSequence(Color.Red, 3, 0.15f, 2f));
        Assert.Equal(Color.Red, label.Color);
        Assert.Equal(new Vector3(2), obj.Transform.LocalScale);
        engine.Advance(1);
        Assert.Equal(Color.White, label.Color);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }
}
