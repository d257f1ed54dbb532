namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The fog of the stack and sorting levels: the code-drawn dark layer (<see cref="LevelFog"/>) over the field with a
/// light that follows the pointer and grows one step with each found group, to twice its size after five; a combo
/// that runs out shrinks it back. A selected item rises through the fog towards the viewer and wears a shine; a
/// deselected one goes back to the depth it rose from.
/// <para>Life: one per level, its objects made under the level the first time the fog comes up; its routines run on the level.</para>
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
    private readonly Dictionary<int, (GameObject Shine, float Z)> m_raised = new();
    private LevelFog? m_fog;
    private Routine? m_follow;
    private Routine? m_scale;

    public FogLight(Component host, float density = 0.9375f)
    {
        m_host = host ?? throw new ArgumentNullException(nameof(host));
        Density = density;
    }

    public float Density { get; }

    /// <summary>The share of the way to the pointer the light covers each frame (1: it sits on the pointer).</summary>
    public float FollowSpeed { get; set; } = 1f;

    public bool Enabled { get; private set; }

    /// <summary>The fog's objects; none before it first came up.</summary>
    public LevelFog? Fog => m_fog;

    /// <summary>The glows of the raised items, by the item's instance identifier.</summary>
    public IReadOnlyCollection<int> Raised => m_raised.Keys;

    private Color Dark => new(0f, 0f, 0f, Density);

    public void Enable(int factor)
    {
        var fog = m_fog ??= LevelFog.Build(m_host.Transform);
        m_raised.Clear();
        fog.Lighter.LocalScale = Vector3.One * (1f + ((float)factor / FACTOR_LIMIT));
        Enabled = true;
        fog.GameObject.SetActive(true);
        Fade(Color.Clear, Dark, null);
        m_host.StopRoutine(m_follow);
        m_follow = m_host.StartRoutine(Follow());
    }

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

    /// <summary>The light eases to (1 + factor / 5) times its size.</summary>
    public void Scale(int factor)
    {
        if (m_fog is not { } fog)
        {
            return;
        }

        var to = Vector3.One * (1f + ((float)factor / FACTOR_LIMIT));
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
        m_raised[id] = (LevelFog.BuildShine(element.Transform), at.Z);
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
