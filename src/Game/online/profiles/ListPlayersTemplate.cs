namespace Lanternmoor.Game;

/// <summary>The player list's template: the panel, the column of five player rows in one toggle group, and New, Delete and OK; the corner button and the back key press OK.</summary>
public static class ListPlayersTemplate
{
    public const string TitleTerm = "Options/players_title";
    public const string NewTerm = "Options/btn_new_profile";
    public const string DeleteTerm = "Options/btn_delete_profile";

    public static GameObject Build()
    {
        var view = new ListPlayers();
        var root = WindowChrome.Root(nameof(ListPlayers)).Add(view);
        var panel = root.Panel(root.Term(TitleTerm), new Vector2(1100, 1000), out var content, out var buttons, out _);
        panel.CloseButton(out var close);
        content.Child("Players", p => p.Stretch().Column(14f, null, TextAnchor.UpperCenter).Add(new ToggleGroup()).Hold<ToggleGroup>(g => view.m_tougleGroup = g));
        buttons.SkinButton("NewProfileButton", buttons.Term(NewTerm), "blue", out var add, out _, 280f)
            .SkinButton("DeleteProfileButton", buttons.Term(DeleteTerm), "red", out var delete, out _, 280f)
            .SkinButton("OkButton", buttons.Term(CreateProfileTemplate.OkTerm), "green", out var ok, out _, 280f);
        add.OnClick.AddListener(view.OnNewProfileClick);
        delete.OnClick.AddListener(view.OnDeleteButtonClick);
        ok.OnClick.AddListener(view.OnOkButtonClick);
        close.OnClick.AddListener(view.OnOkButtonClick);
        view.m_buttonNewProfile = add;
        view.m_buttonOk = ok;
        view.m_buttonDeleteProfile = delete;
        root.Active(false);
        return root;
    }
}
