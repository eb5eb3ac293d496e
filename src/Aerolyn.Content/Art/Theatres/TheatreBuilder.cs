/*
 * Turns a finished Theatre into a tree of scene objects under one new root. Build gives every
 * chunk a renderer for its ground and one for its props, hands both sets to a TerrainLod, then
 * hangs the far ground, sea, sky and clouds on the root. It makes no meshes, only places those the
 * theatre holds. TheatreFollowers.Place and TheatreQuality.Place work on the returned root and
 * find the sky or sea by the name constants, so Build has to run before them.
 */
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Theatres;

/// <summary>
/// Puts a generated theatre into the scene: the ground tagged "Terrain" with its level-of-detail switch, the
/// sea tagged "water", the far ground, the sky and the clouds. Gameplay pieces (colliders, the sea's follower,
/// the sky's follower) are the scene's to add on top, by the names given here.
/// </summary>
public static class TheatreBuilder
{
    /// <summary>The root's name begins with this, followed by the theatre's name.</summary>
    public const string RootPrefix = "Theatre ";

    public const string TerrainName = "Terrain";
    public const string SeaName = "Sea";
    public const string SkyName = "Sky";
    public const string CloudsName = "Clouds";
    public const string FarGroundName = "FarGround";

    public static SceneObject Build(Theatre theatre, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(theatre);
        var root = new SceneObject(RootPrefix + theatre.Name, parent);
        var terrain = new SceneObject(TerrainName, root.Transform) { Tag = "Terrain" };
        TerrainSet ground = theatre.Ground;
        var chunks = new MeshRenderer[ground.Lods.Count];
        var props = new MeshRenderer[ground.Lods.Count];
        for (int i = 0; i < chunks.Length; i++)
        {
            var chunk = new SceneObject("Chunk" + i, terrain.Transform) { Tag = "Terrain" };
            // Lods run from finest to coarsest, so ^1 starts the chunk on its coarsest mesh; the
            // full set goes to TerrainLod below.
            chunks[i] = chunk.Add(new MeshRenderer { mesh = ground.Lods[i][^1], materials = [ArtMaterials.Lit] });
            var prop = new SceneObject("Props" + i, chunk.Transform);
            props[i] = prop.Add(new MeshRenderer { mesh = ground.Props[i], materials = [ArtMaterials.Lit], castsShadow = false });
        }

        var lodMeshes = new Mesh[ground.Lods.Count][];
        var centres = new Vector3[ground.Lods.Count];
        for (int i = 0; i < lodMeshes.Length; i++)
        {
            // Only the outer array is new. The inner one still belongs to the TerrainSet, which
            // the theatre's times of day share, so writing to it would change them too.
            lodMeshes[i] = ground.Lods[i];
            centres[i] = ground.Centres[i];
        }

        // The four arrays share one index: entry i of each belongs to chunk i.
        terrain.Add(new TerrainLod { chunks = chunks, lodMeshes = lodMeshes, centres = centres, props = props });
        var far = new SceneObject(FarGroundName, root.Transform) { Tag = theatre.Height.HasSea ? "water" : "Terrain" };
        far.Add(new MeshRenderer { mesh = ground.FarGround, materials = [ArtMaterials.Lit], castsShadow = false });

        if (theatre.Sea is not null)
        {
            var sea = new SceneObject(SeaName, root.Transform) { Tag = "water" };
            // TheatreGenerator makes Sea and SeaMaterial under the same HasSea test, so a sea mesh
            // comes with its material.
            sea.Add(new MeshRenderer { mesh = theatre.Sea, materials = [theatre.SeaMaterial!], castsShadow = false });
        }

        var sky = new SceneObject(SkyName, root.Transform);
        sky.Add(new MeshRenderer { mesh = theatre.Dome, materials = [ArtMaterials.Sky], castsShadow = false });
        // The sun, and the stars below, are children of the sky, so they move with the dome when a
        // follower moves it.
        var sun = new SceneObject("Sun", sky.Transform);
        sun.Add(new MeshRenderer { mesh = theatre.Sun, materials = [ArtMaterials.Glow], castsShadow = false });
        if (theatre.Stars is not null)
        {
            var stars = new SceneObject("Stars", sky.Transform);
            stars.Add(new MeshRenderer { mesh = theatre.Stars, materials = [ArtMaterials.Sky], castsShadow = false });
        }

        var clouds = new SceneObject(CloudsName, root.Transform);
        clouds.Add(new MeshRenderer { mesh = theatre.Clouds, materials = [ArtMaterials.Unlit], castsShadow = false });
        return root;
    }
}
