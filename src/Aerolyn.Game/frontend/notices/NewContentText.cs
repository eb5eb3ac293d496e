/*
 * Deletes a fixed set of settings keys the first time the component is enabled, and can raise an
 * airplane notice on request. The flag setUp lets TestOnce start once, so a later re-enable does
 * not delete the keys again.
 */
using System.Globalization;

namespace Aerolyn.Game.Frontend;

/// <summary>A test piece: clears profile 0's legacy per-mission keys and shows an airplane notice on request.</summary>
public sealed class NewContentText : Component
{
    private const int LegacyAirplaneKeys = 20;
    private const int LegacyMissionKeys = 50;

    public Airplane? testAirp;
    public bool endmission;

    private bool setUp;

    protected override void WhenEnabled()
    {
        if (!setUp)
        {
            setUp = true;
            Run(TestOnce());
        }
    }

    /// <summary>
    /// Removes 20 keys for the word airpdisp and 50 for each of the four mission words, 220 in
    /// total.
    /// </summary>
    public void Test()
    {
        for (int i = 0; i < LegacyAirplaneKeys; i++)
        {
            Settings.DeleteKey(Key("airpdisp", i));
        }

        foreach (string word in new[] { "mcomp", "mrank", "mdisp", "mtime" })
        {
            for (int i = 0; i < LegacyMissionKeys; i++)
            {
                Settings.DeleteKey(Key(word, i));
            }
        }
    }

    /// <summary>
    /// Does nothing when there is no plane manager or it yields no airplane for index 1.
    /// </summary>
    public void ShowDirectly()
    {
        if (NewContentController.Instance.planeManager?.InstantiateCompByIndex(1) is { } airplane)
        {
            NewContentController.Instance.ShowAirplane(airplane, CallbackTest);
        }
    }

    public void CallbackTest()
    {
    }

    /// <summary>
    /// Index 7 with the word mrank gives "0mrank7"; the invariant culture keeps the key the same
    /// under every system language.
    /// </summary>
    private static string Key(string word, int index) => "0" + word + index.ToString(CultureInfo.InvariantCulture);

    private IEnumerable<Wait> TestOnce()
    {
        Test();
        yield return Wait.Frame;
    }
}
