namespace Aerolyn.Game.Missions;

/// <summary>The stepping that spline movers share: once, looping, or back and forth along the parameter.</summary>
internal static class SplineStepper
{
    /// <summary>Steps the progress; true when a single pass has just reached its end.</summary>
    public static bool Step(ref float progress, ref bool goingForward, float step, int mode)
    {
        if (goingForward)
        {
            progress += step;
            if (progress > 1f)
            {
                switch (mode)
                {
                    case (int)SplineWalkerMode.Loop:
                        progress -= 1f;
                        break;
                    case (int)SplineWalkerMode.Once:
                        progress = 1f;
                        return true;
                    default:
                        progress = 2f - progress;
                        goingForward = false;
                        break;
                }
            }
        }
        else
        {
            progress -= step;
            if (progress < 0f)
            {
                progress = -progress;
                goingForward = true;
            }
        }

        return false;
    }
}
