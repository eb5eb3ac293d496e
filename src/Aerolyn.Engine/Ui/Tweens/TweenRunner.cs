namespace Aerolyn.Engine.Ui;

/// <summary>Steps every running tween once a frame, after the frame's calls and before the canvas is drawn.</summary>
public sealed class TweenRunner : IEngineSystem
{
    private readonly List<Tween> running = [];

    /// <summary>Tweens that are running or paused.</summary>
    public int Count => running.Count;

    internal void Add(Tween tween) => running.Add(tween);

    /// <summary>Kills every tween.</summary>
    public void KillAll()
    {
        for (int i = 0; i < running.Count; i++)
        {
            running[i].Kill();
        }

        running.Clear();
    }

    void IEngineSystem.AfterFrame()
    {
        Clock clock = World.Current.Clock;
        float scaled = clock.FrameDelta;
        float real = clock.UnscaledDeltaTime;
        long frame = clock.FrameCount;
        // Tweens made while this runs start next frame; the count is taken once.
        int count = running.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Tween t = running[i];
            bool alive;
            try
            {
                alive = t.Step(scaled, real, frame);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Tween");
                t.Kill();
                alive = false;
            }

            if (alive)
            {
                running[kept++] = t;
            }
        }

        // Move the ones made during the walk down behind the kept ones.
        for (int i = count; i < running.Count; i++)
        {
            running[kept++] = running[i];
        }

        running.RemoveRange(kept, running.Count - kept);
    }

    void IEngineSystem.Shutdown() => running.Clear();
}
