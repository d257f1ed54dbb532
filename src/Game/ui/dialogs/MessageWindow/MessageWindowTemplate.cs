/*
 * Both public builders share one private Build and differ only in the terms they pass. The texts
 * set here are defaults: on show the mediator overwrites header and message only when the data
 * model holds a non-empty one.
 */
namespace Lanternmoor.Game;

/// <summary>The message dialog's two templates: the generic message, and the star-building-ends notice with its own texts.</summary>
public static class MessageWindowTemplate
{
    public const string HeaderTerm = "common/message_header";
    public const string StarbuildingEndsHeaderTerm = "common/starbuilding_ends_header";
    public const string StarbuildingEndsTextTerm = "common/starbuilding_ends_text";

    public static GameObject Build() => Build(HeaderTerm, null);

    /// <summary>
    /// These two texts stay visible only while the data model's Header and Message are null or
    /// empty.
    /// </summary>
    public static GameObject BuildStarbuildingEnds() => Build(StarbuildingEndsHeaderTerm, StarbuildingEndsTextTerm);

    private static GameObject Build(string headerTerm, string? messageTerm)
    {
        var view = new MessageWindow();
        var root = WindowChrome.Root(nameof(MessageWindow)).Add(view);
        root.Panel(root.Term(headerTerm), new Vector2(1080, 680), out var content, out var buttons, out var title);
        // Without a term the body starts blank and depends on the data model's Message.
        content.Message("Message", messageTerm is null ? string.Empty : content.Term(messageTerm), out var text);
        // The label is kept because ExecutShow rewrites it on each show, falling back to this same
        // term.
        buttons.SkinButton("OkButton", buttons.Term(MessageWindowMediator.OkTerm), "green", out var ok, out var label, 420f);
        ok.GameObject.AddComponent(new BackKeyButton());
        view.m_viewModel = new MessageWindowViewModel { m_okButton = ok, m_header = title, m_message = text, m_button = label };
        return root;
    }
}
