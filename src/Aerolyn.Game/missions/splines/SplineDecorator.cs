namespace Aerolyn.Game.Missions;

/// <summary>Places copies of a list of objects at even steps along a spline, as its children.</summary>
public sealed class SplineDecorator : Component
{
    public BezierSpline? spline;

    /// <summary>How many times the item list is repeated.</summary>
    public int frequency = 1;

    public bool lookForward;
    public Template[] items = [];

    protected override void WhenCreated()
    {
        if (frequency < 1 || items.Length == 0 || spline is null)
        {
            return;
        }

        int count = frequency * items.Length;
        float step = spline.Loop || count == 1 ? 1f / count : 1f / (count - 1);
        int j = 0;
        for (int r = 0; r < frequency; r++)
        {
            foreach (Template item in items)
            {
                SceneObject copy = item.Instantiate();
                Vector3 position = spline.GetPoint(j * step);
                copy.Transform.LocalPosition = position;
                if (lookForward)
                {
                    copy.Transform.LookAt(position + spline.GetDirection(j * step));
                }

                copy.Transform.SetParent(Transform, keepWorldPose: false);
                j++;
            }
        }
    }
}
