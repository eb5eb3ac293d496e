/*
 * Pairs parallel key and value arrays by index and stores them at start: strings first, then
 * floats, then ints.
 */
namespace Aerolyn.Game.Missions;

/// <summary>A workshop aid: writes authored keys and values into the settings store when the scene starts.</summary>
public sealed class DummyWritePrefs : Component
{
    public string[] keysStrings = [];
    public string[] valuesStrings = [];
    public string[] keysFloats = [];
    public float[] valuesFloats = [];
    public string[] keysInts = [];
    public int[] valuesInts = [];

    protected override void WhenStarted()
    {
        // The shorter array ends the loop, so three keys with two values write two entries and the
        // unmatched key is ignored.
        for (int i = 0; i < keysStrings.Length && i < valuesStrings.Length; i++)
        {
            Settings.SetString(keysStrings[i], valuesStrings[i]);
        }

        for (int i = 0; i < keysFloats.Length && i < valuesFloats.Length; i++)
        {
            Settings.SetFloat(keysFloats[i], valuesFloats[i]);
        }

        for (int i = 0; i < keysInts.Length && i < valuesInts.Length; i++)
        {
            Settings.SetInt(keysInts[i], valuesInts[i]);
        }
    }
}
