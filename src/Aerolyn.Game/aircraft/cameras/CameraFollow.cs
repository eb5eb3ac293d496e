namespace Aerolyn.Game.Aircraft;

/// <summary>A workshop chase camera: it sits on the player and turns with it; when the player is gone it ends the run.</summary>
public sealed class CameraFollow : Component
{
    private const string PlayerTag = "Player";
    private const string GameOverScene = "GameOver";
    private const float GameOverDelaySeconds = 1.5f;

    public float damp = 2f;

    private Transform? target;
    private bool stopped;

    protected override void WhenStarted() => target = SceneObject.FindWithTag(PlayerTag)?.Transform;

    protected override void EachFrame()
    {
        if (stopped)
        {
            return;
        }

        if (target is null || !target.Object.IsAlive)
        {
            stopped = true;
            CallLater(nameof(GameOver), GameOverDelaySeconds, GameOver);
            return;
        }

        Transform.Position = target.Position;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target.Rotation, MathX.Clamp01(Time.DeltaTime * damp));
    }

    // No scene of the game is called "GameOver"; in the workshop the scene simply stays.
    private static void GameOver()
    {
        if (Scenes.Exists(GameOverScene))
        {
            Scenes.Load(GameOverScene);
        }
        else
        {
            Log.Warning("No scene \"" + GameOverScene + "\" to load.");
        }
    }
}
