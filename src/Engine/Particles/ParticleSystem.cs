namespace Lanternmoor.Engine.Particles;

/// <summary>
/// An emitter of round particles. Each cycle of <see cref="Duration"/> seconds it emits
/// <see cref="RateOverTime"/> × <see cref="RateMultiplier"/> particles per second plus its bursts, from a
/// disc of <see cref="ShapeRadius"/>, in a cone of <see cref="ConeAngle"/> degrees around
/// <see cref="Direction"/>. Particles fall with <see cref="Gravity"/>, take their colour and size over
/// life from the gradient and the curve, and may leave trails. Stopped, it lets the living particles
/// finish; once the last is gone the <see cref="StopAction"/> runs. Sizes and speeds are world units.
/// Nothing is allocated per frame: particles live in fixed arrays of <see cref="MaxParticles"/>.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const int Segments = 10;
    private const int TrailPoints = 8;

    private Particle[] m_particles = Array.Empty<Particle>();
    private Vector2[] m_trails = Array.Empty<Vector2>();
    private Vector2[] m_verts = Array.Empty<Vector2>();
    private Color[] m_colors = Array.Empty<Color>();
    private int[] m_indices = Array.Empty<int>();
    private int m_count;
    private float m_emitDebt;
    private float m_cycleTime;
    private Random m_random = new(1);
    private bool m_started;

    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public MinMax StartLifetime { get; set; } = new(1f, 1f);

    public MinMax StartSpeed { get; set; } = new(2f, 2f);

    public MinMax StartSize { get; set; } = new(0.2f, 0.2f);

    /// <summary>Each particle's colour is picked between these two.</summary>
    public Color StartColor { get; set; } = Color.White;

    public Color StartColorAlt { get; set; } = Color.White;

    public Vector2 Gravity { get; set; }

    /// <summary>Particles per second.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Scales the rate (0 stops the stream, bursts and living particles go on).</summary>
    public float RateMultiplier { get; set; } = 1f;

    public List<ParticleBurst> Bursts { get; } = new();

    public float ShapeRadius { get; set; }

    /// <summary>Spread of the emission direction in degrees (360: every way).</summary>
    public float ConeAngle { get; set; } = 30f;

    public Vector2 Direction { get; set; } = Vector2.UnitY;

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>Multiplies the start colour over each particle's life.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over each particle's life (time 0..1).</summary>
    public Animation.AnimationCurve? SizeOverLifetime { get; set; }

    public int MaxParticles { get; set; } = 300;

    public bool Trails { get; set; }

    /// <summary>Seconds of path a trail shows.</summary>
    public float TrailTime { get; set; } = 0.3f;

    public float TrailWidth { get; set; } = 3f;

    public ParticleStopAction StopAction { get; set; }

    public bool UnscaledTime { get; set; }

    /// <summary>Seed of the emitter's randomness, so the same emitter looks the same every run.</summary>
    public int Seed { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public bool IsPaused { get; private set; }

    public int ParticleCount => m_count;

    /// <summary>Playing, or still showing particles.</summary>
    public bool IsAlive => IsEmitting || m_count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => m_cycleTime;

    /// <summary>Where a living particle is (in the simulation space) and how fast it moves.</summary>
    public (Vector2 Position, Vector2 Velocity, float Age) GetParticle(int index)
    {
        if ((uint)index >= (uint)m_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        ref var p = ref m_particles[index];
        return (p.Position, p.Velocity, p.Age);
    }

    public ParticleSystem AddBurst(float time, int count, int cycles = 1, float interval = 0.1f)
    {
        Bursts.Add(new ParticleBurst(time, count, cycles, interval));
        return this;
    }

    public void Play()
    {
        if (IsPaused)
        {
            IsPaused = false;
            return;
        }

        Allocate();
        if (!IsEmitting)
        {
            m_cycleTime = 0f;
            m_emitDebt = 0f;
            m_random = new Random(Seed);
            m_started = false;
        }

        IsPlaying = true;
        IsEmitting = true;
    }

    /// <summary>Stops emitting; living particles finish unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        IsPaused = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Pause() => IsPaused = true;

    public void Clear() => m_count = 0;

    /// <summary>Emits particles now, whatever the rate.</summary>
    public void Emit(int count)
    {
        Allocate();
        for (var i = 0; i < count; i++)
        {
            Spawn();
        }
    }

    /// <summary>Moves the emitter on by <paramref name="dt"/> seconds (the frame update calls it with the frame time).</summary>
    public void Simulate(float dt)
    {
        if (IsPaused || dt <= 0f)
        {
            return;
        }

        if (IsEmitting)
        {
            EmitFor(dt);
        }

        var gravity = Gravity * dt;
        for (var i = 0; i < m_count; i++)
        {
            ref var p = ref m_particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Keep the array packed: the last particle takes the dead one's place.
                m_count--;
                if (i != m_count)
                {
                    m_particles[i] = m_particles[m_count];
                    Array.Copy(m_trails, m_count * TrailPoints, m_trails, i * TrailPoints, TrailPoints);
                }

                i--;
                continue;
            }

            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            if (Trails)
            {
                p.TrailClock += dt;
                var step = TrailTime / TrailPoints;
                if (p.TrailClock >= step)
                {
                    p.TrailClock = 0f;
                    p.TrailHead = (p.TrailHead + 1) % TrailPoints;
                    m_trails[i * TrailPoints + p.TrailHead] = p.Position;
                    p.TrailLength = Math.Min(TrailPoints, p.TrailLength + 1);
                }
            }
        }

        if (IsPlaying && !IsAlive)
        {
            IsPlaying = false;
            Finished();
        }
    }

    public override void Draw(DrawContext context)
    {
        if (m_count == 0)
        {
            IsVisible = false;
            return;
        }

        var m = SimulationSpace == SimulationSpace.Local ? Transform.LocalToWorld * context.View : context.View;
        var v = 0;
        var n = 0;
        for (var i = 0; i < m_count; i++)
        {
            ref var p = ref m_particles[i];
            var life = p.Age / p.Lifetime;
            var color = p.Color * (ColorOverLifetime?.Evaluate(life) ?? Color.White) * Color;
            var size = p.Size * (SizeOverLifetime?.Evaluate(life) ?? 1f);
            var centre = v;
            m_verts[v] = p.Position;
            m_colors[v++] = color;
            for (var s = 0; s < Segments; s++)
            {
                var a = s * MathF.Tau / Segments;
                m_verts[v] = p.Position + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (size * 0.5f);
                m_colors[v++] = color;
                m_indices[n++] = centre;
                m_indices[n++] = centre + 1 + s;
                m_indices[n++] = centre + 1 + (s + 1) % Segments;
            }

            if (Trails && p.TrailLength > 1)
            {
                for (var k = 0; k < p.TrailLength - 1; k++)
                {
                    var a = m_trails[i * TrailPoints + (p.TrailHead - k + TrailPoints) % TrailPoints];
                    var b = m_trails[i * TrailPoints + (p.TrailHead - k - 1 + TrailPoints) % TrailPoints];
                    var fade = 1f - (float)k / p.TrailLength;
                    context.ScreenLine(DrawContext.Apply(m, a), DrawContext.Apply(m, b), TrailWidth, color.WithAlpha(color.A * fade * 0.8f));
                }
            }
        }

        context.Triangles(null, m_verts.AsSpan(0, v), default, m_indices.AsSpan(0, n), m, Color.White, m_colors.AsSpan(0, v));
        IsVisible = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnAwake && !m_started && !IsPlaying)
        {
            Play();
        }
    }

    protected override void Update()
    {
        var clock = GameObject.World.Clock;
        Simulate(UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    private void EmitFor(float dt)
    {
        var from = m_cycleTime;
        var to = from + dt;
        if (!m_started)
        {
            // Bursts at time 0 belong to the first frame.
            from = -1e-6f;
            m_started = true;
        }

        FireBursts(from, Math.Min(to, Duration));
        m_emitDebt += RateOverTime * Math.Max(0f, RateMultiplier) * dt;
        while (m_emitDebt >= 1f)
        {
            m_emitDebt -= 1f;
            Spawn();
        }

        m_cycleTime = to;
        if (m_cycleTime >= Duration)
        {
            if (Looping && Duration > 0f)
            {
                m_cycleTime %= Duration;
                FireBursts(-1e-6f, m_cycleTime);
            }
            else
            {
                IsEmitting = false;
            }
        }
    }

    private void FireBursts(float from, float to)
    {
        foreach (var burst in Bursts)
        {
            for (var c = 0; c < Math.Max(1, burst.Cycles); c++)
            {
                var at = burst.Time + c * burst.Interval;
                if (at > from && at <= to)
                {
                    for (var k = 0; k < burst.Count; k++)
                    {
                        Spawn();
                    }
                }
            }
        }
    }

    private void Spawn()
    {
        if (m_count >= m_particles.Length)
        {
            return;
        }

        var angle = MathF.Atan2(Direction.Y, Direction.X) + (ConeAngle >= 360f
            ? (float)(m_random.NextDouble() * MathF.Tau)
            : (float)((m_random.NextDouble() - 0.5) * ConeAngle * MathF.PI / 180f));
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var r = ShapeRadius * MathF.Sqrt((float)m_random.NextDouble());
        var a = (float)(m_random.NextDouble() * MathF.Tau);
        var offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        var origin = Vector2.Zero;
        var velocity = dir * StartSpeed.Pick(m_random);
        if (SimulationSpace == SimulationSpace.World)
        {
            var world = Transform.Position;
            origin = new Vector2(world.X, world.Y);
            var turned = Vector3.TransformNormal(new Vector3(velocity, 0f), Transform.LocalToWorld);
            velocity = new Vector2(turned.X, turned.Y);
        }

        var t = (float)m_random.NextDouble();
        var i = m_count++;
        m_particles[i] = new Particle
        {
            Position = origin + offset,
            Velocity = velocity,
            Lifetime = Math.Max(0.01f, StartLifetime.Pick(m_random)),
            Size = StartSize.Pick(m_random),
            Color = Color.Lerp(StartColor, StartColorAlt, t),
        };
        for (var k = 0; k < TrailPoints; k++)
        {
            m_trails[i * TrailPoints + k] = m_particles[i].Position;
        }

        m_particles[i].TrailLength = 1;
    }

    private void Allocate()
    {
        var max = Math.Max(1, MaxParticles);
        if (m_particles.Length == max)
        {
            return;
        }

        Array.Resize(ref m_particles, max);
        m_trails = new Vector2[max * TrailPoints];
        m_verts = new Vector2[max * (Segments + 1)];
        m_colors = new Color[max * (Segments + 1)];
        m_indices = new int[max * Segments * 3];
        m_count = Math.Min(m_count, max);
    }

    private void Finished()
    {
        switch (StopAction)
        {
            case ParticleStopAction.Destroy:
                Destroy(GameObject);
                break;
            case ParticleStopAction.Disable:
                GameObject.SetActive(false);
                break;
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public Color Color;
        public float TrailClock;
        public int TrailHead;
        public int TrailLength;
    }
}
