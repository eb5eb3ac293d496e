namespace Aerolyn.Game.Core;

/// <summary>On the two graphics processors that draw some textures wrongly, swaps materials and objects.</summary>
public sealed class PixelatedTextureFix : Component
{
    public Material? mat;
    public bool setupRenderers;
    public bool setupObjects;

    /// <summary>The desktop renderer has no occlusion culling to switch off; the switch is kept for the content.</summary>
    public bool turnOffOcclusion;
    public SceneObject[] toDisable = [];
    public SceneObject[] toEnable = [];
    public MeshRenderer[] renderers = [];
    public EventList onUsePixFix = new();

    protected override void WhenStarted()
    {
        if (!StateKeeper.UsePixelatedTextureFix())
        {
            return;
        }

        if (setupRenderers && mat is not null)
        {
            foreach (MeshRenderer r in renderers)
            {
                r.SharedMaterial = mat;
            }
        }

        if (setupObjects)
        {
            foreach (SceneObject o in toDisable)
            {
                o.SetActive(false);
            }

            foreach (SceneObject o in toEnable)
            {
                o.SetActive(true);
            }
        }

        onUsePixFix.Invoke();
    }
}
