using Aerolyn.Playtest.Running;

namespace Aerolyn.Playtest.Verbs;

/// <summary>
/// Which of the game's component types the scenes place: each must be met in some scene the check builds (or in
/// what those scenes spawn while they run), or stand on the short list below with the reason none is placed.
/// </summary>
internal sealed class CheckPlacement
{
    /// <summary>Types no scene places, each with why.</summary>
    private static readonly Dictionary<string, string> Excused = new(StringComparer.Ordinal)
    {
        ["DummyAdProvider"] = "the ad front end adds it at run time only when the ad settings name no network",
        ["NativeADsManager"] = "native adverts are never shown; the type has no behaviour",
        ["NativeADsStarter"] = "native adverts are never shown; the type has no behaviour",
        ["NativeADsUIButton"] = "native adverts are never shown; the type has no behaviour",
        ["NativeADsUIGOButton"] = "native adverts are never shown; the type has no behaviour",
    };

    private readonly HashSet<Type> seen = [];

    /// <summary>Notes every component of the loaded scene, on inactive objects too.</summary>
    public void Note()
    {
        foreach (Component component in SceneObject.FindAll<Component>(includeInactive: true))
        {
            seen.Add(component.GetType());
        }
    }

    public void Report(ResultLines results)
    {
        var unplaced = new List<string>();
        foreach (Type type in typeof(GameController).Assembly.GetTypes())
        {
            if (type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !seen.Contains(type) && !Excused.ContainsKey(type.Name))
            {
                unplaced.Add(type.Name);
            }
        }

        unplaced.Sort(StringComparer.Ordinal);
        results.Check(unplaced.Count == 0, "every component type placed", unplaced.Count + " never placed: " + string.Join(", ", unplaced));
    }
}
