using Lanternmoor.Tests.Support;

namespace Lanternmoor.Engine.Tests.Core;

public sealed class FrameWarmUpTests
{
    [Fact]
    public void Its_frames_run_through_without_a_fault_in_a_world_of_their_own_and_leave_the_callers_world_as_it_was()
    {
        using var world = new World();
        var before = world.FindObjectsOfType<Component>(includeInactive: true).Count();
        using var log = new LogCapture();

        FrameWarmUp.Run();

        // A fault is only logged (the window's start must not stop for it): the log is where one would show.
        Assert.Empty(log.Lines);
        Assert.Same(world, World.Current);
        Assert.Equal(before, world.FindObjectsOfType<Component>(includeInactive: true).Count());
    }

    [Fact]
    public void Its_frames_draw_text_so_the_text_code_is_compiled_with_them()
    {
        if (Font.Default is null)
        {
            return;
        }

        var backend = new RecordingRenderBackend(320, 180);

        FrameWarmUp.Run(backend);

        // The filled bar, then the labels' glyphs in one run of quads on a glyph page.
        var drawn = string.Join("; ", backend.LastFrame.Select(c => $"{c.Kind} {c.Source}"));
        Assert.Contains(backend.LastFrame, c => c.Kind == DrawKind.Picture && c.Source is null);
        Assert.True(backend.LastFrame.Any(c => c.Kind == DrawKind.Picture && c.Source?.StartsWith("glyphs", StringComparison.Ordinal) == true), drawn);
    }
}
