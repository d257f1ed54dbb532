/*
 * Checks that LangParamController supplies the current profile name to translations that contain
 * {PLAYER_NAME}. The constructor registers a LocalizationService over a single temporary English
 * file, and Add attaches a controller that reads the shared Profiles object. After that the
 * service finds the controller through its ParameterSources list.
 */
namespace Lanternmoor.Game.Tests.App.GameTime;

public sealed class LangParamControllerTests : HostTests
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("lanternmoor-lang-").FullName;
    private readonly LocalizationService m_localization;
    private readonly Profiles m_profiles = new() { CurrentProfileName = "Mira" };

    public LangParamControllerTests()
    {
        File.WriteAllText(Path.Combine(m_folder, "English.txt"), "@language English\n@code en\nMap/greeting = Welcome back, {PLAYER_NAME}!\n");
        m_localization = new LocalizationService(m_host.World, m_folder, Path.Combine(m_folder, "language.txt"));
        m_host.World.SetService(m_localization);
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    [Fact]
    public void A_translation_shows_the_current_profile_name()
    {
        Add();

        Assert.Equal("Welcome back, Mira!", m_localization.GetTranslation("Map/greeting"));
        // Only the profile changes here, so the name has to be read at each translation and not
        // stored when the controller is attached.
        m_profiles.CurrentProfileName = "Oren";
        Assert.Equal("Welcome back, Oren!", m_localization.GetTranslation("Map/greeting"));
    }

    /// <summary>
    /// The parameter name is case-sensitive, and an unknown one gives an empty string instead of
    /// null or an exception.
    /// </summary>
    [Theory]
    [InlineData("PLAYER_NAME", "Mira")]
    [InlineData("player_name", "")]
    [InlineData("LEVEL", "")]
    public void Only_the_player_name_parameter_has_an_answer(string parameter, string expected)
    {
        Assert.Equal(expected, Add().GetParameterValue(parameter));
    }

    [Fact]
    public void Each_enable_lists_it_once_more_and_destruction_takes_every_entry_away()
    {
        var controller = Add();
        controller.Enabled = false;
        controller.Enabled = true;

        // Disabling does not take the entry out, so the second enable leaves the same controller
        // listed twice. The translation must still show the name once.
        Assert.Equal(new[] { controller, controller }, m_localization.ParameterSources);
        Assert.Equal("Welcome back, Mira!", m_localization.GetTranslation("Map/greeting"));

        // One destruction has to clear both entries; removing only the first match would leave a
        // destroyed controller in the list.
        EngineObject.Destroy(controller.GameObject);
        m_host.StepFrame();
        Assert.Empty(m_localization.ParameterSources);
    }

    private LangParamController Add()
    {
        var controller = new LangParamController();
        // The profile source is set before the component is attached, so it is in place by the
        // time the controller is listed.
        controller.Construct(m_profiles);
        new GameObject("Language").AddComponent(controller);
        return controller;
    }

    private sealed class Profiles : ICurrentProfileName
    {
        public string CurrentProfileName { get; set; } = string.Empty;
    }
}
