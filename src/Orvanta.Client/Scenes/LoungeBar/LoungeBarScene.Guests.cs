/*
 * Fills the lounge bar with guests from the current area's recommendation data and decides whom
 * the camera turns to. LoadGuest removes the old models and takes the list entry by entry through
 * GuestSetup, which creates an avatar and starts SetAfterAvatarReady to dress it, place it and
 * enter it in guestDic. Without data for the area, LoadGuest requests it and runs again on the
 * answer. OnRecruitUpdate starts a fresh pass, and OnSwitchLoungeBarTargetGuest picks a guest from
 * guestDic, passing over those in hiddenList, or falls back to the bartender.
 */
using Orvanta.Client.Avatar;
using Orvanta.Client.Flow;
using Orvanta.Client.Network;
using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

// The guests at the counter: who stands where, how each is dressed, and which one the recruiting screen is about.
public sealed partial class LoungeBarScene
{
    private const string PropBundle = "others";
    private const string ChickenLegAsset = "o013";
    private const string WineCupAsset = "o014";
    private const string TalkTrigger = "goTalk";
    private const int ChickenLegPose = 4;
    private const int WineCupPose = 5;

    /// <summary>A knight's model has no collider of its own; a guest is tapped within this box.</summary>
    private static readonly Vector3 GuestBox = new(0.8f, 1.8f, 0.7f);

    /// <summary>Where a model waits, out of sight, while it is dressed.</summary>
    private static readonly Vector3 Offstage = new(1000, 1000, 0);

    [Authored] private List<Node> guestPosAnchor = [];
    [Authored] private List<Node> guestCameraAnchor = [];

    /// <summary>The guests who stand in the bar, by user id, in the order in which each was ready.</summary>
    private readonly OrderedDictionary<string, ModelButton> guestDic = [];

    /// <summary>Guests recruited since they were placed, whose models are hidden.</summary>
    private readonly Dictionary<string, OrvantaAvatar> hiddenList = [];

    /// <summary>
    /// Templates filled by LoadProps. HoldProp waits for the one it needs and instantiates a copy,
    /// so guests may be ready before the props are.
    /// </summary>
    private Node? chickenLegObj;
    private Node? wineCupObj;
    /// <summary>
    /// Raised by OnRecruitUpdate and lowered at the end of LoadGuest; recruit updates that arrive
    /// in between are dropped.
    /// </summary>
    private bool isAvatarUpdating;
    /// <summary>
    /// Turns true when a guest has been placed, but also when the recruit limit cuts the list
    /// short, even if that pass placed nobody.
    /// </summary>
    private bool atLeastOneGeust;

    /// <summary>The last placing of the guests has ended, whether or not it placed any.</summary>
    private bool _guestsSettled;

    private static PlayerData Player => PlayerData.instance;

    /// <summary>
    /// The scene's name doubles as the key into RecommendData and as the AreaId of the request.
    /// </summary>
    private static string Area => OrvantaSceneManager.instance.CurrentSceneName;

    /// <summary>Whom the screen offers to recruit: those of the bar's first places who are not friends yet.</summary>
    public static List<FriendData> RecruitCandidates()
    {
        if (Player.RecommendData.GetValueOrDefault(Area) is not { } area)
        {
            return [];
        }

        // The smallest of the three caps wins, and friends are filtered out after the cut. If the
        // cap is 3 and one of the first three is a friend, two candidates remain; the fourth entry
        // does not move up.
        int shown = Math.Min(Math.Min(Player.VipData.recruit, area.list.Count), RecruitRules.MaxGuests);
        return area.list.Take(shown).Where(static guest => !Player.IsFriendExist(guest.user_id)).ToList();
    }

    /// <summary>A guest's looks, with what it wears in fashion and the legend weapon that it carries.</summary>
    private static KnightData LooksOf(FriendData guest)
    {
        // The changes below go to a clone, so the guest's own KnightData keeps its job, fashion
        // and weapon.
        KnightData knight = guest.KnightData.Clone();
        knight.Job = guest.job;
        knight.Fashion = [.. guest.Fashion];
        knight.LegendWeaponId = guest.DetailEquipmentData.equipment_12?.item_id ?? 0;
        (knight.BodyItemId, knight.HairItemId, knight.Wings) = (0, 0, null);
        return knight;
    }

