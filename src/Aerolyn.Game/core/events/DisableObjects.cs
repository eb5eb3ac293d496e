namespace Aerolyn.Game.Core;

/// <summary>Switches a set of objects together; applies its flag when it starts.</summary>
public sealed class DisableObjects : Component
{
    public bool ObjectsEnabled = true;
    public SceneObject[] Objects = [];

    protected override void WhenStarted() => SetObjectsEnabled(ObjectsEnabled);

    public void SetObjectsEnabled(bool enabled)
    {
        ObjectsEnabled = enabled;
        foreach (SceneObject o in Objects)
        {
            o.SetActive(enabled);
        }
    }

    public void ToggleObjectsEnabled() => SetObjectsEnabled(!ObjectsEnabled);
}
