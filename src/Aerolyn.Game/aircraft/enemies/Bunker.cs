namespace Aerolyn.Game.Aircraft;

/// <summary>A static target: it never moves or fires.</summary>
public sealed class Bunker : EnemyAI
{
    public override void OnStart() => damageReceiver = Get<DamageReceiver>();

    public override void OnFixedUpdate()
    {
    }
}
