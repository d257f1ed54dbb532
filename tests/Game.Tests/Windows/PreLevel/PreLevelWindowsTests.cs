/*
 * Opens the windows around a level's start in a running game, through its bus or its UI, and
 * presses their buttons as a player would. Opening and closing take effect over frames, so most
 * tests step the run before they look a window up or expect it gone. Results are read from the
 * view model, from the pre-level data and profile of the running game, and from callbacks or
 * events counted by the test. The begin banner is a lasting part of the UI and is checked without
 * a lookup.
 */
using Lanternmoor.Game.Tests.UI;

namespace Lanternmoor.Game.Tests.Windows.PreLevel;

/// <summary>
/// The windows around the start of a level that the preview does not draw itself: the free-booster offer, the
/// booster-removed refund, the begin banner and the two difficulty windows.
/// </summary>
public sealed class PreLevelWindowsTests : IDisposable
{
    private readonly WindowRun m_run = new(isDebugMode: true);

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Asks the hub on each read, so the tests see the same data that the windows write to.
    /// </summary>
    private PreLevelRunTimeData PreLevel => m_run.Hub.Get<PreLevelRunTimeData>();

    [Fact]
    public void The_offer_shows_the_hint_in_colour_and_the_line_hint_in_black_and_white_until_its_advertisement_pays()
    {
        // One booster type counts as already given, so the window opens with the hint ticked and
        // the line hint still to be earned.
        PreLevel.TotalPreLevelBoostersTypeCount = 1;
        m_run.Bus.OnShowPreLevelBoostAcquireWindow(() => { });
        m_run.Step(2);
        var window = m_run.World.FindObjectOfType<PreLevelBoostAcquireWindow>()!;
        var vm = window.ViewModel;

        Assert.Null(vm.FirstBoosterImage!.Material);
        Assert.True(vm.FirstTickObject!.ActiveSelf);
        Assert.Same(vm.BwMaterial, vm.SecondBoosterImage!.Material);
        Assert.Same(vm.BwMaterial, vm.SecondTicketImage!.Material);
        Assert.False(vm.SecondTickObject!.ActiveSelf);
        Assert.True(vm.WatchAdButton!.GameObject.ActiveSelf);
        Assert.True(vm.AdIcon!.ActiveSelf);
        Assert.Equal(m_run.World.Term("common/preLevel_first_free_boosterHeader"), vm.BoostersHeaderText!.Text);

        ((PreLevelBoostAcquireMediator)window.Mediator!).ApplySecondReward();

        // The reward was applied on the mediator directly, so no advertisement has to load. The
        // count goes from 1 to 2, the second booster gets its colours and the watch button
        // disappears, as nothing is left to earn.
        Assert.Equal(2, PreLevel.TotalPreLevelBoostersTypeCount);
        Assert.Null(vm.SecondBoosterImage.Material);
        Assert.True(vm.SecondTickObject.ActiveSelf);
        Assert.False(vm.WatchAdButton.GameObject.ActiveSelf);
        Assert.Equal(m_run.World.Term("common/preLevel_bothBoostersActive_Header"), vm.BoostersHeaderText.Text);
        Assert.Equal(m_run.World.Term("common/preLevel_second_free_boosterFooter"), vm.BoostersFooterText!.Text);
    }

    [Fact]
    public void A_failed_advertisement_gives_the_buttons_back_and_take_starts_the_level_once_and_closes()
    {
        var starts = 0;
        PreLevel.TotalPreLevelBoostersTypeCount = 1;
        PreLevel.OnLevelStartAction = () => starts++;
        m_run.Bus.OnShowPreLevelBoostAcquireWindow(() => { });
        m_run.Step(2);

        m_run.Host.ClickButton("WatchButton");
        m_run.Step(2);

        // No advertisement has loaded yet: the no-advertisement popup opens, and giving up there fails the request.
        m_run.World.FindObjectOfType<NoAdPlacementPopup>()!.Mediator!.OnCloseButtonClick();
        m_run.Step(2);
        var window = m_run.World.FindObjectOfType<PreLevelBoostAcquireWindow>()!;
        // The failed request has to give the button back, or the player could not try again; the
        // count stays at 1 because nothing was earned.
        Assert.True(window.ViewModel.WatchAdButton!.Interactable);
        Assert.Equal(1, PreLevel.TotalPreLevelBoostersTypeCount);

        m_run.Host.ClickButton("TakeButton");
        m_run.Step(2);
        // The level starts once, through the action set above. Taking with the second booster
        // unearned is also remembered as declining that offer.
        Assert.Equal(1, starts);
        Assert.True(PreLevel.HasDeclinedSecondOffer);
        Assert.Null(m_run.World.FindObjectOfType<PreLevelBoostAcquireWindow>());
    }

