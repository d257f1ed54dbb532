/*
 * Builds the object tree of the no-connection window in code and hands its view a fresh view model
 * holding the retry and close buttons. NoWiFiWindow.Initialize reads those two references to bind
 * the clicks, so Build has to finish first.
 */
namespace Lanternmoor.Game;

/// <summary>The no-connection window's template: header, a broken-signal picture, the message, and the retry button; the corner close button answers the back key.</summary>
public static class NoWiFiWindowTemplate
{
    public const string HeaderTerm = "common/no_wifi_header";
    public const string TextTerm = "common/no_wifi_text";
    public const string RetryTerm = "common/btn_retry";

    public static GameObject Build()
    {
        var view = new NoWiFiWindow();
        var root = WindowChrome.Root(nameof(NoWiFiWindow)).Add(view);
        var panel = root.Panel(root.Term(HeaderTerm), new Vector2(1080, 760), out var content, out var buttons, out _);
        panel.CloseButton(out var close);
        content.Child("Signal", s => s.Anchor(AnchorPreset.Top).Size(200, 200).Position(0, -10).Image(NoSignalPicture.Sprite, Color.White, raycastTarget: false));
        content.Child("Text", t => t.Stretch(0, 0, 0, 220).Do(area => area.Message("Message", area.Term(TextTerm), out _)));
        buttons.SkinButton("RetryButton", buttons.Term(RetryTerm), "green", out var retry, out _, 420f);
        // Assigned last, once both out variables are set. A button left out here would stay null
        // in the view model, and NoWiFiWindow would have nothing to bind.
        view.m_viewModel = new NoWiFiViewModel { m_retryButton = retry, m_closeButton = close };
        return root;
    }
}
