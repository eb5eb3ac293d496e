using Aerolyn.Content.Art.Theatres;
using Aerolyn.Tests.Missions;

namespace Aerolyn.Tests.Content.Missions;

public sealed class MissionSceneryTests
{
    // Survival over the islands: a sea theatre.
    private const string SeaScene = "Mission16";

    private static SceneObject Sea() => SceneObject.Find(TheatreBuilder.SeaName)!;

    // Where on the ripple texture a point of the water lies, modulo whole tiles: the surface's own texture
    // coordinates, which run straight across it, read at its corners, then its tiling and scroll.
    private static Vector2 RippleAt(Vector3 world)
    {
        Transform sea = Sea().Transform;
        MeshRenderer surface = Sea().Get<MeshRenderer>()!;
        Vector2 low = UvAt(surface.mesh!, -1f, -1f), high = UvAt(surface.mesh!, 1f, 1f);
        float x = ((world.X - sea.Position.X) / sea.LocalScale.X + 1f) * 0.5f, z = ((world.Z - sea.Position.Z) / sea.LocalScale.Z + 1f) * 0.5f;
        var uv = new Vector2(low.X + (high.X - low.X) * x, low.Y + (high.Y - low.Y) * z);
        Vector4 st = surface.SharedMaterial!.MainTextureScaleOffset;
        Vector2 t = uv * new Vector2(st.X, st.Y) + new Vector2(st.Z, st.W);
        return new Vector2(t.X - MathF.Floor(t.X), t.Y - MathF.Floor(t.Y));
    }

    private static Vector2 UvAt(Mesh mesh, float x, float z)
    {
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            if (mesh.Positions[i] == new Vector3(x, 0f, z))
            {
                return mesh.Uvs[i];
            }
        }

