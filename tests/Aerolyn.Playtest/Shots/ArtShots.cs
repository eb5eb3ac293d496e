/*
 * Registers named scenes that each stage one piece of generated art before a camera, and judges
 * the chase views by the triangles they draw. Register pairs each name with a builder; the models
 * are made only when that builder runs, in whatever scene is then being loaded. Each builder sets
 * light, content and an eye named CameraName. Measure works on the live scene, so it has to come
 * after the builder, and it answers only for names that Register put in ChaseShots. ModelShot,
 * EffectShot, HangarShot, Gallery, GlobeShot and ChaseShot each serve several scenes through their
 * parameters.
 */
using Aerolyn.Content.Art.Aircraft;
using Aerolyn.Content.Art.Effects;
using Aerolyn.Content.Art.Globe;
using Aerolyn.Content.Art.Interiors;
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Pictures;
using Aerolyn.Content.Art.Pictures.Briefing;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Art.Units;
using Aerolyn.Playtest.Verbs;

namespace Aerolyn.Playtest.Shots;

/// <summary>
/// The generated art as shots: every player jet from three sides, every unit, and every theatre at each time of day
/// from the chase view at 300 m and at 2,000 m above the ground. Each shot is a small scene of its own, registered
/// beside the game's scenes so that the shots verb takes it like any other; the chase views also count the
/// triangles that their camera draws on the lowest quality.
/// </summary>
public static class ArtShots
{
    public const string Prefix = "art-";

    /// <summary>The most triangles one chase view on the lowest quality may draw.</summary>
    public const int ChaseTriangleBudget = 40_000;

    /// <summary>
    /// Each builder gives its eye this name, and Measure finds the camera by it, so a chase scene
    /// whose eye is called anything else makes Measure throw.
    /// </summary>
    private const string CameraName = "Shot Camera";
    /// <summary>
    /// In degrees. ModelShot also works out its viewing distance from this angle, so a change here
    /// moves the eye and keeps the model's size in the picture.
    /// </summary>
    private const float ModelFieldOfView = 30f;
    private const float ChaseFieldOfView = 60f;
    /// <summary>
    /// With ChaseAboveMetres this is the eye's offset from the jet, shared by ChaseShot and the
    /// GunsChase effect so that both show the same view.
    /// </summary>
    private const float ChaseBehindMetres = 24f;
    private const float ChaseAboveMetres = 5.5f;

    /// <summary>A guided missile's speed a second or so after launch.</summary>
    private const float MissileShotMetresPerSecond = 450f;

    /// <summary>
    /// Filled by Register and read by Measure. The comparison is ordinal, so a scene must be asked
    /// for with the exact case it was registered in.
    /// </summary>
    private static readonly HashSet<string> ChaseShots = new(StringComparer.Ordinal);

    /// <summary>
    /// Each member gives one scene per jet, and its lower-case name ends the scene's name, as in
    /// "-threequarter"; renaming a member renames the shots. A new member is framed like
    /// ThreeQuarter until the switch in ModelShot has a case for it.
    /// </summary>
    private enum View
    {
        ThreeQuarter,
        Side,
        Top,
    }

    /// <summary>
    /// None leaves the floor out; Land and Sea differ only in its colour. EffectShot also aims
    /// higher when there is a floor.
    /// </summary>
    private enum Ground
    {
        None,
        Land,
        Sea,
    }

