namespace Lanternmoor.Game;

/// <summary>
/// The old-style player list of the main menu: five rows, one per local profile, the current one turned on; New
/// adds a profile (and makes it current), OK switches to the profile turned on, Delete asks first. The window
/// object stays between openings; its rows are made once and filled again at every opening and every change of
/// the profile list.
/// </summary>
public class ListPlayers : ObjectWindow
{
    public ToggleGroup? m_tougleGroup;
    public ToggleTool? m_player;
    public Button? m_buttonNewProfile;
    public Button? m_buttonOk;
    public Button? m_buttonDeleteProfile;
    public List<ToggleTool> m_listProfile = new();
    public string m_selectProfile = string.Empty;
    private readonly Subscriptions m_subscriptions = new();
    private ProfilesContainer? m_profiles;
    private UIController? m_uiController;
    private bool m_eventsBound;

    [Inject]
    public void Construct(ProfilesContainer profiles, UIController uiController)
    {
        m_profiles = profiles;
        m_uiController = uiController;
    }

    public override void Initialize()
    {
        base.Initialize();
        InitializeObject();
        InitEvents();
        OnSetListProfiles();
    }

    public void InitializeObject()
    {
        if (m_listProfile.Count >= GlobalConst.MAX_PLAYER_COUNT || m_tougleGroup is null || EventHolder is not { } bus || m_profiles is null)
        {
            return;
        }

        for (var i = 0; i < GlobalConst.MAX_PLAYER_COUNT; i++)
        {
            var row = GameObject.World.Templates.Instantiate(GlobalConst.PlayerTogleObject, m_tougleGroup.Transform)?.GetComponent<ToggleTool>();
            if (row is null)
            {
                Log.Error($"[ListPlayers] The player row template '{GlobalConst.PlayerTogleObject}' is missing.");
                return;
            }

            row.Construct(bus, m_profiles);
            row.Initialize(m_tougleGroup);
            m_listProfile.Add(row);
        }
    }

    public void OnSetListProfiles()
    {
        if (m_profiles is null)
        {
            return;
        }

        RefreshListProfiles();
        var ids = m_profiles.ProfilesIDs;
        for (var i = 0; i < ids.Count && i < m_listProfile.Count; i++)
        {
            m_listProfile[i].SetNames(ids[i]);

            // The rows show identifiers, so the current profile's row is found by its identifier, not its name.
            if (ids[i] == m_profiles.CurrentProfileID && m_listProfile[i].m_toggle is { } toggle)
            {
                toggle.IsOn = true;
            }
        }

        if (m_buttonNewProfile is not null)
        {
            m_buttonNewProfile.Interactable = ids.Count != GlobalConst.MAX_PLAYER_COUNT;
        }
    }

    public void RefreshListProfiles()
    {
        foreach (var row in m_listProfile)
        {
            row.RefreshState();
        }
    }

    public void SelectProfileName(string profileNmame) => m_selectProfile = profileNmame;

    /// <summary>The new profile takes the lowest "Test_{n}" no profile has, so a deletion leaves no collision behind.</summary>
    public void OnNewProfileClick()
    {
        if (m_profiles is null)
        {
            return;
        }

        var n = 0;
        while (m_profiles.ProfilesIDs.Contains(NewProfileId(n)))
        {
            n++;
        }

        m_profiles.AddProfile(NewProfileId(n));
    }

    public void OnOkButtonClick()
    {
        EventHolder?.OnSetActiveMainMenuEffects(true);
        if (!string.IsNullOrEmpty(m_selectProfile) && m_selectProfile != m_profiles?.CurrentProfileID)
        {
            EventHolder?.OnChangeProfile(m_selectProfile);
        }

        EventHolder?.OnWindowClose(this, true);
    }

    public void OnDeleteButtonClick()
    {
        var question = this.Term("common/are_you_sure");
        m_uiController?.ShowYesNoDialog(question, OnDeleteConfirmed, static () => { });
    }

    protected override void OnDestroy()
    {
        m_subscriptions.Dispose();
        base.OnDestroy();
    }

    private static string NewProfileId(int n) => "Test_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void OnDeleteConfirmed()
    {
        if (!string.IsNullOrEmpty(m_selectProfile))
        {
            EventHolder?.OnDeleteProfile(m_selectProfile);
            m_selectProfile = string.Empty;
        }

        OnSetListProfiles();

        // With the last profile gone the main menu starts afresh; an empty list opened from the menu stays, so New can be pressed.
        if (m_profiles?.ProfilesIDs.Count == 0)
        {
            EventHolder?.OnWindowClose(this, true);
        }
    }

    private void InitEvents()
    {
        if (m_eventsBound || EventHolder is not { } bus)
        {
            return;
        }

        m_eventsBound = true;
        m_subscriptions.Add(
            bus.SubscribeOnReloadProfileLisEvent(OnSetListProfiles),
            bus.SubscribeOnSelectProfileEvent(SelectProfileName));
    }
}
