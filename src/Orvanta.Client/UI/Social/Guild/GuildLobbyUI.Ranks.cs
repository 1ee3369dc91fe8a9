using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// The three guild boards: guilds by floor, and each floor's first and leanest defeat. They are fetched at sign-in and
// again each time the rankings open, so that they count the attacks made since as the lobby does.
public sealed partial class GuildLobbyUI
{
    private const int GuildBoard = 1;
    private const int FirstDefeatBoard = 2;
    private const int FewestAttacksBoard = 3;

    /// <summary>Four whole rows of 96 under the padding of 12, ending in a gap of 8 between two rows.</summary>
    private const float GuildBoardHeight = 428;

    /// <summary>The floor boards have no row of the player's own, and show a fifth whole row in its place.</summary>
    private const float FloorBoardHeight = GuildBoardHeight + 104;

    private static readonly Dictionary<string, int> BoardOfTab = new()
    {
        ["GuildTab"] = GuildBoard,
        ["FirstBloodTab"] = FirstDefeatBoard,
        ["SpeedTab"] = FewestAttacksBoard,
    };

    /// <summary>
    /// The three headings of each board: over the guild, its place with it, or over the floor on the floor boards; then
    /// over its two figures.
    /// </summary>
    private static readonly Dictionary<int, int[]> Titles = new()
    {
        [GuildBoard] = [376, 370, 371],
        [FirstDefeatBoard] = [379, 380, 381],
        [FewestAttacksBoard] = [379, 371, 381],
    };

    [Authored] private List<Label> rankTitles = [];
    [Authored] private RectNode rankScroll = null!;
    [Authored] private Node rankContainer = null!;
    [Authored] private GuildRankListItem rankTemplate = null!;
    [Authored] private GuildRankListItem ownRank = null!;
    [Authored] private List<Toggle> rankTabs = [];
    [Authored] private Label rankEmptyHint = null!;

    private int shownBoard = GuildBoard;

    /// <summary>The player's own guild as a row of the guild board: its place there, or 0 when it has none.</summary>
    public static LeaderboardGuildData OwnRow(MyGuildData guild, List<LeaderboardGuild> boards)
    {
        var board = boards.Find(entry => entry.id == GuildBoard);
        var leader = guild.memberList.Find(member => member.user_id == guild.master_uid);
        return new LeaderboardGuildData
        {
            rank = board?.data.Find(row => row.guild_id == guild.id)?.rank ?? 0,
            guild_id = guild.id,
            name = guild.name,
            leader_user_name = leader?.name ?? "",
            score = OrvantaTable.Guild.Get(guild.bossData.level)?.floor ?? 0,
            count = guild.bossData.count,
        };
    }

    public void OnClickRank()
    {
        UpdateRankList(GuildBoard);
        rankArea.Active = true;
        OrvantaMessageMgr.RequestApiGetGuild(_ =>
        {
            if (this.IsAlive() && rankArea.ActiveInHierarchy)
            {
                UpdateRankList(shownBoard);
            }
        });
    }

    /// <summary>
    /// A tab's change comes as it goes off too, while the one tapped comes on: only the tab that comes on shows its
    /// board, and turning the others off asks nothing more of them.
    /// </summary>
    public void OnClickRankTab(Toggle tab)
    {
        if (!tab.IsOn || !BoardOfTab.TryGetValue(tab.Node.Name, out var board))
        {
            return;
        }

        foreach (var other in rankTabs.Where(other => other != tab))
        {
            other.IsOn = false;
        }

        UpdateRankList(board);
    }

    private void UpdateRankList(int boardId)
    {
        shownBoard = boardId;
        rankContainer.DestroyChildren();
        var isFloorBoard = boardId is FirstDefeatBoard or FewestAttacksBoard;
        foreach (var (label, id) in rankTitles.Zip(Titles[isFloorBoard ? boardId : GuildBoard]))
        {
            label.Text = OrvantaTable.Message.GetString(id) ?? "";
        }

        rankScroll.SizeDelta = rankScroll.SizeDelta with { Y = isFloorBoard ? FloorBoardHeight : GuildBoardHeight };
        // The own row goes with the row that holds it, so that no empty band is left at the window's foot.
        ownRank.Node.Parent!.Active = !isFloorBoard;
        var boards = PlayerData.instance.GuildRankList;
        if (!isFloorBoard)
        {
            ownRank.Set(GuildBoard, OwnRow(Guild, boards));
        }

        var rows = boards.Find(board => board.id == boardId)?.data ?? [];
        rankEmptyHint.Node.Active = rows.Count == 0;
        foreach (var entry in rows)
        {
            UpdateRankListItem(boardId, entry);
        }
    }

    private void UpdateRankListItem(int boardId, LeaderboardGuildData entry)
    {
        var row = rankTemplate.Node.Instantiate(rankContainer);
        row.Require<GuildRankListItem>().Set(boardId, entry);
        row.Active = true;
    }
}
