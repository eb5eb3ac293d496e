namespace Aerolyn.Game.Aircraft;

/// <summary>Whose bullet it is, and so which stack of the pool it returns to.</summary>
public enum BulletType
{
    Enemy = 0,
    Player = 1,
}
