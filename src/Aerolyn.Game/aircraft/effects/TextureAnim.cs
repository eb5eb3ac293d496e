/*
 * Runs a coroutine that writes each offset in turn into the renderer's material overrides and
 * waits one step after each.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>A flipbook: steps the renderer's texture offset through a list, over and over.</summary>
public sealed class TextureAnim : Component
{
    private const float DefaultStepSeconds = 1f / 15f;

    /// <summary>Offsets per second.</summary>
    public float fps = 15f;

    public MeshRenderer? rend;

    public Vector2[] offsets = [];

    protected override void WhenStarted() => Play();

    public void Play()
    {
        if (Object.ActiveInHierarchy)
        {
            Run(Flipbook());
        }
    }

    private IEnumerable<Wait> Flipbook()
    {
        // An empty list must leave here, because the endless loop below would never reach a yield.
        if (rend is null || offsets.Length == 0)
        {
            yield break;
        }

        // Computed once per Play, so a later change of fps does not reach a running flipbook. An
        // fps of 10 gives 0.1 seconds; zero or less falls back to the default step.
        Wait step = Wait.Seconds(fps > 0f ? 1f / fps : DefaultStepSeconds);
        while (true)
        {
            foreach (Vector2 offset in offsets)
            {
                rend.Overrides.SetVector(MaterialOverrides.MainTextureScaleOffsetName, new Vector4(1f, 1f, offset.X, offset.Y));
                yield return step;
            }
        }
    }
}
