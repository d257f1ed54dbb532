namespace Lanternmoor.Game;

/// <summary>
/// The pending window's template: a small dark plate in the middle of the screen with five lanterns in a row,
/// each a warm glow around a bright flame, dim until the spinner lights it.
/// </summary>
public static class PendingWindowTemplate
{
    public const int LanternCount = 5;

    private static readonly Color Plate = new(0.08f, 0.06f, 0.14f, 0.85f);
    private static readonly Color Glow = new(1f, 0.72f, 0.28f, 0.45f);
    private static readonly Color Flame = Color.FromHex("#FFE9A8");
    private static readonly Color Cap = Color.FromHex("#3B2C22");

    public static GameObject Build()
    {
        var view = new PendingWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(PendingWindow)).Add(view);
        root.Child("Plate", plate =>
        {
            plate.Anchor(AnchorPreset.Center).Size(620, 170).Position(0, 250).Image(UIKit.Panel, Plate, ImageType.Sliced, raycastTarget: false);
            for (var i = 0; i < LanternCount; i++)
            {
                var x = (i - ((LanternCount - 1) / 2f)) * 110f;
                plate.Child("Lantern" + i, lantern => lantern.Anchor(AnchorPreset.Center).Size(90, 120).Position(x, 0)
                    .Add(new CanvasGroup { Alpha = vm.FadeFromEndValue, BlocksRaycasts = false })
                    .Hold<CanvasGroup>(vm.SpinnerCanvasElements.Add)
                    .Child("Glow", g => g.Stretch().Image(UIKit.Circle, Glow, raycastTarget: false))
                    .Child("Cap", c => c.Anchor(AnchorPreset.Top).Size(44, 14).Position(0, -14).Image(UIKit.Pill, Cap, ImageType.Sliced, raycastTarget: false))
                    .Child("Flame", f => f.Anchor(AnchorPreset.Center).Size(34, 52).Position(0, -4).Image(UIKit.Circle, Flame, raycastTarget: false)));
            }
        });
        return root;
    }
}
