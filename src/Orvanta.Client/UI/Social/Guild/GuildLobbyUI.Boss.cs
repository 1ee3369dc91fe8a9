/*
 * Draws the current floor's boss, its lock and the bonuses earned, all read from Guild.bossData
 * and the game tables. The boss level picks a Guild row, which leads to the quest, then the scene,
 * then the monster, and a missing link ends that drawing early. SetFloor, SetBossPanel and
 * SetFloorBonuses each redraw their own part from the current data. The lock alone is changed from
 * here, by way of the server.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// The boss of the current floor, its lock, and the bonuses of the floors cleared.
public sealed partial class GuildLobbyUI
{
    private const int AttacksMessage = 517;
    private const int MemberLockMessage = 502;
    private const int LockMessage = 1387;
    /// <summary>
    /// Also the highest kind that Add accepts, so it has to grow together with BonusKind.
    /// </summary>
    private const int BonusKinds = 6;

    [Authored] private BossPicture bossPicture = null!;
    [Authored] private Label attemptsText = null!;
    [Authored] private Label questNameText = null!;
    [Authored] private Label floorText = null!;
    [Authored] private Image lockImage = null!;
    /// <summary>
    /// The order matters: index 0 is the unlocked picture and index 1 the locked one. A missing
    /// sprite gives null instead of an exception.
    /// </summary>
    [Authored] private List<Sprite> lockSprites = [];
    [Authored] private Node defeatedMark = null!;
    [Authored] private UIMultiLayerBar bossHpBar = null!;
    [Authored] private Label bossHpText = null!;
    [Authored] private Label bossNameText = null!;
    [Authored] private List<GuildQuestDetailSkillItem> bossSkills = [];

    /// <summary>Hit points, critical damage, physical, magic, arena damage and arena defence, in that order.</summary>
    [Authored] private List<Label> bonusTexts = [];

    [Authored] private GuildQuestInfo questPanel = null!;

    /// <summary>The kinds of bonus in the Guild table, each with its place among the texts.</summary>
    private enum BonusKind
    {
        Physical = 1,
        Magic = 2,
        HitPoints = 3,
        Critical = 4,
        PvpDamage = 5,
        PvpDefence = 6,
    }

    /// <summary>
    /// Has to follow the order of bonusTexts, because the two are paired by position. The first
    /// label shows HitPoints, which is totals[3].
    /// </summary>
    private static readonly BonusKind[] BonusOrder =
        [BonusKind.HitPoints, BonusKind.Critical, BonusKind.Physical, BonusKind.Magic, BonusKind.PvpDamage,
            BonusKind.PvpDefence];

    /// <summary>
    /// Looked up afresh on each use, so it follows a change of the boss level. It is null when the
    /// table has no such row.
    /// </summary>
    private static Entity_Guild.Param? CurrentFloor => OrvantaTable.Guild.Get(Guild.bossData.level);


    /// <summary>What the floors below the current one grant, with the current one once its boss has fallen.</summary>
    public static float[] FloorBonuses(MyGuildData guild)
    {
        // One slot more than there are kinds, so that a kind from the table is its own index. Slot
        // 0 stays at zero.
        var totals = new float[BonusKinds + 1];
        if (OrvantaTable.Guild.Get(guild.bossData.level) is not { } current)
        {
            return totals;
        }

        // On floor 5 with the boss alive, floors up to 4 count; once dead_time is set, floor 5
        // counts too. On floor 1 with a living boss nothing is granted.
        var highest = guild.bossData.dead_time > 0 ? current.floor : current.floor - 1;
        // Floors are compared only among rows of the current quest_type, so another type's floors
        // add nothing.
        foreach (var row in OrvantaTable.Guild.param.Where(row => row.quest_type == current.quest_type))
        {
            if (row.floor <= highest && OrvantaTable.Buff.Get(row.value_id) is { } buff)
            {
                // A buff's amount is its first value, or its second when the first is zero.
                Add(totals, row.value1_type, buff.cmd_1_val_1 != 0 ? buff.cmd_1_val_1 : buff.cmd_1_val_2);
                Add(totals, row.value2_type, buff.cmd_2_val_1 != 0 ? buff.cmd_2_val_1 : buff.cmd_2_val_2);
            }
        }

        return totals;
    }

    public void OnClickQuestDetails()
    {
        if (CurrentFloor is not { } floor)
        {
            return;
        }

        // The panel gets two callbacks: the first hides the quest area and closes the lobby, the
        // second is OnClickBackToLobby. It is filled before its area is shown.
        questPanel.Set(floor.quest_id, () =>
        {
            questArea.Active = false;
            Close();
        }, OnClickBackToLobby);
        questArea.Active = true;
    }

    public void OnClickBossSkills() => bossSkillArea.Active = true;

    public void OnClickLock()
    {
        // Members only get a message. For the leader, unlocking goes through at once, while
        // locking asks for confirmation first.
        if (!IsLeader)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, MemberLockMessage);
        }
        else if (Guild.bossData.lock_boss)
        {
            SwitchLock();
        }
        else
        {
            OrvantaUIRoot.instance.ShowMsgBox(true, LockMessage, SwitchLock);
        }
    }

    private static void Add(float[] totals, int kind, float value)
    {
        // A row may hold a kind outside 1 to 6, such as 0. It is skipped, as it would otherwise
        // land in the unused slot or beyond the array.
        if (kind is >= 1 and <= BonusKinds)
        {
            totals[kind] += value;
        }
    }

    private void SwitchLock()
    {
        OrvantaUIRoot.instance.SetConnectingUI(true);
        // Asks for the opposite of the state held now. The picture changes only when the server
        // agrees, and follows the state in the reply.
        OrvantaMessageMgr.RequestBossLock(new UBossLock { LockBoss = !Guild.bossData.lock_boss }, reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (reply.Succeeded && this.IsAlive())
            {
                lockImage.Sprite = lockSprites.ElementAtOrDefault(reply.LockBoss ? 1 : 0);
            }
        });
    }

    private void SetFloor()
    {
        var boss = Guild.bossData;
        attemptsText.Text = OrvantaTable.Message.GetString(AttacksMessage, boss.count) ?? "";
        lockImage.Sprite = lockSprites.ElementAtOrDefault(boss.lock_boss ? 1 : 0);
        defeatedMark.Active = boss.dead_time > 0;
        // The attempts, lock and defeat mark above need no table row, so they are up to date even
        // when this lookup fails.
        if (CurrentFloor is not { } floor || OrvantaTable.Quest.Get(floor.quest_id) is not { } quest)
        {
            return;
        }

        bossPicture.Set(floor.boss_pic);
        questNameText.Text = quest.name;
        floorText.Text = $"{floor.floor}";
    }

    private void SetBossPanel()
    {
        // Any missing link in the chain leaves the whole panel as it was.
        if (CurrentFloor is not { } floor || OrvantaTable.Quest.Get(floor.quest_id) is not { } quest ||
            OrvantaTable.Scene.Get(quest.scene_id_01) is not { } scene ||
            OrvantaTable.Monster.Get(scene.monster_id_boss) is not { } boss)
        {
            return;
        }

        long hp = boss.hp;
        // Damage beyond the hit points counts as zero left. With 1000 hit points, 250 damage
        // leaves 750 and a share of 0.75, and 1200 leaves 0. The cast keeps the division from
        // being a whole-number one, and zero hit points give a share of 0 without dividing.
        var remaining = Math.Max(hp - Guild.bossData.dps, 0);
        var share = hp > 0 ? (float)remaining / hp : 0;
        bossNameText.Text = boss.name;
        bossHpBar.SetBarLimit(boss.hp_count);
        bossHpBar.SetValue(share);
        bossHpText.Text = Figures.PlainOf(remaining, hp);
        SetBossSkills(boss, share);
    }

    private void SetBossSkills(Entity_Monster.Param boss, float share)
    {
        int[] phases = [boss.ai_id_01, boss.ai_id_02, boss.ai_id_03];
        // The share of hit points left picks one of three phases, and the result indexes the AI
        // ids above, so thresholds and ids must keep the same order.
        var phase = MonsterPhases.Of([boss.ai_hp_01, boss.ai_hp_02, boss.ai_hp_03], share);
        if (OrvantaTable.Ai.Get(phases[phase]) is not { } ai)
        {
            return;
        }

        int[] skills = [ai.skill_id_01, ai.skill_id_02, ai.skill_id_03];
        // Pairing stops at the shorter list, so slots beyond the third are left untouched.
        foreach (var (slot, skill) in bossSkills.Zip(skills))
        {
            slot.Set(skill);
        }
    }

    private void SetFloorBonuses()
    {
        var totals = FloorBonuses(Guild);
        foreach (var (label, kind) in bonusTexts.Zip(BonusOrder))
        {
            // The cast drops the fraction: a total of 12.7 reads 12%.
            label.Text = $"{(int)totals[(int)kind]}%";
        }
    }
}
