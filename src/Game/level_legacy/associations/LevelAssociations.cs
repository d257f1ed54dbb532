namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The first-generation associations level (<c>associations</c>). The field holds the base items of a few objective trees
/// and some fakes; the objectives panel shows a few slots, each the picture of a product to make. Two selected
/// elements that a recipe of the level's trees joins fly together and become the product: a product shown in a slot
/// flies to it and counts as delivered (the slot takes the next objective of the queue), any other product is an
/// intermediate and goes back onto the field to be combined further. Objectives are products of generations 2, 3
/// and 4 (the model's <c>PairCount</c>, <c>SecondPairCount</c> and <c>ThirdPairCount</c>); the level is won when every
/// objective drawn is delivered, and lost when the clock runs out.
/// <para>
/// Life: <see cref="Initialize(LevelModel, List{NonConsumableLevelBoostType}, List{AreaRect})"/> (the level controller)
/// → <see cref=<c>StartLevel</c>/> builds → the loading screen finishes → <see cref=<c>OnLevelLoadingComplete</c>/> (the clock
/// runs, the tutorial starts when due) → combinations, wildcard, hints, random moves → the win or the loss →
/// <see cref=<c>UnloadData</c>/>. A restart destroys the elements and runs <see cref=<c>StartLevel</c>/> again behind the
/// loading screen.
/// </para>
/// </summary>
public partial class LevelAssociations : LevelHOBase
{
    public const float PRODUCT_WAIT = 0.5f;
    public const float DUST_LIFETIME = 2f;
    public const float HINT_COLOUR_DURATION = 5f;
    public const float HINT_LEAVES_RADIUS = 3.5f;
    public const int PRODUCT_LAYER = 5;
    public const int FLIGHT_LAYER = 111;
    public const float RANDOM_MOVE_PAUSE = LOOSE_MOVE_PAUSE;
    public const float RANDOM_MOVE_DURATION = LOOSE_MOVE_DURATION;

    /// <summary>The hint's colour by group; a tree with more groups than colours takes them round again.</summary>
    public static readonly Color[] higliteColor =
    [
        Color.FromBytes(255, 153, 153),
        Color.FromBytes(153, 255, 153),
        Color.FromBytes(153, 153, 255),
        Color.FromBytes(255, 230, 140),
    ];

    public List<AssociationsElementModel> m_modelList = new();
    public List<SpriteAtlas> m_atlasCommonGroup = new();
    public List<SpriteAtlas> m_atlasColor = new();
    public Func<Transform, GameObject>? m_commonTemplate;
    public Func<Transform, GameObject>? m_leavesTemplate;
    public Func<Transform, GameObject>? m_dustAnimation;
    public List<Associations_Element> m_instants = new();
    public List<string> m_objectives = new();
    public List<string?> m_currentObjectives = new();
    public List<AssociationsElementModel> m_selectedModels = new();
    public AssociationsBuilder? m_builder;
    public int m_siluetShift;

    /// <summary>The objectives this play was built with: every one delivered wins.</summary>
    public int m_objectivesTotal;


    public bool IsSiluet => m_hasSiluet;

    public List<AssociationsElementModel> ModelList => m_modelList;

    internal override void Initialize(LevelModel levelModel, List<NonConsumableLevelBoostType>? boost, List<AreaRect>? areas)
    {
        base.Initialize(levelModel, boost, areas);
        LegacyItemTemplates.Register();
        RegisterTemplates();
        TakeShippedContent();
        LoadSprites();
        Audio?.PlaySelectedRandomLevelMusic(AudioController.LevelTracks());
        m_currentState = GameState.InProgress;
        StartLevel();
    }

    /// <summary>Every recipe takes the first picture whose name is its key followed by "(Clone)": the common atlases first, then the colour ones.</summary>
    public void LoadSprites()
    {
        var sprites = m_atlasCommonGroup.Concat(m_atlasColor).SelectMany(a => a.GetSprites()).ToList();
        foreach (var recipe in m_modelList)
        {
            var wanted = recipe.Key + "(Clone)";
            recipe.SetSprite(sprites.FirstOrDefault(s => s.Name.Contains(wanted, StringComparison.Ordinal)));
            if (recipe.Sprite is null)
            {
                Log.Warning("[LevelAssociations] No picture for the recipe '" + recipe.Key + "'; its elements show none.");
            }
        }
    }

