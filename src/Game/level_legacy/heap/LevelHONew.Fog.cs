namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The fog of a heap pairs level: a dark layer over the table with a soft light that follows the pointer (the first
/// touch, or the mouse where there is none) and grows with every match, up to twice its size after five; a combo
/// that runs out shrinks it back. The fog comes up when the loading screen has gone and goes at the win and at a
/// restart. Its objects are drawn in code (<see cref="LevelFog"/>) and made under the level the first time it comes up.
/// </summary>
public partial class LevelHONew
{
    public const float DARK_FADE_DURATION = 0.4f;
    public const float DARK_LIGHT_SCALE_DURATION = 0.2f;

    /// <summary>The light's growth steps: after this many matches it stands at twice its size.</summary>
    public const int DARK_FACTOR_LIMIT = 5;

    /// <summary>The share of the distance to the pointer the light covers each frame (1: it is always on the pointer).</summary>
    public float m_darkLighterFollowSpeed = 1f;

    /// <summary>The fog's objects: the light node, the lit circle and the dark around it.</summary>
    public LevelFog? m_fog;

    /// <summary>How far a selected element rises through the fog, towards the viewer.</summary>
    public const float FOG_RAISE = 150f;

    /// <summary>Makes the shine a selected element wears under the fog; the code-drawn glow when none is given.</summary>
    public Func<Transform, GameObject>? m_shineTemplate;

    /// <summary>The shine of each raised element, by the element's instance identifier.</summary>
    public Dictionary<int, GameObject> m_itemShineDictionary = new();

    private static readonly BaseTransformAnimation s_darkAnimation = new();

    // The depth each raised element had before it rose.
    private readonly Dictionary<int, float> m_raisedFrom = new();

    private Routine? m_darkFollow;
    private Routine? m_darkLightScale;

    /// <summary>The fog comes up: the dark layer and its circle fade in to the fog's density and the light follows the pointer.</summary>
    public void EnableDark()
    {
        var fog = Fog();
        m_itemShineDictionary = new Dictionary<int, GameObject>();
        m_raisedFrom.Clear();
        fog.Lighter.LocalScale = Vector3.One * (1f + ((float)m_darkFactor / DARK_FACTOR_LIMIT));
        m_darkEnabled = true;
        m_mask?.SetActive(true);
        fog.GameObject.SetActive(true);
        FadeDark(Color.Clear, DarkColor, null);
        StopRoutine(m_darkFollow);
        m_darkFollow = StartRoutine(CursorFollow());
    }

    /// <summary>The fog goes: it fades out and its objects hide when the fade is over; the light stops following.</summary>
    public void DisableDark()
    {
        m_mask?.SetActive(false);
        m_darkEnabled = false;
        if (m_fog is not { } fog || !fog.GameObject.ActiveSelf)
        {
            return;
        }

        FadeDark(DarkColor, Color.Clear, () =>
        {
            if (!m_darkEnabled)
            {
                fog.GameObject.SetActive(false);
            }
        });
    }

    /// <summary>The light eases to (1 + factor / 5) times its size in 0.2 s.</summary>
    public void ScaleDarkLight(float factor)
    {
        var lighter = Fog().Lighter;
        var to = Vector3.One * (1f + (factor / DARK_FACTOR_LIMIT));
        StopRoutine(m_darkLightScale);
        m_darkLightScale = StartRoutine(s_darkAnimation.SinusScale(lighter, lighter.LocalScale, to, DARK_LIGHT_SCALE_DURATION, null));
    }

    /// <summary>Each frame while the fog is on, the light moves towards the pointer's point on the table (its depth kept).</summary>
    public IEnumerator CursorFollow()
    {
        var lastTouch = Vector2.Zero;
        while (m_darkEnabled)
        {
            var input = GameObject.World.Input;
            if (input.TouchCount > 0)
            {
                lastTouch = input.GetTouch(0).Position;
            }
            else
            {
                lastTouch = input.PointerPosition;
            }

            if (m_fog is { } fog)
            {
                var lighter = fog.Lighter;
                var camera = Camera.Main;
                var world = camera is null ? new Vector3(lastTouch, 0f) : camera.ScreenToWorldPoint(new Vector3(lastTouch, 0f));
                var at = lighter.Position;
                var share = Math.Clamp(m_darkLighterFollowSpeed, 0f, 1f);
                lighter.Position = new Vector3(at.X + ((world.X - at.X) * share), at.Y + ((world.Y - at.Y) * share), at.Z);
            }

            yield return null;
        }
    }

    /// <summary>The combo ran out: the light shrinks back to its first size.</summary>
    public override void ComboMissmatch()
    {
        base.ComboMissmatch();
        m_darkFactor = 0;
        if (Model.IsFog)
        {
            ScaleDarkLight(0f);
        }
    }

    // A match of either side: the light grows one step, while it has room to.
    partial void GrowFogLight()
    {
        if (Model.IsFog && m_darkFactor < DARK_FACTOR_LIMIT)
        {
            m_darkFactor++;
            ScaleDarkLight(m_darkFactor);
        }
    }

    partial void TurnFogOff()
    {
        if (Model.IsFog)
        {
            DisableDark();
        }
    }

    // A selection that made no match rises through the fog and shines, once.
    partial void FogItemSelected(HO_Element element)
    {
        var id = element.GameObject.InstanceId;
        if (!Model.IsFog || m_itemShineDictionary.ContainsKey(id))
        {
            return;
        }

        var at = element.Transform.LocalPosition;
        m_raisedFrom[id] = at.Z;
        element.Transform.LocalPosition = at with { Z = at.Z - FOG_RAISE };
        var shine = m_shineTemplate?.Invoke(element.Transform) ?? LevelFog.BuildShine(element.Transform);
        m_itemShineDictionary[id] = shine;
    }

    // A deselected element goes back to the depth it rose from, and its shine goes. (Put back at its resting place
    // by the player's second tap, it already has that depth: stepping it back again would sink it under the table.)
    partial void FogItemDeselected(HO_Element element)
    {
        var id = element.GameObject.InstanceId;
        if (!Model.IsFog || !m_itemShineDictionary.Remove(id, out var shine))
        {
            return;
        }

        var at = element.Transform.LocalPosition;
        element.Transform.LocalPosition = at with { Z = m_raisedFrom.Remove(id, out var z) ? z : at.Z + FOG_RAISE };
        Destroy(shine);
    }

    private Color DarkColor => new(0f, 0f, 0f, m_darkDensity);

    private LevelFog Fog() => m_fog ??= LevelFog.Build(Transform);

    private void FadeDark(Color from, Color to, Action? onFinish)
    {
        var fog = Fog();
        StartRoutine(s_darkAnimation.ColorInterpolate(fog.Circle, from, to, DARK_FADE_DURATION, onFinish));
        StartRoutine(FadeLayer(fog, from, to));
    }

    // The dark layer's rectangles follow the circle's fade exactly, so the two never show a seam.
    private IEnumerator FadeLayer(LevelFog fog, Color from, Color to)
    {
        var elapsed = 0f;
        while (elapsed <= DARK_FADE_DURATION)
        {
            var f = Math.Clamp(s_darkAnimation.Sinus(elapsed, DARK_FADE_DURATION), 0f, 1f);
            fog.LayerColor = Color.Lerp(from, to, f);
            elapsed += Time.DeltaTime;
            yield return null;
        }

        fog.LayerColor = to;
    }
}
