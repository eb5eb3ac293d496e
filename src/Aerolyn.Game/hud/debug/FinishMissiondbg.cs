namespace Aerolyn.Game.Hud;

/// <summary>A test button that wins the mission.</summary>
public sealed class FinishMissiondbg : Component
{
    public void OnBtnAct() => GameController.Instance?.MissionCompleted();
}
