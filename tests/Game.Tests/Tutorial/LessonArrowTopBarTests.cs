namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>
/// A lesson's arrow on a picture of the play field stands above it and points down, unless it would reach under
/// the level's top bar, which is drawn over the field: then it stands below the picture and points up.
/// </summary>
public sealed class LessonArrowTopBarTests : TutorialRunTests
{
    public static TheoryData<string, float, float> Places => new()
    {
        // Where the picture stands, as a share of the screen's height from its bottom, and the arrow's turn.
        { "the middle of the field", 0.5f, 0f },
        { "the bottom row", 0.2f, 0f },
        { "the top row, just under the top bar", 0.8f, 180f },
        { "right under the top bar", 0.86f, 180f },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_arrow_keeps_out_from_under_the_top_bar(string where, float height, float turn)
    {
        // The level's camera, as a level puts it up.
        var camera = Camera.MainOf(m_run.Run.World) ?? new GameObject("LevelCamera") { Tag = Camera.MainCameraTag }.AddComponent(new Camera());
        var picture = new GameObject("Picture");
        var at = camera.ViewportToWorldPoint(new Vector3(0.5f, height, 0f));
        picture.Transform.Position = at with { Z = 0f };

        Controller.HighliteObjectsByArrow([picture], isLeftSideArrow: true);

        var arrow = Assert.Single(Controller.ArrowInstances);
        var degrees = arrow.Transform.Rotation;
        Assert.True(MathF.Abs(MathF.Abs(degrees) - turn) < 0.5f, $"{where}: the arrow is turned {degrees:0} degrees, not {turn:0}");
    }
}
