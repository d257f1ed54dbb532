namespace Lanternmoor.Game;

/// <summary>The no-ad-placement popup's template: the header, the message, and the try-again (green) and close (red) buttons; the back key closes.</summary>
public static class NoAdPlacementTemplate
{
    public static GameObject Build()
    {
        var view = new NoAdPlacementPopup();
        var root = WindowChrome.Root(nameof(NoAdPlacementPopup)).Add(view);
        root.Panel(root.Term(AdsTerms.NoAdsHeader), new Vector2(1120, 640), out var content, out var buttons, out _);
        content.Message("Message", content.Term(AdsTerms.NoAdsMessage), out _);
        buttons.SkinButton("RefreshButton", buttons.Term(AdsTerms.Refresh), "green", out var refresh, out _)
            .SkinButton("CloseButton", buttons.Term(AdsTerms.Close), "red", out var close, out _);
        close.GameObject.AddComponent(new BackKeyButton());
        view.m_viewModel.m_refreshButton = refresh;
        view.m_viewModel.m_closeButton = close;
        return root;
    }
}
