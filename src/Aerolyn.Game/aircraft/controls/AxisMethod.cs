namespace Aerolyn.Game.Aircraft;

/// <summary>A source of the two stick axes: the tilt of the device or a gamepad.</summary>
public abstract class AxisMethod : InputMethod
{
    /// <summary>The filtered raw reading.</summary>
    public Vector3 values;

    public float x;

    public float y;

    public abstract void Setup();

    public abstract void Update();
}
