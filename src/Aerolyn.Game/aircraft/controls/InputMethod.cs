namespace Aerolyn.Game.Aircraft;

/// <summary>The common base of every source of flight input.</summary>
public abstract class InputMethod
{
}
