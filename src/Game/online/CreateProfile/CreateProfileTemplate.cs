namespace Lanternmoor.Game;

/// <summary>The create-profile window's template: the panel with its cancel button on the corner, a line asking for the name, the name field, the line that tells when the name is at its longest, and the OK button.</summary>
public static class CreateProfileTemplate
{
    public const string TitleTerm = "Options/create_profile_title";
    public const string TextTerm = "Options/create_profile_text";
    public const string PlaceholderTerm = "Options/create_profile_placeholder";
    public const string OkTerm = "common/btn_ok";
    public const string LimitTerm = "name_entry/limit_reached";

    /// <summary>The longest name the field takes.</summary>
    public const int NameLimit = 16;

    public static GameObject Build()
    {
        var view = new CreateProfile();
        var vm = new OptionsCreateProfileViewModel();
        var root = WindowChrome.Root(nameof(CreateProfile)).Add(view);
        var panel = root.Panel(root.Term(TitleTerm), new Vector2(1100, 640), out var content, out var buttons, out _);
        panel.CloseButton(out var cancel);
        vm.m_buttonCancel = cancel;
        content.Child("Prompt", p => p.Anchor(AnchorPreset.StretchTop).Size(0, 110).Position(0, 0).Message("Text", p.Term(TextTerm), out _));
        content.Child("Field", f => f.Anchor(AnchorPreset.Bottom).Size(760, 110).Position(0, 40)
            .TextField("InputField", content.Term(PlaceholderTerm), size: new Vector2(760, 110), characterLimit: NameLimit));
        vm.m_inputField = content.GameObject.Transform.Find("Field/InputField")!.GameObject.GetComponent<InputField>();
        content.Child("LimitNote", n => n.Anchor(AnchorPreset.Bottom).Size(900, 44).Position(0, -22)
            .Text(n.Term(LimitTerm, NameLimit), 30f, UISkin.Text).Hold<Label>(l => vm.m_limitNote = l).Active(false));
        buttons.SkinButton("OkButton", buttons.Term(OkTerm), "green", out var ok, out _, 420f);
        vm.m_buttonOk = ok;
        view.m_viewModel = vm;
        return root;
    }
}
