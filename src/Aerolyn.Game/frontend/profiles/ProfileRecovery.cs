/*
 * Fills one button per SetProfileView call and keeps the panel open until RecoveryFromCloud or
 * DeleteAllCloud closes it. RecoverFromCloud holds the answer once WaitingForChoose has gone back
 * to false.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>Offers to recover the profiles from the cloud, showing one description per profile, or to delete them all.</summary>
public sealed class ProfileRecovery : Component
{
    public ProfileButton[] buttons = [];
    public int currentIndex;

    public bool WaitingForChoose { get; private set; }

    public bool RecoverFromCloud { get; private set; }

    public void SetProfileView(int id, string description)
    {
        _ = id;
        WaitingForChoose = true;
        Object.SetActive(true);
        // Descriptions beyond the last button are dropped, though the panel still opens and waits.
        if (currentIndex < buttons.Length)
        {
            buttons[currentIndex].Object.SetActive(true);
            buttons[currentIndex].SetCenterMessage(description);
            currentIndex++;
        }
    }

    public void RecoveryFromCloud()
    {
        WaitingForChoose = false;
        Object.SetActive(false);
        RecoverFromCloud = true;
    }

    public void DeleteAllCloud()
    {
        WaitingForChoose = false;
        Object.SetActive(false);
        ContainerPlayers.DeleteAllPlayers();
        RecoverFromCloud = false;
    }
}
