using Orvanta.Client.UI;

namespace Orvanta.Client.Avatar;

/// <summary>
/// Keeps hidden copies of the knights that are likely to fight next, and the battle's screen, so that a battle finds
/// their bundles already open.
/// </summary>
public class OrvantaResourcePreloader : TSingleton<OrvantaResourcePreloader>
{
    private const string SavedTeamKey = "commonBattle_2";
    private const int TeamSize = 5;

    /// <summary>An entry is null while its avatar's template is loading.</summary>
    private readonly Dictionary<string, Node?> preloadAvatarCache = [];
    private UICanvasBase? battleUIRef;

    public bool UsePreload { get; set; } = true;

    public static int GetItemIdByEquipment(int index, SuitEquipmentData? equipment) =>
        BattleOutfit.GetItemIdByEquipment(index, equipment);

    /// <summary>The team last confirmed for a quest, less those who are friends no more, and the player.</summary>
    public Routine PreloadMainBattleAvatars()
    {
        PlayerData player = PlayerData.instance;
        return Preload(Prefs.GetString(SavedTeamKey)
            .Split('_', TeamSize, StringSplitOptions.RemoveEmptyEntries)
            .Append(player.Uid));
    }

    /// <summary>Whether a knight's hidden copy stands ready for the next battle.</summary>
    public bool HasAvatarOf(string uid) => preloadAvatarCache.GetValueOrDefault(uid) is not null;

    public Routine PreloadPVPBattleAvatars() => Preload(PlayerData.instance.PVPMemberListTemp);

    public Routine PreloadAllBattleUIs()
    {
        if (!battleUIRef.IsAlive())
        {
            yield return Wait.For(UICanvasBase.Load<UICanvasBase>("BattleUI", screen =>
            {
                battleUIRef = screen;
                screen?.Node.Active = false;
            }));
        }
    }

    /// <summary>Ends when the avatar exists; its dressing goes on. A stranger is passed over.</summary>
    public Routine KnightSetup(string uid)
    {
        PlayerData player = PlayerData.instance;
        FriendData? friend = uid == player.Uid ? null : player.GetFriendData(uid);
        if ((friend is null && uid != player.Uid) || !preloadAvatarCache.TryAdd(uid, null))
        {
            yield return Wait.While(() => preloadAvatarCache.TryGetValue(uid, out Node? built) && built is null);
            if (preloadAvatarCache.GetValueOrDefault(uid) is { } held && held.IsAlive())
            {
                // Ready already: it is put back in its place here, and not dressed again.
                held.SetParent(Node);
                held.ResetLocalPose();
            }

            yield break;
        }

        yield return OrvantaAvatar.Create(Node, avatar =>
        {
            if (avatar is null)
            {
                preloadAvatarCache.Remove(uid);
                return;
            }

            preloadAvatarCache[uid] = avatar.Node;
            KnightData knight = friend?.KnightWithEquipment ?? player.KnightWithEquipment;
            SuitEquipmentData suit = player.GetSuitData(friend?.suit ?? player.Suit).equipment;
            knight.LegendWeaponId = GetItemIdByEquipment((int)EquipmentPosition.LegendWeapon, suit);
            avatar.SetupAvatar(knight, uid, defaultEnable: false, dissolveEffect: false);
            Tasks.Run(friend is null
                ? SetupAvatarAllEquipment(avatar, player.BattleData, player.Skills, suit, player.PoseUse)
                : SetupAvatarAllEquipment(avatar, friend.BattleData, friend.SkillData.ToList(), suit, friend.PoseUse));
        });
    }

    public virtual Routine SetupAvatarAllEquipment(
        OrvantaAvatar avatar, BattleData battleData, List<SkillData?> skills, SuitEquipmentData equipment, int poseUse)
    {
        avatar.Node.Active = false;
        yield return Wait.While(() => avatar.IsAvatarLoading);
        Tasks.Run(StartSetupAvatarDetail(avatar, battleData, skills, BattleOutfit.RowsOf(equipment), poseUse));
    }

    private static Routine StartSetupAvatarDetail(
        OrvantaAvatar avatar, BattleData battleData, List<SkillData?> skills, Entity_Item.Param?[] rows, int poseUse)
    {
        var outfit = new BattleOutfit(rows, poseUse);
        int[] slots = [battleData.skill_01, battleData.skill_02, battleData.skill_03];
        var kinds = slots.Select(index => skills.ElementAtOrDefault(index)?.Param?.weapon_type ?? 0);
        foreach (int kind in kinds.Distinct().Order())
        {
            outfit.AddWeapons((WeaponPoseType)kind, onlyDefaults: true);
        }

        return outfit.PutOn(avatar);
    }

    private Routine Preload(IEnumerable<string> uids)
    {
        foreach (string uid in UsePreload ? uids.ToList() : [])
        {
            yield return Wait.For(KnightSetup(uid));
        }
    }
}
