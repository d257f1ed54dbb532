namespace Lanternmoor.Game;

/// <summary>
/// One avatar of the avatar grids (profile settings and choose-avatar): the button with the face, the check mark
/// and glow of the chosen one, and a lock with its tip for a locked face. The windows set <see cref="AvatarID"/>
/// and the picture; every element they make shows an unlocked face.
/// </summary>
public class ProfileAvatarModel : Component
{
    public Button? m_avatarButton;
    public Image? m_checkImage;
    public GameObject? m_shineObject;
    public GameObject? m_lockImageObject;
    public Material m_bwShader = Material.Greyscale;
    public GameObject? m_lockedTipHolder;
    public float m_tipDuration = 0.6f;
    private bool m_tipShowing;

    public int AvatarID { get; set; }

    public Button? AvatarButton => m_avatarButton;

    public Image? CheckImage => m_checkImage;

    public GameObject? ShineObject => m_shineObject;

    public GameObject? LockImageObject => m_lockImageObject;

    public Material BwShader => m_bwShader;

    /// <summary>Whether this element carries the check mark.</summary>
    public bool IsMarked => m_checkImage is { } check && check.GameObject.ActiveSelf;

    /// <summary>Shows or hides the check mark and the glow together.</summary>
    public void SetMarked(bool marked)
    {
        m_checkImage?.GameObject.SetActive(marked);
        m_shineObject?.SetActive(marked);
    }

    /// <summary>Shows the locked tip for a while; a tap while it shows does nothing.</summary>
    public void OnLockedAvatarClicked()
    {
        if (!m_tipShowing && m_lockedTipHolder is not null)
        {
            StartRoutine(ShowTip());
        }
    }

    private IEnumerator ShowTip()
    {
        m_tipShowing = true;
        m_lockedTipHolder!.SetActive(true);
        yield return new WaitForSeconds(m_tipDuration);
        m_lockedTipHolder.SetActive(false);
        m_tipShowing = false;
    }
}
