namespace Aerolyn.Game.Aircraft;

/// <summary>A state that does nothing.</summary>
public sealed class StateNull : FSMState
{
}
