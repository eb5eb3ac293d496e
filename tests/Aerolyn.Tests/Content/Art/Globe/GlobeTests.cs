/*
 * Checks the globe used for choosing missions: where land and sea lie, how longitude and latitude
 * map to points on a unit sphere, the relief mesh, the spot markers with their dialogs, and the
 * halo round the outline. The geometry tests work on plain data, while the spot and halo tests
 * need an EngineFixture because they play clips or build a draw list. The halo test scales the
 * globe to a 5 m radius and works out the expected outline from the camera distance.
 */
using Aerolyn.Content.Art.Globe;
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Tests.Content.Art.Globe;

public sealed class GlobeTests
{
    [Theory]
    [InlineData(2.35f, 48.85f, true)] // a capital on a continent's coast plain
    [InlineData(10f, 23f, true)] // the middle of the great desert
    [InlineData(-47.9f, -15.8f, true)]
    [InlineData(147f, -32f, true)]
    [InlineData(0f, -85f, true)] // the southern ice, a ring closed through the pole
    [InlineData(179.5f, 67.5f, true)] // land on both sides of the date line
    [InlineData(-175f, 66.5f, true)]
    [InlineData(-30f, 30f, false)] // open oceans
    [InlineData(-140f, 0f, false)]
    [InlineData(80f, -20f, false)]
    [InlineData(0f, 89f, false)] // the northern pole is sea
    [InlineData(50.5f, 42f, false)] // the inland sea cut out of its continent
    public void The_coastlines_put_land_and_sea_where_they_are(float longitude, float latitude, bool land)
    {
        Assert.Equal(land, Coastlines.IsLand(longitude, latitude));
        // The surface answers separately from the coastlines, and the two must agree at the same
        // point.
        Assert.Equal(land, GlobeSurface.Earth.IsLandAt(longitude, latitude));
    }

    [Fact]
    public void The_globe_faces_out_with_land_raised_and_longitude_zero_toward_the_viewer()
    {
        // Fixes the axes: longitude 0 is at -Z, 90 east at +X and the north pole at +Y. At the
        // pole longitude makes no difference, so 33 is as good as any.
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -1f), GlobeModel.PointAt(0f, 0f)) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.UnitX, GlobeModel.PointAt(90f, 0f)) < 1e-5f, "east lies to the right seen from the front");
        Assert.True(Vector3.Distance(Vector3.UnitY, GlobeModel.PointAt(33f, 90f)) < 1e-5f);
        // Turning the up axis by StandingAt must give the outward direction there, so that an
        // object placed with it stands upright on the ground.
        Vector3 up = Vector3.Transform(Vector3.UnitY, GlobeModel.StandingAt(37f, -1f));
        Assert.True(Vector3.Dot(up, GlobeModel.Direction(37f, -1f)) > 0.9999f);

        Mesh m = GlobeModel.Surface;
        // Sea level is radius 1 and the highest ground 1 + ReliefShare, with a small allowance for
        // rounding.
        Assert.All(m.Positions, p => Assert.InRange(p.Length(), 1f - 1e-4f, 1f + GlobeModel.ReliefShare + 1e-4f));
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            Vector3 a = m.Positions[m.Indices[i]], b = m.Positions[m.Indices[i + 1]], c = m.Positions[m.Indices[i + 2]];
            // The sum of the corners points from the globe's centre out through the face, so a
            // negative dot product means reversed winding.
            Assert.True(Vector3.Dot(MeshBuilder.FaceNormal(a, b, c), a + b + c) > 0f, "a face looks inward at triangle " + i / 3);
        }

        // Desert against open ocean, at points the coastline theory also uses: land must rise by
        // more than half the full relief.
        Assert.True(GlobeModel.GroundAt(10f, 23f).Length() > GlobeModel.GroundAt(-30f, 30f).Length() + GlobeModel.ReliefShare * 0.5f);
        Assert.InRange(m.TriangleCount, 5_000, 40_000);
    }

    [Fact]
    public void A_spot_has_its_marker_pulse_and_a_closed_dialog_that_opens_and_closes_by_its_clips()
    {
        using var fx = new EngineFixture();
        SceneObject spot = ModelBuilder.Build(GlobeSpots.Build());
        Transform dialog = spot.Transform.Find(GlobeSpots.Dialog)!;
        Assert.False(dialog.Object.ActiveSelf);
        Assert.NotNull(spot.Transform.Find(GlobeSpots.Marker)!.Object.Get<MeshRenderer>());
        Assert.NotNull(dialog.FindDeep(GlobeSpots.Thumb)!.Object.Get<MeshRenderer>());
        foreach (string anchor in new[] { GlobeSpots.NameAnchor, GlobeSpots.RewardAnchor, GlobeSpots.TypeAnchor, GlobeSpots.ProgressAnchor, GlobeSpots.SelectAnchor })
        {
            Assert.NotNull(dialog.FindDeep(anchor));
        }

        // The dialog is built inactive, so it is switched on before its clip is played.
        dialog.Object.SetActive(true);
        ClipPlayer player = dialog.Object.Get<ClipPlayer>()!;
        player.Play(GlobeSpots.ShowClip);
        fx.Advance(player[GlobeSpots.ShowClip]!.Length + 0.1);
        Assert.Equal(1f, dialog.LocalScale.X, 3);
        player.Play(GlobeSpots.HideClip);
        fx.Advance(player[GlobeSpots.HideClip]!.Length + 0.1);
        Assert.True(dialog.LocalScale.X < 0.1f);
        // The pulse belongs to the spot's own player, apart from the dialog's, and loops.
        Assert.Equal(ClipWrap.Loop, spot.Get<ClipPlayer>()![GlobeSpots.PulseClip]!.Clip.Wrap);
    }

    [Fact]
    public void The_halo_stands_on_the_near_side_of_the_globe_and_hugs_its_outline()
    {
        using var fx = new EngineFixture();
        SceneObject globe = GlobeModel.Build();
        globe.Transform.LocalScale = new Vector3(5f);
        var eye = new SceneObject("Eye").Add(new Camera { fieldOfView = 40f, farClip = 500f });
        eye.Transform.Position = new Vector3(0f, 0f, -20f);
        fx.Frame();

        var list = new DrawList3D();
        fx.World.System<RenderWorld>().BuildDrawList(eye.Get<Camera>()!, 1.6f, list);
        DrawItem halo = list.Items.Single(i => i.Shape == DrawShape.Billboard);
        // The ring lies at the globe's nearest point, z = -5, which is 15 m from the eye at z =
        // -20.
        Assert.Equal(-5f, halo.Mesh.Positions[0].Z, 2);

        // Seen from 20 m, a 5 m globe's outline spans asin(5 / 20); the ring's outline (at 0.8 of its half width) sits on it.
        float outline = 15f * MathF.Tan(MathF.Asin(0.25f));
        // The billboard's half width is read from its normals. The outline is 15 *
        // tan(asin(0.25)), about 3.87 m, so the half width must come to about 4.84 m, since 0.8 of
        // that is 3.87.
        float half = MathF.Abs(halo.Mesh.Normals[0].X);
        Assert.InRange(half * 0.8f, outline * 0.98f, outline * 1.02f);
    }
}
