namespace Lanternmoor.Game.Tests.Localization;

/// <summary>
/// A thing the player meets in two windows bears one name in each language: the Stay button of the quit question
/// and of the leave-the-town question, and the dragon's safe, which the Royal Club's benefits name as the safe's
/// own "In the safe" label does.
/// </summary>
public sealed class OneNameTests : IDisposable
{
    private readonly string m_settings = TempFolders.Create("lanternmoor-names-");
    private readonly HeadlessHost m_host = new();
    private readonly LocalizationService m_texts;

    public OneNameTests()
    {
        m_texts = new LocalizationService(
            m_host.World,
            folder: Path.Combine(RepositoryFolder.Data, "Localization"),
            settingPath: Path.Combine(m_settings, "language.txt"),
            deviceCulture: CultureInfo.InvariantCulture);
    }

    public enum Naming
    {
        /// <summary>The text is the named term's text.</summary>
        Same,

        /// <summary>
        /// The text ends with the named term's last word, the thing's name: the little word before it may change with
        /// the words around it, as Ukrainian's "у" and "в" do.
        /// </summary>
        EndsWithItsName,
    }

    /// <summary>Each language with each pair: the term, the term whose name it must carry, and how.</summary>
    public static TheoryData<string, string, string, Naming> Cases()
    {
        (string Term, string Named, Naming How)[] pairs =
        [
            ("common/stay_button", QuitQuestion.StayButtonTerm, Naming.Same),
            ("common/royal_benefit_MoreLoot", "common/safe_in_safe_label", Naming.EndsWithItsName),
            ("old_royal/bonus", "common/safe_in_safe_label", Naming.EndsWithItsName),
        ];
        var data = new TheoryData<string, string, string, Naming>();
        foreach (var language in OptionsLangueMediator.Languages)
        {
            foreach (var (term, named, how) in pairs)
            {
                data.Add(language, term, named, how);
            }
        }

        return data;
    }

    public void Dispose()
    {
        m_host.Dispose();
        TempFolders.Delete(m_settings);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_text_names_the_thing_as_its_other_window_does(string language, string term, string named, Naming how)
    {
        var terms = m_texts.TermsOf(language);
        var text = terms[term].Trim();
        var name = terms[named].Trim();

        var same = how switch
        {
            Naming.Same => string.Equals(text, name, StringComparison.Ordinal),
            _ => text.EndsWith(name.Split(' ')[^1], StringComparison.OrdinalIgnoreCase),
        };

        Assert.True(same, $"{language}: {term} \"{text}\" does not name it as {named} does (\"{name}\")");
    }
}
