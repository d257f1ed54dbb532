namespace Lanternmoor.Game;

/// <summary>
/// The logic of the free-booster offer window that opens over the level preview once the first free booster (the
/// hint) is collected: it shows both cards, the collected one in colour with its tick and the other in black and
/// white, offers the line hint for one more advertisement, and its take button starts the level with what was
/// collected. It has no way back to the preview.
/// </summary>
public class PreLevelBoostAcquireMediator : WindowMediator<PreLevelBoostAcquireViewModel>, IPreLevelBoostAcquireMediator
{
    private readonly PreLevelRunTimeData m_runTimeData;
    private readonly IRoyalClubController m_royalClubController;
    private readonly LevelDataController m_levelDataController;
    private readonly MotivationADSHolder m_ads;
    private readonly AnaliticsEventHolder m_analytics;
    private readonly LocalizationService m_localization;

    public PreLevelBoostAcquireMediator(EventHolder eventHolder, PreLevelRunTimeData runTimeData, IRoyalClubController royalClubController,
        LevelDataController levelDataController, MotivationADSHolder ads, AnaliticsEventHolder analytics, LocalizationService localization)
        : base(eventHolder)
    {
        m_localization = localization;
        m_runTimeData = runTimeData;
        m_royalClubController = royalClubController;
        m_levelDataController = levelDataController;
        m_ads = ads;
        m_analytics = analytics;
    }

    private PreLevelBoostAcquireViewModel View => m_viewModel ?? throw new InvalidOperationException("[PreLevelBoostAcquire] The view model was not set.");

    /// <summary>Dresses both buttons' frames in the decor of the level's difficulty.</summary>
    public void Initialize()
    {
        var view = View;
        var difficulty = m_levelDataController.GetLevelModel(m_runTimeData.LevelNumber)?.CurrentLevelDifficulty ?? 0;
        if (view.DecorContainer?.GetCurrentLevelDecor(difficulty) is { ButtonFrameSprite: { } frame })
        {
            if (view.OkButtonFrameImage is { } ok)
            {
                ok.Sprite = frame;
            }

            if (view.ADBoostButtonFrameImage is { } ad)
            {
                ad.Sprite = frame;
            }
        }
    }

    public void ExecutShow() => UpdateWindowView();

    /// <summary>The texts and both cards by how many boosters were collected; both buttons take presses again.</summary>
    public void UpdateWindowView()
    {
        var view = View;
        SetInteractable(true);
        var count = m_runTimeData.TotalPreLevelBoostersTypeCount;
        var common = GlobalConst.COMMON_LOCALIZATION_PATH;
        if (view.BoostersHeaderText is { } header)
        {
            header.Text = m_localization.GetTranslation(common + (count == 1 ? view.SingleBoosterHeaderKey : view.BothBoostersCollectedHeaderKey));
        }

        if (view.BoostersFooterText is { } footer)
        {
            footer.Text = m_localization.GetTranslation(common + (count == 1 ? view.SingleBoosterFooterKey : view.DoubleBoosterFooterKey));
        }

        switch (count)
        {
            case 2:
                SetFirstCard(true);
                SetSecondCard(true);
                break;
            case 1:
                SetFirstCard(true);
                SetSecondCard(false);
                if (view.AnimatedRoyalElement is { } crown)
                {
                    crown.Construct(m_royalClubController.IsOfferPurchasedOrSubscribedOrHasCrowns);
                    crown.Initialize(GlobalConst.ROYAL_CLUB_INFINITE_COUNT_VALUE);
                }

                break;
            default:
                SetFirstCard(false);
                SetSecondCard(false);
                break;
        }

        view.AdIcon?.SetActive(!m_royalClubController.IsOfferPurchasedOrSubscribedOrHasCrowns());
    }

    /// <summary>One more advertisement for the line hint; both buttons wait for the advertisement's answer.</summary>
    public async Task OnWatchAdButtonClick()
    {
        SetInteractable(false);
        if (View.AnimatedRoyalElement is { } crown)
        {
            await crown.OnButtonClicked();
        }

        m_ads.ShowRewardedAD(AdPlacementType.LevelPreviewBoosterLineHint, ApplySecondReward, UpdateWindowView, null, UpdateWindowView, string.Empty);
    }

    public void ApplySecondReward()
    {
        m_analytics.Advertisement("pre level", "add booster 2", "finished");
        m_runTimeData.HasDeclinedSecondOffer = false;
        m_runTimeData.TotalPreLevelBoostersTypeCount++;
        UpdateWindowView();
    }

    /// <summary>Takes what was collected: the preview starts the level (granting it), then this window closes.</summary>
    public void OnGetRewardButtonClick()
    {
        m_runTimeData.HasDeclinedSecondOffer = true;
        m_runTimeData.OnLevelStartAction?.Invoke();
        CloseThisWindow();
    }

    private void SetFirstCard(bool collected) => SetCard(View.FirstBoosterImage, View.FirstTicketImage, View.FirstTickObject, collected, canWatchAd: true);

    /// <summary>Set after the first card: with the line hint collected there is nothing left to watch for.</summary>
    private void SetSecondCard(bool collected) => SetCard(View.SecondBoosterImage, View.SecondTicketImage, View.SecondTickObject, collected, canWatchAd: !collected);

    /// <summary>A card not collected yet is drawn in black and white and has no tick; the take button is up either way.</summary>
    private void SetCard(Image? booster, Image? ticket, GameObject? tick, bool collected, bool canWatchAd)
    {
        var view = View;
        var material = collected ? null : view.BwMaterial;
        SetMaterial(booster, material);
        SetMaterial(ticket, material);
        tick?.SetActive(collected);
        view.GetRewardButton?.GameObject.SetActive(true);
        view.WatchAdButton?.GameObject.SetActive(canWatchAd);
    }

    private void SetInteractable(bool interactable)
    {
        if (View.GetRewardButton is { } take)
        {
            take.Interactable = interactable;
        }

        if (View.WatchAdButton is { } watch)
        {
            watch.Interactable = interactable;
        }
    }

    private static void SetMaterial(Image? image, Material? material)
    {
        if (image is not null)
        {
            image.Material = material;
        }
    }
}
