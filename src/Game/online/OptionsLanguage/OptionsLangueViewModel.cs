namespace Lanternmoor.Game;

/// <summary>References to the language window's controls, set by its template: nine buttons and their nine ticks.</summary>
public class OptionsLangueViewModel : IOptionsLangueViewModel
{
    public List<GameObject> m_ticksList = new();
    public List<Button> m_buttonsLangue = new();
    public Button? m_confirmButton;
    public Button? m_cancleButton;

    public IReadOnlyList<GameObject> TicksList => m_ticksList;

    public IReadOnlyList<Button> ButtonsLangue => m_buttonsLangue;

    public Button? ConfirmButton => m_confirmButton;

    public Button? CancleButton => m_cancleButton;

    public BaseWindow ThisWindow { get; set; } = null!;
}
