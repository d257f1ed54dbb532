/*
 * Times scene construction and frame stepping separately, inside one headless host that lives for
 * the whole of Run. The XML catalogue is read once into six item lists, and the same lists feed
 * every build. An untimed pass builds each location first, then the timed rounds rebuild them one
 * at a time. Last, one location stays in the world with a camera controller, which needs a game
 * state over a temporary preferences store, while a block of frames is timed.
 */
using System.Diagnostics;
using System.Numerics;
using System.Xml;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Storage;
using Lanternmoor.Game;

namespace Lanternmoor.Bench;

/// <summary>
/// The star-building scene's costs once its pictures are painted: building each of the six locations (ground and
/// every item's stage groups, anchors and rubble) from the shipped catalogue, and the headless frame with a location
/// and its camera on screen. Targets: a location under 50 ms, a frame under 1 ms.
/// </summary>
public sealed class StarBuildingBenchmark : IBenchmark
{
    public string Name => "starbuilding";

    public string Description => "star-building location build time after painting, and the headless frame with a location and its camera";

    public void Run(IReadOnlyList<string> args)
    {
        // Five rounds over six locations give 30 samples for the mean and maximum.
        const int rounds = 5;
        const int frames = 600;
        using var host = new HeadlessHost();
        var catalogue = ReadCatalogue();
        var root = new GameObject("Locations").Transform;
        var asset = new GameObject("bundle");
        var paint = Stopwatch.StartNew();
        for (var i = 0; i < 6; i++)
        {
            // Paint first: the figures are of building, not of painting.
            EngineObject.Destroy(StarBuildingLocationTemplate.Build(asset, i, root, catalogue[i], null)!.GameObject);
        }

        System.Console.WriteLine($"painting the six locations: {paint.Elapsed.TotalSeconds:F1} s");
        host.StepFrames(2);
        var times = new List<double>();
        for (var r = 0; r < rounds; r++)
        {
            for (var i = 0; i < 6; i++)
            {
                var watch = Stopwatch.StartNew();
                var location = StarBuildingLocationTemplate.Build(asset, i, root, catalogue[i], null)!;
                // The elapsed time is read before the destroy and the frame step, so a sample
                // holds the build alone.
                times.Add(watch.Elapsed.TotalMilliseconds);
                EngineObject.Destroy(location.GameObject);
                host.StepFrame();
            }
        }

        // This location is not destroyed: it is the one in the world during the frame timing.
        StarBuildingLocationTemplate.Build(asset, 0, root, catalogue[0], null);
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -1000f);
        var cam = camera.AddComponent<Camera>();
        var controller = camera.AddComponent<CameraController>();
        controller.m_camera = cam;
        var bus = new EventHolder();
        var folder = Directory.CreateTempSubdirectory("lanternmoor-bench-starbuilding-").FullName;
        var frameWatch = new Stopwatch();
        try
        {
            // The store is closed at the end of this inner block, before the finally deletes the
            // folder its file lies in.
            using (var store = new Preferences(Path.Combine(folder, "prefs.db")))
            {
                var state = new GameState(new ProfileStorage(store) { CurrentProfileID = "Test_0" });
                controller.Construct(bus, state, new NoTutorial(), static () => false, static () => false);
                controller.Initialize();
                // These 60 frames run before the watch starts, so the controller's first frames
                // stay out of the average.
                host.StepFrames(60);
                frameWatch.Start();
                host.StepFrames(frames);
                frameWatch.Stop();
                // The camera goes, and a frame is stepped, while the store behind the controller's
                // state is still open.
                EngineObject.Destroy(camera);
                host.StepFrame();
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        System.Console.WriteLine($"location build: mean {times.Average():F2} ms, max {times.Max():F2} ms ({times.Count} builds)");
        // The total is divided by the frame count: 300 ms over 600 frames prints 0.500 ms.
        System.Console.WriteLine($"frame with a location and its camera: {frameWatch.Elapsed.TotalMilliseconds / frames:F3} ms");
    }

    /// <summary>The scene alone runs no tutorial.</summary>
    private sealed class NoTutorial : ITutorialState
    {
        public bool IsActive => false;

        public string CurrentTutorialName => "";

        public int CurrentTutorialStepIndex => -1;

        public void SetAsComplete(string name)
        {
        }

        public void AutoCompleteDeprecatedTutorial(int stepIndex)
        {
        }

        public bool WillShow(string name) => false;

        public bool WillShowNumberedStep(int step) => false;
    }

    private static List<StarBuildingModel>[] ReadCatalogue()
    {
        var path = FindShipped("data/Resources/Scenario/starbuilding.xml");
        var document = new XmlDocument { XmlResolver = null };
        using (var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null }))
        {
            document.Load(reader);
        }

        // Slots are filled in document order, and Run uses the position as the location's index. A
        // seventh location element would throw here, and a missing one would leave a null slot.
        var locations = new List<StarBuildingModel>[6];
        var index = 0;
        foreach (var location in document.DocumentElement!.ChildNodes.OfType<XmlElement>())
        {
            var items = new List<StarBuildingModel>();
            // Items lie two levels below a location: the elements between only group them, and
            // their items are joined into one list in document order.
            foreach (var item in location.ChildNodes.OfType<XmlElement>().SelectMany(c => c.ChildNodes.OfType<XmlElement>()))
            {
                // An itemProgress of "3,5,8" becomes the list 3, 5, 8. An absent attribute reads
                // as empty text, which int.Parse rejects with a FormatException.
                items.Add(new StarBuildingModel
                {
                    m_itemName = item.GetAttribute("itemName"),
                    m_iconName = item.GetAttribute("iconType"),
                    m_deactivateName = item.GetAttribute("deactivateName"),
                    m_starsForLevelup = item.GetAttribute("itemProgress").Split(',').Select(int.Parse).ToList(),
                });
            }

            locations[index++] = items;
        }

        return locations;
    }

    /// <summary>
    /// Tries the relative path under the program's own folder, then under each parent up to the
    /// root, so the nearest match wins and the working directory does not matter.
    /// </summary>
    private static string FindShipped(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, relative);
            if (File.Exists(path))
            {
                return path;
            }
        }

        throw new FileNotFoundException("The shipped star-building catalogue was not found above " + AppContext.BaseDirectory, relative);
    }
}
