namespace Aerolyn.Platform;

/// <summary>How a sign-in ended.</summary>
public enum SignInStatus
{
    Success,
    Canceled,
    NotAuthenticated,
    InternalError,
    DeveloperError,
    NetworkError,
}

/// <summary>How a saved-game request ended.</summary>
public enum SavedGameRequestStatus
{
    Success,
    TimeoutError,
    InternalError,
    AuthenticationError,
    BadInputError,
}

/// <summary>The kinds of request a test can make the games service fail, stall or refuse.</summary>
public enum GamesServiceRequest
{
    SignIn,
    Events,
    Achievements,
    Fetch,
    Open,
    Read,
    Commit,
    Delete,
}

/// <summary>A saved game's handle: its name, whether it is open, and what was last committed.</summary>
public sealed class SavedGameMetadata
{
    internal SavedGameMetadata(string filename, bool isOpen, string description, long revision)
    {
        Filename = filename;
        IsOpen = isOpen;
        Description = description;
        Revision = revision;
    }

    public string Filename { get; }

    public bool IsOpen { get; internal set; }

    public string Description { get; }

    /// <summary>Rises with every commit; the most recently saved copy has the highest.</summary>
    public long Revision { get; }
}

/// <summary>An achievement the deployment defines.</summary>
public sealed record AchievementDefinition(string Id, string Name, string Description, int TotalSteps = 0)
{
    public bool IsIncremental => TotalSteps > 0;
}

/// <summary>An achievement as the player has it.</summary>
public sealed record AchievementState(string Id, string Name, string Description, bool Completed, int CurrentSteps, int TotalSteps);
