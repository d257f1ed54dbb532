namespace Lanternmoor.Game;

/// <summary>
/// The bot's hand on the board: a pointer that glides to the items the bot takes. It is drawn above the items,
/// and above the tutorial's dimming while a tutorial step shows the bot to the player.
/// </summary>
public class LevelBotPointer : Component
{
    public const string TemplatePath = "Prefabs/Levels/LevelBotPointer";
    public const string PictureName = "hand_pointer";
    public const int BOT_POINTER_REGULAR_ORDER = 15;
    public const int BOT_POINTER_TUTORIAL_ORDER = 45;

    public SpriteRenderer? m_pointerSpriteRenderer;

    public int SortingOrder => m_pointerSpriteRenderer?.SortingOrder ?? 0;

    /// <summary>The pointer object: the component with a child renderer showing the hand at the regular order.</summary>
    public static void RegisterTemplate() => TemplateRegistry.RegisterShared(TemplatePath, BuildTemplate);

    public static GameObject BuildTemplate()
    {
        var go = new GameObject("LevelBotPointer");
        var pointer = go.AddComponent<LevelBotPointer>();
        var renderer = new GameObject("Pointer", go.Transform).AddComponent<SpriteRenderer>();
        renderer.Sprite = UISkin.Picture(PictureName);

        // The skin's pictures are drawn for the interface; on the board the hand is about the size of an item.
        renderer.Transform.LocalScale = new System.Numerics.Vector3(0.6f, 0.6f, 1f);
        renderer.SortingOrder = BOT_POINTER_REGULAR_ORDER;
        pointer.m_pointerSpriteRenderer = renderer;
        return go;
    }

    public void SetPointerRegularOrder() => SetOrder(BOT_POINTER_REGULAR_ORDER);

    public void SetPointerTutorialOrder() => SetOrder(BOT_POINTER_TUTORIAL_ORDER);

    private void SetOrder(int order)
    {
        if (m_pointerSpriteRenderer.IsAlive())
        {
            m_pointerSpriteRenderer.SortingOrder = order;
        }
    }

    /// <summary>Makes a pointer from its template in the level scene.</summary>
    public class FactoryBotPointer : Factory<LevelBotPointer>
    {
    }
}
