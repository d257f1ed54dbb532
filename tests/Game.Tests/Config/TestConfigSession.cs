namespace Lanternmoor.Game.Tests.Config;

/// <summary>Session facts a test sets as it needs.</summary>
public sealed class TestConfigSession : IConfigSession
{
    /// <summary>
    /// A session over a fresh environment's folders (the test output's data folder, the default player folder under
    /// this run's own data home) and the build's version, with the defaults for the flags: what a test that reads no
    /// configuration of its own hands the services that need one.
    /// </summary>
    public static TestConfigSession OfOutput()
    {
        var app = new Lanternmoor.Engine.AppEnvironment();
        return new TestConfigSession { PersistentDataPath = app.PersistentDataPath, StreamingAssetsPath = app.DataPath, AppVersion = app.Version };
    }

    public string PersistentDataPath { get; set; } = string.Empty;

    public string StreamingAssetsPath { get; set; } = string.Empty;

    public string AppVersion { get; set; } = "1.0.0";

    public bool IsPayingUserOnSessionStart { get; set; }

    public bool IsUseLocalScenario { get; set; }

    public bool IsDebugMode { get; set; }

    public string? LoopbackServerUrl { get; set; }
}
