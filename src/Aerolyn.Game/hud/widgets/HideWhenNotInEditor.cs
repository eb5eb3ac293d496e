namespace Aerolyn.Game.Hud;

/// <summary>Deactivates its object as soon as it exists: what it carries is for authoring only.</summary>
public sealed class HideWhenNotInEditor : Component
{
    protected override void WhenCreated() => Object.SetActive(false);
}
