using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// The side panels beside the knight, and the buttons that switch them.
public sealed partial class ChivalryUI
{
    private const float SlideFromX = 1400;
    private const float SlideSeconds = 0.16f;

    private readonly Dictionary<Node, float> panelHomeX = [];

    private string SlideTweenId => $"{InstanceID}_ToggleSideLayout";

    /// <summary>Shows one side panel, sliding it in; with setAvatar the knight is dressed again for it.</summary>
    public void ToggleSideLayout(SideLayout sideLayout, bool _setAvatar)
    {
        layoutMemory = sideLayout;
        Tweens.Complete(SlideTweenId);
        switch (sideLayout)
        {
            case SideLayout.Talk:
                RequestMessages();
                break;
            case >= SideLayout.Equip and <= SideLayout.Skill:
                ShowPanel(sideLayout);
                break;
        }

        if (_setAvatar)
        {
            Tasks.Run(RefreshMainAvatarBySideBtn(sideLayout));
        }

        RefreshCharacterItems();
    }

    /// <summary>Marks the button of a panel as the chosen one, and shows the purse that the panel needs.</summary>
    public void ToggleBtnState(SideLayout sideLayout)
    {
        if (CurrentFriendData is { } friend)
        {
            description.ShowFriendshipButton(sideLayout, friend);
        }

        if (sideLayout is >= SideLayout.Equip and <= SideLayout.Skill &&
            !(sideLayout == SideLayout.Talk && CurrentFriendData is null))
        {
            description.MarkChosen(sideLayout, CurrentFriendData);
            bool fashion = sideLayout == SideLayout.Fasion;
            corner.ShowPurse(fashion);
        }

        curSideLayout = sideLayout;
    }

    public void EnableAllSideLayout(bool enable)
    {
        foreach (var panel in SidePanels.Values)
        {
            panel.Active = enable;
        }
    }

    /// <summary>Fills the description of the knight on show: the player's own when data is null.</summary>
    public void ToggleLayoutDescription(FriendData? data)
    {
        taskCountdownGiftTime?.Stop();
        description.Show(data);
        if (data is not null)
        {
            ApplyFriendGiftRule(data);
        }
    }

    public void RefreshCharacterItems()
    {
        friends.HideSuitInfo();
    }

    public void SetupLayoutTip(bool enable, string content) =>
        friendPopups.SetTip(enable, content, CurrentFriendData?.name ?? "");

    public void SetupCoinPanel() => corner.SetupCoinPanel();

    public void OnClickBtnEquipment() => SwitchSide(SideLayout.Equip, RebuildEnteringEquip(), true);

    public void OnClickBtnTalk()
    {
        if (knight.IsBusy)
        {
            return;
        }

        if (CurrentFriendData is not { status: FriendStatus.TWO_WAY_FRIEND })
        {
            SetupLayoutTip(true, ChivalryText.Get(ChivalryText.InviteTip));
            return;
        }

        SwitchSide(SideLayout.Talk, RebuildLeavingEquip(), true);
    }

    public void OnClickBtnInfo() => SwitchSide(SideLayout.CharacterInfo, RebuildLeavingEquip(), true);

    public void OnClickBtnFasion() => SwitchSide(SideLayout.Fasion, RebuildLeavingEquip(), true);

    public void OnClickBtnPose() => SwitchSide(SideLayout.Pose, RebuildLeavingEquip(), false);

    public void OnClickBtnKnowledge() =>
        SwitchSide(SideLayout.Knowledge, RebuildLeavingEquip(), false);

    public void OnClickBtnSkill() => SwitchSide(SideLayout.Skill, RebuildLeavingEquip(), false);

    private Dictionary<SideLayout, Node> SidePanels => new()
    {
        [SideLayout.Equip] = layoutEquip,
        [SideLayout.Talk] = layoutTalk,
        [SideLayout.CharacterInfo] = characterInfo,
        [SideLayout.Fasion] = fashionUI,
        [SideLayout.Pose] = poseUI,
        [SideLayout.Knowledge] = knowledgeInfoUI,
        [SideLayout.Skill] = skillInfoUI,
    };

    /// <summary>
    /// The equipment view shows no fashion suit: coming to it undresses the knight, and leaving it for any other view
    /// puts the suit back on, whichever view comes next.
    /// </summary>
    private bool RebuildEnteringEquip() => layoutMemory != SideLayout.Equip && knight.IsCurAvatarWearFashion();

    private bool RebuildLeavingEquip() => layoutMemory == SideLayout.Equip && knight.IsCurAvatarWearFashion();

    private void SwitchSide(SideLayout panel, bool rebuild, bool waitForAvatar)
    {
        if (knight.IsBusy)
        {
            return;
        }

        ToggleSideLayout(panel, rebuild);
        ToggleBtnState(panel);
        Tasks.Run(RefreshHelmetStuff(waitForAvatar));
    }

    private void ShowPanel(SideLayout sideLayout)
    {
        EnableAllSideLayout(false);
        var panel = sideLayout == SideLayout.Equip ? equipUI : SidePanels[sideLayout];
        SidePanels[sideLayout].Active = true;
        panel.Active = true;
        SlideIn(panel);
        HintId? hint = sideLayout switch
        {
            SideLayout.Equip => HintId.Chivalry_Equipment,
            SideLayout.CharacterInfo or SideLayout.Knowledge or SideLayout.Skill => HintId.Chivalry_Info,
            _ => null,
        };
        if (hint is { } id)
        {
            corner.CheckHint(id);
        }
    }

    /// <summary>
    /// Slides a panel in to where the template put it. That place is kept from the first slide: a panel hidden in the
    /// middle of one would otherwise take where it stopped for its place, and stay out of sight.
    /// </summary>
    private void SlideIn(Node panel)
    {
        if (!panelHomeX.TryGetValue(panel, out float x))
        {
            panelHomeX[panel] = x = panel.LocalPosition.X;
        }

        panel.LocalPosition = panel.LocalPosition with { X = SlideFromX };
        panel.TweenLocalPosition(Coordinate.X, x, SlideSeconds).WithId(SlideTweenId);
    }
}
