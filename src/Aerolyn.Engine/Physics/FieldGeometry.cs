/*
 * Finds where a ray, a resting shape or a moving shape meets a height field, keeping no state
 * between calls. A ray is clipped to the field's box, then followed cell by cell in the field's
 * own frame. Overlaps and sweeps instead put a box around the shape, let CellWalker turn the cells
 * under it into world-space triangles, and hand those to the collision library's narrow phase.
 * Both routes split a cell along the same diagonal as HeightField.HeightAt, so hits agree with
 * measured heights.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Aerolyn.Engine.Physics;

/// <summary>
/// Rays, overlaps and sweeps against a height field placed with its corner at an origin. The ground counts as
/// solid: a shape whose centre is below the surface overlaps it, so nothing is lost under the terrain.
/// </summary>
internal static class FieldGeometry
{
    // A sweep is cut into pieces no longer than a cell, so that each piece looks at a few cells only.
    private const int MaxSweepPieces = 512;

    /// <summary>
    /// Distances count in lengths of direction, which need not be a unit vector: from 6 above flat
    /// ground, direction (0, -2, 0) gives 3. maxDistance uses the same measure and may be infinite.
    /// A miss leaves distance 0 and a zero normal.
    /// </summary>
    public static bool Ray(HeightField field, Vector3 origin, Vector3 corner, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        Vector3 o = origin - corner;
        if (!Clip(field, o, direction, maxDistance, out float t0, out float t1))
        {
            return false;
        }

        // Walk the cells under the ray in order; the first hit is the nearest.
        float s = field.CellSize;
        Vector3 start = o + direction * t0;
        // A ray that enters on the far edge would floor to a cell that does not exist: 5 samples
        // make cells 0 to 3, so index 4 is clamped to 3.
        int cx = Math.Clamp((int)MathF.Floor(start.X / s), 0, field.SamplesX - 2);
        int cz = Math.Clamp((int)MathF.Floor(start.Z / s), 0, field.SamplesZ - 2);
        int stepX = direction.X > 0 ? 1 : -1, stepZ = direction.Z > 0 ? 1 : -1;
        // The next values are ray distances to the coming grid line on each axis, the deltas the
        // distance from one line to the following one. An axis the ray does not move along gets
        // infinity, so a vertical ray ends its walk after one cell.
        float nextX = Boundary(start.X, direction.X, cx, s, t0);
        float nextZ = Boundary(start.Z, direction.Z, cz, s, t0);
        float deltaX = direction.X != 0f ? s / MathF.Abs(direction.X) : float.PositiveInfinity;
        float deltaZ = direction.Z != 0f ? s / MathF.Abs(direction.Z) : float.PositiveInfinity;
        while (true)
        {
            if (CellRay(field, cx, cz, o, direction, t0, t1, out distance, out normal))
            {
                return true;
            }

            // The nearer grid line decides which neighbour comes next. On a tie z steps first and
            // x follows at the same distance.
            if (nextX < nextZ)
            {
                if (nextX > t1)
                {
                    return false;
                }

                cx += stepX;
                nextX += deltaX;
            }
            else
            {
                if (nextZ > t1)
                {
                    return false;
                }

                cz += stepZ;
                nextZ += deltaZ;
            }

            if (cx < 0 || cz < 0 || cx > field.SamplesX - 2 || cz > field.SamplesZ - 2)
            {
                return false;
            }
        }
    }

    public static bool Overlap(HeightField field, Vector3 corner, in ConvexShape shape, Vector3 position,
        Quaternion orientation)
    {
        Bounds box = shape.BoundsAt(position, orientation);
        Vector3 local = position - corner;
        // The triangles have no thickness, so a shape wholly under the surface may touch none of
        // them; comparing its centre with the height catches it. InsidePlane has to come before
        // HeightAt, which continues the edge heights outward and would report a shape beside the
        // field as buried.
        if (box.Min.Y <= field.MaxHeight + corner.Y && InsidePlane(field, local) &&
            local.Y < field.HeightAt(local.X, local.Z))
        {
            return true;
        }

        JVector pos = position.ToJ();
        JQuaternion ori = orientation.ToJ();
        // The walker's triangles are already in world coordinates, so they get no rotation and no
        // offset.
        JQuaternion identity = JQuaternion.Identity;
        JVector zero = JVector.Zero;
        var walker = new CellWalker(field, corner, box);
        while (walker.Next(out ConvexShape first, out ConvexShape second))
        {
            if (NarrowPhase.Overlap(first, shape, identity, ori, zero, pos) ||
                NarrowPhase.Overlap(second, shape, identity, ori, zero, pos))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The first touch of a shape moved by <paramref name="sweep"/> from a pose, as a fraction of the move from 0
    /// to 1 (0 when it touches at the start). Points are where the shape and the ground meet at that moment.
    /// </summary>
    public static bool Sweep<T>(HeightField field, Vector3 corner, in T shape, Bounds startBox, Vector3 position,
        Quaternion orientation, Vector3 sweep, out float fraction, out Vector3 point, out Vector3 normal)
        where T : ISupportMappable
    {
        fraction = float.PositiveInfinity;
        point = normal = Vector3.Zero;
        Vector3 flat = new(sweep.X, 0f, sweep.Z);
        // Only horizontal travel crosses cells, so only it is counted: 5 metres over 2 metre cells
        // makes 3 pieces, and a straight drop makes 1.
        int pieces = Math.Clamp((int)MathF.Ceiling(flat.Length() / field.CellSize), 1, MaxSweepPieces);
        JVector pos = position.ToJ();
        JQuaternion ori = orientation.ToJ();
        JQuaternion identity = JQuaternion.Identity;
        JVector zero = JVector.Zero;
        JVector move = sweep.ToJ();
        for (int k = 0; k < pieces; k++)
        {
            float from = (float)k / pieces, to = (float)(k + 1) / pieces;
            Bounds box = Shift(startBox, sweep * from).Encapsulate(Shift(startBox, sweep * to));
            var walker = new CellWalker(field, corner, box);
            while (walker.Next(out ConvexShape first, out ConvexShape second))
            {
                // The whole move is tested, not just this piece, so fractions found in different
                // pieces compare directly. The piece's box only picks the cells.
                Consider(first, shape, ori, identity, pos, zero, move, ref fraction, ref point, ref normal);
                Consider(second, shape, ori, identity, pos, zero, move, ref fraction, ref point, ref normal);
            }

            // A hit beyond this piece's end is kept but not yet final, as a later piece may hold a
            // nearer triangle. With 4 pieces, a hit at 0.6 found in the first waits until the
            // third, which ends at 0.75. The last piece ends at exactly 1, so a recorded hit is
            // returned by then.
            if (fraction <= to)
            {
                return true;
            }
        }

        return false;
    }

    private static void Consider<T>(in ConvexShape triangle, in T shape, in JQuaternion ori, in JQuaternion identity,
        in JVector pos, in JVector zero, in JVector move, ref float fraction, ref Vector3 point, ref Vector3 normal)
        where T : ISupportMappable
    {
        // Touches after the end of the move are dropped, and only an earlier touch replaces the
        // best so far, so meeting the same triangle again in another piece does no harm.
        if (NarrowPhase.Sweep(shape, triangle, ori, identity, pos, zero, move, zero,
                out JVector pa, out JVector pb, out JVector n, out float lambda) && lambda <= 1f && lambda < fraction)
        {
            fraction = MathF.Max(0f, lambda);
            point = (pb + move * fraction).ToVector();
            normal = -n.ToVector();
        }
    }

    private static Bounds Shift(Bounds b, Vector3 by) => new(b.Center + by, b.Extents);

    private static bool InsidePlane(HeightField field, Vector3 local) =>
        local.X >= 0f && local.Z >= 0f && local.X <= field.SizeX && local.Z <= field.SizeZ;

    private static bool CellRay(HeightField field, int cx, int cz, Vector3 o, Vector3 d, float t0, float t1,
        out float distance, out Vector3 normal)
    {
        field.Cell(cx, cz, out Vector3 p00, out Vector3 p10, out Vector3 p01, out Vector3 p11);
        // Both triangles are wound to face up, as Triangle requires. The small slack below t0
        // keeps a hit right where the clipped ray begins from being lost to rounding.
        bool a = Triangle(o, d, p00, p01, p11, out float ta, out Vector3 na) && ta >= t0 - 1e-3f && ta <= t1;
        bool b = Triangle(o, d, p00, p11, p10, out float tb, out Vector3 nb) && tb >= t0 - 1e-3f && tb <= t1;
        if (a && (!b || ta <= tb))
        {
            distance = ta;
            normal = na;
            return true;
        }

        if (b)
        {
            distance = tb;
            normal = nb;
            return true;
        }

        distance = 0f;
        normal = Vector3.Zero;
        return false;
    }

    /// <summary>A ray against the upper face of a triangle (its corners wound so that the normal points up).</summary>
    private static bool Triangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, out float t, out Vector3 normal)
    {
        t = 0f;
        Vector3 e1 = b - a, e2 = c - a;
        normal = Vector3.Cross(e1, e2);
        // A ray that runs along the face or comes from beneath it does not hit.
        if (Vector3.Dot(normal, d) >= 0f)
        {
            return false;
        }

        Vector3 p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f)
        {
            return false;
        }

        float inv = 1f / det;
        Vector3 s = o - a;
        // u and v are the hit point's weights towards b and c. The slack at the borders keeps a
        // ray along a shared edge from slipping between two triangles.
        float u = Vector3.Dot(s, p) * inv;
        if (u < -1e-6f || u > 1f + 1e-6f)
        {
            return false;
        }

        Vector3 q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(d, q) * inv;
        if (v < -1e-6f || u + v > 1f + 1e-6f)
        {
            return false;
        }

        t = Vector3.Dot(e2, q) * inv;
        normal = Vector3.Normalize(normal);
        return t >= 0f;
    }

    /// <summary>Cuts a ray to the box that holds the field; false when it misses the box.</summary>
    private static bool Clip(HeightField field, Vector3 o, Vector3 d, float maxDistance, out float t0, out float t1)
    {
        t0 = 0f;
        t1 = maxDistance;
        // The extra metre above and below gives perfectly flat ground a box with some height.
        return Slab(o.X, d.X, 0f, field.SizeX, ref t0, ref t1) &&
               Slab(o.Y, d.Y, field.MinHeight - 1f, field.MaxHeight + 1f, ref t0, ref t1) &&
               Slab(o.Z, d.Z, 0f, field.SizeZ, ref t0, ref t1);
    }

    private static bool Slab(float o, float d, float min, float max, ref float t0, ref float t1)
    {
        // Along this axis the ray hardly moves, so it is between the planes for its whole length
        // or not at all, and the division is avoided.
        if (MathF.Abs(d) < 1e-12f)
        {
            return o >= min && o <= max;
        }

        float a = (min - o) / d, b = (max - o) / d;
        if (a > b)
        {
            (a, b) = (b, a);
        }

        // The interval only ever shrinks: from -2 with direction 0.5, planes at 0 and 10 are
        // crossed at 4 and 24, so t0 rises to at least 4.
        t0 = MathF.Max(t0, a);
        t1 = MathF.Min(t1, b);
        return t0 <= t1;
    }

    /// <summary>
    /// The ray distance at which the cell is left along one axis. With size 2, start 3, cell 1 and
    /// direction 0.5, the line at 4 is reached at t0 + 2.
    /// </summary>
    private static float Boundary(float start, float direction, int cell, float size, float t0)
    {
        if (direction > 0f)
        {
            return t0 + ((cell + 1) * size - start) / direction;
        }

        if (direction < 0f)
        {
            return t0 + (cell * size - start) / direction;
        }

        return float.PositiveInfinity;
    }

    /// <summary>The two triangles of every cell under a box that the box can reach, in world coordinates.</summary>
    private struct CellWalker
    {
        private readonly HeightField field;
        private readonly Vector3 corner;
        private readonly float minY;
        private readonly int x0, x1, z1;
        private int x, z;

        /// <summary>
        /// Cell ranges are cut to the grid, so a box wholly beside the field ends up with an empty
        /// range.
        /// </summary>
        public CellWalker(HeightField field, Vector3 corner, Bounds box)
        {
            this.field = field;
            this.corner = corner;
            Vector3 min = box.Min - corner, max = box.Max - corner;
            minY = min.Y;
            float s = field.CellSize;
            x0 = Math.Max(0, (int)MathF.Floor(min.X / s));
            x1 = Math.Min(field.SamplesX - 2, (int)MathF.Floor(max.X / s));
            z = Math.Max(0, (int)MathF.Floor(min.Z / s));
            z1 = Math.Min(field.SamplesZ - 2, (int)MathF.Floor(max.Z / s));
            x = x0;
            // A box above the highest sample or too deep below the lowest starts past the last
            // row, so Next returns false at once.
            if (min.Y > field.MaxHeight || max.Y < field.MinHeight - HeightFieldCollider.SolidDepthMetres)
            {
                z = z1 + 1;
            }
        }

        /// <summary>
        /// Advances the walker itself, so it must be called on a variable and not on a copy.
        /// </summary>
        public bool Next(out ConvexShape first, out ConvexShape second)
        {
            while (z <= z1 && x0 <= x1)
            {
                int cx = x, cz = z;
                // Stepping on before the height test lets a skipped cell continue without
                // repeating itself.
                if (++x > x1)
                {
                    x = x0;
                    z++;
                }

                // The cell lies wholly below the box; both heights are in the field's own frame.
                if (field.CellMax(cx, cz) < minY)
                {
                    continue;
                }

                field.Cell(cx, cz, out Vector3 p00, out Vector3 p10, out Vector3 p01, out Vector3 p11);
                first = ConvexShape.Triangle(p00 + corner, p01 + corner, p11 + corner);
                second = ConvexShape.Triangle(p00 + corner, p11 + corner, p10 + corner);
                return true;
            }

            first = second = default;
            return false;
        }
    }
}
