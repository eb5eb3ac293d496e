using System.Reflection;
using Aerolyn.Playtest.Running;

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
        ["AlertExtraContent"] = "a front-end widget no screen of ours carries",
        ["AnimEvents"] = "a general scene helper that none of our scenes needs",
        ["AnimatedButton"] = "a front-end widget no screen of ours carries",
        ["AutoMachineGun"] = "an enemy part no registered mission places",
        ["AvatarSequenceMessage"] = "a radio-message player no registered mission scripts",
        ["BezierCurve"] = "a spline segment; no registered scene draws a spline",
        ["BlinkWhileEnabled"] = "a front-end widget no screen of ours carries",
        ["BombCameraController"] = "added at run time by BombController; none met in the built scenes",
        ["BombController"] = "an enemy part no registered mission places",
        ["ButtonAudio"] = "added at run time by the dialog templates for their buttons; none met in the built scenes",
        ["CallEvents"] = "a general scene helper that none of our scenes needs",
        ["CameraFollow"] = "a camera behaviour no scene of ours carries",
        ["CameraZoomPinch"] = "a camera behaviour no scene of ours carries",
        ["CampaignSelectorDebug"] = "a debug or test tool; shipped scenes carry none",
        ["CarrierController"] = "an enemy part no registered mission places",
        ["ChangeMaterial"] = "a quality switch no scene of ours carries",
        ["ChangePitch"] = "a sound helper no scene of ours carries",
        ["ChangeSettingsOnGPU"] = "a quality switch no scene of ours carries",
        ["ChangeSettingsOnQuality"] = "a quality switch no scene of ours carries",
        ["ChangeTarget"] = "added at run time by the fighter AI's seek-target state; none met in the built scenes",
        ["ChooseController"] = "added at run time by AdjustAccelerometer; none met in the built scenes",
        ["CloudsVisibilityController"] = "a camera behaviour no scene of ours carries",
        ["CockpitCamera"] = "added at run time by CameraRig; none met in the built scenes",
        ["DestroyWithin"] = "an enemy part no registered mission places",
        ["DisableAfterTime"] = "a general scene helper that none of our scenes needs",
        ["DisableObjects"] = "a general scene helper that none of our scenes needs",
        ["DummyAdProvider"] = "the ad front end adds it at run time only when the ad settings name no network",
        ["DummyWritePrefs"] = "a debug or test tool; shipped scenes carry none",
        ["EmptyGraphic"] = "a general scene helper that none of our scenes needs",
        ["EndMissionTest"] = "a debug or test tool; shipped scenes carry none",
        ["FSMState"] = "base state of the fighter AI; scenes place its subclasses",
        ["FlexibleCellSizeGridLayoutGroup"] = "base of the aspect grid layout; scenes place neither",
        ["FlexibleCellSizeWithAspectGridLayoutGroup"] = "a grid layout variant no screen of ours carries",
        ["ForceRebuildLayout"] = "a general scene helper that none of our scenes needs",
        ["ForceRebuildLayoutOnStart"] = "a front-end widget no screen of ours carries",
        ["GameEventsTest"] = "a debug or test tool; shipped scenes carry none",
        ["GizmoController"] = "a general scene helper that none of our scenes needs",
        ["GroupMessagePlayer"] = "a radio-message player no registered mission scripts",
        ["HideSlowdownAfterLoading"] = "a loading helper no scene of ours carries",
        ["HideWhenNotInEditor"] = "a debug or test tool; shipped scenes carry none",
        ["HitableObject"] = "an enemy part no registered mission places",
        ["KeepActiveState"] = "a general scene helper that none of our scenes needs",
        ["L8nScaleTextSize"] = "a text variant no scene of ours carries",
        ["L8nTextMeshWrapped"] = "a text variant no scene of ours carries",
        ["L8nTextUIMission"] = "a text variant no scene of ours carries",
        ["LayoutListItem"] = "base of the list items; the mission cards place their own subclass",
        ["Line"] = "a spline segment; no registered scene draws a spline",
        ["LogMessage"] = "a debug or test tool; shipped scenes carry none",
        ["MInfoSelector"] = "a front-end widget no screen of ours carries",
        ["MissileGuided"] = "an enemy part no registered mission places",
        ["MissionMapNavigation"] = "a front-end widget no screen of ours carries",
        ["MissionRental"] = "added at run time by GameController when missions are rented; none met in the built scenes",
        ["MoveFromTo"] = "added at run time by Airplane; none met in the built scenes",
        ["NativeADsManager"] = "native adverts are never shown; the type has no behaviour",
        ["NativeADsStarter"] = "native adverts are never shown; the type has no behaviour",
        ["NativeADsUIButton"] = "native adverts are never shown; the type has no behaviour",
        ["NativeADsUIGOButton"] = "native adverts are never shown; the type has no behaviour",
        ["NewContentText"] = "a front-end widget no screen of ours carries",
        ["NormProgressFixedTime"] = "added at run time by Bomb; none met in the built scenes",
        ["NormProgressTime"] = "added at run time by the tweens (MoveFromTo, RotateFromTo, PauseTime, ChangePitch); none met in the built scenes",
        ["ObjectDropper"] = "an enemy part no registered mission places",
        ["Objective"] = "mission objectives are held by Mission records; no scene places one",
        ["OnAppStoreEvent"] = "a general scene helper that none of our scenes needs",
        ["OnBeginDragEvent"] = "a general scene helper that none of our scenes needs",
        ["OnDestroyCancellationToken"] = "a general scene helper that none of our scenes needs",
        ["OnRemoteBoolEvent"] = "a general scene helper that none of our scenes needs",
        ["OptionToggleGraphics"] = "a quality switch no scene of ours carries",
        ["OrbitalFollow"] = "a camera behaviour no scene of ours carries",
        ["PageMarker"] = "a front-end widget no screen of ours carries",
        ["PathFollowerStandalone"] = "a standalone path follower no registered mission places",
        ["PauseTime"] = "a general scene helper that none of our scenes needs",
        ["PixelatedTextureFix"] = "a quality switch no scene of ours carries",
        ["PlaneContainer"] = "added at run time by AirplanePackData; none met in the built scenes",
        ["PlayAssetLoader"] = "a loading helper no scene of ours carries",
        ["PlaybackOnTrigger"] = "a radio-message player no registered mission scripts",
        ["PresetGunAudio"] = "a sound helper no scene of ours carries",
        ["ProfileRecovery"] = "a front-end widget no screen of ours carries",
        ["QualitySettingsShadowsEnabler"] = "a quality switch no scene of ours carries",
        ["RotateFromTo"] = "a tween no scene of ours carries",
        ["ScrollButton"] = "a front-end widget no screen of ours carries",
        ["ScrollingInfoText"] = "added at run time by the hangar's weapon and stats panels; none met in the built scenes",
        ["SelectableMultiTargetGraphics"] = "a general scene helper that none of our scenes needs",
        ["SetCameraMask"] = "a general scene helper that none of our scenes needs",
        ["SetGOActiveSequenced"] = "a general scene helper that none of our scenes needs",
        ["SetGameplayObjectsActive"] = "added at run time by LandingManager; none met in the built scenes",
        ["SetObjectsActive"] = "a general scene helper that none of our scenes needs",
        ["SetParentAndPosition"] = "a tutorial helper the registered tutorial does not place",
        ["SetPoisition"] = "a general scene helper that none of our scenes needs",
        ["SetPositionToTarget"] = "a tutorial helper the registered tutorial does not place",
        ["SimpleRotateUnscaled"] = "an effect no model or scene of ours carries",
        ["SimpleScale"] = "an effect no model or scene of ours carries",
        ["SkysphereFollow"] = "an effect no model or scene of ours carries",
        ["SmartTextMesh"] = "a text variant no scene of ours carries",
        ["SpawnAirplane"] = "an enemy part no registered mission places",
        ["SpawnPointController"] = "a mission script part no registered mission places",
        ["SplineDecorator"] = "a spline segment; no registered scene draws a spline",
        ["SplineWalker"] = "a spline segment; no registered scene draws a spline",
        ["StateAsCounter"] = "a general scene helper that none of our scenes needs",
        ["StateNull"] = "an idle fighter AI state no fighter of ours is given",
        ["StaticStorage"] = "a loading helper no scene of ours carries",
        ["SwitchCamera"] = "added at run time by the flight HUD and game input; none met in the built scenes",
        ["TerrainRes"] = "a sea helper no scene of ours carries",
        ["TestFileWrite"] = "a debug or test tool; shipped scenes carry none",
        ["TestLocal"] = "a debug or test tool; shipped scenes carry none",
        ["TextColorLerp"] = "a text variant no scene of ours carries",
        ["TextureAnim"] = "added at run time by FlameExaustor; none met in the built scenes",
        ["TimedCallEvent"] = "a general scene helper that none of our scenes needs",
        ["TouchButtonManager"] = "a touch control no desktop screen places",
        ["TouchToProceed"] = "a general scene helper that none of our scenes needs",
        ["TouchToTutorial"] = "a tutorial helper the registered tutorial does not place",
        ["TransformTracker"] = "a mission trigger part no registered mission places",
        ["TriggerPrecashedContainer"] = "added at run time by the mission scene pieces for trigger volumes; none met in the built scenes",
        ["TriggerToggle"] = "a mission trigger part no registered mission places",
        ["UILayoutItemPosition"] = "a front-end widget no screen of ours carries",
        ["UIScaler"] = "a front-end widget no screen of ours carries",
        ["UIStateBtn"] = "a touch control no desktop screen places",
        ["WaterDirectionalLight"] = "a sea helper no scene of ours carries",
        ["WaterFollow"] = "a sea helper no scene of ours carries",
        ["WaterSwapOnButton"] = "a sea helper no scene of ours carries",
        ["WayPointController"] = "an enemy part no registered mission places",
        ["WaypointHolder"] = "added at run time by the mission scene pieces for path-following units; none met in the built scenes",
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
