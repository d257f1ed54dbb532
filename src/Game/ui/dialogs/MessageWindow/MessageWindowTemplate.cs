using System.Numerics;
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The message dialog's two templates: the generic message, and the star-building-ends notice with its own texts.</summary>
public static class MessageWindowTemplate
{
    public const string HeaderTerm = "common/message_header";
    public const string StarbuildingEndsHeaderTerm = "common/starbuilding_ends_header";
    public const string StarbuildingEndsTextTerm = "common/starbuilding_ends_text";

    public static GameObject Build() => Build(LocalizedTerm.Get(HeaderTerm), string.Empty);

    public static GameObject BuildStarbuildingEnds() => Build(LocalizedTerm.Get(StarbuildingEndsHeaderTerm), LocalizedTerm.Get(StarbuildingEndsTextTerm));

    private static GameObject Build(string header, string message)
    {
        var view = new MessageWindow();
        var root = WindowChrome.Root(nameof(MessageWindow)).Add(view);
        root.Panel(header, new Vector2(1080, 680), out var content, out var buttons, out var title);
        content.Message("Message", message, out var text);
        buttons.SkinButton("OkButton", LocalizedTerm.Get(MessageWindowMediator.OkTerm), "green", out var ok, out var label, 420f);
        ok.GameObject.AddComponent(new BackKeyButton());
        view.m_viewModel = new MessageWindowViewModel { m_okButton = ok, m_header = title, m_message = text, m_button = label };
        return root;
    }
}
