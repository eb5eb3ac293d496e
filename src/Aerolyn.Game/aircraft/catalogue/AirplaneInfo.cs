namespace Aerolyn.Game.Aircraft;

/// <summary>What the menus show of an airplane: its store picture, name and whether it is new.</summary>
public sealed class AirplaneInfo
{
    /// <summary>The atlas frame of the airplane's store picture.</summary>
    public string storeTextureName = "";

    public string pName = "";

    public bool isNew;
}
