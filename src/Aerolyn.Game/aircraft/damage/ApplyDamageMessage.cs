namespace Aerolyn.Game.Aircraft;

/// <summary>Damage sent to an object by name, as enemy missiles and bombs deal it: whoever has hit points takes it.</summary>
public readonly record struct ApplyDamageMessage(float Damage);
