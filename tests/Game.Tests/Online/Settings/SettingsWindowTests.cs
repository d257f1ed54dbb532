/*
 * Walks through the options, language and profile settings windows and checks what each shows,
 * stores and raises on the bus. The Open helpers raise the bus call that a menu button would, step
 * the run and take the window from the pool; OpenLanguage goes through the options window. Tests
 * count or list events through handlers of their own, and where a handler is attached decides what
 * it hears. Stored results are read from the current profile, the localization service or the game
 * state.
 */
using Lanternmoor.Game.Tests.UI;

namespace Lanternmoor.Game.Tests.Online.Settings;

/// <summary>The options, language and profile settings windows as a player meets them from the main menu's settings.</summary>
public sealed class SettingsWindowTests : WindowRunTests
{
    private ProfilesContainer Profiles => m_run.App.Container.Resolve<ProfilesContainer>();

    private LocalizationService Localization => LocalizationService.For(m_run.World);

    [Fact]
    public void Opening_the_options_plays_two_clicks_and_shows_the_switch_of_each_volume()
    {
        // Both volumes are set before opening because the window picks its switches from them: 0
        // shows the disabled button, and anything above it, such as 0.4, the enabled one.
        m_run.Bus.OnSetMusicVolume(0f);
        m_run.Bus.OnSetSoundVolume(0.4f);
        var clicks = 0;
        // Attached before the window opens, so that the two clicks of the opening are counted.
        // Other sounds add nothing.
        m_run.App.App.m_audioController!.SoundPlayed += path => clicks += path.EndsWith(GlobalConst.BUTTON_CLICK, StringComparison.Ordinal) ? 1 : 0;

        var vm = OpenOptions().ViewModel;

        Assert.Equal(2, clicks);
        Assert.False(vm.MusicEnabledButton!.GameObject.ActiveSelf);
        Assert.True(vm.MusicDisabledButton!.GameObject.ActiveSelf);
        Assert.True(vm.SoundEnabledButton!.GameObject.ActiveSelf);
        Assert.False(vm.SoundDisabledButton!.GameObject.ActiveSelf);
        Assert.False(vm.FbCanvasGroup!.GameObject.ActiveSelf);
        Assert.StartsWith("Build version: " + m_run.World.App.Version + " (", vm.VersionText!.Text, StringComparison.Ordinal);

        // A switch goes to the ends of the range: music from 0 to 1, sound from 0.4 to 0. Each
        // press plays one click, which takes the count from 2 to 4.
        vm.MusicDisabledButton.OnClick.Invoke();
        Assert.Equal(1f, Profiles.CurrentProfile.MusicVolume);
        Assert.True(vm.MusicEnabledButton.GameObject.ActiveSelf);
        vm.SoundEnabledButton.OnClick.Invoke();
        Assert.Equal(0f, Profiles.CurrentProfile.SoundVolume);
        Assert.True(vm.SoundDisabledButton.GameObject.ActiveSelf);
        Assert.Equal(4, clicks);
    }

    [Fact]
    public void The_profile_button_waits_for_the_name_entry_tutorial()
    {
        var vm = OpenOptions().ViewModel;
        Assert.False(vm.Button!.Interactable);
        Assert.All(vm.ProfileButton!.m_group, image => Assert.Equal(Material.Greyscale, image!.Material));
        Assert.True(vm.ChangeLanguageButton!.Interactable);

        // Marks the name-entry tutorial as done, then raises the settings call again so that the
        // window reads the state anew. The same view model is checked afterwards, so the open
        // window itself must have changed.
        m_run.App.Container.Resolve<DataBaseHolder>().m_gameState.SetState(GlobalConst.TUTORIAL_KEY_ENTERNAME, 1);
        m_run.Bus.OnSettingButtonClick();
        m_run.Step();
        Assert.True(vm.Button.Interactable);
        Assert.All(vm.ProfileButton.m_group, image => Assert.Null(image!.Material));
    }

    [Fact]
    public void Rate_us_closes_without_a_save_and_the_privacy_page_leaves_the_window_open()
    {
        var saves = 0;
        m_run.Bus.OnSaveProfileEvent += () => saves++;
        var options = OpenOptions();

        m_run.Host.ClickButton("PrivacyPolicyButton");
        m_run.Step();
        // The last opened address is the one this click caused.
        Assert.Equal(GlobalConst.PRIVACY_POLICY_URL, m_run.World.App.OpenedUrls[^1]);
        Assert.Single(m_run.UI.m_poolWindowNew.OfType<Options>());

        m_run.Host.ClickButton("RateUsButton");
        m_run.Step(2);
        Assert.Equal(GlobalConst.GOOGLESTORE_APP_URL, m_run.World.App.OpenedUrls[^1]);
        Assert.Empty(m_run.UI.m_poolWindowNew.OfType<Options>());
        Assert.Equal(1, m_run.App.Container.Resolve<DataBaseHolder>().m_gameState.GetStateIntValue(GlobalConst.RATEUS_SETTED, 0));
        // Closing by way of the rating must not save, unlike the close button, which saves once.
        Assert.Equal(0, saves);
        // The window may be destroyed already or only marked for it after two steps, so any of
        // these signs will do.
        Assert.True(options.IsDestroyed || options.GameObject.IsPendingDestroy || options.GameObject.IsDestroyed);
    }

