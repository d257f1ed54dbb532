/*
 * Builds a window whose header, message and button label are all set here from fixed terms, so
 * only the two buttons go into the view model that the new view already holds.
 */
namespace Lanternmoor.Game;

/// <summary>The attention window's template.</summary>
public static class FacebookAttentionTemplate
{
    public const string HeaderTerm = "common/facebook_attention_header";
    public const string TextTerm = "common/facebook_attention_text";
    public const string TryAgainTerm = "common/btn_retry";

    /// <summary>The panel with its header, the message and the try-again button.</summary>
    public static GameObject Build()
    {
        var view = new FacebookAttentionWindow();
        var root = WindowChrome.Root(nameof(FacebookAttentionWindow)).Add(view);
        var panel = root.Panel(root.Term(HeaderTerm), new Vector2(1000, 640), out var content, out var buttons, out _);
        panel.CloseButton(out var close);
        // Written straight into the view's own view model, which must therefore exist as soon as
        // the view is constructed; the same holds for the retry button below.
        view.m_viewModel.CloseButton = close;
        content.Child("Body", b => b.Stretch(0, 0, 0, 0).Message("Text", b.Term(TextTerm), out _));
        buttons.SkinButton("TryAgainButton", buttons.Term(TryAgainTerm), "green", out var retry, out _, 420f);
        view.m_viewModel.TryAgainButton = retry;
        return root;
    }
}
