using Lanternmoor.Engine;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.App.Panels;

/// <summary>The credits opened from the main menu, as a player reads them.</summary>
public sealed class CreditsLayoutTests() : GameRunTests(isDebugMode: true)
{
    [Fact]
    public void The_heading_stands_clear_above_the_first_line_of_the_text()
    {
        var host = m_run.Host;
        Assert.True(host.StepUntil(() => host.FindButton("CreditsButton")?.Interactable == true, 900), string.Join(" | ", host.VisibleTexts));
        host.ClickButton("CreditsButton");
        host.StepSeconds(1f);

        var title = host.LastFrame.Single(d => d.Kind == DrawRecordKind.Text && d.OwnerName == "Title");
        var body = host.LastFrame.Single(d => d.Kind == DrawRecordKind.Text && d.OwnerName == "Body");
        // Screen y grows upwards: the heading's lowest pixel is above the text's highest, with room between.
        Assert.True(title.Bounds.YMin - body.Bounds.YMax >= 12f, $"heading {title.Bounds}, text {body.Bounds}");
        var close = host.FindButton("Close")!.Value.Bounds;
        Assert.True(body.Bounds.YMin - close.YMax >= 12f, $"text {body.Bounds}, close {close}");
    }
}
