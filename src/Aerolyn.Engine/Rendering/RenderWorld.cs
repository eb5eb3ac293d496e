namespace Aerolyn.Engine.Rendering;

/// <summary>
/// What can be drawn: the enabled cameras, renderers and lights register here and leave when disabled, and the
/// renderer walks only these. It builds each camera's draw list (culled by layer and frustum, then sorted) without
/// any graphics device, captures the poses of interpolated objects after each physics step, and judges at the end
/// of each frame which watched renderers some camera sees.
/// </summary>
public sealed class RenderWorld : IEngineSystem
{
    private readonly List<Camera> cameras = [];
    private readonly List<Camera> drawOrder = [];
    private readonly List<Renderer> renderers = [];
    private readonly List<Light> lights = [];
    private readonly List<InterpolatedPose> poses = [];
    private readonly List<Frustum> cameraFrustums = [];
    private readonly Clock clock;
    private bool cameraOrderStale = true;

    public RenderWorld()
    {
        World world = World.Current;
        clock = world.Clock;
        world.Director.Unloaded += _ => Settings.Reset();
    }

    public RenderSettings Settings { get; } = new();

    public QualityState Quality { get; } = new();

    public IReadOnlyList<Renderer> Renderers => renderers;

    public IReadOnlyList<Light> Lights => lights;

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>The enabled cameras, lowest depth first; cameras of equal depth in the order they were enabled.</summary>
    public IReadOnlyList<Camera> CamerasInDrawOrder
    {
        get
        {
            if (cameraOrderStale)
            {
                drawOrder.Clear();
                drawOrder.AddRange(cameras);
                for (int i = 1; i < drawOrder.Count; i++)
                {
                    // Insertion sort: stable, and cameras are few.
                    Camera c = drawOrder[i];
                    int j = i - 1;
                    while (j >= 0 && drawOrder[j].depth > c.depth)
                    {
                        drawOrder[j + 1] = drawOrder[j];
                        j--;
                    }

                    drawOrder[j + 1] = c;
                }

                cameraOrderStale = false;
            }

            return drawOrder;
        }
    }

    /// <summary>The sun: the one set in the settings when enabled, else the brightest enabled directional light.</summary>
    public Light? Sun
    {
        get
        {
            if (Settings.Sun.TryGet(out Light? chosen) && chosen.IsActiveAndEnabled)
            {
                return chosen;
            }

            Light? best = null;
            for (int i = 0; i < lights.Count; i++)
            {
                Light l = lights[i];
                if (l.kind == LightKind.Directional && (best is null || l.intensity > best.intensity))
                {
                    best = l;
                }
            }

            return best;
        }
    }

    /// <summary>A transform's world matrix as drawn this frame, following interpolated ancestors.</summary>
    public static Matrix4x4 DrawnMatrix(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        Matrix4x4 m = transform.LocalToWorld;
        RenderWorld? rw = World.Current.SystemIfMade<RenderWorld>();
        if (rw is null || rw.poses.Count == 0)
        {
            return m;
        }

        for (Transform? t = transform; t is not null; t = t.Parent)
        {
            InterpolatedPose? pose = t.Object.Get<InterpolatedPose>();
            if (pose is not null && pose.IsActiveAndEnabled)
            {
                return m * pose.Correction(rw.clock);
            }
        }

        return m;
    }

    /// <summary>A camera's position and rotation as drawn this frame.</summary>
    public static (Vector3 Position, Quaternion Rotation) DrawnPose(Transform transform)
    {
        Matrix4x4 m = DrawnMatrix(transform);
        Matrix4x4.Decompose(m, out _, out Quaternion rotation, out Vector3 position);
        return (position, rotation);
    }

