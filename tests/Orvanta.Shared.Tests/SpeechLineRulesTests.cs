namespace Orvanta.Shared.Tests;

public class SpeechLineRulesTests
{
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
        Assert.Equal(kept, SpeechLineRules.Clean(kept, Words));
    }

    [Theory]
    [InlineData("Onward", SpeechLineProblem.None)]
    [InlineData("Two\nlines", SpeechLineProblem.Unseen)]
    [InlineData("Spo\u200Boff", SpeechLineProblem.Unseen)]
    [InlineData("\u202Eevil", SpeechLineProblem.Unseen)]
    public void ALineWithACharacterThatCannotBeSeenIsRefused(string line, SpeechLineProblem problem) =>
        Assert.Equal(problem, SpeechLineRules.Check(line));

    [Fact]
    public void TheLengthCountsWhatAReaderSees()
    {
        Assert.Equal(SpeechLineProblem.None, SpeechLineRules.Check(string.Concat(Enumerable.Repeat("e\u0301", 40))));
        Assert.Equal(SpeechLineProblem.TooLong, SpeechLineRules.Check(new string('a', 41)));
    }
}
