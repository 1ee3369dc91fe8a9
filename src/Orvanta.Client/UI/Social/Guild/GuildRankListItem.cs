/*
 * Fills one row for any of the guild boards, with the board id choosing between two readings of
 * the same record. On boards 2 and 3 the row stands for a floor, and its rank is the key of that
 * floor in the guild table; on the others it stands for a guild, and rank is its place. Set writes
 * the names common to both, then SetFloorRow or SetGuildRow writes the rest. Each sets its own
 * colours and visibility, so a row can pass from one kind of board to the other.
 */
using System.Globalization;

namespace Orvanta.Client.UI;

/// <summary>One row of a guild board: a guild's place and floor, or a floor's first or leanest defeat.</summary>
public sealed class GuildRankListItem : Component
{
    private const int UnrankedMessage = 6004;
    private const int Podium = 3;

    /// <summary>What goes before the number of a floor.</summary>
    private const string FloorMark = "L";

    [Authored] private Image rankImage = null!;
    [Authored] private List<Sprite> rankSprites = [];
    [Authored] private Label rankText = null!;
    [Authored] private Label nameText = null!;
    [Authored] private Label leaderText = null!;
    [Authored] private Label valueText = null!;
    [Authored] private Label secondValueText = null!;
    [Authored] private GuildIcon medal = null!;

    /// <summary>The local date on one line and the time under it, "2026/5/4" and "9:05".</summary>
    public static string DefeatTime(long unixTime)
    {
        // The time is read as Unix seconds and moved to the host's time zone. Only the minutes are
        // padded, and the invariant culture keeps the digits the same on every device.
        var local = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixTime), App.Host.TimeZone);
        return string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}\n{3}:{4:00}",
            local.Year, local.Month, local.Day, local.Hour, local.Minute);
    }

    /// <summary>The name of the boss of a floor's quest, or null where a row is missing.</summary>
    public static string? BossName(Entity_Guild.Param floor) =>
        OrvantaTable.Quest.Get(floor.quest_id) is { } quest && OrvantaTable.Scene.Get(quest.scene_id_01) is { } scene
            ? OrvantaTable.Monster.Get(scene.monster_id_boss)?.name
            : null;

    public void Set(int boardId, LeaderboardGuildData row)
    {
        nameText.Text = row.name;
        leaderText.Text = row.leader_user_name;
        // Floor rows hide the guild medal, and SetFloorRow leaves it untouched.
        medal.Node.Active = boardId is not (2 or 3);
        if (boardId is 2 or 3)
        {
            SetFloorRow(boardId, row);
        }
        else
        {
            SetGuildRow(row);
        }
    }

    private void SetFloorRow(int boardId, LeaderboardGuildData row)
    {
        rankImage.Node.Active = false;
        // Here rank is a table key, not a place. A floor missing from the table blanks the three
        // texts, while the names set earlier remain.
        if (OrvantaTable.Guild.Get(row.rank) is not { } floor)
        {
            rankText.Text = valueText.Text = secondValueText.Text = "";
            return;
        }

        rankText.Text = $"{FloorMark}{Figures.Plain(floor.floor)}";
        OrvantaTableUtility.SetColor(rankText, DefaultTextColor.Orange);
        // Score is the Unix time of the defeat on board 2 and a plain figure on board 3.
        valueText.Text = boardId == 2 ? DefeatTime(row.score) : Figures.Plain(row.score);
        OrvantaTableUtility.SetColor(valueText, DefaultTextColor.Orange);
        // Without a boss name the label keeps the text it already has.
        secondValueText.Text = BossName(floor) ?? secondValueText.Text;
    }

    private void SetGuildRow(LeaderboardGuildData row)
    {
        var onPodium = row.rank is >= 1 and <= Podium;
        rankImage.Node.Active = onPodium;
        // Place 1 takes sprite 0. A sprite list that is too short gives null instead of throwing,
        // and off the podium the hidden image keeps its sprite.
        rankImage.Sprite = onPodium ? rankSprites.ElementAtOrDefault(row.rank - 1) : rankImage.Sprite;
        // Any rank below 1 counts as unranked and shows the message instead of a number.
        rankText.Text = row.rank >= 1 ? $"{row.rank}" : OrvantaTable.Message.GetString(UnrankedMessage) ?? "";
        OrvantaTableUtility.SetColor(rankText, onPodium ? DefaultTextColor.Black : DefaultTextColor.White);
        valueText.Text = Figures.Plain(row.score);
        OrvantaTableUtility.SetColor(valueText, DefaultTextColor.White);
        secondValueText.Text = Figures.Plain(row.count);
        medal.Set(row.rank);
    }
}
