namespace Aerolyn.Game.Hud;

/// <summary>Shows and hides by scale: the lists do the showing; a value from 0 to 1 sets the scale between its two ends.</summary>
public sealed class UIScaler : IUIShowHide
{
    public Vector3 startScale = Vector3.Zero;
    public Vector3 endScale = Vector3.One;
    public Transform? transf;
    public EventList onShow = new();
    public EventList onHide = new();

    public override void Show() => onShow.Invoke();

    public override void Hide() => onHide.Invoke();

    public void SetFloatT(float t)
    {
        if (transf is not null)
        {
            transf.LocalScale = Vector3.Lerp(startScale, endScale, MathX.Clamp01(t));
        }
    }
}
