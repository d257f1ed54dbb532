namespace Lanternmoor.Game;

/// <summary>The first place's crown that drops onto the card with a bounce while its garland of glows lights up.</summary>
public sealed class CrownAppearAnimator : Component
{
    public Transform? m_crown;
    public List<LevelCompleteEffect> m_garland = new();

    /// <summary>How many times the crown was set off.</summary>
    public int Triggers { get; private set; }

    public void SetTrigger(string trigger)
    {
        Triggers++;
        if (m_crown is not { } crown)
        {
            return;
        }

        Tweens.Kill(crown);
        crown.LocalScale = new Vector3(1.8f, 1.8f, 1f);
        crown.TweenScale(Vector3.One, 0.45f).SetEase(Ease.OutBounce);
        for (var i = 0; i < m_garland.Count; i++)
        {
            var glow = m_garland[i];
            Tweens.DelayedCall(0.08f * i, glow.Play);
        }
    }
}
