/*
 * Opens each of the two safe windows in each language and compares the drawn extent of the three
 * mark labels with the bar's trough. Cases pairs the sample names with the languages, and the test
 * finds the window, its marks and then the trough that belongs to them. Only horizontal ends are
 * compared.
 */
namespace Lanternmoor.Game.Tests.UI.Layout;

/// <summary>
/// The Dragon's Safe's bar, in its main window and under the fill window's dragon, in every language (each writes a
/// thousand its own way: "5,000", "5.000", "5 000"): the three marks, as drawn, stand under the bar, within its ends.
/// </summary>
public sealed class SafeBarMarksLayoutTests
{
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in OptionsLangueMediator.Languages)
        {
            // These strings must equal a Name in WindowSamples exactly, since the test looks them
            // up with Single, which throws when nothing matches.
            data.Add("64 safe", language);
            data.Add("67 safe fill", language);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_marks_stand_within_the_bars_ends(string sample, string language)
    {
        using var run = new WindowRun(1920, 1200);
        LiveLanguageSwitch.Switch(run.World, run.World.Localization(), language);
        // Set before the window opens, so that the view is chosen with the flag already on.
        run.App.Container.Resolve<FeatureConfigManager>().m_configData.AlternativeSafeViewEnabled = true;
        var open = WindowSamples.All.Single(s => s.Name == sample);
        open.Open(run);
        run.Host.StepSeconds(2f);
        var window = run.World.FindObjectsOfType<BaseWindow>().Single(w => open.Window.IsInstanceOfType(w)).GameObject;
        var marks = window.GetComponentsInChildren<Label>().Where(l => l.GameObject.Name is "MinMark" or "NeededMark" or "MaxMark").ToList();
        Assert.Equal(3, marks.Count);
        // The search is tied to the marks' own parent and to active objects; Single throws if no
        // trough or more than one is left.
        var trough = window.GetComponentsInChildren<RectTransform>().Single(t => t.GameObject.Name == "Trough" && t.GameObject.ActiveInHierarchy
            && t.IsChildOf(marks[0].Transform.Parent!)).WorldRect;
        var faults = new List<string>();
        foreach (var mark in marks)
        {
            var drawn = run.Host.LastFrame.Where(r => r.Kind == DrawRecordKind.Text && r.Owner == mark.GameObject).ToList();
            Assert.NotEmpty(drawn);
            // With a trough from 200 to 800, text from 199.6 passes and text from 199 is reported.
            foreach (var text in drawn.Where(t => t.Bounds.XMin < trough.XMin - 0.5f || t.Bounds.XMax > trough.XMax + 0.5f))
            {
                faults.Add($"'{mark.Text}' ({mark.GameObject.Name}) drawn from {text.Bounds.XMin:0} to {text.Bounds.XMax:0}, past the bar's {trough.XMin:0} to {trough.XMax:0}");
            }
        }

        Assert.True(faults.Count == 0, $"{sample}, {language}:\n" + string.Join("\n", faults));
    }
}