    /// <summary>
    /// Fills a camera's draw list for a viewport of the given aspect: every registered, shown renderer on a layer the
    /// camera draws whose bounds meet its frustum, in draw order.
    /// </summary>
    public void BuildDrawList(Camera camera, float aspect, DrawList3D list)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(list);
        (Vector3 position, Quaternion rotation) = DrawnPose(camera.Transform);
        list.Begin(camera, aspect, position, rotation);
        Frustum frustum = list.Frustum;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer r = renderers[i];
            if (r.Visible && camera.DrawsLayer(r.Object.Layer) && frustum.Intersects(r.WorldBounds))
            {
                r.Collect(list, camera);
            }
        }

        list.Sort();
    }

    /// <summary>Whether a camera sees a renderer: shown, on a drawn layer and inside the frustum.</summary>
    public static bool Sees(Camera camera, Renderer renderer, in Frustum frustum) =>
        renderer.Visible && camera.DrawsLayer(renderer.Object.Layer) && frustum.Intersects(renderer.WorldBounds);

    // ----- registration -----

    internal void Add(Camera camera)
    {
        if (!cameras.Contains(camera))
        {
            cameras.Add(camera);
            cameraOrderStale = true;
        }
    }

    internal void Remove(Camera camera)
    {
        if (cameras.Remove(camera))
        {
            cameraOrderStale = true;
        }
    }

    internal void Add(Renderer renderer)
    {
        if (renderer.RegistrySlot >= 0)
        {
            return;
        }

        renderer.RegistrySlot = renderers.Count;
        renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        int slot = renderer.RegistrySlot;
        if (slot < 0)
        {
            return;
        }

        // Swap with the last so removal costs nothing; draw order comes from sorting, not from this list.
        int last = renderers.Count - 1;
        renderers[slot] = renderers[last];
        renderers[slot].RegistrySlot = slot;
        renderers.RemoveAt(last);
        renderer.RegistrySlot = -1;
        if (renderer.IsVisible)
        {
            renderer.IsVisible = false;
            renderer.becameInvisible.Invoke();
        }
    }

    internal void Add(Light light)
    {
        if (!lights.Contains(light))
        {
            lights.Add(light);
        }
    }

    internal void Remove(Light light) => lights.Remove(light);

    internal void Add(InterpolatedPose pose)
    {
        if (!poses.Contains(pose))
        {
            poses.Add(pose);
        }
    }

    internal void Remove(InterpolatedPose pose) => poses.Remove(pose);

    // ----- the frame -----

    void IEngineSystem.BeginFrame()
    {
        cameraOrderStale = true;
        for (int i = 0; i < poses.Count; i++)
        {
            poses[i].SnapIfMovedOutsideSteps();
        }
    }

    void IEngineSystem.PhysicsStep(float seconds)
    {
        for (int i = 0; i < poses.Count; i++)
        {
            poses[i].Capture();
        }
    }

    void IEngineSystem.AfterFrame() => JudgeVisibility();

    private void JudgeVisibility()
    {
        IReadOnlyList<Camera> order = CamerasInDrawOrder;
        cameraFrustums.Clear();
        for (int c = 0; c < order.Count; c++)
        {
            Camera camera = order[c];
            (Vector3 position, Quaternion rotation) = DrawnPose(camera.Transform);
            cameraFrustums.Add(Frustum.FromCamera(position, rotation, camera, camera.Aspect));
        }

        // Listeners may disable renderers, which reorders the list: walk from the end and re-check the index.
        for (int i = renderers.Count - 1; i >= 0; i--)
        {
            if (i >= renderers.Count)
            {
                continue;
            }

            Renderer r = renderers[i];
            if (!r.WatchesVisibility)
            {
                continue;
            }

            bool seen = false;
            for (int c = 0; c < order.Count && !seen; c++)
            {
                seen = Sees(order[c], r, cameraFrustums[c]);
            }

            if (seen != r.IsVisible)
            {
                r.IsVisible = seen;
                (seen ? r.becameVisible : r.becameInvisible).Invoke();
            }
        }
    }
}
