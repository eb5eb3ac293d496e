namespace Aerolyn.Game.Core;

/// <summary>Puts a material on renderers, as their own copy or shared; called from authored events.</summary>
public sealed class ChangeMaterial : Component
{
    public MeshRenderer[] rend = [];
    public Material? mat;

    public void Apply()
    {
        if (mat is null)
        {
            return;
        }

        foreach (MeshRenderer r in rend)
        {
            r.UseCopyOf(mat);
        }
    }

    public void ApplyShared()
    {
        if (mat is null)
        {
            return;
        }

        foreach (MeshRenderer r in rend)
        {
            r.SharedMaterial = mat;
        }
    }
}
