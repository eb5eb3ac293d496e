/*
 * Swap hides the sea and terrain at the two indices and shows the next of each; the indices wrap
 * separately, so 2 seas and 3 terrains give 6 pairings before repeating.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>A test aid of the workshop: cycles through alternative seas and terrains.</summary>
public sealed class WaterSwapOnButton : Component
{
    public SceneObject[] waters = [];

    public SceneObject[] terrains = [];

    public Label? text;

    public int index;

    public int waterIndex;

    public void Swap()
    {
        if (waters.Length == 0 || terrains.Length == 0)
        {
            return;
        }

        // Hidden before the indices move, while they still name the old pair; a one-entry list
        // wraps to itself and is shown again below.
        waters[waterIndex].SetActive(false);
        terrains[index].SetActive(false);
        index = index + 1 >= terrains.Length ? 0 : index + 1;
        waterIndex = waterIndex + 1 >= waters.Length ? 0 : waterIndex + 1;
        waters[waterIndex].SetActive(true);
        terrains[index].SetActive(true);
        if (text is not null)
        {
            text.Text = "Current: " + terrains[index].Name;
        }
    }
}
