using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

public sealed partial class ChatUI
{
    private const int RoomJoinedMessage = 1372;

    private readonly List<ChatUIItem> listChatUIItem = [];
    private readonly List<ChatLayoutChannelItem> listChatLayoutChannelItem = [];

    [Authored] private Button btnWorldChannel = null!;
    [Authored] private Button btnGuildChannel = null!;
    [Authored] private Button btnChannel = null!;
    [Authored] private Label textChannel = null!;
    [Authored] private Node layoutChannel = null!;
    [Authored] private ChatLayoutChannelItem chatLayoutChannelItem = null!;
    [Authored] private ScrollView scrollView = null!;
    [Authored] private RectNode content = null!;
    [Authored] private ChatUIItem chatUIItem = null!;
    [Authored] private Node noLinesHint = null!, noGuildHint = null!;

    private OrvantaChannelType currentChannelType = OrvantaChannelType.ChatWorld;
    private bool isSteupLayoutFull;

    public Routine StartSetupLayoutChannel()
    {
        SetupBtnChannelText();
        foreach (var (room, port) in Player.WorldList.ToList().TakeWhile(_ => this.IsAlive()))
        {
            var entry = chatLayoutChannelItem.Node.Instantiate(layoutChannel).Require<ChatLayoutChannelItem>();
            listChatLayoutChannelItem.Add(entry);
            entry.Node.MoveToFirst();
            entry.Setup(room, port);
            yield return Wait.Frame;
        }
    }

    public Routine StartSetupLayoutFull(OrvantaChannelType type)
    {
        SetupInputfieldAndBtnSend(guildTest: type == OrvantaChannelType.ChatGuild);
        if (!isSteupLayoutFull)
        {
            isSteupLayoutFull = true;
            listChatUIItem.ForEach(line => line.Node.Destroy());
            listChatUIItem.Clear();
            Player.ListSocketData.ForEach(record => AddLine(record, type));
            yield return Wait.Frame;
        }

        ShowWhyEmpty();
        ScrollToBottom();
    }

    private void OnClickBtnWorldChannel() => SwitchChannel(OrvantaChannelType.ChatWorld);

    private void OnClickBtnGuildChannel() => SwitchChannel(OrvantaChannelType.ChatGuild);

    private void OnClickBtnChannel() => layoutChannel.Active = !layoutChannel.Active;

    private void OnClickChannelItem(ChatLayoutChannelItem chosen)
    {
        layoutChannel.Active = false;
        OrvantaMessageMgr.RequestChangeWorld(new UChangeWorld { WorldName = chosen.ChannelName }, reply =>
        {
            if (reply.Succeeded && this.IsAlive())
            {
                SetupBtnChannelText();
                listChatLayoutChannelItem.ForEach(
                    entry => entry.Interactable = entry.ChannelName != Player.SocketWorld);
            }
        });
    }

    private void SetupBtnChannelText()
    {
        textChannel.Text = ChatLayoutChannelItem.Caption(Player.SocketWorld);
        var line = NewLine();
        line.Setup(OrvantaTable.Message.GetString(RoomJoinedMessage, textChannel.Text));
        line.Node.Active = true;
        ShowWhyEmpty();
        ScrollToBottom();
    }

    private void SwitchChannel(OrvantaChannelType type)
    {
        bool isGuild = type == OrvantaChannelType.ChatGuild;
        currentChannelType = type;
        btnWorldChannel.Interactable = isGuild;
        btnGuildChannel.Interactable = !isGuild;
        layoutChannel.Active = false;
        btnChannel.Node.Active = !isGuild;
        SetupInputfieldAndBtnSend(guildTest: isGuild);
        FilterLayoutFullChannelType(type);
    }

    private void FilterLayoutFullChannelType(OrvantaChannelType type)
    {
        foreach (var line in listChatUIItem)
        {
            line.Node.Active = line.orvantaSocketData is not { } record || record.type == (int)type;
        }

        ShowWhyEmpty();
        ScrollToBottom();
    }

    private void AddLayoutFullChatUIItem(OrvantaSocketData record)
    {
        AddLine(record, currentChannelType);
        ShowWhyEmpty();
        if (record.user?.id == Player.Uid)
        {
            ScrollToBottom();
        }
    }

    private void AddLine(OrvantaSocketData record, OrvantaChannelType shownType)
    {
        var line = NewLine();
        line.Setup(record, showMonthDay: true, OnClickChatUIItem);
        line.Node.Active = record.type == (int)shownType;
    }

    /// <summary>An empty channel says whether there is no guild to talk in or only nobody talking yet.</summary>
    private void ShowWhyEmpty()
    {
        bool empty = !listChatUIItem.Exists(static line => line.Node.Active);
        bool guildless = currentChannelType == OrvantaChannelType.ChatGuild && Player.GuildId == 0;
        noGuildHint.Active = empty && guildless;
        noLinesHint.Active = empty && !guildless;
    }

    private ChatUIItem NewLine()
    {
        listChatUIItem.Add(chatUIItem.Node.Instantiate(content).Require<ChatUIItem>());
        return listChatUIItem[^1];
    }

    private void ScrollToBottom()
    {
        Layouts.Rebuild(content);
        Tweens.To(
                () => scrollView.VerticalNormalizedPosition,
                to => scrollView.VerticalNormalizedPosition = to,
                0,
                FadeSeconds)
            .WithTarget(scrollView);
    }
}
