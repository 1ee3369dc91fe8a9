/*
 * Set turns a group into its position among the tower groups and reads title and text by that
 * offset: position 2 gives messages 6106 and 6203.
 */
namespace Orvanta.Client.UI;

/// <summary>The rules of one tower, or of the daily hunt.</summary>
public sealed class UIChallengeStageRule : Component
{
    private const int FirstTitle = 6104;
    private const int FirstContent = 6201;

    [Authored] private Label Title = null!;
    [Authored] private Label Content = null!;

    public void Set(int groupId)
    {
        int place = Array.IndexOf(ChallengeTowers.Groups, groupId);
        if (place < 0)
        {
            return;
        }

        Title.Text = OrvantaTable.Message.GetString(FirstTitle + place) ?? "";
        // The table writes a line break as a backslash and an n.
        Content.Text = (OrvantaTable.Message.GetString(FirstContent + place) ?? "").Replace("\\n", "\n");
    }

    public void Open() => Node.Active = true;

    public void Close() => Node.Active = false;
}
