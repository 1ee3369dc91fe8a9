using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// The hall's skill panel: the skills that the knight on show has learned, its first skill and its legendary weapon's
/// skill apart, and the choice of the three that it takes into battle. The player chooses for their own knight at
/// will and for a friend's knight once.
/// </summary>
public sealed class ChivalrySkillInfoUI : Component
{
    public const int MAX_BATTLE_SKILL_COUNT = 3;

    private const string LogTag = "<b>[殿堂 - 技能顯示]</b>";
    private const int ConfirmFriendMessage = 2107;
    private const int FirstSkillIndex = 0;

    private CharacterInfoData? _data;
    private ObjectPool<BattleSkillToggle> _skillPool = null!;

    [Authored] public Group CanvasGroup { get; set; } = null!;

    [Authored] public OrvantaToggleGroup SkillToggleGroup { get; set; } = null!;

    [Authored] public ChivalryBattleSkillUI BattleSkill { get; set; } = null!;

    [Authored] public UISkillInfo FirstSkillModel { get; set; } = null!;

    [Authored] public UISkillInfo LegendarySkillModel { get; set; } = null!;

    [Authored] public BattleSkillToggle SkillModel { get; set; } = null!;

    [Authored] public ScrollView ScrollRect { get; set; } = null!;

    [Authored] public OrvantaButton SetBtn { get; set; } = null!;

    [Authored] public OrvantaButton SaveBtn { get; set; } = null!;

    /// <summary>Says, under a knight that knows its first skill alone, where the others are learned.</summary>
    [Authored] private Node skillEmptyHint = null!;

    private IEnumerable<BattleSkillToggle> Toggles => SkillToggleGroup.List.OfType<BattleSkillToggle>();

    /// <summary>Shows the knight's skills and its choice, to be looked at until the player asks to change it.</summary>
    public void Set(CharacterInfoData data)
    {
        _data = data;
        SetBtn.Node.Active = CanChoose(data.Uid);
        SaveBtn.Node.Active = false;
        ShowLegendarySkill(data.EquipmentData.equipment_12);
        foreach (var (index, toggle) in FillList(data))
        {
            toggle.isOn = data.BattleSkills.Contains(index);
        }

        MoveChosenFirst();
        SkillToggleGroup.MultiSelectMax = MAX_BATTLE_SKILL_COUNT;
        SetInteractable(false);
        BattleSkill.Set(data);
    }

    /// <summary>The list answers taps only while the player chooses; else the skills left out are covered.</summary>
    public void SetInteractable(bool active)
    {
        CanvasGroup.Interactable = active;
        foreach (var toggle in Toggles)
        {
            toggle.SetCover(!active && !toggle.isOn);
        }
    }

    /// <summary>The choice starts empty, and every learned skill may be taken.</summary>
    public void OnClickSetBtn()
    {
        if (_data is not { } data)
        {
            return;
        }

        SetInteractable(true);
        SetBtn.Node.Active = false;
        SaveBtn.Node.Active = true;
        foreach (var (index, toggle) in FillList(data))
        {
            toggle.OnClick.RemoveAllListeners();
            toggle.OnClick.AddListener(() => OnClickToggle(index));
        }

        for (int slot = 0; slot < data.BattleSkills.Count; slot++)
        {
            data.BattleSkills[slot] = -1;
        }

        foreach (var toggle in Toggles)
        {
            toggle.isOn = false;
            toggle.Interactable = true;
        }

        BattleSkill.Set(data);
    }

    /// <summary>
    /// Runs after the group has switched the toggle. The slots keep the order of choosing: a skill let go frees its
    /// slot, and the next one chosen takes it.
    /// </summary>
    public void OnClickToggle(int skillIndex)
    {
        if (_data is not { } data)
        {
            return;
        }

        int slot = data.BattleSkills.IndexOf(skillIndex);
        if (slot >= 0)
        {
            data.BattleSkills[slot] = -1;
        }
        else if (data.BattleSkills.FindIndex(entry => entry < 0) is var free and >= 0)
        {
            data.BattleSkills[free] = skillIndex;
        }

        BattleSkill.Set(data);
    }

    /// <summary>A friend's choice can be made only once, so the player confirms it first.</summary>
    public void OnClickSaveBtn()
    {
        if (_data is not { } data)
        {
            return;
        }

        if (data.Uid == PlayerData.instance.Uid)
        {
            Send(data);
        }
        else if (PlayerData.instance.IsFriendExist(data.Uid))
        {
            OrvantaUIRoot.instance.ShowMsgBox(true, ConfirmFriendMessage, () => Send(data));
        }
    }

