/*
 * Builds a knight for each member picked in team selection, moves the knights as the line-up
 * changes, and hands the chosen ones to the battle. preloadCurrentList holds the line-up in order,
 * while preloadAvatarCache maps a uid to its model, or to null while that model is being built.
 * KnightSetup either reseats a cached model or goes through BuildKnight and CreateKnight, which
 * start the dressing and SetAfterAvatarReady side by side. Unchosen knights are only parked, so
 * choosing them again is cheap, until SortOutPreloadData enlists or destroys what is left.
 */
using Orvanta.Client.Avatar;

namespace Orvanta.Client.Battle;

// Building the knights while the team is chosen, and standing them on their slots.
public partial class QuestBattle
{
    private const int LastKnightSlot = 4;
    private const int OffHandSlot = (int)EquipmentPosition.Lefthand;

    /// <summary>A knight further than this from the middle has been unchosen.</summary>
    private const float FieldRadius = 100;

    /// <summary>
    /// Its X of 500 lies beyond FieldRadius, which is how SortOutPreloadData recognises a parked
    /// knight.
    /// </summary>
    private static readonly Vector3 ParkingPlace = new(500);

    /// <summary>
    /// Hands the newest avatar from CreateKnight to SetAfterAvatarReady, whose parameters do not
    /// include it.
    /// </summary>
    protected internal OrvantaAvatar avatarCache = null!;

    /// <summary>
    /// Goes up in BuildKnight and down in CountKnightReady, on failure too. PreloadSavedTeam stops
    /// waiting once it is 0, even if some knights failed.
    /// </summary>
    private int knightsBeingBuilt;

    public void PreloadKnight(string uid)
    {
        Choose(uid);
        Run(KnightSetup(preloadCurrentList.Count - 1, uid, true));
    }

    /// <summary>
    /// The suit is read only when a knight is built, so the old model must have left the cache
    /// first, as UnloadUnusedAvatar(uid) sees to. Otherwise the existing knight is merely reseated.
    /// </summary>
    public void ReloadKnightForChangeSuit(int posIndex, string uid)
    {
        Choose(uid);
        Run(KnightSetup(posIndex, uid, true));
    }

    /// <summary>Parks an unchosen member out of sight and closes the others' ranks.</summary>
    public void HideKnight(string uid)
    {
        preloadCurrentList.Remove(uid);
        foreach (string cached in preloadAvatarCache.Keys.ToList())
        {
            // With A, B, C in line, hiding A moves B from position 1 to 0, so from slot 3 to 4,
            // and C from slot 2 to 3. A gets -1 and is parked.
            int position = preloadCurrentList.IndexOf(cached);
            Run(position < 0 ? Park(cached) : KnightSetup(position, cached, true));
        }
    }

    /// <summary>Stands a member's knight on the slot of a position in the line-up, building it if need be.</summary>
    public Routine KnightSetup(int posIndex, string uid, bool isPreload)
    {
        // A key whose value is null counts as present: that knight is already being built, and a
        // second build must not start.
        if (!preloadAvatarCache.ContainsKey(uid))
        {
            yield return Wait.For(BuildKnight(posIndex, uid));
            yield break;
        }

        yield return UntilModelArrives(uid);
        if (preloadAvatarCache.GetValueOrDefault(uid) is { } model)
        {
            Attach(model, Stage.KnightPos[SlotOf(posIndex)]);
            UnitOf(model)?.PosIndex = SlotOf(posIndex);
        }
    }

    /// <summary>Makes a unit of the avatar that has just been created.</summary>
    public virtual Routine SetAfterAvatarReady(
        string uid,
        EJob jobType,
        int posIndex,
        Stats statData,
        SuitEquipmentData equipData,
        List<KnowledgeData?> knowledgeData,
        int poseUse)
    {
        // Copied before the first wait, because the next knight to be created overwrites
        // avatarCache.
        OrvantaAvatar avatar = avatarCache;
        Attach(avatar.Node, Stage.KnightPos[SlotOf(posIndex)]);
        yield return Wait.While(() => avatar.IsAlive() && avatar.IsAvatarLoading);
        if (avatar.IsAlive() && UnitOf(avatar.Node) is { } knight)
        {
            avatar.Node.Active = true;
            TakePose(avatar, poseUse);
            knight.Uid = uid;
            knight.Member = BattleMember.Find(uid);
            knight.PosIndex = posIndex;
            knight.JOB = (int)jobType;
            Equip(knight, statData, equipData, knowledgeData);
        }

        // Reached even if the avatar was destroyed while loading, so that nobody waits for it
        // forever.
        CountKnightReady();
    }

    /// <summary>Takes the chosen knights into the battle and destroys the parked ones.</summary>
    public void SortOutPreloadData()
    {
        foreach (var (uid, model) in preloadAvatarCache)
        {
            // Knights already enlisted are skipped, so they are neither added twice nor destroyed.
            if (!model.IsAlive() || UnitOf(model) is not { } knight || characList.Contains(knight))
            {
                continue;
            }

            // Later stages have no team selection, so their knights are shown here; in stage 0 the
            // state is left as it was.
            model.Active |= args.stageNum > 0;
            if (MathF.Abs(model.Position.X) < FieldRadius && groupList.Contains(uid))
            {
                characList.Add(knight);
            }
            else
            {
                DestroyKnight(model);
            }
        }
    }

    public Routine UnloadUnusedAvatar()
    {
        // Entries still null have no model to destroy and are passed over.
        List<Node> unused = [.. preloadAvatarCache.ExceptBy(preloadCurrentList, entry => entry.Key)
            .Select(entry => entry.Value).OfType<Node>()];
        unused.ForEach(DestroyKnight);
        yield return Wait.While(() => unused.Exists(model => model.IsAlive()));
        preloadCurrentList.Clear();
    }

