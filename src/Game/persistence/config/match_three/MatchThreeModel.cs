namespace Lanternmoor.Game;

/// <summary>
/// A match-three level description from a markup file: attributes, goals, chip factories and the board
/// fields with their sizes. <see cref="Task"/> and <see cref="Cell"/> live inside it so their short names
/// do not shadow the framework's task type across the game.
/// </summary>
public class MatchThreeModel : IMatchThreeModel
{
    /// <summary>The cell generator pattern value of an anchor.</summary>
    public const int M3_Anchor = 200;

    private int m_id;
    private Atributes m_atributes = new();
    private List<Task> m_tasks = new();
    private List<FactorySeting> m_factorySetinngs = new();
    private Dictionary<int, List<Cell>> m_fields = new();
    private List<Vector2> m_sizeFields = new();
    private bool isAnchorGeneratorLevel;

    public int Id { get => m_id; set => m_id = value; }

    public Atributes Atributes { get => m_atributes; set => m_atributes = value; }

    public List<Task> Tasks { get => m_tasks; set => m_tasks = value; }

    public List<FactorySeting> FactorySetinngs { get => m_factorySetinngs; set => m_factorySetinngs = value; }

    public Dictionary<int, List<Cell>> Fields { get => m_fields; set => m_fields = value; }

    /// <summary>(rows, columns) of each field, in file order.</summary>
    public List<Vector2> SizeFields { get => m_sizeFields; set => m_sizeFields = value; }

    public bool IsAnchorGenratorLevel { get => isAnchorGeneratorLevel; set => isAnchorGeneratorLevel = value; }

    /// <summary>One goal: collect <see cref="count"/> elements of kind <see cref="element"/>.</summary>
    public sealed class Task
    {
        public int element;
        public int count;
    }

    /// <summary>One board cell with what lies in it and what it generates.</summary>
    public sealed class Cell
    {
        public int row;
        public int col;
        public List<ElementInCell> items = new();
        public bool isFactory;
        public bool isAnchorGetter;
        public bool isBalloonGenerator;
        public string generatorIcon = string.Empty;
        public List<int> generatorPatern = new();
    }
}
