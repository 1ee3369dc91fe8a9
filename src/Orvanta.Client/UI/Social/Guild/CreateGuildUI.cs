/*
 * Lets a player without a guild browse guilds, search them by name and found a new one.
 * FetchAndShow requests the list and, depending on the reply, opens either this screen or the
 * guild lobby. Opening, refreshing and re-sorting all go through UpdateGuildList, which stores the
 * sorted list in kept and draws it; a search draws its result directly and leaves kept alone. Show
 * does all the drawing, starting one AddRow routine per guild. A successful founding passes to
 * EnterLobby, which loads the lobby and then unloads this screen.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>The guilds that a player outside one may join, the search among them, and the founding of a new one.</summary>
public sealed class CreateGuildUI : UIBlurCanvasBase
{
    public const string ASSET_NAME = "CreateGuildUI";

    private const int RefreshSeconds = 60;
    private const int WaitMessage = 500;
    private const int PriceMessage = 524;
    private const int NoNameMessage = 525;

    /// <summary>
    /// Only refusals with a message of their own stand here. NOT_ENOUGH_COIN is handled separately
    /// in OnClickConfirmCreate, and a code found in neither place shows no message from this class.
    /// </summary>
    private static readonly Dictionary<EReturnCode, int> CreateRefusals = new()
    {
        [EReturnCode.FORBIDDENWORD_ERROR] = 526,
        [EReturnCode.USERNAME_ERROR] = 526,
        [EReturnCode.QUEST_NOT_FINISH] = 527,
        [EReturnCode.DUPLICATE_GUILDNAME] = 528,
        [EReturnCode.CREATE_GUILD_ERROR] = 529,
    };

    private List<GuildData> kept = [];
    /// <summary>
    /// Time of the last refresh that succeeded, in Unix seconds. It starts at 0 and the fetch in
    /// FetchAndShow doesn't set it, so the first tap on refresh isn't held back by that fetch.
    /// </summary>
    private int lastRefreshTime;

    /// <summary>Rows still on their way belong to the list that was shown when they set out.</summary>
    private int shown;

    [Authored] private Node rowGrid = null!;
    [Authored] private GuildBriefListItem rowTemplate = null!;
    [Authored] private InputField searchInput = null!;
    [Authored] private Node createArea = null!;
    [Authored] private Label hintText = null!;
    [Authored] private InputField nameInput = null!;
    [Authored] private Label emptyHint = null!;

    public static int CreateCost => GuildTerms.FoundingPrice(OrvantaTable.Parameter);

    /// <summary>
    /// Fetches the guilds and shows them to a player outside one; one who is in a guild after all, let in while away,
    /// goes to its lobby, whose own fetch brings the guild. It ends once the screen has come, or the reply has said no.
    /// </summary>
    public static Routine FetchAndShow()
    {
        bool isAnswered = false;
        // Stays null when the reply is neither a success nor HAS_GUILD_ALREADY, as no screen is
        // then loaded.
        TaskHandle? showing = null;
        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestGetGuildList(new UGetGuildList(), reply =>
        {
            isAnswered = true;
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (reply.ReturnCode == EReturnCode.HAS_GUILD_ALREADY)
            {
                showing = Tasks.Run(
                    LoadOrReuse<GuildLobbyUI>(GuildLobbyUI.ASSET_NAME, static lobby => lobby.SetAndOpen()));
            }
            else if (reply.Succeeded)
            {
                showing = Tasks.Run(LoadOrReuse<CreateGuildUI>(ASSET_NAME, static list =>
                {
                    // The list is taken from the PlayerData cache, not from the reply as
                    // OnClickRefresh does.
                    list.UpdateGuildList(PlayerData.instance.GuildCacheList ?? []);
                    list.Open();
                }));
            }
        });
        yield return Wait.Until(() => isAnswered);
        yield return Wait.For(showing);
    }

    /// <summary>Fetches the player's new guild and opens its lobby in place of this screen.</summary>
    public static void EnterLobby()
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestGetGuildData(new UGetGuildData(), reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (reply.Succeeded)
            {
                Tasks.Run(LoadOrReuse<GuildLobbyUI>(GuildLobbyUI.ASSET_NAME, lobby =>
                {
                    // Unloading happens in the lobby's load callback, so this screen stays up
                    // until the lobby is there to replace it.
                    GetUI<CreateGuildUI>()?.Unload();
                    lobby.SetAndOpen();
                }));
            }
        });
    }

    public override void Open()
    {
        base.Open();
        createArea.Active = false;
        GetUI<MainUI>()?.Close();
    }

    public override void Close()
    {
        base.Close();
        MainUI.ShowAgain();
    }

    public override void OnClickReturn() => Close();

    public override void OnBackKey() => Close();

    /// <summary>Applications first; the server's order holds within each group.</summary>
    public void UpdateGuildList(List<GuildData> list)
    {
        // True sorts above false and OrderByDescending is stable, which keeps the incoming order
        // within each group. The result is a new list, so SortGuildList can pass kept itself.
        kept = [.. list.OrderByDescending(guild => guild.apply)];
        Rebuild();
    }

    public void SortGuildList(int guildId, bool isApply)
    {
        // An id of 0, or one not in kept, marks nothing; the list is still sorted and drawn again
        // from kept.
        if (guildId != 0 && kept.Find(guild => guild.id == guildId) is { } marked)
        {
            marked.apply = isApply;
        }

        UpdateGuildList(kept);
    }

    public void OnClickRefresh()
    {
        var now = MessageManager.instance.GetUnixTime();
        // With a last refresh at 1000, a tap at 1045 is refused and the message gets 1000 + 60 -
        // 1045 = 15 seconds; a tap at 1060 goes through.
        if (now - lastRefreshTime < RefreshSeconds)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, null, null, WaitMessage, lastRefreshTime + RefreshSeconds - now);
            return;
        }

        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestGetGuildList(new UGetGuildList(), reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (reply.Succeeded)
            {
                // The wait counts from the tap, since now was read before the request. A failed
                // reply leaves the time unchanged, so the player may try again at once.
                lastRefreshTime = now;
                UpdateGuildList(reply.GuilldList ?? []);
            }
        });
    }

    /// <summary>Nothing found empties the list but keeps the one from before, which cancelling brings back.</summary>
    public void OnClickSearch()
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestSearchGuild(new USearchGuild { Name = searchInput.Text }, reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (reply.Succeeded)
            {
                Show([.. (reply.GuilldList ?? []).OrderByDescending(guild => guild.apply)]);
            }
            else if (reply.ReturnCode == EReturnCode.DATA_NOTFIND)
            {
                Show([]);
            }
        });
    }

    public void OnClickCancelSearch()
    {
        searchInput.Text = "";
        if (kept.Count > 0)
        {
            Rebuild();
        }
    }

    public void OnClickCreate()
    {
        hintText.Text = OrvantaTable.Message.GetString(PriceMessage, CreateCost, PlayerData.instance.DiamondAll) ?? "";
        createArea.Active = true;
    }

    public void OnClickCancelCreate() => createArea.Active = false;

    public void OnClickConfirmCreate()
    {
        if (nameInput.Text.Length == 0)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, NoNameMessage);
            return;
        }

        // Spares a request that the player can't pay for; holding exactly the price is enough. The
        // reply can still answer NOT_ENOUGH_COIN, so that case is handled below too.
        if (PlayerData.instance.DiamondAll < CreateCost)
        {
            OrvantaUIRoot.instance.ShowMallMsgBox(MallUI.TabType.Deposit);
            return;
        }

        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestCreateGuild(new UCreateGuild { Name = nameInput.Text }, reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (reply.Succeeded)
            {
                EnterLobby();
            }
            else if (reply.ReturnCode == EReturnCode.NOT_ENOUGH_COIN)
            {
                OrvantaUIRoot.instance.ShowMallMsgBox(MallUI.TabType.Deposit, Close);
            }
            else if (CreateRefusals.TryGetValue(reply.ReturnCode, out var message))
            {
                OrvantaUIRoot.instance.ShowMsgBox(false, message);
            }
        });
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Copies of the template start inactive as well, which is why AddRow switches each one on.
        rowTemplate.Node.Active = false;
    }

    private void Rebuild() => Show(kept);

    /// <summary>The rows come a frame after the list is asked for; a list asked for since makes none.</summary>
    private void Show(List<GuildData> guilds)
    {
        rowGrid.DestroyChildren();
        emptyHint.Node.Active = guilds.Count == 0;
        // Must change before the loop, as each routine takes the new number with it. If rows of
        // list 4 are still waiting when a search raises this to 5, they find 4 != 5 and stop, so
        // the two lists don't mix.
        shown++;
        foreach (var guild in guilds)
        {
            Tasks.Run(AddRow(guild, shown));
        }
    }

    private Routine AddRow(GuildData guild, int list)
    {
        yield return Wait.Frame;
        // The screen may have been destroyed during the frame's wait, so that is checked before
        // anything is added to the grid.
        if (!this.IsAlive() || list != shown)
        {
            yield break;
        }

        var row = rowTemplate.Node.Instantiate(rowGrid);
        // Filled while still inactive, so the row doesn't appear with the template's contents.
        row.Require<GuildBriefListItem>().Set(guild);
        row.Active = true;
    }
}
