/*
 * Assembles a level button as a tree of objects under one root and hands the parts to the
 * `MapElement` on that root, through its fields and through the `Setup` calls of the lock, star
 * and crown animators. `Picture` and `Text` make the leaves, each placed relative to its parent,
 * so depths add up down the tree and a smaller z lies further in front. `Build` returns with the
 * stars and crown inactive. Bonus buttons are not made with the level: `BuildBonus` is handed over
 * as a delegate.
 */
namespace Lanternmoor.Game;

/// <summary>
/// Builds one level button of the chapter map: the stone (its look set by difficulty when the button starts), the
/// number, the lock with its two halves, the three stars over their sockets, the crown on its pillow (hidden until
/// won), and the template of its bonus buttons. Parts stand a little in front of one another, so their order does
/// not depend on the sorting order the tutorial highlight changes.
/// </summary>
public static class MapButtonTemplate
{
    public const float Radius = 0.62f;

    /// <summary>
    /// Left, middle, right; the loop in `Build` makes one socket and star per entry. The middle one
    /// sits higher and 0.001 further forward, so it has a depth of its own where it meets its
    /// neighbours.
    /// </summary>
    private static readonly Vector3[] s_starPlaces = { new(-0.46f, 0.58f, 0f), new(0f, 0.72f, -0.001f), new(0.46f, 0.58f, 0f) };

    /// <summary>
    /// `levelNumber` counts from zero while the object's name counts from one: level 0 becomes
    /// "Level_1".
    /// </summary>
    public static MapElement Build(Transform parent, int levelNumber, Vector3 localPosition)
    {
        var root = new GameObject("Level_" + (levelNumber + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), parent);
        root.Transform.LocalPosition = localPosition;
        root.AddComponent<CircleCollider2D>().Radius = Radius;
        var element = root.AddComponent<MapElement>();
        element.SetLevelNumber(levelNumber);
        // Both lists keep the order of their path arrays, so an index means the same picture in
        // either. Entry 0 is only the look the button is built with.
        element.m_mapBackSprites = MapButtonPictures.Backs.Select(MapPictures.Load).ToList<Sprite?>();
        element.m_crownSprites = MapButtonPictures.Pillows.Select(MapPictures.Load).ToList<Sprite?>();

        element.m_sprite = Picture(root.Transform, "Back", MapButtonPictures.Backs[0], new Vector3(0f, 0f, 0f));
        element.m_text = Text(root.Transform, "Number", new Vector3(0f, -0.02f, -0.02f), 0.52f);

        var lockObject = new GameObject("Lock", root.Transform);
        // At -0.05 the lock covers the number (-0.02) and the stars (-0.04) but stays behind the
        // crown (-0.06).
        lockObject.Transform.LocalPosition = new Vector3(0f, 0.02f, -0.05f);
        var animator = lockObject.AddComponent<MapLockAnimator>();
        animator.Setup(
            Picture(lockObject.Transform, "Whole", MapButtonPictures.Lock, Vector3.Zero),
            Picture(lockObject.Transform, "Left", MapButtonPictures.LockLeft, Vector3.Zero),
            Picture(lockObject.Transform, "Right", MapButtonPictures.LockRight, Vector3.Zero));
        element.m_animUnlook = animator;

        var stars = new GameObject("Stars", root.Transform);
        stars.Transform.LocalPosition = new Vector3(0f, 0f, -0.04f);
        var filled = new List<Transform>();
        for (var i = 0; i < s_starPlaces.Length; i++)
        {
            var socket = Picture(stars.Transform, "Socket" + i, MapButtonPictures.StarSocket, s_starPlaces[i]);
            socket.Transform.LocalScale = new Vector3(0.62f);
            // As a child of the socket the star shares its 0.62 scale, and its step forward
            // shrinks with it to 0.00062.
            var star = Picture(socket.Transform, "Star", MapButtonPictures.Star, new Vector3(0f, 0f, -0.001f));
            filled.Add(star.Transform);
        }

        element.m_starsAnimator = stars.AddComponent<MapStarsAnimator>();
        element.m_starsAnimator.Setup(filled);
        element.m_stars = stars;
        stars.SetActive(false);

        var crown = new GameObject("Crown", root.Transform);
        crown.Transform.LocalPosition = new Vector3(0f, 0f, -0.06f);
        element.m_crownPillow = Picture(crown.Transform, "Pillow", MapButtonPictures.Pillows[0], new Vector3(0f, -0.22f, 0f));
        // The height 0.18 is also the y at which `MapCrownAnimator` ends the drop; change both
        // together, or the crown lands at another height than it was built.
        var crownPicture = Picture(crown.Transform, "CrownPicture", MapButtonPictures.Crown, new Vector3(0f, 0.18f, -0.01f));
        element.m_crownSprite = crownPicture;
        element.m_crownText = Text(crown.Transform, "CrownText", new Vector3(0f, -0.22f, -0.02f), 0.36f);
        // Hung on the crown picture, the glint follows its drop and scaling. `Setup` makes it
        // transparent until the trigger plays.
        var glint = Picture(crownPicture.Transform, "Glint", MapButtonPictures.Sparkle, new Vector3(0.32f, 0.2f, -0.01f));
        var crownAnimator = crown.AddComponent<MapCrownAnimator>();
        crownAnimator.Setup(crownPicture.Transform, glint);
        element.m_animationCrown = crownAnimator;
        crown.SetActive(false);

        // Must follow the creation of every part, and needs the inactive ones included because the
        // stars and crown are already switched off.
        element.m_elementsForTutorialHighlight = root.GetComponentsInChildren<Renderer>(includeInactive: true);
        element.m_bonuseItemOnj = BuildBonus;
        return element;
    }

    /// <summary>One fanned-out bonus button, parked behind its level's stone until the stone is tapped.</summary>
    public static BonuseMapElement BuildBonus(Transform parent)
    {
        // No position is set here; placing the button is left to the caller.
        var go = new GameObject("Bonus", parent);
        go.AddComponent<CircleCollider2D>().Radius = 0.4f;
        var bonus = go.AddComponent<BonuseMapElement>();
        bonus.m_spriteItem = Picture(go.Transform, "Look", MapButtonPictures.BonusHo, Vector3.Zero);
        bonus.m_spriteHo = MapPictures.Load(MapButtonPictures.BonusHo);
        bonus.m_spritePeiplain = MapPictures.Load(MapButtonPictures.BonusPepline);
        bonus.m_spriteMemory = MapPictures.Load(MapButtonPictures.BonusMemory);
        bonus.m_spriteMatchThree = MapPictures.Load(MapButtonPictures.BonusMatchThree);
        return bonus;
    }

    internal static SpriteRenderer Picture(Transform parent, string name, string path, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = MapPictures.Load(path);
        return renderer;
    }

    /// <summary>
    /// The text itself stays unset here, for the button to fill in.
    /// </summary>
    private static WorldText Text(Transform parent, string name, Vector3 localPosition, float size)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        var text = go.AddComponent<WorldText>();
        text.FontSize = size;
        text.Color = Color.FromHex("#FFF8E6");
        return text;
    }
}
