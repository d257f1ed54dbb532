namespace Lanternmoor.Game;

/// <summary>
/// One restorable item of a star-building location: a sprite group per restoration stage (entry 0 before any
/// step, entry k after k steps) and the rubble in front of it, cleared by its own first step or by the upgrade of
/// the item that names it. The controller shows the saved progress with <see cref="SetProgress"/> and plays a bought step with <see cref="UpgradeItem"/>.
/// </summary>
public sealed class StarBuildingItem : Component
{
    public List<SpriteRendererGroup> m_progressItems = new();
    public SpriteRendererGroup? m_deactivateItems;
    public Transform? m_localAnchorsTransfrom;
    public string m_itemName = string.Empty;
    public float m_fadeTime = 2f;
    public string m_magicAnimation = string.Empty;

    public string ItemName => m_itemName;

    public List<SpriteRendererGroup> ProgressItems => m_progressItems;

    /// <summary>The stage group at <paramref name="progressNumber"/> (the last one beyond it) shows at once.</summary>
    public void SetProgress(int progressNumber)
    {
        if (m_progressItems.Count == 0)
        {
            return;
        }

        m_progressItems[Math.Clamp(progressNumber, 0, m_progressItems.Count - 1)].SetProgress();
    }

    public void SetDeactivateProgress() => m_deactivateItems?.SetDeactivateProgress();

    /// <summary>Plays the stage after <paramref name="itemProgress"/> steps: its sound, fades and effect; <paramref name="onFinishUpgrade"/> after the group's wait.</summary>
    public void UpgradeItem(int itemProgress, Action? onFinishUpgrade)
    {
        if (m_progressItems.Count == 0)
        {
            onFinishUpgrade?.Invoke();
            return;
        }

        m_progressItems[Math.Clamp(itemProgress + 1, 0, m_progressItems.Count - 1)].SetUpgrade(m_magicAnimation, m_fadeTime, onFinishUpgrade, true);
    }

    public void DeactivateItem() => m_deactivateItems?.Deactivate(m_fadeTime);
}
