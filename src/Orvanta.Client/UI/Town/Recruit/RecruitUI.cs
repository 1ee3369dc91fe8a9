/*
 * Holds which guest is chosen and ties the rows, the bar's camera, the server and the invitation
 * together. OnCreated subscribes to the events first, and a SetSceneUI event then opens or closes
 * the screen. A row's tap calls SetToggleState and then SwitchTarget, which reads the id that the
 * first has just stored. An invitation goes from OnInviteClick through a confirming box to Invite,
 * and after the reply and two further requests to OnRecruited, which rebuilds the rows. The search
 * state is shared with all of this: it decides whether a tap may change the choice and where the
 * invited name comes from.
 */
using Orvanta.Client.Flow;
using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>
/// Recruiting in a lounge bar: the guests who are not friends yet, each with its job, attributes, skills and grade;
/// the chosen one's words; inviting it, calling for new guests, and finding any knight by name.
/// </summary>
public sealed partial class RecruitUI : UICanvasBase
{
    public const string ASSET_NAME = "RecruitUI";

    private const int FallbackLine = 600117;
    private const int NobodyChosenMessage = 1385;
    private const int AskInviteMessage = 1082;
    private const int FriendsFullMessage = 1309;
    private const float MessagePauseSeconds = 1.2f;

    [Authored] private Label friendCountText = null!;
    [Authored] private Node emptyResult = null!;
    [Authored] private InputField searchInput = null!;
    [Authored] private Node inviteArea = null!;
    [Authored] private Button inviteButton = null!;
    [Authored] private Node messageLayout = null!;
    [Authored] private Label messageText = null!;
    [Authored] private Label jobHintText = null!;
    [Authored] private UIHintButton helpButton = null!;

    private string _area = "";
    private string _selectedUid = "";
    /// <summary>
    /// The guest the camera was last sent to; SwitchTarget compares against it so that a second tap
    /// on the same row starts nothing.
    /// </summary>
    private string _previousUid = "";
    private int _friendLimit;
    /// <summary>
    /// Counts the pauses still running in PauseMessage, which can overlap when rows are tapped
    /// quickly.
    /// </summary>
    private int _cameraMoves;

    private static PlayerData Player => PlayerData.instance;

    /// <summary>
    /// Looked up anew at each use, so a replaced list is seen at once; null while the area has no
    /// entry.
    /// </summary>
    private RecruitData? AreaData => Player.RecommendData.GetValueOrDefault(_area);

    public string SelectedUid => _selectedUid;

    public void SetInviteArea(bool active) => inviteArea.Active = active;

    public void SetupMessageDirect(string text) => messageText.Text = text;

    public void OnReturnClick()
    {
        searchInput.Text = "";
        // Closing goes through the event: OnSetSceneUI receives it and calls Close.
        EventManager.Send(EventID.SetSceneUI, SceneUI.NONE);
        EventManager.Send(EventID.SearchEnd);
    }

    public override void OnClickReturn() => OnReturnClick();

    public override void OnBackKey() => OnReturnClick();

    /// <summary>A row's tap: chooses its knight, unless a knight found by name is shown.</summary>
    public void SetToggleState(Toggle toggle)
    {
        if (toggle.IsOn && !_searchMode)
        {
            // NewRow names each row's node after the knight's user id, so the name serves as the
            // key here.
            _selectedUid = toggle.Node.Name;
        }
    }

    /// <summary>Turns the bar's camera to the chosen guest, and lets the words wait until it has arrived.</summary>
    public void SwitchTarget(Toggle toggle)
    {
        if (!_rows.ContainsKey(_selectedUid) || _selectedUid == _previousUid)
        {
            return;
        }

        EventManager.Send(EventID.SwitchLoungeBarTargetGuest, _selectedUid);
        _previousUid = _selectedUid;
        RunBound(PauseMessage());
    }

