/*
 * Turns physics hooks into "name verb other" lines in a list the test supplies, so that several
 * objects can share one list and both sides of a meeting can be compared.
 */
namespace Aerolyn.Tests.Engine.Physics;

/// <summary>Writes down every trigger and contact event its object receives.</summary>
internal sealed class PhysicsJournal : Component
{
    public required List<string> lines;

    /// <summary>
    /// Keeps the full contacts in order of arrival, for tests that check normal, point or speed.
    /// </summary>
    public List<Contact> Contacts { get; } = [];

    protected override void WhenTriggerEntered(Collider other) => lines.Add(Name + " entered " + other.Name);

    protected override void WhenTriggerExited(Collider other) => lines.Add(Name + " exited " + other.Name);

    protected override void WhenContactBegan(in Contact contact)
    {
        lines.Add(Name + " touched " + contact.Other.Name);
        Contacts.Add(contact);
    }
}
