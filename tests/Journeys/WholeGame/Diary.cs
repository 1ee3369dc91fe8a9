namespace Orvanta.Journeys;

/// <summary>The month in figures: one line a day of the knight's gold, diamonds, level and combat power.</summary>
public sealed class Diary
{
    private readonly List<string> lines = [$"{"day",4} {"gold",9} {"diamonds",9} {"level",6} {"power",7}  reached"];

    public void Write(int day, Holdings held, IEnumerable<string> reached)
    {
        var me = PlayerData.instance;
        int power = me.Stats.AtkPower + me.Stats.DefPower + me.Stats.HealPower;
        int diamonds = held[ItemCoinType.diamond] + held[ItemCoinType.diamondFree];
        string firsts = string.Join(", ", reached);
        lines.Add($"{day,4} {held[ItemCoinType.money],9} {diamonds,9} {me.Level,6} {power,7}  {firsts}");
    }

    /// <summary>The whole table at once, so that journeys that run beside this one do not break into it.</summary>
    public void Print() => Console.WriteLine(string.Join(Environment.NewLine, lines));
}
