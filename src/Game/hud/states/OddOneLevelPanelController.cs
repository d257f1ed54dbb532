namespace Lanternmoor.Game;

/// <summary>
/// The odd-one row: a plate per item of a series, each with the item's picture. A wrong pick flips its plate
/// twice, the picture gone for the middle flip; a right answer flips every plate once and then shows the next
/// pictures. Plates flip by scaling their height, each half of a flip taking a quarter of
/// <see cref="GlobalConst.ONE_ODD_PLATE_ANIM_TIME"/>. No level flow enters this state; its handlers act on the
/// plates from initialisation to disposal, and a plate index outside the row is logged and ignored.
/// </summary>
public class OddOneLevelPanelController : SidePanelState
{
    private readonly OddOneModeViewModel m_oddOneViewModel;
    private readonly EventHolder m_eventHolder;
    private readonly float m_halfFlip;
    private readonly List<Sprite?> m_tempList = new();

    public OddOneLevelPanelController(OddOneModeViewModel viewModel, HudContext context)
        : base(viewModel)
    {
        ArgumentNullException.ThrowIfNull(context);
        m_oddOneViewModel = viewModel;
        m_eventHolder = context.Events;
        m_halfFlip = GlobalConst.ONE_ODD_PLATE_ANIM_TIME / 2f;
    }

    public override void Initialize()
    {
        Own(m_eventHolder.SubscribeOnGetOneOddItemPositionsEvent(GetOneOddItemPositionByIndex));
        Own(m_eventHolder.SubscribeOnPlayIncorrectOneOddPlateAnimationEvent(PlayIncorrectOneOddPlateAnimation));
        Own(m_eventHolder.SubscribeOnPlayCorrectOneOddPlateAnimationEvent(PlayCorrectOneOddPlatesAnimation));
    }

    public override void Enter()
    {
        foreach (var image in m_oddOneViewModel.m_toolsImages)
        {
            if (image.IsAlive())
            {
                image.Sprite = null;
            }
        }

        base.Enter();
    }

    /// <summary>The next pictures, by plate; nothing for none.</summary>
    public void FillOneOddPanelImages(List<Sprite?>? fillImageList)
    {
        if (fillImageList is null)
        {
            return;
        }

        m_tempList.Clear();
        m_tempList.AddRange(fillImageList);
        SetNewOneOddSprites();
    }

    public void SetNewOneOddSprites()
    {
        var images = m_oddOneViewModel.m_toolsImages;
        for (var i = 0; i < m_tempList.Count && i < images.Count; i++)
        {
            if (images[i].IsAlive())
            {
                images[i].Sprite = m_tempList[i];
            }
        }
    }

    public void SetToolImageActivity(int index, bool value)
    {
        var images = m_oddOneViewModel.m_toolsImages;
        if (index >= 0 && index < images.Count)
        {
            HudControls.Show(images[index], value);
        }
    }

    /// <summary>The screen position of a plate's picture, like the other interface targets of the flights; none outside the row.</summary>
    public Vector3 GetOneOddItemPositionByIndex(int index)
    {
        var images = m_oddOneViewModel.m_toolsImages;
        if (index < 0 || index >= images.Count || !images[index].IsAlive())
        {
            return Vector3.Zero;
        }

        var r = images[index].RectTransform.WorldRect;
        return new Vector3(r.X + (r.Width / 2f), r.Y + (r.Height / 2f), 0f);
    }

    public void PlayIncorrectOneOddPlateAnimation(int plateIndex)
    {
        if (Plate(plateIndex) is not { } plate)
        {
            return;
        }

        var t = plate.Transform;
        Tweens.Sequence()
            .Append(t.TweenScaleY(0f, m_halfFlip))
            .AppendCallback(() => SetToolImageActivity(plateIndex, false))
            .Append(t.TweenScaleY(1f, m_halfFlip))
            .Append(t.TweenScaleY(0f, m_halfFlip))
            .AppendCallback(() => SetToolImageActivity(plateIndex, true))
            .Append(t.TweenScaleY(1f, m_halfFlip));
    }

    public void PlayCorrectOneOddPlatesAnimation()
    {
        Tweens.Sequence().AppendInterval(2f * m_halfFlip).AppendCallback(SetNewOneOddSprites);
        var plates = m_oddOneViewModel.m_platesList;
        for (var i = 0; i < plates.Count; i++)
        {
            if (!plates[i].IsAlive())
            {
                continue;
            }

            var index = i;
            var t = plates[i].Transform;
            Tweens.Sequence()
                .AppendCallback(() => SetToolImageActivity(index, false))
                .Append(t.TweenScaleY(0f, m_halfFlip))
                .AppendCallback(() => SetToolImageActivity(index, true))
                .Append(t.TweenScaleY(1f, m_halfFlip));
        }
    }

    private GameObject? Plate(int index)
    {
        var plates = m_oddOneViewModel.m_platesList;
        if (index >= 0 && index < plates.Count && plates[index].IsAlive())
        {
            return plates[index];
        }

        Log.Warning($"[OddOneLevelPanelController] No plate {index} among {plates.Count}; the wrong pick is not shown.");
        return null;
    }
}
