namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Moves its object in a straight line from a start point to an end point at a constant speed, jumps back to the
/// start and goes again for as long as it lives, like a conveyor or a scrolling strip.
/// <para>
/// Life: whoever sets it up calls <see cref="Initialize"/>, which starts the first run; the run steps once a frame
/// (the first step at once) as a routine of the component and ends with it. The move keeps the local z at 0, so an
/// end point with another z is never reached: the object then rests at the end point's x and y.
/// </para>
/// </summary>
public sealed class LevelHOPanel : Component
{
    private const float ArrivalDistanceSquared = 1e-10f;

    public Vector3 m_startPos;
    public Vector3 m_endPos;
    public float m_speed;
    public Routine? m_moveCoroutine;

    public void Initialize(Vector3 startPos, Vector3 endPos, float speed)
    {
        m_startPos = startPos;
        m_endPos = endPos;
        m_speed = speed;
        MoveTo(endPos, speed, 1f);
    }

    public void MoveTo(Vector3 endPos, float moveSped, float force)
    {
        StopRoutine(m_moveCoroutine);
        m_moveCoroutine = StartRoutine(Move(endPos, moveSped, force));
    }

    /// <summary>One run towards the end point; <paramref name="force"/> multiplies the speed every frame (1 keeps it constant).</summary>
    public IEnumerator Move(Vector3 endPos, float moveSped, float force)
    {
        var speed = moveSped;
        while (true)
        {
            speed *= force;
            var at = Transform.LocalPosition;
            var flat = new Vector2(at.X, at.Y);
            var target = new Vector2(endPos.X, endPos.Y);
            var left = target - flat;
            var distance = left.Length();
            var step = speed * Time.DeltaTime;
            var next = distance <= step ? target : flat + (left / distance * step);
            Transform.LocalPosition = new Vector3(next, 0f);
            if (Vector3.DistanceSquared(Transform.LocalPosition, endPos) < ArrivalDistanceSquared)
            {
                Transform.LocalPosition = m_startPos;

                // A run from a start at the end point (z aside) would arrive in its first step and start the next
                // one inside it, without end: such a mover rests at its start instead.
                if (Vector3.DistanceSquared(new Vector3(m_startPos.X, m_startPos.Y, 0f), m_endPos) >= ArrivalDistanceSquared)
                {
                    MoveTo(m_endPos, m_speed, 1f);
                }

                yield break;
            }

            yield return null;
        }
    }
}
