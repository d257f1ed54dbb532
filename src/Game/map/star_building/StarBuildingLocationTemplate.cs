using System.Text.Json;

namespace Lanternmoor.Game;

/// <summary>
/// Builds a star-building location object from its loaded bundle and its catalogue list: the ground, and one
/// <see cref="StarBuildingItem"/> per catalogue item, in catalogue order, laid out over the ground with the first
/// items near the middle. Every item has one sprite group per stage (the ruin, then one per step); a stage's group
/// shows its own picture and hides the earlier ones, and carries three anchors for the sparkle burst. An item
/// another item clears away has its rubble as its deactivation sprites. Items lower on the ground draw in front.
/// </summary>
public static class StarBuildingLocationTemplate
{
    public const string SparklesPath = "Prefabs/StarBuilding/Sparkles";
    public const int GroundOrder = -1000;
    public const int Columns = 7;
    /// <summary>The row of the first tasks, a little below the camera's first place: the second row stands above it.</summary>
    public const float MiddleRow = -1.5f;

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Templates.Exists(SparklesPath))
        {
            world.Templates.Register(SparklesPath, () =>
            {
                var go = new GameObject("Sparkles");
                go.AddComponent<SparkleBurst>();
                return go;
            });
        }
    }

    /// <summary>
    /// Paints the location's atlas on a worker; the build that follows then finds it painted. Every picture of it waits
    /// packed: of the ground's strips, the items' shown stages (<paramref name="shownStages"/>, by catalogue index) and
    /// their rubble, only those near <paramref name="firstView"/>, the camera's first view in world units, go to the GPU
    /// ahead (all of them without a view); the others wait until the camera nears them (<see cref="PicturesAheadOfCamera"/>)
    /// or a purchase shows them (<see cref="WarmStage"/>).
    /// </summary>
    public static Task Prepare(int index, IReadOnlyList<StarBuildingModel> models, IReadOnlyList<int> shownStages, Rect? firstView = null)
    {
        var path = StarBuildingPictures.RegisterLocation(index, KindsOf(models));
        return Task.Run(async () =>
        {
            await PictureLibrary.WarmPictures(path, Array.Empty<string>()).ConfigureAwait(false);
            if (PictureLibrary.LoadAtlas(path) is not { } atlas)
            {
                return;
            }

            var near = firstView is { } view ? PicturesAheadOfCamera.Near(view) : (Rect?)null;
            var names = new List<string>();
            foreach (var (name, rect) in ShownPictures(index, models, shownStages, atlas))
            {
                if (near is not { } within || within.Overlaps(rect))
                {
                    names.Add(name);
                }
            }

            await PictureLibrary.WarmPictures(path, names).ConfigureAwait(false);
        });
    }

    /// <summary>
    /// The pictures a location built by <see cref="Build"/> shows at first, with their rectangles in the location's
    /// space: the ground's strips, each item's stage of <paramref name="shownStages"/> and the rubble of an item another clears.
    /// </summary>
    public static List<(string Name, Rect Rect)> ShownPictures(int index, IReadOnlyList<StarBuildingModel> models, IReadOnlyList<int> shownStages, SpriteAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(models);
        ArgumentNullException.ThrowIfNull(shownStages);
        ArgumentNullException.ThrowIfNull(atlas);
        var pictures = new List<(string Name, Rect Rect)>();
        var half = StarBuildingPictures.HalfSize(index);
        var columns = StarBuildingPictures.GroundStripColumns(GroundWidth(half));
        for (var k = 0; k < columns.Count; k++)
        {
            Add(StarBuildingPictures.GroundStripName(k), new Vector2(StripCentre(half, columns[k]), 0f));
        }

        var positions = Layout(models.Count, half);
        var targets = RubbleTargets(models);
        for (var i = 0; i < models.Count && i < shownStages.Count; i++)
        {
            Add(StarBuildingPictures.StageName(i, Math.Clamp(shownStages[i], 0, Math.Max(1, models[i].m_starsForLevelup.Count))), positions[i]);
            if (targets.Contains(models[i].m_itemName))
            {
                Add(StarBuildingPictures.RubbleName(i), positions[i] + new Vector2(0f, -RubbleDrop));
            }
        }

        return pictures;

        void Add(string name, Vector2 at)
        {
            if (atlas.GetSprite(name) is { } sprite)
            {
                var bounds = sprite.Bounds;
                pictures.Add((name, new Rect(bounds.X + at.X, bounds.Y + at.Y, bounds.Width, bounds.Height)));
            }
        }
    }

    /// <summary>How far below its item's place the rubble in front of a ruin lies, in world units.</summary>
    public const float RubbleDrop = 1.2f;

    private static int GroundWidth(Vector2 half) => (int)(half.X * 2 * StarBuildingPictures.GroundPixelsPerUnit);

    // Side by side from the ground's left edge; the strips' edges meet exactly (whole pixels at 32 a unit).
    private static float StripCentre(Vector2 half, (int X, int Width) column) => -half.X + ((column.X + (column.Width / 2f)) / StarBuildingPictures.GroundPixelsPerUnit);

    private static HashSet<string> RubbleTargets(IReadOnlyList<StarBuildingModel> models) =>
        new(models.Where(m => m.m_deactivateName.Length > 0).Select(m => m.m_deactivateName), StringComparer.Ordinal);

    /// <summary>Hands the GPU a stage of an item ahead of a purchase that shows it (unpacked on a worker).</summary>
    public static Task WarmStage(int index, IReadOnlyList<StarBuildingModel> models, int item, int stage) =>
        PictureLibrary.WarmPictures(StarBuildingPictures.RegisterLocation(index, KindsOf(models)), new[] { StarBuildingPictures.StageName(item, stage) });

    public static StarbuildingLocation? Build(GameObject asset, int index, Transform parent, IReadOnlyList<StarBuildingModel> models, ISoundPlayer? sounds)
    {
        ArgumentNullException.ThrowIfNull(asset);
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(models);
        Register(parent.GameObject.World);
        var name = NameOf(asset) ?? StarBuildingController.LocationName(index);
        var atlas = PictureLibrary.LoadAtlas(StarBuildingPictures.RegisterLocation(index, KindsOf(models)));
        if (atlas is null)
        {
            Log.Error($"[StarBuildingLocationTemplate] The pictures of {name} could not be painted.");
            return null;
        }

        var root = new GameObject(name, parent);
        var location = root.AddComponent<StarbuildingLocation>();
        location.m_name = name;
        location.m_id = index;
        var half = StarBuildingPictures.HalfSize(index);
        var ground = new GameObject("Ground", root.Transform);
        ground.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        var columns = StarBuildingPictures.GroundStripColumns(GroundWidth(half));
        for (var k = 0; k < columns.Count; k++)
        {
            var strip = new GameObject("Strip " + k.ToString(CultureInfo.InvariantCulture), ground.Transform);
            strip.Transform.LocalPosition = new Vector3(StripCentre(half, columns[k]), 0f, 0f);
            var stripRenderer = strip.AddComponent<SpriteRenderer>();
            stripRenderer.Sprite = atlas.GetSprite(StarBuildingPictures.GroundStripName(k));
            stripRenderer.SortingOrder = GroundOrder;
        }

        var positions = Layout(models.Count, half);
        var targets = RubbleTargets(models);
        for (var i = 0; i < models.Count; i++)
        {
            location.m_items.Add(BuildItem(root.Transform, atlas, models[i], i, positions[i], targets.Contains(models[i].m_itemName), sounds));
        }

        return location;
    }

    /// <summary>How far an item's pictures reach above its place (its roof) and below it (its rubble), in world units.</summary>
    public const float ItemAbove = 0.8f;
    public const float ItemBelow = 1.9f;

    /// <summary>The height between the two rows: one item's height and a little, so a roof never meets the rubble above it.</summary>
    public const float RowPitch = ItemAbove + ItemBelow + 0.2f;

    /// <summary>
    /// Where the items stand, in catalogue order: two rows, both within the band the camera's first place shows
    /// between the top bar with the location's name and the Map, Build and Puzzle buttons (at 16:9, the narrowest
    /// band, from 3.8 below the middle to 3.3 above it at the default zoom; an item's picture is 3.2 high), so no ruin or task stands under the HUD
    /// until the player moves the camera. The first tasks take the lower row, outwards from the middle; the row
    /// above is shifted by half a column, so its items stand between those below. A location of more tasks than two
    /// rows of <see cref="Columns"/> hold gets more columns (an odd count, so one stands in the middle); the player
    /// scrolls the location sideways to them.
    /// </summary>
    public static List<Vector2> Layout(int count, Vector2 half)
    {
        const int rows = 2;
        var columns = Math.Max(Columns, (count + rows - 1) / rows);
        if (columns % 2 == 0)
        {
            columns++;
        }

        var spanX = (half.X * 2f) - 6f;
        var step = spanX / (columns - 1);

        // Row by row, each outwards from the middle (left before right at the same distance), sorted in place in an
        // array: the query over tuples this was had the framework's sort made for them in the frame that builds the
        // castle, which no ahead-of-time code covers.
        var cells = new Vector2[rows * columns];
        var rowOf = new int[cells.Length];
        var n = 0;
        for (var r = 0; r < rows; r++)
        {
            for (var col = 0; col < columns; col++)
            {
                var x = (-spanX / 2f) + (step * col) + (r == 1 ? step / 2f : 0f);
                var cell = new Vector2(x, MiddleRow + (r * RowPitch));
                var at = n++;
                while (at > 0 && Before(r, cell, rowOf[at - 1], cells[at - 1]))
                {
                    cells[at] = cells[at - 1];
                    rowOf[at] = rowOf[at - 1];
                    at--;
                }

                cells[at] = cell;
                rowOf[at] = r;
            }
        }

        var taken = new List<Vector2>(Math.Min(count, cells.Length));
        for (var i = 0; i < cells.Length && taken.Count < count; i++)
        {
            taken.Add(cells[i]);
        }

        return taken;

        static bool Before(int row, Vector2 cell, int otherRow, Vector2 other) =>
            row != otherRow ? row < otherRow : MathF.Abs(cell.X) != MathF.Abs(other.X) ? MathF.Abs(cell.X) < MathF.Abs(other.X) : cell.X < other.X;
    }

    private static StarBuildingItem BuildItem(Transform root, SpriteAtlas atlas, StarBuildingModel model, int i, Vector2 at, bool hasRubble, ISoundPlayer? sounds)
    {
        var go = new GameObject(model.m_itemName.Length > 0 ? model.m_itemName : "item_" + i, root);
        var item = go.AddComponent<StarBuildingItem>();
        item.m_itemName = model.m_itemName;
        item.m_magicAnimation = SparklesPath;
        var anchors = new GameObject("Anchors", go.Transform);
        item.m_localAnchorsTransfrom = anchors.Transform;
        var order = 100 - (int)MathF.Round(at.Y * 10f);
        var steps = Math.Max(1, model.m_starsForLevelup.Count);
        var renderers = new List<SpriteRenderer>();
        for (var stage = 0; stage <= steps; stage++)
        {
            var groupObject = new GameObject("Stage " + stage, go.Transform);
            var group = groupObject.AddComponent<SpriteRendererGroup>();
            group.SoundPlayer = sounds;
            group.IsNeedToScroll = true;
            var picture = new GameObject("Picture", groupObject.Transform);
            picture.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
            var renderer = picture.AddComponent<SpriteRenderer>();
            renderer.Sprite = atlas.GetSprite(StarBuildingPictures.StageName(i, stage));
            renderer.SortingOrder = order;
            renderer.Color = Color.White.WithAlpha(stage == 0 ? 1f : 0f);
            picture.SetActive(stage == 0);
            group.ActiveElements = new List<SpriteRenderer> { renderer };
            group.InactiveElements = new List<SpriteRenderer>(renderers);
            foreach (var offset in new[] { new Vector2(-0.8f, 0.2f), new Vector2(0.8f, 0.5f), new Vector2(0f, 1.1f) })
            {
                var anchor = new GameObject("Anchor", groupObject.Transform);
                anchor.Transform.LocalPosition = new Vector3(at.X + offset.X, at.Y + offset.Y, -1f);
                group.AnimationAnchors.Add(anchor);
                group.AnimationScales.Add(Vector3.One);
            }

            renderers.Add(renderer);
            item.m_progressItems.Add(group);
        }

        if (hasRubble)
        {
            var rubbleGroup = go.AddComponent<SpriteRendererGroup>();
            var rubble = new GameObject("Rubble", go.Transform);
            rubble.Transform.LocalPosition = new Vector3(at.X, at.Y - RubbleDrop, 0f);
            var renderer = rubble.AddComponent<SpriteRenderer>();
            renderer.Sprite = atlas.GetSprite(StarBuildingPictures.RubbleName(i));
            renderer.SortingOrder = order + 1;
            rubbleGroup.DeactivateElements.Add(renderer);
            item.m_deactivateItems = rubbleGroup;
        }

        return item;
    }

    // An array filled in a loop: a query over tuples has the framework's code for them made in the frame that opens
    // the castle, which no ahead-of-time code covers.
    private static (string Kind, int Steps)[] KindsOf(IReadOnlyList<StarBuildingModel> models)
    {
        var kinds = new (string Kind, int Steps)[models.Count];
        for (var i = 0; i < kinds.Length; i++)
        {
            kinds[i] = (models[i].m_iconName, models[i].m_starsForLevelup.Count);
        }

        return kinds;
    }

    private static string? NameOf(GameObject asset)
    {
        if (asset.GetComponent<ContentAsset>() is not { } content)
        {
            return null;
        }

        var description = content.Description;
        return description.ValueKind == JsonValueKind.Object && description.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String && n.GetString() is { Length: > 0 } s && s.StartsWith("Area", StringComparison.Ordinal)
            ? s
            : null;
    }
}
