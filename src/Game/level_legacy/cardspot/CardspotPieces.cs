namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The scene pieces of the two card-spot levels, built in code: the card controller with its stack anchors (two side
/// by side for the solo deck and its open pile; three in a row for the race: the player's deck, the middle pile, the
/// bot's deck), the particle that flies to the match counter, and its eased flight.
/// </summary>
public static class CardspotPieces
{
    /// <summary>The controller's scale on the table: a card of 5 × 7.8 units stands about 6 units high.</summary>
    public const float SOLO_CARD_SCALE = 0.78f;

    /// <summary>Three stacks in a row fit a 16:9 table at this scale.</summary>
    public const float VERSUS_CARD_SCALE = 0.62f;

    /// <summary>The solo stacks' x in the controller's space: the deck left, the open pile right.</summary>
    public const float SOLO_STACK_X = 3.1f;

    /// <summary>The race's outer stacks' x in the controller's space.</summary>
    public const float VERSUS_STACK_X = 6.2f;

    /// <summary>How high the solo table stands above the screen's middle (the level panel's bottom row is lower).</summary>
    public const float SOLO_Y = -0.3f;

    private const float ParticleSize = 0.6f;

    /// <summary>The card controller under the level with <paramref name="stacks"/> anchors (2: solo; 3: versus).</summary>
    public static AdvansedCardController BuildCards(Transform level, int stacks)
    {
        var go = new GameObject("Cards", level);
        var controller = go.AddComponent<AdvansedCardController>();
        float[] xs = stacks == 3 ? [-VERSUS_STACK_X, 0f, VERSUS_STACK_X] : [-SOLO_STACK_X, SOLO_STACK_X];
        for (var i = 0; i < xs.Length; i++)
        {
            var anchor = new GameObject("Stack" + i.ToString(CultureInfo.InvariantCulture), go.Transform).Transform;
            anchor.LocalPosition = new Vector3(xs[i], 0f, 0f);
            controller.m_stackAnchores.Add(anchor);
        }

        var scale = stacks == 3 ? VERSUS_CARD_SCALE : SOLO_CARD_SCALE;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        go.Transform.LocalPosition = new Vector3(0f, stacks == 3 ? 0f : SOLO_Y, 0f);
        return controller;
    }

    /// <summary>The match particle: a small glow, hidden between flights.</summary>
    public static GameObject BuildParticle(Transform level)
    {
        var go = new GameObject("MagickParticle", level);
        var glow = new GameObject("Glow", go.Transform).AddComponent<SpriteRenderer>();
        glow.Sprite = LegacyLevelPieces.Piece(LegacyLevelPieces.LineGlow);
        glow.SortingOrder = 40;
        glow.Color = new Color(1f, 0.92f, 0.6f, 1f);
        if (glow.Sprite is { } sprite && sprite.Size.X > 0f)
        {
            var s = ParticleSize / sprite.Size.X;
            glow.Transform.LocalScale = new Vector3(s, s, 1f);
        }

        go.SetActive(false);
        return go;
    }

    /// <summary>A world-space flight from <paramref name="from"/> to <paramref name="to"/> with the easing 2^(6·(t/d − 1)), then <paramref name="onFinish"/>.</summary>
    public static IEnumerator ExponentMove(Transform node, Vector3 from, Vector3 to, float duration, Action? onFinish)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            if (node.IsDestroyed)
            {
                yield break;
            }

            var e = MathF.Pow(2f, 6f * ((elapsed / duration) - 1f));
            node.Position = Vector3.Lerp(from, to, e);
            elapsed += Time.DeltaTime;
            yield return null;
        }

        if (!node.IsDestroyed)
        {
            node.Position = to;
        }

        onFinish?.Invoke();
    }
}
