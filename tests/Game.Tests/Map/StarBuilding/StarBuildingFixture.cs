using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Map.StarBuilding;

/// <summary>
/// The star-building controller and camera on a frame-stepped host, over a catalogue of the test's own and the
/// player's progress in a preferences file of its own. The chapter positions are the test's to set; locations are
/// built without pictures (one empty stage group per stage, a rubble group on every item), so nothing is painted.
/// The bus records the windows and camera requests the scene makes.
/// </summary>
public sealed class StarBuildingFixture : IDisposable
{
    /// <summary>
    /// Area1: chapter 0 "well" (2 steps, 1 piece), "house" (3,3: 2 pieces, blocked by the well, clears the well's
    /// rubble); chapter 3 "tower" (5, 4 pieces), "gate" (2,2: 2 pieces, in chapter 3); chapter 6 "bench" (4) and "flowers" (0, 8).
    /// Area2: chapter 6 "mill" (5, 11 pieces); chapter 11 "lamp" (3). Area3: chapter 12 "bridge" (2, 3 pieces).
    /// </summary>
    public const string Catalogue = """
        <starbuilding>
          <location locationName="Area1">
            <chapter chapterName="0">
              <item itemName="well" itemProgress="2" itemReward="1" stage="fix" iconType="well" />
              <item itemName="house" itemProgress="3,3" itemReward="2" stage="fix" blockerName="well" deactivateName="well" />
            </chapter>
            <chapter chapterName="3">
              <item itemName="tower" itemProgress="5" itemReward="4" stage="fix" />
              <item itemName="gate" itemProgress="2,2" itemReward="2" stage="fix" />
            </chapter>
            <chapter chapterName="6">
              <item itemName="bench" itemProgress="4" itemReward="0" stage="improve" />
              <item itemName="flowers" itemProgress="0,8" itemReward="0" stage="improve" />
            </chapter>
          </location>
          <location locationName="Area2">
            <chapter chapterName="6"><item itemName="mill" itemProgress="5" itemReward="11" stage="fix" /></chapter>
            <chapter chapterName="11"><item itemName="lamp" itemProgress="3" itemReward="0" stage="improve" /></chapter>
          </location>
          <location locationName="Area3">
            <chapter chapterName="12"><item itemName="bridge" itemProgress="2" itemReward="3" stage="fix" /></chapter>
          </location>
          <location locationName="Area4"><chapter chapterName="18"><item itemName="pier" itemProgress="2" itemReward="1" stage="fix" /></chapter></location>
          <location locationName="Area5"><chapter chapterName="24"><item itemName="clock" itemProgress="2" itemReward="1" stage="fix" /></chapter></location>
          <location locationName="Area6"><chapter chapterName="30"><item itemName="crown" itemProgress="0" itemReward="0" stage="improve" /><item itemName="rose" itemProgress="2" itemReward="1" stage="fix" /></chapter></location>
        </starbuilding>
        """;

    private readonly TempStorage m_storage = new("SB");
    private readonly ConfigFolders m_folders = new();
    private StarBuildingProgress? m_progress;

    public StarBuildingFixture(string catalogue = Catalogue)
    {
        Host = new HeadlessHost(width: 1920, height: 1080);
        Host.World.SetService(m_storage.Storage);
        Bus = new EventHolder();
        Data = m_storage.NewDataHolder(Bus);
        Data.InitializeLevelProgres();
        Data.m_levelDataController.SetLevels(Enumerable.Range(0, 432).Select(_ => new LevelModel { Type = "pairs" }).ToList());
        Data.m_sessionData.CurrentSeason = 1;
        Resources = new MapFixture.FakeResources { Bundles = name => new GameObject("bundle " + name) };
        m_folders.WriteResource("Scenario/starbuilding", catalogue);
        Bus.SubscribeOnShowLocationCompleteWindowEvent((index, onClose) => Windows.Add((index, onClose)));
        Bus.SubscribeOnShowPuzzleWindowEvent(count => PuzzleWindows.Add(count));
        Bus.SubscribeOnSBLocationOpenEvent((index, name) => Opened.Add((index, name)));
        Bus.SubscribeOnSetBorderCammerEvent(isArea3 => Area3Borders.Add(isArea3));
        Bus.SubscribeOnSetActiveStarBuildingControlsEvent(on => ControlsOn = on);
        Bus.SubscribeOnForceChangeSBCameraInputAvailabilityEvent(on => CameraInputOn = on);
    }

    public HeadlessHost Host { get; }

    public EventHolder Bus { get; }

    public DataBaseHolder Data { get; }


    public MapFixture.FakeResources Resources { get; }

    public IGameState State => Data.m_gameState;

    public int PuzzleIndex { get; set; }

    public int MapIndex { get; set; } = 100;

    public int LevelsComplete { get; set; }

