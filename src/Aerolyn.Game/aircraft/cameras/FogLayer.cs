/*
 * Just before its camera draws, the scene's fog flag is saved and replaced by useFog, and just
 * after the draw it is put back, so other cameras keep the scene's setting. The hooks are attached
 * only while the component is enabled.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>Draws its camera with or without the scene's fog, whatever the others use.</summary>
public sealed class FogLayer : Component
{
    public bool useFog;

    private bool sceneFog;
    private Camera? cam;

    protected override void WhenEnabled()
    {
        cam = Get<Camera>();
        cam?.beforeDraw.AddListener(Before);
        cam?.afterDraw.AddListener(After);
    }

    protected override void WhenDisabled()
    {
        cam?.beforeDraw.RemoveListener(Before);
        cam?.afterDraw.RemoveListener(After);
    }

    private void Before()
    {
        sceneFog = RenderSettings.Current.Fog;
        RenderSettings.Current.Fog = useFog;
    }

    private void After() => RenderSettings.Current.Fog = sceneFog;
}
