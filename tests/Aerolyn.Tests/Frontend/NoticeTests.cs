namespace Aerolyn.Tests.Frontend;

public sealed class NoticeTests
{
    private static NewContentController Controller(params AirplaneMetadata[] airplanes)
    {
        var pack = new AirplanePackData();
        pack._airplanes.AddRange(airplanes);
        new SceneObject("planes").Add(new PlaneManager { AirplanePackData = pack });
        var root = new SceneObject("notices");
        var controller = root.Add(new NewContentController
        {
            airplaneWindow = new SceneObject("airplane", root.Transform).Add(new NewAirplane { ignoreOldUI = true }),
            missionWindow = new SceneObject("mission", root.Transform).Add(new NewMission { ignoreOldUI = true }),
        });
        controller.OnStart();
        return controller;
    }

    private static AirplaneMetadata Plane(int id, bool available = true, params int[] prerequisites) =>
        new() { id = id, pName = "P" + id, isAvailable = available, missionPreRequisite = prerequisites };

    [Fact]
    public void Each_new_item_is_announced_once_and_an_airplane_not_on_offer_never()
    {
        using var run = new FrontRun();
        NewContentController notices = Controller(Plane(0), Plane(5, true, 0), Plane(6, false, 0), Plane(7, true));
        run.Complete(0);
        Assert.True(notices.ContentUnlocked());
        Assert.Equal([1], notices.newAirplanesUnlocked);
        Assert.Equal([1], notices.missionsUnlocked!.Select(m => m.missionID));
        Assert.Contains(5, run.Profile.airplanesUnlocked!);
        Assert.DoesNotContain(6, run.Profile.airplanesUnlocked!);

        Assert.False(notices.ContentUnlocked());
    }

    [Fact]
    public void A_window_closed_with_back_does_not_run_its_action_again_on_a_later_tap()
    {
        using var run = new FrontRun();
        var window = new SceneObject("window").Add(new NewContentWindow { ignoreOldUI = true, waitToActivate = 0.2f });
        int closed = 0;
        window.Show(() => closed++);
        window.Back();
        run.Advance(1);
        window.ButtonAction();
        Assert.Equal(1, closed);
        Assert.False(window.waiting);
    }

    [Fact]
    public void A_tap_before_the_wait_is_over_is_ignored()
    {
        using var run = new FrontRun();
        var window = new SceneObject("window").Add(new NewContentWindow { ignoreOldUI = true, waitToActivate = 1f });
        int closed = 0;
        window.Show(() => closed++);
        run.Advance(0.9);
        window.ButtonAction();
        Assert.Equal(0, closed);
        run.Advance(0.3);
        window.ButtonAction();
        Assert.Equal(1, closed);
    }
}
