namespace Lanternmoor.Game;

/// <summary>
/// Lets translations show the player's name: answers the parameter "PLAYER_NAME" with the current profile's
/// name and every other parameter with the empty text. Each enable lists it once more among the localisation
/// service's parameter sources (two entries give the same answers); it leaves the list when destroyed, so the
/// service never asks a dead object.
/// </summary>
public sealed class LangParamController : Component, ILocalizationParameterSource
{
    public const string PLAYER_NAME = "PLAYER_NAME";

    private ICurrentProfileName? m_profiles;

    // The language this source was listed in, the one of its world.
    private LocalizationService? m_localization;

    [Inject]
    public void Construct(ICurrentProfileName profiles) => m_profiles = profiles;

    public string GetParameterValue(string Param) => Param == PLAYER_NAME ? m_profiles?.CurrentProfileName ?? string.Empty : string.Empty;

    string? ILocalizationParameterSource.GetParameterValue(string name) => GetParameterValue(name);

    protected override void OnEnable()
    {
        m_localization = this.Localization();
        m_localization.AddParameterSource(this);
    }

    protected override void OnDestroy()
    {
        if (m_localization is not { } service)
        {
            return;
        }

        while (service.ParameterSources.Contains(this))
        {
            service.RemoveParameterSource(this);
        }
    }
}
