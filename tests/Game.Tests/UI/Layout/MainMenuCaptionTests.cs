using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.UI.Layout;

/// <summary>
/// The title screen's buttons in every language: each caption, as drawn, keeps clear of its plate's rounded ends
/// and rim, and reads no smaller than the plate's smallest caption size.
/// </summary>
public sealed class MainMenuCaptionTests
{
    [Theory]
    [MemberData(nameof(LayoutAudit.Languages), MemberType = typeof(LayoutAudit))]
    public void Every_caption_keeps_a_margin_inside_its_plate(string language)
    {
        using var run = new ApplicationRun(1920, 1080, isDebugMode: true);
        run.WaitForMenu();
        LiveLanguageSwitch.Switch(run.World, run.World.Localization(), language);
        run.Step(3);
        var menu = run.World.FindObjectOfType<MainMenu>()!.GameObject;
        var faults = new List<string>();
        var captions = menu.GetComponentsInChildren<Button>().Select(b => b.GameObject.GetComponentsInChildren<Label>().FirstOrDefault()).OfType<Label>().ToList();
        Assert.NotEmpty(captions);
        foreach (var caption in captions)
        {
            var plate = ((RectTransform)caption.Transform.Parent!).WorldRect;
            var drawn = run.Host.LastFrame.Where(r => r.Kind == DrawRecordKind.Text && r.Owner == caption.GameObject).ToList();
            Assert.NotEmpty(drawn);
            // A rounded end leaves the glyphs' height clear only a third of the plate's height in from its tip.
            var margin = plate.Height / 3f;
            foreach (var line in drawn)
            {
                if (line.Bounds.XMin < plate.XMin + margin - 0.5f || line.Bounds.XMax > plate.XMax - margin + 0.5f)
                {
                    faults.Add($"'{caption.Text}' drawn {line.Bounds.XMin - plate.XMin:0} and {plate.XMax - line.Bounds.XMax:0} in from its plate's ends, of {margin:0} ({caption.Transform.Parent!.GameObject.Name})");
                }
            }

            if (!caption.Fits)
            {
                faults.Add($"'{caption.Text}' does not fit its box even at its smallest size ({caption.Transform.Parent!.GameObject.Name})");
            }
        }

        Assert.True(faults.Count == 0, $"{language}:\n" + string.Join("\n", faults));
    }
}