    /// <summary>The slots that a guest shows: the head only when the player has chosen to show it.</summary>
    private static IEnumerable<DetailItemData?> Dressing(FriendData guest, bool whole)
    {
        var gear = guest.DetailEquipmentData;
        yield return gear.equipment_6;
        if (guest.Display.equipment_head == 1)
        {
            yield return gear.equipment_5;
        }

        DetailItemData?[] rest = whole
            ? [gear.equipment_7, gear.equipment_8, gear.equipment_9, gear.equipment_10, gear.equipment_11,
                gear.equipment_12]
            : [gear.equipment_10, gear.equipment_11];
        foreach (var slot in rest)
        {
            yield return slot;
        }
    }

    private static Routine Dress(OrvantaAvatar avatar, IEnumerable<DetailItemData?> slots)
    {
        foreach (var slot in slots)
        {
            // Empty slots, item ids of zero or less and ids without a row in the item table are
            // passed over.
            if (slot is not { item_id: > 0 } || OrvantaTable.Item.Get(slot.item_id) is not { } row)
            {
                continue;
            }

            // Pieces go on one at a time: the next starts only after the callback for this one has
            // come.
            bool done = false;
            avatar.SetupEquipment(row, _ => done = true);
            yield return Wait.Until(() => done);
        }
    }

    private Routine LoadProps()
    {
        yield return Wait.For(ResourceManager.instance.StartLoad<Node>(
            PropBundle, ChickenLegAsset, (_, _, prop) => chickenLegObj = prop));
        yield return Wait.For(ResourceManager.instance.StartLoad<Node>(
            PropBundle, WineCupAsset, (_, _, prop) => wineCupObj = prop));
    }

    private Routine LoadGuest(bool isUpdateMode)
    {
        atLeastOneGeust = false;
        _guestsSettled = false;
        // Each button sits on its guest's model node, so destroying that node removes the whole
        // guest. This has to come before the clear, which drops the references.
        foreach (var guest in guestDic.Values)
        {
            guest.Node.Destroy();
        }

        guestDic.Clear();
        if (Player.RecommendData.GetValueOrDefault(Area) is { } area)
        {
            EventManager.Send(EventID.SwitchBartenderAction);
            int limit = Player.VipData.recruit;
            for (int i = 0; i < area.list.Count; i++)
            {
                // The limit is tested before friendship, so friends use up places too. With a
                // limit of 3, indices 0 to 2 are looked at and index 3 ends the loop.
                if (i + 1 > limit)
                {
                    atLeastOneGeust = true;
                    break;
                }

                if (!Player.IsFriendExist(area.list[i].user_id))
                {
                    yield return Wait.For(GuestSetup(area.list[i], i, isUpdateMode));
                }
            }
        }
        else
        {
            var ask = new URecommendPlayer { AreaId = Area, Refresh = false };
            // The answer starts a new pass with isUpdateMode false, so that pass does not turn the
            // camera to its first guest.
            OrvantaMessageMgr.RequestRecommendPlayer(ask, _ => RunBound(LoadGuest(false)));
        }

        hiddenList.Clear();
        isAvatarUpdating = false;
        _guestsSettled = true;
        OrvantaUIRoot.instance.SetConnectingUI(false);
    }

    private Routine GuestSetup(FriendData guestData, int index, bool isUpdateMode)
    {
        KnightData knight = LooksOf(guestData);
        // The index is the entry's place in the area's list, not a count of placed guests. A
        // friend who is skipped therefore leaves an anchor empty, and entries beyond the last
        // anchor get no model.
        if (index >= guestPosAnchor.Count)
        {
            yield break;
        }

        OrvantaAvatar? model = null;
        yield return OrvantaAvatar.Create(null, created =>
        {
            model = created;
            if (created is null)
            {
                return;
            }

            created.SetupAvatar(knight, null, defaultEnable: true, dissolveEffect: false);
            RunBound(SetAfterAvatarReady(created, guestData, index, isUpdateMode));
        });
        // A failed creation skips just this guest; LoadGuest goes on with the next.
        if (model is null)
        {
            yield break;
        }

        // This waits for the avatar's own loading only. Dressing runs on in SetAfterAvatarReady,
        // so the event can go out before the guest is in guestDic.
        yield return Wait.While(() => model.IsAvatarLoading);
        EventManager.Send(EventID.RecruitModelFinish, guestData.user_id);
    }

