/*
 * Shows the game's picture atlases as a paged contact sheet. Build registers the pictures, reads
 * the options, and gives the loaded atlases to a pager, which works out all pages once when it is
 * constructed. Choosing a start page only sets an index, so it happens before the component starts
 * and draws. After that, keys and buttons go through Show, which discards the current canvas and
 * builds the requested page anew. Pagination and drawing each compute the grid from the cell size,
 * and the two must agree.
 */
using System.Globalization;
using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Game;

namespace Lanternmoor;

/// <summary>
/// The picture preview ("--scene pictures"): every atlas of the game laid out in pages, each picture in a
/// cell of the size a heap level shows it at, with its name under it. Options: "--page N" opens page N,
/// "--atlas TEXT" opens the first page of the first atlas whose path contains TEXT, "--cell PIXELS" sets
/// the picture size (130 by default). The arrow keys, Page Up/Down and the two buttons turn the pages.
/// </summary>
public static class PicturesScene
{
    public const string Name = "pictures";

    public static void Register(World world) => world.Scenes.Register(Name, _ => Build(world));

    private static void Build(World world)
    {
        GamePictures.Register();
        var options = world.GetService<HostOptions>() ?? new HostOptions();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent(new Camera { OrthographicSize = 5f, BackgroundColor = Color.FromHex("#2B2345") });
        camera.Transform.Position = new Vector3(0f, 0f, -10f);

        // Parsed with the invariant culture, so the decimal point works on any machine. Missing or
        // unreadable text gives 130, while 10 becomes 48 and 500 becomes 320. The upper limit also
        // matters to Paginate, which needs a fresh page to hold at least one row.
        var cell = options.Extra.TryGetValue("cell", out var c) && float.TryParse(c, NumberStyles.Float, CultureInfo.InvariantCulture, out var px) ? Math.Clamp(px, 48f, 320f) : 130f;
        var pager = new PicturePager(Sections(), cell);
        // An atlas option wins over a page option. Pages are counted from 1 on the command line
        // and from 0 in the pager; text that is not an integer leaves the first page selected.
        if (options.Extra.TryGetValue("atlas", out var atlas))
        {
            pager.StartAtAtlas(atlas);
        }
        else if (options.Extra.TryGetValue("page", out var p) && int.TryParse(p, out var page))
        {
            pager.StartAtPage(page - 1);
        }

        new GameObject("Pictures").AddComponent(pager);
    }

    /// <summary>Every atlas in the order a reader expects: the level families first, then the interface.</summary>
    private static List<(string Title, Sprite[] Sprites)> Sections()
    {
        // The order of this list is the display order, and it also decides which atlas a text
        // search finds first.
        var paths = new List<string>();
        foreach (var cell in ToolPicturePlan.Common)
        {
            paths.Add(ToolAtlases.CommonPath(cell.Subpack, cell.Step));
            paths.Add(ToolAtlases.ColoredTrashPath(cell.Subpack, cell.Step));
            paths.Add(ToolAtlases.NoBwPath(cell.Subpack, cell.Step));
        }

        paths.AddRange(ToolPicturePlan.Halves.Select(c => ToolAtlases.HalvesPath(c.Subpack, c.Step)));
        paths.AddRange(ToolPicturePlan.Colored.Select(c => ToolAtlases.ColoredPath(c.Subpack, c.Step)));
        paths.AddRange(ToolPicturePlan.Common.Select(c => ToolAtlases.SilhouettesPath(c.Subpack, c.Step)));
        paths.AddRange(InterfaceAtlases.AllPaths);
        var sections = new List<(string, Sprite[])>();
        foreach (var path in paths)
        {
            var atlas = PictureLibrary.LoadAtlas(path);
            // Atlases that do not load are dropped, so section indexes count loaded atlases, not
            // paths.
            if (atlas is not null)
            {
                sections.Add((path, atlas.Sprites.ToArray()));
            }
        }

        return sections;
    }

    /// <summary>Lays the sections out in pages and shows one page at a time.</summary>
    private sealed class PicturePager(List<(string Title, Sprite[] Sprites)> sections, float cell) : Component
    {
        /// <summary>
        /// Layout is computed in a 1920 by 1080 space with y growing downwards from the top.
        /// </summary>
        private const float Width = 1920f;
        private const float Height = 1080f;
        private const float Margin = 24f;
        private const float TitleHeight = 84f;
        private const float CaptionHeight = 40f;
        private const float NameHeight = 20f;

