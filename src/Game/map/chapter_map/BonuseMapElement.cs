namespace Lanternmoor.Game;

/// <summary>
/// One of the small buttons (three or four) a bonus level fans out on the map. Its look is its sub-level's kind's
/// (<see cref="LevelKind.BonusButton"/>: heap, pipes, memory, match three). A tap opens the preview of its sub-level; the bonus level's own button does the
/// fanning (<see cref="MapElement"/>).
/// </summary>
public class BonuseMapElement : Component, IPointerClickHandler
{
    public SpriteRenderer? m_spriteItem;
    public Sprite? m_spriteHo;
    public Sprite? m_spritePeiplain;
    public Sprite? m_spriteMemory;
    public Sprite? m_spriteMatchThree;
    public int m_parentLevel = -1;
    public int m_index = -1;
    private Routine? m_moveRoutine;

    /// <summary>Called with the button on a tap (its parent level button opens the preview of its sub-level).</summary>
    public Action<BonuseMapElement>? OnTapped { get; set; }

    public void Initialize(string type, int parentLevel, int index)
    {
        var sprite = LevelKindRegistry.Of(type).BonusButton switch
        {
            MapBonusLook.MatchThree => m_spriteMatchThree,
            MapBonusLook.Pipes => m_spritePeiplain,
            MapBonusLook.Memory => m_spriteMemory,
            _ => m_spriteHo,
        };
        if (m_spriteItem is not null)
        {
            m_spriteItem.Sprite = sprite;
        }

        m_parentLevel = parentLevel;
        m_index = index;
    }

    /// <summary>
    /// Moves the button's local position to (x, y, z): each frame the speed is multiplied by the force and the
    /// button steps towards the target by speed × frame time without passing it; <paramref name="onFinish"/> runs
    /// once on arrival. A new move replaces a running one.
    /// </summary>
    public void MoveTo(float x, float y, float z, Action? onFinish, float moveSpeed, float force)
    {
        if (m_moveRoutine is not null)
        {
            StopRoutine(m_moveRoutine);
        }

        m_moveRoutine = StartRoutine(Move(new Vector3(x, y, z), onFinish, moveSpeed, force));
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        eventData.Use();
        OnTapped?.Invoke(this);
    }

    private System.Collections.IEnumerator Move(Vector3 target, Action? onFinish, float speed, float force)
    {
        while (true)
        {
            speed *= force;
            var position = Transform.LocalPosition;
            var step = speed * Time.DeltaTime;
            var offset = target - position;
            var distance = offset.Length();
            Transform.LocalPosition = distance <= step ? target : position + (offset / distance * step);
            if (Vector3.DistanceSquared(Transform.LocalPosition, target) < 1e-10f)
            {
                onFinish?.Invoke();
                yield return null;
                m_moveRoutine = null;
                yield break;
            }

            yield return null;
        }
    }
}
