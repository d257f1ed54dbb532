namespace Lanternmoor.Game;

/// <summary>
/// The series panel of an associative-series level, an object of the level scene made from its
/// template: a board of four plates along the bottom of the field, each holding one picture of the series being
/// asked for (the hidden copies with the highest identifiers). A wrong answer flips one plate; a right one flips
/// them all, and while they are flat the pictures of the next series take the holders.
/// </summary>
public class AssociativeSeriesService : Component, IDisposable
{
    public const string TemplatePath = "Prefabs/Levels/Associative_SeriesTriple_Parent";
    public const float IPAD_HEIGHT_VALUE = -5.33f;
    public const float REGULAR_HEIGHT_VALUE = -5.27f;
    public const float ONE_ODD_PLATE_ANIM_TIME = 0.5f;

    /// <summary>The panel's height in the items' space on this camera: along the bottom, below the spawn area.</summary>
    public const float PANEL_Y = -3.95f;

    /// <summary>The picture's larger side on a plate.</summary>
    public const float PICTURE_SIZE = 1.3f;

    public List<Transform> m_plateObjects = new();
    public List<Transform> m_levelItemsHolder = new();
    public Transform? m_panel;

    private readonly List<LevelItem> m_enableItems = new();
    private readonly Subscriptions m_subscriptions = new();
    private EventHolder? m_eventHolder;
    private LevelDataModel? m_levelDataModel;
    private AssociativSeriesDataModel? m_associativSeriesDataModel;

