/*
 * InstantiateAll walks the spline in even steps, bends each step through an easing function and
 * places one copy there under parent, optionally scaled. It runs on creation when
 * instantiateWhenAwake is set; otherwise a caller sets the spline and count first and then calls
 * it. Repeated calls add further copies, and ClearParent empties the parent.
 */
namespace Aerolyn.Game.Missions;

/// <summary>Places copies of a template along a spline at eased steps, each facing along it and scaled along the way.</summary>
public sealed class InstantiateTemplateAlongSplineRuntime : Component
{
    public Template? template;
    public Transform? parent;
    public BezierSpline? spline;
    public int easingFunc;
    public int totalInstance;
    public bool invertedSplineDir;

    /// <summary>Not used by the code.</summary>
    public bool clearParentOnInstance;

    public bool instantiateWhenAwake;
    public bool changeScale;
    public Vector3 startScale = Vector3.One;
    public Vector3 endScale = Vector3.One;
    public int scaleEasingFunc;

    protected override void WhenCreated()
    {
        // Without a set parent the copies hang under this object.
        parent ??= Transform;
        if (instantiateWhenAwake)
        {
            InstantiateAll();
        }
    }

    /// <summary><see cref="totalInstance"/> + 1 copies, from the spline's start to its end (or the reverse).</summary>
    public void InstantiateAll()
    {
        // A zero count would make the step below 0 / 0.
        if (template is null || totalInstance == 0 || spline is null)
        {
            return;
        }

        for (int i = 0; i <= totalInstance; i++)
        {
            // With totalInstance = 4 the steps are 0, 0.25, 0.5, 0.75 and 1; the cast prevents
            // integer division.
            float p = i / (float)totalInstance;
            if (invertedSplineDir)
            {
                p = 1f - p;
            }

            float t = Easings.Interpolate(p, (Easings.Functions)easingFunc);
            Vector3 direction = spline.GetDirection(t);
            if (invertedSplineDir)
            {
                // Reversed courses run against the spline, so the copies turn round too.
                direction = -direction;
            }

            // A zero direction gives no facing, so the Z axis stands in.
            SceneObject copy = template.Instantiate(spline.GetPoint(t), Rotations.LookRotation(direction == Vector3.Zero ? Vector3.UnitZ : direction), parent);
            if (changeScale)
            {
                float s = MathX.Clamp01(Easings.Interpolate(t, (Easings.Functions)scaleEasingFunc));
                // Reversed, with linear easing, the first copy has s = 1 and so still gets
                // startScale.
                copy.Transform.LocalScale = invertedSplineDir ? endScale + ((startScale - endScale) * s) : startScale + ((endScale - startScale) * s);
            }
        }
    }

    public void ClearParent()
    {
        if (parent is null)
        {
            return;
        }

        // Counts down so that removing a child does not shift those still to visit. Every child
        // goes, not just placed copies.
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(parent.GetChild(i).Object);
        }
    }
}
