/*
 * Fills the store's panel from one airplane record. Setup writes the name and description, then
 * gives each AirplaneStatsBar a value with the fleet range taken from PlaneManager, and the bar
 * places the value within that range.
 */
using System.Globalization;

namespace Aerolyn.Game.Frontend;

/// <summary>The chosen airplane's name, description and five stat bars, scaled by the whole fleet's ranges.</summary>
public sealed class AirplaneStatsPanel : Component
{
    public Label? _airplaneNameText;
    public Label? _fullDescriptionText;
    public ScrollingInfoText? _scrollingDescription;
    public AirplaneStatsBar? _topSpeedBar;
    public AirplaneStatsBar? _cruiseSpeedBar;
    public AirplaneStatsBar? _agilityBar;
    public AirplaneStatsBar? _defenseBar;
    public AirplaneStatsBar? _weaponsBar;

    public void Setup(AirplaneMetadata record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (_airplaneNameText is not null)
        {
            _airplaneNameText.Text = record.pName;
        }

        string description = record.Description;
        if (_fullDescriptionText is not null)
        {
            _fullDescriptionText.Text = description;
        }

        _scrollingDescription?.SetText(description);
        // Without a plane manager or aggregator the ranges are null; the bars then still show
        // their text, with the slider at 0.
        PlaneStatsAggregator? ranges = PlaneManager.Instance?.StatsAggregator;
        // The label takes its text from TopSpeedDescription, while boostSpeed alone sets how far
        // the bar fills.
        _topSpeedBar?.Setup(record.TopSpeedDescription, record.boostSpeed, ranges?.BoostSpeedRange);
        _cruiseSpeedBar?.Setup(record.speed, ranges?.SpeedRange);
        _agilityBar?.Setup(record.agility, ranges?.AgilityRange);
        _defenseBar?.Setup(record.defense, ranges?.DefenseRange);
        _weaponsBar?.Setup(record.WeaponScore.ToString(CultureInfo.InvariantCulture), record.WeaponScore, ranges?.WeaponScoreRange);
    }
}
