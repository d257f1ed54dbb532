using System.Text;

namespace Lanternmoor.Engine;

/// <summary>
/// A one-line text field. A click gives it focus; while focused it takes typed characters at the caret,
/// Backspace and Delete, Left, Right, Home and End; Enter submits (<see cref="OnSubmit"/>, then
/// <see cref="OnEndEdit"/>) and Escape gives up the edit and restores the text it had. Every change calls
/// <see cref="OnValueChanged"/>. What the player typed is shown with rich text off, so tags in it appear
/// as typed. The placeholder shows while the text is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISelectHandler
{
    private readonly StringBuilder m_text = new();
    private string m_cached = string.Empty;
    private string m_beforeEdit = string.Empty;
    private Label? m_textComponent;
    private CaretGraphic? m_caret;

    /// <summary>Listeners of every change.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Listeners of the end of an edit (Enter, Escape or focus lost).</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>Listeners of Enter.</summary>
    public UIEvent<string> OnSubmit { get; } = new();

    /// <summary>The label that shows the text (its rich text is turned off).</summary>
    public Label? TextComponent
    {
        get => m_textComponent;
        set
        {
            m_textComponent = value;
            if (value is not null)
            {
                value.RichText = false;
                value.Wrap = false;
                m_caret = value.GetComponent<CaretGraphic>() ?? value.GameObject.AddComponent(new CaretGraphic());
                m_caret.Field = this;
                Show();
            }
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Longest text accepted; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Which characters are accepted.</summary>
    public InputContentType ContentType { get; set; }

    /// <summary>Focusable but not editable.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>Whether the field has focus.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Caret index in the text.</summary>
    public int CaretPosition { get; private set; }

    /// <summary>The text; setting it calls the value listeners when it changes.</summary>
    public string Text
    {
        get => m_cached;
        set => SetText(value ?? string.Empty, notify: true);
    }

    /// <summary>Sets the text without calling listeners.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value ?? string.Empty, notify: false);

    /// <summary>Gives the field focus.</summary>
    public void ActivateInputField()
    {
        if (IsInteractable())
        {
            EventSystem.For(GameObject.World).SetSelected(GameObject);
        }
    }

    /// <summary>Takes focus away (ends the edit).</summary>
    public void DeactivateInputField()
    {
        if (EventSystem.For(GameObject.World).CurrentSelected == GameObject)
        {
            EventSystem.For(GameObject.World).SetSelected(null);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            ActivateInputField();
        }
    }

    public void OnSelect()
    {
        IsFocused = true;
        m_beforeEdit = m_cached;
        CaretPosition = m_text.Length;
    }

    public void OnDeselect()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        OnEndEdit.Invoke(m_cached);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected override void Update()
    {
        base.Update();
        if (!IsFocused)
        {
            return;
        }

        var input = GameObject.World.Input;
        if (input.WasPressed(Key.Escape))
        {
            SetText(m_beforeEdit, notify: true);
            DeactivateInputField();
            return;
        }

        if (input.WasPressed(Key.Enter))
        {
            OnSubmit.Invoke(m_cached);
            DeactivateInputField();
            return;
        }

        CaretPosition = Math.Clamp(CaretPosition - input.Strokes(Key.Left) + input.Strokes(Key.Right), 0, m_text.Length);

        if (input.WasPressed(Key.Home))
        {
            CaretPosition = 0;
        }

        if (input.WasPressed(Key.End))
        {
            CaretPosition = m_text.Length;
        }

        if (ReadOnly)
        {
            return;
        }

        var changed = false;
        var back = Math.Min(input.Strokes(Key.Backspace), CaretPosition);
        if (back > 0)
        {
            m_text.Remove(CaretPosition - back, back);
            CaretPosition -= back;
            changed = true;
        }

        var ahead = Math.Min(input.Strokes(Key.Delete), m_text.Length - CaretPosition);
        if (ahead > 0)
        {
            m_text.Remove(CaretPosition, ahead);
            changed = true;
        }

        foreach (var c in input.TypedText)
        {
            if (!Accepts(c) || (CharacterLimit > 0 && m_text.Length >= CharacterLimit))
            {
                continue;
            }

            m_text.Insert(CaretPosition, c);
            CaretPosition++;
            changed = true;
        }

        if (changed)
        {
            m_cached = m_text.ToString();
            Show();
            OnValueChanged.Invoke(m_cached);
        }
    }

    private bool Accepts(char c)
    {
        if (char.IsControl(c))
        {
            return false;
        }

        return ContentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && CaretPosition == 0 && !m_cached.Contains('-')),
            InputContentType.Alphanumeric => char.IsLetterOrDigit(c),
            _ => true,
        };
    }

    private void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }

        if (value == m_cached)
        {
            return;
        }

        m_text.Clear().Append(value);
        m_cached = value;
        CaretPosition = Math.Min(CaretPosition, m_text.Length);
        Show();
        if (notify)
        {
            OnValueChanged.Invoke(m_cached);
        }
    }

    private void Show()
    {
        if (m_textComponent is not null)
        {
            m_textComponent.RichText = false;
            m_textComponent.Text = ContentType == InputContentType.Password ? new string('*', m_cached.Length) : m_cached;
        }

        if (Placeholder is not null && Placeholder.IsAlive())
        {
            Placeholder.Enabled = m_cached.Length == 0;
        }
    }

    /// <summary>Draws the blinking caret after the text of a focused field.</summary>
    internal sealed class CaretGraphic : Graphic
    {
        public InputField? Field { get; set; }

        public CaretGraphic()
        {
            RaycastTarget = false;
        }

        protected override void OnDraw(DrawContext context, RectTransform rect, in Matrix4x4 toScreen)
        {
            if (Field is not { IsFocused: true } field || field.m_textComponent is not { } label)
            {
                return;
            }

            // Half a second on, half off.
            if ((int)(GameObject.World.Clock.UnscaledTime * 2) % 2 == 1)
            {
                return;
            }

            var layout = label.Layout;
            var r = rect.Rect;
            var size = label.FontSize;
            float x;
            float top;
            if (layout.Glyphs.Count == 0 || layout.Lines.Count == 0)
            {
                x = r.XMin + r.Width * label.Alignment.HorizontalFraction();
                top = r.YMax - (r.Height - size * 1.2f) * label.Alignment.VerticalFraction();
            }
            else
            {
                var index = Math.Min(field.CaretPosition, layout.Glyphs.Count);
                var g = index < layout.Glyphs.Count ? layout.Glyphs[index] : layout.Glyphs[^1];
                var advance = index < layout.Glyphs.Count ? 0f : Font.Default?.Advance(g.Codepoint, g.Size) ?? g.Size * 0.55f;
                x = r.XMin + g.Origin.X + advance;
                top = r.YMax + layout.Lines[0].Top;
            }

            var caret = new Rect(x, top - size * 1.15f, MathF.Max(2f, size * 0.06f), size * 1.1f);
            context.FillRect(caret, toScreen, label.Color);
        }
    }
}
