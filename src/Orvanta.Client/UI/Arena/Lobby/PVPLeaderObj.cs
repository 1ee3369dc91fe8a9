namespace Orvanta.Client.UI;

/// <summary>One of the first places of the ranking, as the lobby shows it.</summary>
public sealed class PVPLeaderObj : Component
{
    /// <summary>What an empty place shows for its name and points.</summary>
    public const string Empty = "---";

    [Authored] private Label NameText = null!;
    [Authored] private Label PointText = null!;

    public void Set(Dictionary<string, object> args)
    {
        NameText.Text = $"{args["PlayerName"]}";
        PointText.Text = $"{args["PlayerPoint"]}";
    }
}