    [Fact]
    public void Closing_the_options_saves_the_profile()
    {
        var saves = 0;
        m_run.Bus.OnSaveProfileEvent += () => saves++;
        OpenOptions();

        m_run.Host.ClickButton("CloseButton");
        m_run.Step(2);

        Assert.Equal(1, saves);
        Assert.Empty(m_run.UI.m_poolWindowNew);
    }

    [Fact]
    public void A_language_tapped_shows_at_once_and_cancel_brings_the_first_back_without_a_changed_event()
    {
        // Set before the handler is attached, so the test's own change of language cannot be
        // counted.
        Localization.CurrentLanguage = "English";
        var changed = 0;
        m_run.Bus.OnLocalizationChangeEvent += () => changed++;
        var window = OpenLanguage();
        // Ticks are positions in the window's list, counted from zero: English is 4 and Russian 5.
        // Comparing whole arrays also proves that no second tick is on.
        Assert.Equal([4], TicksShown(window));

        m_run.Host.ClickButton("Русский");
        m_run.Step();
        Assert.Equal("Russian", Localization.CurrentLanguage);
        Assert.Equal([5], TicksShown(window));
        // The language window itself must already be redrawn in the tapped language, before
        // anything is applied.
        Assert.True(m_run.Host.IsTextVisible("Применить"));

        m_run.Host.ClickButton("CancelButton");
        m_run.Step(2);
        Assert.Equal("English", Localization.CurrentLanguage);
        // The tap was only a preview, so going back to English must not be announced as a change.
        Assert.Equal(0, changed);
        Assert.Empty(m_run.UI.m_poolWindowNew.OfType<OptionsLanguage>());
        Assert.Single(m_run.UI.m_poolWindowNew.OfType<Options>());
        Assert.True(m_run.Host.IsTextVisible(m_run.World.Term(OptionsTemplate.MusicTerm)));
    }

    [Fact]
    public void Apply_keeps_the_language_and_raises_save_settings_changed_and_close_in_that_order()
    {
        Localization.CurrentLanguage = "English";
        var order = new List<string>();
        // Opened before the handlers are attached, because opening goes through the settings call
        // and would put an extra "settings" at the head of the list.
        var window = OpenLanguage();
        m_run.Bus.OnSaveProfileEvent += () => order.Add("save");
        m_run.Bus.OnSettingButtonClickEvent += () => order.Add("settings");
        m_run.Bus.OnLocalizationChangeEvent += () => order.Add("changed");
        // A close of any other window is recorded as "other", which would make the comparison
        // below fail.
        m_run.Bus.OnWindowCloseNewEvent += (w, _, _) => order.Add(w == window ? "close" : "other");

        m_run.Host.ClickButton("Deutsch");
        m_run.Host.ClickButton("ApplyButton");
        m_run.Step(2);

        Assert.Equal("German", Localization.CurrentLanguage);
        Assert.Equal(["save", "settings", "changed", "close"], order);
        // The options window behind must be redrawn in German too.
        Assert.True(m_run.Host.IsTextVisible("Musik"));
    }

    [Fact]
    public void The_chosen_language_names_the_chapters_and_the_settings()
    {
        Localization.CurrentLanguage = "German";
        Assert.Equal("Laternenhafen", m_run.World.Term("Map/chapter_1"));
        Assert.Equal("Einstellungen", m_run.World.Term(OptionsTemplate.TitleTerm));
    }

