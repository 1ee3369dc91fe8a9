/*
 * Checks a typed line and sends it to the current channel, and decides whether the player may type
 * at all. A click on send cuts the text to length, then tests in turn for empty text, pace,
 * characters that cannot be shown and forbidden words. The first test that fails ends the click,
 * and each but the empty one tells the player why.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

public sealed partial class ChatUI
{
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
    internal static string Cut(string text) => ChatLimits.Cut(text, ChatLimits.LineLength);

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
        // Level is tested before guild, so a player who fails both reads the level message.
        int hint = Player.Level < ChatLimits.LeastLevel ? LevelTooLowMessage
            : guildTest && Player.GuildId == 0 ? NoGuildMessage
            : WriteHereMessage;
        inputfiledMsg.SetPlaceHolder(OrvantaTable.Message.GetString(hint, ChatLimits.LeastLevel));
        // The hint doubles as the permission: only WriteHereMessage unlocks the field and button.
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

        // Stamped before the last two tests, so a line they refuse also starts the wait: refused
        // at 100, a click at 103 is too soon, one at 105 passes.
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
