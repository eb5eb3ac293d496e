namespace Aerolyn.Game.Core;

/// <summary>
/// Counts across runs how often something was shown, at most once a run per key, and sets its object's state once
/// the count is reached.
/// </summary>
public sealed class StateAsCounter : Component
{
    private static Dictionary<string, bool> runKeepDisable = new(StringComparer.Ordinal);
    private static World? runWorld;

    public bool isActiveCounterReach;
    public int counter = 3;
    public string prefsKey = "pref_counter";
    public bool oncePerExecution = true;
    public bool checkOnAwake = true;
    public bool checkOnStart;

    /// <summary>For the current run: whether the key was checked already.</summary>
    public static Dictionary<string, bool> keepDisable
    {
        get
        {
            if (!ReferenceEquals(runWorld, World.Current))
            {
                runKeepDisable = new Dictionary<string, bool>(StringComparer.Ordinal);
                runWorld = World.Current;
            }

            return runKeepDisable;
        }
    }

    protected override void WhenCreated()
    {
        if (checkOnAwake)
        {
            CheckState();
        }
    }

    protected override void WhenStarted()
    {
        if (checkOnStart)
        {
            CheckState();
        }
    }

    public void CheckState()
    {
        int n = Settings.GetInt(prefsKey, 0);
        Dictionary<string, bool> checkedKeys = keepDisable;
        checkedKeys.TryAdd(prefsKey, false);
        if (n >= counter || (oncePerExecution && checkedKeys[prefsKey]))
        {
            Object.SetActive(isActiveCounterReach);
        }
        else
        {
            Settings.SetInt(prefsKey, n + 1);
        }

        checkedKeys[prefsKey] = true;
    }
}
