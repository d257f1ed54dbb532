namespace Lanternmoor.Game;

/// <summary>
/// Moves the dragged heap items with the pointer every frame, inside the spawn area (or, while the pointer is
/// down in the bottom band beside the bottom panel, inside that band's narrower x limits). A dragged item is
/// taken out of the player's selection; its resting place follows only when the drag ends (the item's release).
/// </summary>
public class LevelDrugService : ITickable, IInitializable, IDisposable
{
    /// <summary>While a tutorial runs the dragged item is drawn in front of the heap and of the tutorial's shade.</summary>
    public const float TUTORIAL_ITEM_DRAG_DEPTH = -200f;

    private readonly DrugItemsDatModel m_drugItemsDatModel;
    private readonly ActiveItemDataModel m_activeItemDataModel;
    private readonly TutorialLevelHandler m_tutorialLevelHandler;
    private readonly LevelBorderDataModel m_levelBorderDataModel;
    private readonly World m_world;

    /// <summary>The scene's main camera; the services updater may hand it over, otherwise <see cref="Initialize"/> takes it.</summary>
    public Camera? m_mainCamera;

    public LevelDrugService(DrugItemsDatModel drugItemsDatModel, ActiveItemDataModel activeItemDataModel, TutorialLevelHandler tutorialLevelHandler, LevelBorderDataModel levelBorderDataModel, World world)
    {
        m_drugItemsDatModel = drugItemsDatModel;
        m_activeItemDataModel = activeItemDataModel;
        m_tutorialLevelHandler = tutorialLevelHandler;
        m_levelBorderDataModel = levelBorderDataModel;
        m_world = world;
    }

    public void Initialize() => m_mainCamera = Camera.Main;

    public virtual void Tick()
    {
        var items = m_drugItemsDatModel.LevelItems;
        if (items.Count == 0)
        {
            return;
        }

        var pointer = m_world.Input.PointerPosition;
        for (var i = 0; i < items.Count; i++)
        {
            DragItem(new Vector3(pointer, 0f), i);
        }
    }

    /// <summary>One dragged item follows the pointer given in screen pixels.</summary>
    public void DragItem(Vector3 pointer, int index)
    {
        var item = m_drugItemsDatModel.LevelItems[index];
        if (item.IsDestroyed)
        {
            return;
        }

        m_activeItemDataModel.ActiveItems.Remove(item);
        var world = ScreenToWorld(pointer);
        var z = m_tutorialLevelHandler.IsTutorActive ? TUTORIAL_ITEM_DRAG_DEPTH : item.Transform.LocalPosition.Z;
        DragItemAreaScope(world, index, z);
    }

    /// <summary>Places the dragged item at the pointer's world point plus its grab offset, kept inside the allowed area.</summary>
    public void DragItemAreaScope(Vector3 pointer, int index, float z)
    {
        var item = m_drugItemsDatModel.LevelItems[index];
        var extents = item.ColliderOffset;
        var offset = item.Offset;
        var x = ItemClampedPosX(pointer, extents.X, offset.X);
        var y = ItemClampedPosY(pointer, extents.Y, offset.Y);
        item.Transform.LocalPosition = new Vector3(x, y, z);
    }

    /// <summary>The band is chosen by the pointer's height, not the item's, so an item's centre may still be above it.</summary>
    public float ItemClampedPosX(Vector3 pointer, float halfWidth, float offsetX)
    {
        var border = m_levelBorderDataModel;
        float min;
        float max;
        if (pointer.Y <= border.BottomUIMinYValue)
        {
            min = border.BottomMinXPosition + halfWidth;
            max = border.BottomMaxXPosition - halfWidth;
        }
        else
        {
            min = border.MinXSpawnArea + halfWidth;
            max = border.MaxXSpawnArea - halfWidth;
        }

        return Clamp(pointer.X + offsetX, min, max);
    }

    /// <summary>The top limit is the spawn area's edge itself, so half of an item can rise above it.</summary>
    public float ItemClampedPosY(Vector3 pointer, float halfHeight, float offsetY) =>
        Clamp(pointer.Y + offsetY, m_levelBorderDataModel.MinYSpawnArea + halfHeight, m_levelBorderDataModel.MaxYSpawnArea);

    public void Dispose()
    {
    }

    private static float Clamp(float value, float min, float max)
    {
        // Not Math.Clamp: a band narrower than the item gives min > max, and the lower limit wins then.
        if (value < min)
        {
            return min;
        }

        return value > max ? max : value;
    }

    private Vector3 ScreenToWorld(Vector3 screen)
    {
        var camera = m_mainCamera ?? Camera.Main;
        return camera is null ? screen : camera.ScreenToWorldPoint(screen);
    }
}
