using System.Globalization;
using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor.Game;

/// <summary>
/// The royal crown on an advertisement button. A royal-club member sees the crown with its charges instead of
/// watching the advertisement; each press spends one charge and the crown shrinks once before the press goes on.
/// Everyone else sees nothing of it and the press goes on at once.
/// </summary>
public class AnimatedRoyalElement : Component
{
    public GameObject? m_crownObject;
    public Label? m_chargesText;
    public float m_decreaseDuration = 0.35f;
    public Vector3 m_decreasePunch = new(-0.3f, -0.3f, 0f);
    private Func<bool> m_isRoyalMember = static () => false;
    private int m_validChargesCount;

    public int ValidChargesCount => m_validChargesCount;

    public bool IsRoyalMember => m_isRoyalMember();

    /// <summary>Prepares the element over the given membership answer.</summary>
    public void Construct(Func<bool> isRoyalMember) => m_isRoyalMember = isRoyalMember ?? throw new ArgumentNullException(nameof(isRoyalMember));

    /// <summary>Shows the crown for the given number of charges; only a member sees it.</summary>
    public void Initialize(int validChargesCount)
    {
        m_validChargesCount = Math.Max(validChargesCount, 0);
        HudControls.Show(m_crownObject, IsRoyalMember);
        RefreshCounter();
    }

    /// <summary>Completes when the press may go on: at once, or after the crown's decrease for a member with a charge left.</summary>
    public Task OnButtonClicked()
    {
        if (!IsRoyalMember || m_validChargesCount <= 0)
        {
            return Task.CompletedTask;
        }

        m_validChargesCount--;
        RefreshCounter();
        var crown = m_crownObject?.Transform;
        if (crown is null || m_decreaseDuration <= 0f)
        {
            return Task.CompletedTask;
        }

        var done = new TaskCompletionSource();
        crown.TweenPunchScale(m_decreasePunch, m_decreaseDuration, 0, 0f)
            .SetRecyclable()
            .OnKill(() => done.TrySetResult());
        return done.Task;
    }

    private void RefreshCounter() => HudControls.SetText(m_chargesText, m_validChargesCount.ToString(CultureInfo.InvariantCulture));
}
