namespace Lanternmoor.Game;

/// <summary>Every picture recipe of the game by name; a name is given once.</summary>
public static class PictureCatalog
{
    private static readonly Lazy<IReadOnlyDictionary<string, PictureRecipe>> s_byName = new(Collect);

    /// <summary>All recipes by name.</summary>
    public static IReadOnlyDictionary<string, PictureRecipe> ByName => s_byName.Value;

    /// <summary>The recipe of a name; throws for a name that has none (a mistake in the plan tables).</summary>
    public static PictureRecipe Get(string name) =>
        s_byName.Value.TryGetValue(name, out var recipe) ? recipe : throw new KeyNotFoundException($"There is no picture recipe named '{name}'.");

    private static IReadOnlyDictionary<string, PictureRecipe> Collect()
    {
        var all = new Dictionary<string, PictureRecipe>(StringComparer.Ordinal);
        IEnumerable<PictureRecipe>[] groups =
        [
            FruitRecipes.All(),
            VegetableRecipes.All(),
            FoodRecipes.All(),
            KitchenRecipes.All(),
            AnimalRecipes.All(),
            CritterRecipes.All(),
            PlantRecipes.All(),
            SkyRecipes.All(),
            ToyRecipes.All(),
            HomeRecipes.All(),
            ClothesRecipes.All(),
            ToolRecipes.All(),
            TravelRecipes.All(),
            MusicSportRecipes.All(),
        ];
        foreach (var group in groups)
        {
            foreach (var recipe in group)
            {
                if (!all.TryAdd(recipe.Name, recipe))
                {
                    throw new InvalidOperationException($"Two picture recipes are named '{recipe.Name}'.");
                }
            }
        }

        return all;
    }
}
