namespace Aerolyn.Game.Aircraft;

/// <summary>The gamepad scheme: the named stick axes and a list of button actions.</summary>
public sealed class GamePad : AxisMethod
{
    private const string HorizontalAxis = "Horizontal";
    private const string VerticalAxis = "Vertical";

    public List<GameAction> actions = [];

    public override void Setup() => actions = [];

    /// <summary>Reads the axes, then the buttons.</summary>
    public override void Update()
    {
        x = Controls.Axis(HorizontalAxis);
        y = Controls.Axis(VerticalAxis);
        GameInput.Dispatch(actions);
    }
}