    /// <summary>Adds every art shot to the build list, after the game's own scenes.</summary>
    public static void Register(SceneDirector director)
    {
        ArgumentNullException.ThrowIfNull(director);
        foreach (JetDesign design in JetDesigns.All)
        {
            foreach (View view in Enum.GetValues<View>())
            {
                // Loop variables of a foreach are new in each round, so each lambda keeps its own
                // design and view although it runs long after the loop.
                director.Register(Prefix + "jet-" + design.Id + "-" + view.ToString().ToLowerInvariant(), () => ModelShot(JetModeller.Build(design).Airframe, view, Ground.None));
            }
        }

        foreach ((string name, Func<ModelData> model, Ground ground) in Units())
        {
            // The model is called inside the lambda, so registering the list builds no meshes.
            director.Register(Prefix + "unit-" + name, () => ModelShot(model(), View.ThreeQuarter, ground));
        }

        foreach ((string name, Action build) in EffectShots())
        {
            director.Register(Prefix + "effect-" + name, build);
        }

        director.Register(Prefix + "hangar-store", () => HangarShot(HangarInterior.StoreEye, HangarInterior.StoreRotation, null, 0f));
        // The look direction is the way from the eye to the point (0, -2, 0): 16 - 16, 9 - 11, 16
        // - 16. Moving the eye means changing the direction with it.
        director.Register(Prefix + "hangar-lift", () => HangarShot(new Vector3(16f, 9f, 16f), Rotations.LookRotation(Vector3.Normalize(new Vector3(-16f, -11f, -16f))), HangarInterior.DownClip, 0.8f));
        director.Register(Prefix + "hangar-takeoff", () => HangarShot(new Vector3(-10f, 4f, 12f), Rotations.LookRotation(Vector3.Normalize(new Vector3(10f, 0f, 30f))), HangarInterior.TakeOffClip, 3.2f));
        director.Register(Prefix + "hangar-briefing", BriefingShot);
        director.Register(Prefix + "cockpit", CockpitShot);
        director.Register(Prefix + "pictures", () => Gallery(
        [
            Logo.Picture(), Logo.WindowIcon(), .. Enumerable.Range(0, RankBadges.Count).Select(RankBadges.Badge), .. RadioPortraits.Names.Select(RadioPortraits.Portrait),
            .. Enumerable.Range(0, WeaponPictures.Names.Count).Select(WeaponPictures.Icon),
        ], 6));
        // Five columns, with the icons of all jets first and their thumbnails after them; a row
        // holds one kind only while the number of jets is a multiple of five.
        director.Register(Prefix + "airplane-pictures", () => Gallery([.. JetDesigns.All.Select(AirplanePictures.Icon), .. JetDesigns.All.Select(AirplanePictures.Thumbnail)], 5));
        director.Register(Prefix + "briefing-sheet", () => Gallery(
        [
            BriefingSlides.Standard(TheatreKind.GreenCoast, TimeOfDay.Day, new Vector2(600f, 400f),
                [new MapMark(MarkKind.Start, new Vector2(-1800f, -2600f), new Vector2(-200f, -600f)), new MapMark(MarkKind.Route, new Vector2(-1800f, -2600f), new Vector2(600f, 400f)),
                 new MapMark(MarkKind.Target, new Vector2(600f, 400f)), new MapMark(MarkKind.Enemy, new Vector2(1500f, 1200f)), new MapMark(MarkKind.Area, new Vector2(600f, 400f), RadiusMetres: 1200f)],
                GroundUnits.MissileLauncher(), AirUnits.EnemyFighter().Airframe, "shot sheet"),
            MissionPictures.Thumbnail(TheatreKind.DesertCanyons, TimeOfDay.Dusk, new Vector2(0f, 0f), "shot thumb"),
        ], 2));
        director.Register(Prefix + "globe-front", () => GlobeShot(0f, 20f, false));
        director.Register(Prefix + "globe-asia", () => GlobeShot(100f, 30f, false));
        // The turn to longitude -80 brings the spot at (-74, 40) near the front, which is the one
        // whose dialog GlobeShot opens.
        director.Register(Prefix + "globe-america", () => GlobeShot(-80f, 15f, true));

        foreach (TheatreKind kind in Enum.GetValues<TheatreKind>())
        {
            foreach (TimeOfDay time in Enum.GetValues<TimeOfDay>())
            {
                foreach (float altitude in new[] { 300f, 2000f })
                {
                    string name = Prefix + "theatre-" + kind + "-" + time + "-" + altitude + "m";
                    // The same string goes to the set and to the director, since Measure looks the
                    // scene up by its name. With GreenCoast, Day and 300 it reads
                    // "art-theatre-GreenCoast-Day-300m".
                    ChaseShots.Add(name);
                    director.Register(name, () => ChaseShot(kind, time, altitude));
                }
            }
        }
    }

    /// <summary>What the shot measured, or why it fails; none for shots that measure nothing.</summary>
    public static (bool Well, string Detail)? Measure(string scene)
    {
        if (!ChaseShots.Contains(scene))
        {
            return null;
        }

        // The quality level is shared by the whole game, so the level in force is remembered here
        // and set again once the triangles are counted.
        QualityLevel shown = Quality.Level;
        Quality.SetLevel((int)QualityLevel.Low);
        // Refreshed after the level changes and before the draw list is built, so that the terrain
        // counted is the one for Low and not the one shown before.
        foreach (TerrainLod lod in SceneObject.FindAll<TerrainLod>())
        {
            lod.Refresh();
        }

        Camera camera = SceneObject.Find(CameraName)?.Get<Camera>() ?? throw new InvalidOperationException("No shot camera in " + scene);
        RenderWorld render = World.Current.System<RenderWorld>();
        var list = new DrawList3D();
        // The cast keeps the aspect ratio from being cut to a whole number: 1280 by 720 gives
        // 1.78, not 1.
        render.BuildDrawList(camera, Screen.Width / (float)Screen.Height, list);
        int triangles = 0;
        for (int i = 0; i < list.Count; i++)
        {
            DrawItem item = list[i];
            // Shapes other than Mesh are counted as quads, four vertices to two triangles, so 40
            // used vertices add 20. A mesh adds only the sub-mesh that this item draws, as its
            // other sub-meshes have items of their own.
            triangles += item.Shape == DrawShape.Mesh ? SubMeshTriangles(item.Mesh, item.SubMesh) : item.Mesh.UsedVertexCount / 2;
        }

        Quality.SetLevel((int)shown);
        string detail = triangles + " triangles on Low";
        // The budget itself still passes: 40,000 is well, 40,001 is not, and only then does the
        // detail name the limit.
        return (triangles <= ChaseTriangleBudget, triangles <= ChaseTriangleBudget ? detail : detail + ", above " + ChaseTriangleBudget);
    }

