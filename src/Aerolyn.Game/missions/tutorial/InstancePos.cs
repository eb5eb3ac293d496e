namespace Aerolyn.Game.Missions;

/// <summary>One practice target: where it appears (position and orientation) and the enemy it is.</summary>
public sealed class InstancePos
{
    public Transform? origimRef;
    public Template? pref;
}
