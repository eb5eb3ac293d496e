namespace Aerolyn.Content.Art.Theatres;

/// <summary>
/// What a theatre gives up on the lowest quality level, switched once when the scene is built: the sea's ripple
/// and glitter textures, for a plain see-through surface.
/// </summary>
public static class TheatreQuality
{
    public const string Name = "QualitySwitches";

    public static void Place(SceneObject theatreRoot, Theatre theatre)
    {
        ArgumentNullException.ThrowIfNull(theatreRoot);
        ArgumentNullException.ThrowIfNull(theatre);
        if (theatreRoot.Transform.Find(TheatreBuilder.SeaName)?.Object.Get<MeshRenderer>() is not { } sea)
        {
            return;
        }

        var obj = new SceneObject(Name, theatreRoot.Transform);
        ChangeMaterial plainSea = obj.Add(new ChangeMaterial { rend = [sea], mat = SeaSurface.PlainMaterial(theatre.Time) });
        var onQuality = new ChangeSettingsOnQuality();
        onQuality.onLow.Wire(plainSea.ApplyShared);

        // It reacts as it is added, so its reactions are wired first.
        obj.Add(onQuality);
    }
}
