/*
 * Fills a row of name, score and colour for each suit key of a job, marks the suit in use and
 * opens itself. A click records the place, moves the mark and hands this screen to the callback
 * given to Setup, which can then read CurrentBtnIndex.
 */
namespace Orvanta.Client.UI;

/// <summary>
/// Lists the five suits that a knight may wear, each with the score of what it holds, and reports each pick. It changes
/// nothing itself.
/// </summary>
public sealed class SelectSuitUI : UICanvasBase
{
    public const string ASSET_NAME = "SelectSuitUI";
    private const int ScoreMessage = 1322;

    [Authored] private RectNode layout = null!;
    [Authored] private List<OrvantaButton> listBtnSuit = [];
    [Authored] private List<Image> listSuitTagIcon = [];
    [Authored] private List<Label> listSuitName = [];
    [Authored] private List<Label> listSuitScore = [];

    private Action<SelectSuitUI>? onClickBtnSuit;

    public int CurrentBtnIndex { get; set; }

    /// <param name="friendData">Null for the player's own knight.</param>
    public void Setup(Vector3 localPos, FriendData? friendData, Action<SelectSuitUI>? onClickBtnSuit)
    {
        PlayerData player = PlayerData.instance;
        layout.LocalPosition = localPos;
        this.onClickBtnSuit = onClickBtnSuit;
        // A friend's job, when given, chooses the keys in place of the player's. The authored
        // lists must have an entry for each key, as they are indexed without a check.
        foreach (var (index, key) in player.GetJobSuitKeys(friendData?.job ?? player.Knight.Job).Index())
        {
            SuitData suit = player.GetSuitData(key);
            listSuitName[index].Text = suit.SuitName;
            int score = OrvantaFormula.SuitScore(suit);
            // Without a message text the bare score is shown.
            listSuitScore[index].Text = OrvantaTable.Message.GetString(ScoreMessage, score) ?? $"{score}";
            listSuitName[index].Color = listSuitTagIcon[index].Color = player.GetSuitTypeColor(key);
        }

        SetupListBtnSuit(player.GetSuitIndex(friendData?.suit ?? player.Suit));
        Open();
    }

    /// <summary>
    /// The chosen suit's button is the one that cannot be clicked; an index that matches no button
    /// leaves them all clickable.
    /// </summary>
    public void SetupListBtnSuit(int index)
    {
        foreach (var (place, button) in listBtnSuit.Index())
        {
            button.Interactable = place != index;
        }
    }

    public override void OnClickReturn() => Tasks.Run(StartCloseAndUnload());

    private void OnClickBtnSuit(int index)
    {
        // Stored before the callback runs, because the callback receives only this screen and must
        // find the new index on it.
        CurrentBtnIndex = index;
        SetupListBtnSuit(index);
        onClickBtnSuit?.Invoke(this);
    }
}
