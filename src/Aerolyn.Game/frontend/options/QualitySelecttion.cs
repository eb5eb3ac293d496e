namespace Aerolyn.Game.Frontend;

/// <summary>
/// The graphics-quality chooser: three toggles, low, medium and high. A choice shows a short notice while the
/// level is applied. It sits on its own canvas, so it answers the back key exactly while it is shown.
/// </summary>
public sealed class QualitySelecttion : ABackButtonHandler
{
    private const string ApplySequence = "SettingQuality";
    private const double NoticeSeconds = 0.025;

    /// <summary>Index is the quality level: Low 0, Medium 1, High 2.</summary>
    public Toggle[] toggles = [];
    public required SceneObject canvas;
    public SceneObject? panel;
    public SceneObject? alert;
    public Action? callback;
    public bool starting;

    private bool setUp;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (setUp)
        {
            return;
        }

        setUp = true;
        starting = true;
        int level = (int)QualitySettingsController.GetQualityLevel();
        if (toggles.Length > 0)
        {
            toggles[level < toggles.Length ? level : 0].IsOn = true;
        }

        starting = false;
        canvas.SetActive(false);
    }

    public void Show(Action? back)
    {
        callback = back;
        canvas.SetActive(true);
    }

    public void Back()
    {
        callback?.Invoke();
        canvas.SetActive(false);
    }

    public override void HandleBackButton() => Back();

    public void SetLow(bool val) => Choose(val, QualitySettingsController.QualityLevel.Low);

    public void SetMedium(bool val) => Choose(val, QualitySettingsController.QualityLevel.Medium);

    public void SetHigh(bool val) => Choose(val, QualitySettingsController.QualityLevel.High);

    public void SetQuality(QualitySettingsController.QualityLevel level)
    {
        if (level == QualitySettingsController.GetQualityLevel())
        {
            return;
        }

        StopSequence(ApplySequence);
        Run(Apply(level), ApplySequence);
    }

    private void Choose(bool val, QualitySettingsController.QualityLevel level)
    {
        if (!starting && val)
        {
            SetQuality(level);
        }
    }

    private IEnumerable<Wait> Apply(QualitySettingsController.QualityLevel level)
    {
        panel?.SetActive(false);
        alert?.SetActive(true);
        yield return Wait.Seconds(NoticeSeconds);
        QualitySettingsController.SetQualityLevel((int)level);
        alert?.SetActive(false);
        panel?.SetActive(true);
    }
}
