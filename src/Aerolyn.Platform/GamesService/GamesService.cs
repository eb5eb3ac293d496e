namespace Aerolyn.Platform;

/// <summary>
/// The platform's games service. On the desktop it keeps its state in the data folder's "games-service/" folder:
/// the account, saved games, achievements and event counters. A prompt-once sign-in succeeds only when the player
/// signed in through a prompt before and did not sign out since; a prompt-always sign-in stands for the player
/// accepting the sign-in sheet. Every answer comes on a later frame; tests may make any kind of request fail,
/// stall or be refused.
/// </summary>
public sealed class GamesService
{
    public const string FolderName = "games-service";
    public const string DefaultUserName = "Pilot";

    private static readonly PerRun<GamesService> Current = new(static () => new GamesService(DataFolder.IsSet ? Path.Combine(DataFolder.Path, FolderName) : null));

    private readonly Dictionary<string, AchievementDefinition> definitions = new(StringComparer.Ordinal);
    private readonly GamesServiceStore store;

    private GamesService(string? folder) => store = new GamesServiceStore(folder);

    /// <summary>The service of this run.</summary>
    public static GamesService Instance => Current.Value;

    public StandInModes<GamesServiceRequest> Modes { get; } = new();

    public bool IsInitialized { get; private set; }

    public bool SavedGamesEnabled { get; private set; }

    public bool IsAuthenticated { get; private set; }

    public string UserName => IsAuthenticated ? store.UserName ?? DefaultUserName : "";

    /// <summary>Raised when the game asks for the achievements screen.</summary>
    public event Action? AchievementsScreenRequested;

    public void Initialize(bool savedGamesEnabled)
    {
        SavedGamesEnabled = savedGamesEnabled;
        IsInitialized = true;
    }

    /// <summary>The deployment's achievements; an id missing here never unlocks.</summary>
    public void Define(params AchievementDefinition[] achievements)
    {
        ArgumentNullException.ThrowIfNull(achievements);
        foreach (AchievementDefinition a in achievements)
        {
            definitions[a.Id] = a;
        }
    }

    // ----- sign-in -----

    public Task<SignInStatus> Authenticate(bool promptAlways)
    {
        StandInMode mode = Modes.Take(GamesServiceRequest.SignIn);
        return Reply(mode, () =>
        {
            switch (mode)
            {
                case StandInMode.Fail:
                    return SignInStatus.InternalError;
                case StandInMode.Refuse:
                    return SignInStatus.Canceled;
            }

            if (!promptAlways && !store.SignedIn)
            {
                return SignInStatus.NotAuthenticated;
            }

            store.SignedIn = true;
            IsAuthenticated = true;
            return SignInStatus.Success;
        });
    }

    /// <summary>Signs out; a later prompt-once sign-in fails until the player signs in through a prompt again.</summary>
    public void SignOut()
    {
        IsAuthenticated = false;
        store.SignedIn = false;
    }

    // ----- events and achievements -----

    public void IncrementEvent(string eventId, int steps)
    {
        StandInMode mode = Modes.Take(GamesServiceRequest.Events);
        if (mode == StandInMode.Answer && IsAuthenticated)
        {
            store.IncrementEvent(eventId, steps);
        }
    }

    public int EventCount(string eventId) => store.EventCount(eventId);

    /// <summary>Progress in percent; 100 unlocks. Answers whether the report was taken.</summary>
    public Task<bool> ReportProgress(string achievementId, double percent)
    {
        StandInMode mode = Modes.Take(GamesServiceRequest.Achievements);
        return Reply(mode, () =>
        {
            if (mode != StandInMode.Answer || !IsAuthenticated ||
                !definitions.TryGetValue(achievementId, out AchievementDefinition? definition))
            {
                return false;
            }

            if (definition.IsIncremental)
            {
                store.SetSteps(achievementId, (int)Math.Round(definition.TotalSteps * Math.Clamp(percent, 0, 100) / 100));
            }
            else if (percent >= 100)
            {
                store.SetSteps(achievementId, 1);
            }

            return true;
        });
    }

    public Task<bool> IncrementAchievement(string achievementId, int steps)
    {
        StandInMode mode = Modes.Take(GamesServiceRequest.Achievements);
        return Reply(mode, () =>
        {
            if (mode != StandInMode.Answer || !IsAuthenticated ||
                !definitions.TryGetValue(achievementId, out AchievementDefinition? definition) || !definition.IsIncremental)
            {
                return false;
            }

            store.SetSteps(achievementId, Math.Min(definition.TotalSteps, store.Steps(achievementId) + steps));
            return true;
        });
    }

    /// <summary>Every defined achievement with the player's progress; empty when refused or signed out.</summary>
    public Task<IReadOnlyList<AchievementState>> LoadAchievements()
    {
        StandInMode mode = Modes.Take(GamesServiceRequest.Achievements);
        return Reply(mode, () => mode != StandInMode.Answer || !IsAuthenticated ? [] : AchievementsNow());
    }

