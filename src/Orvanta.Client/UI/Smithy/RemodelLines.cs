namespace Orvanta.Client.UI;

/// <summary>What the three masters say while they work and when they show the result.</summary>
public static class RemodelLines
{
    private const int FirstProgressLine = 10101;
    private const int FirstResultLine = 10201;
    private const int LinesPerMaster = 5;
    private const int MasterStep = 10;
    private const int Masters = 3;

    public static string Progress(int master) => Pick(FirstProgressLine, master);

    public static string Result(int master) => Pick(FirstResultLine, master);

    /// <summary>One of the master's five lines, each as likely; a master beyond the three says the first's.</summary>
    private static string Pick(int first, int master)
    {
        int who = master is >= 0 and < Masters ? master : 0;
        return OrvantaTable.Message.GetString(first + (who * MasterStep) + Rng.Cosmetic.Next(LinesPerMaster));
    }
}
