/*
 * Turns one airplane's stats and its generated jet model into a scene object whose Airplane
 * component is wired to the model's parts. Build only wraps the work in a template; BuildObject
 * does it when the template's factory runs, building the airframe under a root and picking the
 * flames, gun, launch points, surfaces and trails out of a dictionary of parts by name. The
 * landing gear and the cockpit are templates of their own, handed to the component directly or,
 * for one kind of cockpit, by resource key. The component joins the root only after the choices
 * that depend on the stats are written to it.
 */
using Aerolyn.Content.Art.Aircraft;
using Aerolyn.Content.Art.Modelling;
using ArtEffects = Aerolyn.Content.Art.Effects.Effects;

namespace Aerolyn.Content.Aircraft;

/// <summary>
/// Builds each airplane's template from its generated model: the <see cref="Airplane"/> component wired to the
/// model's surfaces, afterburner, trails, launch points, gun, gear and cockpit.
/// </summary>
internal static class AirplaneTemplates
{
    private const string BoostStartClip = "boostStart";
    private const string BoostEndClip = "boostEnd";

    /// <summary>
    /// The factory is deferred, so nothing is modelled here. The key, such as "Airplanes/Ostrel",
    /// is also the one Catalogue.Pack registers the template under.
    /// </summary>
    public static Template Build(AirplaneStats a) => new(a.Key, () => BuildObject(a));

    private static SceneObject BuildObject(AirplaneStats a)
    {
        // The seed follows the id, so each build of an airplane passes the same one; id 0 gives
        // seed 1.
        JetModel model = JetModeller.Build(a.Design, seed: a.Id + 1);
        var root = new SceneObject(a.Name) { Layer = CombatLayers.PlayerModel };
        Dictionary<string, SceneObject> parts = ModelBuilder.BuildInto(model.Airframe, root);
        // For parts a design must have: a missing name throws KeyNotFoundException. Maybe returns
        // null instead, which ends the numbered loops and leaves an absent second rudder unset.
        SceneObject Part(string name) => parts[name];
        SceneObject? Maybe(string name) => parts.GetValueOrDefault(name);

        SceneObject flames = Part(JetParts.Flames);
        var flameObjects = new List<SceneObject>();
        // Flames are numbered from 0 without gaps: the loop stops at the first missing index, so
        // with flames 0, 1 and 3 only two would be collected.
        for (int i = 0; Maybe(JetParts.Flame(i)) is { } flame; i++)
        {
            flameObjects.Add(flame);
        }

        var exhaust = flames.Add(new FlameExaustor { flames = [.. flameObjects] });

        // The flipbooks run on the flames' parent, which stays on while the flames come and go with the boost;
        // the afterburner restarts them after the blinking has switched the whole model off.
        foreach (SceneObject flame in flameObjects)
        {
            flames.Add(new TextureAnim { rend = flame.Get<MeshRenderer>(), fps = FlameModeller.FlickerFramesPerSecond, offsets = FlameModeller.FlickerFrames() });
        }
        if (a.BoostAnimation)
        {
            // The end clip starts at the 1.35 stretch where the start clip finishes, so the flames
            // do not jump when one follows the other. Change both values together.
            ClipPlayer clips = flames.Add(new ClipPlayer());
            clips.AddClip(new Clip(BoostStartClip).Keys("", ClipChannel.ScaleZ, new CurveKey(0f, 1f), new CurveKey(1f, 1.35f)));
            clips.AddClip(new Clip(BoostEndClip).Keys("", ClipChannel.ScaleZ, new CurveKey(0f, 1.35f), new CurveKey(1f, 1f)));
        }

        // Cannon 0 is required, its muzzle flash optional.
        SceneObject gun = Part(JetParts.Cannon(0));
        if (gun.Transform.Find(JetParts.MuzzleFlash) is { } flash)
        {
            flash.Object.SetActive(true);
            flash.Object.Add(new MuzzleController { scaleFactor = 1.4f, rotationFactor = 90f });
        }

        var launchers = new List<Transform>();
        // Index order becomes the order of missileLaunchPos, again ending at the first gap; a
        // model with no launch points gives an empty array.
        for (int i = 0; Maybe(JetParts.MissileLaunch(i)) is { } launch; i++)
        {
            launchers.Add(launch.Transform);
        }

        // The ammoLimit and missionPreRequisite arrays are passed uncopied from the stats record,
        // as Catalogue.Record also does.
        var airplane = new Airplane
        {
            id = a.Id, pName = a.Name, isAvailable = true, carrierLanding = a.CarrierLanding, costCoins = a.CostCoins,
            coinsPrice = a.CoinsPrice, rentalDuration = a.RentalDuration, agility = a.Agility, speed = a.Speed,
            boostSpeed = a.BoostSpeed, boostTime = a.BoostTime, boostCooldown = a.BoostCooldown, boostAccel = a.BoostAccel,
            defense = a.Defense, price = a.Price, ammoLimit = a.AmmoLimit, missionPreRequisite = a.Prerequisites,
            body = Part(JetParts.Body).Transform, flameExaustor = exhaust,
            LeftTrail = Trail(Part(JetParts.TrailL)), RightTrail = Trail(Part(JetParts.TrailR)),
            missileLaunchPos = [.. launchers], cannonPos = [gun.Transform],
            landingGearsPref = Gear(a, model), offsetGameplayCamera = a.CameraOffset,
            airplaneInfo = Catalogue.Info(a),
        };

        Transform aileronL = Part(JetParts.AileronL).Transform, aileronR = Part(JetParts.AileronR).Transform;
        Transform elevator = Part(JetParts.Elevator).Transform, rudder = Part(JetParts.Rudder).Transform;
        // One of the two schemes is filled in, and the fields of the other are left alone.
        if (a.GenericSurfaces)
        {
            airplane.useMobableParts = true;
            airplane.movableParts =
            [
                Surface(elevator, false, 30f), Surface(aileronL, true, 30f), Surface(aileronR, true, -30f),
                new MovableParts { yawMovement = true, transf = rudder, minRotation = new Vector3(0f, 30f, 0f), maxRotation = new Vector3(0f, -30f, 0f) },
            ];
        }
        else
        {
            airplane.elevator = elevator;
            airplane.aileronL = aileronL;
            airplane.aileronR = aileronR;
            airplane.rudder = rudder;
            airplane.rudder2 = Maybe(JetParts.Rudder2)?.Transform;
        }

        if (a.BoostAnimation)
        {
            airplane.animObj = flames;
            airplane.startAnimName = BoostStartClip;
            airplane.endAnimName = BoostEndClip;
        }

        // Both kinds build the same rig at the model's pilot eye; they differ in whether the
        // airplane holds the template or a key to it. CockpitKind.None sets neither field.
        switch (a.Cockpit)
        {
            case CockpitKind.Template:
                airplane.cockpitPref_old = CockpitRig.Template(a, Part(JetParts.PilotEye).Transform.LocalPosition);
                break;
            case CockpitKind.Reference:
                airplane._cockpitPrefReference = new AssetReference(CockpitRig.Register(a, Part(JetParts.PilotEye).Transform.LocalPosition));
                break;
        }

        // Added only now, so that the component enters the object with its surfaces, clips and
        // cockpit already set.
        root.Add(airplane);
        if (a.GunSound is { } sound)
        {
            // The kit gives every jet one cannon sound; this one takes its own once it is fitted under the gun.
            root.Add(new PresetGunAudio { audioGun = Resources.Load<AudioClip>(sound), volume = a.GunVolume });
        }

        return root;
    }

