/*
 * Names the letter case that L8nTextUI applies to its finished text.
 */
namespace Aerolyn.Game.Core;

public enum TextCase
{
    Unchanged = 0,
    Lower = 1,
    Upper = 2,
    Title = 3,
}