    public override void StartLevel()
    {
        base.StartLevel();
        BuildLevel();
        InitTimers();
        RestartRandomMove();
        m_comboScoreFactor = 1;
        Events.OnChangePairInIngamePanel(0);
    }

    /// <summary>The field, the slots from the front of the reversed objective list, and the panel's pictures.</summary>
    public void BuildLevel()
    {
        var model = Model;
        m_builder = new AssociationsBuilder(BuilderScreen());
        m_leavesList = new List<LeavesHO>();
        m_leavesGrid = new List<CellLeaves>();
        var items = WithServices(m_levelItemObj ?? RegisteredTemplate(ElementPath));
        var common = WithServices(m_commonTemplate ?? RegisteredTemplate(LegacyItemTemplates.ElementPath));
        var leaves = WithServices(m_leavesTemplate ?? RegisteredTemplate(LegacyItemTemplates.LeafPath));
        m_builder.Build(new(model, items, Transform, GetCristalSprite, common, leaves, m_dinamitSprite, m_leavesList, m_leavesGrid, m_areas), m_modelList, out m_instants, out m_objectives, out m_selectedModels);
        m_hasSiluet = true;
        m_objectives.Reverse();
        m_objectivesTotal = m_objectives.Count;

        var slots = SlotCount(model, m_objectives.Count);
        m_currentObjectives = new List<string?>(m_objectives.Take(slots));
        m_objectives.RemoveRange(0, slots);
        var pictures = new List<Sprite>();
        foreach (var key in m_currentObjectives)
        {
            var recipe = RecipeOf(key);
            if (recipe?.Sprite is { } sprite)
            {
                pictures.Add(sprite);
            }

            UnlockItemComponent(recipe?.Components ?? new List<string>());
        }

        Events.FillSiluetPanels(pictures);
        BuildLevelComplete();
    }

    /// <summary>
    /// The slots a play shows: the model's <c>Siluet</c>, within 1 and the objectives drawn. A model whose count lies
    /// outside says so once at load and plays with what fits.
    /// </summary>
    public static int SlotCount(LevelModel model, int objectives)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (objectives <= 0)
        {
            return 0;
        }

        if (model.Siluet >= 1 && model.Siluet <= objectives)
        {
            return model.Siluet;
        }

