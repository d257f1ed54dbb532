/*
 * Plays the create-profile and choose-avatar windows and checks the name field's filter, the
 * renaming, and which windows are open afterwards. Most tests open the window through the bus.
 * Where a test needs to control the tutorial or record what is sent to the cups, MediatorFor puts
 * a second mediator over the same controls, and the test calls its OK method directly. Results are
 * read from the current profile, the window pool and the lists that the test filled.
 */
using Lanternmoor.Game.Tests.UI;

namespace Lanternmoor.Game.Tests.Online.Settings;

/// <summary>The create-profile and choose-avatar windows as a player meets them, in and out of the name-entry tutorial.</summary>
public sealed class ProfileWindowTests : WindowRunTests
{
    private ProfilesContainer Profiles => m_run.App.Container.Resolve<ProfilesContainer>();

    /// <summary>
    /// Letters of any of these alphabets, digits, hyphen, underscore and space are kept, even a
    /// space at the end. Punctuation such as ! and $ and emoji are dropped wherever they stand, so
    /// "ab$cd" becomes "abcd".
    /// </summary>
    [Theory]
    [InlineData("Anna-1_ß", false, "Anna-1_ß")]
    [InlineData("Anna!", false, "Anna")]
    [InlineData("Anna ", false, "Anna ")]
    [InlineData("ab$cd", true, "abcd")]
    [InlineData("Ёлка", true, "Ёлка")]
    [InlineData("Їжак-Ґава", true, "Їжак-Ґава")]
    [InlineData("ok😀", false, "ok")]
    [InlineData("a😀b", true, "ab")]
    [InlineData("😀", true, "")]
    public void The_name_field_keeps_only_what_a_name_may_hold(string input, bool pasted, string kept)
    {
        var field = OpenCreateProfile().ViewModel.InputField!;
        if (pasted)
        {
            field.Text = input;
        }
        else
        {
            // Goes by rune so that an emoji, two chars in UTF-16, arrives whole. Each step appends
            // to what the filter has left so far, as typing does, while a paste sets the text in
            // one go.
            foreach (var rune in input.EnumerateRunes())
            {
                field.Text += rune.ToString();
            }
        }

        Assert.Equal(kept, field.Text);
        // OpenCreateProfile finds the window already open and returns it. An input that is
        // filtered down to nothing, such as a lone emoji, must leave OK disabled.
        Assert.Equal(kept.Length > 0, OpenCreateProfile().ViewModel.ButtonOk!.Interactable);
    }

    [Fact]
    public void OK_renames_the_profile_tells_the_cups_and_brings_the_profile_settings_back()
    {
        var sent = new List<string>();
        var window = OpenCreateProfile();
        var mediator = MediatorFor(window, new FakeTutorialState(), sent);
        window.ViewModel.InputField!.Text = "Mira";

        mediator.OnButtonOkClick();
        // OK closes this window and brings another back, so the run is stepped twice before the
        // pool is read.
        m_run.Step(2);

        Assert.Equal("Mira", Profiles.CurrentProfile.Name);
        Assert.Equal(["Mira"], sent);
        Assert.Empty(m_run.UI.m_poolWindowNew.OfType<CreateProfile>());
        Assert.Single(m_run.UI.m_poolWindowNew.OfType<OptionsProfile>());
    }

    [Fact]
    public void A_typed_name_keeps_its_space_says_when_it_is_at_its_longest_and_Enter_submits_it()
    {
        var window = OpenCreateProfile();
        var field = window.ViewModel.InputField!;
        // The field needs focus first, or the typed text would not reach it.
        field.ActivateInputField();
        m_run.Host.TypeText("Ann Lee");
        m_run.Step();
        Assert.Equal("Ann Lee", field.Text);
        Assert.False(window.ViewModel.LimitNote!.GameObject.ActiveSelf);

        // Seven characters are in the field and sixteen more are typed, 23 in all. The field stops
        // at sixteen, so "Ann Lee of the L" remains and the last seven are lost.
        m_run.Host.TypeText(" of the Lanterns");
        m_run.Step();
        Assert.Equal(CreateProfileTemplate.NameLimit, field.Text.Length);
        Assert.True(window.ViewModel.LimitNote!.GameObject.ActiveInHierarchy);
        Assert.True(m_run.Host.IsTextVisible(m_run.World.Term(CreateProfileTemplate.LimitTerm, CreateProfileTemplate.NameLimit)));

        // Enter has to do what OK does: rename the profile and close the window.
        m_run.Host.PressKey(Key.Enter);
        m_run.Step(2);

        Assert.Equal("Ann Lee of the L", Profiles.CurrentProfile.Name);
        Assert.Empty(m_run.UI.m_poolWindowNew.OfType<CreateProfile>());
    }

    [Fact]
    public void Cancel_renames_nothing_and_brings_the_profile_settings_back()
    {
        var before = Profiles.CurrentProfile.Name;
        // Typing alone must not touch the profile, so closing the window leaves the old name.
        OpenCreateProfile().ViewModel.InputField!.Text = "Mira";

        m_run.Host.ClickButton("CloseButton");
        m_run.Step(2);

        Assert.Equal(before, Profiles.CurrentProfile.Name);
        Assert.Empty(m_run.UI.m_poolWindowNew.OfType<CreateProfile>());
        Assert.Single(m_run.UI.m_poolWindowNew.OfType<OptionsProfile>());
    }

