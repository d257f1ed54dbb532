/*
 * Hangs a transparent child sprite on a piece and drives it with one animator controller, built on
 * the first Attach and shared by later sparks through a static field. PuzzleTemplate keeps the
 * returned animator in the piece, which fires the trigger when dropped on its place.
 */
namespace Lanternmoor.Game;

/// <summary>The ring of light a piece gives off when it is placed: an animator whose trigger "Shot" plays it once.</summary>
public static class PuzzleSpark
{
    /// <summary>
    /// PuzzleItem.ShotParticles sets this trigger by its own literal "Shot", so change both
    /// together.
    /// </summary>
    public const string ShotTrigger = "Shot";
    public const float ShotDuration = 0.6f;

    private static AnimatorController? s_controller;

    /// <summary>Adds the spark under the piece and hands back its animator.</summary>
    public static Animator Attach(GameObject piece)
    {
        var spark = new GameObject("Spark", piece.Transform);
        spark.Transform.LocalPosition = new Vector3(0f, 0f, -0.05f);
        var renderer = spark.AddComponent<SpriteRenderer>();
        renderer.Sprite = PuzzlePictures.Spark();
        renderer.SortingOrder = 5;
        // Starts at zero alpha so no ring shows before the piece is placed.
        renderer.Color = Color.White.WithAlpha(0f);
        var animator = spark.AddComponent<Animator>();
        animator.Controller = s_controller ??= Build();
        return animator;
    }

    private static AnimatorController Build()
    {
        var idle = new AnimationClip("idle", 0f).AddCurve(string.Empty, ClipProperty.Alpha, AnimationCurve.Constant(0f, 0f, 0f));
        // The ring grows from 0.5 to 1.7 while alpha peaks at 0.1 s and is back to 0 at 0.6 s,
        // matching idle's zero alpha.
        var shot = new AnimationClip(ShotTrigger, ShotDuration)
            .AddCurve(string.Empty, ClipProperty.Scale, AnimationCurve.EaseInOut(0f, 0.5f, ShotDuration, 1.7f))
            .AddCurve(string.Empty, ClipProperty.Alpha, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.1f, 1f), new Keyframe(ShotDuration, 0f)));
        var controller = new AnimatorController("PuzzleSpark");
        controller.AddState("idle", idle);
        controller.AddState(ShotTrigger, shot);
        controller.AddParameter(ShotTrigger, AnimatorParameterType.Trigger);
        controller.AddTransition(null, ShotTrigger).WhenTrigger(ShotTrigger).AllowSelf();
        controller.AddTransition(ShotTrigger, "idle").AfterExitTime();
        return controller;
    }
}
