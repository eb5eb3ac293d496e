namespace Aerolyn.Game.Core;

/// <summary>Remembers its object's visibility across runs under a settings key.</summary>
public sealed class KeepActiveState : Component
{
    public string prefsKey = "prefs_keep_disabled";

    protected override void WhenCreated()
    {
        if (Settings.HasKey(prefsKey))
        {
            Object.SetActive(Settings.GetInt(prefsKey) > 0);
        }
    }

    public void SaveState() => Settings.SetInt(prefsKey, Object.ActiveSelf ? 1 : 0);
}
