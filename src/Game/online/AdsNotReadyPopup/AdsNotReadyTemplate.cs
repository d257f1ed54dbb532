/*
 * Builds the toast's object tree in code and hands its CanvasGroup to the view model, the handle
 * through which AdsNotReadyMediator fades the toast; without it the mediator only waits out the
 * time.
 */
namespace Lanternmoor.Game;

/// <summary>The ads-not-ready toast's template: a dark rounded plate with its line, faded as one group.</summary>
public static class AdsNotReadyTemplate
{
    public static GameObject Build()
    {
        var view = new AdsNotReadyPopup();
        var root = UIBuilder.Element(nameof(AdsNotReadyPopup)).Anchor(AnchorPreset.Stretch).Add(view);
        // Keep stores the group in a local, so that Do, at the end of the chain, can pass it to
        // the view model.
        root.Child("Toast", t => t.Anchor(AnchorPreset.Center).Size(900, 180)
            .Group().Keep(out CanvasGroup group)
            .Image(UISkin.Picture(UISkin.InnerPanel), new Color(0.16f, 0.12f, 0.28f, 0.94f), ImageType.Sliced, raycastTarget: false)
            .Child("Text", x => x.Stretch(40, 20, 40, 20).Text(x.Term(AdsTerms.AdsNotReady), WindowChrome.TextSize, UISkin.ButtonText, bold: true).AutoSize(22, WindowChrome.TextSize))
            .Do(_ => view.m_viewModel.m_canvasGroup = group));
        return root;
    }
}
