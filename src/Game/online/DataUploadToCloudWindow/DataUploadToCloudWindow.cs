using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class DataUploadToCloudWindow : BaseWindow
{
    private DataUploadToCloudMediator? m_mediator;

    public DataUploadToCloudMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(DataUploadToCloudMediator mediator) => m_mediator = mediator;
}
