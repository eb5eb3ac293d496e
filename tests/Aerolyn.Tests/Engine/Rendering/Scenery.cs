/*
 * Builds the cameras and cubes that the rendering tests look at, each on a new SceneObject. An
 * object is placed before its component is added. The cubes share one UnitCube mesh, made once, so
 * a test that altered it would change the others too.
 */
namespace Aerolyn.Tests.Engine.Rendering;

/// <summary>Small things to look at: cubes and cameras placed by the tests.</summary>
internal static class Scenery
{
    public static Mesh UnitCube { get; } = MakeCube();

    public static Camera Camera(Vector3 position, Vector3 lookAt, Action<Camera>? setup = null)
    {
        var obj = new SceneObject("camera");
        obj.Transform.Position = position;
        obj.Transform.LookAt(lookAt);
        var camera = new Camera { farClip = 2000f };
        // Setup runs after farClip is set, so it can replace the 2000 m, and before the camera
        // joins its object.
        setup?.Invoke(camera);
        return obj.Add(camera);
    }

    public static MeshRenderer Cube(string name, Vector3 position, Material? material = null, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        return obj.Add(new MeshRenderer { mesh = UnitCube, materials = [material ?? new Material(name)] });
    }

    private static Mesh MakeCube()
    {
        Vector3[] corners =
        [
            new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f),
            new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f),
        ];
        // Twelve triangles, wound so that (b - a) x (c - a) points outward; swapping two indices
        // would turn that face inside out.
        int[] indices = [0, 2, 1, 0, 3, 2, 4, 5, 6, 4, 6, 7, 0, 1, 5, 0, 5, 4, 3, 7, 6, 3, 6, 2, 0, 4, 7, 0, 7, 3, 1, 2, 6, 1, 6, 5];
        var mesh = new Mesh("cube");
        mesh.Set(corners, null, null, null, indices);
        mesh.ComputeNormals();
        return mesh;
    }
}
