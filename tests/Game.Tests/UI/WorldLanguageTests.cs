/*
 * Runs two headless games side by side, one in English and one in Russian, and checks that a
 * window keeps to the language of the world it was built in. Speak gives each world its own
 * localization service; the test then makes one world current at a time to build a window there.
 * The Russian world stays current afterwards, so the English window is read while the other world
 * runs.
 */
namespace Lanternmoor.Game.Tests.UI;

/// <summary>
/// Two games in one process, each in a language of its own: a window reads its texts in the language of the world
/// it was built in, whichever world runs when it reads them.
/// </summary>
public sealed class WorldLanguageTests : IDisposable
{
    /// <summary>
    /// Holds one settings file per language. It is deleted last, after both hosts that work with it
    /// are disposed.
    /// </summary>
    private readonly string m_settings = TempFolders.Create("lanternmoor-language-");
    private readonly HeadlessHost m_english = new();
    private readonly HeadlessHost m_russian = new();
    private readonly LocalizationService m_englishTexts;
    private readonly LocalizationService m_russianTexts;

    public WorldLanguageTests()
    {
        m_englishTexts = Speak(m_english.World, "English");
        m_russianTexts = Speak(m_russian.World, "Russian");
    }

    public void Dispose()
    {
        m_russian.Dispose();
        m_english.Dispose();
        TempFolders.Delete(m_settings);
    }

    [Fact]
    public void A_window_built_in_one_world_shows_that_worlds_language_while_another_world_runs_another()
    {
        // The template builder takes no world, so the world must be made current before the call.
        m_english.World.MakeCurrent();
        var english = RoyalClubWindowTemplate.BuildPhone();
        m_russian.World.MakeCurrent();
        var russian = RoyalClubWindowTemplate.BuildPhone();
        var title = RoyalClubWindowTemplate.TitleTerm;
        var tipTerm = RoyalClubWindowTemplate.TipTermPrefix + RoyalClubTipType.AdFreeTip;
        // If a term read the same in both languages, the checks below would pass whichever service
        // answered.
        Assert.NotEqual(m_englishTexts.GetTranslation(title), m_russianTexts.GetTranslation(title));
        Assert.NotEqual(m_englishTexts.GetTranslation(tipTerm), m_russianTexts.GetTranslation(tipTerm));

        Assert.Contains(m_englishTexts.GetTranslation(title), Texts(english));
        Assert.DoesNotContain(m_russianTexts.GetTranslation(title), Texts(english));
        Assert.Contains(m_russianTexts.GetTranslation(title), Texts(russian));

        // The Russian world runs; the English window's tip, filled now, still reads English.
        var tip = Tip(english);
        // The tip's text is looked up at this call and not when the window was built, so a lookup
        // through the current world would give Russian here.
        tip.LocalizeTip();
        Assert.Equal(m_englishTexts.GetTranslation(tipTerm), tip.m_tipText!.Text);
        Tip(russian).LocalizeTip();
        Assert.Equal(m_russianTexts.GetTranslation(tipTerm), Tip(russian).m_tipText!.Text);
    }

    /// <summary>
    /// Inactive labels count too: the test asks which texts the window holds, not which ones are
    /// visible.
    /// </summary>
    private static List<string> Texts(GameObject root) => root.GetComponentsInChildren<Label>(includeInactive: true).Select(l => l.Text).ToList();

    private static RoyalClubTipsElement Tip(GameObject root) =>
        root.GetComponentsInChildren<RoyalClubTipsElement>(includeInactive: true).Single(t => t.TipType == RoyalClubTipType.AdFreeTip);

    private LocalizationService Speak(World world, string language)
    {
        // Separate files keep one service's stored language from reaching the other, and the
        // invariant culture keeps the machine's own language out of the result.
        var texts = new LocalizationService(world, settingPath: Path.Combine(m_settings, language + ".txt"), deviceCulture: CultureInfo.InvariantCulture);
        world.SetService(texts);
        texts.CurrentLanguage = language;
        return texts;
    }
}
