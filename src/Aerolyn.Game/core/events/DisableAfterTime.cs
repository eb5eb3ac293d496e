namespace Aerolyn.Game.Core;

/// <summary>Deactivates its object some seconds of game time after it was enabled.</summary>
public sealed class DisableAfterTime : Component
{
    public float timeToDisable = 3f;
    public float counter;
    public bool executeOnce;

    protected override void WhenEnabled() => counter = 0f;

    protected override void EachFrame()
    {
        counter += Time.DeltaTime;
        if (counter > timeToDisable)
        {
            Object.SetActive(false);
            if (executeOnce)
            {
                Enabled = false;
            }
        }
    }
}
