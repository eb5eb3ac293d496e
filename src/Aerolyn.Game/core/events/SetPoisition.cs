namespace Aerolyn.Game.Core;

/// <summary>Puts a transform at an authored local position.</summary>
public sealed class SetPoisition : Component
{
    public Transform? target;
    public Vector3 position;

    public void SetPosition()
    {
        target ??= Transform;
        target.LocalPosition = position;
    }
}