        throw new InvalidOperationException("the sea has no corner at " + x + ", " + z);
    }

    private static float WrappedDistance(Vector2 a, Vector2 b)
    {
        float dx = MathF.Abs(a.X - b.X), dy = MathF.Abs(a.Y - b.Y);
        return MathF.Max(MathF.Min(dx, 1f - dx), MathF.Min(dy, 1f - dy));
    }

    [Fact]
    public void The_sea_and_sky_stay_with_the_jet_and_the_ripples_hold_still_on_the_water()
    {
        using EngineFixture engine = ContentWorld.Content();
        Scenes.Load(SeaScene);
        engine.Frames(3);
        engine.Advance(2);
        // The sky keeps to the flying body, the sea to the visible jet, which trails it a little.
        MoverController jet = MoverController.Instance!;
        Vector3 seaAt = Sea().Transform.Position, model = AirplaneMotion.Instance!.Transform.Position;
        Assert.Equal(model.X, seaAt.X, 1f);
        Assert.Equal(model.Z, seaAt.Z, 1f);
        Assert.Equal(0f, seaAt.Y);
        Assert.Equal(jet.Transform.Position, SceneObject.Find(TheatreBuilder.SkyName)!.Transform.Position);

        // A spot of water a few hundred metres ahead keeps its ripple while the jet flies over it, step by step
        // (a tile is 40 m, so each step moves the surface a tenth of one and a wrong way shows at once).
        // Heading across both axes of the texture.
        Quaternion heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 3f);
        jet.Transform.Rotation = heading;
        AirplaneMotion.Instance!.Transform.Rotation = heading;
        engine.Advance(0.5);
        Assert.True(jet.throttle > 100f, "the jet flies at " + jet.throttle + " m/s");
        Vector3 spot = (jet.Transform.Position + jet.Transform.Forward * 300f) with { Y = 0f };
        for (int step = 0; step < 10; step++)
        {
            Vector2 before = RippleAt(spot);
            engine.Advance(Time.FixedDeltaTime);
            Assert.True(WrappedDistance(before, RippleAt(spot)) < 0.03f, "the ripple moved from " + before + " to " + RippleAt(spot));
        }

        Assert.True(Vector3.Distance(seaAt, Sea().Transform.Position) > 30f);

        // Higher up the surface spreads further toward the horizon.
        float low = Sea().Transform.LocalScale.X;
        jet.Transform.Position += new Vector3(0f, SeaSurface.FollowHeight, 0f);
        engine.Advance(0.1);
        Assert.Equal(SeaSurface.FarScale, Sea().Transform.LocalScale.X, 1f);
        Assert.True(low < SeaSurface.FarScale * 0.5f);
        ContentWorld.Leave(engine);
    }

    [Theory]
    [InlineData(29, "HeavyCannonLoop")]
    [InlineData(0, "CannonLoop")]
    public void The_old_attack_jet_fires_with_its_own_cannon_sound(int airplane, string sound)
    {
        using EngineFixture engine = ContentWorld.Start();
        Aerolyn.Content.Art.ArtLibrary.Register();
        ContainerPlayers.CurrentSelected!.airplaneIDSelected = airplane;
        Scenes.Load(SeaScene);
        engine.Frames(5);
        AudioSource gun = SceneObject.FindFirst<MachineGun>()!.GunAudio!;
        Assert.Equal(sound, gun.clip!.Name);
        ContentWorld.Leave(engine);
    }

    [Fact]
    public void A_pickup_crate_swells_and_shrinks_back_while_it_waits()
    {
        using EngineFixture engine = ContentWorld.Content();
        Scenes.Load(SeaScene);
        engine.Frames(3);
        Transform crate = SceneObject.Find("ArmourPickup0")!.Transform.GetChild(0);
        float least = float.MaxValue, most = 0f;
        for (int i = 0; i < 90; i++)
        {
            engine.Advance(1.0 / 30.0);
            least = MathF.Min(least, crate.LocalScale.X);
            most = MathF.Max(most, crate.LocalScale.X);
        }

        // Between its drawn size and 15 % more, and back: over three seconds it has done both more than once.
        Assert.InRange(least, 4.9f, 5.1f);
        Assert.InRange(most, 5.6f, 5.8f);
        Assert.Equal(crate.LocalScale.X, crate.LocalScale.Y);
        ContentWorld.Leave(engine);
    }

    private static HashSet<float> FramesShown(EngineFixture engine, MeshRenderer flame)
    {
        var shown = new HashSet<float>();
        for (int i = 0; i < 30; i++)
        {
            engine.Advance(1.0 / 60.0);
            shown.Add(flame.Overrides.MainTextureScaleOffset?.Z ?? -1f);
        }

        return shown;
    }

    [Fact]
    public void The_afterburner_flames_run_their_flipbook_at_every_boost_and_after_the_blinking()
    {
        using EngineFixture engine = ContentWorld.Content();
        Scenes.Load(SeaScene);
        engine.Frames(3);
        engine.Advance(1);
        FlameExaustor exhaust = SceneObject.FindFirst<FlameExaustor>()!;
        MeshRenderer flame = exhaust.flames[0].Get<MeshRenderer>()!;
        float[] all = [0f, 0.25f, 0.5f, 0.75f];

        exhaust.StartEngine();
        Assert.Equal(all, FramesShown(engine, flame).Order());

        // Out with the boost and lit again by the next: the flames were off, not the flipbook.
        exhaust.StopEngine();
        engine.Advance(1);
        Assert.False(exhaust.flames[0].ActiveSelf);
        exhaust.StartEngine();
        Assert.Equal(all, FramesShown(engine, flame).Order());

        // The blinking switches the whole model off, which stops the flipbooks until the afterburner restarts them.
        exhaust.Object.SetActive(false);
        engine.Advance(0.2);
        exhaust.Object.SetActive(true);
        exhaust.ResetEngineFlame();
        Assert.Equal(all, FramesShown(engine, flame).Order());
        ContentWorld.Leave(engine);
    }

    [Fact]
    public void The_mountains_cable_car_clears_the_ground_and_its_cabin_runs_along_the_line()
    {
        using EngineFixture engine = ContentWorld.Content();
        Scenes.Load("Mission8");
        engine.Frames(3);
        Transform car = SceneObject.Find(CableCar.Name)!.Transform;
        BezierSpline line = car.Find("Line")!.Object.Get<BezierSpline>()!;
        Transform pylons = car.Find("Pylons")!;
        TerrainHeight ground = TheatreGenerator.Get(TheatreKind.SnowyMountains, TimeOfDay.Day).Height;

        // A pylon at every anchor of the line, and the line clear of the ground all along.
        Assert.Equal(line.CurveCount + 1, pylons.ChildCount);
        for (int i = 0; i < pylons.ChildCount; i++)
        {
            Assert.True(Vector3.Distance(line.GetControlPoint(i * 3), pylons.GetChild(i).Position) < 0.01f);
        }

        for (int k = 0; k <= 200; k++)
        {
            Vector3 at = line.GetPoint(k / 200f);
            Assert.True(at.Y > ground.HeightAt(at.X, at.Z) + 20f, "the cable meets the ground at " + at);
        }

        // The cabin rides the line and comes back from its far end.
        Transform cabin = car.Find("Cabin")!;
        Vector3 start = cabin.Position;
        engine.Advance(20);
        Assert.True(Vector3.Distance(start, cabin.Position) > 200f);
        SplineWalker walker = cabin.Object.Get<SplineWalker>()!;
        Assert.True(Vector3.Distance(line.GetPoint(walker.progress), cabin.Position) < 0.01f);
        engine.Advance(150);
        Assert.False(walker.goingForward);
        ContentWorld.Leave(engine);
    }

    [Theory]
    [InlineData(QualityLevel.Low, "Sea/Plain/Day")]
    [InlineData(QualityLevel.Medium, "Sea/Day")]
    [InlineData(QualityLevel.High, "Sea/Day")]
    public void The_lowest_quality_gives_the_sea_its_plain_surface(QualityLevel level, string material)
    {
        using EngineFixture engine = ContentWorld.Content();
        Quality.SetLevel((int)level);
        Scenes.Load(SeaScene);
        engine.Frames(3);
        Assert.Equal(material, Sea().Get<MeshRenderer>()!.SharedMaterial!.Name);
        Assert.Null(SeaSurface.PlainMaterial(TimeOfDay.Day).MainTexture);
        ContentWorld.Leave(engine);
    }
}
