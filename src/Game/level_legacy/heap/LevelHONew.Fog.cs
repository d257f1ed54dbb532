namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The fog of a heap pairs level (<see cref="Legacy.FogLight"/>): a dark layer over the table with a soft light that
/// follows the pointer and grows with every match, up to twice its size after five; a combo that runs out shrinks it
/// back. The fog comes up when the loading screen has gone and goes at the win and at a restart.
/// </summary>
public partial class LevelHONew
{
    public const float DARK_FADE_DURATION = FogLight.FADE_DURATION;
    public const float DARK_LIGHT_SCALE_DURATION = FogLight.SCALE_DURATION;

    /// <summary>The light's growth steps: after this many matches it stands at twice its size.</summary>
    public const int DARK_FACTOR_LIMIT = FogLight.FACTOR_LIMIT;

    /// <summary>How far a selected element rises through the fog, towards the viewer.</summary>
    public const float FOG_RAISE = FogLight.RAISE;

    /// <summary>The share of the distance to the pointer the light covers each frame (1: it is always on the pointer).</summary>
    public float m_darkLighterFollowSpeed = 1f;

    /// <summary>Makes the shine a selected element wears under the fog; the code-drawn glow when none is given.</summary>
    public Func<Transform, GameObject>? m_shineTemplate;

    private FogLight? m_fogLight;

    /// <summary>The fog: its objects, whether it is up, the raised selection.</summary>
    public FogLight FogLight => m_fogLight ??= new FogLight(this, m_darkDensity, shine: t => m_shineTemplate?.Invoke(t));

    /// <summary>Whether the fog is up.</summary>
    public bool m_darkEnabled => m_fogLight?.Enabled ?? false;

    /// <summary>The fog comes up: the dark layer and its circle fade in to the fog's density and the light follows the pointer.</summary>
    public void EnableDark()
    {
        var fog = Tuned();
        m_mask?.SetActive(true);
        fog.Enable(m_darkFactor);
    }

    /// <summary>The fog goes: it fades out and its objects hide when the fade is over; the light stops following.</summary>
    public void DisableDark()
    {
        m_mask?.SetActive(false);
        m_fogLight?.Disable();
    }

    /// <summary>The light eases to (1 + factor / 5) times its size in 0.2 s.</summary>
    public void ScaleDarkLight(float factor) => FogLight.Scale(factor);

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
        if (Model.IsFog)
        {
            FogLight.Selected(element);
        }
    }

    // A deselected element goes back to the depth it rose from, and its shine goes. (Put back at its resting place
    // by the player's second tap, it already has that depth: stepping it back again would sink it under the table.)
    partial void FogItemDeselected(HO_Element element)
    {
        if (Model.IsFog)
        {
            m_fogLight?.Deselected(element);
        }
    }

    // The bot's lesson shows its pointer in the light of a fog that comes at once.
    private void ShowFogAtBot()
    {
        var at = m_botController?.BotPointerPosition();
        m_mask?.SetActive(true);
        Tuned().ShowNow(at is { } p ? new Vector2(p.X, p.Y) : null);
    }

    private void HideFogAtOnce()
    {
        m_mask?.SetActive(false);
        m_fogLight?.HideNow();
    }

    // The level's fields may have been changed since the fog was made.
    private FogLight Tuned()
    {
        var fog = FogLight;
        fog.Density = m_darkDensity;
        fog.FollowSpeed = m_darkLighterFollowSpeed;
        return fog;
    }
}
