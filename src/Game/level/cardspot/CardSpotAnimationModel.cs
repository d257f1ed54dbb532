namespace Lanternmoor.Game;

/// <summary>The card the card-spot animation moves and flips now, with its flip and its move.</summary>
public class CardSpotAnimationModel
{
    public Card? Card { get; set; }

    public FlipSetting? FlipSettingData { get; set; }

    public MoveSetting? MoveSettingData { get; set; }

    public enum State
    {
        Play = 0,
        Complite = 1,
    }

    /// <summary>A flip toward a facing: <see cref="NewForvard"/> is taken at half time.</summary>
    public sealed class FlipSetting
    {
        public FlipSetting(bool faceUp) => NewForvard = faceUp;

        public State State { get; set; } = State.Play;

        /// <summary>True for <c>FACE_UP</c>.</summary>
        public bool NewForvard { get; }
    }

    /// <summary>A move along a cubic Bézier curve in the card's parent space.</summary>
    public sealed class MoveSetting
    {
        public MoveSetting(Vector3 start, Vector3 p1, Vector3 p2, Vector3 end, float time)
        {
            Start = start;
            P1 = p1;
            P2 = p2;
            End = end;
            Time = time;
        }

        public State State { get; set; } = State.Play;

        public Vector3 Start { get; }

        public Vector3 P1 { get; }

        public Vector3 P2 { get; }

        public Vector3 End { get; }

        public float Time { get; }

        public Vector3 At(float u)
        {
            var v = 1f - u;
            return (v * v * v * Start) + (3f * u * v * v * P1) + (3f * u * u * v * P2) + (u * u * u * End);
        }
    }
}
