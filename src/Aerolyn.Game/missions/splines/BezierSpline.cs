/*
 * Keeps neighbouring curves joined by sharing their anchors in one flat array, so curve i starts
 * at points[3 * i]. Position and velocity queries first go through Curve, which turns the whole
 * spline's parameter into a start index and a local parameter, and then through the Bezier
 * formulas and the transform. SetControlPoint, SetControlPointMode and AddCurve all end in
 * EnforceMode, which rewrites the handle opposite the edited one. The modes array must hold one
 * entry per anchor, CurveCount + 1, because EnforceMode indexes it from the point index.
 */
namespace Aerolyn.Game.Missions;

/// <summary>
/// A spline of cubic Bezier curves: 3n + 1 control points in the spline's own space, every third an anchor the
/// spline passes through, with a mode per anchor that ties its two handles. Queries answer in world space.
/// </summary>
public sealed class BezierSpline : Component
{
    private const float ZeroDirection = 1e-5f;

    public Vector3[] points = [new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f), new(4f, 0f, 0f)];
    public BezierControlPointMode[] modes = [BezierControlPointMode.Free, BezierControlPointMode.Free];
    public bool loop;

    /// <summary>
    /// Switching on makes the ends meet: the last anchor takes the first one's mode, and setting
    /// point 0 to its own value gives a zero delta but still copies it onto the last point. The
    /// field must be set first, because SetControlPoint reads it to pick that branch. Switching off
    /// moves nothing.
    /// </summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (value)
            {
                modes[^1] = modes[0];
                SetControlPoint(0, points[0]);
            }
        }
    }

    public int ControlPointCount => points.Length;

    public int CurveCount => (points.Length - 1) / 3;

    public Vector3 GetControlPoint(int index) => points[index];

    /// <summary>
    /// An anchor and its two handles share one mode: points 2, 3 and 4 give 3/3, 4/3 and 5/3, which
    /// are all 1.
    /// </summary>
    public BezierControlPointMode GetControlPointMode(int index) => modes[(index + 1) / 3];

    public Vector3 GetPoint(float t)
    {
        int i = Curve(ref t);
        return Transform.TransformPoint(Bezier.GetPoint(points[i], points[i + 1], points[i + 2], points[i + 3], t));
    }

    public Vector3 GetVelocity(float t)
    {
        int i = Curve(ref t);
        // TransformPoint adds the object's position, so subtracting it leaves the derivative only
        // rotated and scaled. The derivative is by the curve's own parameter, not the whole
        // spline's.
        return Transform.TransformPoint(Bezier.GetFirstDerivative(points[i], points[i + 1], points[i + 2], points[i + 3], t)) - Transform.Position;
    }

    public Vector3 GetDirection(float t)
    {
        Vector3 v = GetVelocity(t);
        // A handle lying on its anchor gives a zero velocity at that end, which cannot be
        // normalised; callers get a zero vector instead.
        return v.Length() <= ZeroDirection ? Vector3.Zero : Vector3.Normalize(v);
    }

    /// <summary>The length of the polyline through the spline at that many even steps of its parameter.</summary>
    public float GetLength(int steps)
    {
        if (steps < 1)
        {
            return 0f;
        }

        float length = 0f;
        Vector3 last = GetPoint(0f);
        for (int k = 1; k <= steps; k++)
        {
            // The cast avoids integer division, which would give 0 for every k below steps.
            Vector3 next = GetPoint(k / (float)steps);
            length += Vector3.Distance(last, next);
            last = next;
        }

        return length;
    }

    public void SetControlPoint(int index, Vector3 point)
    {
        if (index % 3 == 0)
        {
            // Moving an anchor carries its handles by the same delta, so the delta must be taken
            // before the point is overwritten.
            Vector3 delta = point - points[index];
            if (loop)
            {
                // In a loop the first and last points are one anchor, whose handles are points[1]
                // and points[^2]; moving either end must update both copies.
                if (index == 0)
                {
                    points[1] += delta;
                    points[^2] += delta;
                    points[^1] = point;
                }
                else if (index == points.Length - 1)
                {
                    points[0] = point;
                    points[1] += delta;
                    points[index - 1] += delta;
                }
                else
                {
                    points[index - 1] += delta;
                    points[index + 1] += delta;
                }
            }
            else
            {
                if (index > 0)
                {
                    points[index - 1] += delta;
                }

                if (index + 1 < points.Length)
                {
                    points[index + 1] += delta;
                }
            }
        }

        points[index] = point;
        EnforceMode(index);
    }

    /// <summary>
    /// The index is that of a control point, not of a mode. In a loop the first and last modes
    /// describe the same anchor and are kept equal.
    /// </summary>
    public void SetControlPointMode(int index, BezierControlPointMode mode)
    {
        int modeIndex = (index + 1) / 3;
        modes[modeIndex] = mode;
        if (loop)
        {
            if (modeIndex == 0)
            {
                modes[^1] = mode;
            }
            else if (modeIndex == modes.Length - 1)
            {
                modes[0] = mode;
            }
        }

        EnforceMode(index);
    }

    public void AddCurve()
    {
        Vector3 last = points[^1];
        Array.Resize(ref points, points.Length + 3);
        // The new points continue along x from the old end, whose anchor is shared, so three
        // points add a whole curve: 4 become 7.
        points[^3] = last + new Vector3(1f, 0f, 0f);
        points[^2] = last + new Vector3(2f, 0f, 0f);
        points[^1] = last + new Vector3(3f, 0f, 0f);
        Array.Resize(ref modes, modes.Length + 1);
        modes[^1] = modes[^2];
        // The old end anchor now has a handle on each side. With 7 points this is index 3, so the
        // new handle 4 is fitted to the existing handle 2.
        EnforceMode(points.Length - 4);
        if (loop)
        {
            // The new end is pinned to the first anchor, and enforcing from index 0 then refits
            // points[1] to the new handle points[^2].
            points[^1] = points[0];
            modes[^1] = modes[0];
            EnforceMode(0);
        }
    }

    public void Reset()
    {
        points = [new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f), new(4f, 0f, 0f)];
        modes = [BezierControlPointMode.Free, BezierControlPointMode.Free];
    }

    /// <summary>
    /// Keeps the handle on the edited side and moves the other; for the anchor itself, the handle
    /// before it is kept. Index 4, for example, gives middle 3, fixed 4 and enforced 2.
    /// </summary>
    private void EnforceMode(int index)
    {
        int modeIndex = (index + 1) / 3;
        BezierControlPointMode mode = modes[modeIndex];
        // The end anchors of an open spline have a single handle, so there is nothing to tie.
        if (mode == BezierControlPointMode.Free || (!loop && (modeIndex == 0 || modeIndex == modes.Length - 1)))
        {
            return;
        }

        int middle = modeIndex * 3;
        int fixedIndex, enforcedIndex;
        if (index <= middle)
        {
            fixedIndex = middle - 1;
            if (fixedIndex < 0)
            {
                // The wrap goes to the second last point, because the last is a copy of the first
                // anchor.
                fixedIndex = points.Length - 2;
            }

            enforcedIndex = middle + 1;
            if (enforcedIndex >= points.Length)
            {
                enforcedIndex = 1;
            }
        }
        else
        {
            fixedIndex = middle + 1;
            if (fixedIndex >= points.Length)
            {
                fixedIndex = 1;
            }

            enforcedIndex = middle - 1;
            if (enforcedIndex < 0)
            {
                enforcedIndex = points.Length - 2;
            }
        }

        Vector3 anchor = points[middle];
        // This runs from the kept handle to the anchor, so adding it to the anchor reflects that
        // handle, which is all Mirrored needs. Aligned rescales it to the other handle's present
        // length.
        Vector3 tangent = anchor - points[fixedIndex];
        if (mode == BezierControlPointMode.Aligned)
        {
            float length = Vector3.Distance(anchor, points[enforcedIndex]);
            tangent = tangent.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(tangent) * length;
        }

        points[enforcedIndex] = anchor + tangent;
    }

    // The curve a spline parameter falls in, and the parameter within it.
    private int Curve(ref float t)
    {
        // Handled apart because 1 * CurveCount would select a curve past the last one.
        if (t >= 1f)
        {
            t = 1f;
            return points.Length - 4;
        }

        // With two curves, 0.75 becomes 1.5: curve 1, local parameter 0.5, start index 3.
        t = MathX.Clamp01(t) * CurveCount;
        int i = (int)t;
        t -= i;
        return i * 3;
    }
}
