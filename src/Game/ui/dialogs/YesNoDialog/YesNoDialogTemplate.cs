namespace Lanternmoor.Game;

/// <summary>The question dialog's template: header ribbon, message, and the yes (green) and no (red) buttons, the other way round for a question whose yes leaves; the back key answers no.</summary>
public static class YesNoDialogTemplate
{
    public static GameObject Build()
    {
        var view = new YesNoDialog();
        var root = WindowChrome.Root(nameof(YesNoDialog)).Add(view);
        var panel = root.Panel(string.Empty, new Vector2(1120, 700), out var content, out var buttons, out var title);
        content.Message("Message", string.Empty, out var text);
        buttons.SkinButton("YesButton", buttons.Term(YesNoDialogMediator.YesTerm), "green", out var yes, out var yesText)
            .SkinButton("NoButton", buttons.Term(YesNoDialogMediator.NoTerm), "red", out var no, out var noText);
        no.GameObject.AddComponent(new BackKeyButton());
        view.m_viewModel = new YesNoDialogViewModel
        {
            m_yesButton = yes,
            m_noButton = no,
            m_header = title,
            m_headerPlate = panel.GameObject.Transform.Find("Header")!.GameObject,
            m_message = text,
            m_yesText = yesText,
            m_noText = noText,
        };
        return root;
    }
}
