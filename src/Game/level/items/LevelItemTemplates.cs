namespace Lanternmoor.Game;

/// <summary>
/// The object templates of the level items: an item object carrying its component, with a child "Sprite" that
/// holds the renderer (and, once a picture is set, the collider); the transformation item has a second child
/// "SpriteB" for its other side, drawn just in front of side A and clear until the item turns.
/// </summary>
public static class LevelItemTemplates
{
    public const string LevelItemPath = "Prefabs/Levels/LevelItem";
    public const string LevelItemBombPath = "Prefabs/Levels/LevelItemBomb";
    public const string LevelItemLeafPath = "Prefabs/Levels/LevelItemLeaf";
    public const string LevelItemTransformPath = "Prefabs/Levels/LevelItemTransform";

    public const string SpriteChildName = "Sprite";
    public const string SpriteBChildName = "SpriteB";

    public static void Register()
    {
        TemplateRegistry.RegisterShared(LevelItemPath, () => Build<LevelItem>("LevelItem"));
        TemplateRegistry.RegisterShared(LevelItemBombPath, () => Build<LevelItemBombs>("LevelItemBomb"));
        TemplateRegistry.RegisterShared(LevelItemLeafPath, () => Build<LevelItemLeaf>("LevelItemLeaf"));
        TemplateRegistry.RegisterShared(LevelItemTransformPath, BuildTransform);
    }

    public static GameObject Build<T>(string name)
        where T : LevelItem, new()
    {
        var go = new GameObject(name);
        var item = go.AddComponent<T>();
        item.m_spriteRender = new GameObject(SpriteChildName, go.Transform).AddComponent<SpriteRenderer>();
        return go;
    }

    public static GameObject BuildTransform()
    {
        var go = Build<LevelItemTransform>("LeveItemTransform");
        var item = go.GetComponent<LevelItemTransform>()!;
        var sideB = new GameObject(SpriteBChildName, go.Transform);
        sideB.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, -0.01f);
        item.m_falseTexture = sideB.AddComponent<SpriteRenderer>();
        item.m_falseTexture.Color = Color.White.WithAlpha(0f);
        return go;
    }
}