    [Fact]
    public void Three_max_combo_boosters_are_told_as_three_thousand_crystals_and_closing_changes_nothing()
    {
        var profiles = m_run.App.App.DataBaseHolder.m_profilesContainer;
        // Read before the window opens, to show at the end that confirming it pays nothing out:
        // the window only tells of the refund.
        var crystals = profiles.CurrentProfile.CristalCount;
        // Three boosters at 1000 crystals each, which the window has to multiply to 3000.
        m_run.Bus.OnShowBoosterRemoveWindow("Max Combo", "max_combo", 3, 1000);
        m_run.Step(2);
        var vm = m_run.World.FindObjectOfType<BoosterRemoveWindow>()!.ViewModel;

        Assert.Equal("3", vm.RemovedBoosterCountText!.Text);
        Assert.Equal("3000", vm.CrystalCountText!.Text);
        Assert.Equal(m_run.World.Term(BoosterRemoveMediator.BodyTerm, "Max Combo", 3, 3000L), vm.BodyText!.Text);
        Assert.Contains("3000", vm.BodyText.Text, StringComparison.Ordinal);
        Assert.Equal(m_run.World.Term(BoosterRemoveMediator.HeaderTerm, "Max Combo"), vm.HeaderText!.Text);
        Assert.NotNull(vm.RemovedBoosterImage!.Sprite);

        m_run.Host.ClickButton("ConfirmButton");
        m_run.Step(2);
        Assert.Null(m_run.World.FindObjectOfType<BoosterRemoveWindow>());
        Assert.Equal(crystals, profiles.CurrentProfile.CristalCount);
    }

    /// <summary>
    /// Each slot number is a position in the banner's sub-mode pictures, and -1 means a hidden
    /// slot. One sub mode takes the middle slot, two take the outer ones and three fill all, so a
    /// short list stays centred.
    /// </summary>
    [Theory]
    [InlineData("heap", new[] { "isBomb" }, "heap", new[] { -1, 2, -1 })]
    [InlineData("stackHalves", new[] { "isBW", "isColor" }, "stack", new[] { 0, -1, 4 })]
    [InlineData("trainHalf", new[] { "isCard", "isFog", "isWildcard" }, "train", new[] { 23, 29, 30 })]
    [InlineData("memory", new[] { "cardspot" }, "memory", new[] { -1, 23, -1 })]
    public void The_banner_shows_the_mode_and_fills_its_sub_mode_slots_by_their_count(string type, string[] subModes, string modePicture, int[] slots)
    {
        var banner = m_run.UI.m_levelBegin!;
        m_run.Bus.OnShowLevelBegin(type, subModes.ToList(), () => { });

        var picture = LevelBeginPictures.ModeNames.ToList().IndexOf(modePicture);
        // A name that is not found gives -1, which would fail below as an index error; this check
        // fails first and names the picture.
        Assert.True(picture >= 0, modePicture);
        Assert.Same(banner.m_listMainImage[picture], banner.m_mainImage!.Sprite);
        Assert.False(banner.m_versusMod!.ActiveSelf);
        for (var i = 0; i < 3; i++)
        {
            var slot = banner.m_subMods[i];
            Assert.Equal(slots[i] >= 0, slot.GameObject.ActiveSelf);
            if (slots[i] >= 0)
            {
                Assert.Same(banner.m_subModsImage[slots[i]], slot.Sprite);
            }
        }
    }

