namespace Aerolyn.Game.Missions;

/// <summary>Keeps a spawn point facing the player's jet, turning about the vertical only.</summary>
public sealed class SpawnPointController : Component
{
    protected override void EachFrame()
    {
        if (AirplaneMotion.Instance is not { } jet)
        {
            return;
        }

        Transform.LookAt(jet.Transform.Position);
        Transform.EulerAngles = new Vector3(0f, Transform.EulerAngles.Y, 0f);
    }
}
