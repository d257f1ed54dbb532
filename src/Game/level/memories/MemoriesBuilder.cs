/*
 * Turns the layer sizes of a level model into placed cards. Build queues the work on a
 * StagedStart: each layer adds one step per pair and then a layout step, and a last step compares
 * the pairs dealt with those asked for. A pair step only creates cards and collects them in the
 * layer's list; the layout step adds the odd card, computes the grid and gives the cards their
 * positions. The class never clears its result lists or counters, so one instance serves one
 * Build, and the results are complete only after the last step has run.
 */
namespace Lanternmoor.Game;

/// <summary>
/// Deals the layers of a memories level: for every layer its pairs of face-down cards, one fake card
/// when its places are odd (in the bottom-right place), a grid of places 1.8 apart, and the second card of each pair
/// within <see cref="m_radiusRandom"/> rows and columns of the first. Only the first layer is active; those behind
/// it are grey.
/// </summary>
public class MemoriesBuilder
{
    public const float CARD_SIZE = 0.9f;
    public const float FIELD_OFFSET_Y = 0.5f;
    public const float FIELD_OFFSET_X = 0.2f;
    public const int MAX_LAYER_WIDTH = 6;
    public const int MAX_LAYER_HEIGHT = 5;

    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    private readonly LevelModel m_levelModel;
    private readonly FactoryItem m_factoryItem;
    private readonly FactoryItemMemoriesCard m_factoryItemMemoriesCard;
    private readonly List<Sprite> m_sprites;
    private readonly Material? m_bwMaterial;
    private readonly int m_radiusRandom;
    private readonly RandomSource m_random;
    private readonly List<Cell[,]> m_cells = new();
    private readonly List<LevelItem> m_levelItems = new();
    private readonly List<List<MemoriesCard>> m_levelMemoriesCards = new();
    private int m_cardsCreated;
    /// <summary>
    /// Raised for each pair attempted, even when the pictures run out, so its distance from
    /// PairCount is the number of pairs missing.
    /// </summary>
    private int m_pairsWanted;

    public MemoriesBuilder(
        LevelModel levelModel,
        FactoryItem factoryItem,
        List<Sprite> sprites,
        FactoryItemMemoriesCard factoryItemMemoriesCard,
        Material? bwMaterial,
        int difficulty,
        RandomSource? random = null)
    {
        m_levelModel = levelModel ?? throw new ArgumentNullException(nameof(levelModel));
        m_factoryItem = factoryItem;
        m_sprites = sprites ?? throw new ArgumentNullException(nameof(sprites));
        m_factoryItemMemoriesCard = factoryItemMemoriesCard;
        m_bwMaterial = bwMaterial;
        m_radiusRandom = difficulty;
        m_random = random ?? RandomSource.Global;
    }

    /// <summary>The pairs dealt over all layers.</summary>
    public int PairCount { get; private set; }

    public List<LevelItem> GetLevelItems() => m_levelItems;

    /// <summary>
    /// One list per layer, added when that layer is laid out; a fake card is the last entry of its
    /// list.
    /// </summary>
    public List<List<MemoriesCard>> GetLevelMemoriesCards() => m_levelMemoriesCards;

    /// <summary>The (rows, columns) of a layer's entries, each limited to the grid's bounds.</summary>
    public static (int Rows, int Columns) LayerSize(LevelModel model, int k)
    {
        ArgumentNullException.ThrowIfNull(model);
        // A size missing from the list counts as 1, and a zero or negative one is raised to 1, so
        // a grid has at least one place.
        var height = k < model.LayerHeight.Count ? model.LayerHeight[k] : 1;
        var width = k < model.LayerWidth.Count ? model.LayerWidth[k] : 1;
        return (Math.Clamp(height, 1, MAX_LAYER_HEIGHT), Math.Clamp(width, 1, MAX_LAYER_WIDTH));
    }

    /// <summary>The pairs the layers of a level deal when the pictures suffice.</summary>
    public static int PairsOf(LevelModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var pairs = 0;
        for (var k = 0; k < model.LayerWidth.Count; k++)
        {
            var (r, c) = LayerSize(model, k);
            // Integer division drops the odd place: 5 x 5 gives 12 pairs, 1 x 1 gives none.
            pairs += r * c / 2;
        }

        return pairs;
    }