    [Fact]
    public void The_access_code_renames_nothing_reaches_no_backend_and_opens_the_build_information()
    {
        var sent = new List<string>();
        var before = Profiles.CurrentProfile.Name;
        var window = OpenCreateProfile();
        var mediator = MediatorFor(window, new FakeTutorialState(), sent);
        // The code passes through the same field as a name, so OK has to recognise it before
        // renaming or sending anything.
        window.ViewModel.InputField!.Text = BuildInfoAccess.Code;

        mediator.OnButtonOkClick();
        m_run.Step(2);

        Assert.Equal(before, Profiles.CurrentProfile.Name);
        Assert.Empty(sent);
        Assert.Single(m_run.UI.m_poolWindowNew.OfType<BuildInfoWindow>());
        Assert.Single(m_run.UI.m_poolWindowNew.OfType<OptionsProfile>());
    }

    [Fact]
    public void In_the_tutorial_the_access_code_only_clears_the_field_and_a_name_advances_the_tutorial()
    {
        var sent = new List<string>();
        var triggers = new List<(TutorialTriggerType, string)>();
        // Keeps only the type and the tutorial's name, which the final check compares as a pair.
        m_run.Bus.OnTutorialTriggeredEvent += (type, name, _) => triggers.Add((type, name));
        var window = OpenCreateProfile();
        var mediator = MediatorFor(window, new FakeTutorialState { IsActive = true, CurrentTutorialName = "EnterName_Tutorial", CurrentTutorialStepIndex = 1 }, sent);
        var field = window.ViewModel.InputField!;

        // Showing through this mediator applies its tutorial state to the window: Cancel
        // disappears, so the step cannot be left without a name.
        mediator.ExecutShow();
        Assert.False(window.ViewModel.ButtonCancel!.GameObject.ActiveSelf);
        field.Text = BuildInfoAccess.Code;
        mediator.OnButtonOkClick();
        m_run.Step();
        // During the tutorial the code opens nothing and advances nothing. Clearing the field also
        // disables OK, so the player has to enter a name.
        Assert.Equal(string.Empty, field.Text);
        Assert.False(window.ViewModel.ButtonOk!.Interactable);
        Assert.Empty(triggers);
        Assert.Empty(m_run.UI.m_poolWindowNew.OfType<BuildInfoWindow>());

        field.Text = "Mira";
        mediator.OnButtonOkClick();
        m_run.Step(2);
        Assert.Equal("Mira", Profiles.CurrentProfile.Name);
        // Unlike OK outside the tutorial, this sends nothing to the cups and does not bring the
        // profile settings back; the NextStep trigger carries the flow on.
        Assert.Empty(sent);
        Assert.Equal([(TutorialTriggerType.NextStep, "EnterName_Tutorial")], triggers);
        Assert.Empty(m_run.UI.m_poolWindowNew.OfType<OptionsProfile>());
    }

    [Fact]
    public void Choosing_an_avatar_stores_it_at_once_and_OK_keeps_the_shown_name()
    {
        m_run.Bus.OnShowChooseAvatarWindow();
        m_run.Step(2);
        var window = m_run.UI.m_poolWindowNew.OfType<ChooseAvatarWindow>().Single();
        var mediator = (ChooseAvatarWindowMediator)window.Mediator!;
        var ok = window.ViewModel.ConfirmButton!;
        // No avatar has been tapped yet, so OK is disabled and drawn in greyscale; the first tap
        // lifts both.
        Assert.False(ok.Interactable);
        Assert.Equal(Material.Greyscale, ok.GetComponent<Image>()!.Material);
        Assert.NotEmpty(mediator.CachedAvatars);

        var first = mediator.CachedAvatars[0];
        var last = mediator.CachedAvatars[^1];
        // Two taps in a row show that the mark moves instead of adding up, and that the last tap
        // wins. The index is checked before OK is clicked, because here a tap stores at once.
        first.AvatarButton!.OnClick.Invoke();
        last.AvatarButton!.OnClick.Invoke();

        Assert.Equal(last.AvatarID, Profiles.CurrentProfile.AvatarIndex);
        Assert.Equal([last], mediator.CachedAvatars.Where(a => a.IsMarked));
        Assert.True(ok.Interactable);
        Assert.Null(ok.GetComponent<Image>()!.Material);

        var shown = window.ViewModel.InputField!.Text;
        m_run.Host.ClickButton("OkButton");
        m_run.Step(2);
        Assert.Equal(shown, Profiles.CurrentProfile.Name);
        Assert.Empty(m_run.UI.m_poolWindowNew.OfType<ChooseAvatarWindow>());
    }

    private CreateProfile OpenCreateProfile()
    {
        // Lets a test call this repeatedly and keep working on one window. SingleOrDefault throws
        // if two are ever open.
        if (m_run.UI.m_poolWindowNew.OfType<CreateProfile>().SingleOrDefault() is { } open)
        {
            return open;
        }

        m_run.Bus.ShowEnterNameWindow();
        m_run.Step(2);
        return m_run.UI.m_poolWindowNew.OfType<CreateProfile>().Single();
    }

    /// <summary>A mediator over the open window's controls, with a tutorial and a cups sender of the test's own.</summary>
    private OptionsCreateProfileMediator MediatorFor(CreateProfile window, ITutorialState tutorial, List<string> sent)
    {
        var c = m_run.App.Container;
        // The sender is just the list's Add, so a test reads from the list which names were sent.
        // SetModel must follow, since it ties the mediator to the open window's controls.
        var mediator = new OptionsCreateProfileMediator(m_run.Bus, Profiles, tutorial, sent.Add, c.Resolve<BuildInfoData>());
        mediator.SetModel(window.ViewModel);
        return mediator;
    }
}
