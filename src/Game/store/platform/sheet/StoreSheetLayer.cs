namespace Lanternmoor.Game;

/// <summary>Shows the local store's purchase sheets in scene "main", under the given object, so a content scene's unload cannot take one away.</summary>
public sealed class StoreSheetLayer : IStoreSheetHost
{
    private readonly Func<Transform?> m_parent;

    public StoreSheetLayer(Func<Transform?> parent)
    {
        m_parent = parent ?? throw new ArgumentNullException(nameof(parent));
    }

    /// <summary>The sheet on screen now, or none.</summary>
    public StoreSheet? Current { get; private set; }

    public void Show(StoreSheetRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        Current = StoreSheetTemplate.Build(request with
        {
            OnChoice = choice =>
            {
                Current = null;
                request.OnChoice(choice);
            },
        }, m_parent());
        Log.Info($"[LocalStore] Purchase sheet for '{request.ProductName}' at {request.PriceText}");
    }
}
