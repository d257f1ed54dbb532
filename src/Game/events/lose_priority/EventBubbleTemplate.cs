/*
 * Builds the bubble's object tree in code and hands its parts to the view model that the
 * controller works on. Build creates the component first, so that the callbacks run on each child
 * can store rectangles, holders and labels in its view model. The marks are not built here: the
 * view model gets factories, and the controller calls one for each mark it shows. Pictured makes
 * marks that choose a picture by rewards level, Counted those that write a number over a fixed
 * icon. The caller must still call Construct on the returned element, as its other methods do
 * nothing until it has a controller.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The event bubble drawn with the UI skin: a parchment speech bubble with the marks on its left (one large, or two
/// smaller with a plus between) and the sentence on its right, its two places (the usual one and a one-shot
/// level's, given by the window), and the marks' templates.
/// </summary>
public static class EventBubbleTemplate
{
    private const float Width = 640f;
    private const float Height = 130f;

    /// <summary>Builds the bubble under <paramref name="parent"/>, its places measured from the parent's bottom edge.</summary>
    public static EventBubbleElement Build(UIBuilder parent, System.Numerics.Vector2 regular, System.Numerics.Vector2 oneShot)
    {
        var bubble = new EventBubbleElement();
        var vm = bubble.m_viewModel;
        // The two places are 1 by 1 rectangles that only carry a position. They are siblings of
        // the bubble with the same anchor, so the controller can copy their anchored position to
        // it.
        parent.Child("EventBubbleRegular", a => a.Anchor(AnchorPreset.Bottom).Size(1, 1).Position(regular.X, regular.Y).Hold<RectTransform>(r => vm.m_regularEventBubblePosition = r));
        parent.Child("EventBubbleOneShot", a => a.Anchor(AnchorPreset.Bottom).Size(1, 1).Position(oneShot.X, oneShot.Y).Hold<RectTransform>(r => vm.m_oneShotEventBubblePosition = r));
        parent.Child("EventBubble", b =>
        {
            b.Anchor(AnchorPreset.Bottom).Size(Width, Height).Position(regular.X, regular.Y).Add(bubble).Hold<RectTransform>(r => vm.m_eventBubbleRect = r);
            b.Child("Content", c =>
            {
                // Starts inactive and is switched on by the controller once there is something to
                // name. Only this child is toggled, so the bubble object itself stays as it is.
                c.Stretch().Image(UISkin.Picture(UISkin.Parchment), Color.White, ImageType.Sliced, raycastTarget: false).Do(x => vm.m_eventBubbleContent = x.GameObject).Active(false);
                c.Child("Tail", t => t.Anchor(AnchorPreset.Top).Size(40, 30).Position(-200, 18).Rotation(45f).Image(UIKit.Panel, Color.FromHex("#F3E2C0"), raycastTarget: false));
                // The holder sizes, 82 here and 68 for a pair, match the view model's element
                // sizes; change them together.
                c.Child("Single", h => h.Anchor(AnchorPreset.Left).Size(82, 82).Position(100, 0).Do(x => vm.m_singleElementHolder = x.GameObject.Transform));
                c.Child("DoubleFirst", h => h.Anchor(AnchorPreset.Left).Size(68, 68).Position(56, 0).Do(x => vm.m_doubleElementHolderFirst = x.GameObject.Transform));
                // The pair's positions are 56, 112 and 168, which puts the plus midway between the
                // two marks.
                c.Child("Plus", p => p.Anchor(AnchorPreset.Left).Size(40, 40).Position(112, 0).Text("+", 44, UISkin.DarkText, bold: true).Do(x => vm.m_plusImageObject = x.GameObject).Active(false));
                c.Child("DoubleSecond", h => h.Anchor(AnchorPreset.Left).Size(68, 68).Position(168, 0).Do(x => vm.m_doubleElementHolderSecond = x.GameObject.Transform));
                c.Child("Text", t => t.Stretch(220, 12, 24, 12).Text(string.Empty, 30, UISkin.DarkText, TextAnchor.MiddleLeft, bold: true).AutoSize(16, 30).Hold<Label>(l => vm.m_loseText = l));
            });
        });
        // Each call makes a new element with its own sprite list, so marks from different shows
        // share no state.
        vm.m_flowersElementPrefab = () => Pictured<FlowerEventBubbleElement>("FlowersBubbleElement", Levels(EventIcons.FlowerPrefix, EventIcons.FlowerColors.Length), (e, i, s) => { e.m_eventImage = i; e.m_flowersEventBubbleSprites = s; });
        vm.m_bagsElementPrefab = () => Pictured<BagsEventBubbleElement>("BagsBubbleElement", Levels(EventIcons.BagPrefix, EventIcons.BagLevels), (e, i, s) => { e.m_eventImage = i; e.m_bagsEventBubbleSprites = s; });
        vm.m_cupsEventElementPrefab = () => Counted<CupsEventBubbleElement>("CupsBubbleElement", EventIcons.Cup, (e, l) => e.m_loosePointsText = l);
        vm.m_treasurePathElementPrefab = () => Counted<TreasurePathEventBubbleElement>("TreasurePathBubbleElement", EventIcons.Treasure, (e, l) => e.m_loosePointsText = l);
        return bubble;
    }

    /// <summary>
    /// Collects the pictures named by the prefix and a level from 1 to count. The mark reads level
    /// n at index n - 1, so level 3 takes the third sprite; the list lines up with the levels as
    /// long as each picture exists.
    /// </summary>
    private static List<Sprite> Levels(string prefix, int count)
    {
        var sprites = new List<Sprite>();
        for (var level = 1; level <= count; level++)
        {
            if (UISkin.Icon(InterfaceAtlases.EventIcons, prefix + level.ToString(CultureInfo.InvariantCulture)) is { } sprite)
            {
                sprites.Add(sprite);
            }
        }

        return sprites;
    }

    /// <summary>
    /// The image starts without a sprite, since the level is known only when the mark is displayed.
    /// The element sits on the root, where Spawn looks for it, while its sized rectangle is the
    /// picture's, so SetElementSize replaces the 82 by 82 given here.
    /// </summary>
    private static GameObject Pictured<T>(string name, List<Sprite> sprites, Action<T, Image, List<Sprite>> keep)
        where T : EventBubbleElementBase, new()
    {
        var element = new T();
        var root = UIBuilder.Element(name).Stretch().Add(element)
            .Child("Picture", p => p.Anchor(AnchorPreset.Center).Size(82, 82).Image(null, Color.White, raycastTarget: false)
                .Hold<Image>(i => keep(element, i, sprites)).Hold<RectTransform>(r => element.m_eventElementRectTransform = r));
        return root.GameObject;
    }

    /// <summary>
    /// The "0" stands until DisplayBubbleElement writes the number. The label is a child of the
    /// picture, anchored to its bottom right, so it follows that corner when the picture shrinks to
    /// 68, though its own 56 by 40 size stays.
    /// </summary>
    private static GameObject Counted<T>(string name, string icon, Action<T, Label> keep)
        where T : EventBubbleElementBase, new()
    {
        var element = new T();
        var root = UIBuilder.Element(name).Stretch().Add(element)
            .Child("Picture", p => p.Anchor(AnchorPreset.Center).Size(82, 82).Image(UISkin.Icon(InterfaceAtlases.EventIcons, icon), Color.White, raycastTarget: false)
                .Hold<RectTransform>(r => element.m_eventElementRectTransform = r)
                .Child("Points", t => t.Anchor(AnchorPreset.BottomRight).Size(56, 40).Position(-6, 8).Text("0", 30, Color.White, bold: true)
                    .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Hold<Label>(l => keep(element, l))));
        return root.GameObject;
    }
}
