/*
 * Builds the rate-us window's element tree and connects the view to its view model. The close and
 * rate buttons are stored in the view model, through which RateUsWindow.Initialize finds them to
 * attach the mediator's click handlers.
 */
namespace Lanternmoor.Game;

/// <summary>The rate-us window's template: the panel, a row of five stars, the request and the Rate button; the round close button on the corner.</summary>
public static class RateUsWindowTemplate
{
    public const string TitleTerm = "common/rate_us_title";
    public const string TextTerm = "common/rate_us_text";
    public const string RateTerm = "common/rate_us_button";

    public static GameObject Build()
    {
        var view = new RateUsWindow();
        var vm = new RateUsWindowViewModel();
        var root = WindowChrome.Root(nameof(RateUsWindow)).Add(view);
        var panel = root.Panel(root.Term(TitleTerm), new Vector2(1000, 760), out var content, out var buttons, out _);
        panel.CloseButton(out var close);
        vm.m_closeButton = close;
        content.Child("Stars", s => s.Anchor(AnchorPreset.Top).Size(760, 150).Position(0, -10).Row(14f)
            .Do(row =>
            {
                // The stars are plain pictures without a click handler. Five of 138 take 690 of
                // the row's 760 width, which leaves 70 for the gaps.
                for (var i = 0; i < 5; i++)
                {
                    row.Child("Star" + i, star => star.Size(138, 138).Image(UISkin.Picture("star_full"), Color.White, raycastTarget: false));
                }
            }));
        content.Child("Body", b => b.Stretch(0, 0, 0, 190).Message("Text", b.Term(TextTerm), out _));
        buttons.SkinButton("RateButton", buttons.Term(RateTerm), "green", out var rate, out _, 420f);
        vm.m_rateButton = rate;
        // This must be set before the view's Initialize runs, since that reads both buttons from
        // it.
        view.m_viewModel = vm;
        return root;
    }
}