    /// <summary>
    /// Three entries of a sub-mesh make a triangle, so 36 give 12. A mesh that has no sub-mesh at
    /// this index is counted whole.
    /// </summary>
    private static int SubMeshTriangles(Mesh mesh, int subMesh) =>
        mesh.SubMeshes.Count > subMesh ? mesh.SubMeshes[subMesh].Count / 3 : mesh.TriangleCount;

    /// <summary>
    /// The first item of each entry ends the scene's name, as in "art-unit-Tank". The second is a
    /// function, not a model, so walking the list builds nothing; the third picks the floor that
    /// ModelShot lays.
    /// </summary>
    private static IEnumerable<(string, Func<ModelData>, Ground)> Units()
    {
        yield return ("EnemyFighter", () => AirUnits.EnemyFighter().Airframe, Ground.None);
        yield return ("EnemyInterceptor", () => AirUnits.EnemyInterceptor().Airframe, Ground.None);
        yield return ("EnemyAttack", () => AirUnits.EnemyAttack().Airframe, Ground.None);
        yield return ("Bomber", () => AirUnits.Bomber().Airframe, Ground.None);
        yield return ("Transport", () => AirUnits.Transport().Airframe, Ground.None);
        yield return ("Boss", () => AirUnits.Boss().Airframe, Ground.None);
        yield return ("Helicopter", () => Helicopter.Build(), Ground.None);
        yield return ("PatrolBoat", Ships.PatrolBoat, Ground.Sea);
        yield return ("Destroyer", Ships.Destroyer, Ground.Sea);
        yield return ("Tanker", Ships.Tanker, Ground.Sea);
        yield return ("Carrier", Ships.Carrier, Ground.Sea);
        yield return ("Tank", GroundUnits.Tank, Ground.Land);
        yield return ("Truck", GroundUnits.Truck, Ground.Land);
        yield return ("MissileLauncher", GroundUnits.MissileLauncher, Ground.Land);
        yield return ("Bunker", GroundUnits.Bunker, Ground.Land);
        yield return ("Airfield", Airfield.Build, Ground.Land);
        yield return ("GuidedMissile", Weapons.GuidedMissile, Ground.None);
        yield return ("MultiTargetMissile", Weapons.MultiTargetMissile, Ground.None);
        yield return ("Bomb", Weapons.Bomb, Ground.None);
        yield return ("AirToGroundMissile", Weapons.AirToGroundMissile, Ground.None);
        yield return ("Rocket", Weapons.Rocket, Ground.None);
        yield return ("AmmoPickup", FieldPieces.AmmoPickup, Ground.None);
        yield return ("ArmourPickup", FieldPieces.ArmourPickup, Ground.None);
        yield return ("Gate", () => FieldPieces.Gate(), Ground.None);
        yield return ("EjectedPilot", FieldPieces.EjectedPilot, Ground.None);
    }

    // Each effect is caught at its height: it starts this many frames (a sixtieth of a second each) before the shot.
    private static IEnumerable<(string, Action)> EffectShots()
    {
        // The numbers are the frames the effect has run when the shot is taken and the eye's
        // distance in metres: 18 frames are 0.3 seconds.
        yield return ("Fireball", () => EffectShot(Effects.Fireball(), 18, 55f, Ground.None));
        yield return ("FireballHuge", () => EffectShot(Effects.Fireball(Effects.HugeExplosionMetres), 10, 150f, Ground.Land));
        // The same fireball as the first, caught after 84 frames, or 1.4 seconds, instead of 0.3.
        yield return ("FireballSmoke", () => EffectShot(Effects.Fireball(), 84, 55f, Ground.None));
        yield return ("Splash", () => EffectShot(Effects.Splash(), 48, 60f, Ground.Sea));
        yield return ("MetalHit", () => EffectShot(Effects.MetalHit(), 4, 7f, Ground.None));
        yield return ("GroundHit", () => EffectShot(Effects.GroundHit(), 24, 25f, Ground.Land));
        // Running for all of SettleFrames makes the cue's frame 0, so a lasting effect gets the
        // longest time to build up.
        yield return ("BurningWreck", () => EffectShot(Effects.BurningWreck(), ShotsVerb.SettleFrames, 45f, Ground.Land));
        yield return ("DamageFire", () => EffectShot(Effects.DamageFire(), ShotsVerb.SettleFrames, 14f, Ground.None));
        yield return ("MissileSmoke", MissileSmokeShot);
        yield return ("Guns", () => GunsShot(new Vector3(14f, 5f, -22f)));
        yield return ("GunsChase", () => GunsShot(new Vector3(0f, ChaseAboveMetres, -ChaseBehindMetres)));
        yield return ("SpeedLines", SpeedLinesShot);
    }

