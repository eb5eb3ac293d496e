namespace Aerolyn.Game.Core;

public sealed partial class Player
{
    /// <summary>The saved state of one mission.</summary>
    public sealed class MissionData
    {
        /// <summary>No best time yet: the largest finite single-precision float.</summary>
        public const float NoTime = float.MaxValue;

        public int slotId;
        public State state = State.Available;

        /// <summary>0 to 4; 4 is the top rank, shown as five stars.</summary>
        public int rank;
        public float time = NoTime;

        public enum State
        {
            Available = 0,
            Skipped = 1,
            Completed = 2,
        }
    }

    /// <summary>An airplane with its ammunition; it has a record form but is no part of the saved profile.</summary>
    public sealed class AirplaneData
    {
        public int airplaneID;
        public Dictionary<int, int>? ammoAmount = [];
    }
}
