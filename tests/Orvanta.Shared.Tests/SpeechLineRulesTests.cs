/*
 * Checks how SpeechLineRules tidies and masks a written line, and which characters make it refuse
 * one.
 */
namespace Orvanta.Shared.Tests;

public class SpeechLineRulesTests
{
    /// <summary>
    /// Only the word without a flag is masked; "admin" with flag 1 passes through.
    /// </summary>
    private static readonly List<Entity_ForbiddenWord.Param> Words =
        [new() { word = "knave" }, new() { word = "admin", flag = 1 }];

    [Theory]
    [InlineData("  For the   crown! ", "For the crown!")]
    [InlineData("You KNAVE, knave", "You *****, *****")]
    [InlineData("admin of <b>mine</b>", "admin of <b>mine</b>")]
    [InlineData("Tidy *****", "Tidy *****")]
    public void ALineIsTrimmedAndMaskedAndKeptOtherwiseAsWritten(string written, string kept)
    {
        Assert.Equal(kept, SpeechLineRules.Clean(written, Words));
        // Cleaning a cleaned line must change nothing, so a stored line can be cleaned again.
        Assert.Equal(kept, SpeechLineRules.Clean(kept, Words));
    }

    /// <summary>
    /// The refused lines hold a line break, a zero-width space and a right-to-left override.
    /// </summary>
    [Theory]
    [InlineData("Onward", true)]
    [InlineData("Two\nlines", false)]
    [InlineData("Spo\u200Boff", false)]
    [InlineData("\u202Eevil", false)]
    public void ALineWithACharacterThatCannotBeSeenIsRefused(string line, bool kept) =>
        Assert.Equal(kept, SpeechLineRules.MayKeep(line));

    [Fact]
    public void ALineOfAnyLengthMayBeKept() => Assert.True(SpeechLineRules.MayKeep(new string('a', 500)));
}
