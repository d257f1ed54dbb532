namespace Lanternmoor.Game.Tests.Config;

/// <summary>A test class each of whose tests reads configuration from folders of its own (<see cref="ConfigFolders"/>).</summary>
public abstract class ConfigFolderTests() : FixtureTests<ConfigFolders>(new())
{
    protected ConfigFolders m_folders => m_fixture;
}
