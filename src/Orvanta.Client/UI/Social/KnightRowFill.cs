using System.Globalization;

namespace Orvanta.Client.UI;

/// <summary>What the rows of knights who ask something of the player show alike: attribute bonuses and skills.</summary>
public static class KnightRowFill
{
    public static readonly Vector3 JobTipOffset = new(630, 0, 0);
    public static readonly Vector3 SkillTipOffset = new(-280, 50, 0);

    /// <summary>Str to Dex, each as the share that it adds beyond the base, in hundredths.</summary>
    public static void ShowAttributes(IEnumerable<Label> labels, Stats stats)
    {
        float[] multipliers =
        [
            stats.StrImprove, stats.IntImprove, stats.VitImprove, stats.MenImprove, stats.SpdImprove, stats.DexImprove,
        ];
        foreach (var (label, multiplier) in labels.Zip(multipliers))
        {
            label.Text = ((multiplier - 1) * 100).ToString("n0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The knight's skills in order; a skill not yet learnt shows no tip. A slot without a skill stands as the row's
    /// template has it, bare and without its level.
    /// </summary>
    public static void ShowSkills(IReadOnlyList<RecruitSkillIcon> icons, List<SkillData?> skills, string userId)
    {
        foreach (var (icon, skill) in icons.Zip(skills))
        {
            var tip = icon.Node.Get<TipButtonAdvanced>();
            if (skill is null)
            {
                icon.SetLevelText(0);
                tip?.Enabled = false;
                continue;
            }

            icon.Set(skill);
            if (tip is not null)
            {
                tip.Enabled = skill.level >= 1;
                tip.SetupSkillBoard(skill, userId, SkillTipOffset);
            }
        }
    }

    /// <summary>The job's sign; a job without one shows the first.</summary>
    public static Sprite? JobSprite(IReadOnlyList<Sprite> sprites, int job) =>
        sprites.ElementAtOrDefault(Math.Max(job - 1, 0)) ?? sprites.FirstOrDefault();
}
