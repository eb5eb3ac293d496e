using System.Reflection;

namespace Aerolyn.Playtest.Verbs;

/// <summary>
/// Which of the game's component types the scenes place: each must be met in some scene the check builds (or in
/// what those scenes spawn while they run), or stand on the short list below with the reason none is placed.
/// </summary>
internal sealed class CheckPlacement
{
    // Records hold records (a catalogue holds campaigns, which hold templates); a few levels reach them all.
    private const int RecordDepth = 3;

    /// <summary>Types no scene places, each with why.</summary>
    private static readonly Dictionary<string, string> Excused = new(StringComparer.Ordinal)
    {
        ["AutoMachineGun"] = "gives every shot the jet's own velocity, as a gun the jet carries would; standing in a scene, its shots are flung wherever the jet flies",
        ["CallEvents"] = "raises event lists by name; our scenes wire their events in code",
        ["ChangeSettingsOnGPU"] = "applies settings per phone graphics chip; the desktop reports none of those chips",
        ["DummyAdProvider"] = "the ad front end adds it only when the ad settings name no network; ours name one",
        ["FSMState"] = "base class of the fighter's states; the fighters place its subclasses",
        ["FlexibleCellSizeGridLayoutGroup"] = "the base of the aspect grid, which the language list places; no list of ours wants cells that stretch out of their shape",
        ["ForceRebuildLayout"] = "lays out a rectangle at a frame's end; our canvas lays out whatever changed every frame",
        ["ForceRebuildLayoutOnStart"] = "lays out a rectangle at its start; our canvas lays out whatever changed every frame",
        ["GizmoController"] = "draws only in an authoring editor; the game has none",
        ["HideSlowdownAfterLoading"] = "holds a new scene almost still under black for some frames; tried in the mission kit, but the jet's weapons still answer the keys in the dark, so rounds and missiles fired while held are lost (the headless pilot lost two missions so), while the loading screen already covers a mission's first moments",
        ["HitableObject"] = "an empty marker that nothing reads",
        ["L8nScaleTextSize"] = "resizes a text per language; our labels are sized to fit in every language, which the check measures",
        ["LayoutListItem"] = "base class of the card lists' items; the campaign and mission cards place their subclasses",
        ["MInfoSelector"] = "builds the spots of a game mode; the mission screen takes each campaign's own spot container",
        ["MoveFromTo"] = "added by an airplane model when its gear moves, which a trial does once the controller stops holding its first frames, later than the check watches",
        ["NewContentText"] = "a test piece that deletes profile 0's legacy keys; no scene may carry it",
        ["OnDestroyCancellationToken"] = "a token for tasks tied to an object; our tasks end with the quit token",
        ["PixelatedTextureFix"] = "acts only on the three phone graphics chips that need it",
        ["PlaneContainer"] = "the catalogue's legacy airplane list, which nothing reads",
        ["PlayAssetLoader"] = "instantiates downloaded asset packs at boot; our content is generated in code and has no packs",
        ["ProfileRecovery"] = "offers to recover the profiles from the cloud; no flow of the game opens it",
        ["QualitySettingsShadowsEnabler"] = "turns shadows on, which nothing of ours turns off, and when it goes turns them off for every later scene: the hangar's and the title's would go dark after the first visit, and in flight the mission controller switches the sun's shadows off itself",
        ["SmartTextMesh"] = "word-wraps a 3D text; our 3D texts are short names",
        ["StaticStorage"] = "a holder of an older design that nothing reads",
        ["TerrainRes"] = "caps the ground's detail at its third level (facets of 170 m) right under the jet, while the collider, the ground units and the props stand on the finest ground: tanks would float and the jet would strike hills it cannot see",
        ["TestFileWrite"] = "writes a sample enciphered file; a test aid no scene may carry",
        ["TestLocal"] = "an empty marker of the authoring tools' text tests",
        ["UILayoutItemPosition"] = "slides a card when a list that shows only the focused card and its neighbours gives it a direction; our card lists show every card and leave the sliding to their snapper, so no card is ever given one",
        ["WaterDirectionalLight"] = "hands the sun's direction to the sea material as \"_LightDir\", which our renderer never reads: it lights the sea, like every material, from the scene's sun itself",
        ["WaterSwapOnButton"] = "cycles alternative seas and terrains; each theatre has one sea, built with its shallows",
        ["WayPointController"] = "hands an enemy the waypoint it keeps in its last-waypoint field, which no enemy steers by: placed, it would change nothing",
    };

