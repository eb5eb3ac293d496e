/*
 * Checks the pictures painted in code: the model renderer, airplane icons, briefing slide sheets
 * and the named pictures reached through Resources. The tests read pixels back and judge them by
 * loose ranges, so a change of style passes while a misplaced, empty or wrongly coloured picture
 * fails. The slide test also compares the painted map with TerrainHeight at the same world points.
 * The registration test calls ArtLibrary.Register before it asks Resources for anything.
 */
using Aerolyn.Content.Art;
using Aerolyn.Content.Art.Aircraft;
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Pictures;
using Aerolyn.Content.Art.Pictures.Briefing;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Art.Units;

namespace Aerolyn.Tests.Content.Art.Pictures;

public sealed class PictureTests
{
    [Fact]
    public void The_picture_renderer_draws_a_model_where_the_camera_sees_it_with_clean_edges_on_clear()
    {
        var r = new PictureRenderer(64, 64);
        var box = new MeshBuilder();
        Shapes.Box(box, Vector3.Zero, new Vector3(2f, 2f, 2f), (_, _) => Paint.Hex("#808080"));
        var m = new ModelData("Box");
        m.AddMesh("Box", null, box, ArtMaterials.Lit);
        r.LookAt(new Vector3(0f, 0f, -6f), Vector3.Zero, 40f);
        r.Draw(m, Matrix4x4.CreateTranslation(1.2f, 0f, 0f));
        Texture2D t = r.Resolve("probe");

        // Moved toward +x, which is the picture's right seen from -z; the corners stay clear.
        Assert.Equal(1f, t.GetPixel(44, 32).A);
        Assert.Equal(0f, t.GetPixel(12, 32).A);
        Assert.Equal(0f, t.GetPixel(1, 1).A);
        Color face = t.GetPixel(44, 32);
        // The grey face must be shaded, neither black nor burnt out.
        Assert.InRange(face.R, 0.1f, 0.9f);

        // An edge pixel is part covered: the samples are averaged down.
        Assert.Contains(Enumerable.Range(0, 64), x => t.GetPixel(x, 32).A is > 0.05f and < 0.95f);
    }

    [Fact]
    public void Airplane_icons_are_light_outlines_on_clear_that_tell_the_jets_apart()
    {
        var masks = new List<bool[]>();
        foreach (JetDesign design in JetDesigns.All)
        {
            Texture2D icon = AirplanePictures.Icon(design);
            Assert.Equal(AirplanePictures.IconSize, icon.Width);
            bool[] mask = new bool[icon.Width * icon.Height];
            int covered = 0;
            for (int i = 0; i < mask.Length; i++)
            {
                // Unrolls the flat index into column and row, so masks of equal size can be
                // compared entry by entry.
                Color c = icon.GetPixel(i % icon.Width, i / icon.Width);
                mask[i] = c.A > 0.5f;
                covered += mask[i] ? 1 : 0;
                // Nearly clear pixels pass whatever their colour; the others must have red and
                // blue within 0.15 of each other.
                Assert.True(c.A < 0.01f || Math.Abs(c.R - c.B) < 0.15f, design.Id + " has colour in its icon");
            }

            // Rejects an icon that is almost empty or almost filled, as neither shows an outline.
            Assert.InRange(covered / (float)mask.Length, 0.05f, 0.6f);
            masks.Add(mask);
        }

        // No two outlines nearly the same.
        for (int a = 0; a < masks.Count; a++)
        {
            // Starting at a + 1 compares each pair once and leaves out an icon against itself. The
            // masks follow the order of JetDesigns.All, so the indices also find the names.
            for (int b = a + 1; b < masks.Count; b++)
            {
                // Counts the pixels covered in one icon but not in the other; more than one
                // percent of the picture must differ.
                int differ = masks[a].Zip(masks[b]).Count(p => p.First != p.Second);
                Assert.True(differ > masks[a].Length / 100, JetDesigns.All[a].Id + " and " + JetDesigns.All[b].Id + " look alike");
            }
        }
    }

