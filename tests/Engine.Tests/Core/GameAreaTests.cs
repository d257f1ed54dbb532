namespace Lanternmoor.Engine.Tests.Core;

public sealed class GameAreaTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)] // 16:9: all of it
    [InlineData(1024, 768, 0, 0, 1024, 768)] // 4:3, the narrowest laid out in full
    [InlineData(2520, 1080, 0, 0, 2520, 1080)] // 21:9, the widest
    [InlineData(960, 540, 0, 0, 960, 540)] // the smallest window
    [InlineData(3840, 1080, 660, 0, 2520, 1080)] // 32:9: bars left and right
    [InlineData(960, 1000, 0, 140, 960, 720)] // taller than 4:3: bars above and below
    public void The_game_lays_out_on_the_whole_window_between_4_3_and_21_9_and_on_a_centred_box_outside(int w, int h, int x, int y, int aw, int ah)
    {
        var area = GameArea.Of(w, h);

        Assert.Equal(new GameArea(x, y, aw, ah), area);
        Assert.Equal(aw != w || ah != h, area.HasBars(w, h));
    }

    [Fact]
    public void A_window_with_no_size_yet_has_an_empty_area()
    {
        Assert.Equal(new GameArea(0, 0, 0, 0), GameArea.Of(0, 0));
    }
}
