namespace Lanternmoor.Engine;

/// <summary>The input work the hosts run once a frame, after reading the platform and before the updates: touches, pointer events, trigger contacts.</summary>
public static class InputFrame
{
    /// <summary>Runs the frame's input steps for a world.</summary>
    public static void BeforeUpdate(World world)
    {
        world.Input.UpdateTouches(world.Clock.FrameCount);
        try
        {
            EventSystem.For(world).Process();
        }
        catch (Exception e)
        {
            Log.Exception(e, "[Input] pointer events");
        }

        try
        {
            Physics2D.For(world).Step();
        }
        catch (Exception e)
        {
            Log.Exception(e, "[Physics2D] trigger step");
        }
    }
}
