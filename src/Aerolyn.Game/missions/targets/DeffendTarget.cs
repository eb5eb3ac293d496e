namespace Aerolyn.Game.Missions;

/// <summary>A friendly object that the player must protect; enemy bombs, and bullets when it is weak to them, hurt it.</summary>
public sealed class DeffendTarget : Component
{
    public int life = 1000;

    /// <summary>Enemy bullets damage it.</summary>
    public bool weakToMachineGun;

    public bool WeakToMachineGun => weakToMachineGun;

    /// <summary>Lowers the life; at 0 it is dead for good.</summary>
    public void ApplyDamage(int damage)
    {
        if (life <= 0)
        {
            return;
        }

        life = Math.Max(0, life - damage);
    }
}
