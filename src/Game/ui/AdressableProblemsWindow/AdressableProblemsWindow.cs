/*
 * Holds one mediator per window variant and exposes them read-only, with Mediator naming the one
 * in use. Construct fills all four fields in one call, and the properties only read them, so
 * injection has to come before any use that needs a mediator.
 */
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window with a mediator per variant; it works with the one it picks, so far always <see cref="AddressableNoSpaceMediator"/>.</summary>
public class AdressableProblemsWindow : BaseWindow
{
    /// <summary>
    /// Null until Construct runs. Mediator reads this field on each call, so it too is null before
    /// injection and follows the field afterwards without being set itself.
    /// </summary>
    private AddressableNoSpaceMediator? m_addressableNoSpaceMediator;
    private AddressableNoConnectionMediator? m_addressableNoConnectionMediator;
    private AddressableConnectionRequiredMediator? m_addressableConnectionRequiredMediator;
    private AddressableUpdatingMediator? m_addressableUpdatingMediator;

    public AddressableNoSpaceMediator? AddressableNoSpaceMediator => m_addressableNoSpaceMediator;

    public AddressableNoConnectionMediator? AddressableNoConnectionMediator => m_addressableNoConnectionMediator;

    public AddressableConnectionRequiredMediator? AddressableConnectionRequiredMediator => m_addressableConnectionRequiredMediator;

    /// <summary>
    /// Reading this does not switch the variant: Mediator still returns the no-space one.
    /// </summary>
    public AddressableUpdatingMediator? AddressableUpdatingMediator => m_addressableUpdatingMediator;

    /// <summary>The mediator of the variant in use.</summary>
    public IMediator? Mediator => m_addressableNoSpaceMediator;

    [Inject]
    public void Construct(AddressableNoSpaceMediator addressableNoSpaceMediator, AddressableNoConnectionMediator addressableNoConnectionMediator, AddressableConnectionRequiredMediator addressableConnectionRequiredMediator, AddressableUpdatingMediator addressableUpdatingMediator)
    {
        // Plain assignments, so a second call would replace the earlier mediators; nothing here
        // passes a view model on to them.
        m_addressableNoSpaceMediator = addressableNoSpaceMediator;
        m_addressableNoConnectionMediator = addressableNoConnectionMediator;
        m_addressableConnectionRequiredMediator = addressableConnectionRequiredMediator;
        m_addressableUpdatingMediator = addressableUpdatingMediator;
    }
}
