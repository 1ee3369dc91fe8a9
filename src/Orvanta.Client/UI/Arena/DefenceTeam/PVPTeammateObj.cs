using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// A knight that may join the defence team: its toggle, its value under the tab, its league's medal, and the suit that
/// it wears.
/// </summary>
public sealed class PVPTeammateObj : Component
{
    private static readonly Vector3 JobTipPos = new(-300, 0, 0);
    private static readonly Vector3 MedalTipPos = new(-350, 0, 0);

    [Authored] private Toggle ToggleComp = null!;
    [Authored] private JobIcon Icon = null!;
    [Authored] private TipButtonAdvanced TipBtn = null!;
    [Authored] private Label NameText = null!;
    [Authored] private Label ValueText = null!;
    [Authored] private Label JobText = null!;
    [Authored] private List<Sprite> ValueSprite = [];
    [Authored] private Image ValueImg = null!;
    [Authored] private StarController StarController = null!;
    [Authored] private GradeMedalIcon GradeMedalImg = null!;
    [Authored] private TipButtonAdvanced GradeMedalTip = null!;
    [Authored] private Image SuitIcon = null!;

    /// <summary>The pictures of the three groups of armour: plate, leather and cloth.</summary>
    [Authored] private List<Sprite> SuitIconRes = [];

    [Authored] private Label SuitTypeText = null!;
    [Authored] private List<Button> SuitIndexBtns = [];
    [Authored] private Label SuitNameText = null!;

    private PVPTeam panel = null!;
    private PVPTeam.RoleData role = null!;

    /// <summary>True while the row sets its own toggle, which is no choice of the player's.</summary>
    private bool filling;

    public string Uid => role.Uid;

    public Toggle MToggle => ToggleComp;

    public void Set(PVPTeam owner, PVPTeam.RoleData knight, int tab, bool isOn)
    {
        (panel, role) = (owner, knight);
        Node.Name = knight.Uid;
        var job = OrvantaTable.Job.Get((int)knight.Job);
        Icon.Set((int)knight.Job);
        TipBtn.SetupTitleTextBoard(job?.name ?? "", job?.tip ?? "", JobTipPos);
        NameText.Text = knight.Name;
        JobText.Text = job?.name ?? "";
        ValueText.Text = Figures.Plain(PickValue(knight.Stats, tab));
        ValueImg.Sprite = ValueSprite.ElementAtOrDefault(tab);
        StarController.SetBigStar(knight.Stats);
        ShowMedal(knight.TeamID);
        SetToggle(isOn);

        // The player's own knight always stands in the team.
        ToggleComp.Interactable = knight.Uid != PlayerData.instance.Uid;
        ShowSuit();
        Node.Active = true;
    }

    public void SetToggle(bool isOn)
    {
        filling = true;
        ToggleComp.IsOn = isOn;
        filling = false;
    }

    public void SetLocked(bool locked) =>
        ToggleComp.Interactable = !locked && role.Uid != PlayerData.instance.Uid;

    /// <summary>A league without a medal of its own leaves the place empty, with no tip.</summary>
    private void ShowMedal(int teamId)
    {
        var league = PlayerData.instance.GradeMedalData.Find(team => team.id == teamId);
        GradeMedalImg.Node.Active = league is not null;
        if (league is not null)
        {
            GradeMedalImg.Set(teamId);
            GradeMedalTip.SetupTitleTextBoard(league.name, league.tips, MedalTipPos);
        }
    }

    /// <summary>The value that a tab compares knights by: magic, willpower, health, or else physical attack.</summary>
    private static long PickValue(Stats stats, int tab) => (long)(tab switch
    {
        1 => stats.Matk,
        2 => stats.WillPower,
        3 => stats.MaxHp,
        _ => stats.Patk,
    });

    private void ShowSuit()
    {
        var player = PlayerData.instance;
        var worn = player.GetSuitIndex(role.Suit);
        var color = player.GetSuitTypeColor(role.Suit);
        SuitIcon.Sprite = SuitIconRes.ElementAtOrDefault((player.GetJobEquipType(role.Job) / 100) - 1);
        SuitTypeText.Text = player.GetSuitTypeName(role.Suit);
        foreach (var (index, button) in SuitIndexBtns.Index())
        {
            // The worn number stands white; the others take the colour of the suit's kind of armour.
            button.Interactable = index != worn;
            button.Node.Require<Image>().Color = index == worn ? Color.White : color;
        }

        SuitNameText.Text = player.GetSuitData(role.Suit).SuitName;
        SuitNameText.Color = color;
    }

    private void OnToggleCompChanged(bool isOn)
    {
        if (!filling)
        {
            panel.SetToggleState(this, isOn);
        }
    }

    private void OnClickSuitIndexBtn(int index)
    {
        if (index != PlayerData.instance.GetSuitIndex(role.Suit))
        {
            ChangeSuit(PlayerData.instance.GetSuitKey(role.Job, index));
        }
    }

    /// <summary>The suit changes at once on the server, whether or not the team is saved.</summary>
    private void ChangeSuit(int suitKey)
    {
        OrvantaMessageMgr.RequestChangeSuit(new UChangeSuit { User_ID = role.Uid, Suit_ID = $"{suitKey}" }, reply =>
        {
            OrvantaUIRoot.instance.SetConnectingUI(false);
            if (!reply.Succeeded || !this.IsAlive())
            {
                return;
            }

            var player = PlayerData.instance;
            if (role.Uid == player.Uid)
            {
                player.Suit = suitKey;
                player.Stats.SetByEquipment(player.GetSuitData(suitKey).equipment);
            }
            else if (player.FriendData.Find(friend => friend.user_id == role.Uid) is { } friend)
            {
                friend.suit = suitKey;
                friend.Stats.SetByEquipment(player.GetSuitData(suitKey).equipment);
            }

            panel.UpdateRoleSuit(role.Uid, suitKey);
            ShowSuit();
        });
    }
}
