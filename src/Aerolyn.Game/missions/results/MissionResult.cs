namespace Aerolyn.Game.Missions;

/// <summary>The result of the mission being flown, kept in memory only in the profile.</summary>
public sealed class MissionResult
{
    public int missionID;
    public bool success;
    public bool lostAirplane;
    public bool freeFlight;
    public bool failedToProtectedTarget;
    public int enemiesDestroyed;
    public int killstreak;
    public int remainingArmour;
    public int airplaneID;
    public int startingMoney;
    public int receivedMoney;
    public int remMissiles;
    public int remMultis;
    public int remBombs;
    public int remAGM;
    public int remRockets;

    /// <summary>The saved rank when the mission began; the results raise it, never lower it.</summary>
    public int rank = -1;
    public int controlType;
    public int advancedControls;
    public int difficult;
    public string missionName = "";
    public string airplaneName = "";
    public string achievementID = "";

    /// <summary>The best course time of a free flight; the largest float until one is recorded.</summary>
    public float time = float.MaxValue;

    public void SetControlType()
    {
        StateKeeper state = StateKeeper.Instance;
        if ((uint)state.mmcontrol <= (uint)MovementControl.GamePad)
        {
            controlType = (int)state.mmcontrol;
        }

        advancedControls = state.advancedControls ? 1 : 0;
    }

    /// <summary>The name of the control scheme set now, as analytics reports it.</summary>
    public static string GetcontrolTypeName() => StateKeeper.Instance.mmcontrol switch
    {
        MovementControl.Accelerometer => "Accelerometer",
        MovementControl.TouchPad => "Touch",
        MovementControl.GamePad => "Game Pad",
        _ => "undefined",
    };
}
