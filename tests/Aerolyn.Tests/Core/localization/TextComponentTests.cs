/*
 * Tests the components that put localized text on screen: labels with a suffix and letter case,
 * on/off labels, wrapped 3D text, size scaling per language, and the language selection screen.
 * Most tests build a scene object, attach the component next to its label, and run a frame so that
 * the component can apply itself. None of them adds a text table, so words such as "On" come from
 * what the run already provides. Wrapping is tested as a plain string function, without a run.
 */
namespace Aerolyn.Tests.Core.Localization;

public sealed class TextComponentTests
{
    /// <summary>
    /// The suffix is joined on before the case is applied: "On" and " aND tHEN" become "On And
    /// Then", so title case also lowers the letters inside each word.
    /// </summary>
    [Theory]
    [InlineData(TextCase.Upper, " now", "ON NOW")]
    [InlineData(TextCase.Title, " aND tHEN", "On And Then")]
    [InlineData(TextCase.Lower, "", "on")]
    public void Labels_take_their_text_suffix_and_case(TextCase textCase, string suffix, string shown)
    {
        using var run = new CoreRun();
        var obj = new SceneObject("label");
        Label label = obj.Add(new Label());
        obj.Add(new L8nTextUI { strTag = "MENU_ON", sufix = suffix, textCase = textCase });
        run.Frame();
        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void Switch_labels_end_in_the_on_or_off_word()
    {
        using var run = new CoreRun();
        var obj = new SceneObject("label");
        Label label = obj.Add(new Label());
        var onOff = obj.Add(new L8nTextUIOnOff { strTag = "GP_OFFLINE" });
        // Writes the label at once, with no frame needed: the tag's text, a colon and a space,
        // then the word for the given state.
        onOff.LocalizeWithOnOff(false);
        Assert.Equal("Offline: Off", label.Text);
    }

    /// <summary>
    /// Each word is followed by a space, even the last. With width 6, "aa bb " fills the line and
    /// "cc" moves to the next. With width 4, "abcdefgh" does not fit even on an empty line, so a
    /// break comes before it and the word stays whole.
    /// </summary>
    [Theory]
    [InlineData("aa bb cc", 6, "aa bb \ncc ")]
    [InlineData("abcdefgh ij", 4, "\nabcdefgh \nij ")]
    public void Wrapping_fills_lines_below_the_width(string text, int width, string wrapped) =>
        Assert.Equal(wrapped, new L8nTextMeshWrapped { wrapWidth = width }.WrapString(text));

    [Fact]
    public void Language_sizes_scale_wrapped_texts_and_fonts()
    {
        using var run = new CoreRun();
        Resources.Add(LanguageManager.TemplateName, new Template(LanguageManager.TemplateName, () =>
        {
            var obj = new SceneObject("languages");
            obj.Add(new LanguageManager
            {
                languages =
                [
                    new Language
                    {
                        // The general scale applies to the 3D text, while the label picks the
                        // property called "title" by name and ignores the 0.8.
                        code = "en-US", useScale = true, scale = 0.8f,
                        properties = [new LanguageProperty { name = "title", value = 1.25f }],
                    },
                ],
            });
            return obj;
        }));
        var obj3d = new SceneObject("sign");
        obj3d.Add(new Text3D());
        obj3d.Add(new L8nTextMeshWrapped { useTextScale = true });
        var objLabel = new SceneObject("title");
        Label label = objLabel.Add(new Label { FontSize = 30 });
        objLabel.Add(new L8nScaleTextSize { text = label, useProperty = true, languagePropertieName = "title" });
        run.Frame();
        Assert.Equal(new Vector3(0.8f), obj3d.Transform.LocalScale);
        // 30 times 1.25 is 37.5, and the fraction is dropped rather than rounded up.
        Assert.Equal(37f, label.FontSize);
    }

    [Fact]
    public void The_language_screen_builds_its_buttons_once_and_changes_the_language()
    {
        using var run = new CoreRun();
        var button = new Template("lang button", () =>
        {
            var b = new SceneObject("button");
            b.Add(new LangButton { text = b.Add(new Label()) });
            return b;
        });
        var screen = new SceneObject("language screen");
        var panel = new SceneObject("panel", screen.Transform);
        int changed = 0;
        ChooseLanguage chooser = screen.Add(new ChooseLanguage
        {
            canvas = screen, panel = panel.Transform, btnPref = button,
            onLanguageChanged = new EventList().Wire(() => changed++),
        });
        // The chooser hides its canvas during this first frame. The languages are set afterwards
        // but before the first Show, which builds the buttons from them.
        run.Frame();
        Assert.False(screen.ActiveSelf);
        chooser.languages = [new Language { name = "English", code = "en-US" }, new Language { name = "Français", code = "fr-FR" }];
        int backs = 0;
        chooser.Show(() => backs++);
        chooser.Hide();
        chooser.Show(() => backs++);
        Assert.Equal(2, panel.Transform.ChildCount);

        // Buttons follow the order of the list, so child 1 is French. Choosing it stores the code
        // and raises the change event but leaves the screen open.
        panel.Transform.GetChild(1).Object.Get<LangButton>()!.OnButton();
        Assert.Equal("fr-FR", StateKeeper.Instance.lang);
        Assert.Equal(1, changed);
        Assert.True(screen.ActiveSelf);
        chooser.HandleBackButton();
        // The earlier Hide did not call its callback, so the single count comes from the back
        // button.
        Assert.Equal(1, backs);
        Assert.False(screen.ActiveSelf);
    }
}
