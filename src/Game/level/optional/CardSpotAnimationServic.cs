/*
 * Advances the flip and move settings that CardSpotService places in the shared
 * CardSpotAnimationModel, together with the card they apply to. Tick runs a setting only while its
 * state is Play; Flip and MoveCard mark it Complite when its time is up, and CardSpotService polls
 * for that. Both can work on one card in the same tick, since one writes its scale and the other
 * its position. The timers are kept here and not in the settings.
 */
namespace Lanternmoor.Game;

/// <summary>
/// Flips and moves the one card the card-spot service animates: a flip narrows the card to nothing
/// at half time, turns it to its new facing and widens it back; a move follows a cubic Bézier curve with an
/// ease-in-out. Both stand still while the level is paused.
/// </summary>
public class CardSpotAnimationServic : ITickable, IDisposable
{
    private readonly CardSpotAnimationModel m_cardSpotAnimationModel;
    private readonly LevelDataModel m_levelDataModel;
    private readonly Vector3 m_scaleMiddle = new(0f, 1f, 1f);
    private float m_scalingTime;
    private float m_movingTime;
    private Vector3 m_scaleNormal = Vector3.One;
    private Card? m_scaledCard;

    public float m_flipDuration = CardSpotService.CARD_FLIP_DURATION;

    public CardSpotAnimationServic(CardSpotAnimationModel cardSpotAnimationModel, LevelDataModel levelDataModel)
    {
        m_cardSpotAnimationModel = cardSpotAnimationModel;
        m_levelDataModel = levelDataModel;
    }

    public bool IsDisposed { get; private set; }

    public void Tick()
    {
        if (m_levelDataModel.m_isPause || m_cardSpotAnimationModel.Card is not { } card)
        {
            return;
        }

        if (m_cardSpotAnimationModel.FlipSettingData is { State: CardSpotAnimationModel.State.Play } flip)
        {
            Flip(card, flip);
        }

        if (m_cardSpotAnimationModel.MoveSettingData is { State: CardSpotAnimationModel.State.Play } move)
        {
            MoveCard(card, move);
        }
    }

    public void Dispose() => IsDisposed = true;

    private void Flip(Card card, CardSpotAnimationModel.FlipSetting flip)
    {
        // The resting scale is read once per card, before any narrowing; read again mid-flip it
        // would be too thin, and the card would stay so.
        if (m_scaledCard != card)
        {
            m_scaledCard = card;
            m_scaleNormal = card.Transform.LocalScale;
            m_scalingTime = 0f;
        }

        m_scalingTime += Time.DeltaTime;
        var d = m_flipDuration;
        // The wave runs 0, 1, 0 over d: with d = 0.4 it is 0.5 at 0.1 s, 1 at 0.2 s and 0 again at
        // 0.4 s.
        var b = Math.Clamp((MathF.Cos((m_scalingTime / (d / 2f) * MathF.PI) - MathF.PI) + 1f) / 2f, 0f, 1f);
        var middle = m_scaleNormal * m_scaleMiddle;
        card.Transform.LocalScale = m_scaleNormal + ((middle - m_scaleNormal) * b);
        if (m_scalingTime >= d / 2f && card.IsFaceUp != flip.NewForvard)
        {
            card.SetFacing(flip.NewForvard);
        }

        if (m_scalingTime >= d)
        {
            m_scalingTime = 0f;
            card.Transform.LocalScale = m_scaleNormal;
            m_scaledCard = null;
            flip.State = CardSpotAnimationModel.State.Complite;
        }
    }

    private void MoveCard(Card card, CardSpotAnimationModel.MoveSetting move)
    {
        m_movingTime += Time.DeltaTime;
        // Past move.Time the cosine turns back, so the last frame can stop just short of the end;
        // CardSpotService sets the exact resting place.
        var u = (MathF.Cos((m_movingTime / move.Time * MathF.PI) - MathF.PI) + 1f) / 2f;
        card.Transform.LocalPosition = move.At(Math.Clamp(u, 0f, 1f));
        if (m_movingTime >= move.Time)
        {
            m_movingTime = 0f;
            move.State = CardSpotAnimationModel.State.Complite;
        }
    }
}
