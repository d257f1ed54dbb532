namespace Lanternmoor.Game.Tests.Config;

/// <summary>Session facts a test sets as it needs.</summary>
public sealed class TestConfigSession : IConfigSession
{
    public string PersistentDataPath { get; set; } = string.Empty;

    public string StreamingAssetsPath { get; set; } = string.Empty;

    public string AppVersion { get; set; } = "1.0.0";

    public bool IsPayingUserOnSessionStart { get; set; }

    public bool IsUseLocalScenario { get; set; }

    public bool IsDebugMode { get; set; }

    public string? LoopbackServerUrl { get; set; }
}
