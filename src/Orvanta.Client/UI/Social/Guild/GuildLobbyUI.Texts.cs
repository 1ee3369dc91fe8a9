using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// The leader's two texts: the notice that members read, and the words that the guild list shows.
public sealed partial class GuildLobbyUI
{
    private const int ForbiddenMessage = 186;
    private const int UnseenMessage = 2177;
    private const int NoticeEntryTitle = 20601;
    private const int RecruitingEntryTitle = 20602;

    private EditMode editMsgMode;
    private TextEntry? keyboard;

    /// <summary>Which text is being written.</summary>
    private enum EditMode
    {
        None = 0,
        Recruitment = 1,
        Announcement = 2,
    }

    protected override void OnFrame()
    {
        if (keyboard is null || keyboard.Status == TextEntryStatus.Editing)
        {
            return;
        }

        var (entry, mode) = (keyboard, editMsgMode);
        keyboard = null;
        if (entry.Status == TextEntryStatus.Done)
        {
            Submit(mode, entry.Text);
        }
        else
        {
            editMsgMode = EditMode.None;
        }
    }

    private void OnClickEdit(EditMode mode)
    {
        if (!isLeaderAtCreation || keyboard is not null)
        {
            return;
        }

        editMsgMode = mode;
        // The entry holds the guild's own text: the line that stands in for an empty one is no text to edit.
        var kept = mode == EditMode.Announcement ? Guild.private_info : Guild.public_info;
        int title = mode == EditMode.Announcement ? NoticeEntryTitle : RecruitingEntryTitle;
        keyboard = TextEntry.Open(kept, title: OrvantaTable.Message.GetString(title));
    }

    /// <summary>The text shows at once; a refused one gives way to the one that the guild keeps.</summary>
    private void Submit(EditMode mode, string text)
    {
        // Sentences keep the spaces between their words, as a knight's lines do.
        var cleaned = ForbiddenWord.CleanLine(text);
        editMsgMode = EditMode.None;
        if (cleaned is null)
        {
            return;
        }

        if (!ShownText.ShowsEveryCharacter(cleaned))
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, UnseenMessage);
            return;
        }

        var isPublic = mode == EditMode.Recruitment;
        (isPublic ? recruitText : noticeText).Text = cleaned;
        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestEditInfo(new UEditInfo { Public = isPublic, InfoString = cleaned }, reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (reply.ReturnCode == EReturnCode.FORBIDDENWORD_ERROR)
            {
                OrvantaUIRoot.instance.ShowMsgBox(false, ForbiddenMessage);
            }

            // A refused text goes, and the one that the guild keeps shows again.
            if ((reply.Succeeded || reply.ReturnCode == EReturnCode.FORBIDDENWORD_ERROR) && this.IsAlive())
            {
                noticeText.Text = OrFallback(Guild.private_info, NoNoticeMessage);
                recruitText.Text = OrFallback(Guild.public_info, NoRecruitMessage);
            }
        });
    }
}
