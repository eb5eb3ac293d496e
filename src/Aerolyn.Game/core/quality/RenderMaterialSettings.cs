namespace Aerolyn.Game.Core;

/// <summary>A material to put on some renderers, with a reaction.</summary>
public sealed class RenderMaterialSettings
{
    public MeshRenderer[] renderers = [];
    public Material? material;
    public EventList onApply = new();

    public void Apply()
    {
        if (renderers.Length > 0 && material is not null)
        {
            foreach (MeshRenderer r in renderers)
            {
                r.SharedMaterial = material;
            }
        }

        onApply.Invoke();
    }
}