    /// <summary>
    /// The sign of degrees mirrors a surface about x: 30 runs from -30 to 30, while -30 runs from
    /// 30 to -30, which is how the two ailerons tilt opposite ways.
    /// </summary>
    private static MovableParts Surface(Transform t, bool yaw, float degrees) => new()
    {
        yawMovement = yaw, transf = t, minRotation = new Vector3(-degrees, 0f, 0f), maxRotation = new Vector3(degrees, 0f, 0f),
    };

    /// <summary>The art library's wing-tip vapour trail, whose width pulses; shown at top speed.</summary>
    private static SceneObject Trail(SceneObject point)
    {
        SceneObject trail = ArtEffects.WingTrail(point.Transform);
        CombatLayers.Assign(trail, CombatLayers.PlayerModel);
        trail.Add(new TrailMove { min = 0.25f, max = 0.45f, speed = 0.4f });
        return trail;
    }

    /// <summary>
    /// The lambda keeps the airplane's own JetModel, so the gear comes from the same seeded model
    /// as the airframe and is not modelled again.
    /// </summary>
    private static Template Gear(AirplaneStats a, JetModel model) => new(a.Key + "/Gear", () =>
    {
        SceneObject gear = ModelBuilder.Build(model.LandingGear, rootName: JetParts.LandingGear);
        gear.Layer = CombatLayers.PlayerModel;
        return gear;
    });
}