        /// <summary>
        /// Computed once from the constructor arguments; the blocks hold indexes into sections, so
        /// that list must not change afterwards.
        /// </summary>
        private readonly List<List<Block>> m_pages = Paginate(sections, cell);
        private int m_page;
        /// <summary>
        /// Root of the canvas on screen, null until the first Show.
        /// </summary>
        private GameObject? m_root;

        /// <summary>
        /// Paginate returns at least one page even without pictures, so the upper bound is never
        /// below zero, which Clamp would reject.
        /// </summary>
        public void StartAtPage(int page) => m_page = Math.Clamp(page, 0, m_pages.Count - 1);

        public void StartAtAtlas(string text)
        {
            var section = sections.FindIndex(s => s.Title.Contains(text, StringComparison.OrdinalIgnoreCase));
            // A split atlas opens at its first block. No match, or an atlas without sprites and so
            // without a block, falls back to the first page.
            var page = section < 0 ? 0 : m_pages.FindIndex(p => p.Any(b => b.Section == section));
            StartAtPage(Math.Max(0, page));
        }

        protected override void Start() => Show(m_page);

        protected override void Update()
        {
            var input = GameObject.World.Input;
            if (input.WasPressed(Key.Right) || input.WasPressed(Key.PageDown) || input.WasPressed(Key.Space))
            {
                Show(m_page + 1);
            }
            else if (input.WasPressed(Key.Left) || input.WasPressed(Key.PageUp))
            {
                Show(m_page - 1);
            }
        }

        /// <summary>
        /// Flows the atlases into pages: an atlas that fits in one row may share the row with the atlases
        /// before it; a longer one starts a new band and, when a page runs out, goes on on the next page.
        /// </summary>
        private static List<List<Block>> Paginate(List<(string Title, Sprite[] Sprites)> sections, float cell)
        {
            // For a cell of 130 the step is 144, which gives 13 columns and rows 160 high. Show
            // repeats these formulas, so change both places together.
            var step = cell + 14f;
            var columns = Math.Max(1, (int)((Width - 2 * Margin) / step));
            var rowHeight = cell + NameHeight + 10f;
            var pages = new List<List<Block>> { new() };
            // These three describe the open band: its top, the columns taken in it, and the height
            // to skip when it closes.
            var y = TitleHeight;
            var usedColumns = 0;
            var bandHeight = 0f;
            for (var s = 0; s < sections.Count; s++)
            {
                var first = 0;
                var total = sections[s].Sprites.Length;
                while (first < total)
                {
                    var left = total - first;
                    // Estimates 12 pixels per caption character, so 30 characters need 360 / 144,
                    // rounded up to 3 columns.
                    var captionColumns = (int)Math.Ceiling(Caption(sections[s].Title, total, first, left).Length * 12f / step);
                    // Pictures and caption must both fit beside what is already there. A band of
                    // several rows counts as full, so only single-row bands are ever shared.
                    if (usedColumns > 0 && left <= columns - usedColumns && captionColumns <= columns - usedColumns)
                    {
                        pages[^1].Add(new Block(s, first, left, Margin + usedColumns * step, y));
                        // The extra column is a gap. Four pictures under a three-column caption
                        // take 5, so the next block starts at 24 + 5 * 144 = 744.
                        usedColumns += Math.Max(left, captionColumns) + 1;
                        first = total;
                        continue;
                    }

                    // Closes the open band. Its height is zeroed straight away so that the retry
                    // after a page break does not add it twice.
                    y += bandHeight;
                    usedColumns = 0;
                    bandHeight = 0;
                    // A fresh page leaves 932 pixels for rows, which fits at least two even at the
                    // largest cell of 320. That is why the retry on a new page always makes
                    // progress and the loop ends.
                    var roomRows = (int)((Height - Margin - y - CaptionHeight) / rowHeight);
                    if (roomRows < 1)
                    {
                        pages.Add(new List<Block>());
                        y = TitleHeight;
                        continue;
                    }

                    // Takes what fits and leaves the rest for the next pass. With 13 columns and 5
                    // rows, 100 pictures become a block of 65 and one of 35 on the next page.
                    var count = Math.Min(left, roomRows * columns);
                    var rows = (int)Math.Ceiling(count / (float)columns);
                    pages[^1].Add(new Block(s, first, count, Margin, y));
                    bandHeight = CaptionHeight + rows * rowHeight + 8f;
                    usedColumns = rows == 1 ? Math.Max(count, captionColumns) + 1 : columns;
                    first += count;
                }
            }

            return pages;
        }

