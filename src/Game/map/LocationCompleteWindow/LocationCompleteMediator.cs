namespace Lanternmoor.Game;

/// <summary>
/// The logic of the location-complete window: the picture of the case, "rebuilt" or "enhanced" (the odd cases), the
/// star balance as it is when the window shows; the button runs the scene's action, then closes the window.
/// </summary>
public class LocationCompleteMediator : WindowMediator<LocationCompleteRuntimeData, ILocationCompleteViewModel>, ILocationCompleteMediator
{
    public const string RebuiltTerm = "common/location_rebuilt";
    public const string EnhancedTerm = "common/location_enchansed_label";

    private readonly LevelDataController m_levelDataController;
    private readonly LocalizationService m_localization;

    public LocationCompleteMediator(LocationCompleteRuntimeData dataModel, EventHolder eventHolder, LevelDataController levelDataController, LocalizationService localization)
        : base(dataModel, eventHolder)
    {
        m_localization = localization;
        m_levelDataController = levelDataController;
    }


    /// <summary>Whether a case is one of the six enhanced pictures (1, 3, ... 11).</summary>
    public static bool IsEnhanced(int caseIndex) => caseIndex % 2 == 1;

    public void ExecutShow()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        var index = m_dataModel.CaseIndex;
        if (vm.Image is { } image && index >= 0 && index < vm.Sprites.Count)
        {
            image.Sprite = vm.Sprites[index];
        }
        else
        {
            Log.Error($"[LocationCompleteMediator] There is no picture for case {index}.");
        }

        if (vm.WindowMessageText is { } message)
        {
            message.Text = m_localization.GetTranslation(IsEnhanced(index) ? EnhancedTerm : RebuiltTerm);
        }

        if (vm.StarCountText is { } stars)
        {
            stars.Text = m_levelDataController.GetStarCount().ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnCloseButtonClick()
    {
        m_dataModel.OnCloseAction?.Invoke();
        CloseThisWindow();
    }
}
