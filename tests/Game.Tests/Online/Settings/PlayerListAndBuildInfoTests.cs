/*
 * Drives the player list, the build information window, the upgrade window and the game mode
 * window through bus calls and button clicks, stepping the run so that the windows can open and
 * close. The list tests compare what the window shows with ProfilesContainer, which holds the real
 * profiles. The exact wording of the build information is pinned on a hand-filled model, so the
 * window test only has to show that the same text reaches the screen.
 */
using Lanternmoor.Game.Tests.UI;

namespace Lanternmoor.Game.Tests.Online.Settings;

/// <summary>The main menu's player list, the build information text and the two windows no flow opens.</summary>
public sealed class PlayerListAndBuildInfoTests : WindowRunTests
{
    private ProfilesContainer Profiles => m_run.App.Container.Resolve<ProfilesContainer>();

    [Fact]
    public void New_profiles_take_the_lowest_free_number_and_five_profiles_disable_new()
    {
        var list = OpenList();
        // Adds profiles until there are three, however many the run started with.
        while (Profiles.ProfilesIDs.Count < 3)
        {
            list.OnNewProfileClick();
        }

        Assert.Equal(["Test_0", "Test_1", "Test_2"], Profiles.ProfilesIDs.Order());
        // Removing the middle one leaves 0 and 2, so the next new profile must fill the gap as
        // Test_1 and not continue with Test_3.
        m_run.Bus.OnDeleteProfile("Test_1");
        list.OnNewProfileClick();
        Assert.Contains("Test_1", Profiles.ProfilesIDs);
        Assert.Equal("Test_1", Profiles.CurrentProfileID);
        list.OnNewProfileClick();
        list.OnNewProfileClick();

        // Three profiles after the gap is filled, plus two more clicks, make five, the count at
        // which the button goes dead.
        Assert.Equal(5, Profiles.ProfilesIDs.Count);
        // Comparing the whole list of ticked rows shows that the current profile's row is ticked
        // and no other is.
        Assert.Equal([Profiles.CurrentProfileID], list.m_listProfile.Where(row => row.m_toggle!.IsOn).Select(row => row.NamePlayer));
        Assert.False(list.m_buttonNewProfile!.Interactable);
        // A row with an empty name is an unused slot, so only named rows count as profiles.
        Assert.Equal(5, list.m_listProfile.Count(row => row.NamePlayer.Length > 0));
    }

    [Fact]
    public void OK_without_a_pick_keeps_the_profile_and_a_picked_row_becomes_current()
    {
        var list = OpenList();
        while (Profiles.ProfilesIDs.Count < 2)
        {
            list.OnNewProfileClick();
        }

        var current = Profiles.CurrentProfileID;
        // Clears the pick, so that OK has nothing to apply and must leave the current profile
        // alone.
        list.m_selectProfile = string.Empty;
        m_run.Host.ClickButton("OkButton");
        m_run.Step();
        Assert.Equal(current, Profiles.CurrentProfileID);
        Assert.False(list.GameObject.ActiveSelf);

        // OK has hidden the list, so it is opened again before a row is picked.
        list = OpenList();
        var other = Profiles.ProfilesIDs.First(id => id != current);
        list.m_listProfile.First(row => row.NamePlayer == other).m_toggle!.IsOn = true;
        m_run.Host.ClickButton("OkButton");
        m_run.Step();
        Assert.Equal(other, Profiles.CurrentProfileID);
    }

    [Fact]
    public void Delete_asks_first_and_yes_deletes_the_picked_profile()
    {
        var list = OpenList();
        while (Profiles.ProfilesIDs.Count < 2)
        {
            list.OnNewProfileClick();
        }

        var doomed = Profiles.ProfilesIDs[^1];
        // Sets the pick directly, without ticking a row; Delete works on this field.
        list.m_selectProfile = doomed;
        m_run.Host.ClickButton("DeleteProfileButton");
        m_run.Step();
        Assert.True(m_run.Host.IsTextVisible(m_run.World.Term("common/are_you_sure")));
        m_run.Host.ClickButton("No");
        m_run.Step();
        Assert.Contains(doomed, Profiles.ProfilesIDs);

        // After No the list is still open with its pick kept, so Delete can be clicked again at
        // once.
        m_run.Host.ClickButton("DeleteProfileButton");
        m_run.Step();
        m_run.Host.ClickButton("Yes");
        m_run.Step();
        Assert.DoesNotContain(doomed, Profiles.ProfilesIDs);
        Assert.Equal(Profiles.ProfilesIDs.Count, list.m_listProfile.Count(row => row.NamePlayer.Length > 0));
    }

