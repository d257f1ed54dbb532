namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The fog of every first-generation level that has one (heap pairs, transformation, card spot, stack, sorting): the
/// code-drawn dark layer (<see cref="LevelFog"/>) over the field with a light that follows the pointer (the first
/// touch, or the mouse where there is none) and grows a fifth with each find, to twice its size after five; a combo
/// that runs out shrinks it back. A selected item rises through the fog towards the viewer and wears a shine; a
/// deselected one goes back to the depth it rose from.
/// <para>
/// Life: one per level, its objects made under the level the first time they are needed and hidden until
/// <see cref="Enable"/> fades them in; <see cref="Disable"/> fades them out and hides them. Its routines run on the
/// level, so they end with it.
/// </para>
/// </summary>
public sealed class FogLight
{
    public const float FADE_DURATION = 0.4f;
    public const float SCALE_DURATION = 0.2f;
    public const int FACTOR_LIMIT = 5;

    /// <summary>How far a selected item rises through the fog.</summary>
    public const float RAISE = 150f;

    private static readonly BaseTransformAnimation s_animation = new();

    private readonly Component m_host;
    private readonly int? m_sortingOrder;
    private readonly Func<Transform, GameObject?>? m_shine;
    private readonly Dictionary<int, (GameObject Shine, float Z)> m_raised = new();
    private LevelFog? m_fog;
    private Routine? m_follow;
    private Routine? m_scale;

    /// <param name="host">The level: the fog hangs under it and its routines run on it.</param>
    /// <param name="density">The darkness of the fog, 0 to 1.</param>
    /// <param name="sortingOrder">The sorting order the fog and the shines draw at (levels whose items draw above the default).</param>
    /// <param name="shine">Makes a selected item's shine; the code-drawn glow when it is not given or gives none.</param>
    public FogLight(Component host, float density = 0.9375f, int? sortingOrder = null, Func<Transform, GameObject?>? shine = null)
    {
        m_host = host ?? throw new ArgumentNullException(nameof(host));
        Density = density;
        m_sortingOrder = sortingOrder;
        m_shine = shine;
    }

    /// <summary>The darkness the fog fades to.</summary>
    public float Density { get; set; }

    /// <summary>The share of the way to the pointer the light covers each frame (1: it sits on the pointer).</summary>
    public float FollowSpeed { get; set; } = 1f;

    /// <summary>Whether the fog is up (the light follows the pointer while it is).</summary>
    public bool Enabled { get; private set; }

    /// <summary>The fog's objects; none before they were first needed.</summary>
    public LevelFog? Fog => m_fog;

    /// <summary>The raised items, by instance identifier.</summary>
    public IReadOnlyCollection<int> Raised => m_raised.Keys;

    private Color Dark => new(0f, 0f, 0f, Density);

    /// <summary>The fog's objects, made (hidden) when they do not exist yet.</summary>
    public LevelFog Build()
    {
        if (m_fog is null)
        {
            m_fog = LevelFog.Build(m_host.Transform);
            if (m_sortingOrder is { } order)
            {
                m_fog.Circle.SortingOrder = order;
                foreach (var layer in m_fog.Layer)
                {
                    layer.SortingOrder = order;
                }
            }
        }

        return m_fog;
    }

    /// <summary>The fog comes up: it fades in to its density with the light at the size of <paramref name="factor"/>, and the light follows the pointer.</summary>
    public void Enable(int factor)
    {
        var fog = Build();
        m_raised.Clear();
        fog.Lighter.LocalScale = Vector3.One * (1f + ((float)factor / FACTOR_LIMIT));
        Enabled = true;
        fog.GameObject.SetActive(true);
        Fade(Color.Clear, Dark, null);
        m_host.StopRoutine(m_follow);
        m_follow = m_host.StartRoutine(Follow());
    }

    /// <summary>The fog goes: it fades out and its objects hide when the fade is over; the light stops following.</summary>
    public void Disable()
    {
        Enabled = false;
        if (m_fog is not { } fog || !fog.GameObject.ActiveSelf)
        {
            return;
        }

        Fade(Dark, Color.Clear, () =>
        {
            if (!Enabled)
            {
                fog.GameObject.SetActive(false);
            }
        });
    }