    public void OnInviteClick()
    {
        if (_selectedUid == "")
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, NobodyChosenMessage);
            return;
        }

        if (_searchMode)
        {
            // The name comes from the search result, since a knight found by name need not be
            // among the area's guests.
            if (_searchResult is { } found)
            {
                Ask(found.name);
            }

            return;
        }

        if (Player.FriendData.Count >= _friendLimit)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, FriendsFullMessage);
            return;
        }

        Ask(AreaData?.list.Find(guest => guest.user_id == _selectedUid)?.name ?? "");

        // The name is escaped so that markup characters in it show as plain text.
        void Ask(string name) => OrvantaUIRoot.instance.ShowMsgBox(
            true, Invite, null, AskInviteMessage, RichText.Escape(name));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.SetSceneUI, OnSetSceneUI);
        SubscribeEvent(EventID.RecruitModelFinish, OnModelFinish);
        _area = OrvantaSceneManager.instance.CurrentSceneName;
        _friendLimit = Player.VipData.member;
        _freeRefreshes = RecruitRules.FreePerDay(OrvantaTable.Parameter);
        rowTemplate.Node.Active = false;
        // Needs _area and _friendLimit, so it must follow their assignment.
        SetupInfo();
        searchInput.Changed.AddListener(OnSearchChanged);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        helpButton.Id = HintId.Recruit;
        helpButton.CheckFirstTimeOnArrival();
    }

    private void SetupInfo()
    {
        // Both sides are one higher than the stored numbers: 4 friends with a limit of 20 read
        // 5/21, and the list is full at 21/21.
        friendCountText.Text = $"{Player.FriendData.Count + 1}/{_friendLimit + 1}";
        if (AreaData is { } area)
        {
            diamondMark.Active = IsPaid(area);
        }
    }

    private void OnSetSceneUI(object[] args)
    {
        if (args is [SceneUI.RecruitUI, ..])
        {
            Open();
            if (args is [_, string uid, ..])
            {
                _selectedUid = uid;
                // False keeps rows that already stand, unless a search is still on, which forces a
                // rebuild.
                RunBound(UpdateGuestList(false, uid));
            }

            return;
        }

        _searchResult = null;
        if (Node.Active)
        {
            Close();
        }
    }

    private void SetupMessage(string uid)
    {
        if (AreaData?.list.Find(guest => guest.user_id == uid) is not { } guest)
        {
            messageText.Text = "";
            return;
        }

        ShowWords(guest);
    }

    /// <summary>The knight's own words to a recruiter, or the common ones when it has chosen none.</summary>
    private void ShowWords(FriendData knight)
    {
        bool ownWords = knight.Dialog is not null && knight.PoseDialogData.Dialogs.Open is { Content.Length: > 0 };
        messageText.Text = ownWords ? knight.Dialog!.Recruit : OrvantaTable.Dialog.LineOf(FallbackLine);
        jobHintText.Text = knight.job < EJob.warrior ? "" : OrvantaTable.Job[(int)knight.job].tip_02;
    }

    private Routine PauseMessage()
    {
        // With taps at 0 and 0.5 seconds, the first pause ends at 1.2 with the count at 1, so the
        // words stay hidden; the second ends at 1.7 with 0 and shows them.
        _cameraMoves++;
        messageLayout.Active = false;
        yield return Wait.Seconds(MessagePauseSeconds);
        _cameraMoves--;
        messageLayout.Active = _cameraMoves == 0;
    }

    private void Invite()
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        // Copied before the request, so choosing another row while the reply is awaited does not
        // change whom OnRecruited reports.
        string uid = _selectedUid;
        OrvantaMessageMgr.RequestInviteFriend(new USendInvitation { UID = uid }, reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (reply.Succeeded)
            {
                inviteArea.Active = false;
                // OnRecruited waits for the friend list's reply, because SetupInfo counts the
                // friends.
                OrvantaMessageMgr.RequestGetInventoryList(new UGetInventoryList(), _ =>
                    OrvantaMessageMgr.RequestFriendList(new UGetFriendList(), _ => OnRecruited(uid)));
            }
        });
    }

    private void OnRecruited(string uid)
    {
        EventManager.Send(EventID.RecruitSuccess, uid);
        RunBound(UpdateGuestList(true, null));
        SetupInfo();
    }
}