    [Fact]
    public void A_bot_banner_shows_both_avatars_and_calls_back_before_it_closes_after_three_and_a_half_seconds()
    {
        var order = new List<string>();
        var banner = m_run.UI.m_levelBegin!;
        // Windows other than the banner are written as "other", so an unexpected close would show
        // up in the order.
        m_run.Bus.OnWindowCloseEvent += (window, _) => order.Add(window == banner ? "closed" : "other");
        // For a bot level the list carries the index of the rival's avatar instead of a sub mode,
        // here 7.
        m_run.Bus.OnShowLevelBegin("bot", ["7"], () => order.Add("finished"));

        Assert.True(banner.m_versusMod!.ActiveSelf);
        Assert.False(banner.m_mainImage!.GameObject.ActiveSelf);
        Assert.Same(m_run.App.App.DataBaseHolder.m_avatarsContainer.GetAvatarByIndex(7), banner.m_enemyAvatar!.Sprite);

        m_run.Host.StepSeconds(3.2f);
        Assert.Empty(order);
        // Steps to 3.8 seconds in all, past the closing time of 3.5, while the first 3.2 seconds
        // stayed short of it.
        m_run.Host.StepSeconds(0.6f);
        Assert.Equal(["finished", "closed"], order);
    }

    [Fact]
    public void The_difficulty_window_keeps_an_unchanged_mode_and_changes_it_at_once_on_the_map()
    {
        var modes = new List<byte>();
        // Collects the mode of each change, so the list shows both the value and how often it was
        // raised.
        m_run.Bus.OnSetModeEvent += modes.Add;
        var profile = m_run.App.App.DataBaseHolder.m_profilesContainer.CurrentProfile;
        m_run.Bus.ShowGamemodeSelectWindow();
        m_run.Step();
        var window = m_run.World.FindObjectOfType<Difficulty>()!;
        Assert.Equal(profile.Mode, window.ChosenMode);

        window.OnOkButtonClick();
        Assert.Empty(modes);

        m_run.Bus.ShowGamemodeSelectWindow();
        m_run.Step();
        // Looked up again, since the first window was confirmed and another one has been opened.
        window = m_run.World.FindObjectOfType<Difficulty>()!;
        // Copied before the click, because the profile's mode itself changes afterwards. The
        // toggle is chosen to differ from it: timed gives mode 1 when it was 0, and timeless gives
        // mode 0 otherwise.
        var before = profile.Mode;
        var other = before == 0 ? window.m_Timed! : window.m_Timeless!;
        other.IsOn = true;
        window.OnOkButtonClick();
        m_run.Step();

        Assert.Equal([before == 0 ? (byte)1 : (byte)0], modes);
        Assert.NotEqual(before, profile.Mode);
        // On the map there is no running level to lose, so no question is asked.
        Assert.Null(m_run.World.FindObjectOfType<YesNoDialog>());
    }

    [Fact]
    public void Inside_a_level_the_mode_changes_only_on_yes_and_once_and_the_level_starts_again()
    {
        var modes = new List<byte>();
        var reloads = 0;
        m_run.Bus.OnSetModeEvent += modes.Add;
        m_run.Bus.OnReloadButtonClickEvent += () => reloads++;
        // Marks the game as being inside a level, which makes OK ask first instead of changing the
        // mode at once.
        m_run.App.App.m_applicationController!.m_currentScene = SceneLoaded.Game;
        m_run.Bus.ShowGamemodeSelectWindow();
        m_run.Step();
        var window = m_run.World.FindObjectOfType<Difficulty>()!;
        window.m_hard!.IsOn = true;
        window.OnOkButtonClick();
        m_run.Step(2);

        // OK alone has raised nothing; the change waits for the answer to the dialog.
        Assert.Empty(modes);
        m_run.Host.ClickButton("YesButton");
        m_run.Step(2);
        // The hard toggle stands for mode 2. The single entry and the single reload show that one
        // yes acts once.
        Assert.Equal([(byte)2], modes);
        Assert.Equal(1, reloads);
    }

    [Fact]
    public void The_rival_window_writes_its_sliders_into_the_level_and_goes_on_after_ok()
    {
        var level = new LevelModel { BotSpeedCoef = 1.2f, BotWaitCoef = 0.8f };
        var finished = 0;
        m_run.UI.ShowBotDifficulty(level, () => finished++);
        m_run.Step();
        var window = m_run.World.FindObjectOfType<BotDifficulty>()!;

        Assert.Equal(1.2f, window.m_speedSlider!.Value);
        // The slider writes into the level as it moves, before OK is pressed: the wait goes from
        // 0.8 to 1.5 at once.
        window.m_troubleSlider!.Value = 1.5f;
        Assert.Equal(1.5f, level.BotWaitCoef);

        // OK calls the callback within the click, so no step is needed before the count is read.
        window.OnOkButtonClick();
        Assert.Equal(1, finished);
    }
}
