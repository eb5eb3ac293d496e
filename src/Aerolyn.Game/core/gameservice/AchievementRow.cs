/*
 * Fills one row with an achievement's texts, step progress and icon colour, skipping parts left
 * unassigned. AchievementsScreen instantiates a row per achievement and passes its state to Show.
 */
using System.Globalization;

namespace Aerolyn.Game.Core;

/// <summary>One line of the achievements screen.</summary>
public sealed class AchievementRow : Component
{
    public Label? title;
    public Label? description;
    public Label? progress;
    public Image? icon;
    public Color unlockedColor = Color.White;
    public Color lockedColor = new(1f, 1f, 1f, 0.35f);

    public void Show(AchievementState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (title is not null)
        {
            title.Text = state.Name;
        }

        if (description is not null)
        {
            description.Text = state.Description;
        }

        if (progress is not null)
        {
            // 3 of 10 steps reads "3 / 10"; with one step or none the text is emptied, which also
            // clears what the label held.
            progress.Text = state.TotalSteps > 1
                ? state.CurrentSteps.ToString(CultureInfo.CurrentCulture) + " / " + state.TotalSteps.ToString(CultureInfo.CurrentCulture)
                : "";
        }

        if (icon is not null)
        {
            // Completed alone picks the colour; the step counts play no part.
            icon.Color = state.Completed ? unlockedColor : lockedColor;
        }
    }
}
