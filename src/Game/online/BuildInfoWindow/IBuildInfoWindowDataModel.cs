namespace Lanternmoor.Game;

/// <summary>The build information window's runtime data.</summary>
public interface IBuildInfoWindowDataModel : IDataModel
{
    BuildInfoModel? BuildInfo { get; }

    Action? OnWindowClosed { get; }
}
