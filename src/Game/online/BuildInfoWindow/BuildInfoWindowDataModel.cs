namespace Lanternmoor.Game;

/// <summary>The inputs and result callback of the build information window; the window manager writes them before each show.</summary>
public class BuildInfoWindowDataModel : IBuildInfoWindowDataModel
{
    public BuildInfoModel? m_buildInfo;

    public Action? m_onWindowClosed;

    public BuildInfoModel? BuildInfo => m_buildInfo;

    public Action? OnWindowClosed => m_onWindowClosed;
}
