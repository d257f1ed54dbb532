namespace Lanternmoor.Game.Tests.UI.Layout;

/// <summary>
/// The Winding Path's "Take" captions, on the free steps' buttons and the advertisement steps' alike: in every
/// language they read at one size on the screen, and none is squeezed flatter than it is wide.
/// </summary>
public sealed class ButtonCaptionSizeTests
{
    [Theory]
    [MemberData(nameof(LayoutAudit.Languages), MemberType = typeof(LayoutAudit))]
    public void The_winding_paths_take_captions_share_one_size(string language)
    {
        using var run = new WindowRun(1366, 768);
        LiveLanguageSwitch.Switch(run.World, run.World.Localization(), language);
        run.Bus.OnShowSnakeOfferPopup(() => { });
        run.Host.StepSeconds(2f);
        var window = run.World.FindObjectsOfType<SnakeOfferPopup>().Single().GameObject;
        var captions = window.GetComponentsInChildren<Button>()
            .Where(b => b.GameObject.ActiveInHierarchy && b.GameObject.Name is "ClaimButton" or "AdButton")
            .Select(b => (Kind: b.GameObject.Name, Label: b.GameObject.GetComponentsInChildren<Label>().First(l => l.GameObject.Name == "Label")))
            .ToList();
        Assert.Contains(captions, c => c.Kind == "ClaimButton");
        Assert.Contains(captions, c => c.Kind == "AdButton");

        var sizes = captions.Select(c => (c.Kind, Size: c.Label.Layout.ChosenSize * c.Label.Transform.LossyScale.Y, c.Label.Transform.LossyScale)).ToList();
        var described = string.Join(", ", sizes.Select(s => $"{s.Kind} {s.Size:0.#}"));
        Assert.True(sizes.Max(s => s.Size) - sizes.Min(s => s.Size) < 0.5f, $"{language}: the captions read at different sizes: {described}");
        Assert.All(sizes, s => Assert.True(MathF.Abs(s.LossyScale.X - s.LossyScale.Y) < 1e-3f, $"{language}: a {s.Kind} caption is drawn at {s.LossyScale}, squeezed"));
        Assert.All(captions, c => Assert.True(c.Label.Fits, $"{language}: \"{c.Label.Text}\" does not fit its {c.Kind}"));
    }
}
