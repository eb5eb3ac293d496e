namespace Aerolyn.Game.Core;

/// <summary>A service with start-up work: a flag, and a one-shot notice when it is first set.</summary>
public interface IInitializable
{
    bool IsInitialized { get; }

    /// <summary>Runs once when the flag is next set to true; its handlers are then dropped.</summary>
    event Action? OnInitialized;
}
