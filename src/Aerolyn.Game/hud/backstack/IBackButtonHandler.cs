namespace Aerolyn.Game.Hud;

/// <summary>A screen, panel or dialog that answers the back key.</summary>
public interface IBackButtonHandler
{
    /// <summary>Reacts to one release of the back key.</summary>
    void HandleBackButton();
}
