namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The fog of the heap kinds that have one (heap pairs, card spot, transformation, stack, sorting; see
/// <see cref="Legacy.FogLight"/>): a dark layer over the table with a soft light that follows the pointer and grows a
/// fifth with every find, up to twice its size after five; a combo that runs out shrinks it back. A selection that
/// made no match rises through the fog and shines until it is put down. The kind turns the fog on when the loading
/// screen has gone and off at the win and at a restart; only a level whose model has fog shows any of it.
/// </summary>
public abstract partial class LevelHOBase
{
    public const float DARK_FADE_DURATION = FogLight.FADE_DURATION;
    public const float DARK_LIGHT_SCALE_DURATION = FogLight.SCALE_DURATION;

    /// <summary>The light's growth steps: after this many finds it stands at twice its size.</summary>
    public const int DARK_FACTOR_LIMIT = FogLight.FACTOR_LIMIT;

    /// <summary>How far a selected item rises through the fog, towards the viewer.</summary>
    public const float FOG_RAISE = FogLight.RAISE;

    /// <summary>The share of the distance to the pointer the light covers each frame (1: it is always on the pointer).</summary>
    public float m_darkLighterFollowSpeed = 1f;

    /// <summary>The darkness of the fog, 0 to 1.</summary>
    public float m_darkDensity = 0.9375f;

    /// <summary>The light's growth steps, 0 to <see cref="DARK_FACTOR_LIMIT"/>.</summary>
    public int m_darkFactor;

    /// <summary>Makes the shine a selected item wears under the fog; the code-drawn glow when none is given.</summary>
    public Func<Transform, GameObject>? m_shineTemplate;

    private FogLight? m_fogLight;

    /// <summary>The fog: its objects, whether it is up, the raised selection.</summary>
    public FogLight FogLight => m_fogLight ??= new FogLight(this, m_darkDensity, FogSortingOrder, t => m_shineTemplate?.Invoke(t));

    /// <summary>Whether the fog is up.</summary>
    public bool m_darkEnabled => m_fogLight?.Enabled ?? false;

    /// <summary>The sorting order the fog and its shines draw at; the default unless the kind's items draw above it.</summary>
    protected virtual int? FogSortingOrder => null;

    /// <summary>The fog comes up: the dark layer and its circle fade in to the fog's density and the light follows the pointer.</summary>
    public void EnableDark() => Tuned().Enable(m_darkFactor);

    /// <summary>The fog goes: it fades out and its objects hide when the fade is over; the light stops following.</summary>
    public void DisableDark() => m_fogLight?.Disable();

    /// <summary>The light eases to (1 + factor / 5) times its size in 0.2 s.</summary>
    public void ScaleDarkLight(float factor) => FogLight.Scale(factor);

    /// <summary>On a fog level, the fog comes up.</summary>
    protected void TurnFogOn()
    {
        if (Model.IsFog)
        {
            EnableDark();
        }
    }

    /// <summary>On a fog level, the fog goes.</summary>
    protected void TurnFogOff()
    {
        if (Model.IsFog)
        {
            DisableDark();
        }
    }

    /// <summary>The light goes back to its first size (a new play, a combo that ran out).</summary>
    protected void ShrinkFogLight()
    {
        m_darkFactor = 0;
        if (Model.IsFog)
        {
            ScaleDarkLight(0f);
        }
    }

    /// <summary>A find: the light grows one step, while it has room to.</summary>
    protected void GrowFogLight()
    {
        if (Model.IsFog && m_darkFactor < DARK_FACTOR_LIMIT)
        {
            m_darkFactor++;
            ScaleDarkLight(m_darkFactor);
        }
    }

    /// <summary>A selection that made no match rises through the fog and shines, once.</summary>
    protected void FogItemSelected(HO_Element element)
    {
        if (Model.IsFog)
        {
            FogLight.Selected(element);
        }
    }

    /// <summary>A deselected item goes back to the depth it rose from, and its shine goes.</summary>
    protected void FogItemDeselected(HO_Element element)
    {
        if (Model.IsFog)
        {
            m_fogLight?.Deselected(element);
        }
    }

    /// <summary>The fog stands at once, its light on <paramref name="at"/> when given; the light does not follow.</summary>
    protected void ShowFogNow(Vector2? at) => Tuned().ShowNow(at);

    /// <summary>The fog goes at once.</summary>
    protected void HideFogNow() => m_fogLight?.HideNow();

    // The level's fields may have been changed since the fog was made.
    private FogLight Tuned()
    {
        var fog = FogLight;
        fog.Density = m_darkDensity;
        fog.FollowSpeed = m_darkLighterFollowSpeed;
        return fog;
    }
}
