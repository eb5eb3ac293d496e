using System.Globalization;

namespace Aerolyn.Game.Frontend;

/// <summary>One stat of the chosen airplane: its value as text and a bar filled by the fleet's range.</summary>
public sealed class AirplaneStatsBar : Component
{
    public Label? ValueText;
    public Slider? ValueSlider;

    public void Setup(float value, FloatRange? range) => Setup(value.ToString(CultureInfo.InvariantCulture), value, range);

    public void Setup(string text, float value, FloatRange? range)
    {
        if (ValueText is not null)
        {
            ValueText.Text = text;
        }

        ValueSlider?.SetValueWithoutNotify(range?.InverseLerp(value) ?? 0f);
    }
}
