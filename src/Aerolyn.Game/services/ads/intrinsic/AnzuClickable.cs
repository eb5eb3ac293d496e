namespace Aerolyn.Game.Services.Ads;

/// <summary>Marks an object that the vendor "Anzu" lets the player tap.</summary>
public sealed class AnzuClickable : Component
{
}
