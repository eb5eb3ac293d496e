namespace Aerolyn.Game.Core;

/// <summary>A bar whose image fills from 0 to 1.</summary>
public sealed class ProgressBar : Component
{
    public Image? imgBar;

    public void Begin(float progress)
    {
        if (imgBar is not null)
        {
            imgBar.FillAmount = progress;
        }
    }
}