        var slots = Math.Clamp(model.Siluet, 1, objectives);
        Log.Warning($"[LevelAssociations] Level {model.LevelNumber + 1} asks for {model.Siluet} objective slots with {objectives} objectives; it shows {slots}.");
        return slots;
    }

    /// <summary>The field elements an objective is made of are freed: the first element per key, or the parts of a product not yet made.</summary>
    public void UnlockItemComponent(List<string> components) => UnlockItemComponent(components, 0);

    public override void OnItemActive(LevelItem item)
    {
        base.OnItemActive(item);
        if (item is not Associations_Element element || m_currentState != GameState.InProgress)
        {
            return;
        }

        if (m_wildcardIsActive && !element.m_isActiveByBot)
        {
            WildCartMatch(element);
            return;
        }

        var combined = !element.m_isBlocked && TryToCombine(element.m_isActiveByBot);
        if (!combined && !element.m_isActiveByBot)
        {
            var selected = m_instants.Where(e => e.m_isActive).ToList();
            if (selected.Count >= 2)
            {
                foreach (var other in selected)
                {
                    if (!ReferenceEquals(other, element) && !other.m_isActiveByBot)
                    {
                        other.DeactivateItem();
                    }
                }
            }
        }

        CountClick(element);
    }

    /// <summary>The two selected elements of one side combine when a recipe of the level's trees joins them.</summary>
    public bool TryToCombine(bool isActiveByBot)
    {
        var pair = m_instants.Where(e => e.m_isActive && e.m_isActiveByBot == isActiveByBot && !e.m_isMatchItem && !e.IsDestroyed).ToList();
        if (pair.Count != 2)
        {
            return false;
        }

        var keys = new List<string> { pair[0].Key, pair[1].Key };
        var recipe = ProductOf(keys);
        if (recipe is null)
        {
            return false;
        }

        m_loseLevelLocked = true;
        var first = pair[0];
        var second = pair[1];
        Audio?.PlaySound("ho/pair_find_1");
        first.Combine(() => OnCombined(first, second, recipe, wildcard: false), true);
        second.Combine(null, true);
        return true;
    }

    /// <summary>Whether every element of <paramref name=<c>second</c>/> is in <paramref name=<c>first</c>/>.</summary>
    public static bool ContainsSublist(List<string> first, List<string> second) => second.All(first.Contains);

    /// <summary>A product of <paramref name=<c>child</c>/> on the field, at scale 1, upright, where the builder puts it.</summary>
    public Associations_Element CreateChild(AssociationsElementModel child) =>
        (m_builder ?? throw new InvalidOperationException("[LevelAssociations] No build to add to.")).CreateItem(child, null, Vector3.One, false, false);

    /// <summary>The wildcard was armed: it takes the first selected element at once, else the next one selected.</summary>
    public override void OnActiveWildcard()
    {
        if (m_instants.FirstOrDefault(e => e.m_isActive && !e.m_isActiveByBot && !e.m_isMatchItem) is { } selected)
        {
            WildCartMatch(selected);
        }
    }

    /// <summary>
    /// The wildcard completes the recipe the element is a part of, with its partner from the field. Without such a
    /// recipe, or while the partner is not on the field (a product not made yet), nothing happens: the wildcard stays
    /// armed with its charge and the element stays selected.
    /// </summary>
    public void WildCartMatch(Associations_Element item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var recipe = m_selectedModels.FirstOrDefault(r => r.Components.Contains(item.Key));
        if (recipe is null || item.m_isMatchItem)
        {
            return;
        }

        var partners = new List<Associations_Element>();
        var rest = new List<string>(recipe.Components);
        rest.Remove(item.Key);
        foreach (var key in rest)
        {
            var partner = m_instants.FirstOrDefault(e => e.Key == key && !ReferenceEquals(e, item) && !partners.Contains(e) && !e.m_isMatchItem && !e.IsDestroyed);
            if (partner is null)
            {
                return;
            }

            partners.Add(partner);
        }

        foreach (var partner in partners)
        {
            partner.DeactivateItem();
            partner.m_isActive = true;
        }

        m_loseLevelLocked = true;
        m_wildcardIsActive = false;
        Events.PlayWildcardMatchAnimation(Vector3.Zero, null!);
        Audio?.PlaySound("ho/pair_find_1");
        item.Combine(() => OnCombined(item, partners.FirstOrDefault(), recipe, wildcard: true), true);
        foreach (var partner in partners)
        {
            partner.Combine(null, true);
        }

        OnWildcardMatch();
        CountClick(item);
    }

    /// <summary>The first-entry help: hint circles on the first objective's elements, once per profile for this kind.</summary>
    public void ShowHintHelp(string type) => CircleOnFirstEntry(type + (m_hasSiluet ? "_siluet" : string.Empty));

    /// <summary>Nothing once the level has ended; every objective delivered wins; otherwise a clock at 0 or less loses.</summary>
    public override void CheckComplete()
    {
        if (m_currentState != GameState.InProgress)
        {
            return;
        }

        m_loseLevelLocked = false;
        if (m_hitCount >= m_objectivesTotal)
        {
            OnComplete();
        }
        else if (m_timer is { CurrentTime: <= 0f })
        {
            OnTimeOver();
        }
    }

    public override void OnRestart() => RestartBehindLoadingScreen();

    protected override bool UnloadsItems => true;

    public override void LoseLevel(bool loseByBot)
    {
        m_timer?.Pause();
        base.LoseLevel(loseByBot);
    }

    public override void BuildLevelComplete()
    {
        base.BuildLevelComplete();
        PrepareTutorial();
    }

    public override void OnLevelLoadingComplete()
    {
        m_timer?.Resume();
        TutorialStep();
        base.OnLevelLoadingComplete();
    }

    public override Vector2 GetAreaSafePosition(LevelItem element) => m_builder?.GetCheckedPosition(element) ?? Vector2.Zero;

    public override LevelExitDataContainer? GetLevelExitData()
    {
        if (m_currentLevelModel is not { } model)
        {
            return null;
        }

        var data = LevelExitDataLegacy.Of(model, m_hitCount);
        data.OverallProgress = m_objectivesTotal;
        return data;
    }

    /// <summary>What a hint points at: the elements of one slot's objective tree, group by group, each group in its own colour.</summary>
    protected override List<Transform> OnHint()
    {
        var result = new List<Transform>();
        var model = Model;
        var slots = m_currentObjectives.Count;
        if ((model.Siluet <= 0 && model.Word <= 0) || slots == 0)
        {
            return result;
        }

        var i = m_currentObjectives.FindIndex(k => k is not null);
        if (i < 0)
        {
            return result;
        }

        // The search starts at the rotation's slot and goes back one slot at a time, round the row once at most.
        List<List<Associations_Element>>? groups = null;
        var back = (i + m_siluetShift) % slots;
        for (var tries = 0; tries < slots && groups is null; tries++)
        {
            var recipe = RecipeOf(m_currentObjectives[back]);
            if (recipe is null)
            {
                return result;
            }

            var found = new List<List<Associations_Element>>();
            var pairNumber = 0;
            FindComponentInstance(recipe.Components, found, ref pairNumber, 0);
            if (found.Count > 0 && found.All(g => g.All(IsFreeForHint)))
            {
                groups = found;
            }
            else
            {
                back = (back - 1 + slots) % slots;
            }
        }

        if (groups is null)
        {
            return result;
        }

        for (var k = 0; k < groups.Count; k++)
        {
            m_siluetShift++;
            foreach (var element in groups[k])
            {
                element.IsHinted = true;
                element.HighliteByColor(higliteColor[k % higliteColor.Length], HINT_COLOUR_DURATION);
                result.Add(element.Transform);
            }
        }

        ClearLeavesFrom(result);
        return result;
    }

    /// <summary>
    /// The hint's groups of an objective's tree: the field elements among its components first, then, for every
    /// component not on the field (a product not made yet), a group of its own recipe's parts, depth first.
    /// </summary>
    public void FindComponentInstance(List<string> components, List<List<Associations_Element>> output, ref int pairNumber, int depth)
    {
        while (output.Count <= pairNumber)
        {
            output.Add(new List<Associations_Element>());
        }

        var group = output[pairNumber];
        var products = new List<AssociationsElementModel>();
        foreach (var key in components)
        {
            if (m_instants.FirstOrDefault(e => e.Key == key && !group.Contains(e) && !e.IsDestroyed) is { } element)
            {
                group.Add(element);
            }
            else if (RecipeOf(key) is { IsBase: false } product)
            {
                products.Add(product);
            }
        }

        if (depth >= AssociationsBuilder.MAX_TREE_DEPTH)
        {
            return;
        }

        foreach (var product in products)
        {
            pairNumber++;
            FindComponentInstance(product.Components, output, ref pairNumber, depth + 1);
        }

        output.RemoveAll(g => g.Count == 0);
    }

    protected override int? KeyOf(LevelItem item) => null;

    protected override void InitEvents()
    {
        base.InitEvents();
        SubscribeHeapEvents(RestartRandomMove);
        LevelSubscriptions.Add(
            Events.SubscribeOnSwitchObjectsForTutorialEvent(SwitchTutorialObjects));
    }

    // The first element of a combination has arrived in the middle: the product takes the pair's place.
    private void OnCombined(Associations_Element first, Associations_Element? second, AssociationsElementModel recipe, bool wildcard)
    {
        m_instants.Remove(first);
        if (second is not null)
        {
            m_instants.Remove(second);
        }

        if (m_currentState != GameState.InProgress || m_builder is null)
        {
            return;
        }

        var product = CreateChild(recipe);
        product.SetLayerIndex(PRODUCT_LAYER);
        product.Transform.Position = first.Transform.Position;
        PlayDust(first.Transform.Position);
        product.m_isMatchItem = true;
        product.WaitForSeconds(PRODUCT_WAIT, () => SendProduct(product, recipe, wildcard));
    }

    // A shown objective flies to its slot; a pending one a wildcard made ahead of its turn flies to the match counter;
    // any other product goes back onto the field.
    private void SendProduct(Associations_Element product, AssociationsElementModel recipe, bool wildcard)
    {
        if (m_currentState != GameState.InProgress)
        {
            return;
        }

        var slot = m_currentObjectives.IndexOf(recipe.Key);
        var pending = slot < 0 && wildcard && m_objectives.Contains(recipe.Key);
        if (slot < 0 && !pending)
        {
            product.m_isMatchItem = false;
            var z = product.Transform.LocalPosition.Z;
            var to = m_builder!.GetRandomPosition();
            product.MoveTo(new Vector3(to, z), GlobalConst.MOVE_AND_ROTATE_DURATION, CheckComplete);
            return;
        }

        Vector3 target;
        if (pending)
        {
            target = AssociationsPanelPoint.FromScreen(UI?.MatchCounterPosition ?? Vector3.Zero, Transform);
        }
        else
        {
            target = AssociationsPanelPoint.OnTable(Events.GetSiluetItemPositions(slot), Transform);
        }

        product.SetLayerIndex(FLIGHT_LAYER);
        product.ScaleTo(new Vector2(0.5f, 0.5f), GlobalConst.MOVE_AND_ROTATE_DURATION, null);
        product.MoveTo(target with { Z = product.Transform.LocalPosition.Z }, GlobalConst.MOVE_AND_ROTATE_DURATION, () => Deliver(product, recipe, slot));
    }

    // One objective delivered: its slot takes the next objective of the queue, or empties.
    private void Deliver(Associations_Element product, AssociationsElementModel recipe, int slot)
    {
        m_hitCount++;
        if (slot < 0)
        {
            m_objectives.Remove(recipe.Key);
        }
        else if (m_objectives.Count == 0)
        {
            m_currentObjectives[slot] = null;
            Events.ChangeSiluetPanel(null!, slot, null!, 1f);
        }
        else
        {
            var next = m_objectives[0];
            m_objectives.RemoveAt(0);
            m_currentObjectives[slot] = next;
            var nextRecipe = RecipeOf(next);
            UnlockItemComponent(nextRecipe?.Components ?? new List<string>());
            Events.ChangeSiluetPanel(nextRecipe?.Sprite!, slot, null!, 1f);
        }

        m_instants.Remove(product);
        product.DestroySelf();
        CalculateScore(false);
        CheckComplete();
    }

    private void PlayDust(Vector3 world)
    {
        var template = m_dustAnimation ?? RegisteredTemplate(DustPath);
        var dust = template(Transform);
        dust.Transform.Position = world;
        dust.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1.6f);
        Destroy(dust, DUST_LIFETIME);
    }

    private void UnlockItemComponent(List<string> components, int depth)
    {
        foreach (var key in components)
        {
            if (m_instants.FirstOrDefault(e => e.Key == key && e.m_isBlocked) is { } blocked)
            {
                blocked.m_isBlocked = false;
            }
            else if (m_instants.Any(e => e.Key == key))
            {
                // Already free: a product made earlier, or an element another shown objective freed.
            }
            else if (depth < AssociationsBuilder.MAX_TREE_DEPTH && RecipeOf(key) is { IsBase: false } product)
            {
                UnlockItemComponent(product.Components, depth + 1);
            }
        }
    }

    // The recipe of an objective tree with this key (the first); none for an empty slot.
    private AssociationsElementModel? RecipeOf(string? key) => key is null ? null : m_selectedModels.FirstOrDefault(r => r.Key == key) ?? m_modelList.FirstOrDefault(r => r.Key == key);

    // The first recipe of the level's trees made of both keys (for two equal keys, any that holds the key).
    private AssociationsElementModel? ProductOf(List<string> keys) => m_selectedModels.FirstOrDefault(r => ContainsSublist(r.Components, keys));

    private static bool IsFreeForHint(Associations_Element e) =>
        !e.IsDestroyed && e.m_isAvailableForPlayer && !e.m_isTargetedByBot && !e.m_isActiveByBot && !e.m_isMatchItem;

    // Leaves near the hinted elements go to the free cells away from them, one cell each, in turn.
    private void ClearLeavesFrom(List<Transform> targets) =>
        PushLeavesAside(targets.Select(t => Flat(t.Position)).ToList(), HINT_LEAVES_RADIUS, leafOncePerItem: false, cellAtLeafIndex: false);

    private void RestartRandomMove() => RestartLooseMove(() => m_instants, () => m_builder?.GetRandomPosition());
}
