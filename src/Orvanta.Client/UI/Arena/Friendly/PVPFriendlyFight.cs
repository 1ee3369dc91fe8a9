/*
 * Looks up the defence team of a knight by name and starts an unranked battle against it. The name
 * in the input field is put to ArenaRules.MaySearch when the panel opens and when editing ends,
 * and the answer decides whether the search button can be pressed. A successful reply is kept in
 * dMatchData and swaps the search button for the fight button, while the other handled replies say
 * why there is no fight. The fight button hands the kept reply to ArenaFightDoor, and returning
 * drops it and puts the buttons back before the panel closes.
 */
using Orvanta.Client.Battle;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// A fight outside the ranking against the defence team of a knight whom the player names. It costs nothing and
/// changes nothing: the battle settles it without reporting to the server.
/// </summary>
public sealed class PVPFriendlyFight : ArenaPanel
{
    public const string ASSET_NAME = "PVPFriendlyFight";

    private const int UnusableTeamMessage = 1410;
    private const int NotOpenMessage = 2008;

    [Authored] private Label TipText = null!;
    [Authored] private Label SuccessText = null!;
    [Authored] private Label FailText = null!;
    [Authored] private Label UnavailableText = null!;
    [Authored] private Group MainGroup = null!;
    [Authored] private InputField InputField = null!;
    [Authored] private Button SearchBtn = null!;
    [Authored] private Button FightBtn = null!;
    [Authored] private Button CancelBtn = null!;

    private string curName = "";
    /// <summary>
    /// Null until a search succeeds and again after OnReturn; the fight button does nothing while
    /// it is null.
    /// </summary>
    private DFriendlyPvp? dMatchData;


    public override void ApplySafeArea(RectNode rect)
    {
    }

    public override void OnBackKey() => OnReturn();

    public void Init()
    {
        // Read from the field itself, so a name still standing there when the panel opens can be
        // searched without a new edit.
        curName = InputField.Text;
        SearchBtn.Interactable = ArenaRules.MaySearch(OrvantaTable.Parameter, curName);
    }

    public void OnEndEdit(string text)
    {
        curName = text;
        SearchBtn.Interactable = ArenaRules.MaySearch(OrvantaTable.Parameter, text);
    }

    protected override IEnumerable<Group> Parts => [MainGroup];

    protected override void Opening() => Init();

    protected override void OnCreated()
    {
        base.OnCreated();
        SearchBtn.Click.AddListener(OnSearchBtnClick);
        FightBtn.Click.AddListener(OnStartFightBtnClick);
        CancelBtn.Click.AddListener(OnReturn);
        InputField.Ended.AddListener(OnEndEdit);
    }

    private void OnSearchBtnClick()
    {
        if (curName == "")
        {
            return;
        }

        OrvantaUIRoot.instance.SetConnectingUI(true);
        OrvantaMessageMgr.RequestFriendlyPvp(new UFriendlyPvp { MatchUserName = curName }, reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            // The connecting overlay is already down by now, so a panel destroyed during the wait
            // does not leave it up. Only the labels and buttons touched by OnSearched need the
            // panel alive.
            if (this.IsAlive())
            {
                OnSearched(reply);
            }
        });
    }

    private void OnSearched(DFriendlyPvp reply)
    {
        // Only success touches the buttons, so after a failure the search button stays and another
        // name can be tried.
        switch (reply.ReturnCode)
        {
            case EReturnCode.RETURN_SUCCESS:
                dMatchData = reply;
                ShowResult(SuccessText);
                SearchBtn.Node.Active = false;
                FightBtn.Node.Active = true;
                break;
            case EReturnCode.DATA_NOTFIND or EReturnCode.SEARCH_FRIEND_MYSELF:
                ShowResult(FailText);
                break;
            case EReturnCode.PVP_MATCH_NOT_AVAILABLE:
                ShowResult(UnavailableText);
                break;
            case EReturnCode.PVP_MEMBER_STRATEGY_ERROR:
                OrvantaUIRoot.instance.ShowMsgBox(false, UnusableTeamMessage);
                break;
            case EReturnCode.PVP_NOTOPENED:
                OrvantaUIRoot.instance.ShowMsgBox(false, NotOpenMessage);
                break;
        }
    }

    private void ShowResult(Label shown)
    {
        foreach (var text in (Label[])[TipText, SuccessText, FailText, UnavailableText])
        {
            // Shows one of the four texts and hides the other three, so an earlier result cannot
            // stay beside the new one.
            text.Node.Active = text == shown;
        }
    }

    /// <summary>No count or ticket is checked: a friendly fight is free, and the lobby opened this for a whole team.</summary>
    private void OnStartFightBtnClick()
    {
        if (dMatchData is { } match)
        {
            ArenaFightDoor.Friendly(match, PVPCtrlRef.FightTerms(), PVPCtrlRef.CloseAndGoBattle);
        }
    }

    private void OnReturn()
    {
        // Init does not set which button is visible, so the search state is restored here for the
        // next opening.
        dMatchData = null;
        SearchBtn.Node.Active = true;
        FightBtn.Node.Active = false;
        RunBound(StartClose());
    }
}
