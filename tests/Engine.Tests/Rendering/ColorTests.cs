/*
 * Checks that Color.FromHex reads six or eight hex digits, with or without the leading #, and
 * falls back to white instead of throwing.
 */
namespace Lanternmoor.Engine.Tests.Rendering;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#F7B27F", 0xF7, 0xB2, 0x7F, 0xFF)]
    [InlineData("c4577a", 0xC4, 0x57, 0x7A, 0xFF)]
    [InlineData("#0A0B0C80", 0x0A, 0x0B, 0x0C, 0x80)]
    [InlineData("#00000000", 0, 0, 0, 0)]
    public void A_hex_colour_reads_its_channels_whatever_the_case_and_alpha_is_opaque_unless_given(string hex, int r, int g, int b, int a) =>
        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b, (byte)a), Color.FromHex(hex));

    /// <summary>
    /// "-12345" has six characters, so a length check alone would let it through to the number
    /// parsing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#FFF")]
    [InlineData("#12345G")]
    [InlineData("#1234567")]
    [InlineData("-12345")]
    public void A_text_that_is_not_six_or_eight_hex_digits_is_white(string hex) => Assert.Equal(Color.White, Color.FromHex(hex));
}
