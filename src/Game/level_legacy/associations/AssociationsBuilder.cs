namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The builder of an associations level: it draws the level's objectives from the recipe table by generation (4, then
/// 3, then 2), expands each objective into the base items the player combines, adds unrelated base items as fakes,
/// and lays all of them out as association elements. The level asks it again for every product it makes.
/// <para>
/// No two objectives of a level share a key of either's own or a direct component, so no pair of elements can be
/// taken for another objective's. Every draw ends: a refused candidate leaves the draw, and a table with too few
/// suitable recipes or spare pictures builds what fits and says so in the <see cref="LevelHOBuilder.Report"/>.
/// </para>
/// </summary>
public sealed class AssociationsBuilder : AssociationsFieldBuilder
{
    /// <summary>A tree deeper than this is a table whose products name each other in a ring; its expansion stops there.</summary>
    public const int MAX_TREE_DEPTH = 8;

    public List<AssociationsElementModel> m_modelList = new();
    public new List<Associations_Element> m_instants = new();
    public Dictionary<string, List<AssociationsElementModel>> m_toBuildDictionary = new(StringComparer.Ordinal);
    public List<string> m_usedItemKeys = new();
    public Vector3 m_scale = Vector3.One;

    public AssociationsBuilder(LevelBuilderScreen screen, RandomSource? random = null)
        : base(screen, random)
    {
    }

    /// <summary>How many objectives of each generation the last build drew (fewer than asked when the table ran short).</summary>
    public (int Fourth, int Third, int Second) Drawn { get; private set; }

    /// <summary>Builds the field; hands back the elements, the objective keys in shuffled order and the recipes of every objective tree.</summary>
    public void Build(BuilderInputs inputs, List<AssociationsElementModel> recipes, out List<Associations_Element> instants, out List<string> objectives, out List<AssociationsElementModel> selectedModels)
    {
        Begin(inputs, null, true);
        var levelModel = m_currentModel;
        m_usedItemKeys = new List<string>();
        m_modelList = recipes ?? throw new ArgumentNullException(nameof(recipes));
        m_instants = new List<Associations_Element>();
        instants = m_instants;
        objectives = new List<string>();
        m_scale = IsNarrowScreen ? new Vector3(0.7f, 0.7f, 0.7f) : Vector3.One;
        m_toBuildDictionary = new Dictionary<string, List<AssociationsElementModel>>(StringComparer.Ordinal);
        selectedModels = new List<AssociationsElementModel>();

        var fourth = GenerateObjectives(levelModel.ThirdPairCount, objectives, Generation(4), selectedModels);
        var third = GenerateObjectives(levelModel.SecondPairCount, objectives, Generation(3), selectedModels);
        var second = GenerateObjectives(levelModel.PairCount, objectives, Generation(2), selectedModels);
        Drawn = (fourth, third, second);

        objectives = ShuffleList(objectives);
        BuildFakeItems(levelModel.FakeCount, m_scale, 0f, true);

        Associations_Element? previous = null;
        foreach (var key in objectives)
        {
            foreach (var recipe in m_toBuildDictionary[key])
            {
                var element = CreateItem(recipe, previous, m_scale, true, true);
                element.m_isBlocked = true;
                previous = element;
            }
        }

        BuildExtras(m_instants.Count);
        TopZ = m_stepZ * (m_instants.Count + 1);
    }

    /// <summary>
    /// Draws <paramref name="count"/> objectives from <paramref name="candidates"/>: a candidate whose key or a direct
    /// component is already taken leaves the draw. Answers how many were taken.
    /// </summary>
    public int GenerateObjectives(int count, List<string> objectives, List<AssociationsElementModel> candidates, List<AssociationsElementModel> selected)
    {
        if (count < 1)
        {
            return 0;
        }

        var taken = 0;
        while (taken < count && candidates.Count > 0)
        {
            var i = Random.Range(0, candidates.Count);
            var candidate = candidates[i];
            candidates.RemoveAt(i);
            if (m_usedItemKeys.Contains(candidate.Key) || ContainsOneOf(m_usedItemKeys, candidate.Components))
            {
                continue;
            }

            m_usedItemKeys.Add(candidate.Key);
            selected.Add(candidate);
            objectives.Add(candidate.Key);
            var toBuild = new List<AssociationsElementModel>();
            SelectComponents(candidate.Components, toBuild, selected, 1);
            m_toBuildDictionary[candidate.Key] = toBuild;
            taken++;
        }

        if (taken < count)
        {
            Shortfall($"{count} objectives asked of one generation, but the recipe table had {taken} that share nothing with the others");
        }

        return taken;
    }