    /// <summary>Deals the layers: a pair of cards a step of <paramref name="steps"/> where it spreads them over frames, each layer laid out after its last pair.</summary>
    public void Build(StagedStart? steps = null)
    {
        var stages = steps ?? StagedStart.Immediate();
        var layers = m_levelModel.LayerWidth.Count;
        stages.AddLoop("layer", layers, k =>
        {
            var (rows, columns) = LayerSize(m_levelModel, k);
            BuildLayer(k, rows, columns, layers - k, stages);
            return true;
        });
        // Goes through the stages like the loops, because a check made directly here could run
        // while pairs still wait for their frames.
        stages.AddOrRun("pairs dealt", () =>
        {
            if (PairCount < m_pairsWanted)
            {
                Log.Error("[MemoriesBuilder] Level " + (m_levelModel.LevelNumber + 1) + " asks for " + m_pairsWanted + " pairs but the pictures make " + PairCount + "; it is played with " + PairCount + ".");
            }
        });
    }

    private void BuildLayer(int k, int rows, int columns, int depth, StagedStart stages)
    {
        var cards = new List<MemoriesCard>();
        var places = rows * columns;
        var active = k == 0;
        // A card draws at its base, base + 1 and base + 2, so steps of 3 keep layers from
        // interleaving: with three layers the bases are 9, 6 and 3, front to back.
        var sortingBase = 3 * (m_levelModel.LayerWidth.Count - k);
        stages.AddLoop("pair", places > 1 ? places / 2 : 0, i =>
        {
            m_pairsWanted++;
            CreatePair(i, k, active, sortingBase, cards);
            return true;
        });
        stages.AddOrRun("layer laid out", () =>
        {
            // The fake goes in after all the pairs, because SetCardsPos looks for it only at the
            // end of the list.
            if (places % 2 == 1)
            {
                cards.Add(CreateFakeCard(k, active, sortingBase));
            }

            var grid = CreateCellPos(rows, columns, depth);
            m_cells.Add(grid);
            m_levelMemoriesCards.Add(cards);
            SetCardsPos(cards, grid, rows, columns);
        });
    }

    private void CreatePair(int pairIndex, int k, bool active, int sortingBase, List<MemoriesCard> cards)
    {
        // A halves list holds the two halves of each picture next to each other; the first half is never drawn.
        if (!BuilderPictures.TakePair(m_sprites, m_levelModel.IsHalves, m_levelModel.IsColor, m_random, out var first, out var second, firstHalf: 1))
        {
            // Neither card is added, so the list keeps an even count and SetCardsPos can walk it
            // two at a time; the places left over stay empty.
            return;
        }

        // Both cards' items get the same pairIndex, which is what makes them a match when compared
        // by ItemID. The index restarts at 0 in every layer.
        cards.Add(CreateCard(pairIndex, first, k, active, sortingBase, second: false));
        cards.Add(CreateCard(pairIndex, second, k, active, sortingBase, second: true));
        PairCount++;
    }

    private MemoriesCard CreateCard(int id, Sprite sprite, int k, bool active, int sortingBase, bool second)
    {
        var card = m_factoryItemMemoriesCard.Create();
        card.SetID(m_cardsCreated++);
        card.SetLayerID(k);
        var item = CreateLevelItem(id, card, k);
        // Only whole pictures outside colour levels get the material, and only on the second card,
        // so the two cards of a pair then look different.
        if (second && m_bwMaterial is not null && !m_levelModel.IsColor && !m_levelModel.IsHalves)
        {
            item.SetSprite(sprite, m_bwMaterial, true);
        }
        else
        {
            item.SetSprite(sprite, true);
        }

        if (m_levelModel.IsHalves)
        {
            item.AlignSpriteToCenter();
        }

        var larger = Math.Max(sprite.Size.X, sprite.Size.Y);
        // Fits the larger side to ITEM_SIZE: a 2.4 x 1.2 sprite gets scale 0.5 and shows as 1.2 x
        // 0.6. A sprite without size would divide by zero, hence the fixed fallback.
        var scale = larger > 0f ? MemoriesCard.ITEM_SIZE / larger : 0.45f;
        item.SetScale(new Vector3(scale, scale, 1f));
        // The card has its own collider and handles the tap, so the item on it must not take the
        // press.
        item.DisableCollider();
        item.IsClickable = false;
        // The item must be attached before the calls below, since sorting, facing and tinting
        // reach its sprite through the card.
        card.SetItem(item);
        card.SetActive(active);
        card.SetSortingBase(sortingBase);
        card.SetFaceImmediately(false);
        if (!active)
        {
            card.SetColor(Grey);
        }

        return card;
    }

    private LevelItem CreateLevelItem(int id, MemoriesCard card, int k)
    {
        var item = m_factoryItem.Create();
        item.SetID(id);
        // Hung under the turning part, so the item squashes and opens together with the face and
        // back.
        item.Transform.SetParent(card.m_rotatedParent ?? card.Transform, false);
        item.SetPosition(new Vector3(0f, 0f, -(k / 100) - 0.001f));
        m_levelItems.Add(item);
        return item;
    }

