namespace Aerolyn.Game.Hud;

/// <summary>
/// A test panel's shortcuts, bound to its buttons: coins, money, life, damage and ammunition for the player, and
/// ways to end the mission at once. It holds nothing; each button acts on the mission scene and the profile.
/// </summary>
public sealed class CheatUI : Component
{
    public const string EnemyTag = "Enemy";

    private const int MoneyGift = 10_000_000;
    private const float AllDamage = 9999f;

    /// <summary>Removes the whole panel: everything under the root of its transform.</summary>
    public void HideCheat() => SceneObject.Destroy(Transform.Root.Object);

    public void GiveCoins() => AerolynIAP.Instance.GiveCoins(1);

    public void RestoreLife() => AirplaneMotion.Instance?.RestoreLife();

    public void TakeAllDamage() => AirplaneMotion.Instance?.ApplyDamage(AllDamage);

    /// <summary>One more of every weapon, whatever its maximum.</summary>
    public void FillWeapons()
    {
        if (AirplaneCombat.Instance is not { } combat)
        {
            return;
        }

        foreach (CAmmoContainer weapon in combat.missiles)
        {
            weapon.amount += 1;
        }

        HUD.Instance?.RefreshWeaponVisuals();
    }

    /// <summary>Ten million more money, within the cap, saved at once.</summary>
    public void GiveMoney()
    {
        if (ContainerPlayers.CurrentSelected is { } player)
        {
            player.Score += MoneyGift;
            player.Save();
        }
    }

    public void PassDestroingEnemies() => MissionManager.Instance?.currentMission?.PassDestroingEnemies();

    public void PassNormal() => MissionManager.Instance?.currentMission?.ForcePass();

    /// <summary>Every tagged enemy takes its remaining hit points, the mission targets last, and the mission is won.</summary>
    public void ApplyDamageEnemies()
    {
        MissionManager.Instance?.currentMission?.SuccessMessage();
        var targets = new List<DamageReceiver>();
        foreach (SceneObject enemy in SceneObject.FindAllWithTag(EnemyTag))
        {
            if (enemy.Get<DamageReceiver>() is not { } receiver)
            {
                continue;
            }

            if (receiver is MissionTarget)
            {
                targets.Add(receiver);
            }
            else
            {
                receiver.ApplyDamage(receiver.hitPointsLeft);
            }
        }

        foreach (DamageReceiver target in targets)
        {
            target.ApplyDamage(target.hitPointsLeft);
        }

        GameController.Instance?.MissionCompleted();
    }
}