    [Fact]
    public void The_profile_settings_mark_follows_taps_and_only_confirm_stores_the_avatar()
    {
        var window = OpenProfileSettings();
        var mediator = (OptionsProfileMediator)window.Mediator!;
        var avatars = mediator.CachedAvatars;
        Assert.True(avatars.Count >= 2);
        var before = Profiles.CurrentProfile.AvatarIndex;

        // Here a tap only moves the mark and the profile keeps its old index until Confirm,
        // whereas the choose-avatar window stores on the tap.
        avatars[1].AvatarButton!.OnClick.Invoke();
        Assert.Equal([avatars[1]], avatars.Where(a => a.IsMarked));
        Assert.Equal(before, Profiles.CurrentProfile.AvatarIndex);

        m_run.Host.ClickButton("ConfirmButton");
        m_run.Step(2);
        Assert.Equal(avatars[1].AvatarID, Profiles.CurrentProfile.AvatarIndex);
        Assert.Empty(m_run.UI.m_poolWindowNew.OfType<OptionsProfile>());
        Assert.Single(m_run.UI.m_poolWindowNew.OfType<Options>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Confirm_without_a_tap_stores_the_marked_avatar_or_none_marked_stores_zero(bool unlocked)
    {
        var avatars = m_run.App.Container.Resolve<DataBaseHolder>().m_avatarsContainer.GetCurrentActiveAvatars();
        // An unlocked avatar's own id gets its mark when the window opens. 99999 matches none of
        // the avatars shown, so nothing is marked and Confirm falls back to index 0.
        Profiles.SetAvatarIndex(unlocked ? avatars[^1].AvatarID : 99999);
        var mediator = (OptionsProfileMediator)OpenProfileSettings().Mediator!;

        Assert.Equal(unlocked ? 1 : 0, mediator.CachedAvatars.Count(a => a.IsMarked));
        // Called without a tap, so what is stored can come only from the mark set at opening.
        mediator.OnConfirmButtonClick();

        Assert.Equal(unlocked ? avatars[^1].AvatarID : 0, Profiles.CurrentProfile.AvatarIndex);
    }

    /// <summary>
    /// Only with the name-entry tutorial running does a trigger come between the save and the
    /// return of the settings; with an empty name that step is left out.
    /// </summary>
    [Theory]
    [InlineData("EnterName_Tutorial", "save trigger settings")]
    [InlineData("", "save settings")]
    public void Confirm_in_the_name_entry_tutorial_advances_it_before_the_settings_come_back(string tutorial, string expected)
    {
        var order = new List<string>();
        var window = OpenProfileSettings();
        var c = m_run.App.Container;
        // A second mediator over the open window's controls, so that the test can supply its own
        // tutorial state.
        var mediator = new OptionsProfileMediator(m_run.Bus, Profiles, c.Resolve<DataBaseHolder>().m_avatarsContainer, new NamedTutorial(tutorial));
        mediator.SetModel(window.ViewModel);
        m_run.Bus.OnSaveProfileEvent += () => order.Add("save");
        // A wrong type or a wrong tutorial name is recorded as "other" and so breaks the expected
        // order.
        m_run.Bus.OnTutorialTriggeredEvent += (type, name, _) => order.Add(type == TutorialTriggerType.NextStep && name == "EnterName_Tutorial" ? "trigger" : "other");
        m_run.Bus.OnSettingButtonClickEvent += () => order.Add("settings");

        mediator.OnConfirmButtonClick();

        // Read without stepping the run, so the events must be raised within the call itself.
        Assert.Equal(expected, string.Join(" ", order));
    }

    [Fact]
    public void Renaming_hides_the_profile_settings_and_a_new_name_shows_when_it_comes_back()
    {
        var window = OpenProfileSettings();
        m_run.Host.ClickButton("NameButton");
        m_run.Step(2);
        // The window is hidden and not closed, which is why the same object can be checked again
        // after the rename.
        Assert.False(window.GameObject.ActiveSelf);
        var create = m_run.UI.m_poolWindowNew.OfType<CreateProfile>().Single();

        create.ViewModel.InputField!.Text = "Mira";
        m_run.Host.ClickButton("OkButton");
        m_run.Step(2);

        Assert.True(window.GameObject.ActiveSelf);
        // The name field has to be refreshed on return, since it was filled before the rename.
        Assert.Equal("Mira", window.ViewModel.InputField!.Text);
    }

    private Options OpenOptions()
    {
        m_run.Bus.OnSettingButtonClick();
        m_run.Step();
        // Single makes a missing window or a second copy fail here, at the opening.
        return m_run.UI.m_poolWindowNew.OfType<Options>().Single();
    }

    private OptionsLanguage OpenLanguage()
    {
        OpenOptions();
        // The language button sits in the options window, so that window has to be open first and
        // stays in the pool behind.
        m_run.Host.ClickButton("LanguageButton");
        m_run.Step();
        return m_run.UI.m_poolWindowNew.OfType<OptionsLanguage>().Single();
    }

    private OptionsProfile OpenProfileSettings()
    {
        // Raised straight on the bus, so the options window is not opened first and its disabled
        // profile button does not stand in the way.
        m_run.Bus.ShowOptionsProfileWindow();
        m_run.Step();
        return m_run.UI.m_poolWindowNew.OfType<OptionsProfile>().Single();
    }

    /// <summary>
    /// A tutorial state fixed by its name: an empty name means that no tutorial is active. The step
    /// stays at 0, and completing a tutorial changes nothing.
    /// </summary>
    private sealed class NamedTutorial(string name) : ITutorialState
    {
        public bool IsActive => name.Length > 0;

        public string CurrentTutorialName => name;

        public int CurrentTutorialStepIndex => 0;

        public void SetAsComplete(string tutorial)
        {
        }

        public void AutoCompleteDeprecatedTutorial(int stepIndex)
        {
        }

        public bool WillShow(string tutorial) => false;

        public bool WillShowNumberedStep(int step) => false;
    }

    /// <summary>
    /// Gives the positions of the visible ticks in ascending order, or an empty array when none
    /// shows.
    /// </summary>
    private static int[] TicksShown(OptionsLanguage window) =>
        window.ViewModel.TicksList.Select((tick, i) => (tick, i)).Where(t => t.tick.ActiveSelf).Select(t => t.i).ToArray();
}
