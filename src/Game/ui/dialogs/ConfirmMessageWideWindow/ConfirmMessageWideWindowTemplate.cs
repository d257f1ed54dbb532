/*
 * Builds the dialog's controls in code and hands them to the view through a new view model. The
 * view binds its clicks from that model in Initialize, so the model has to be filled before then.
 */
namespace Lanternmoor.Game;

/// <summary>The wide confirm dialog's template: a broad panel with header, message, confirm (green) and cancel (orange); the back key cancels.</summary>
public static class ConfirmMessageWideWindowTemplate
{
    public const string ConfirmTerm = "common/btn_confirm";
    public const string CancelTerm = "common/btn_cancel";

    public static GameObject Build()
    {
        var view = new ConfirmMessageWideWindow();
        var root = WindowChrome.Root(nameof(ConfirmMessageWideWindow)).Add(view);
        // Title and message start empty because the mediator's ExecutShow writes both on every
        // show, turning a null text into an empty one.
        root.Panel(string.Empty, new Vector2(1500, 720), out var content, out var buttons, out var title);
        content.Message("Message", string.Empty, out var text);
        buttons.SkinButton("ConfirmButton", buttons.Term(ConfirmTerm), "green", out var confirm, out _)
            .SkinButton("CancelButton", buttons.Term(CancelTerm), "orange", out var cancel, out _);
        cancel.GameObject.AddComponent(new BackKeyButton());
        // A control left out here stays null, and the mediator then skips its text without an
        // error.
        view.m_viewModel = new ConfirmMessageWideWindowViewModel
        {
            m_headerText = title,
            m_messageText = text,
            m_confirmButton = confirm,
            m_cancelButton = cancel,
        };
        return root;
    }
}
