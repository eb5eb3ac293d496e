namespace Aerolyn.Tests.Frontend;

/// <summary>The notices' screens as they are built: the stage each shows through its view, and the title above it.</summary>
public sealed class NoticeLayoutTests
{
    private const float VisibleAlpha = 0.01f;

    [Fact]
    public void A_notice_draws_nothing_over_its_stage_and_keeps_its_title_above_it()
    {
        using var scenes = new FrontScenes();
        NewContentController notices = NewContentController.Instance;
        foreach (NewContentWindow window in new NewContentWindow[] { notices.missionWindow!, notices.airplaneWindow! })
        {
            window.contentObj!.SetActive(true);
            scenes.Frames(2);
            Rect v = window.contentObj.GetInChildren<Camera>()!.viewport;
            var view = new Rect(v.X * Screen.Width, v.Y * Screen.Height, v.Width * Screen.Width, v.Height * Screen.Height);
            var middle = new Vector2(view.X + (view.Width * 0.5f), view.Y + (view.Height * 0.5f));
            foreach (Image image in window.contentObj.GetAllInChildren<Image>())
            {
                // Nothing a player can see may stand over the stage: a fill there, even a dim one, hides or greys it.
                // A clear sheet that only catches clicks is allowed.
                Assert.False(image.Color.A >= VisibleAlpha && ScreenRect.Of(image.Object.Get<UiRect>()!).Contains(middle),
                    window.Object.Name + ": " + image.Object.Name + " covers the stage");
            }

            Rect title = ScreenRect.Of(window.contentObj.Transform.FindDeep("Title")!.Object.Get<UiRect>()!);
            Assert.True(title.Bottom <= view.Y, window.Object.Name + ": the title reaches " + title.Bottom + ", the stage starts at " + view.Y);
            window.contentObj.SetActive(false);
        }
    }

    [Fact]
    public void The_mission_picture_stands_the_right_way_up()
    {
        using var scenes = new FrontScenes();
        SceneObject picture = NewContentController.Instance.missionWindow!.missionObj!;
        Mesh quad = picture.Get<MeshRenderer>()!.mesh!;
        // Textures keep their top row first, at v = 0: the quad's upper corners must read it.
        for (int i = 0; i < quad.Positions.Length; i++)
        {
            Assert.Equal(quad.Positions[i].Y > 0 ? 0f : 1f, quad.Uvs[i].Y);
        }
    }
}
