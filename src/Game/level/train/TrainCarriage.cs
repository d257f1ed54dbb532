namespace Lanternmoor.Game;

/// <summary>A carriage of the train: its length and the cargo item riding on it.</summary>
public class TrainCarriage : Component
{
    public const string TemplatePath = "Prefabs/Levels/TrainCarriage";

    /// <summary>How far below the carriage's centre (where its cargo rides) the wheels touch the rail.</summary>
    public const float WHEELS_BELOW = 1.1f;

    public float m_carriageLength = 2.4f;

    public LevelItem? m_levelItem;

    public float CarriageLength
    {
        get => m_carriageLength;
        set => m_carriageLength = value;
    }

    public LevelItem? LevelItem => m_levelItem;

    public static void RegisterTemplate() => TemplateRegistry.RegisterShared(TemplatePath, BuildTemplate);

    public static GameObject BuildTemplate()
    {
        var go = new GameObject("TrainCarriage");
        go.AddComponent<TrainCarriage>();
        var renderer = LevelKindPieces.AddRenderer(new GameObject("Wagon", go.Transform), LevelKindPieces.TrainWagon, 2.3f);
        if (renderer.Sprite is not null)
        {
            renderer.Transform.LocalPosition = new Vector3(0f, -0.35f, 0f);
        }

        renderer.SortingOrder = 1;
        return go;
    }

    public void SetPosition(float x, float y, float z) => Transform.LocalPosition = new Vector3(x, y, z);

    /// <summary>Takes the item as cargo at (0, 0, −0.5) on the carriage, scaled while its base scale stays.</summary>
    public void SetLevelItem(LevelItem item, float scale)
    {
        ArgumentNullException.ThrowIfNull(item);
        m_levelItem = item;
        item.Transform.SetParent(Transform, false);
        item.SetPosition(new Vector3(0f, 0f, -0.5f));
        item.Transform.LocalEulerAngles = Vector3.Zero;
        item.SetScale(new Vector3(scale, scale, 1f), item.Scale);
        item.IsCarriage = true;
        item.GameObject.SetActive(true);
    }

    /// <summary>The cargo leaves the carriage for <paramref name="parent"/>; the carriage runs empty.</summary>
    public void DisposeItem(Transform? parent)
    {
        if (m_levelItem is not { } item)
        {
            return;
        }

        if (item.IsAlive())
        {
            item.Transform.SetParent(parent, true);
            item.m_isLeft = false;
            item.IsVisible = false;
        }

        m_levelItem = null;
    }
}

/// <summary>Makes a carriage from its template in the level scene.</summary>
public class FactoryTrainCarriage : Factory<TrainCarriage>
{
}
