using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.UI.Layout;

/// <summary>
/// The opening story's first page in every language, read by the layout audit: its caption and its OK button keep
/// every word whole and inside its box.
/// </summary>
public sealed class StoryScreenLayoutTests
{
    [Theory]
    [MemberData(nameof(LayoutAudit.Languages), MemberType = typeof(LayoutAudit))]
    public void The_opening_storys_caption_and_ok_button_read_in_full(string language)
    {
        using var run = new ApplicationRun(1366, 768, isDebugMode: true);
        run.WaitForMenu();
        LiveLanguageSwitch.Switch(run.World, run.World.Localization(), language);
        run.Host.ClickButton("PlayButton");
        Assert.True(run.Host.StepUntilWithin(() => run.World.FindObjectOfType<ScreenHistory>() is { IsShowingPages: true }), "the opening story did not show");

        var findings = new List<AuditFinding>();
        var read = LayoutAudit.SettleAndCheck(run, "opening story", run.World.FindObjectOfType<ScreenHistory>()!.GameObject, findings);

        Assert.Contains(run.World.Localization().GetTranslation("common/btn_ok"), read);
        Assert.True(findings.Count == 0, $"{language}: {findings.Count} findings\n" + string.Join("\n", findings));
    }
}