    public bool IsInitialized { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The items on the panel now, in holder order.</summary>
    public IReadOnlyList<LevelItem> EnableItems => m_enableItems;

    [Inject]
    public void Construct(EventHolder eventHolder, LevelDataModel levelDataModel, AssociativSeriesDataModel associativSeriesDataModel)
    {
        m_eventHolder = eventHolder;
        m_levelDataModel = levelDataModel;
        m_associativSeriesDataModel = associativSeriesDataModel;
    }

    public static GameObject BuildTemplate()
    {
        var go = new GameObject("Associative_SeriesTriple_Parent");
        var service = go.AddComponent<AssociativeSeriesService>();
        var panel = new GameObject("Panel", go.Transform);
        service.m_panel = panel.Transform;
        var board = LevelKindPieces.AddRenderer(panel, LevelKindPieces.SeriesPanel, 9.2f, 2.3f);
        board.SortingOrder = 3;
        for (var i = 0; i < AssociativeSeriesBuilder.PLATES; i++)
        {
            var plate = new GameObject("Plate" + i, go.Transform);
            plate.Transform.LocalPosition = new Vector3(-3.3f + (2.2f * i), 0f, -0.1f);
            var renderer = LevelKindPieces.AddRenderer(new GameObject("Picture", plate.Transform), LevelKindPieces.SeriesPlate, 1.9f);
            renderer.SortingOrder = 4;
            var holder = new GameObject("Holder", plate.Transform);
            holder.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
            service.m_plateObjects.Add(plate.Transform);
            service.m_levelItemsHolder.Add(holder.Transform);
        }

        return go;
    }

    public void Initialize()
    {
        IsInitialized = true;
        if (m_eventHolder is { } bus)
        {
            m_subscriptions.Add(
                bus.SubscribeOnGetOneOddItemPositionsEvent(GetOneOddItemPositionByIndex),
                bus.SubscribeOnPlayIncorrectOneOddPlateAnimationEvent(PlayIncorrectOneOddPlateAnimation),
                bus.SubscribeOnPlayCorrectOneOddPlateAnimationEvent(PlayCorrectOneOddPlatesAnimation),
                bus.SubscribeOnDisdoseAssociativeSerieEvent(DisposeItems));
        }

        Transform.LocalPosition = new Vector3(0f, PANEL_Y, -5f);
        FillOneOddPanelImages();
    }

    public Vector3 GetOneOddItemPositionByIndex(int index) =>
        index >= 0 && index < m_levelItemsHolder.Count ? m_levelItemsHolder[index].Position : Vector3.Zero;

    /// <summary>The hidden copies with the highest identifiers take the holders; spare holders stay empty.</summary>
    public void FillOneOddPanelImages()
    {
        m_enableItems.Clear();
        var items = m_levelDataModel?.LevelItems ?? new List<LevelItem>();
        var hidden = items.Where(i => i.IsAlive() && !i.GameObject.ActiveSelf && !i.InPanel).OrderBy(i => i.ID).Reverse().ToList();
        for (var i = 0; i < m_levelItemsHolder.Count && i < hidden.Count; i++)
        {
            SetLevelItemToPanel(hidden[i], m_levelItemsHolder[i]);
        }
    }

    private void SetLevelItemToPanel(LevelItem item, Transform holder)
    {
        item.Transform.SetParent(holder, false);
        item.Transform.LocalEulerAngles = Vector3.Zero;
        item.SetPosition(new Vector3(0f, 0f, -0.5f));
        item.SetSortingOrder(5);
        item.InPanel = true;
        var larger = item.Sprite is { } sprite ? Math.Max(sprite.Size.X, sprite.Size.Y) : 1f;
        var s = larger > 0f ? PICTURE_SIZE / larger : 1f;
        item.SetScale(new Vector3(s, s, 1f), item.Scale);
        item.GameObject.SetActive(true);
        m_enableItems.Add(item);
    }

    /// <summary>A wrong answer: one plate flips twice, its picture hidden while flat; the others stay still.</summary>
    public void PlayIncorrectOneOddPlateAnimation(int plateIndex)
    {
        if (plateIndex < 0 || plateIndex >= m_plateObjects.Count)
        {
            return;
        }

        var d = ONE_ODD_PLATE_ANIM_TIME * 0.25f;
        var plate = m_plateObjects[plateIndex];
        var holder = m_levelItemsHolder[plateIndex];
        var y = plate.LocalScale.Y;
        Tweens.Kill(plate);
        var sequence = Tweens.Sequence().SetTarget(plate);
        sequence.Append(plate.TweenScaleY(0f, d));
        sequence.AppendCallback(() => holder.GameObject.SetActive(false));
        sequence.Append(plate.TweenScaleY(y, d));
        sequence.Append(plate.TweenScaleY(0f, d));
        sequence.AppendCallback(() => holder.GameObject.SetActive(true));
        sequence.Append(plate.TweenScaleY(y, d));
    }

    /// <summary>A right answer: every plate flattens, the next series' pictures take the holders, the plates open again.</summary>
    public void PlayCorrectOneOddPlatesAnimation()
    {
        var d = ONE_ODD_PLATE_ANIM_TIME * 0.25f;
        Tweens.DelayedCall(d, SetNewOneOddSprites);
        foreach (var plate in m_plateObjects)
        {
            var p = plate;
            Tweens.Kill(p);
            var sequence = Tweens.Sequence().SetTarget(p);
            sequence.Append(p.TweenScaleY(0f, d));
            sequence.Append(p.TweenScaleY(1f, d));
        }
    }

    /// <summary>The series' true items leave the panel, so they fly to the counter.</summary>
    public void DisposeItems()
    {
        foreach (var item in m_enableItems)
        {
            if (item.IsAlive() && item.IsTrue)
            {
                item.InPanel = false;
                item.Transform.SetParent(Transform.Parent, true);
            }
        }
    }

    public void Dispose()
    {
        IsDisposed = true;
        m_subscriptions.Dispose();
    }

    private void SetNewOneOddSprites()
    {
        if (IsDisposed)
        {
            return;
        }

        foreach (var item in m_enableItems)
        {
            if (item.IsAlive() && item.InPanel)
            {
                item.GameObject.SetActive(false);
            }
        }

        FillOneOddPanelImages();
        if (m_associativSeriesDataModel is not null)
        {
            m_associativSeriesDataModel.CurrentState = AssociativSeriesDataModel.State.NOP;
        }
    }
}
