namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The fog of a solo card spot: a dark layer over the table (<see cref="LevelFog"/>) with a light that follows the
/// pointer and grows a fifth with every found pair, up to twice its size; a combo that runs out shrinks it back. A
/// selected item comes forward through the fog with a glow and goes back when it is put down. The fog comes up when
/// the loading screen has gone and goes at the win and at a restart.
/// </summary>
public partial class LevelCardspot
{
    public const float DARK_FADE_DURATION = 0.4f;
    public const float DARK_LIGHT_SCALE_DURATION = 0.2f;
    public const int DARK_FACTOR_LIMIT = 5;
    public const float FOG_RAISE = 150f;

    public float m_darkLighterFollowSpeed = 1f;
    public float m_darkDensity = 0.9375f;
    public int m_darkFactor;
    public bool m_darkEnabled;
    public LevelFog? m_fog;
    public Func<Transform, GameObject>? m_shinePrefab;
    public Dictionary<int, GameObject> m_itemShineDictionary = new();

    private static readonly BaseTransformAnimation s_darkAnimation = new();
    private readonly Dictionary<int, float> m_raisedFrom = new();
    private Routine? m_darkFollow;
    private Routine? m_darkLightScale;

    public void EnableDark()
    {
        var fog = Fog();
        m_itemShineDictionary = new Dictionary<int, GameObject>();
        m_raisedFrom.Clear();
        m_darkEnabled = true;
        fog.GameObject.SetActive(true);
        FadeDark(Color.Clear, DarkColor, null);
        StopRoutine(m_darkFollow);
        m_darkFollow = StartRoutine(CursorFollow());
    }

    public void DisableDark()
    {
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

    public void ScaleDarkLight(float factor)
    {
        var lighter = Fog().Lighter;
        var to = Vector3.One * (1f + (factor / DARK_FACTOR_LIMIT));
        StopRoutine(m_darkLightScale);
        m_darkLightScale = StartRoutine(s_darkAnimation.SinusScale(lighter, lighter.LocalScale, to, DARK_LIGHT_SCALE_DURATION, null));
    }

    public IEnumerator CursorFollow()
    {
        var lastTouch = Vector2.Zero;
        while (m_darkEnabled)
        {
            var input = GameObject.World.Input;
            lastTouch = input.TouchCount > 0 ? input.GetTouch(0).Position : input.PointerPosition;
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

    public override void ComboMissmatch()
    {
        base.ComboMissmatch();
        m_darkFactor = 0;
        if (Model.IsFog)
        {
            ScaleDarkLight(0f);
        }
    }

    private Color DarkColor => new(0f, 0f, 0f, m_darkDensity);

    private void GrowFogLight()
    {
        if (Model.IsFog && m_darkFactor < DARK_FACTOR_LIMIT)
        {
            m_darkFactor++;
            ScaleDarkLight(m_darkFactor);
        }
    }

    // A selection that made no match rises through the fog and shines, once.
    private void FogItemSelected(HO_Element element)
    {
        var id = element.GameObject.InstanceId;
        if (!Model.IsFog || m_itemShineDictionary.ContainsKey(id))
        {
            return;
        }

        var at = element.Transform.LocalPosition;
        m_raisedFrom[id] = at.Z;
        element.Transform.LocalPosition = at with { Z = at.Z - FOG_RAISE };
        var shine = m_shinePrefab?.Invoke(element.Transform) ?? LevelFog.BuildShine(element.Transform);
        foreach (var glow in shine.GetComponentsInChildren<Renderer>(true))
        {
            glow.SortingOrder = Card.SORTING_ORDER;
        }

        m_itemShineDictionary[id] = shine;
    }

    // Put down, it goes back to the depth it rose from, and its glow goes.
    private void FogItemDeselected(HO_Element element)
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

    // The cards and their items draw at the cards' sorting order: the fog takes the same order, so its depth puts it
    // in front of the cards and behind the raised selection.
    private LevelFog Fog()
    {
        if (m_fog is null)
        {
            m_fog = LevelFog.Build(Transform);
            m_fog.Circle.SortingOrder = Card.SORTING_ORDER;
            foreach (var layer in m_fog.Layer)
            {
                layer.SortingOrder = Card.SORTING_ORDER;
            }
        }

        return m_fog;
    }

    private void FadeDark(Color from, Color to, Action? onFinish)
    {
        var fog = Fog();
        StartRoutine(s_darkAnimation.ColorInterpolate(fog.Circle, from, to, DARK_FADE_DURATION, onFinish));
        StartRoutine(FadeLayer(fog, from, to));
    }

    private IEnumerator FadeLayer(LevelFog fog, Color from, Color to)
    {
        var elapsed = 0f;
        while (elapsed <= DARK_FADE_DURATION)
        {
            fog.LayerColor = Color.Lerp(from, to, Math.Clamp(s_darkAnimation.Sinus(elapsed, DARK_FADE_DURATION), 0f, 1f));
            elapsed += Time.DeltaTime;
            yield return null;
        }

        fog.LayerColor = to;
    }
}
