namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The fog of a solo card spot (<see cref="Legacy.FogLight"/>): a dark layer over the table with a light that follows
/// the pointer and grows a fifth with every found pair, up to twice its size; a combo that runs out shrinks it back.
/// A selected item comes forward through the fog with a glow and goes back when it is put down. The fog comes up when
/// the loading screen has gone and goes at the win and at a restart. The cards and their items draw at the cards'
/// sorting order: the fog and the glows take the same order, so depth puts the fog in front of the cards and behind
/// the raised selection.
/// </summary>
public partial class LevelCardspot
{
    public const float DARK_FADE_DURATION = FogLight.FADE_DURATION;
    public const float DARK_LIGHT_SCALE_DURATION = FogLight.SCALE_DURATION;
    public const int DARK_FACTOR_LIMIT = FogLight.FACTOR_LIMIT;
    public const float FOG_RAISE = FogLight.RAISE;

    public float m_darkLighterFollowSpeed = 1f;
    public float m_darkDensity = 0.9375f;
    public int m_darkFactor;
    public Func<Transform, GameObject>? m_shinePrefab;

    private FogLight? m_fogLight;

    /// <summary>The fog: its objects, whether it is up, the raised selection.</summary>
    public FogLight FogLight => m_fogLight ??= new FogLight(this, m_darkDensity, Card.SORTING_ORDER, t => m_shinePrefab?.Invoke(t));

    /// <summary>Whether the fog is up.</summary>
    public bool m_darkEnabled => m_fogLight?.Enabled ?? false;

    public void EnableDark()
    {
        var fog = FogLight;
        fog.Density = m_darkDensity;
        fog.FollowSpeed = m_darkLighterFollowSpeed;
        fog.Enable(m_darkFactor);
    }

    public void DisableDark() => m_fogLight?.Disable();

    public void ScaleDarkLight(float factor) => FogLight.Scale(factor);

    public override void ComboMissmatch()
    {
        base.ComboMissmatch();
        m_darkFactor = 0;
        if (Model.IsFog)
        {
            ScaleDarkLight(0f);
        }
    }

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
        if (Model.IsFog)
        {
            FogLight.Selected(element);
        }
    }

    // Put down, it goes back to the depth it rose from, and its glow goes.
    private void FogItemDeselected(HO_Element element)
    {
        if (Model.IsFog)
        {
            m_fogLight?.Deselected(element);
        }
    }
}