    public IReadOnlyList<AchievementState> AchievementsNow()
    {
        var list = new List<AchievementState>();
        foreach (AchievementDefinition d in definitions.Values)
        {
            int steps = store.Steps(d.Id);
            int total = d.IsIncremental ? d.TotalSteps : 1;
            list.Add(new AchievementState(d.Id, d.Name, d.Description, steps >= total, steps, total));
        }

        return list;
    }

    public void ShowAchievementsUI() => AchievementsScreenRequested?.Invoke();

    // ----- saved games -----

    public Task<(SavedGameRequestStatus Status, IReadOnlyList<SavedGameMetadata> Games)> FetchAllSavedGames()
    {
        StandInMode mode = Modes.Take(GamesServiceRequest.Fetch);
        return Reply(mode, () =>
        {
            SavedGameRequestStatus status = StatusFor(mode);
            return status != SavedGameRequestStatus.Success
                ? (status, (IReadOnlyList<SavedGameMetadata>)[])
                : (status, store.ListSaves());
        });
    }

    /// <summary>
    /// Opens a saved game, making it when it does not exist. Where copies disagree (one committed elsewhere while
    /// this device was away), the most recently saved wins and the other is dropped.
    /// </summary>
    public Task<(SavedGameRequestStatus Status, SavedGameMetadata? Game)> OpenWithAutomaticConflictResolution(string filename)
    {
        StandInMode mode = Modes.Take(GamesServiceRequest.Open);
        return Reply(mode, () =>
        {
            SavedGameRequestStatus status = StatusFor(mode);
            if (status != SavedGameRequestStatus.Success)
            {
                return (status, (SavedGameMetadata?)null);
            }

            if (!GamesServiceStore.IsValidName(filename))
            {
                return (SavedGameRequestStatus.BadInputError, null);
            }

            return (status, store.Open(filename));
        });
    }

    public Task<(SavedGameRequestStatus Status, byte[] Data)> ReadBinaryData(SavedGameMetadata game)
    {
        ArgumentNullException.ThrowIfNull(game);
        StandInMode mode = Modes.Take(GamesServiceRequest.Read);
        return Reply(mode, () =>
        {
            SavedGameRequestStatus status = StatusFor(mode);
            if (status != SavedGameRequestStatus.Success)
            {
                return (status, Array.Empty<byte>());
            }

            return game.IsOpen ? (status, store.Read(game.Filename)) : (SavedGameRequestStatus.BadInputError, []);
        });
    }

    public Task<(SavedGameRequestStatus Status, SavedGameMetadata? Game)> CommitUpdate(SavedGameMetadata game,
        string description, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(data);
        StandInMode mode = Modes.Take(GamesServiceRequest.Commit);
        return Reply(mode, () =>
        {
            SavedGameRequestStatus status = StatusFor(mode);
            if (status != SavedGameRequestStatus.Success)
            {
                return (status, (SavedGameMetadata?)null);
            }

            if (!game.IsOpen)
            {
                return (SavedGameRequestStatus.BadInputError, null);
            }

            // A commit closes the handle, as the service's own does; the next commit opens again.
            game.IsOpen = false;
            return (status, store.Commit(game.Filename, description, data));
        });
    }

    public void Delete(SavedGameMetadata game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (Modes.Take(GamesServiceRequest.Delete) == StandInMode.Answer && IsAuthenticated)
        {
            store.Delete(game.Filename);
        }
    }

    /// <summary>What another device committed to a saved game meanwhile, as a test sets it up.</summary>
    public void PlantCopyFromElsewhere(string filename, string description, byte[] data, bool newer) =>
        store.PlantConflict(filename, description, data, newer);

    /// <summary>The bytes last committed to a saved game, for tests; none when it does not exist.</summary>
    public byte[]? SavedData(string filename) => store.Exists(filename) ? store.Read(filename) : null;

    private SavedGameRequestStatus StatusFor(StandInMode mode) => mode switch
    {
        StandInMode.Fail => SavedGameRequestStatus.InternalError,
        StandInMode.Refuse => SavedGameRequestStatus.AuthenticationError,
        _ when !IsAuthenticated || !SavedGamesEnabled => SavedGameRequestStatus.AuthenticationError,
        _ => SavedGameRequestStatus.Success,
    };

    // Statuses carry the failures; only a stall keeps the answer back for ever.
    private static Task<T> Reply<T>(StandInMode mode, Func<T> answer) =>
        PlatformReplies.Answer(mode == StandInMode.Stall ? StandInMode.Stall : StandInMode.Answer, answer,
            static () => new InvalidOperationException("The games service failed."));
}
