using Aerolyn.Content.Aircraft;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>What the missions' scripted moments are made of: volumes the jet flies into, and radio lines.</summary>
internal static class Scripted
{
    /// <summary>A sphere that only the jet's zone probe enters, once on each way in.</summary>
    public static SceneObject Volume(string name, Vector3 centre, float radiusMetres)
    {
        var volume = new SceneObject(name) { Layer = CombatLayers.Zone };
        volume.Transform.Position = centre;
        volume.Add(new SphereCollider { radius = radiusMetres, isTrigger = true });
        return volume;
    }

    /// <summary>A line of the mission's text table, spoken on the radio for a few seconds.</summary>
    public static AvtMessage Line(string tag, AvtMessage.Icon speaker = AvtMessage.Icon.AWACS, float seconds = 4f) =>
        new() { tag = tag, icon = speaker, duration = seconds };
}
