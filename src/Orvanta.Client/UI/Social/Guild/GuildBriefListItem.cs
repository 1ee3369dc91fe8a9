/*
 * Shows one guild in the list and handles the player's request to join it. Set keeps the guild in
 * Data, and both buttons send Data.id to the server. After a successful reply the row leaves its
 * own buttons alone: it hands the guild's id and the new request state to
 * CreateGuildUI.SortGuildList, or enters the lobby when the guild took the player in at once.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>One guild in the list of guilds, with the button to ask to join it or to take the request back.</summary>
public sealed class GuildBriefListItem : Component
{
    /// <summary>
    /// A message with a place for the notice, into which Set puts either the guild's own words or
    /// the NoNoticeMessage line.
    /// </summary>
    private const int NoticeMessage = 523;
    private const int NoNoticeMessage = 512;

    /// <summary>What goes before the number of the guild's floor.</summary>
    private const string FloorMark = "L";

    /// <summary>
    /// Codes that are explained in a message box when a request to join is turned down. Other
    /// failures pass without one.
    /// </summary>
    private static readonly Dictionary<EReturnCode, int> ApplyRefusals = new()
    {
        [EReturnCode.GUILD_DATA_NOTFOUND] = 519,
        [EReturnCode.HAS_GUILD_ALREADY] = 518,
        [EReturnCode.USER_APPLY_GUILD_LIMIT] = 521,
        [EReturnCode.GUILD_APPLY_LIST_LIMIT] = 501,
        [EReturnCode.GUILD_MEMBER_LIMIT] = 522,
        [EReturnCode.DISBAND_GUILD_ALREADY] = 520,
    };

    [Authored] private GuildIcon classImage = null!;
    [Authored] private Label nameText = null!;
    [Authored] private Label levelText = null!;
    [Authored] private Label countText = null!;
    [Authored] private Label noticeText = null!;
    [Authored] private OrvantaButton applyBtn = null!;
    [Authored] private OrvantaButton cancelBtn = null!;

    public GuildData Data { get; private set; } = new();

    public void Set(GuildData guild)
    {
        Data = guild;
        Node.Name = $"{guild.id}";
        nameText.Text = guild.name;
        // The guild's level is a key into the Guild table, and the number shown is that row's
        // floor: a row with floor 12 is marked with L before the 12. A level without a row leaves
        // the text empty.
        levelText.Text = OrvantaTable.Guild.Get(guild.level) is { } floor ? $"{FloorMark}{Figures.Plain(floor.floor)}" : "";
        countText.Text = Figures.PlainOf(guild.count, GuildLobbyUI.MaxMembers);
        // Both buttons hang on the same flag, so exactly one of them is active: cancel while a
        // request is pending, apply otherwise.
        applyBtn.Node.Active = !guild.apply;
        cancelBtn.Node.Active = guild.apply;
        var notice = guild.public_info.Length > 0 ? guild.public_info : OrvantaTable.Message.GetString(NoNoticeMessage);
        noticeText.Text = OrvantaTable.Message.GetString(NoticeMessage, notice);
        // Rank 10 gives ic_guild_04 and rank 11 gives ic_guild_03, while a rank of 0 falls through
        // to ic_guild_01.
        classImage.Set(guild.rank);
    }

    public void OnClickApply()
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestApplyGuild(new UApplyGuild { GuildId = Data.id }, reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            // Known refusals are answered first. A success then splits on Join: true means the
            // player is already a member and goes to the lobby, false means the request waits and
            // the list is told so.
            if (ApplyRefusals.TryGetValue(reply.ReturnCode, out var message))
            {
                OrvantaUIRoot.instance.ShowMsgBox(false, message);
            }
            else if (reply.Succeeded && reply.Join)
            {
                CreateGuildUI.EnterLobby();
            }
            else if (reply.Succeeded)
            {
                UICanvasBase.GetUI<CreateGuildUI>()?.SortGuildList(Data.id, true);
            }
        });
    }

    public void OnClickCancel()
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestCancelGuild(new UCancelGuild { GuildId = Data.id }, reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (reply.Succeeded)
            {
                // False marks the request as taken back. If the list screen is not there, nothing
                // is updated.
                UICanvasBase.GetUI<CreateGuildUI>()?.SortGuildList(Data.id, false);
            }
        });
    }
}