    protected override void OnCreated()
    {
        SkillModel.Node.Active = false;
        _skillPool = new ObjectPool<BattleSkillToggle>(SkillModel, ScrollRect.Content, toggle => toggle.isOn = false);
    }

    /// <summary>The hall shows the panel each time it is chosen or the knight on show changes.</summary>
    protected override void OnActivated()
    {
        if (Node.GetInParents<ChivalryUI>() is { } hall)
        {
            Set(hall.GetCurrentCharacterInfoData());
        }
    }

    /// <summary>The player's own knight, or a friend whose skills the player has not chosen yet.</summary>
    private static bool CanChoose(string uid)
    {
        var player = PlayerData.instance;
        return uid == player.Uid || player.GetFriendData(uid) is not { member_setbattle: not 0 };
    }

    /// <summary>A toggle for each learned skill but the first, which shows apart; each with its index.</summary>
    private List<(int Index, BattleSkillToggle Toggle)> FillList(CharacterInfoData data)
    {
        ScrollRect.VerticalNormalizedPosition = 1;
        _skillPool.ReleaseAll();
        List<(int, BattleSkillToggle)> filled = [];
        foreach (var (index, skill) in data.Skills.Index())
        {
            if (skill is not { level: >= 1 })
            {
                continue;
            }

            if (index == FirstSkillIndex)
            {
                FirstSkillModel.Node.Active = true;
                FirstSkillModel.Set(skill);
                continue;
            }

            var toggle = _skillPool.Get();
            toggle.Node.Active = true;
            toggle.Set(skill);
            filled.Add((index, toggle));
        }

        skillEmptyHint.Active = filled.Count == 0;
        return filled;
    }

    private void MoveChosenFirst()
    {
        foreach (var toggle in Toggles.Where(toggle => !toggle.isOn).ToList())
        {
            toggle.Node.MoveToLast();
        }
    }

    private void Send(CharacterInfoData data)
    {
        var request = new UChangeBattle { User_ID = data.Uid, SkillList = BattleSkillText(data.BattleSkills) };
        OrvantaMessageMgr.RequestChangeBattle(request, reply => OnSaved(data, reply));
    }

    private void OnSaved(CharacterInfoData data, DChangeBattle reply)
    {
        if (!reply.Succeeded || IsDestroyed)
        {
            return;
        }

        SetInteractable(false);
        SetBtn.Node.Active = data.Uid == PlayerData.instance.Uid;
        SaveBtn.Node.Active = false;
        ScrollRect.VerticalNormalizedPosition = 1;
        MoveChosenFirst();
    }

    /// <summary>The choice as it travels: the first skill always in slot 0, then the chosen, -1 for none.</summary>
    public static string BattleSkillText(IReadOnlyList<int> battleSkills)
    {
        Dictionary<string, int> slots = new() { [SlotKey(0)] = FirstSkillIndex };
        for (int slot = 1; slot <= MAX_BATTLE_SKILL_COUNT; slot++)
        {
            int index = slot <= battleSkills.Count ? battleSkills[slot - 1] : -1;
            slots[SlotKey(slot)] = Math.Max(index, -1);
        }

        return Json.Write(slots);
    }

    private static string SlotKey(int slot) => $"skill_{slot:00}";

    /// <summary>The skill of the suit's legendary weapon; a broken link is logged and shows nothing.</summary>
    private void ShowLegendarySkill(string uid)
    {
        LegendarySkillModel.Node.Active = false;
        if (string.IsNullOrEmpty(uid))
        {
            return;
        }

        if (PlayerData.instance.GetItemByUid(uid) is not { } item)
        {
            Log.Error($"{LogTag} the legendary weapon {uid} is not in the inventory");
            return;
        }

        var row = OrvantaTable.Item.Get(item.item_id);
        if (row is not { type: (int)ItemType.LEGEND_WEAPON, info_01: >= 1 })
        {
            Log.Error($"{LogTag} item {item.item_id} is no legendary weapon with a skill in info_01");
            return;
        }

        if (OrvantaTable.Skill.Get(row.info_01) is null)
        {
            Log.Error($"{LogTag} the Skill table has no row {row.info_01}");
            return;
        }

        LegendarySkillModel.Set(new SkillData(row.info_01, 1));
        LegendarySkillModel.Node.Active = true;
    }
}
