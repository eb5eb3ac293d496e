namespace Aerolyn.Desktop.Hosting;

/// <summary>What the host runs: how to register the game's content in a new world, and which scene opens it.</summary>
/// <param name="Register">Registers scenes, templates and start-up hooks, before the world starts.</param>
/// <param name="FirstScene">The scene a run opens with.</param>
/// <param name="WorkshopScene">The scene a run with the workshop option opens with.</param>
/// <param name="WindowIcon">The name of the texture resource shown as the window's icon, if the game has one.</param>
public sealed record GameSetup(Action<World> Register, string FirstScene, string WorkshopScene, string? WindowIcon = null);
