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
        ["AutoMachineGun"] = "a friendly gun that fires by itself; no mission of ours has a friendly gun",
        ["CallEvents"] = "raises event lists by name; our scenes wire their events in code",
        ["ChangeSettingsOnGPU"] = "phone only: settings for named phone graphics chips, which no desktop reports",
        ["DummyAdProvider"] = "the ad front end's provider when the ad settings name no network; ours name one, so no play reaches it",
        ["FSMState"] = "a base class: the fighters place its states",
        ["FlexibleCellSizeGridLayoutGroup"] = "a base class: the language list places its aspect grid",
        ["ForceRebuildLayout"] = "forces a layout at a frame's end; our canvas lays out whatever changed, every frame",
        ["ForceRebuildLayoutOnStart"] = "forces a layout at its start; our canvas lays out whatever changed, every frame",
        ["GizmoController"] = "never reached in play: it draws only in an authoring editor",
        ["HideSlowdownAfterLoading"] = "holds a new scene still under black for some frames; the loading overlay already stays over a mission's first moments",
        ["HitableObject"] = "an empty marker that nothing reads",
        ["L8nScaleTextSize"] = "sizes a text by a language's size factor; no language of ours needs one: our labels best-fit or fit every language, as the check measures",
        ["LayoutListItem"] = "a base class: the campaign and mission cards place its subclasses",
        ["MInfoSelector"] = "build and test, leave unbound: the mission screen takes each campaign's own spot container",
        ["MoveFromTo"] = "slides a landing gear out when a model shows it animated; every model of ours shows its gear at once (deck, hangar stand, approach)",
        ["NewContentText"] = "build and test, leave unbound: a test piece that deletes profile 0's legacy keys",
        ["OnDestroyCancellationToken"] = "a per-object cancel token that nothing reads: an object's tasks take the engine's own token of their component",
        ["PixelatedTextureFix"] = "phone only: a fix for three phone graphics chips, which no desktop reports",
        ["PlaneContainer"] = "the catalogue's legacy airplane list, which nothing reads",
        ["PlayAssetLoader"] = "instantiates downloaded asset packs at boot; our content is made in code and has no packs",
        ["ProfileRecovery"] = "build and test, leave unbound: no flow of the game opens the cloud recovery",
        ["QualitySettingsShadowsEnabler"] = "turns shadows on and, when it goes, off for every later scene; mission scenes turn the sun's shadows off",
        ["SmartTextMesh"] = "build and test, leave unbound: the globe card wraps its name with the per-language 3D text",
        ["StaticStorage"] = "never reached in play: a holder of an older design",
        ["TerrainRes"] = "coarsens the ground near the jet, where the drawn ground and its collider must agree",
        ["TestFileWrite"] = "never reached in play: a test aid that writes a sample enciphered file",
        ["TestLocal"] = "never reached in play: an empty marker of the authoring tools' text tests",
        ["UILayoutItemPosition"] = "slides cards only in a list that shows the focused card and its neighbours; ours show every card",
        ["WaterDirectionalLight"] = "hands the sun's direction to a sea material; the renderer lights our sea like every material",
        ["WaterSwapOnButton"] = "cycles alternative seas and terrains; each theatre has one sea",
        ["WayPointController"] = "hands enemies a new waypoint in a volume; our units follow their own routes",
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
