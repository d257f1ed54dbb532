namespace Lanternmoor.Game;

/// <summary>
/// One handle on an animator, and the clips' events turned into callbacks. <see cref="OnFinish"/> is heard exactly
/// once, whether the clip reached its finish event or the object was destroyed first.
/// </summary>
public class AnimationEventHolder : Component
{
    public Action? OnFinish;
    public Action? OnTimeTrigger;
    public Action? OnChangeImage;
    public bool m_isFinished;
    public Animator? m_animator;

    public void Play(string name) => m_animator?.Play(name);

    public void SetTrigger(string name) => m_animator?.SetTrigger(name);

    public void SetTriggerHash(int stringToHashID) => m_animator?.SetTrigger(stringToHashID);

    public void ResetTrigger(int stringToHashID) => m_animator?.ResetTrigger(stringToHashID);

    public void SetInt(string id, int value) => m_animator?.SetInteger(id, value);

    public void SetIntHash(int id, int value) => m_animator?.SetInteger(id, value);

    public void Restart() => m_animator?.Rebind();

    public void SetActiveAnimator(bool value)
    {
        if (m_animator is not null)
        {
            m_animator.Enabled = value;
        }
    }

    public void DisableAnimator() => SetActiveAnimator(false);

    public bool IsAnimatorActive() => m_animator is not null && m_animator.Enabled;

    /// <summary>The clips' finish event.</summary>
    public void OnFinishAnim()
    {
        CallFinishOnce();
        Destroy(GameObject);
    }

    /// <summary>The clips' time-trigger event.</summary>
    public void OnTimeTriggerAnim() => OnTimeTrigger?.Invoke();

    /// <summary>The clips' image-change event.</summary>
    public void OnChangeImageInCard() => OnChangeImage?.Invoke();

    protected override void Start()
    {
        m_animator ??= GetComponent<Animator>();
        if (m_animator is not null)
        {
            m_animator.AddEventHandler(nameof(OnFinishAnim), _ => OnFinishAnim());
            m_animator.AddEventHandler(nameof(OnTimeTriggerAnim), _ => OnTimeTriggerAnim());
            m_animator.AddEventHandler(nameof(OnChangeImageInCard), _ => OnChangeImageInCard());
        }
    }

    protected override void OnDestroy() => CallFinishOnce();

    private void CallFinishOnce()
    {
        if (OnFinish is not null && !m_isFinished)
        {
            m_isFinished = true;
            OnFinish.Invoke();
        }
    }
}