    public Routine UnloadUnusedAvatar(string uid)
    {
        yield return UntilModelArrives(uid);
        if (preloadAvatarCache.GetValueOrDefault(uid) is not { } model)
        {
            yield break;
        }

        ShowSelectionLoading(true);
        DestroyKnight(model);
        yield return Wait.While(() => model.IsAlive());
        // Removed only once the model has gone: while the key is there, KnightSetup starts no new
        // build for this uid.
        preloadAvatarCache.Remove(uid);
        ShowSelectionLoading(false);
    }

    /// <summary>The line-up fills the slots from the last.</summary>
    protected internal static int SlotOf(int posIndex) => Math.Max(0, LastKnightSlot - posIndex);

    protected internal static CharacterMain? UnitOf(Node model) =>
        model.GetInChildren<CharacterMain>(includeInactive: true);

    private static void DestroyKnight(Node model)
    {
        if (model.IsAlive())
        {
            model.Get<OrvantaAvatar>()?.UnloadMultiWeapon();
            model.Destroy();
        }
    }

    private void Choose(string uid)
    {
        if (!preloadCurrentList.Contains(uid))
        {
            preloadCurrentList.Add(uid);
        }
    }

    /// <summary>
    /// Also ends when the key is removed, as after a failed build, so callers must still check for
    /// a model.
    /// </summary>
    private Wait UntilModelArrives(string uid) =>
        Wait.While(() => preloadAvatarCache.TryGetValue(uid, out var model) && model is null);

    private Routine Park(string uid)
    {
        yield return UntilModelArrives(uid);
        // The member may have been chosen again during the wait, and then must stay on the field.
        if (!preloadCurrentList.Contains(uid))
        {
            preloadAvatarCache.GetValueOrDefault(uid)?.Position = ParkingPlace;
        }
    }

    private Routine BuildKnight(int posIndex, string uid)
    {
        knightsBeingBuilt++;
        // Marks the build as under way before anything is awaited, for KnightSetup and
        // UntilModelArrives to see.
        preloadAvatarCache[uid] = null;
        if (isAfterIntro)
        {
            ShowSelectionLoading(true);
        }

        if (BattleMember.Find(uid) is { } member)
        {
            yield return OrvantaAvatar.Create(null, avatar => CreateKnight(avatar, member, posIndex));
        }

        // Still null if the member was not found or CreateKnight turned the avatar down. Removing
        // the key releases those waiting for the model and lets a later choice try again.
        if (preloadAvatarCache.GetValueOrDefault(uid) is null)
        {
            Log.Error($"The knight of '{uid}' could not be built.");
            preloadAvatarCache.Remove(uid);
            CountKnightReady();
        }
    }

    private void CreateKnight(OrvantaAvatar? avatar, BattleMember member, int posIndex)
    {
        // Leaves the cache entry null, which BuildKnight then handles as a failed build.
        if (avatar is null || hasLeft || IsDestroyed)
        {
            avatar?.Node.Destroy();
            return;
        }

        avatarCache = avatar;
        avatar.Node.Active = false;
        Stage.AddAvatarList(avatar);
        preloadAvatarCache[member.Uid] = avatar.Node;
        avatar.SetupAvatar(member.AppearanceIn(args.questId), member.Uid, true, false);

        List<SkillData?> skills = member.Skills;
        int legendWeapon = avatar.KnightData.LegendWeaponId = GetItemIdByEquipment(LegendWeaponSlot, member.Suit);
        // An empty slot gives -1 and adds no skill. The skill must go last, where
        // StartSetupAvatarDetail looks for it.
        if (legendWeapon > 0)
        {
            skills.Add(new SkillData(itemTable[legendWeapon].info_01, 1));
        }

        Run(SetupAvatarAllEquipment(avatar, member.BattleData, skills, member.Suit, member.PoseUse));
        Run(SetAfterAvatarReady(
            member.Uid, member.Job, posIndex, member.Stats, member.Suit, member.Knowledge, member.PoseUse));
    }

    private void Equip(CharacterMain knight, Stats stats, SuitEquipmentData suit, List<KnowledgeData?> knowledge)
    {
        knight.ObjType = UnitKind.Knight;
        // Two separate copies, so that a change to the buffed stats leaves the original ones
        // alone.
        knight.originalStat = new Stats(stats, new Stats());
        knight.buffedStat = new Stats(stats, new Stats());
        knight.isShielded = suit.GetSuitEquipmentItem(OffHandSlot) is { } offHand
            && itemTable.Get(offHand.item_id)?.type == (int)ItemType.SHIELD;
        knight.ItemBuffList.AddRange(suit.GetList().SelectMany(uid => Player.GetItemByUid(uid)?.info?.buff_id ?? []));
        InitCharacterBuff(knight, suit, knowledge);
        // Comes after the permanent buffs, so that a knight whose maximum they raise starts with
        // full health.
        knight.HP = knight.buffedStat.MaxHp;
        knight.blockEffectObj = Effects.e12103 is null ? null : Spawn(Effects.e12103, knight.Model, false);
    }

    private void CountKnightReady()
    {
        knightsBeingBuilt--;
        AvatarLoadingCount--;
        isPreloadAvatarLoading = false;
        if (isAfterIntro)
        {
            ShowSelectionLoading(false);
        }
        else
        {
            // Counts towards the saved party that PreloadSavedTeam waits for; knights finished
            // after the intro only lift the loading display.
            preloadedAvatarCount++;
        }
    }

    protected void ShowSelectionLoading(bool isLoading)
    {
        if (selectionUIRef.IsAlive())
        {
            selectionUIRef.SetLoading(isLoading);
        }
    }
}
