/*
 * Setup copies the light's forward vector into the renderer's shared material once per call, so a
 * light that turns later needs another call.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>Hands the scene's sun direction to the sea's material.</summary>
public sealed class WaterDirectionalLight : Component
{
    private const string SunName = "Directional light";

    public MeshRenderer? rend;

    public Light? directionalLight;

    public string matProperty = "_LightDir";

    public void Setup()
    {
        if (rend is null)
        {
            return;
        }

        // A light already assigned wins; otherwise the one found by name is kept for later calls.
        directionalLight ??= SceneObject.Find(SunName)?.Get<Light>();
        if (directionalLight is null || rend.SharedMaterial is not { } material)
        {
            return;
        }

        Vector3 f = directionalLight.Transform.Forward;
        material.SetVector(matProperty, new Vector4(f.X, f.Y, f.Z, 0f));
    }
}
