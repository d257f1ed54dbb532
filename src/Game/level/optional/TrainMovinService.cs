/*
 * Drives the cargo carriages as a loop in the train's own local space. BuildTemplate makes the
 * object, Construct has to supply the collaborators next, and Init then creates the carriages,
 * sizes the train and hands out the first cargo. From there Tick carries the work: it moves the
 * carriages, or places them once while the tutorial is active, and afterwards releases cargo that
 * was matched, is no longer alive or is on the move. The results reach other code through flags on
 * the items (IsVisible, m_isLeft), the list of active items and the pair given to the tutorial.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The train of a train level, an object of the level scene made from its template: carriages that
/// cross the river from left to right at the level's speed and wrap round, each carrying one twin of a field item
/// (the highest identifiers first), which the player can take while its carriage is in view. A matched cargo leaves
/// its carriage, which runs empty until it wraps and loads the next twin not yet loaded.
/// </summary>
public class TrainMovinService : Component, ITickable, IDisposable
{
    public const string TemplatePath = "Prefabs/Levels/TrainParent";
    public const float IPAD_RIVER_Y_POS = 0.6f;
    /// <summary>
    /// Zero-based, so this is the fourth carriage; a train of three or fewer gives the tutorial no
    /// pair.
    /// </summary>
    public const int MIDDLE_TUTORIAL_ELEMENT_INDEX = 3;

    /// <summary>The local height of the carriages and of the river, which puts the train below the field on a 16:9 screen.</summary>
    public const float TRACK_Y = -2.26f;

    /// <summary>How far above the track the river's far bank lies.</summary>
    public const float RIVER_ABOVE_TRACK = 0.85f;

    /// <summary>The cargo's larger side on its carriage.</summary>
    public const float CARGO_SIZE = 0.85f;

    /// <summary>
    /// Only Y and Z of this marker place the carriages; their X is counted from StartX.
    /// </summary>
    public Transform? m_carriageHeadStartPos;
    public Transform? m_startPoint;
    public Transform? m_endPoint;
    public Transform? m_riverTransform;
    public float m_speed = 1f;
    public float m_scaleItem = 1f;

    /// <summary>
    /// Index 0 is the front carriage; each later one starts behind it, further left.
    /// </summary>
    private readonly List<TrainCarriage> m_trainCarriages = new();
    /// <summary>
    /// Reused by InactiveItems for its result, so a list it returned is overwritten by the next
    /// call.
    /// </summary>
    private readonly List<LevelItem> m_scratch = new();
    private LevelDataModel? m_levelDataModel;
    private FactoryTrainCarriage? m_factoryTrainCarriage;
    private MatchItemsDataModel? m_matchItemsDataModel;
    private TutorialLevelHandler? m_tutorialLevelHandler;
    private ActiveItemDataModel? m_activeItemsModel;
    private RandomPosForItemService? m_placement;
    private bool m_isInitForTutorial;

    public LevelModel? LevelModel { get; private set; }

    public IReadOnlyList<TrainCarriage> Carriages => m_trainCarriages;

    /// <summary>Frames this train has run in its level.</summary>
    public int TickCount { get; private set; }

    /// <summary>
    /// Local to the train, like the carriages' positions, so comparing the two stays right whatever
    /// scale Init gives the train.
    /// </summary>
    public float StartX => m_startPoint?.LocalPosition.X ?? -6.2f;

    public float EndX => m_endPoint?.LocalPosition.X ?? 6.2f;

    /// <summary>
    /// Only stores the references. It has to run before Init, which uses the carriage factory
    /// without a null check.
    /// </summary>
    [Inject]
    public void Construct(LevelDataModel levelDataModel, FactoryTrainCarriage trainCarriageFactory, MatchItemsDataModel matchItemsDataModel, TutorialLevelHandler tutorialLevelHandler, ActiveItemDataModel activeItemsModel, RandomPosForItemService placement)
    {
        m_placement = placement;
        m_levelDataModel = levelDataModel;
        m_factoryTrainCarriage = trainCarriageFactory;
        m_matchItemsDataModel = matchItemsDataModel;
        m_tutorialLevelHandler = tutorialLevelHandler;
        m_activeItemsModel = activeItemsModel;
    }

    /// <summary>The train's object: the markers of the visible stretch, the head of the train and the river.</summary>
    public static GameObject BuildTemplate()
    {
        var go = new GameObject("TrainParent");
        var train = go.AddComponent<TrainMovinService>();
        train.m_startPoint = Marker(go, "StartPoint", new Vector3(-6.2f, TRACK_Y, 0f));
        train.m_endPoint = Marker(go, "EndPoint", new Vector3(6.2f, TRACK_Y, 0f));
        train.m_carriageHeadStartPos = Marker(go, "HeadStart", new Vector3(0f, TRACK_Y, -0.2f));
        var river = new GameObject("River", go.Transform);
        // The bridge's rail runs where the wheels are, the far bank well above the wagons' tops.
        var top = TRACK_Y + RIVER_ABOVE_TRACK;
        // Sized so that the share RiverRail of the picture, measured from its top edge, ends
        // exactly at the wheels' level.
        var height = (top - (TRACK_Y - TrainCarriage.WHEELS_BELOW)) / LevelKindPieces.RiverRail;
        river.Transform.LocalPosition = new Vector3(0f, top - (height / 2f), 1f);
        var renderer = LevelKindPieces.AddRenderer(river, LevelKindPieces.River, 16f, height);
        renderer.SortingOrder = 0;
        train.m_riverTransform = river.Transform;
        return go;
    }

    private static Transform Marker(GameObject parent, string name, Vector3 position)
    {
        var marker = new GameObject(name, parent.Transform);
        marker.Transform.LocalPosition = position;
        return marker.Transform;
    }

    /// <summary>
    /// Meant to run once per train, since the carriages are appended to the list. The order
    /// matters: the cargo scale and the carriages must exist before FeelTrain loads them. A speed
    /// of zero or less becomes 1, and a platform count below 1 gives one carriage.
    /// </summary>
    public void Init(LevelModel levelModel)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        LevelModel = levelModel;
        m_scaleItem = LevelKindRegistry.Of(levelModel.Type).CarriesHalves ? CARGO_SIZE * 1.05f : CARGO_SIZE;
        m_speed = levelModel.TrainSpeed > 0f ? levelModel.TrainSpeed : 1f;
        InitmTrainCarriages(Math.Max(1, levelModel.PlatformCount));
        // The train spans the screen's width: wider screens scale it up.
        var aspect = m_placement?.Screen.ResolutionRatio ?? (16f / 9f);
        // At 16:9 this gives about 1.417. The markers and the river are children, so the visible
        // stretch and the apparent speed grow by the same factor.
        var s = aspect / 1.254902f;
        Transform.LocalScale = new Vector3(s, s, s);
        FeelTrain();
        Log.Info("[Tarin]Train Speed  = " + m_speed.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void Tick()
    {
        TickCount++;
        // A pause stops both movement and the release of cargo, while TickCount goes on counting.
        if (m_levelDataModel is null || m_levelDataModel.m_isPause)
        {
            return;
        }

        if (m_tutorialLevelHandler is { IsTutorActive: true })
        {
            InitForTutorial();
        }
        else
        {
            Move();
        }

        CheckMatch();
    }

    public void Dispose()
    {
    }

    private void InitmTrainCarriages(int count)
    {
        var start = StartX;
        var stretch = (EndX - start) / count;
        var head = m_carriageHeadStartPos?.LocalPosition ?? new Vector3(0f, TRACK_Y, -0.2f);
        var x = start;
        for (var i = 0; i < count; i++)
        {
            var carriage = m_factoryTrainCarriage!.Create();
            carriage.Transform.SetParent(Transform, false);
            // Widens carriages that are too short to fill the visible stretch: with four of them,
            // 12.4 / 4 makes each at least 3.1 long.
            carriage.CarriageLength = Math.Max(carriage.CarriageLength, stretch);
            if (i > 0)
            {
                x -= m_trainCarriages[i - 1].CarriageLength;
            }

            carriage.SetPosition(x, head.Y, head.Z);
            m_trainCarriages.Add(carriage);
        }

        if (m_trainCarriages.Count > 0)
        {
            AddEngine(m_trainCarriages[0], head);
        }
    }

    /// <summary>The engine pulls the first carriage: a picture ahead of it, which moves with it.</summary>
    private static void AddEngine(TrainCarriage first, Vector3 head)
    {
        var engine = new GameObject("Engine", first.Transform);
        // Needs the final CarriageLength, which is why the engine is added after the carriages are
        // laid out; a length of 3.1 puts it 2.945 ahead.
        engine.Transform.LocalPosition = new Vector3(first.CarriageLength * 0.95f, -0.2f, 0f);
        var renderer = LevelKindPieces.AddRenderer(engine, LevelKindPieces.TrainEngine, 2.4f);
        renderer.SortingOrder = 1;
    }

    /// <summary>The last inactive items of the level, one per carriage in order; carriage 0's cargo is the leftmost.</summary>
    private void FeelTrain()
    {
        var waiting = InactiveItems();
        var c = m_trainCarriages.Count;
        for (var i = 0; i < c; i++)
        {
            // With 10 waiting items and 4 carriages the indices are 6 to 9. With only 3 waiting,
            // carriage 0 gets -1 and starts empty.
            var index = waiting.Count - c + i;
            if (index < 0)
            {
                continue;
            }

            m_trainCarriages[i].SetLevelItem(waiting[index], CargoScale(waiting[index]));
            CheckVisible(m_trainCarriages[i]);
        }

        if (c > 0 && m_trainCarriages[0].LevelItem is { } left)
        {
            left.m_isLeft = true;
        }
    }

    /// <summary>
    /// Fits the item's larger side to m_scaleItem: a 2 by 1 sprite at 0.85 gets 0.425. Without a
    /// sprite the side counts as 1, and a size of zero skips the division.
    /// </summary>
    private float CargoScale(LevelItem item)
    {
        var larger = item.Sprite is { } sprite ? Math.Max(sprite.Size.X, sprite.Size.Y) : 1f;
        return larger > 0f ? m_scaleItem / larger : m_scaleItem;
    }

    /// <summary>
    /// Keeps the order of LevelItems, and callers take from the end, so the order of that list
    /// decides which items ride first.
    /// </summary>
    private List<LevelItem> InactiveItems()
    {
        m_scratch.Clear();
        foreach (var item in m_levelDataModel?.LevelItems ?? new List<LevelItem>())
        {
            if (item.IsAlive() && !item.GameObject.ActiveSelf && !item.IsCarriage)
            {
                m_scratch.Add(item);
            }
        }

        return m_scratch;
    }

    private void Move()
    {
        var dx = m_speed * Time.DeltaTime;
        foreach (var carriage in m_trainCarriages)
        {
            var p = carriage.Transform.LocalPosition;
            carriage.Transform.LocalPosition = p with { X = p.X + dx };
            CheckVisible(carriage);
            // Comes after CheckVisible, so cargo that has passed EndX is already hidden when its
            // carriage jumps back to the left.
            CheckEndPos(carriage);
        }
    }

    private void CheckVisible(TrainCarriage carriage)
    {
        if (carriage.LevelItem is not { } cargo)
        {
            return;
        }

        // Read before the update, so that the end of the method can tell cargo just coming into
        // view from cargo already there.
        var was = cargo.IsVisible;
        var selected = m_activeItemsModel?.ActiveItems.Contains(cargo) ?? false;
        // A selected item keeps its position; otherwise the cargo is put back on its place each
        // time.
        if (!selected)
        {
            cargo.SetPosition(new Vector3(0f, 0f, -0.5f));
        }

        var x = carriage.Transform.LocalPosition.X;
        if (StartX < x && x < EndX)
        {
            cargo.IsVisible = true;
            // Selection ends half a carriage before the end: with a length of 3.1 and EndX at 6.2,
            // from x = 4.65 on. The cargo then returns to its place and rides out of view
            // unselected.
            if (EndX - x <= carriage.CarriageLength / 2f && selected)
            {
                m_activeItemsModel!.ActiveItems.Remove(cargo);
                cargo.SetPosition(new Vector3(0f, 0f, -0.5f));
            }
        }
        else
        {
            cargo.IsVisible = false;
        }

        // Cargo entering the view is the newest on the left, so it takes the m_isLeft mark from
        // the others.
        if (!was && cargo.IsVisible)
        {
            foreach (var other in m_trainCarriages)
            {
                if (other.LevelItem is { } item)
                {
                    item.m_isLeft = false;
                }
            }

            cargo.m_isLeft = true;
        }
    }

    /// <summary>
    /// Wraps only once the whole carriage is past the end: a length of 3.1 goes from 7.75 back to
    /// -7.75. Cargo still aboard rides round again; an empty carriage loads the last waiting item,
    /// or stays empty if there is none.
    /// </summary>
    private void CheckEndPos(TrainCarriage carriage)
    {
        var p = carriage.Transform.LocalPosition;
        var half = carriage.CarriageLength / 2f;
        if (p.X < EndX + half)
        {
            return;
        }

        carriage.Transform.LocalPosition = p with { X = StartX - half };
        if (carriage.LevelItem is null)
        {
            var waiting = InactiveItems();
            if (waiting.Count > 0)
            {
                var item = waiting[^1];
                carriage.SetLevelItem(item, CargoScale(item));
                CheckVisible(carriage);
            }
        }
    }

    private void CheckMatch()
    {
        var matched = m_matchItemsDataModel?.LevelItems;
        if (matched is null)
        {
            return;
        }

        var any = false;
        foreach (var carriage in m_trainCarriages)
        {
            // Being on the move or no longer alive frees the carriage too, even if the item is not
            // in the matched list.
            if (carriage.LevelItem is { } cargo && (matched.Contains(cargo) || !cargo.IsAlive() || cargo.IsMove))
            {
                carriage.DisposeItem(Transform.Parent);
                any = true;
            }
        }

        // Waits until the loop is done, so the new left item is chosen after the releases of this
        // frame.
        if (any)
        {
            FindLeft();
        }
    }

    /// <summary>
    /// Marks the cargo whose carriage is nearest to the start point, on either side of it: x = -7
    /// (0.8 away) beats x = -5 (1.2 away), though it is not yet in view. On a tie the earlier
    /// carriage wins.
    /// </summary>
    private void FindLeft()
    {
        LevelItem? best = null;
        var bestDistance = float.MaxValue;
        var start = new Vector2(StartX, TRACK_Y);
        foreach (var carriage in m_trainCarriages)
        {
            if (carriage.LevelItem is not { } cargo)
            {
                continue;
            }

            cargo.m_isLeft = false;
            var p = carriage.Transform.LocalPosition;
            var d = Vector2.Distance(new Vector2(p.X, p.Y), start);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = cargo;
            }
        }

        if (best is not null)
        {
            best.m_isLeft = true;
        }
    }

    /// <summary>
    /// Called each frame while the tutorial is active, but acts only the first time; the train then
    /// stands still until the tutorial ends.
    /// </summary>
    private void InitForTutorial()
    {
        if (m_isInitForTutorial)
        {
            return;
        }

        m_isInitForTutorial = true;
        foreach (var carriage in m_trainCarriages)
        {
            var p = carriage.Transform.LocalPosition;
            // Brings the train into view at once. Four carriages of 3.1 still at their starting
            // places land at 3.8, 0.7, -2.4 and -5.5. Going from front to back leaves m_isLeft
            // with the last one to appear.
            carriage.Transform.LocalPosition = p with { X = p.X + 10f };
            CheckVisible(carriage);
        }

        if (m_trainCarriages.Count > MIDDLE_TUTORIAL_ELEMENT_INDEX && m_trainCarriages[MIDDLE_TUTORIAL_ELEMENT_INDEX].LevelItem is { } cargo)
        {
            // The partner must be another item with the same identifier that is active on the
            // field; if there is none, the pair holds the cargo alone.
            var twin = m_levelDataModel?.LevelItems?.FirstOrDefault(i => i.ID == cargo.ID && i != cargo && i.GameObject.ActiveSelf);
            var pair = new List<LevelItem> { cargo };
            if (twin is not null)
            {
                pair.Add(twin);
            }

            m_tutorialLevelHandler?.SetTrainPair(pair);
        }

        // Runs even when no pair was found, and after SetTrainPair, so the next step can already
        // use the pair.
        m_tutorialLevelHandler?.NextStepAfterAnim();
    }
}
