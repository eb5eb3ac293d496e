namespace Aerolyn.Game.Core;

/// <summary>An empty marker of the localization tests in the authoring tools.</summary>
public sealed class TestLocal : Component
{
}
