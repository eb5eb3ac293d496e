namespace Aerolyn.Game.Core;

/// <summary>The application-quit flag and the token that every long task of the game takes.</summary>
public static class ApplicationUtils
{
    private static bool _isQuitting;
    private static CancellationTokenSource? _quitCancellationTokenSource;

    // A new world is a new run of the game, which starts out running whatever the last run did.
    private static World? _run;

    /// <summary>True from the quit notification on; there is no way back within a run.</summary>
    public static bool IsQuitting
    {
        get
        {
            FollowRun();
            return _isQuitting;
        }
    }

    /// <summary>Cancelled when the application quits. After the quit it reads as cancelled.</summary>
    public static CancellationToken QuitCancellationToken
    {
        get
        {
            FollowRun();
            if (_isQuitting && _quitCancellationTokenSource is null)
            {
                return new CancellationToken(canceled: true);
            }

            _quitCancellationTokenSource ??= new CancellationTokenSource();
            return _quitCancellationTokenSource.Token;
        }
    }

    /// <summary>Runs at the earliest start-up point, before any scene: a fresh token and the quit subscription.</summary>
    public static void Initialize()
    {
        _run = CurrentWorld;
        _isQuitting = false;
        _quitCancellationTokenSource = new CancellationTokenSource();
        if (_run is not null)
        {
            Application.Quitting -= OnQuitting;
            Application.Quitting += OnQuitting;
        }
    }

    /// <summary>The quit notification: the flag comes first, so callbacks on the token already see it.</summary>
    public static void OnQuitting()
    {
        FollowRun();
        _isQuitting = true;
        CancellationTokenSource? source = _quitCancellationTokenSource;
        _quitCancellationTokenSource = null;
        if (source is not null)
        {
            source.Cancel();
            source.Dispose();
        }

        if (World.IsRunning)
        {
            Application.Quitting -= OnQuitting;
        }
    }

    private static World? CurrentWorld => World.IsRunning ? World.Current : null;

    private static void FollowRun()
    {
        World? current = CurrentWorld;
        if (current is null || ReferenceEquals(current, _run))
        {
            return;
        }

        _run = current;
        _isQuitting = false;
        _quitCancellationTokenSource = null;
    }
}
