namespace Orvanta.Client.Data;

public static partial class OrvantaTableUtility
{
    private const string PlayerNameMark = "%n%";

    /// <summary>A line of the Dialog table as the player reads it: "%n%" is the player's name, never read as mark-up.</summary>
    public static string WithPlayerName(string line) =>
        line.Replace(PlayerNameMark, RichText.Escape(PlayerData.instance.Name), StringComparison.Ordinal);

    /// <summary>The line of that id as the player reads it; empty when there is none.</summary>
    public static string LineOf(this Entity_Dialog table, int id) =>
        table.Get(id) is { } line ? WithPlayerName(line.dialog_a) : "";
}
