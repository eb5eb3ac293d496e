namespace Aerolyn.Engine;

/// <summary>The world's time. Only a host feeds it real time; everything else reads it here.</summary>
public sealed class Clock
{
    /// <summary>The length of one physics step in seconds.</summary>
    public const float PhysicsStepSeconds = 0.02f;

    // A frame longer than this is taken as this long, so a stall never runs away into many physics steps.
    private const double LongestFrameSeconds = 0.1;

    private float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>
    /// While set, game time stands still as if the game were not running, the way a phone stops a game that a
    /// full-screen advert covers: no scaled time passes and no physics step runs, yet the time scale is untouched
    /// and real time, frames and the canvas go on.
    /// </summary>
    public bool GameTimeHeld { get; set; }

    /// <summary>Scaled seconds of this frame, or the physics step inside a physics step.</summary>
    public float DeltaTime => InPhysicsStep ? PhysicsStepSeconds : FrameDelta;

    public float FrameDelta { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world began, advanced once a frame.</summary>
    public double GameTime { get; private set; }

    /// <summary>Real seconds since the world began; runs on at time scale 0.</summary>
    public double RealTime { get; private set; }

    /// <summary>Scaled seconds of physics simulated so far.</summary>
    public double PhysicsTime { get; private set; }

    public long FrameCount { get; private set; }

    public long PhysicsStepCount { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    /// <summary>How far the frame lies between the last physics step and the next, 0..1, for drawing.</summary>
    public float Interpolation => (float)(accumulator / PhysicsStepSeconds);

    private double accumulator;

    internal void BeginFrame(double realSeconds)
    {
        double unscaled = Math.Clamp(realSeconds, 1e-4, LongestFrameSeconds);
        FrameCount++;
        UnscaledDeltaTime = (float)unscaled;
        FrameDelta = GameTimeHeld ? 0f : (float)(unscaled * timeScale);
        RealTime += unscaled;
        GameTime += FrameDelta;
        accumulator += FrameDelta;
    }

    internal bool TakePhysicsStep()
    {
        if (accumulator < PhysicsStepSeconds)
        {
            return false;
        }

        accumulator -= PhysicsStepSeconds;
        PhysicsTime += PhysicsStepSeconds;
        PhysicsStepCount++;
        return true;
    }
}

/// <summary>The current world's clock, for the code of components.</summary>
public static class Time
{
    private static Clock Clock => World.Current.Clock;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime => Clock.PhysicsStepSeconds;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static double GameTime => Clock.GameTime;

    public static double RealTime => Clock.RealTime;

    public static long FrameCount => Clock.FrameCount;

    public static bool InPhysicsStep => Clock.InPhysicsStep;
}
