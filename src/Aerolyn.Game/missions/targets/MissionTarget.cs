namespace Aerolyn.Game.Missions;

/// <summary>
/// A damage receiver for bosses and named targets. Its start-up replaces the receiver's own: a boss shows the
/// HUD's target life bar half a second after the scene starts.
/// </summary>
public sealed class MissionTarget : DamageReceiver
{
    private const float BossBarDelaySeconds = 0.5f;

    protected override void WhenStarted() => Run(StartUp());

    private IEnumerable<Wait> StartUp()
    {
        hitPointsLeft = hitPoints;
        customDeath = Get<CustomDeath>();
        objRenderer = GetInChildren<MeshRenderer>(includeInactive: true);
        ai = Get<EnemyAI>() ?? Get<Bunker>();
        if (!isBoss)
        {
            yield break;
        }

        yield return Wait.Seconds(BossBarDelaySeconds);
        HUD.Instance?.CreateTgtLifeBar(ai.Alive()?.enemyName ?? "");
    }
}
