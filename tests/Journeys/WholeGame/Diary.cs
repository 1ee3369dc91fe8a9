using System.Diagnostics;

namespace Orvanta.Journeys;

/// <summary>
/// The month in figures: one line a day of the knight's gold, diamonds, level and combat power, and the real time
/// that each kind of play took over the month, which says where a slow run spends it.
/// </summary>
public sealed class Diary
{
    private readonly List<string> lines = [$"{"day",4} {"gold",9} {"diamonds",9} {"level",6} {"power",7}  reached"];
    private readonly Dictionary<string, (TimeSpan Spent, long Frames)> times = [];

    public void Clock(string what, Action play)
    {
        var (watch, frames) = (Stopwatch.StartNew(), Engine.Time.FrameCount);
        play();
        var (spent, counted) = times.GetValueOrDefault(what);

        // A new start of the game counts its frames from nothing again.
        int now = Engine.Time.FrameCount;
        times[what] = (spent + watch.Elapsed, counted + (now >= frames ? now - frames : now));
    }

    /// <summary>The knight's combat power, as the table writes it: attack, defence and healing together.</summary>
    public static int Power =>
        PlayerData.instance.Stats.AtkPower + PlayerData.instance.Stats.DefPower + PlayerData.instance.Stats.HealPower;

    public void Write(int day, Holdings held, IEnumerable<string> reached)
    {
        var me = PlayerData.instance;
        int diamonds = held[ItemCoinType.diamond] + held[ItemCoinType.diamondFree];
        string firsts = string.Join(", ", reached);
        lines.Add($"{day,4} {held[ItemCoinType.money],9} {diamonds,9} {me.Level,6} {Power,7}  {firsts}");
    }

    /// <summary>The whole table at once, so that journeys that run beside this one do not break into it.</summary>
    public void Print() => Console.WriteLine(string.Join(
        Environment.NewLine,
        lines.Concat(times.OrderByDescending(time => time.Value.Spent).Select(time =>
            $"{time.Key,-12} {time.Value.Spent.TotalSeconds,6:0.0} s {time.Value.Frames,8} frames"))));
}