    /// <summary>
    /// The sun has to exist before the look is applied, because Apply is handed it. The fog density
    /// is written afterwards so that this value stands over whatever the look brought.
    /// </summary>
    private static void Daylight()
    {
        SkyLook look = SkyLook.For(TheatreKind.GreenCoast, TimeOfDay.Day);
        var sun = new SceneObject("Sun").Add(new Light());
        look.Apply(RenderSettings.Current, sun);
        RenderSettings.Current.FogDensity = 0.00002f;
    }

    /// <summary>
    /// Lays a square that reaches half to each side of the origin, so its edge is twice that long,
    /// at height y. It casts no shadow of its own.
    /// </summary>
    private static void Floor(Ground ground, float y, float half)
    {
        if (ground == Ground.None)
        {
            return;
        }

        var plane = new MeshBuilder();
        Vector4 colour = ground == Ground.Sea ? Paint.Hex("#1F4E6B") : Paint.Hex("#6F7A52");
        plane.AddFlatQuad(new(-half, y, -half), new(-half, y, half), new(half, y, half), new(half, y, -half), colour);
        new SceneObject("Ground").Add(new MeshRenderer { mesh = plane.ToMesh("shot ground"), materials = [ArtMaterials.Lit], castsShadow = false });
    }

    /// <summary>
    /// The position is set before LookAt, which turns the eye from where it stands. World Y is up,
    /// so the eye must not be straight above or below its target, where the roll would be
    /// undefined.
    /// </summary>
    private static void Eye(Vector3 at, Vector3 target, float fieldOfView = ModelFieldOfView)
    {
        var eye = new SceneObject(CameraName);
        eye.Add(new Camera { fieldOfView = fieldOfView, nearClip = 0.1f, farClip = 20_000f });
        eye.Transform.Position = at;
        eye.Transform.LookAt(target, Vector3.UnitY);
    }

    /// <summary>
    /// Stages an effect in daylight and leaves its start to a ShotCue. The effect object must carry
    /// an EffectPlayer itself, not on a child.
    /// </summary>
    private static void EffectShot(SceneObject effect, int framesBeforeShot, float distance, Ground ground)
    {
        Daylight();
        // The floor grows with the viewing distance to keep its edges far off: an eye at 25 m gets
        // 750 m of ground to each side.
        Floor(ground, ground == Ground.None ? -1000f : 0f, distance * 30f);
        var cue = new SceneObject("Cue");
        // Counts back from the frame of the shot, so framesBeforeShot should not exceed
        // SettleFrames; equal to it, the effect starts at frame 0.
        cue.Add(new ShotCue { effect = effect.Get<EffectPlayer>()!, atFrame = ShotsVerb.SettleFrames - framesBeforeShot });
        // Over a floor the aim is raised by a quarter of the distance, since the effect rises from
        // the ground. For the splash at 60 m the target is 15 m up and the eye about 30 m.
        Vector3 target = ground == Ground.None ? Vector3.Zero : new Vector3(0f, distance * 0.25f, 0f);
        Eye(target + Vector3.Normalize(new Vector3(0.6f, 0.25f, -0.75f)) * distance, target);
    }

    /// <summary>
    /// The common stage of the hangar and briefing shots: indoor light, the hangar model, a point
    /// light at each lamp position, and a jet standing on its wheels at the plane spot.
    /// </summary>
    private static SceneObject Hangar(out SceneObject jet)
    {
        RenderSettings s = RenderSettings.Current;
        s.Fog = false;
        s.SetLight(new Color(0.22f, 0.23f, 0.25f), new Color(0.16f, 0.17f, 0.19f), new Color(0.08f, 0.08f, 0.08f));
        // Applied to a settings object that is then dropped, with no sun, so the fog and light set
        // just above for the indoor scene stay as they are.
        SkyLook.For(TheatreKind.GreenCoast, TimeOfDay.Day).Apply(new RenderSettings(), null);
        new SceneObject("Sun").Add(new Light { intensity = 0.55f }).Transform.EulerAngles = new Vector3(50f, 200f, 0f);
        SceneObject hangar = ModelBuilder.Build(HangarInterior.Build());
        foreach (Vector3 lamp in HangarInterior.LampPositions)
        {
            var l = new SceneObject("Lamp");
            l.Transform.Position = lamp;
            l.Add(new Light { kind = LightKind.Point, range = 34f, intensity = 0.9f, color = new Color(1f, 0.95f, 0.86f) });
        }

        Transform spot = hangar.Transform.FindDeep(HangarInterior.PlaneSpot)!;
        JetModel model = JetModeller.Build(JetDesigns.Sarrow);
        jet = ModelBuilder.Build(model.Airframe, spot);
        // The landing gear is a model apart from the airframe, so it is built separately and hung
        // under the jet's body at that part's origin.
        SceneObject gear = ModelBuilder.Build(model.LandingGear, jet.Transform.Find(JetParts.Body));
        gear.Transform.LocalPosition = Vector3.Zero;
        // Lifts the jet by the depth of its gear so that the wheels rest on the spot: a lowest
        // point at -1.8 puts the jet at 1.8. This holds while the body sits at the jet's own
        // origin.
        jet.Transform.LocalPosition = new Vector3(0f, -model.LandingGear.ModelBounds().Min.Y, 0f);
        return hangar;
    }

