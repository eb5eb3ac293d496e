namespace Aerolyn.Game.Missions;

/// <summary>An authoring aid that reveals a list of elements one by one.</summary>
public sealed class EndMissionTest : Component
{
    private const float RevealSeconds = 0.2f;

    public SceneObject[] elements = [];

    protected override void WhenStarted() => Run(Reveal());

    private IEnumerable<Wait> Reveal()
    {
        foreach (SceneObject element in elements)
        {
            yield return Wait.Seconds(RevealSeconds);
            element.SetActive(true);
        }
    }
}
