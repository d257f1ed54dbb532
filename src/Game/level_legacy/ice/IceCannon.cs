namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The ice-break cannon in the corner of the ice level, beside the level panel: it shows the pieces collected (three
/// lights, lit one a piece, and the count) and a tap on it enters or leaves aim mode. The collected pieces fly to
/// it. It glows while it is loaded.
/// </summary>
public sealed class IceCannon : Component, IPointerDownHandler, IPointerUpHandler
{
    private readonly List<SpriteRenderer> m_lights = new();
    private SpriteRenderer? m_barrel;
    private WorldText? m_count;
    private Routine? m_glow;
    private bool m_pressed;

    /// <summary>Called on a tap on the cannon.</summary>
    public Action? Clicked { get; set; }

    /// <summary>The cannon's picture, whose collider takes the taps.</summary>
    public SpriteRenderer? Barrel => m_barrel;

    /// <summary>Builds the cannon under <paramref name="parent"/> at <paramref name="position"/>.</summary>
    public static IceCannon Create(Transform parent, Vector3 position)
    {
        var go = new GameObject("IceCannon", parent);
        go.Transform.LocalPosition = position;
        var cannon = go.AddComponent<IceCannon>();
        var barrel = new GameObject("Barrel", go.Transform).AddComponent<SpriteRenderer>();
        barrel.Sprite = LegacyIcePieces.Piece(LegacyIcePieces.Cannon);
        barrel.SortingOrder = 25;
        barrel.GameObject.AddComponent<BoxCollider2D>();
        cannon.m_barrel = barrel;
        for (var i = 0; i < IceBuilder.AMMO_PER_SHOT; i++)
        {
            var light = new GameObject("Light" + i, go.Transform).AddComponent<SpriteRenderer>();
            light.Sprite = LegacyIcePieces.Piece(LegacyIcePieces.CannonBall);
            light.SortingOrder = 26;
            light.Transform.LocalPosition = new Vector3(-0.45f + (0.45f * i), -1.05f, -0.1f);
            light.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
            cannon.m_lights.Add(light);
        }

        var count = new GameObject("Count", go.Transform).AddComponent<WorldText>();
        count.FontSize = 0.42f;
        count.SortingOrder = 27;
        count.Color = Color.FromHex("#FFF8E6");
        count.Transform.LocalPosition = new Vector3(0.95f, -1.05f, -0.1f);
        cannon.m_count = count;
        cannon.Show(0, false);
        return cannon;
    }

    /// <summary>Shows <paramref name="ammo"/> collected pieces; the cannon glows when a shot is loaded.</summary>
    public void Show(int ammo, bool aiming)
    {
        for (var i = 0; i < m_lights.Count; i++)
        {
            m_lights[i].Color = i < ammo ? Color.White : new Color(0.35f, 0.4f, 0.5f, 0.7f);
        }

        if (m_count is not null)
        {
            m_count.Text = "x " + ammo.ToString(CultureInfo.InvariantCulture);
        }

        var loaded = ammo >= IceBuilder.AMMO_PER_SHOT;
        if (loaded && m_glow is null)
        {
            m_glow = StartRoutine(Glow());
        }
        else if (!loaded && m_glow is not null)
        {
            StopRoutine(m_glow);
            m_glow = null;
            Transform.LocalScale = Vector3.One;
        }

        if (m_barrel is not null)
        {
            m_barrel.Color = aiming ? Color.FromHex("#C8F4FF") : Color.White;
        }
    }

    public void OnPointerDown(PointerEventData eventData) => m_pressed = true;

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!m_pressed)
        {
            return;
        }

        m_pressed = false;
        Clicked?.Invoke();
    }

    private IEnumerator Glow()
    {
        var t = 0f;
        while (true)
        {
            t += Time.DeltaTime;
            var s = 1f + (0.06f * MathF.Sin(t * 5f));
            Transform.LocalScale = new Vector3(s, s, 1f);
            yield return null;
        }
    }
}
