namespace Lanternmoor.Game;

/// <summary>
/// A store price on a label, written as the player's language writes money (<see cref="Fmt.Price(LocalizationService, decimal, string?)"/>)
/// and written again when the language changes. A button laid out with the number and the currency code on two
/// labels shows the whole price on the first, grown over both places, and hides the second.
/// </summary>
public sealed class PriceLabel : Component
{
    private Label? m_label;
    private LocalizationService? m_localization;
    private decimal m_amount;
    private string? m_currency;

    /// <summary>Shows <paramref name="amount"/> of <paramref name="currency"/> on <paramref name="price"/>; nothing without a label.</summary>
    public static void Show(Label? price, Label? currency, float amount, string? isoCurrency) =>
        Show(price, currency, float.IsFinite(amount) ? (decimal)amount : 0m, isoCurrency);

    /// <inheritdoc cref="Show(Label?, Label?, float, string?)"/>
    public static void Show(Label? price, Label? currency, decimal amount, string? isoCurrency)
    {
        if (price is null)
        {
            return;
        }

        if (currency is not null && currency != price)
        {
            TakeOver(price, currency);
        }

        var shown = price.GetComponent<PriceLabel>() ?? price.GameObject.AddComponent<PriceLabel>();
        shown.m_label = price;
        shown.m_amount = amount;
        shown.m_currency = isoCurrency;
        shown.Redraw();
    }

    /// <summary>The text the label shows.</summary>
    public string Text => m_label?.Text ?? string.Empty;

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(true);
        Redraw();
    }

    protected override void OnDisable()
    {
        Listen(false);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        Listen(false);
        base.OnDestroy();
    }

    private void Listen(bool on)
    {
        if (on && m_localization is null)
        {
            m_localization = this.Localization();
            m_localization.LanguageChanged += Redraw;
        }
        else if (!on && m_localization is not null)
        {
            m_localization.LanguageChanged -= Redraw;
            m_localization = null;
        }
    }

    private void Redraw()
    {
        if (m_label is not null && !GameObject.IsDestroyed)
        {
            m_label.Text = Fmt.Price(this.Localization(), m_amount, m_currency);
        }
    }

    /// <summary>The price's label spreads over the currency's place too, centred, and the currency's label goes.</summary>
    private static void TakeOver(Label price, Label currency)
    {
        currency.Text = string.Empty;
        if (!currency.GameObject.ActiveSelf)
        {
            return;
        }

        currency.GameObject.SetActive(false);
        if (price.Transform is not RectTransform p || currency.Transform is not RectTransform c || p.Parent is not RectTransform parent || c.Parent != parent)
        {
            return;
        }

        var both = Union(InParent(p, parent), InParent(c, parent));
        var pr = parent.Rect;
        p.Stretch(both.XMin - pr.XMin, both.YMin - pr.YMin, pr.XMax - both.XMax, pr.YMax - both.YMax);
        price.Alignment = TextAnchor.MiddleCenter;
    }

    private static Rect InParent(RectTransform child, RectTransform parent)
    {
        var pr = parent.Rect;
        var reference = child.AnchorMin + ((child.AnchorMax - child.AnchorMin) * child.Pivot);
        var origin = new Vector2(pr.X + (pr.Width * reference.X), pr.Y + (pr.Height * reference.Y)) + child.AnchoredPosition;
        var own = child.Rect;
        return new Rect(origin.X + own.X, origin.Y + own.Y, own.Width, own.Height);
    }

    private static Rect Union(Rect a, Rect b)
    {
        var x = Math.Min(a.XMin, b.XMin);
        var y = Math.Min(a.YMin, b.YMin);
        return new Rect(x, y, Math.Max(a.XMax, b.XMax) - x, Math.Max(a.YMax, b.YMax) - y);
    }
}
