using Lanternmoor.Game.Tests.Level.Data;
using Lanternmoor.Tools.ScenarioGenerator;

namespace Lanternmoor.Game.Tests.Scenario;

public sealed class ScenarioGeneratorTests
{
    public static TheoryData<string> Files => new(ScenarioFiles.Generate().Select(f => f.Path));

    [Theory]
    [MemberData(nameof(Files))]
    public void The_committed_file_is_what_the_generator_writes(string path)
    {
        var expected = ScenarioFiles.Generate().Single(f => f.Path == path).Text;
        var committed = File.ReadAllText(Path.Combine(ShippedData.Root, path)).ReplaceLineEndings("\n");
        Assert.True(expected == committed, path + " differs from the generator's output: run tools/ScenarioGenerator");
    }

    [Fact]
    public void The_generator_is_deterministic() =>
        Assert.Equal(ScenarioFiles.Generate().Select(f => f.Text), ScenarioFiles.Generate().Select(f => f.Text));

    [Fact]
    public void The_design_holds_every_current_kind_and_writes_only_built_ones()
    {
        var plans = ScenarioPlan.Build().SelectMany(n => n.Descriptions).ToList();

        Assert.Equal(LevelKinds.Current.Order(), plans.Select(p => p.DesignedType).Distinct().Order());
        Assert.All(plans, p => Assert.Contains(p.Type, GeneratorSettings.PlayableKinds));
    }
}
