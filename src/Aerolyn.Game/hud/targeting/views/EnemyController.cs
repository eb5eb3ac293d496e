namespace Aerolyn.Game.Hud;

/// <summary>The picture-in-picture view of one enemy, with its name and life bar.</summary>
public sealed class EnemyController : Component
{
    public string enemyName = "";

    public float lifebarValue = 1f;

    public bool isCamActive;

    public void SetLifebarValue(float val) => lifebarValue = val;

    public void DetachCamera() => isCamActive = false;

    public void DeactivateCamera() => isCamActive = false;
}