    /// <summary>
    /// Shows the hangar from a given pose, with one clip frozen at clipTime, in the clip's seconds,
    /// or with nothing playing when clip is null.
    /// </summary>
    private static void HangarShot(Vector3 eyeAt, Quaternion look, string? clip, float clipTime)
    {
        SceneObject hangar = Hangar(out _);
        if (clip is not null)
        {
            // The take-off clip is played by the plane spot and any other by the lift, so a clip
            // held by a third object needs its own case here.
            Transform holder = hangar.Transform.FindDeep(clip == HangarInterior.TakeOffClip ? HangarInterior.PlaneSpot : HangarInterior.Lift)!;
            ClipPlayer player = holder.Object.Get<ClipPlayer>()!;
            player.Play(clip);
            // Set after Play, so the chosen time is the one that counts. Speed 0 then holds the
            // pose while the scene settles, and the shot does not depend on how many frames that
            // takes.
            player[clip]!.Time = clipTime;
            player[clip]!.Speed = 0f;
        }

        var eye = new SceneObject(CameraName);
        eye.Add(new Camera { fieldOfView = 55f, nearClip = 0.2f, farClip = 5000f });
        eye.Transform.SetPositionAndRotation(eyeAt, look);
    }

    private static void BriefingShot()
    {
        SceneObject hangar = Hangar(out _);
        MeshRenderer screen = hangar.Transform.FindDeep(BriefingRoom.Screen)!.Object.Get<MeshRenderer>()!;
        screen.SharedMaterial!.MainTexture = GlobeSurface.Earth.Texture;
        // Scale first, then offset: half the texture starting at a quarter, so the screen shows
        // the middle of the map, from 0.25 to 0.75 both ways.
        screen.SharedMaterial.MainTextureScaleOffset = new Vector4(0.5f, 0.5f, 0.25f, 0.25f);
        var eye = new SceneObject(CameraName);
        eye.Add(new Camera { fieldOfView = 55f, nearClip = 0.1f, farClip = 500f });
        Transform seat = hangar.Transform.FindDeep(BriefingRoom.Seat)!;
        // The eye takes the seat's position and rotation, so the shot follows the room's model
        // when the seat is moved there.
        eye.Transform.SetPositionAndRotation(seat.Position, seat.Rotation);
    }

    /// <summary>
    /// Uses two cameras, one for the theatre outside and one for the cockpit drawn over it. They
    /// are kept apart by layer, which lets each have clip distances that suit its scale.
    /// </summary>
    private static void CockpitShot()
    {
        Theatre theatre = TheatreGenerator.Get(TheatreKind.SnowyMountains, TimeOfDay.Day);
        TheatreBuilder.Build(theatre);
        var sun = new SceneObject("Sun").Add(new Light());
        theatre.Look.Apply(RenderSettings.Current, sun);
        var at = new Vector3(0f, 900f, -3000f);
        var outside = new SceneObject(CameraName);
        outside.Add(new Camera { fieldOfView = 70f, nearClip = 0.5f, farClip = 150_000f });
        outside.Transform.SetPositionAndRotation(at, Rotations.Euler(6f, 10f, -8f));
        const int PanelLayer = 16;
        SceneObject cockpit = ModelBuilder.Build(CockpitModel.Build());
        // Far below the theatre, out of the way of its ground; the panel camera is put at the same
        // point, so the two must move together.
        cockpit.Transform.Position = new Vector3(0f, -5000f, 0f);
        SetLayer(cockpit.Transform, PanelLayer);
        // Every layer except the panel's, so the outside camera never draws the cockpit.
        outside.Get<Camera>()!.layerMask = ~(1 << PanelLayer);
        var panel = new SceneObject("PanelCamera");
        // Clears only depth, so the view outside stays in the picture behind the cockpit. For that
        // this camera has to draw after the outside one, and its depth of 3 puts it later.
        panel.Add(new Camera { fieldOfView = 70f, nearClip = 0.05f, farClip = 5f, depth = 3, clearMode = ClearMode.DepthOnly, layerMask = 1 << PanelLayer });
        panel.Transform.Position = cockpit.Transform.Position;
    }

