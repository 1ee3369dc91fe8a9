using System.Globalization;
using Orvanta.Client.Flow;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

// The rows: one for each guest who is not a friend yet, or the one knight found by name.
public sealed partial class RecruitUI
{
    private const string JobIconBundle = "icon_job/pack";
    private const string JobIconPrefix = "sign_status_";
    private const int JobIconOffset = 30;
    private const string MedalBundle = "icon_group/pack";
    private const float GridMargin = 40;

    private static readonly Vector3 JobTipPos = new(-300, 0, 0);
    private static readonly Vector3 SkillTipPos = new(-280, 50, 0);
    private static readonly Vector3 MedalTipPos = new(-350, 0, 0);
    private static readonly string[] Attributes = ["STR", "INT", "VIT", "MEN", "SPD", "DEX"];

    private readonly Dictionary<string, RecruitListItem> _rows = [];

    /// <summary>The knights whose rows show now, by user id.</summary>
    public IEnumerable<string> ShownRows => _rows.Where(row => row.Value.Node.Active).Select(row => row.Key);

    [Authored] private RecruitListItem rowTemplate = null!;
    [Authored] private RectNode rowGrid = null!;
    /// <summary>Builds the rows again; with a target, that guest's row is chosen and its words shown.</summary>
    public Routine UpdateGuestList(bool updateMode, string? targetUid)
    {
        if (updateMode || _searchMode)
        {
            // The knight found by name is no longer shown, so an invitation is for the chosen guest again.
            _searchMode = false;
            _searchResult = null;
            ClearRows();
            yield return Wait.Frame;
        }

        if (targetUid is not null)
        {
            SetupMessage(targetUid);
        }

        string target = targetUid ?? _selectedUid;
        if (AreaData is null)
        {
            yield break;
        }

        int made = 0;
        foreach (FriendData guest in LoungeBarScene.RecruitCandidates())
        {
            UpdateSingleListItem(guest, guest.user_id == target, updateMode);
            made++;
        }

        emptyResult.Active = made == 0;
        ResizeGrid(made, GridMargin);
    }

    private void UpdateSingleListItem(FriendData player, bool focused, bool updateMode)
    {
        if (!_rows.TryGetValue(player.user_id, out var row))
        {
            row = NewRow(player);
            _rows[player.user_id] = row;
        }

        row.Node.SetParent(rowGrid);
        row.Node.LocalScale = Vector3.One;

        // A rebuilt list waits for each guest's figure to be ready, and one that stands already is.
        row.Node.Active = !updateMode || IsStanding(player.user_id);
        if (focused)
        {
            row.Toggle.SetWithoutNotice(true);
        }
    }

    private static bool IsStanding(string uid) =>
        OrvantaSceneManager.instance.CurScene is LoungeBarScene bar && bar.StandingGuests.Contains(uid);

    private RecruitListItem NewRow(FriendData player)
    {
        RecruitListItem row = rowTemplate.Node.Instantiate(rowGrid).Require<RecruitListItem>();
        row.Node.Name = player.user_id;
        row.Setup(this);
        row.Node.Find("NameText")!.Require<Label>().Text = player.name;
        var job = row.Node.Find("JobImage")!;
        job.Require<LoadSprite>().LoadResource(JobIconBundle, JobIconPrefix + ((int)player.job + JobIconOffset));
        job.Require<TipButtonAdvanced>().SetupTextBoard(OrvantaTable.Job[(int)player.job].tip, JobTipPos);

        // The attributes are shown as the guest would have them at the recruiter's own level.
        var stats = player.Stats;
        stats.UpdateStats(Player.Level, player.job);
        float[] improved =
        [
            stats.StrImprove, stats.IntImprove, stats.VitImprove, stats.MenImprove, stats.SpdImprove, stats.DexImprove,
        ];
        for (int i = 0; i < Attributes.Length; i++)
        {
            var value = row.Node.Find($"PlayerStatus/{Attributes[i]}/value")!.Require<Label>();
            value.Text = ((improved[i] - 1) * 100).ToString("#,0", CultureInfo.InvariantCulture);
        }

        ShowSkills(row.Node.Find("PlayerAbility")!, player);
        row.Node.Find("star_panel_big")!.Require<StarController>().SetBigStar(stats);
        ShowMedal(row.Node.Find("GradeMedalImage")!, player.team_id);
        return row;
    }

    private static void ShowSkills(Node abilities, FriendData player)
    {
        var skills = player.SkillData.ToList();
        for (int i = 0; i < skills.Count && abilities.Find($"Ability_{i + 1}") is { } cell; i++)
        {
            if (skills[i] is not { } skill)
            {
                cell.Active = false;
                continue;
            }

            cell.Require<RecruitSkillIcon>().Set(skill);
            var tip = cell.Require<TipButtonAdvanced>();
            tip.Enabled = skill.level >= 1;
            tip.SetupSkillBoard(skill, player.user_id, SkillTipPos);
        }
    }

    private void ShowMedal(Node medal, int team)
    {
        if (Player.GradeMedalData.Find(entry => entry.id == team) is not { } grade)
        {
            medal.Active = false;
            return;
        }

        RunBound(Load(medal.Require<LoadSprite>(), grade.icon));
        medal.Require<TipButtonAdvanced>().SetupTitleTextBoard(grade.name, grade.tips, MedalTipPos);

        static Routine Load(LoadSprite sprite, string icon)
        {
            bool done = false;
            sprite.LoadResource(MedalBundle, icon, () => done = true);
            yield return Wait.Until(() => done);
        }
    }

    private void ResizeGrid(int rows, float margin)
    {
        var template = (RectNode)rowTemplate.Node;
        rowGrid.SizeDelta = new Vector2(template.SizeDelta.X, (template.SizeDelta.Y * rows) + margin);
    }

    private void ClearRows()
    {
        foreach (var row in _rows.Values)
        {
            row.Node.Destroy();
        }

        _rows.Clear();
    }

    private void OnModelFinish(object[] args)
    {
        string uid = args is [string first, ..] ? first : "";
        if (_rows.TryGetValue(uid, out var row))
        {
            row.Node.Active = true;
            return;
        }

        // The bar builds its guests at every visit, and the list only once the screen opens, with the rows of the
        // guests who stand by then shown: before it there is no row to miss.
        if (_rows.Count > 0)
        {
            Log.Warning("cannot find target list item uid = " + uid);
        }
    }
}
