/*
 * Fills one row of the party list from a BattleMember and handles a change of that member's suit.
 * The screen calls Set first, then SwitchItemInfo for the side to show, and ShowLock whenever the
 * choice changes. ShowSuit writes all that depends on the suit, so it runs from Set and again once
 * a change of suit has been answered. It also sets hasSkillIcons, which SwitchItemInfo reads; that
 * is why Set has to come first.
 */
using Orvanta.Client.Battle;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>A candidate for the party: name, job and stars, and either the suit or the skills.</summary>
public sealed class RoleSelectionItem : Component
{
    private const string ASSETBUNDLE_NAME_JOB_ICON = JobIcon.AB_NAME;
    private const string POST_FIX_ICON_NAME = "sign_status_";
    private const int JobIconOffset = 30;
    private const int LegendWeaponSlot = 11;
    private const float SuitChangeSeconds = 0.3f;

    private static readonly Vector3 JobTipPos = new(-300, 0, 0);
    private static readonly Vector3 SkillTipPos = new(-280, 50, 0);

    [Authored] private Label NameText = null!;
    [Authored] private LoadSprite JobImage = null!;
    [Authored] private TipButtonAdvanced jobTip = null!;
    [Authored] private StarController star_panel_big = null!;
    [Authored] private Node GuildTag = null!;
    [Authored] private Node EquipPanel = null!;
    [Authored] private Button suitBtn = null!;
    [Authored] private Label SuitNameText = null!;
    [Authored] private Image SuitIcon = null!;
    [Authored] private List<Sprite> SuitIconRes = [];
    [Authored] private Node SkillPanel = null!;
    [Authored] private RecruitSkillIcon SkillIconRef = null!;
    [Authored] private Label noSkillsHint = null!;
    /// <summary>Beside the party's panel, so that the list of suits covers none of its buttons.</summary>
    [Authored] private Vector3 switchSuitPanelPos = new(-110, -30, 0);

    private RoleSelectionUI _ctrlRef = null!;
    private BattleMember member = null!;
    private bool hasSkillIcons;

    [Authored] public Toggle Toggle { get; private set; } = null!;

    private static PlayerData Player => PlayerData.instance;

    public void Set(RoleSelectionUI screen, BattleMember candidate, bool canChangeSuit)
    {
        (_ctrlRef, member) = (screen, candidate);
        // The screen reads this name back to learn whose row was toggled, so it must stay the bare
        // user id.
        Node.Name = member.Uid;
        NameText.Text = member.Name;
        // The icon's number is the job's number plus 30: job 2 loads "sign_status_32".
        JobImage.LoadResource(ASSETBUNDLE_NAME_JOB_ICON, POST_FIX_ICON_NAME + ((int)member.Job + JobIconOffset));
        jobTip.SetupTextBoard(OrvantaTable.Job[(int)member.Job].tip, JobTipPos);
        // The tag needs both a two-way friendship and a shared guild. Someone with no friend data
        // compares as null and gets no tag.
        GuildTag.Active = Player.GetFriendData(member.Uid)?.status == FriendStatus.TWO_WAY_FRIEND
            && Player.IsGuildMember(member.Uid);
        suitBtn.Interactable = canChangeSuit;
        ShowSuit();
    }

    public void SwitchItemInfo(bool viewSkills)
    {
        SkillPanel.Active = viewSkills;
        noSkillsHint.Node.Active = viewSkills && !hasSkillIcons;
        EquipPanel.Active = !viewSkills;
    }

    /// <param name="isRequired">The member cannot be dropped.</param>
    /// <param name="isLeftOut">There is no room for the member.</param>
    public void ShowLock(bool isRequired, bool isLeftOut)
    {
        // A required member stays ticked and a left-out one stays unticked, so both are locked by
        // the same switch.
        Toggle.Interactable = !isRequired && !isLeftOut;
    }

    /// <summary>The suit decides the stars too, and the legend weapon's skill.</summary>
    private void ShowSuit()
    {
        star_panel_big.SetBigStar(member.Stats);
        SuitNameText.Text = Player.GetSuitData(member.SuitKey).SuitName;
        // Equipment types are grouped by hundreds: 100 to 199 take sprite 0, 300 takes sprite 2. A
        // type below 100 would give a negative index and throw.
        SuitIcon.Sprite = SuitIconRes[(Player.GetJobEquipType(member.Job) / 100) - 1];
        SuitNameText.Color = SuitIcon.Color = Player.GetSuitTypeColor(member.SuitKey);

        // The method runs again after a change of suit, so the old icons and the flag are cleared
        // first; otherwise the new skills would be added to the old ones.
        OrvantaUtility.RemoveAllChild(SkillPanel);
        hasSkillIcons = false;
        // Skip comes before OfType, so the first entry is left out even when it is null; later
        // nulls are then dropped.
        foreach (SkillData skill in member.BattleData.ToList(member.Uid).Skip(1).OfType<SkillData>())
        {
            AddSkillIcon(skill);
        }

        if (member.Suit.GetSuitEquipmentItem(LegendWeaponSlot) is { } owned
            && OrvantaTable.Item.Get(owned.item_id) is { } weapon)
        {
            // Level 1 is above zero, so AddSkillIcon leaves this icon's tip enabled.
            AddSkillIcon(new SkillData(weapon.info_01, 1));
        }

        // The suit can change while the skills are in view, so the hint is worked out here as well
        // as in SwitchItemInfo.
        noSkillsHint.Node.Active = SkillPanel.Active && !hasSkillIcons;
    }

    private void AddSkillIcon(SkillData skill)
    {
        hasSkillIcons = true;
        RecruitSkillIcon icon = SkillIconRef.ShowCopy(SkillPanel);
        icon.Set(skill);
        var tip = icon.Node.Require<TipButtonAdvanced>();
        // A skill at level 0 still gets its icon, and counts for hasSkillIcons, but its tip stays
        // off.
        tip.Enabled = skill.level > 0;
        tip.SetupSkillBoard(skill, member.Uid, SkillTipPos);
    }

    private void OnClickSwitchSuitBtn() => UICanvasBase.LoadDetached<SelectSuitUI>(
        SelectSuitUI.ASSET_NAME,
        chooser => chooser.Setup(switchSuitPanelPos, Player.GetFriendData(member.Uid), OnClickBtnSuit));

    private void OnClickBtnSuit(SelectSuitUI chooser)
    {
        // Choosing the suit already worn sends no request.
        if (chooser.CurrentBtnIndex != Player.GetSuitIndex(member.SuitKey))
        {
            ProcessChangeSuitIndex(chooser.CurrentBtnIndex);
        }
    }

    private void ProcessChangeSuitIndex(int index)
    {
        int key = Player.GetSuitKey(member.Job, index);
        OrvantaMessageMgr.RequestChangeSuit(new UChangeSuit { User_ID = member.Uid, Suit_ID = $"{key}" }, _ =>
        {
            Tasks.After(SuitChangeSeconds, () => OrvantaUIRoot.instance.SetConnectingUI(false));
            // The member takes the suit before the check below, because its data outlives the row:
            // a change of tab during the request removes the row, and the next one built must show
            // the new suit.
            member.Wear(key);
            if (!IsDestroyed)
            {
                ShowSuit();
                // The rebuild runs on the screen and not on this row, which the next change of tab
                // removes.
                _ctrlRef.RunBound(_ctrlRef.RefreshAvatar(member.Uid));
            }
        });
    }
}
