/*
 * Checks that ChatUI.Cut keeps at most 30 UTF-16 units and drops whole an emoji or accented letter
 * that would straddle the end.
 */
namespace Orvanta.Client.Tests;

public sealed class ChatTests
{
    [Theory]
    [InlineData(31, "", 30)]
    [InlineData(29, "\U0001F600", 29)]
    [InlineData(28, "\U0001F600", 30)]
    [InlineData(29, "e\u0301", 29)]
    public void A_long_line_is_cut_between_characters(int letters, string ending, int kept) =>
        Assert.Equal(kept, ChatUI.Cut(new string('a', letters) + ending).Length);
}
