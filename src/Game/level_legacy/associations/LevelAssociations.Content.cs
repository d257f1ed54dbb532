namespace Lanternmoor.Game.Legacy;

/// <summary>
/// What the associations level is played with when its template names nothing else: the shipped recipe table, the
/// common picture atlases (pictures, coloured decoys and colour-only pictures of every subpack and step), the first
/// generation's crystal and dynamite, and the templates of its element and of the dust puff, drawn in code.
/// </summary>
public partial class LevelAssociations
{
    public const string TemplatePath = LegacyLevelTemplates.Folder + "LevelAssociations";
    public const string ElementPath = "Prefabs/LevelsLegacy/Associations_Element";
    public const string DustPath = "Prefabs/LevelsLegacy/AssociationsDust";

    /// <summary>The templates of the element and the dust, for every world (once is enough).</summary>
    public static void RegisterTemplates()
    {
        TemplateRegistry.RegisterShared(ElementPath, BuildElement);
        TemplateRegistry.RegisterShared(DustPath, BuildDust);
    }

    /// <summary>The level's template: the level component on its own object.</summary>
    public static GameObject BuildTemplate()
    {
        var go = new GameObject(nameof(LevelAssociations));
        go.AddComponent<LevelAssociations>();
        return go;
    }

    /// <summary>An element: its component on the object, its picture on a child "Sprite" where the item's collider goes.</summary>
    public static GameObject BuildElement()
    {
        var go = new GameObject("Associations_Element");
        var element = go.AddComponent<Associations_Element>();
        element.m_spriteRenderer = new GameObject(LegacyItemTemplates.SpriteChildName, go.Transform).AddComponent<SpriteRenderer>();
        return go;
    }

    /// <summary>The dust puff: it grows a little and fades away in 0.8 s; the level removes it 2 s after it appears.</summary>
    public static GameObject BuildDust()
    {
        var go = new GameObject("AssociationsDust");
        var renderer = new GameObject("Puff", go.Transform).AddComponent<SpriteRenderer>();
        renderer.Sprite = LegacyAssociationPieces.Piece(LegacyAssociationPieces.Dust);
        renderer.SortingOrder = PRODUCT_LAYER + 1;
        renderer.Transform.LocalPosition = new Vector3(0f, 0f, -0.2f);
        go.AddComponent<AssociationsDustPuff>().m_renderer = renderer;
        return go;
    }

    /// <summary>The atlases every common picture lies in, in subpack and step order.</summary>
    public static List<SpriteAtlas> ShippedAtlases()
    {
        ToolAtlases.Register();
        var atlases = new List<SpriteAtlas>();
        foreach (var cell in ToolPicturePlan.Common)
        {
            foreach (var path in new[] { ToolAtlases.CommonPath(cell.Subpack, cell.Step), ToolAtlases.ColoredTrashPath(cell.Subpack, cell.Step), ToolAtlases.NoBwPath(cell.Subpack, cell.Step) })
            {
                if (PictureLibrary.LoadAtlas(path) is { } atlas)
                {
                    atlases.Add(atlas);
                }
            }
        }

        return atlases;
    }

    private void TakeShippedContent()
    {
        if (m_modelList.Count == 0)
        {
            m_modelList = AssociationRecipeTable.Build();
        }

        if (m_atlasCommonGroup.Count == 0)
        {
            m_atlasCommonGroup = ShippedAtlases();
        }

        TakeHeapPieces();
    }
}

/// <summary>The dust where a product appears: it grows by a quarter and fades out, a routine of its own.</summary>
public sealed class AssociationsDustPuff : Component
{
    public const float DURATION = 0.8f;

    public SpriteRenderer? m_renderer;

    protected override void Start() => StartRoutine(Puff());

    private IEnumerator Puff()
    {
        var elapsed = 0f;
        while (m_renderer is { } renderer && elapsed < DURATION)
        {
            elapsed += Time.DeltaTime;
            var t = Math.Clamp(elapsed / DURATION, 0f, 1f);
            renderer.Color = Color.White.WithAlpha(1f - t);
            var s = 1f + (0.25f * t);
            renderer.Transform.LocalScale = new Vector3(s, s, 1f);
            yield return null;
        }
    }
}
