namespace Aerolyn.Game.Core;

/// <summary>A record written to a saved game of the games service.</summary>
public interface ICloudSaveData
{
    /// <summary>The text the games service shows for the saved game in its list.</summary>
    string GetCloudSaveDescription();
}
