/*
 * Ticks a ShakeItemService by hand and follows the vertical bob it gives to the items selected by
 * the player or the bot. The service works on the lists of the shared ActiveItems model, so adding
 * an item there is enough to set it moving, and InActiveItem puts it back at rest.
 */
namespace Lanternmoor.Game.Tests.Level.Items;

public sealed class ShakeItemTests() : FixtureTests<ItemScene>(new())
{
    [Theory]
    [InlineData(false, 0.15f, 1f)]
    [InlineData(true, 0.05f, 1f / 3f)]
    public void A_selected_item_turns_just_past_its_amplitude_and_returns_to_rest_when_deselected(bool inPanel, float amplitude, float speed)
    {
        var item = m_fixture.Make<LevelItem>(new Vector3(1f, 2f, -0.1f));
        item.InPanel = inPanel;
        m_fixture.Active.ActiveItems.Add(item);
        var shaking = new ShakeItemService(m_fixture.Active);
        // The distance covered in one frame: 1/30 for a free item, 1/90 for one in the panel.
        var step = speed / 30f;
        var max = float.MinValue;
        var min = float.MaxValue;
        var turns = 0;
        var lastDir = item.m_dir;

        for (var frame = 0; frame < 900; frame++)
        {
            m_fixture.Host.StepFrame();
            shaking.Tick();
            var y = item.Transform.LocalPosition.Y - 2f;
            max = MathF.Max(max, y);
            min = MathF.Min(min, y);
            turns += item.m_dir != lastDir ? 1 : 0;
            lastDir = item.m_dir;
        }

        // The item turns only after it has passed the amplitude, so an overshoot of up to two
        // steps is allowed: 0.15 + 2/30 gives about 0.217.
        Assert.InRange(max, amplitude, amplitude + (2f * step) + 1e-4f);
        Assert.InRange(min, -amplitude - (2f * step) - 1e-4f, -amplitude);
        Assert.True(turns >= 3, $"only {turns} turns");
        Assert.Equal(1f, item.Transform.LocalPosition.X);
        Assert.Equal(-0.1f, item.Transform.LocalPosition.Z);

        item.InActiveItem();
        Assert.Equal(new Vector3(1f, 2f, -0.1f), item.Transform.LocalPosition);
    }

    [Fact]
    public void The_bots_selection_bobs_too()
    {
        var item = m_fixture.Make<LevelItem>(Vector3.Zero);
        m_fixture.Active.ActiveItemBot.Add(item);

        new ShakeItemService(m_fixture.Active).Tick();

        // One tick must already lift the item, so the bob starts upwards.
        Assert.True(item.Transform.LocalPosition.Y > 0f);
    }
}
