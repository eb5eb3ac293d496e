namespace Aerolyn.Engine.Rendering;

/// <summary>A number of particles let out at once, at a time into each cycle of the emitter.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>
/// Lets out particles (smoke, sparks, flames, splashes) and draws them as camera-facing quads, all of one emitter
/// in one dynamic mesh. Particles start in a cone around the object's forward, from a sphere of
/// <see cref="radius"/>, and live in world space (they stay behind a moving emitter) or in the emitter's own space.
/// Its random numbers come from a source seeded by the world's, so a run repeats exactly.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private const float GravityMetresPerSecond2 = 9.81f;

    /// <summary>A frame's move beyond this is a jump to a new place, and its particles are not spread back along it, in metres.</summary>
    private const float MaxSpreadMetres = 200f;

    public Material? material;

    /// <summary>Particles a second while emitting.</summary>
    public float rate = 10f;

    public ParticleBurst[] bursts = [];

    /// <summary>Seconds of one cycle of emission.</summary>
    public float duration = 5f;

    public bool looping = true;

    public bool playOnStart = true;

    public float minLifetime = 1f;

    public float maxLifetime = 1f;

    public float minStartSpeed = 5f;

    public float maxStartSpeed = 5f;

    /// <summary>Metres across.</summary>
    public float minStartSize = 1f;

    public float maxStartSize = 1f;

    /// <summary>Degrees of random roll at birth, up to this.</summary>
    public float startRollRange;

    public Color startColor = Color.White;

    /// <summary>Multiplies the start colour over the life, 0 at birth to 1 at death.</summary>
    public ColorGradient? colorOverLife;

    /// <summary>Multiplies the start size over the life.</summary>
    public Curve? sizeOverLife;

    /// <summary>How strongly gravity pulls: 1 is the world's 9.81 m/s².</summary>
    public float gravity;

    /// <summary>Speed lost per second, as a fraction.</summary>
    public float drag;

    /// <summary>Half angle in degrees of the cone the particles leave in; 180 spreads them all round.</summary>
    public float coneAngle = 25f;

    /// <summary>Metres: particles start anywhere within this sphere around the object.</summary>
    public float radius;

    public bool worldSpace = true;

    /// <summary>Runs on real time, so it goes on while the game is paused.</summary>
    public bool unscaledTime;

    public int maxParticles = 1000;

    private Particle[] particles = [];
    private int count;
    private float cycleTime;
    private float emitDebt;
    private int nextBurst;
    private bool playing;
    private bool emitting;
    private Random random = null!;
    private QuadMeshBuilder quads = null!;
    private long builtFrame = -1;
    private Bounds simulatedBounds;

    /// <summary>Where the emitter was when it last let particles out, while it emits without a break.</summary>
    private Vector3 lastOrigin;
    private bool hasLastOrigin;

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Roll;
    }

    /// <summary>Playing: emitting, or waiting for its particles to die.</summary>
    public bool IsPlaying => playing && (emitting || count > 0);

    public bool IsEmitting => playing && emitting;

    public int ParticleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => cycleTime;

    /// <summary>How long one play lasts until the last particle can die, for one-shot effects.</summary>
    public float TotalDuration => duration + maxLifetime;

    public override Bounds WorldBounds => simulatedBounds;

    public void Play()
    {
        if (!playing || !emitting)
        {
            cycleTime = 0f;
            nextBurst = 0;
            emitDebt = 0f;
            hasLastOrigin = false;
        }

        playing = true;
        emitting = true;
    }

    /// <summary>Stops emitting; live particles run out unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear()
    {
        count = 0;
        simulatedBounds = new Bounds(Transform.Position, Vector3.Zero);
    }

    /// <summary>Lets out a number of particles at once, playing or not.</summary>
    public void Emit(int number)
    {
        for (int i = 0; i < number; i++)
        {
            Spawn(Vector3.Zero, 0f);
        }

        UpdateBounds();
    }

    public override void Collect(DrawList3D list, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (material is null || count == 0)
        {
            return;
        }

        if (builtFrame != Time.FrameCount)
        {
            BuildMesh();
            builtFrame = Time.FrameCount;
        }

        list.Add(this, quads.Mesh, 0, material, Matrix4x4.Identity, DrawShape.Billboard);
    }

    protected internal override void WhenCreated()
    {
        random = new Random(GameRandom.Range(0, int.MaxValue));
        quads = new QuadMeshBuilder(Name + " particles");
        particles = new Particle[Math.Max(1, maxParticles)];
        simulatedBounds = new Bounds(Transform.Position, Vector3.Zero);
    }

    protected internal override void WhenStarted()
    {
        if (playOnStart)
        {
            Play();
        }
    }

    protected internal override void EachFrame()
    {
        float dt = unscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (dt > 0f && (playing || count > 0))
        {
            Simulate(dt);
        }
    }

    private void Simulate(float dt)
    {
        Age(dt);
        if (playing && emitting)
        {
            Emit(dt);
        }
        else
        {
            hasLastOrigin = false;
        }

        if (playing && !emitting && count == 0)
        {
            playing = false;
        }

        UpdateBounds();
    }

    private void Age(float dt)
    {
        Vector3 pull = new Vector3(0f, -GravityMetresPerSecond2 * gravity, 0f) * dt;
        float keep = MathF.Max(0f, 1f - drag * dt);
        for (int i = 0; i < count; i++)
        {
            ref Particle p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last one in; order does not matter for additive or soft particles.
                particles[i] = particles[count - 1];
                count--;
                i--;
                continue;
            }

            p.Velocity = (p.Velocity + pull) * keep;
            p.Position += p.Velocity * dt;
        }
    }

    private void Emit(float dt)
    {
        float start = cycleTime;
        cycleTime += dt;
        float end = MathF.Min(cycleTime, duration);
        // A fast emitter lets the frame's particles out along the path it moved since the last frame, the earlier
        // ones further back and older, so that a missile's puffs make one stream and not a bead at each frame.
        Vector3 origin = Transform.Position;
        Vector3 travelled = worldSpace && hasLastOrigin ? origin - lastOrigin : Vector3.Zero;
        if (travelled.LengthSquared() > MaxSpreadMetres * MaxSpreadMetres)
        {
            travelled = Vector3.Zero;
        }

        lastOrigin = origin;
        hasLastOrigin = true;
        if (end > start)
        {
            emitDebt += rate * (end - start);
            int whole = (int)emitDebt;
            emitDebt -= whole;
            for (int i = 0; i < whole; i++)
            {
                float back = 1f - (i + 1f) / whole;
                Spawn(-travelled * back, dt * back);
            }
        }

        while (nextBurst < bursts.Length && bursts[nextBurst].Time <= MathF.Min(cycleTime, duration))
        {
            for (int i = 0; i < bursts[nextBurst].Count; i++)
            {
                Spawn(Vector3.Zero, 0f);
            }

            nextBurst++;
        }

        if (cycleTime >= duration)
        {
            if (looping && duration > 0f)
            {
                cycleTime -= duration;
                nextBurst = 0;
            }
            else
            {
                emitting = false;
            }
        }
    }

    /// <summary>Lets out one particle, moved by a world offset and aged by some seconds.</summary>
    private void Spawn(Vector3 worldOffset, float age)
    {
        if (count >= particles.Length)
        {
            return;
        }

        Vector3 localDirection = ConeDirection();
        Vector3 localOffset = radius > 0f ? InsideSphere() * radius : Vector3.Zero;
        Vector3 position, direction;
        if (worldSpace)
        {
            position = Transform.TransformPoint(localOffset) + worldOffset;
            direction = Transform.TransformDirection(localDirection);
        }
        else
        {
            position = localOffset;
            direction = localDirection;
        }

        particles[count++] = new Particle
        {
            Position = position,
            Velocity = direction * Between(minStartSpeed, maxStartSpeed),
            Age = age,
            Lifetime = MathF.Max(1e-3f, Between(minLifetime, maxLifetime)),
            Size = Between(minStartSize, maxStartSize),
            Roll = startRollRange > 0f ? Between(0f, startRollRange) : 0f,
        };
    }

    private Vector3 ConeDirection()
    {
        float angle = Math.Clamp(coneAngle, 0f, 180f) * Rotations.DegToRad;
        // Uniform over the spherical cap: cos θ is uniform between cos(angle) and 1.
        float cos = 1f - random.NextSingle() * (1f - MathF.Cos(angle));
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float phi = random.NextSingle() * MathF.Tau;
        (float sp, float cp) = MathF.SinCos(phi);
        return new Vector3(sin * cp, sin * sp, cos);
    }

    private Vector3 InsideSphere()
    {
        while (true)
        {
            var v = new Vector3(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
            if (v.LengthSquared() <= 1f)
            {
                return v;
            }
        }
    }

    private float Between(float a, float b) => a + (b - a) * random.NextSingle();

    private void UpdateBounds()
    {
        if (count == 0)
        {
            simulatedBounds = new Bounds(Transform.Position, Vector3.Zero);
            return;
        }

        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        float biggest = 0f;
        for (int i = 0; i < count; i++)
        {
            min = Vector3.Min(min, particles[i].Position);
            max = Vector3.Max(max, particles[i].Position);
            biggest = MathF.Max(biggest, particles[i].Size);
        }

        float growth = 1f;
        if (sizeOverLife is not null)
        {
            // By index: a foreach over the read-only list would box its enumerator every frame.
            IReadOnlyList<CurveKey> keys = sizeOverLife.Keys;
            for (int k = 0; k < keys.Count; k++)
            {
                growth = MathF.Max(growth, keys[k].Value);
            }
        }

        var bounds = Bounds.FromMinMax(min, max);
        bounds = new Bounds(bounds.Center, bounds.Extents + new Vector3(biggest * growth));
        simulatedBounds = worldSpace ? bounds : bounds.Transformed(DrawnLocalToWorld);
    }

    private void BuildMesh()
    {
        quads.Begin();
        Matrix4x4 toWorld = worldSpace ? Matrix4x4.Identity : DrawnLocalToWorld;
        var fullUv = new Vector4(0f, 0f, 1f, 1f);
        for (int i = 0; i < count; i++)
        {
            ref Particle p = ref particles[i];
            float life = p.Age / p.Lifetime;
            Color color = colorOverLife is null ? startColor : startColor * colorOverLife.Evaluate(life);
            float size = p.Size * (sizeOverLife?.Evaluate(life) ?? 1f);
            Vector3 centre = worldSpace ? p.Position : Vector3.Transform(p.Position, toWorld);
            quads.AddBillboard(centre, new Vector2(size * 0.5f), p.Roll, color, fullUv);
        }

        quads.End();
    }
}
