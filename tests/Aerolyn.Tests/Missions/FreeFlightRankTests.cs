/*
 * Checks the free flight rank, out of a best of 5, for a course time set directly on the timer.
 */
namespace Aerolyn.Tests.Missions;

public sealed class FreeFlightRankTests
{
    /// <summary>
    /// The rank is the best rank times (top / course) cubed, cut to a whole number: 60 against 70
    /// gives 5 x 0.63 = 3.1, so 3, and 60 against 120 gives 0.6, so 0. A top time of 0 earns the
    /// full rank.
    /// </summary>
    [Theory]
    [InlineData(60f, 60f, 5)]
    [InlineData(60f, 70f, 3)]
    [InlineData(60f, 120f, 0)]
    [InlineData(0f, 85f, 5)]
    public void The_rank_falls_with_the_cube_of_the_slowness_against_the_top_time(float topTime, float courseTime, int rank)
    {
        using var rig = MissionRig.Start(m => m.topTime = topTime);
        var timer = new SceneObject("Timer").Add(new Aerolyn.Game.Core.Timer { currTime = courseTime });
        FreeFlightManager course = new SceneObject("Course").Add(new FreeFlightManager { timer = timer });
        Assert.Equal(rank, course.CalcRank(5));
    }
}