    /// <summary>The components of a product, depth first: base items go to the build list, products to the selected recipes (and are expanded in turn).</summary>
    public void SelectComponents(List<string> components, List<AssociationsElementModel> toBuild, List<AssociationsElementModel> selected) =>
        SelectComponents(components, toBuild, selected, 1);

    /// <summary>The spare items: base items that no objective tree and no other fake uses; fewer when the table runs out of them.</summary>
    public void BuildFakeItems(int count, Vector3 scale, float startZ, bool isRotate)
    {
        var candidates = Generation(1);
        for (var i = 0; i < count; i++)
        {
            AssociationsElementModel? spare = null;
            while (candidates.Count > 0 && spare is null)
            {
                var index = Random.Range(0, candidates.Count);
                var candidate = candidates[index];
                candidates.RemoveAt(index);
                if (!m_usedItemKeys.Contains(candidate.Key))
                {
                    spare = candidate;
                }
            }

            if (spare is null)
            {
                Shortfall($"{count} fakes asked, but the recipe table had {i} base items no objective uses");
                return;
            }

            var element = Make<Associations_Element>(m_itemTemplate!, m_itemsParent);
            m_usedItemKeys.Add(spare.Key);
            element.Initialize(spare.Sprite, spare.Key);
            element.Transform.LocalScale = scale;
            var angle = isRotate ? Random.Range(0, 360) : 0;
            var z = element.Transform.LocalPosition.Z + startZ + (m_stepZ * i);
            element.Transform.LocalPosition = GetRandomPosition(z);
            element.Transform.LocalRotation = angle;
            m_instants.Add(element);
        }
    }

    /// <summary>One element of <paramref name="recipe"/>, placed apart from <paramref name="prev"/> when given, in front of every element before it.</summary>
    public Associations_Element CreateItem(AssociationsElementModel recipe, Associations_Element? prev, Vector3 scale, bool randomizePosition, bool randomizeRotation)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var element = Make<Associations_Element>(m_itemTemplate!, m_itemsParent);
        m_usedItemKeys.Add(recipe.Key);
        element.Initialize(recipe.Sprite, recipe.Key);
        element.Transform.LocalScale = scale;
        var angle = randomizeRotation ? Random.Range(0, 360) : 0;
        var place = Vector2.Zero;
        if (randomizePosition)
        {
            place = prev is not null ? Planar(GeneratePairPosition(prev)) : GetRandomPosition();
        }

        var z = element.Transform.LocalPosition.Z + (m_stepZ * m_instants.Count);
        element.Transform.LocalPosition = new Vector3(place, z);
        element.Transform.LocalRotation = angle;
        m_instants.Add(element);
        return element;
    }

    private void SelectComponents(List<string> components, List<AssociationsElementModel> toBuild, List<AssociationsElementModel> selected, int depth)
    {
        foreach (var key in components)
        {
            var recipe = m_modelList.FirstOrDefault(r => r.Key == key);
            if (recipe is null)
            {
                Shortfall($"the component '{key}' has no recipe in the table; its objective lacks it");
                continue;
            }

            if (recipe.IsBase)
            {
                m_usedItemKeys.Add(recipe.Key);
                toBuild.Add(recipe);
            }
            else if (depth >= MAX_TREE_DEPTH)
            {
                Shortfall($"the recipe '{key}' lies deeper than {MAX_TREE_DEPTH} products; its tree is cut there");
            }
            else
            {
                selected.Add(recipe);
                m_usedItemKeys.Add(recipe.Key);
                SelectComponents(recipe.Components, toBuild, selected, depth + 1);
            }
        }
    }

    private List<AssociationsElementModel> Generation(int generation) => m_modelList.Where(r => r.Generation == generation).ToList();

    private static Vector2 Planar(Vector3 v) => new(v.X, v.Y);
}
