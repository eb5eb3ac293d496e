/*
 * Checks the generated jet models: the parts the game looks up by name, their size in triangles,
 * the placing of hinged surfaces, repeatability by seed and distinct outlines. The models are
 * built in memory by JetModeller, and the visual checks draw them with a software rasteriser and
 * count covered pixels. TopOutline and Overlap work as a pair, the first turning a model into a
 * grid of cells and the second comparing two grids. Previews are written to disk only when a
 * preview folder is given.
 */
using Aerolyn.Content.Art.Aircraft;
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Tests.Content.Art.Preview;

namespace Aerolyn.Tests.Content.Art.Aircraft;

public sealed class JetModellerTests
{
    /// <summary>
    /// Passes ids instead of designs, so each jet shows up as a test case of its own under a
    /// readable name.
    /// </summary>
    public static TheoryData<string> Designs()
    {
        var data = new TheoryData<string>();
        foreach (JetDesign d in JetDesigns.All)
        {
            data.Add(d.Id);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Designs))]
    public void Every_jet_has_its_moving_parts_markers_and_stays_in_budget(string id)
    {
        // Single throws when two designs share an id, so this lookup also guards that ids are
        // unique.
        JetModel jet = JetModeller.Build(JetDesigns.All.Single(d => d.Id == id));
        ModelData m = jet.Airframe;

        foreach (string part in new[] { JetParts.Body, JetParts.Canopy, JetParts.AileronL, JetParts.AileronR, JetParts.Elevator, JetParts.Rudder, JetParts.TrailL, JetParts.TrailR, JetParts.PilotEye, JetParts.Cannon(0), JetParts.MissileLaunch(0), JetParts.MissileLaunch(1), JetParts.Flame(0) })
        {
            Assert.NotNull(m.Find(part));
        }

        foreach (string clip in new[] { FlameModeller.GrowOut, FlameModeller.Idle, FlameModeller.GrowIn })
        {
            Assert.NotNull(m.FindClip(clip));
        }

        Assert.InRange(jet.TriangleCount, 800, 3000);
        foreach (ModelPart p in m.Parts)
        {
            // The sum of the three coordinates is not finite as soon as one of them is not, so one
            // test covers all three. Parts without a mesh count as empty and pass.
            Assert.All(p.Mesh?.Positions ?? [], v => Assert.True(float.IsFinite(v.X + v.Y + v.Z), p.Name + " has a vertex that is not a number"));
        }

        Assert.NotNull(jet.LandingGear.Find(JetParts.NoseGear));
        Assert.NotNull(jet.LandingGear.Find(JetParts.MainGearL));

        // Surfaces rest at no rotation and hinge about their part's origin, which lies on the surface's leading edge.
        foreach (string surface in new[] { JetParts.AileronL, JetParts.AileronR, JetParts.Rudder })
        {
            ModelPart p = m.Get(surface);
            Assert.Equal(Quaternion.Identity, p.LocalRotation);
            Bounds b = p.Mesh!.Bounds;
            // The bounds are in the part's own space, where the hinge is at Z = 0 and the surface
            // runs towards negative Z. The 0.05 leaves room for a rounded leading edge.
            Assert.True(b.Max.Z <= 0.05f, surface + " should lie behind its hinge");
            Assert.True(b.Min.Z < -0.2f, surface + " should have depth");
        }
    }

    [Fact]
    public void The_ailerons_are_mirror_images_placed_on_either_wing()
    {
        ModelData m = JetModeller.Build(JetDesigns.Ostrel).Airframe;
        // Sending the zero vector through the part's model matrix gives the place of its origin,
        // the hinge, in the model's space.
        Vector3 left = Vector3.Transform(Vector3.Zero, m.ModelMatrix(m.Get(JetParts.AileronL)));
        Vector3 right = Vector3.Transform(Vector3.Zero, m.ModelMatrix(m.Get(JetParts.AileronR)));
        Assert.Equal(-left.X, right.X, 3);
        Assert.Equal(left.Z, right.Z, 3);
        // Fixes which side is which: mirrored positions alone would also hold with left and right
        // swapped, or with both at the centre.
        Assert.True(right.X > 2f);
    }

    [Fact]
    public void The_same_design_and_seed_give_the_same_bytes()
    {
        // Reduces a model to its part names, vertex positions and first two colour channels, in
        // part order, so that a reordering counts as a difference too.
        static byte[] Bytes(ModelData m)
        {
            using var s = new MemoryStream();
            using var w = new BinaryWriter(s);
            foreach (ModelPart p in m.Parts)
            {
                w.Write(p.Name);
                foreach (Vector3 v in p.Mesh?.Positions ?? [])
                {
                    w.Write(v.X);
                    w.Write(v.Y);
                    w.Write(v.Z);
                }

                foreach (Vector4 c in p.Mesh?.Colors ?? [])
                {
                    w.Write(c.X);
                    w.Write(c.Y);
                }
            }

            return s.ToArray();
        }

        Assert.Equal(Bytes(JetModeller.Build(JetDesigns.Korvan, seed: 7).Airframe), Bytes(JetModeller.Build(JetDesigns.Korvan, seed: 7).Airframe));
        // Another seed must change the result, which shows that the seed is really used and that
        // the comparison can tell models apart.
        Assert.NotEqual(Bytes(JetModeller.Build(JetDesigns.Korvan, seed: 7).Airframe), Bytes(JetModeller.Build(JetDesigns.Korvan, seed: 8).Airframe));
    }

    [Fact]
    public void Seen_from_above_no_two_jets_share_an_outline()
    {
        var outlines = JetDesigns.All.Select(d => (d.Id, Outline: TopOutline(JetModeller.Build(d).Airframe))).ToList();
        for (int i = 0; i < outlines.Count; i++)
        {
            // Starts after i, so each pair is compared once and no jet is compared with itself.
            for (int j = i + 1; j < outlines.Count; j++)
            {
                double overlap = Overlap(outlines[i].Outline, outlines[j].Outline);
                Assert.True(overlap < 0.9, $"{outlines[i].Id} and {outlines[j].Id} overlap {overlap:P0} from above");
            }
        }
    }

    [Fact]
    public void Previews_of_every_jet_from_four_sides()
    {
        string? folder = SoftwareRasteriser.PreviewFolder();
        foreach (JetDesign d in JetDesigns.All)
        {
            JetModel jet = JetModeller.Build(d);
            var r = new SoftwareRasteriser(640, 400) { FieldOfView = 35 };
            // The camera's distance grows with the jet's length, so long and short jets fill a
            // similar share of the picture.
            float far = d.Length * 1.7f;
            (Vector3 Eye, string Name)[] views = [(new(far * 0.6f, far * 0.35f, far * 0.7f), "front"), (new(far, 0.5f, 0), "side"), (new(0.01f, far * 1.2f, 0), "top"), (new(-far * 0.55f, far * 0.2f, -far * 0.75f), "back")];
            foreach ((Vector3 eye, string name) in views)
            {
                r.Clear(new Vector3(0.55f, 0.68f, 0.85f));
                r.LookAt(eye, Vector3.Zero);
                r.Draw(jet.Airframe, Matrix4x4.Identity);
                r.Draw(jet.LandingGear, Matrix4x4.Identity);
                int covered = 0;
                for (int y = 0; y < r.Height; y++)
                {
                    for (int x = 0; x < r.Width; x++)
                    {
                        covered += r.Covered(x, y) ? 1 : 0;
                    }
                }

                // 4000 of the 640 * 400 = 256,000 pixels is about 1.6 percent, enough to catch an
                // empty or badly misplaced model. The check runs whether or not pictures are
                // saved.
                Assert.True(covered > 4000, d.Id + " barely shows from the " + name);
                if (folder is not null)
                {
                    r.Save(Path.Combine(folder, $"jet-{d.Id}-{name}.png"));
                }
            }
        }
    }

    private static bool[,] TopOutline(ModelData m)
    {
        // The outline in a fixed 24 m square, so that size counts as well as shape.
        const int N = 96;
        var r = new SoftwareRasteriser(N, N) { FieldOfView = 10 };
        // Half of the 10 degree view is 5 degrees, so at 12 / tan(5°), about 137 m, the view spans
        // 12 m to either side of the centre. That makes 24 m across 96 cells, or 0.25 m a cell.
        // The narrow angle from far away keeps perspective from distorting the outline.
        float distance = 12f / MathF.Tan(5f * MathF.PI / 180f);
        // The tiny Z offset keeps the view from being exactly vertical, where a vertical up
        // direction could not fix which way the picture is turned.
        r.LookAt(new Vector3(0, distance, -0.001f), Vector3.Zero);
        r.Draw(m, Matrix4x4.Identity);
        var grid = new bool[N, N];
        for (int y = 0; y < N; y++)
        {
            for (int x = 0; x < N; x++)
            {
                grid[x, y] = r.Covered(x, y);
            }
        }

        return grid;
    }

    /// <summary>
    /// Divides the cells covered in both grids by those covered in either: 300 shared cells out of
    /// 400 give 0.75. Both grids must have the same size, as the loops follow the first.
    /// </summary>
    private static double Overlap(bool[,] a, bool[,] b)
    {
        int both = 0, either = 0;
        for (int y = 0; y < a.GetLength(1); y++)
        {
            for (int x = 0; x < a.GetLength(0); x++)
            {
                both += a[x, y] && b[x, y] ? 1 : 0;
                either += a[x, y] || b[x, y] ? 1 : 0;
            }
        }

        // Two empty grids count as identical, which avoids dividing by zero and makes jets that
        // fail to draw break the 0.9 limit.
        return either == 0 ? 1 : (double)both / either;
    }
}
