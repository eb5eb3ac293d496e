namespace Aerolyn.Game.Hud;

/// <summary>Shows one picture while its toggle is on and another while it is off, and hides a tutorial hand once used.</summary>
public sealed class ToggleIcon : Component
{
    public Image? Image;
    public Toggle? Toggle;
    public SceneObject? TutorialHand;
    public Sprite? OnSprite;
    public Sprite? OffSprite;

    protected override void WhenEnabled()
    {
        if (Toggle is null)
        {
            return;
        }

        SetIcon(Toggle.IsOn);
        Toggle.onValueChanged.AddListener(SetIcon);
    }

    protected override void WhenDisabled() => Toggle?.onValueChanged.RemoveListener(SetIcon);

    public void SetIcon(bool isOn)
    {
        if (Image is not null)
        {
            Image.Sprite = isOn ? OnSprite : OffSprite;
        }

        TutorialHand?.SetActive(false);
    }

    public void ShowTutorialHand() => TutorialHand?.SetActive(true);
}