    // Pictures laid out as tiles, each on a quad of its own shape, before an orthographic camera.
    private static void Gallery(IReadOnlyList<Texture2D> pictures, int columns)
    {
        RenderSettings.Current.SkyTopColor = RenderSettings.Current.SkyHorizonColor = RenderSettings.Current.SkyBottomColor = new Color(0.32f, 0.34f, 0.38f);
        // Rounds up, so a part-filled row still counts: 13 pictures in 6 columns give (13 + 5) / 6
        // = 3 rows.
        int rows = (pictures.Count + columns - 1) / columns;
        for (int i = 0; i < pictures.Count; i++)
        {
            Texture2D t = pictures[i];
            // Fits the picture into a square of 0.92, which leaves a gap between tiles one unit
            // apart. Twice as tall as wide, it becomes 0.92 high and 0.46 wide; twice as wide as
            // tall, 0.46 high and 0.92 wide.
            float aspect = t.Height / (float)t.Width, w = 0.92f, h = MathF.Min(w * aspect, 0.92f);
            w = h / aspect;
            var b = new MeshBuilder();
            b.AddTexturedQuad(new(-w / 2, -h / 2, 0), new(-w / 2, h / 2, 0), new(w / 2, h / 2, 0), new(w / 2, -h / 2, 0), Vector4.One, new Vector4(0f, 0f, 1f, 1f));
            var tile = new SceneObject("Picture" + i);
            // The grid is centred on the eye's axis, with the first picture at the top left: six
            // columns run from -2.5 to 2.5 and three rows from 1 down to -1. The row is i /
            // columns in whole numbers, so the division must stay an integer one.
            tile.Transform.Position = new Vector3(i % columns - (columns - 1) * 0.5f, (rows - 1) * 0.5f - i / columns, 5f);
            tile.Add(new MeshRenderer { mesh = b.ToMesh("picture" + i), materials = [ArtMaterials.Textured("picture" + i, t, Lighting.Flat, BlendMode.Blended)], castsShadow = false });
        }

        var eye = new SceneObject(CameraName);
        // The size is half the visible height. Six columns need 6 * 9 / 16 = 3.375 units of height
        // in a 16:9 picture, so with three rows the width decides and the size is 1.6875.
        eye.Add(new Camera { orthographic = true, orthographicSize = MathF.Max(rows, columns * 9f / 16f) * 0.5f, nearClip = 0.1f, farClip = 20f });
    }

    /// <summary>
    /// Walks the whole subtree, because the cameras' masks test each object's own layer and a part
    /// left out would show in the wrong view.
    /// </summary>
    private static void SetLayer(Transform t, int layer)
    {
        t.Object.Layer = layer;
        foreach (Transform child in t.Children)
        {
            SetLayer(child, layer);
        }
    }

    // The globe turned to bring a longitude and latitude to the front, with a few spots and one open dialog.
    private static void GlobeShot(float longitude, float latitude, bool dialog)
    {
        new SceneObject("Sun").Add(new Light { intensity = 1f }).Transform.EulerAngles = new Vector3(25f, 35f, 0f);
        RenderSettings s = RenderSettings.Current;
        s.SetLight(new Color(0.18f, 0.2f, 0.25f), new Color(0.15f, 0.17f, 0.2f), new Color(0.05f, 0.05f, 0.06f));
        s.SetSky(new Color(0.02f, 0.04f, 0.1f), new Color(0.05f, 0.1f, 0.2f), new Color(0.02f, 0.03f, 0.07f));
        s.Fog = false;
        SceneObject globe = GlobeModel.Build();
        globe.Transform.LocalScale = new Vector3(5f);
        Transform earth = globe.Transform.FindDeep(GlobeModel.EarthName)!;
        // Longitude turns the earth and latitude tilts another node, so neither angle is mixed
        // into the other's rotation. Both are set before the spots are placed, as those turn to
        // the eye from where they end up.
        earth.LocalRotation = Rotations.Euler(0f, longitude, 0f);
        globe.Transform.Find(GlobeModel.TiltName)!.LocalRotation = Rotations.Euler(-latitude, 0f, 0f);
        (float Lon, float Lat)[] spots = [(2f, 48f), (-3f, 40f), (31f, 30f), (37f, -1f), (103f, 1f), (139f, 35f), (-74f, 40f), (-43f, -22f), (-99f, 19f), (151f, -34f)];
        var eye = new SceneObject(CameraName);
        eye.Add(new Camera { fieldOfView = 40f, nearClip = 0.5f, farClip = 200f, clearMode = ClearMode.Sky });
        eye.Transform.Position = new Vector3(0f, 0f, -17f);
        eye.Transform.LookAt(Vector3.Zero, Vector3.UnitY);
        for (int i = 0; i < spots.Length; i++)
        {
            SceneObject spot = ModelBuilder.Build(GlobeSpots.Build(), earth);
            // The spot is a child of the earth, so this is a place in the earth's own space and
            // the turn above carries it along.
            spot.Transform.LocalPosition = GlobeModel.GroundAt(spots[i].Lon, spots[i].Lat);
            spot.Transform.LookAt(eye.Transform.Position, Vector3.UnitY);
            // Index 6 is the spot at (-74, 40). The list's order matters here, as it does for the
            // labels and markers, which also go by index.
            bool open = dialog && i == 6;
            spot.Transform.Find(GlobeSpots.Dialog)!.Object.SetActive(open);
            // Spots 0, 3, 6 and 9 carry the label.
            spot.Transform.Find(GlobeSpots.NewLabel)!.Object.SetActive(i % 3 == 0);
            // Goes through the four marker looks by index: open for 0, 4 and 8, locked for 1, 5
            // and 9, checked for 2 and 6, free for 3 and 7.
            spot.Transform.Find(GlobeSpots.Marker)!.Object.Get<MeshRenderer>()!.materials =
                [i % 4 == 1 ? GlobeSpots.LockedMaterial : i % 4 == 2 ? GlobeSpots.CheckedMaterial : i % 4 == 3 ? GlobeSpots.FreeMaterial : GlobeSpots.OpenMaterial];
        }
    }