    /// <summary>The fog stands at once at its density, the light on <paramref name="at"/> (a point of the table) when given; the light does not follow.</summary>
    public void ShowNow(Vector2? at = null)
    {
        var fog = Build();
        if (at is { } point)
        {
            var lighter = fog.Lighter.Position;
            fog.Lighter.Position = new Vector3(point.X, point.Y, lighter.Z);
        }

        fog.GameObject.SetActive(true);
        Enabled = true;
        fog.LayerColor = Dark;
        fog.Circle.Color = Dark;
    }

    /// <summary>The fog goes at once.</summary>
    public void HideNow()
    {
        Enabled = false;
        if (m_fog is { } fog)
        {
            fog.GameObject.SetActive(false);
            fog.LayerColor = Color.Clear;
            fog.Circle.Color = Color.Clear;
        }
    }

    /// <summary>The light eases to (1 + factor / 5) times its size.</summary>
    public void Scale(float factor)
    {
        if (m_fog is not { } fog)
        {
            return;
        }

        var to = Vector3.One * (1f + (factor / FACTOR_LIMIT));
        m_host.StopRoutine(m_scale);
        m_scale = m_host.StartRoutine(s_animation.SinusScale(fog.Lighter, fog.Lighter.LocalScale, to, SCALE_DURATION, null));
    }

    /// <summary>A selected item rises and shines, once.</summary>
    public void Selected(HO_Element element)
    {
        var id = element.GameObject.InstanceId;
        if (!Enabled || m_raised.ContainsKey(id))
        {
            return;
        }

        var at = element.Transform.LocalPosition;
        element.Transform.LocalPosition = at with { Z = at.Z - RAISE };
        var shine = m_shine?.Invoke(element.Transform) ?? LevelFog.BuildShine(element.Transform);
        if (m_sortingOrder is { } order)
        {
            foreach (var glow in shine.GetComponentsInChildren<Renderer>(true))
            {
                glow.SortingOrder = order;
            }
        }

        m_raised[id] = (shine, at.Z);
    }

    /// <summary>A deselected item goes back to its depth and its shine goes.</summary>
    public void Deselected(HO_Element element)
    {
        if (!m_raised.Remove(element.GameObject.InstanceId, out var raised))
        {
            return;
        }

        if (!element.IsDestroyed)
        {
            var at = element.Transform.LocalPosition;
            element.Transform.LocalPosition = at with { Z = raised.Z };
        }

        if (!raised.Shine.IsDestroyed)
        {
            GameObject.Destroy(raised.Shine);
        }
    }

    /// <summary>Each frame while the fog is up, the light moves towards the pointer's point on the table (its depth kept).</summary>
    private IEnumerator Follow()
    {
        while (Enabled)
        {
            var input = m_host.GameObject.World.Input;
            var point = input.TouchCount > 0 ? input.GetTouch(0).Position : input.PointerPosition;
            if (m_fog is { } fog)
            {
                var camera = Camera.Main;
                var world = camera is null ? new Vector3(point, 0f) : camera.ScreenToWorldPoint(new Vector3(point, 0f));
                var at = fog.Lighter.Position;
                var share = Math.Clamp(FollowSpeed, 0f, 1f);
                fog.Lighter.Position = new Vector3(at.X + ((world.X - at.X) * share), at.Y + ((world.Y - at.Y) * share), at.Z);
            }

            yield return null;
        }
    }

    private void Fade(Color from, Color to, Action? onFinish)
    {
        var fog = m_fog!;
        m_host.StartRoutine(s_animation.ColorInterpolate(fog.Circle, from, to, FADE_DURATION, onFinish));
        m_host.StartRoutine(FadeLayer(fog, from, to));
    }

    // The dark layer's rectangles follow the circle's fade exactly, so the two never show a seam.
    private static IEnumerator FadeLayer(LevelFog fog, Color from, Color to)
    {
        var elapsed = 0f;
        while (elapsed <= FADE_DURATION)
        {
            fog.LayerColor = Color.Lerp(from, to, Math.Clamp(s_animation.Sinus(elapsed, FADE_DURATION), 0f, 1f));
            elapsed += Time.DeltaTime;
            yield return null;
        }

        fog.LayerColor = to;
    }
}