    /// <summary>Which new-style windows stand over the scene.</summary>
    public Func<Type, bool> WindowOpen { get; set; } = static _ => false;

    public float Aspect { get; set; } = 16f / 9f;

    public FakeTutorialState Tutorial { get; } = new() { Shows = true };

    public List<(int Index, Action? OnClose)> Windows { get; } = new();

    public List<int> PuzzleWindows { get; } = new();

    public List<(int Index, string Name)> Opened { get; } = new();

    public List<bool> Area3Borders { get; } = new();

    public bool? ControlsOn { get; private set; }

    public bool? CameraInputOn { get; private set; }

    public StarBuildingController? Controller { get; private set; }

    public CameraController? Camera { get; private set; }

    public StarBuildingProgress Progress => m_progress ??= new StarBuildingProgress(m_folders.NewFileManager(), State);

    public int Stars
    {
        get => Data.m_levelDataController.GetStarCount();
        set => Data.m_levelDataController.SetStarCount(value);
    }

    public void SetProgress(string location, string item, int steps) => Progress.SaveItemProgress(location, item, steps);

    public int ProgressOf(string location, string item) => Progress.GetItemProgress(location, item);

    /// <summary>
    /// Builds the scene's camera and controller and steps until the entry location is open (a while, when
    /// <paramref name="prepare"/> holds the building of a location back).
    /// </summary>
    public StarBuildingController Enter(Func<int, Task>? prepare = null)
    {
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -1000f);
        var cam = camera.AddComponent<Camera>();
        Camera = camera.AddComponent<CameraController>();
        Camera.m_camera = cam;
        Camera.Construct(Bus, State, Tutorial, () => false, () => false);
        var services = new StarBuildingServices(Bus, Data.m_gameState, Data.m_profilesContainer, Data.m_levelDataController, Data.m_sessionData, Resources, new SBBandle("location_"))
        {
            Tutorial = Tutorial,
            CurrentPuzzleIndex = () => PuzzleIndex,
            CurrentMapIndex = () => MapIndex,
            LevelCountComplete = () => LevelsComplete,
            AspectRatio = () => Aspect,
            IsWindowOpen = type => WindowOpen(type),
        };
        var manager = new StarBuildingLocationManager { LocationFactory = BareLocation, PrepareLocation = prepare };
        Controller = new GameObject("StarBuildingController").AddComponent<StarBuildingController>();
        Controller.m_sbCam = Camera;
        Controller.Construct(services, Progress, manager);
        Host.StepUntil(() => Controller.CurrentOpening is { IsCompleted: true }, 30);
        Host.StepFrames(1);
        return Controller;
    }

    /// <summary>A location with an item per catalogue entry: stage groups without sprites and a rubble group.</summary>
    public StarbuildingLocation BareLocation(GameObject asset, int index, Transform parent)
    {
        var root = new GameObject(StarBuildingController.LocationName(index), parent);
        var location = root.AddComponent<StarbuildingLocation>();
        location.m_name = StarBuildingController.LocationName(index);
        location.m_id = index;
        foreach (var model in Progress.StarBuildingModels.GetValueOrDefault(location.m_name) ?? new List<StarBuildingModel>())
        {
            var go = new GameObject(model.m_itemName, root.Transform);
            var item = go.AddComponent<StarBuildingItem>();
            item.m_itemName = model.m_itemName;
            for (var s = 0; s <= model.m_starsForLevelup.Count; s++)
            {
                var group = new GameObject("stage " + s, go.Transform).AddComponent<SpriteRendererGroup>();
                group.IsNeedToScroll = true;
                group.WaitTime = 1f;
                item.m_progressItems.Add(group);
            }

            var rubble = new GameObject("rubble", go.Transform).AddComponent<SpriteRendererGroup>();
            var sprite = new GameObject("stone", rubble.Transform).AddComponent<SpriteRenderer>();
            rubble.DeactivateElements.Add(sprite);
            item.m_deactivateItems = rubble;
            location.m_items.Add(item);
        }

        return location;
    }

    public StarBuildingItem Item(string name) => Controller!.CurrentLocation!.Items.Single(i => i.ItemName == name);

    /// <summary>Whether the rubble of the named item is showing.</summary>
    public bool RubbleShows(string name) => Item(name).m_deactivateItems!.DeactivateElements[0].GameObject.ActiveSelf;

    /// <summary>Buys the next step of an item through the bus and steps until the controls are given back.</summary>
    public void Buy(string item, int maxFrames = 30 * 20)
    {
        ControlsOn = null;
        Bus.UpgradeStarBuildingItem(item);
        Host.StepUntil(() => ControlsOn == true && !Controller!.IsUpgrading, maxFrames);
    }

    public void Dispose()
    {
        Host.Dispose();
        m_folders.Dispose();
        m_storage.Dispose();
    }
}