        private static string Caption(string path, int total, int first, int count)
        {
            // Without a slash LastIndexOf gives -1, so the whole path is kept. Part of an atlas
            // reads like "name (66-100 of 100)", a whole one "name (100)".
            var name = path[(path.LastIndexOf('/') + 1)..];
            return first > 0 || count < total ? $"{name} ({first + 1}-{first + count} of {total})" : $"{name} ({total})";
        }

        private void Show(int page)
        {
            // Wraps in both directions. The remainder of a negative number is negative in C#,
            // hence the added count: with 5 pages, -1 becomes 4 and 5 becomes 0.
            m_page = (page % m_pages.Count + m_pages.Count) % m_pages.Count;
            if (m_root is not null)
            {
                Destroy(m_root);
            }

            var canvas = UIBuilder.Canvas("PicturesCanvas");
            m_root = canvas.GameObject;
            var skin = PictureLibrary.LoadAtlas(InterfaceAtlases.Skin);
            canvas.Child("Title", t => t.Anchor(AnchorPreset.TopLeft).Size(1500, 64).Position(Margin, -12)
                .Text($"Pictures  ·  page {m_page + 1} of {m_pages.Count}  ·  arrows turn the pages", 40, Color.FromHex("#FFE3A3"), TextAnchor.MiddleLeft, bold: true));
            // The handlers read m_page when clicked, and Show does the wrapping, so the first and
            // last page need no special case.
            canvas.Child("Previous", b => b.Anchor(AnchorPreset.TopRight).Size(64, 64).Position(-100, -12).Image(skin?.GetSprite("btn_back")).Button(() => Show(m_page - 1)));
            canvas.Child("Next", b => b.Anchor(AnchorPreset.TopRight).Size(64, 64).Position(-24, -12).Image(skin?.GetSprite("btn_play")).Button(() => Show(m_page + 1)));

            var columns = Math.Max(1, (int)((Width - 2 * Margin) / (cell + 14f)));
            var rowHeight = cell + NameHeight + 10f;
            foreach (var block in m_pages[m_page])
            {
                var (title, sprites) = sections[block.Section];
                var caption = Caption(title, sprites.Length, block.First, block.Count);
                canvas.Child("Caption", t => t.Anchor(AnchorPreset.TopLeft).Size(900, CaptionHeight).Position(block.X, -block.Y)
                    .Text(caption, 24, Color.FromHex("#D9CFF5"), TextAnchor.MiddleLeft));
                // A block away from the left margin shares its band and is a single row, so it
                // never wraps. One at the margin wraps at the full column count: with 13 columns,
                // picture 15 lands in row 1, column 2.
                var perRow = block.X > Margin ? block.Count : columns;
                for (var i = 0; i < block.Count; i++)
                {
                    var sprite = sprites[block.First + i];
                    var x = block.X + i % perRow * (cell + 14f);
                    var cy = block.Y + CaptionHeight + i / perRow * rowHeight;
                    var name = SpriteAtlas.StripClone(sprite.Name);
                    // The panel is 8 wider than the picture and shifted 4 left, which keeps the
                    // picture centred in its column. The y is negated because blocks measure
                    // downwards while the canvas position counts upwards.
                    canvas.Child(name, c => c.Anchor(AnchorPreset.TopLeft).Size(cell + 8, cell + NameHeight + 6).Position(x - 4, -cy)
                        .Image(UIKit.Panel, new Color(1f, 1f, 1f, 0.07f), ImageType.Sliced, raycastTarget: false)
                        .Child("Picture", p => p.Anchor(AnchorPreset.Top).Size(cell, cell).Position(0, -2)
                            .Image(sprite, raycastTarget: false)
                            .With<Image>(img => img.PreserveAspect = true))
                        .Child("Name", n => n.Anchor(AnchorPreset.Bottom).Size(cell + 8, NameHeight).Position(0, 2)
                            .Text(name, 15, Color.FromHex("#F2EEFF")).AutoSize(9, 15)));
                }
            }
        }

        /// <summary>A run of one atlas's pictures placed on a page, its caption's top left at (x, y).</summary>
        private readonly record struct Block(int Section, int First, int Count, float X, float Y);
    }
}
