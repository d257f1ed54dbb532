namespace Lanternmoor.Game.Tests.Level.Data;

/// <summary>The repository's data folder, found above the test's output.</summary>
internal static class ShippedData
{
    public static readonly string Root = Lanternmoor.Tools.ScenarioGenerator.ScenarioFiles.FindRepositoryRoot(AppContext.BaseDirectory);

    public static readonly string Folder = Path.Combine(Root, "data");
}
