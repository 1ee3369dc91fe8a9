namespace Orvanta.Client.Tests;

public sealed class ScenarioScriptTests
{
    [Fact]
    public void ASecondAnswerIsTakenOneLineDeep()
    {
        ScenarioScript script = Read("1,2,3,town;2,4,0,town;3,9,0,wood;4,0,9,town;9,0,0,sea");

        Assert.Null(script.Fault);
        Assert.Equal([1, 2, 3, 4], script.Lines.Keys);
        Assert.Equal(["town", "wood"], script.Backgrounds);
    }

    [Theory]
    [InlineData("2,0", "ID[1]不在")]
    [InlineData("1,2", "next_a_id[2]不在")]
    [InlineData("1,2,3;2,0", "next_b_id[3]不在")]
    [InlineData("1,2;2,1", "next_a_id[1]重複")]
    [InlineData("1,2,2;2,0", "next_b_id[2]重複")]
    public void AMissingOrRepeatedLineIsAFault(string rows, string fault) => Assert.Contains(fault, Read(rows).Fault);

    private static ScenarioScript Read(string rows) => new(
        Table.Parse<Entity_Dialog>([new("lines.csv", "id,next_a_id,next_b_id,bg_id\n" + rows.Replace(';', '\n'))]), 1);
}
