namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The jet's hit collider, outside the model that blinks: enemy fire finds it by its tag, and its contacts with
/// the ground and other objects reach the jet.
/// </summary>
public sealed class JetCollider : Component
{
    private AirplaneMotion? jet;

    protected override void WhenCreated() => jet = GetInParent<AirplaneMotion>();

    protected override void WhenContactBegan(in Contact contact)
    {
        jet ??= GetInParent<AirplaneMotion>();
        jet.Alive()?.Collided(contact.Other, contact.Point);
    }
}
