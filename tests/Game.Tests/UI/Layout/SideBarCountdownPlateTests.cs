namespace Lanternmoor.Game.Tests.UI.Layout;

/// <summary>
/// The map side bar's countdown plates in every language, given the longest countdowns an icon shows: the text
/// reads at a size a player can read and keeps off the plate's rounded ends, and the plate stays inside its
/// icon's edge column.
/// </summary>
public sealed class SideBarCountdownPlateTests
{
    /// <summary>The smallest size, on the 1920 x 1080 canvas, a countdown under an icon still reads at.</summary>
    private const float ReadableSize = 17f;

    /// <summary>The icons whose plate counts down, by template.</summary>
    private static readonly (string Icon, Func<GameObject> Build)[] CountdownIcons =
    [
        ("shop", MapEventIconTemplates.BuildShop),
        ("free crystals", MapEventIconTemplates.BuildFreeCrystals),
        ("wheel", MapEventIconTemplates.BuildWheelOfFortune),
        ("beginner offer", MapEventIconTemplates.BuildBeginnerOffer),
        ("personal offer", MapEventIconTemplates.BuildPersonalOffer),
        ("winding path", MapEventIconTemplates.BuildSnakeOffer),
        ("waterfall", MapEventIconTemplates.BuildWaterfall),
        ("new year", MapEventIconTemplates.BuildNewYear),
    ];

    /// <summary>The longest countdown of each form: days and hours, hours and minutes, minutes and seconds.</summary>
    private static readonly double[] LongestCountdowns = [((15 * 24) + 23) * 3600d, (23 * 3600d) + (59 * 60d), (59 * 60d) + 59d];

    [Theory]
    [MemberData(nameof(LayoutAudit.Languages), MemberType = typeof(LayoutAudit))]
    public void A_countdown_reads_on_its_plate_clear_of_the_rounded_ends(string language)
    {
        using var run = new WindowRun(1920, 1080);
        var localization = run.World.Localization();
        LiveLanguageSwitch.Switch(run.World, localization, language);
        var faults = new List<string>();
        foreach (var (name, build) in CountdownIcons)
        {
            var icon = build();
            icon.Transform.SetParent(run.UI.WindowsTransform, false);
            foreach (var label in icon.GetComponentsInChildren<Label>(true).Where(l => l.Text == MapIconLooks.END_TIME_TEXT || l.GameObject.Name == "Timer"))
            {
                // The plate is the picture the text is drawn on: the label's own, or its holder's.
                var plate = (RectTransform)(label.GameObject.GetComponent<Image>() is null ? label.Transform.Parent! : label.Transform);

                // Shown as the icon shows its countdown: the plate and its holders up, the text beside it on the plate put away.
                for (var up = label.Transform; up is not null && up != icon.Transform; up = up.Parent)
                {
                    up.GameObject.SetActive(true);
                }

                for (var i = 0; i < plate.ChildCount; i++)
                {
                    var other = plate.GetChild(i).GameObject;
                    other.SetActive(other == label.GameObject || other.GetComponent<Label>() is null);
                }

                foreach (var seconds in LongestCountdowns)
                {
                    label.Text = Fmt.Countdown(localization, seconds);
                    run.Step();
                    // A rounded end leaves the glyphs' height clear only a third of the plate's height in from its tip.
                    var room = plate.Size.X - (2f * plate.Size.Y / 3f);
                    if (label.TextSize.X > room + 0.5f || label.FontSize < ReadableSize)
                    {
                        faults.Add($"{name}: '{label.Text}' {label.TextSize.X:0} wide at size {label.FontSize:0.#} on a plate of {plate.Size.X:0}x{plate.Size.Y:0}");
                    }

                    if (plate.Size.X > InGamePanelTemplate.EdgeColumnMiddle * 2f)
                    {
                        faults.Add($"{name}: a plate of {plate.Size.X:0} reaches past its edge column");
                    }
                }
            }

            EngineObject.DestroyImmediate(icon);
        }

        Assert.True(faults.Count == 0, $"{language}:\n" + string.Join("\n", faults));
    }
}
