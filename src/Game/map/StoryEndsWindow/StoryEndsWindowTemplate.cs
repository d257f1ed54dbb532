/*
 * Creates the season-end window together with its view model, which carries the control references
 * and the ending pictures from here to the view and its mediator. The text stays empty until the
 * mediator's ExecutShow fills it for the current season.
 */
namespace Lanternmoor.Game;

/// <summary>The season-end window's template: the closing picture over the season's closing words, OK below, the close button on the corner.</summary>
public static class StoryEndsWindowTemplate
{
    public const string TitleTerm = "common/season_end_title";
    public const string OkTerm = "common/ok_text";

    public static GameObject Build()
    {
        var view = new StoryEndsWindow();
        var vm = new StoryEndsViewModel();
        var root = WindowChrome.Root(nameof(StoryEndsWindow)).Add(view);
        var panel = root.Panel(root.Term(TitleTerm), new Vector2(1300, 980), out var content, out var buttons, out _);
        panel.CloseButton(out var close);
        vm.m_closeButton = close;
        // Seasons count from 1 but the list from 0, so season 2's picture lands at index 1, where
        // the mediator reads season - 1.
        for (var s = 1; s <= SeasonPictures.EndingCount; s++)
        {
            vm.m_seasonEndSprites.Add(SeasonPictures.Load(SeasonPictures.Ending(s)));
        }

        // Needs at least one ending picture, or the index throws.
        content.Child("Picture", p => p.Anchor(AnchorPreset.Top).Size(800, 450).Position(0, 0)
            .Image(vm.m_seasonEndSprites[0], Color.White, raycastTarget: false).Hold<Image>(v => vm.m_seasonEndImage = v));
        content.Child("Text", t => t.Stretch(0, 0, 0, 470).Message("Label", string.Empty, out var label, 38f).Do(_ => vm.m_storyEndText = label));
        buttons.SkinButton("OkButton", buttons.Term(OkTerm), "green", out var ok, out _, 360f);
        vm.m_okButton = ok;
        // The window's Initialize reads both buttons through this reference.
        view.m_viewModel = vm;
        return root;
    }
}
