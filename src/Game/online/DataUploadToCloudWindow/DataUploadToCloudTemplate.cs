/*
 * Builds the upload window and hands its labels, close button and bar image to the view model the
 * view already holds. The mediator's SetUpWindow fills in the empty texts, and its Fill routine
 * then drives the bar through the stored image.
 */
namespace Lanternmoor.Game;

/// <summary>The upload window's template: the panel with its header, the message, and a golden bar in its groove.</summary>
public static class DataUploadToCloudTemplate
{
    public static GameObject Build()
    {
        var view = new DataUploadToCloudWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(DataUploadToCloudWindow)).Add(view);
        var panel = root.Panel(string.Empty, new Vector2(1000, 640), out var content, out _, out var title);
        vm.HeaderText = title;
        panel.CloseButton(out var close);
        vm.CloseButton = close;
        content.Child("Body", b =>
        {
            b.Stretch(0, 130, 0, 0).Message("Text", string.Empty, out var message);
            vm.MessageText = message;
        });
        // The 10-unit insets leave a 700 by 36 fill inside the 720 by 56 groove; with one of four
        // parts saved the mediator's target is 0.25, or 175 units.
        content.Child("Groove", g => g.Anchor(AnchorPreset.Bottom).Size(720, 56).Position(0, 60)
            .Image(UISkin.Picture("progress_bg"), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Fill", f => f.Stretch(10, 10, 10, 10).Image(UISkin.Picture("progress_fill_gold"), Color.White, raycastTarget: false)
                .Fill(FillMethod.Horizontal, 0f).With<Image>(i => vm.ProgressBarImage = i)));
        return root;
    }
}
