using Library = Aerolyn.Game.Core.RemoteConfig.RemoteConfigManager;

namespace Aerolyn.Game.Services;

/// <summary>
/// Text lists of the remote configuration as the services read them: split at the list reader's separators, with
/// blank entries dropped (the reader keeps entries of white space). Entries are not trimmed.
/// </summary>
internal static class RemoteTextLists
{
    /// <summary>The list under the key; none when the key is absent or is no list.</summary>
    public static List<string>? Read(string key)
    {
        if (!Library.Instance.TryGetStringList(key, out List<string>? list) || list is null)
        {
            return null;
        }

        list.RemoveAll(string.IsNullOrWhiteSpace);
        return list;
    }
}
