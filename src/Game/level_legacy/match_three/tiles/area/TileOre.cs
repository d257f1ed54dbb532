namespace Lanternmoor.Game.Legacy;

/// <summary>
/// An ore rock: it rides on its item (the empty placeholder of a <see cref="TypeOfCell.Cell_Ore"/> cell), falls
/// with it and never matches; a side hit breaks it. <see cref="MatchThreeElementType.M3_Rock_Ore_2"/> holds ore
/// and counts the ore goal when broken. Its main picture shows the kind; the eight pieces join touching rocks.
/// </summary>
public sealed class TileOre : MatchThreeAreaTile
{
    public const string Prefix = "Ore";

    private string m_orePicture = string.Empty;

    public TileOre(MatchThreeElementType type)
        : base(type)
    {
    }

    public override string SpritePrefix => Prefix;

    /// <summary>The rock's own picture, by its kind.</summary>
    public string OrePicture => m_orePicture;

    /// <summary>The item the rock rides on; it is drawn where that item is.</summary>
    public MatchThreeItem? Carrier { get; set; }

    /// <summary>The rock is on its way down: it shows as a lone square until it lands.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>The name of the rock's own picture for an ore kind.</summary>
    public static string PictureOf(MatchThreeElementType type) => MatchThreeKinds.NameOf(type);

    public override void Initialize(IReadOnlyList<string> spriteList) => Initialize(spriteList, PictureOf(CurrentMatchThreeType), true, true);

    /// <summary>
    /// The pieces, with the main picture set only when <paramref name="loadSprite"/> and the corners only when
    /// <paramref name="needAngles"/> (a rock drawn without corners keeps none).
    /// </summary>
    public void Initialize(IReadOnlyList<string> spriteList, string oreSprite, bool loadSprite, bool needAngles)
    {
        if (loadSprite)
        {
            m_orePicture = oreSprite;
        }

        SetQuarters(spriteList);
        if (needAngles)
        {
            SetAngles(spriteList);
        }

        Priority = GlobalConst.MATCHTHREE_ORE_PRIORITY;
        IsMoving = false;
    }

    public override bool TakesHammer => true;

    /// <summary>
    /// A hit from beside breaks the rock (a rock with ore counts the ore goal); its cell is open and refilled. The
    /// dark rock (<see cref="MatchThreeElementType.M3_Rock_Ore_3"/>) does not break.
    /// </summary>
    public override bool HitFromSide(IMatchThreeTileRules rules)
    {
        if (CurrentMatchThreeType is not (MatchThreeElementType.M3_Rock_Ore_1 or MatchThreeElementType.M3_Rock_Ore_2) || CurrentCell is not { } cell)
        {
            return false;
        }

        if (CurrentMatchThreeType == MatchThreeElementType.M3_Rock_Ore_2)
        {
            rules.CountTileGoal(MatchThreeElementType.M3_Rock_Ore_2);
        }

        if (cell.CellModel.OreOnCell == this)
        {
            cell.CellModel.OreOnCell = null;
        }

        rules.RemoveTile(this);
        cell.CellType = TypeOfCell.Cell_Emty;
        rules.ShowTileEffect(cell, MatchThreeTileEffect.OreBreak);
        rules.RequestRefill();
        return true;
    }

    /// <summary>Turns the rock into a lone square before it falls.</summary>
    public void StartMoving()
    {
        DestroyQuarters();
        SetQuarters(MatchThreeAreaTiling.GenerateSquareTile(Prefix, CurrentMatchThreeType));
        IsMoving = true;
    }
}
