namespace Aerolyn.Game.Frontend;

/// <summary>
/// The share button: the recommendation's subject and text, ending in the game's store page (a setting), go to
/// the clipboard, and the player is told so. The desktop's share is done when the text is on the clipboard, so the
/// game's pause ends at once instead of waiting for the focus to come back; the notice runs in game time.
/// </summary>
public sealed class NativeAndroidTextSharing : Component
{
    public const string Subject = "Aerolyn Vantra - Best Jet Game on Mobile!";
    public const string Text = "Aerolyn - Best Jet Game on Mobile!";

    public string subjectShare = Subject;
    public string textShare = Text;
    public string titleShare = "Aerolyn Vantra";
    public bool isFocus = true;
    public bool isProcessing;

    protected override void WhenFocusChanged(bool focused) => isFocus = focused;

    public void ShareText()
    {
        if (isProcessing)
        {
            return;
        }

        isProcessing = true;
        float timeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        string body = Text + "\n" + ReviewService.StorePage;
        bool copied = SystemServices.SetClipboardText(Subject + "\n\n" + body);
        Time.TimeScale = timeScale;
        WindowMessage.Instance.Show(Localization.GlobalStr(copied ? "SHARE_COPIED" : "SHARE_FAILED"), body, () => isProcessing = false);
    }
}