    private static void MissileSmokeShot()
    {
        Daylight();
        SceneObject missile = ModelBuilder.Build(Weapons.GuidedMissile());
        // The missile really moves, because its smoke trail is laid along the path it flies: 450
        // m/s is 7.5 m in each sixtieth of a second.
        missile.Add(new ShotMotion { metresPerSecond = MissileShotMetresPerSecond });
        Effects.MissileSmoke(missile.Transform.Find(UnitParts.Hull)!.Find("Exhaust"), playOnEnable: true);

        // The eye rides beside the missile, a little behind and above, and looks back along its smoke.
        var eye = new SceneObject(CameraName, missile.Transform);
        eye.Add(new Camera { fieldOfView = ChaseFieldOfView, nearClip = 0.3f, farClip = 20_000f });
        eye.Transform.LocalPosition = new Vector3(28f, 7f, 18f);
        // In the missile's own space, this line of sight from (28, 7, 18) meets the missile's axis
        // at z = -62, so the trail and not the missile is in the middle.
        eye.Transform.LocalRotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(-28f, -7f, -80f)));
    }

    /// <summary>The cannon firing, seen from an eye at a point; from the chase camera the rounds fly straight away from it.</summary>
    private static void GunsShot(Vector3 eyeAt)
    {
        Daylight();
        JetModel jet = JetModeller.Build(JetDesigns.Korvan);
        SceneObject plane = ModelBuilder.Build(jet.Airframe);
        Transform gun = plane.Transform.FindDeep(JetParts.Cannon(0))!;
        // Nothing fires the gun in this scene, so the flash is switched on directly and the rounds
        // are set out by hand.
        gun.FindDeep(JetParts.MuzzleFlash)!.Object.SetActive(true);
        for (int i = 0; i < 8; i++)
        {
            SceneObject round = Effects.Tracer();
            // Eight rounds in a line, 32 m apart, from 18 m to 242 m ahead of the muzzle. World Z
            // is the firing direction because the plane is left unturned.
            round.Transform.SetPositionAndRotation(gun.Position + Vector3.UnitZ * (18f + i * 32f), Quaternion.Identity);
        }

        Eye(eyeAt, new Vector3(0f, 0f, 30f), 45f);
    }

    private static void SpeedLinesShot()
    {
        Daylight();
        SceneObject plane = ModelBuilder.Build(JetModeller.Build(JetDesigns.Ostrel).Airframe);
        // The eye stays at the origin, so the jet is put 24 m ahead of it, the same distance as in
        // the chase view, and 4 m lower.
        plane.Transform.Position = new Vector3(0f, -4f, 24f);
        var eye = new SceneObject(CameraName);
        eye.Add(new Camera { fieldOfView = ChaseFieldOfView, nearClip = 0.3f, farClip = 20_000f });
        Effects.SpeedLines(eye.Transform);
    }

    /// <summary>
    /// Frames a model of any size: the distance, the floor and the clip planes all follow from the
    /// model's bounds, so a bomb and a carrier fill the picture alike.
    /// </summary>
    private static void ModelShot(ModelData model, View view, Ground ground)
    {
        SkyLook look = SkyLook.For(TheatreKind.GreenCoast, TimeOfDay.Day);
        var sun = new SceneObject("Sun").Add(new Light());
        look.Apply(RenderSettings.Current, sun);
        RenderSettings.Current.FogDensity = 0.00002f;
        ModelBuilder.Build(model);
        Bounds b = model.ModelBounds();
        // Half the diagonal of the bounds, the radius of a sphere around the model. The floor of
        // 0.5 keeps the eye off the centre when the bounds are tiny or empty.
        float reach = MathF.Max(b.Extents.Length(), 0.5f);
        if (ground != Ground.None)
        {
            var plane = new MeshBuilder();
            float half = reach * 40f;
            Vector4 colour = ground == Ground.Sea ? Paint.Hex("#1F4E6B") : Paint.Hex("#6F7A52");
            // Two centimetres below zero, so that the undersides of models standing at height 0 do
            // not flicker against the floor.
            plane.AddFlatQuad(new(-half, -0.02f, -half), new(-half, -0.02f, half), new(half, -0.02f, half), new(half, -0.02f, -half), colour);
            new SceneObject("Ground").Add(new MeshRenderer { mesh = plane.ToMesh("shot ground"), materials = [ArtMaterials.Lit], castsShadow = false });
        }

        Vector3 direction = view switch
        {
            View.Side => new Vector3(1f, 0.08f, 0f),
            View.Top => new Vector3(0.05f, 1f, -0.25f),
            _ => new Vector3(0.75f, 0.42f, 0.8f),
        };
        // The sphere's radius over the tangent of half the view angle, drawn in because a model
        // seldom fills its sphere. A reach of 10 gives 37.3, so 26.9 from the side and 35.5 from
        // above.
        float distance = reach / MathF.Tan(ModelFieldOfView * 0.5f * Rotations.DegToRad) * (view == View.Top ? 0.95f : 0.72f);
        var eye = new SceneObject(CameraName);
        // Both clip distances grow with the viewing distance, so a small model is not cut off by
        // the near plane and a large one stays within the far plane.
        eye.Add(new Camera { fieldOfView = ModelFieldOfView, nearClip = MathF.Max(0.05f, distance * 0.01f), farClip = distance * 60f });
        eye.Transform.Position = b.Center + Vector3.Normalize(direction) * distance;
        // From above the eye looks almost straight down Y, which then cannot serve as up, so Z
        // takes its place.
        eye.Transform.LookAt(b.Center, view == View.Top ? Vector3.UnitZ : Vector3.UnitY);
    }

    /// <summary>
    /// Builds a whole theatre with one jet in a fixed pose and a camera behind it. This is the
    /// scene whose triangles Measure counts, so whatever is added here uses up the budget.
    /// </summary>
    private static void ChaseShot(TheatreKind kind, TimeOfDay time, float altitude)
    {
        Theatre theatre = TheatreGenerator.Get(kind, time);
        SceneObject built = TheatreBuilder.Build(theatre);
        var sun = new SceneObject("Sun").Add(new Light());
        theatre.Look.Apply(RenderSettings.Current, sun);

        // Fly toward the middle of the map from one side, so the view looks across most of the ground.
        var start = new Vector3(600f, 0f, -3200f);
        // Altitude counts from the ground or from sea level, whichever is higher: over a sea bed
        // at -40 the 300 m shot flies at 300, not 260.
        float ground = MathF.Max(theatre.Height.HeightAt(start.X, start.Z), 0f);
        Vector3 at = start + new Vector3(0f, ground + altitude, 0f);
        Quaternion heading = Rotations.Euler(4f, -8f, -12f);
        JetModel jet = JetModeller.Build(JetDesigns.Ostrel);
        SceneObject plane = ModelBuilder.Build(jet.Airframe);
        plane.Transform.SetPositionAndRotation(at, heading);
        // A theatre without a child of this name skips the block.
        if (built.Transform.Find(TheatreBuilder.SeaName) is { } sea)
        {
            // As the sea's follower keeps it: under the jet, wider and coarser the higher it flies.
            float t = Math.Clamp(at.Y / SeaSurface.FollowHeight, 0f, 1f);
            // Runs from the near values at height 0 to the far ones at FollowHeight, and the clamp
            // holds them there above it.
            float scale = SeaSurface.NearScale + (SeaSurface.FarScale - SeaSurface.NearScale) * t;
            float tiles = SeaSurface.NearTiles + (SeaSurface.FarTiles - SeaSurface.NearTiles) * t;
            sea.LocalPosition = new Vector3(at.X, 0f, at.Z);
            sea.LocalScale = new Vector3(scale, 1f, scale);
            Material water = sea.Object.Get<MeshRenderer>()!.OwnMaterial();
            // The offset of minus half the tiles keeps the texture fixed at the middle of the sea,
            // 0.5 * tiles - 0.5 * tiles = 0, so a change of tiling spreads out from under the jet.
            water.MainTextureScaleOffset = new Vector4(tiles, tiles, -tiles * 0.5f, -tiles * 0.5f);
        }

        Vector3 forward = Vector3.Transform(Vector3.UnitZ, heading);
        // The heading without its pitch and bank, so the camera stays level while the jet is seen
        // tilted. The length is set back to 1 because the offsets below are in metres.
        Vector3 flatForward = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        var eye = new SceneObject(CameraName);
        eye.Add(new Camera { fieldOfView = ChaseFieldOfView, nearClip = 0.5f, farClip = 150_000f });
        eye.Transform.Position = at - flatForward * ChaseBehindMetres + Vector3.UnitY * ChaseAboveMetres;
        // Aims 60 m ahead of the jet at the jet's own height; from 5.5 m above, the view tips
        // slightly down and the jet sits below the middle.
        eye.Transform.LookAt(at + flatForward * 60f, Vector3.UnitY);
    }
}
