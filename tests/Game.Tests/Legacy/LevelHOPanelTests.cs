namespace Lanternmoor.Game.Tests.Legacy;

using Lanternmoor.Game.Legacy;

/// <summary>The looping mover on an object of its own in a headless world, stepped in quarter seconds.</summary>
public sealed class LevelHOPanelTests : IDisposable
{
    private const float Frame = 0.25f;

    private readonly HeadlessHost m_host = new();
    private readonly LevelHOPanel m_panel;

    public LevelHOPanelTests()
    {
        m_panel = new GameObject("strip").AddComponent<LevelHOPanel>();

        // Set up inside a running game, as a scene would: the frame time is a quarter second from the start.
        m_host.Step(Frame);
    }

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void Crosses_at_its_speed_jumps_back_to_the_start_and_crosses_again()
    {
        m_panel.Transform.LocalPosition = new Vector3(-10f, 0f, 0f);
        m_panel.Initialize(new Vector3(-10f, 0f, 0f), new Vector3(10f, 0f, 0f), 5f);

        // The first step runs at once, in the frame that starts the run.
        Assert.Equal(-10f + (5f * Frame), X);
        Step(14);
        Assert.Equal(10f - (5f * Frame), X);

        // 4 s after the start it reaches the end, jumps to the start and the next run takes its first step.
        Step(1);
        Assert.Equal(-10f + (5f * Frame), X);
        Step(15);
        Assert.Equal(-10f + (5f * Frame), X);
        Assert.Equal(0f, m_panel.Transform.LocalPosition.Z);
    }

    [Fact]
    public void An_end_point_off_the_flat_rests_at_its_x_and_y_without_jumping_back()
    {
        m_panel.Initialize(new Vector3(0f, 0f, 0f), new Vector3(2f, 1f, 3f), 4f);
        Step(20);

        Assert.Equal(new Vector3(2f, 1f, 0f), m_panel.Transform.LocalPosition);
        Assert.True(m_panel.m_moveCoroutine!.IsRunning);
    }

    [Fact]
    public void A_start_on_the_end_point_rests_instead_of_looping_without_end()
    {
        m_panel.Transform.LocalPosition = new Vector3(3f, 0f, 5f);
        m_panel.Initialize(new Vector3(3f, 0f, 5f), new Vector3(3f, 0f, 0f), 1f);
        Step(2);

        Assert.Equal(new Vector3(3f, 0f, 5f), m_panel.Transform.LocalPosition);
        Assert.False(m_panel.m_moveCoroutine!.IsRunning);
    }

    private float X => m_panel.Transform.LocalPosition.X;

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            m_host.Step(Frame);
        }
    }
}
