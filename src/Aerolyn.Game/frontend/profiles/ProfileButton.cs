/*
 * Presents one slot in either of two views that exclude each other: the profile's details with a
 * delete button, or a centred text with an optional loading icon. Setup fills the labels and picks
 * the first; the message, create and loading methods set the text and pick the second. Presses are
 * passed on with buttonId to handlers that ProfilePanel assigns.
 */
using System.Globalization;

namespace Aerolyn.Game.Frontend;

/// <summary>One profile slot's button: the profile's number, money and missions, or a create, loading or message view.</summary>
public sealed class ProfileButton : Component
{
    public Label? profileIdText;
    public Label? moneyText;
    public Label? missionsCompletedText;
    public Label? centerText;
    public Image? pilotIcon;
    public Image? loadingIcon;
    public SceneObject? deleteButton;
    public Image? selectedBorder;
    public UiGroup? canvasGroup;
    /// <summary>
    /// Opacity of a slot that is not selected; the selected one gets 1.
    /// </summary>
    public float unselectedAlpha = 0.8f;
    public Action<int>? OnButtonPressed;
    public Action<int>? OnDeleteButtonPressed;

    /// <summary>
    /// The slot's index, given by ProfilePanel; it must be set before presses are passed on, or
    /// they report slot 0.
    /// </summary>
    public int buttonId { get; set; }

    public void ButtonAction() => OnButtonPressed?.Invoke(buttonId);

    public void DeleteAction() => OnDeleteButtonPressed?.Invoke(buttonId);

    public void Setup(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        SetText(profileIdText, Localization.GlobalStr("PROF_PROFILE") + " " + player.id.ToString(CultureInfo.CurrentCulture));
        SetText(moneyText, player.score.ToGameCurrencyString(true));
        SetText(missionsCompletedText,
            Localization.GlobalStr("PROF_MISS_COMP") + ": " + player.missionsCompleted.ToString(CultureInfo.CurrentCulture));
        UseProfileView();
    }

    /// <summary>
    /// Leaves the highlight as it was, so the owner calls SetSelected separately.
    /// </summary>
    public void UseProfileView()
    {
        SetShown(profileIdText, true);
        SetShown(moneyText, true);
        SetShown(missionsCompletedText, true);
        SetShown(pilotIcon, true);
        deleteButton?.SetActive(true);
        SetShown(centerText, false);
        SetShown(loadingIcon, false);
    }

    public void UseCenterTextView(bool isLoading)
    {
        SetShown(centerText, true);
        SetShown(loadingIcon, isLoading);
        SetShown(profileIdText, false);
        SetShown(moneyText, false);
        SetShown(missionsCompletedText, false);
        SetShown(pilotIcon, false);
        deleteButton?.SetActive(false);
        // Switching to this view drops the highlight, so the selection has to be applied after the
        // view is chosen, as ProfilePanel does at the end of its set-up.
        SetSelected(false);
    }

    public void SetSelected(bool isSelected)
    {
        SetShown(selectedBorder, isSelected);
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = isSelected ? 1f : unselectedAlpha;
        }
    }

    public void SetCenterMessage(string msg)
    {
        SetText(centerText, msg);
        UseCenterTextView(false);
    }

    /// <summary>
    /// The handlers stay in place, so a press still reaches ProfilePanel, which makes a new profile
    /// for a slot without data.
    /// </summary>
    public void SetCreateBtn()
    {
        SetText(centerText, Localization.GlobalStr("PROF_NEW_P"));
        UseCenterTextView(false);
    }

    /// <summary>The button does nothing while the profiles load.</summary>
    public void SetLoading()
    {
        SetText(centerText, Localization.GlobalStr("ING_LOADING"));
        UseCenterTextView(true);
        // With both handlers null, ButtonAction and DeleteAction do nothing. ProfilePanel assigns
        // them again once reading has ended; a caller that skips that leaves the button dead.
        OnButtonPressed = null;
        OnDeleteButtonPressed = null;
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>
    /// Switches the component and not its scene object, unlike the delete button, whose whole
    /// object is turned on or off. Parts not assigned are skipped.
    /// </summary>
    private static void SetShown(Component? part, bool shown)
    {
        if (part is not null)
        {
            part.Enabled = shown;
        }
    }
}
