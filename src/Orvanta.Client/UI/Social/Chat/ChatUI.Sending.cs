using System.Globalization;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

public sealed partial class ChatUI
{
    private const int LeastLevel = 6;
    private const int LongestLine = 30;
    private const float SecondsBetweenLines = 5;

    private const int ForbiddenWordMessage = 186;
    private const int LevelTooLowMessage = 1359;
    private const int NoGuildMessage = 1369;
    private const int TooSoonMessage = 1371;
    private const int WriteHereMessage = 1373;
    private const int SilencedMessage = 2011;
    private const int UnseenMessage = 2177;

    [Authored] private OrvantaInputField inputfiledMsg = null!;
    [Authored] private Button btnSend = null!;

    private double lastSendMsgTime;

    /// <summary>As much of a text as may be sent, ending between two characters.</summary>
    internal static string Cut(string text)
    {
        int length = 0;
        while (length < text.Length &&
            length + StringInfo.GetNextTextElementLength(text, length) is var next and <= LongestLine)
        {
            length = next;
        }

        return text[..length];
    }

    private static void Tell(int messageId) => OrvantaUIRoot.instance.ShowMsgBox(showCancel: false, messageId);

    private static void OnSent(DSendChat reply)
    {
        if (!reply.Succeeded)
        {
            Tell(reply.ReturnCode == EReturnCode.CAN_NOT_USE_CHAT ? SilencedMessage : ForbiddenWordMessage);
        }
    }

    private void SetupInputfieldAndBtnSend(bool guildTest)
    {
        int hint = Player.Level < LeastLevel ? LevelTooLowMessage
            : guildTest && Player.GuildId == 0 ? NoGuildMessage
            : WriteHereMessage;
        inputfiledMsg.SetPlaceHolder(OrvantaTable.Message.GetString(hint, LeastLevel));
        inputfiledMsg.InputField.Interactable = btnSend.Interactable = hint == WriteHereMessage;
    }

    private void OnClickBtnSend()
    {
        string text = Cut(inputfiledMsg.CurContent);
        if (text == "")
        {
            return;
        }

        if (Time.RealElapsed - lastSendMsgTime < SecondsBetweenLines)
        {
            Tell(TooSoonMessage);
            return;
        }

        lastSendMsgTime = Time.RealElapsed;
        if (!ShownText.ShowsEveryCharacter(text))
        {
            Tell(UnseenMessage);
            return;
        }

        if (!ForbiddenWord.Validate(text, isCreatCharacter: false))
        {
            Tell(ForbiddenWordMessage);
            return;
        }

        // The line shows when the server pushes it back.
        OrvantaMessageMgr.RequestSendChat(new USendChat { Type = (int)currentChannelType, Msg = text }, OnSent);
        inputfiledMsg.InputField.Text = "";
    }
}
