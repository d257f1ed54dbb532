/*
 * Checks which texts the host's number options accept, one option and value per row: a refused
 * value must come back from the parse as an error, an accepted one without an error and, for
 * frames and size, as the right numbers.
 */
namespace Lanternmoor.Engine.Tests.Core;

public sealed class HostOptionsTests
{
    // The options' numbers are plain digits, read without the culture's number parser.
    [Theory]
    [InlineData("--frames", "12", true)]
    [InlineData("--frames", "0", true)]
    [InlineData("--frames", "100000000", true)]
    [InlineData("--frames", "-1", false)]
    [InlineData("--frames", "+3", false)]
    [InlineData("--frames", " 3", false)]
    [InlineData("--frames", "1e3", false)]
    [InlineData("--frames", "\u0661\u0662", false)]
    [InlineData("--frames", "1000000000", false)]
    [InlineData("--size", "800x600", true)]
    [InlineData("--size", "800x", false)]
    [InlineData("--size", "800X600", false)]
    [InlineData("--msaa", "4", true)]
    [InlineData("--msaa", "3", false)]
    public void A_numbers_option_takes_plain_digits_only(string option, string value, bool accepted)
    {
        var options = HostOptions.Parse([option, value], out var error);

        Assert.Equal(accepted, error is null);
        // The size branch can name its numbers because 800x600 is the one accepted size row. An
        // accepted --msaa row is checked only for the missing error.
        if (accepted && option == "--frames")
        {
            Assert.Equal(int.Parse(value, System.Globalization.CultureInfo.InvariantCulture), options.Frames);
        }
        else if (accepted && option == "--size")
        {
            Assert.Equal((800, 600), (options.WindowWidth, options.WindowHeight));
        }
    }
}
