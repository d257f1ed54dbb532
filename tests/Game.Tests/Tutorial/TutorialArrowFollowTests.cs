namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>A scene arrow stays on its picture when the level moves the picture after the step has shown.</summary>
public sealed class TutorialArrowFollowTests
{
    [Fact]
    public void The_arrow_goes_where_its_picture_is_moved_and_stays_put_once_the_picture_is_gone()
    {
        using var world = new World(new FakeClock());
        var picture = new GameObject("Dynamite");
        picture.Transform.Position = new Vector3(1f, 2f, 0.5f);
        var arrow = new GameObject("Arrow");
        arrow.AddComponent<TutorialArrowFollow>().Set(picture.Transform);
        Assert.Equal(picture.Transform.Position, arrow.Transform.Position);

        // Laid out for a 4:3 screen after the lesson's step showed.
        picture.Transform.Position = new Vector3(-0.75f, 1.25f, 0.5f);
        world.RunFrame(1f / 30f);
        Assert.Equal(picture.Transform.Position, arrow.Transform.Position);

        var last = arrow.Transform.Position;
        EngineObject.DestroyImmediate(picture);
        world.RunFrame(1f / 30f);
        Assert.Equal(last, arrow.Transform.Position);
    }
}
