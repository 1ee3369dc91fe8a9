using Orvanta.Client.Flow;
using Orvanta.Client.Network;
using Orvanta.Client.Services;

namespace Orvanta.Client.UI;

// The name, and the two requests that the screen ends in.
public sealed partial class CreateCharacterUI
{

    [Authored] private InputField inputfieldName = null!;
    [Authored] private Label textInputfieldHint = null!;

    /// <summary>Null unless the name last entered was accepted.</summary>
    private string? currentName;

    /// <summary>The knight last asked for, until the server has said that it is made.</summary>
    private UCreateUser? unanswered;

    private static OrvantaUIRoot UIRoot => OrvantaUIRoot.instance;

    private void OnEndEdit(string text)
    {
        Entity_Parameter parameters = OrvantaTable.Parameter;
        currentName = null;
        if (NameLengths.IsTooShort(parameters, text))
        {
            textInputfieldHint.Text = TextOf(CreationMessage.NameTooShort, NameLengths.Shortest(parameters));
        }
        else if (NameLengths.IsTooLong(parameters, text))
        {
            textInputfieldHint.Text = TextOf(CreationMessage.NameTooLong, NameLengths.Longest(parameters));
        }
        else if (!ForbiddenWord.Validate(text, isCreatCharacter: true))
        {
            Log.Error("含有非法字元: " + text);
            textInputfieldHint.Text = TextOf(CreationMessage.NameForbidden);
        }
        else
        {
            currentName = text;
            textInputfieldHint.Text = TextOf(CreationMessage.NameAccepted);
        }
    }

    private void OnClickCreateCharacterBtn()
    {
        if (!isClickJobBtn)
        {
            UIRoot.ShowMsgBox(false, CreationMessage.ChooseJob);
        }
        else if (currentName is null)
        {
            // The hint under the name already says why a typed name was refused.
            Log.Warning("請輸入2~8字的角色名稱");
            UIRoot.ShowMsgBox(false, TextOf(CreationMessage.EnterName));
        }
        else
        {
            UIRoot.SetConnectingUI(true);
            StartFirstCreateCharacter();
        }
    }

    private void StartFirstCreateCharacter()
    {
        // Asking for the same knight again after a lost reply is the same request, which the server answers as it
        // did the first, rather than refuse because the knight now exists.
        var request = new UCreateUser { Name = currentName, Job = Knight.Job, Appearance = Knight };
        unanswered = unanswered?.ToString() == request.ToString() ? unanswered : request;
        OrvantaLoginManager.instance.CreateKnight(unanswered, (isCreated, reply) =>
        {
            if (!isCreated)
            {
                ShowRefusal(reply.ReturnCode);
                return;
            }

            unanswered = null;

            OrvantaMessageMgr.RequestUpdateSeenRule(new UUpdateSeenRule());
            FetchNewKnight();
            AppEventsManager.instance.OnCharacterCreated();
        });
    }

    private void ShowRefusal(EReturnCode code)
    {
        Log.Error($"<b>UCreateUser</b>  處理連線失敗，ReturnCode: {code}");
        textInputfieldHint.Text = TextOf(CreationMessage.OfRefusal(code), code);
        UIRoot.ShowMsgBox(false, textInputfieldHint.Text, onLoaded: () => UIRoot.SetConnectingUI(false));
    }

    private void FetchNewKnight()
    {
        UIRoot.SetConnectingUI(true);
        OrvantaLoginManager.instance.GetAllKnightData(isFetched =>
        {
            if (isFetched)
            {
                OrvantaLoginManager.instance.SetupAutoUpdateUserData();
                RunBound(StartPlayOpening());
                return;
            }

            // The knight exists by now, so creating it again would be no way out.
            UIRoot.SetConnectingUI(false);
            UIRoot.ShowNetworkMsgBox(
                OrvantaLocalString.Get("NETWORK_ERROR"), FetchNewKnight, OrvantaMessageMgr.ReturnToTitle);
        });
    }

    private void OnClickRecreateCharacterBtn()
    {
        PlayerData player = PlayerData.instance;
        bool isNewJob = Knight.Job != player.Knight.Job;
        bool isNewLook = !Knight.EqualsWithoutJob(player.Knight);
        if (!isNewJob && !isNewLook)
        {
            Log.Error("沒有修改任何參數");
            return;
        }

        int price = RecreationRules.Price(OrvantaTable.Parameter, isNewJob, isNewLook);
        if (player.DiamondAll < price)
        {
            UIRoot.ShowMsgBox(false, CreationMessage.TooFewDiamonds);
            return;
        }

        int question = (isNewJob, isNewLook) switch
        {
            (true, true) => CreationMessage.ConfirmJobAndLook,
            (true, false) => CreationMessage.ConfirmJob,
            _ => CreationMessage.ConfirmLook,
        };
        string jobName = OrvantaTable.Job[(int)Knight.Job].name;
        UIRoot.ShowMsgBox(true, TextOf(question, price, jobName, player.DiamondAll), SendChange);
    }

    private void SendChange() =>
        OrvantaMessageMgr.RequestChangeUserData(new UChangeUserData { Job = Knight.Job, Appearance = Knight }, reply =>
        {
            if (reply.Succeeded)
            {
                OnClickCancelRecreate();
            }
        });

    /// <summary>The way back is to the castle hall, where the knight's screen lives.</summary>
    private void OnClickCancelRecreate() =>
        OrvantaSceneManager.instance.ShowLoadingUiAndLoadScene(SceneName.s003, playTransition: true);
}