    private Routine SetAfterAvatarReady(OrvantaAvatar currentAvatar, FriendData guestData, int index, bool isUpdateMode)
    {
        yield return Wait.While(() => currentAvatar.IsAvatarLoading);
        Node model = currentAvatar.Node;
        model.SetParent(guestPosAnchor[index]);
        model.LocalPosition = Offstage;
        yield return Wait.For(Dress(currentAvatar, Dressing(guestData, whole: true)));
        // Only the first fashion id is worn, and only if the fashion table knows it. It goes on
        // after the equipment.
        if (guestData.Fashion is [int first, ..] && OrvantaTable.Fashion.Get(first) is { } suit)
        {
            bool done = false;
            currentAvatar.SetupFashionSuit(true, suit, () => done = true, defaultActive: false);
            yield return Wait.Until(() => done);
        }

        // Clearing the offset brings the dressed model from offstage to its anchor.
        model.ResetLocalTransform(resetRotation: true);
        model.Active = true;
        // Only how the guest stands hangs on this draw, so it takes the dice that leave the game's own alone.
        int pose = Rng.Cosmetic.Next(ChickenLegPose, WineCupPose + 1);
        // The draw is 4 or 5, giving Stand04 or Stand05; HoldProp gets the same number so that
        // prop and pose match.
        currentAvatar.PlayAnimation($"Stand{pose:00}");

        // The centre works out as (0, 0.9, 0), half the box's height, so the box rises from the
        // model's origin to 1.8.
        BoxCollider box = model.Add<BoxCollider>();
        (box.Size, box.Center) = (GuestBox, GuestBox with { X = 0, Z = 0 } / 2);
        ModelButton button = model.Add<ModelButton>();
        button.targetAnchor = guestCameraAnchor.ElementAtOrDefault(index);
        Animator? talker = model.GetInChildren<Animator>(includeInactive: true);
        string uid = guestData.user_id;
        button.cbFunction.AddListener(() =>
        {
            ShowRecruitUI(uid);
            GuestTalk(talker);
        });
        guestDic[uid] = button;
        atLeastOneGeust = true;
        // Sent after the entry in guestDic, so that a lookup by this id succeeds. If the first
        // entry of the list is a friend, no guest has index 0 and nothing is sent.
        if (index == 0 && isUpdateMode)
        {
            EventManager.Send(EventID.SwitchLoungeBarTargetGuest, uid);
        }

        yield return Wait.For(HoldProp(model, pose));
    }

    /// <summary>The chicken leg goes in the left hand, the cup in the right.</summary>
    private Routine HoldProp(Node model, int pose)
    {
        bool leg = pose == ChickenLegPose;
        yield return Wait.Until(() => (leg ? chickenLegObj : wineCupObj) is not null);
        // A model without the named node simply goes without a prop.
        if (model.FindDeep(leg ? "L5" : "L4") is not { } hand)
        {
            yield break;
        }

        Node prop = (leg ? chickenLegObj : wineCupObj)!.Instantiate(hand);
        prop.SetLayerRecursively(OrvantaLayer.SceneShadowCaster_0);
        prop.ResetLocalTransform(resetRotation: true);
    }

    private static void GuestTalk(Animator? anim) => anim?.SetTrigger(TalkTrigger);

    private void OnSwitchLoungeBarTargetGuest(object[] args)
    {
        string uid = args is [string first, ..] ? first : "";
        if (guestDic.TryGetValue(uid, out var guest))
        {
            // A hidden guest keeps its entry in guestDic, so the tap goes to the first guest still
            // in sight instead.
            if (hiddenList.ContainsKey(uid))
            {
                FirstShownGuest()?.OnTapPort();
            }
            else
            {
                guest.OnTapPort();
            }

            return;
        }

        if (Player.RecommendData.GetValueOrDefault(Area) is not { } area)
        {
            return;
        }

        int friends = area.list.Count(static guest => Player.IsFriendExist(guest.user_id));
        int shown = Math.Min(Player.VipData.recruit, area.list.Count);
        if (friends < shown)
        {
            FirstShownGuest()?.OnTapPort();
            return;
        }

        // Reached when the friends in the list are at least as many as the places shown: the
        // camera goes to the bartender and the recruiting screen, if loaded, opens and refreshes.
        Bartender?.ZoomInMainCamera();
        _uiMain?.Close();
        if (_recruit is not null)
        {
            _recruit.Open();
            RunBound(_recruit.UpdateGuestList(false, null));
        }
    }

    /// <summary>
    /// Entries are searched in the order in which guests became ready, which may differ from list
    /// order. With no match the default pair has a null Value, hence the null checks at the calls.
    /// </summary>
    private ModelButton? FirstShownGuest() =>
        guestDic.FirstOrDefault(guest => !hiddenList.ContainsKey(guest.Key)).Value;

    private void OnRecruitUpdate(object[] args)
    {
        // A second pass started while one is waiting would clear and refill the same guestDic, so
        // the flag goes up before the routine runs.
        if (isAvatarUpdating)
        {
            return;
        }

        isAvatarUpdating = true;
        hiddenList.Clear();
        RunBound(LoadGuest(true));
    }
}