    [Fact]
    public void A_slide_sheet_holds_four_tiles_the_briefing_shows_one_at_a_time_and_the_same_plan_paints_the_same()
    {
        // Offsets are fractions of the sheet: tiles 0 and 1 fill the first row, 2 and 3 the
        // second, and an index of 4 throws.
        Assert.Equal(new Vector2(0f, 0f), BriefingSlides.TileOffset(0));
        Assert.Equal(new Vector2(0.5f, 0f), BriefingSlides.TileOffset(1));
        Assert.Equal(new Vector2(0f, 0.5f), BriefingSlides.TileOffset(2));
        Assert.Equal(new Vector2(0.5f, 0.5f), BriefingSlides.TileOffset(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => BriefingSlides.TileOffset(4));

        // The target stands at the point the map is centred on, which is why its red mark is
        // looked for at the middle of the tile later.
        MapMark[] marks = [new(MarkKind.Target, new Vector2(300f, 200f)), new(MarkKind.Route, new Vector2(-2000f, -2000f), new Vector2(300f, 200f))];
        // Two slides leave the last two tiles of the sheet empty.
        Slide[] plan = [new MapSlide(TheatreKind.TropicalIslands, new Vector2(300f, 200f), 3000f, marks), new UnitSlide(GroundUnits.Tank())];
        Texture2D a = BriefingSlides.Sheet(plan, "a"), b = BriefingSlides.Sheet(plan, "b");
        Assert.Equal(BriefingSlides.SheetSize, a.Width);
        Assert.Equal(a.Pixels, b.Pixels);

        // The map tile shows the sea where the ground lies below it; the empty tiles stay dark; the target's mark is red.
        var height = new TerrainHeight(TheatreKind.TropicalIslands, 1);
        int sea = 0, agree = 0;
        for (int i = 0; i < 400; i++)
        {
            // Spreads 400 samples over a 20 by 20 grid, 25 pixels apart, from pixel 12 to pixel
            // 487.
            int x = 12 + i % 20 * 25, y = 12 + i / 20 * 25;
            // Takes the pixel's centre to a world point on a map reaching 3000 m to each side of
            // (300, 200). The second coordinate falls as y grows, because y counts down from the
            // top. Ground less than 2 m under the surface does not count as wet.
            bool wet = height.HeightAt(300f - 3000f + (x + 0.5f) / SlidePainter.Size * 6000f, 200f + 3000f - (y + 0.5f) / SlidePainter.Size * 6000f) < -2f;
            // The sheet holds each slide bottom row first, as the projector's texture rows run up the screen.
            Color c = a.GetPixel(x, SlidePainter.Size - 1 - y);
            bool blue = c.B > c.R + 0.1f && c.B > c.G;
            sea += wet ? 1 : 0;
            // A sample agrees when it is wet and blue, or neither.
            agree += wet == blue ? 1 : 0;
        }

        // Needs a real mix of sea and land, or a map in one colour could agree everywhere.
        Assert.InRange(sea, 20, 380);
        // Up to 39 samples may miss, which leaves room for shorelines and for marks drawn over the
        // map.
        Assert.True(agree > 360, agree + " of 400 map points show the sea or the land where it is");
        // This corner lies in tile 3, which has no slide.
        Color empty = a.GetPixel(BriefingSlides.SheetSize - 10, BriefingSlides.SheetSize - 10);
        Assert.True(empty.R + empty.G + empty.B < 0.3f);
        Color centre = a.GetPixel(SlidePainter.Size / 2 + 21, SlidePainter.Size - 1 - SlidePainter.Size / 2);
        Assert.True(centre.R > 0.8f && centre.G < 0.5f, "the target sits at the map's middle: " + centre);
    }

    [Fact]
    public void Every_picture_is_registered_by_name_and_made_on_first_load()
    {
        using var fx = new EngineFixture();
        ArtLibrary.Register();
        string[] names =
        [
            Logo.LogoName, Logo.IconName, .. Enumerable.Range(0, RankBadges.Count).Select(RankBadges.Name), .. RadioPortraits.Names, .. WeaponPictures.Names,
            .. JetDesigns.All.Select(d => AirplanePictures.IconName(d.Id)), .. JetDesigns.All.Select(d => AirplanePictures.ThumbnailName(d.Id)),
        ];
        // A name used twice would let one picture stand in for another without the check below
        // noticing.
        Assert.Equal(names.Length, names.Distinct().Count());
        foreach (string name in names)
        {
            Assert.True(Resources.Contains(name), name + " is not registered");
        }

        Texture2D badge = Resources.Load<Texture2D>(RankBadges.Name(4))!;
        // The second load must return the same object, not paint the badge again.
        Assert.Same(badge, Resources.Load<Texture2D>(RankBadges.Name(4)));
        Assert.NotEqual(RankBadges.Badge(0).Pixels, RankBadges.Badge(4).Pixels);
        Assert.Equal(0f, badge.GetPixel(2, 2).A);
        Assert.Equal(1f, Resources.Load<Texture2D>(Logo.IconName)!.GetPixel(Logo.IconSize / 2, Logo.IconSize / 2).A);
    }
}