    /// <summary>
    /// A debug build shows the whole device id, any other only its last four characters behind
    /// asterisks. The "\\n" here is a backslash and an n, which the test turns into a real line
    /// break.
    /// </summary>
    [Theory]
    [InlineData(true, "Device Id: 3f2a9c71-devi-ce00\\n")]
    [InlineData(false, "Device Id: ****ce00\\n")]
    public void The_build_information_text_has_its_pieces_in_order(bool debug, string deviceLine)
    {
        // The empty PlayFab id and build hash check that their labels stay with nothing after
        // them. The paying flags print as True or False, while the other flags print as yes or no.
        var info = new BuildInfoModel
        {
            DeviceId = "3f2a9c71-devi-ce00",
            PlayFabId = string.Empty,
            BuildVersion = "1.4.2 (77)",
            BuildHash = string.Empty,
            ScenarioVersion = "0.0.9",
            IsOnlyLocalScenario = true,
            IsDebugBuild = debug,
            IsDebugPurchases = false,
            IsPayingUser = true,
            IsPayingUserOnSessionStart = false,
            BeginnerOfferTime = 480,
            PreDelayMinnow = 30,
            PreDelayOther = 60,
            MinnowOfferTime = 120,
            MinnowOfferCooldown = 240,
            DolphinOfferTime = 90,
            DolphinOfferCooldown = 180,
            WhaleOfferTime = 60,
            WhaleOfferCooldown = 120,
            PersonalOfferStartDiscount = 25,
            RemoteConfigExperimentName = "spring",
            RemoteConfigExperimentGroup = "B",
            IsEventBagsActive = false,
            IsEventFlowersActive = true,
            Config = "main",
        };
        var expected = "PlayFab:\n\n" + deviceLine.Replace("\\n", "\n", StringComparison.Ordinal) + "PlayFab Id: \nBuild version: 1.4.2 (77)\nBuild hash: "
            + "\n\nScenario version: 0.0.9\nIs only local scenario: yes\nConfig name: main\n\nDebug build: " + (debug ? "yes" : "no")
            + "\nDebug purchases: no\n\n\nPaying status:\n\nIs Paying User: True\nIs Paying User (on session start): False\n"
            + "\nOffer settings:\n\nBeginner offer time: 480 min\nDelay after Beginner Offer (minnow): 30 min\nDelay after Beginner Offer (other): 60 min\n"
            + "Minnow offer time: 120 min\nMinnow offer cooldown: 240 min\nDolphin offer time: 90 min\nDolphin offer cooldown: 180 min\n"
            + "Whale offer time: 60 min\nWhale offer cooldown: 120 min\nDiscount for first offer (dolphin/whale): 25%\n"
            + "\nRemote config (A/B test) settings:\n\nCurrent experiment name: spring\nCurrent experiment group: B\nEvent bags active: no\nEvent flowers active: yes\n";

        Assert.Equal(expected, BuildInfoWindowMediator.Text(info));
    }

    [Fact]
    public void The_build_information_window_shows_the_record_and_its_close_clicks_closes_and_calls_back()
    {
        var data = m_run.App.Container.Resolve<BuildInfoData>();
        data.RefreshBuildInfo();
        var closed = 0;
        m_run.Bus.OnShowBuildInfoWindow(data.BuildInfo!, () => closed++);
        m_run.Step();
        var window = m_run.UI.m_poolWindowNew.OfType<BuildInfoWindow>().Single();
        // Both sides come from the same Text method, so this proves that the window shows the
        // record, not that the wording is right.
        Assert.Equal(BuildInfoWindowMediator.Text(data.BuildInfo!), window.ViewModel.Text!.Text);

        m_run.Host.ClickButton("CloseButton");
        m_run.Step();
        // One click must run the callback exactly once, and the window must leave the pool.
        Assert.Equal(1, closed);
        Assert.Empty(m_run.UI.m_poolWindowNew);
    }

    [Fact]
    public void The_upgrade_and_game_mode_windows_open_by_hand_and_close()
    {
        // Remembered so that the check below looks only at moves recorded after the window was
        // asked for.
        var moves = m_run.Moves.Count;
        m_run.Bus.OnShowUpgradeAvailableWindow();
        m_run.Step();
        Assert.True(m_run.Host.IsTextVisible(m_run.World.Term(UpgradeAvailableTemplate.TitleTerm)));
        Assert.Contains(false, m_run.Moves.Skip(moves));
        m_run.Host.ClickButton("OkButton");
        m_run.Step(2);
        Assert.False(m_run.Host.IsTextVisible(m_run.World.Term(UpgradeAvailableTemplate.TitleTerm)));

        m_run.Bus.OnShowGameModeWindow();
        m_run.Step();
        var modes = m_run.World.FindObjectOfType<GameModeSelect>()!;
        // Neither mode's panel shows until a tab is clicked, and a click shows that one alone.
        Assert.False(modes.m_HO_Mode!.GameObject.ActiveSelf);
        Assert.False(modes.m_M3_Mode!.GameObject.ActiveSelf);
        m_run.Host.ClickButton("MatchThreeTab");
        Assert.True(modes.m_M3_Mode.GameObject.ActiveSelf);
        Assert.False(modes.m_HO_Mode.GameObject.ActiveSelf);
        m_run.Host.ClickButton("CloseButton");
        m_run.Step();
        Assert.False(modes.GameObject.ActiveSelf);
    }

    private ListPlayers OpenList()
    {
        // The window appears only once the run has been stepped; searching for it before that
        // could give null, which the result does not guard against.
        m_run.Bus.OnProfileButtonClick();
        m_run.Step();
        return m_run.World.FindObjectOfType<ListPlayers>()!;
    }
}