    private readonly HashSet<Type> seen = [];
    private readonly HashSet<Template> referenced = [];

    /// <summary>
    /// Notes the type of every component the loaded scene holds now, on inactive objects too. Called every frame
    /// while a scene runs, it also sees what owners add at run time and remove again (tweens, camera rigs, spots).
    /// </summary>
    public void NoteTypes()
    {
        foreach (Component component in SceneObject.FindAll<Component>(includeInactive: true))
        {
            seen.Add(component.GetType());
        }
    }

    /// <summary>
    /// Notes every component of the loaded scene, on inactive objects too, and every template its authored fields
    /// name, alone, in an array or a list, or inside the game's own records that the fields hold (a campaign's
    /// spot container, say), so those can be built in their turn.
    /// </summary>
    public void Note()
    {
        var visited = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (Component component in SceneObject.FindAll<Component>(includeInactive: true))
        {
            seen.Add(component.GetType());
            NoteFields(component, RecordDepth, visited);
        }
    }

    private void NoteFields(object owner, int depth, HashSet<object> visited)
    {
        foreach (FieldInfo field in owner.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            NoteValue(field.GetValue(owner), depth, visited);
        }
    }

    private void NoteValue(object? value, int depth, HashSet<object> visited)
    {
        switch (value)
        {
            case Template template:
                referenced.Add(template);
                break;
            case string or Component or SceneObject or Transform:
                break;
            case System.Collections.IEnumerable items when depth > 0 && visited.Add(items):
                foreach (object? item in items)
                {
                    NoteValue(item, depth - 1, visited);
                }

                break;
            case not null when depth > 0 && IsGameRecord(value.GetType()) && visited.Add(value):
                NoteFields(value, depth - 1, visited);
                break;
        }
    }

    private static bool IsGameRecord(Type type) =>
        type.IsClass && (type.Assembly == typeof(GameController).Assembly || type.Assembly == typeof(GameContent).Assembly);

    /// <summary>Takes the templates named by fields since the last call (each template is handed out once).</summary>
    public List<Template> TakeReferenced(HashSet<Template> built)
    {
        var fresh = new List<Template>();
        foreach (Template template in referenced)
        {
            if (built.Add(template))
            {
                fresh.Add(template);
            }
        }

        referenced.Clear();
        return fresh;
    }

    public void Report(ResultLines results)
    {
        var unplaced = new List<string>();
        var stale = new List<string>(Excused.Keys);
        foreach (Type type in typeof(GameController).Assembly.GetTypes())
        {
            if (!type.IsSubclassOf(typeof(Component)) || type.IsAbstract)
            {
                continue;
            }

            // An excuse holds only for a live type that is still never placed.
            if (!seen.Contains(type) && Excused.ContainsKey(type.Name))
            {
                stale.Remove(type.Name);
            }
            else if (!seen.Contains(type))
            {
                unplaced.Add(type.Name);
            }
        }

        stale.Sort(StringComparer.Ordinal);
        results.Check(stale.Count == 0, "every excuse still needed", stale.Count + " placed or gone: " + string.Join(", ", stale));

        unplaced.Sort(StringComparer.Ordinal);
        results.Check(unplaced.Count == 0, "every component type placed", unplaced.Count + " never placed: " + string.Join(", ", unplaced));
    }
}
