using Orvanta.Client.Avatar;
using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

// A knight found by name, shown by the hearth; a recruited knight's cheer and leave; and what the keeper says.
public sealed partial class LoungeBarScene
{
    private const int NobodyLeftMessage = 409;
    private const string SearchedPose = "Stand02";
    private const string CheerState = "Win1h01";
    private const float CheerSeconds = 2;
    private const float KeeperSeconds = 1.2f;

    private static readonly Vector3 BartenderMarkOffset = new(-0.3f, 3, 0);

    /// <summary>Where the searched model goes before it is destroyed, so that it vanishes at once.</summary>
    private static readonly Vector3 OutOfSight = new(999, 999, 999);

    private string searchUid = "";
    private OrvantaAvatar? searchAvatarCache;

    [Authored] private ModelButton? searchFakeObj;

    /// <summary>The stand of the knight found by name.</summary>
    public ModelButton? SearchStand => searchFakeObj;

    /// <summary>The guests that stand in the bar now, by user id; recruited ones have left.</summary>
    public IEnumerable<string> StandingGuests => guestDic.Keys.Where(uid => !hiddenList.ContainsKey(uid));

    public string SearchedUid => searchUid;

    private void ChangeBartenderEvent(object[] args)
    {
        if (Bartender is not { } bartender)
        {
            return;
        }

        bool isRecruitEmpty = RecruitCandidates().Count == 0;
        if (bartender.CurrentIndex < 0)
        {
            RunBound(DelaySetBartender(bartender, isRecruitEmpty));
            return;
        }

        _recruit?.SetInviteArea(!isRecruitEmpty);
        SetBartender(bartender, isRecruitEmpty);
    }

    private Routine DelaySetBartender(SceneNpc bartender, bool isRecruitEmpty)
    {
        yield return Wait.Until(() => bartender.CurrentIndex >= 0);
        SetBartender(bartender, isRecruitEmpty);
        _recruit?.SetInviteArea(!isRecruitEmpty);
    }

    /// <summary>With nobody left to recruit the keeper says so, and a tap on the keeper opens the screen.</summary>
    private void SetBartender(SceneNpc bartender, bool isRecruitEmpty)
    {
        bartender.IsRecruitStatus = isRecruitEmpty;
        if (isRecruitEmpty)
        {
            _recruit?.SetupMessageDirect(OrvantaTable.Message.Get(NobodyLeftMessage)?.message ?? "");
        }

        string id = $"{bartender.CurrentNpcParam?.id}";
        PromptCacheMgr.Instance.SetPrompt(PromptSet.NPC_Unit, isRecruitEmpty, id);
        PromptCacheMgr.Instance.UpdatePromptMark(PromptGet.NPC_Unit, bartender.Node, BartenderMarkOffset, id);
    }

    private void OnSearchStart(object[] args)
    {
        if (args is not [FriendData player, ..])
        {
            return;
        }

        // A knight who already stands at the counter is only selected; nothing is built, so nothing is updating.
        if (guestDic.ContainsKey(player.user_id))
        {
            EventManager.Send(EventID.SwitchLoungeBarTargetGuest, player.user_id);
            return;
        }

        isAvatarUpdating = true;
        searchFakeObj?.OnTapPort();
        RunBound(SearchAvatarSetup(player));
    }

    private Routine SearchAvatarSetup(FriendData guestData)
    {
        KnightData knight = LooksOf(guestData);
        searchAvatarCache?.Node.Destroy();
        searchAvatarCache = null;
        RunBound(ClearUpdatingNextFrame());
        yield return OrvantaAvatar.Create(null, created =>
        {
            if (created is null)
            {
                return;
            }

            searchUid = guestData.user_id;
            created.Node.Name = guestData.name;
            created.SetupAvatar(knight, null, defaultEnable: true, dissolveEffect: false);
            searchAvatarCache = created;
            RunBound(SetAfterSearchAvatarReady(created, guestData));
        });
    }

    private Routine ClearUpdatingNextFrame()
    {
        yield return Wait.Frame;
        isAvatarUpdating = false;
    }

    private Routine SetAfterSearchAvatarReady(OrvantaAvatar avatar, FriendData guestData)
    {
        yield return Wait.While(() => avatar.IsAvatarLoading);
        yield return Wait.For(Dress(avatar, Dressing(guestData, whole: false)));
        _recruit?.SetInviteArea(true);
        if (searchFakeObj is null || !avatar.IsAlive())
        {
            yield break;
        }

        avatar.Node.SetParent(searchFakeObj.Node);
        avatar.Node.ResetLocalTransform(resetRotation: true);
        avatar.PlayAnimation(SearchedPose);
    }

    private void OnSearchEnd(object[] args) => RunBound(EndSearch());

    private Routine EndSearch()
    {
        if (searchAvatarCache is not { } model || !model.IsAlive())
        {
            yield break;
        }

        model.Node.LocalPosition = OutOfSight;
        yield return Wait.While(() => model.IsAvatarLoading);
        searchUid = "";
        model.Node.Destroy();
        searchAvatarCache = null;
        _recruit?.SetInviteArea(false);
        if (_recruit is not null)
        {
            RunBound(_recruit.UpdateGuestList(true, null));
        }
    }

    private void OnRecruitSuccess(object[] args)
    {
        string uid = args is [string first, ..] ? first : "";
        OrvantaAvatar? model = guestDic.TryGetValue(uid, out var guest)
            ? guest.Node.Get<OrvantaAvatar>()
            : searchUid == uid ? searchAvatarCache : null;
        if (model is not null)
        {
            model.PlayAnimation(CheerState);
            hiddenList[uid] = model;
        }

        RunBound(AfterRecruitSuccess(uid, model));
    }

    private Routine AfterRecruitSuccess(string uid, OrvantaAvatar? tmpAvatar)
    {
        yield return Wait.Seconds(CheerSeconds);
        if (tmpAvatar.IsAlive())
        {
            tmpAvatar!.Node.Active = false;
        }

        // Only guests count here: a knight found by name and recruited is in the hidden list too, but never stood
        // at the counter, and counting it would close the screen while a guest still waits.
        if (!StandingGuests.Any())
        {
            _recruit?.OnReturnClick();
        }
        else if (_recruit is { Node.Active: true })
        {
            EventManager.Send(EventID.SwitchLoungeBarTargetGuest, guestDic.Keys.First());
        }

        _recruit?.SetInviteArea(true);
        yield return Wait.Seconds(KeeperSeconds);
        EventManager.Send(EventID.SwitchBartenderAction);
    }
}