    private MemoriesCard CreateFakeCard(int k, bool active, int sortingBase)
    {
        var card = m_factoryItemMemoriesCard.Create();
        // The ID -1 is what IsFake tests; it is set before SetSortingBase, which reads IsFake to
        // choose the side in front.
        card.SetID(-1);
        card.SetLayerID(k);
        card.SetFalseCart();
        card.SetSortingBase(sortingBase);
        card.SetFaceImmediately(true);
        if (!active)
        {
            card.SetColor(Grey);
        }

        // The fake uses up a running number although its own ID is -1, so a 3 x 3 layer advances
        // the counter by 9.
        m_cardsCreated++;
        return card;
    }

    private static Cell[,] CreateCellPos(int rows, int columns, int depth)
    {
        var grid = new Cell[rows, columns];
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                // Neighbours lie 2 * CARD_SIZE = 1.8 apart and the grid is centred on x = -0.16
                // whatever its width: four columns run from -2.86 to 2.54.
                var x = (((columns - CARD_SIZE) * -CARD_SIZE * 2f) - CARD_SIZE) * 0.5f + FIELD_OFFSET_X + ((c + 1 - CARD_SIZE) * CARD_SIZE * 2f);
                // Row 0 is the top one and y falls by 1.8 per row, centred on -0.14: five rows run
                // from 3.46 down to -3.74.
                var y = (((rows - CARD_SIZE) * CARD_SIZE * 2f) + CARD_SIZE) * 0.5f - FIELD_OFFSET_Y + ((r + 1 - CARD_SIZE) * -CARD_SIZE * 2f);
                // Depth is the number of layers minus k, so of three layers the first lies at z =
                // -3 and the last at -1.
                grid[r, c] = new Cell { Pos = new Vector3(x, y, -depth), Row = r, Column = c };
            }
        }

        return grid;
    }

    private void SetCardsPos(List<MemoriesCard> cards, Cell[,] grid, int rows, int columns)
    {
        // A copy, because the fake is removed below and must stay in the list already stored for
        // the layer.
        var list = new List<MemoriesCard>(cards);
        if (list.Count > 0 && list[^1].IsFake)
        {
            // Takes the last place before any pair is laid, so no pair can land there.
            Put(list[^1], grid[rows - 1, columns - 1]);
            list.RemoveAt(list.Count - 1);
        }

        for (var i = 0; i + 1 < list.Count; i += 2)
        {
            var firstCell = FirstEmpty(grid);
            if (firstCell is null)
            {
                break;
            }

            // Filled before the search below, so the first card's own place is not offered to the
            // second.
            Put(list[i], firstCell);
            var near = new List<Cell>();
            var rho = m_radiusRandom;
            // The upper bounds are exclusive, so the window reaches rho places back but rho - 1
            // ahead. From an empty grid's corner (0, 0), rho = 2 offers (0, 1), (1, 0) and (1, 1).
            for (var r = Math.Max(0, firstCell.Row - rho); r < Math.Min(rows, firstCell.Row + rho); r++)
            {
                for (var c = Math.Max(0, firstCell.Column - rho); c < Math.Min(columns, firstCell.Column + rho); c++)
                {
                    if (grid[r, c].IsEmpty)
                    {
                        near.Add(grid[r, c]);
                    }
                }
            }

            // With a radius of 0 or 1 the window holds no empty place, as all places before the
            // first card are filled; the second then takes the next empty one, directly after it
            // in reading order unless that is taken.
            var second = near.Count > 0 ? near[m_random.Range(0, near.Count)] : FirstEmpty(grid);
            if (second is not null)
            {
                Put(list[i + 1], second);
            }
        }
    }

    private static Cell? FirstEmpty(Cell[,] grid)
    {
        // A two-dimensional array is enumerated row by row, so this finds the topmost, then
        // leftmost empty place.
        foreach (var cell in grid)
        {
            if (cell.IsEmpty)
            {
                return cell;
            }
        }

        return null;
    }

    private static void Put(MemoriesCard card, Cell cell)
    {
        cell.IsEmpty = false;
        card.SetPosition(cell.Pos.X, cell.Pos.Y, cell.Pos.Z);
    }

    /// <summary>A place of a layer's grid.</summary>
    public sealed class Cell
    {
        public Vector3 Pos { get; set; }

        public bool IsEmpty { get; set; } = true;

        public int Row { get; set; }

        public int Column { get; set; }
    }
}
