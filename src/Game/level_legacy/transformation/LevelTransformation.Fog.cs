namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The fog of a transformation level with fog (<see cref="Legacy.FogLight"/>), as the heap pairs level has it: a dark
/// layer over the table with a soft light that follows the pointer and grows with every found group, to twice its size
/// after five; a combo that runs out shrinks it back. A selection that makes no match rises through the fog with a
/// shine until it is put down. The fog comes up when the loading screen has gone and goes at the win and at a restart.
/// </summary>
public partial class LevelTransformation
{
    /// <summary>The share of the distance to the pointer the light covers each frame (1: it is always on the pointer).</summary>
    public float m_darkLighterFollowSpeed = 1f;

    public float m_darkDensity = 0.9375f;

    /// <summary>The light's growth steps, 0 to 5.</summary>
    public int m_darkFactor;

    /// <summary>Makes the shine a selected item wears under the fog; the code-drawn glow when none is given.</summary>
    public Func<Transform, GameObject>? m_shineTemplate;

    private FogLight? m_fogLight;

    /// <summary>The fog: its objects, whether it is up, the raised selection.</summary>
    public FogLight FogLight => m_fogLight ??= new FogLight(this, m_darkDensity, shine: t => m_shineTemplate?.Invoke(t));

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

    // A found group: the light grows one step, while it has room to.
    private void GrowFogLight()
    {
        if (Model.IsFog && m_darkFactor < FogLight.FACTOR_LIMIT)
        {
            m_darkFactor++;
            ScaleDarkLight(m_darkFactor);
        }
    }

    private void TurnFogOff()
    {
        if (Model.IsFog)
        {
            DisableDark();
        }
    }

    // A selection that made no match (or went to the wildcard) rises through the fog and shines, once.
    private void FogItemSelected(HO_Element element)
    {
        if (Model.IsFog && element.m_isActive && !element.m_isMatchItem)
        {
            FogLight.Selected(element);
        }
    }

    // On a fog level the lesson's pair rises through the fog and shines, as a selection does, so that the steps
    // that light it and point at it show it wherever the light is.
    private void LiftLessonPairOutOfFog()
    {
        if (!Model.IsFog || !m_tutorialActive)
        {
            return;
        }

        foreach (var element in m_instants.Take(2))
        {
            FogLight.Selected(element);
        }
    }

    // The lesson is over: what is left of its pair goes back under the fog, unless the player holds it selected.
    private void LowerLessonPairIntoFog()
    {
        if (m_fogLight is not { } fog)
        {
            return;
        }

        foreach (var element in m_instants.Take(2).Where(e => !e.IsDestroyed && !e.m_isActive))
        {
            fog.Deselected(element);
        }
    }

    // A deselected item goes back to the depth it rose from, and its shine goes; the lesson's pair stays lifted
    // while the lesson runs.
    private void OnItemDeactivate(LevelItem item)
    {
        if (m_isTimeOver || item is not HO_Element element || !Model.IsFog)
        {
            return;
        }

        if (m_tutorialActive && m_instants.Take(2).Contains(element))
        {
            return;
        }

        m_fogLight?.Deselected(element);
    }
}
