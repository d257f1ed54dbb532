/*
 * Assembles the options window from nested builder calls and gathers its controls in one view
 * model, which the view and mediator use later. Build makes the view and its sounds, then the
 * rows, and hands the model over at the end. The helpers Switch and SignInGroup build the repeated
 * parts and return their controls through out parameters. What is visible afterwards is mostly the
 * mediator's work: on each show it picks the volume buttons, sets the Apple group and fills in the
 * version.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The options window's template, top to bottom: the panel with its close button, the music and sound switches
/// (an on and an off button each, one of them shown), the language and profile buttons, rate us and the privacy
/// policy, the sign-in row (Apple where the platform has its sign-in; the Facebook and Google groups, which the window hides) with Quit, and the version line.
/// </summary>
public static class OptionsTemplate
{
    public const string TitleTerm = "Options/settings_title";
    public const string MusicTerm = "Options/music";
    public const string SoundTerm = "Options/sound";
    public const string LanguageTerm = "Options/language";
    public const string ProfileTerm = "Options/profile";
    /// <summary>
    /// OptionsMediator.SetAppVersion fills this text with two values, the app version and the build
    /// number, so a translation needs room for both in that order.
    /// </summary>
    public const string BuildVersionTerm = "Options/build_version";
    public const string RateUsTerm = "Options/rate_us";
    public const string PrivacyTerm = "Options/privacy_policy";
    public const string AppleSignInTerm = "Options/apple_sign_in";
    public const string AppleSignOutTerm = "Options/apple_sign_out";
    public const string FacebookTerm = "Options/facebook";
    public const string ComingSoonHeaderTerm = "Options/coming_soon_header";
    public const string ComingSoonTextTerm = "Options/coming_soon_text";

    public static GameObject Build()
    {
        var view = new Options();
        // The controls are passed as out arguments straight into the model's fields, which C# does
        // not allow with properties.
        var vm = new OptionsViewModel { m_sounds = new SoundPatterns() };
        // The same SoundPatterns object is a component of the window and a member of the model,
        // through which the mediator plays the click.
        var root = WindowChrome.Root(nameof(Options)).Add(view).Add(vm.m_sounds);
        var panel = root.Panel(root.Term(TitleTerm), new Vector2(1240, 1000), out var content, out var buttons, out _);
        panel.CloseButton(out vm.m_closeWindowButton);
        content.Child("Volumes", row => row.Anchor(AnchorPreset.StretchTop).Size(0, 170).Position(0, 0).Row(120f)
            .Do(r => Switch(r, "Music", MusicTerm, OptionsPictures.MusicOn, OptionsPictures.MusicOff, out vm.m_musicEnabledButton, out vm.m_musicDisabledButton))
            .Do(r => Switch(r, "Sound", SoundTerm, OptionsPictures.SoundOn, OptionsPictures.SoundOff, out vm.m_soundEnabledButton, out vm.m_soundDisabledButton)));
        content.Child("Settings", row => row.Anchor(AnchorPreset.StretchTop).Size(0, WindowChrome.ButtonHeight).Position(0, -200).Row(40f)
            .SkinButton("LanguageButton", content.Term(LanguageTerm), "blue", out vm.m_changeLanguageButton, out _, 440f)
            .SkinButton("ProfileButton", content.Term(ProfileTerm), "blue", out vm.m_changeProfileButton, out _, 440f));
        // The nested callbacks must have run by now, since the profile button they create is used
        // here and on the next line.
        vm.m_button = vm.m_changeProfileButton;
        var profileImages = vm.m_changeProfileButton!.GameObject.AddComponent(new PaintInBlackGroup());
        // Called once SkinButton has built the button, so that its images exist to be collected.
        // Images added later would need another call.
        profileImages.CollectImages();
        vm.m_profileButton = profileImages;
        content.Child("Pages", row => row.Anchor(AnchorPreset.StretchTop).Size(0, WindowChrome.ButtonHeight).Position(0, -350).Row(40f)
            .SkinButton("RateUsButton", content.Term(RateUsTerm), "yellow", out vm.m_rateUsButton, out _, 440f)
            .SkinButton("PrivacyPolicyButton", content.Term(PrivacyTerm), "purple", out vm.m_privacyPolicyButton, out _, 440f));
        // Sized for the groups that stay visible: Apple at 560 and Quit at 440 take 1000 of the
        // panel's 1240. One more 560 group would bring 1560, so showing Facebook or Google needs a
        // new layout.
        content.Child("SignIn", row => row.Anchor(AnchorPreset.StretchTop).Size(0, WindowChrome.ButtonHeight).Position(0, -500).Row(40f)
            .Do(r => SignInGroup(r, "Apple", AppleSignInTerm, AppleSignOutTerm, "green", out vm.m_appleCanvasGroup, out vm.m_appleLogInButton, out vm.m_appleLogInText, out vm.m_appleLogOutText))
            .Do(r => SignInGroup(r, "Facebook", FacebookTerm, FacebookTerm, "blue", out vm.m_fbCanvasGroup, out vm.m_fbLogin, out vm.m_fbLogInText, out vm.m_fbLogOutText))
            .Do(r => SignInGroup(r, "Google", FacebookTerm, FacebookTerm, "red", out vm.m_googleCanvasGroup, out vm.m_googleLogInButton, out vm.m_googleLogInText, out vm.m_googleLogOutText))
            .SkinButton("QuitButton", content.Term(QuitQuestion.QuitButtonTerm), "red", out vm.m_quitButton, out _, 440f));
        // The mediator's show hides the Facebook group and sets the Apple one but leaves Google
        // alone, so Google is switched off here.
        vm.m_googleCanvasGroup!.GameObject.SetActive(false);
        // Stays empty until the mediator's first show writes the version.
        buttons.Child("Version", v => v.Size(900, 60).Text(string.Empty, 30f, UISkin.Text).Hold<Label>(l => vm.m_versionText = l));
        // Must happen before Options.Initialize, which reads the buttons from this model to bind
        // the clicks.
        view.m_viewModel = vm;
        return root;
    }

    /// <summary>A switch of two round buttons in one place, the on picture and the off picture, with its name beneath.</summary>
    private static void Switch(UIBuilder row, string name, string term, Sprite on, Sprite off, out Button? onButton, out Button? offButton)
    {
        // C# lambdas cannot capture out parameters, so the callbacks write to locals, which are
        // copied out once the row is built.
        Button? a = null;
        Button? b = null;
        // Both buttons share one anchor and size, so showing both would stack them. The off button
        // starts inactive, and the mediator picks the right one by volume on show.
        row.Child(name, s => s.Size(220, 170)
            .Child(name + "EnabledButton", x => x.Anchor(AnchorPreset.Top).Size(130, 130).Image(on, Color.White).Button().Hold<Button>(v => a = v))
            .Child(name + "DisabledButton", x => x.Anchor(AnchorPreset.Top).Size(130, 130).Image(off, Color.White).Button().Hold<Button>(v => b = v).Active(false))
            .Child("Label", x => x.Anchor(AnchorPreset.StretchBottom).Size(0, 40).Text(x.Term(term), 34f, UISkin.Text, bold: true)));
        onButton = a;
        offButton = b;
    }

    /// <summary>
    /// Puts the button and both captions under one CanvasGroup object, so deactivating that object
    /// hides them all. Locals stand between the callbacks and the out parameters, as in Switch.
    /// </summary>
    private static void SignInGroup(UIBuilder row, string name, string inTerm, string outTerm, string color, out CanvasGroup? group, out Button? button, out Label? inText, out Label? outText)
    {
        CanvasGroup? g = null;
        Button? made = null;
        Label? l = null;
        Label? o = null;
        // The order in the chain matters: SkinButton sets the button that the following step
        // searches for its "Label" child. The sign-out caption lies beside the button in the
        // group, not inside it, and starts hidden.
        row.Child(name + "Group", x => x.Size(560, WindowChrome.ButtonHeight).Group()
            .Hold<CanvasGroup>(v => g = v)
            .SkinButton(name + "LoginButton", row.Term(inTerm), color, out made, out l, 560f)
            .Do(_ => made!.GameObject.Transform.Find("Label")!.GameObject.SetActive(true))
            .Child(name + "LogOutText", t => t.Stretch().Text(t.Term(outTerm), 34f, UISkin.ButtonText).Hold<Label>(v => o = v).Active(false)));
        group = g;
        button = made;
        inText = l;
        outText = o;
    }
}
