/*
 * Boots the game's scenes on a headless host against a given backend server and exposes the
 * objects a test drives. The constructor steps frames until the scene's container has been built,
 * because the container-backed properties look it up afresh on each read.
 */
using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;
using Lanternmoor.Engine.Storage;
using Lanternmoor.Game;

namespace Lanternmoor.Backend.Tests;

/// <summary>
/// The real start-up of the game on a headless host, its cloud backend the loopback server the test gives, in a
/// data folder a later run may share (the device file, the preferences, the store).
/// </summary>
public sealed class GameRun : IDisposable
{
    private readonly bool m_keepData;

    public GameRun(BackendServer server, string? dataDir = null)
    {
        // A folder passed in belongs to the caller and survives Dispose; without one, a temporary
        // folder is made that Dispose deletes.
        m_keepData = dataDir is not null;
        DataDir = dataDir ?? TempFolders.Create("lm-game-");
        Host = new HeadlessHost(new HostOptions { Headless = true, DataDir = DataDir }, width: 1920, height: 1080);
        // Reachability and the endpoint are set before the scenes load, so start-up code already
        // finds this server's address.
        World.App.ReachabilityOverride = InternetReachability.ReachableViaLocalAreaNetwork;
        World.SetService(new BackendEndpoint(server.BaseUrl));
        ApplicationScenes.Register(World, false);
        World.Scenes.LoadNow(ApplicationScenes.StartScene);
        Host.StepUntil(() => World.FindObjectOfType<ApplicationContainer>() is not null, maxFrames: 30);
        Host.StepUntil(() => World.FindObjectOfType<SceneContext>()?.Container is not null, maxFrames: 30);
    }

    public string DataDir { get; }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public DiContainer Container => World.FindObjectOfType<SceneContext>()!.Container!;

    public EventHolder Bus => Container.Resolve<EventHolder>();

    public PlayFabService Cloud => Container.Resolve<PlayFabService>();

    public DataBaseHolder Data => Container.Resolve<DataBaseHolder>();

    public int Crystals => Data.m_profilesContainer.CurrentProfile.CristalCount;

    public Preferences Prefs => World.GetService<Preferences>() ?? PlayerPrefs.Store;

    public void StepUntil(Func<bool> condition) => Host.StepUntilTrue(condition);

    public void Dispose()
    {
        // The host goes first, so the folder is deleted only after the game using it has been
        // disposed.
        Host.Dispose();
        if (!m_keepData)
        {
            TempFolders.Delete(DataDir);
        }
    }
}
