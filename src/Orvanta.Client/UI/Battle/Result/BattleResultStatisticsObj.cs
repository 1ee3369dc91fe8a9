using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

/// <summary>A member's share of the damage that the party dealt and took, and of its healing.</summary>
public sealed class BattleResultStatisticsObj : Component
{
    private const float CountSeconds = 0.5f;

    private readonly HashSet<int> _tweenDone = [];

    [Authored] private JobIcon _icon = null!;
    [Authored] private Label _name = null!;
    [Authored] private Label _value = null!;
    [Authored] private UIBar _bar = null!;
    [Authored] private Label _perValue = null!;

    private List<(float Points, float Share)> figures = [];
    private Tween? counting;

    public bool FirstTweenDone => _tweenDone.Count > 0;

    /// <param name="tallies">For each tab, the points of every member.</param>
    public void Set(BattleMember member, IEnumerable<Dictionary<string, float>> tallies)
    {
        _name.Text = member.Name;
        _icon.Set((int)member.Job);
        figures = [.. from tally in tallies
                      let points = tally.GetValueOrDefault(member.Uid)
                      select (points, points > 0 ? points / tally.Values.Sum() : 0)];
    }

    /// <summary>The share counts up the first time that a tab is shown.</summary>
    public void DisplayTargetStats(int tab, float tweenDelay)
    {
        var (points, share) = figures[tab];
        counting?.Kill();
        _value.Text = Figures.Whole(points);
        _bar.SetValue(share, animate: true);
        if (_tweenDone.Contains(tab))
        {
            ShowShare(share);
            return;
        }

        ShowShare(0);
        counting = Tweens.Between(0, share, CountSeconds, ShowShare).WithDelay(tweenDelay).WithTarget(this)
            .OnComplete(() => _tweenDone.Add(tab));
    }

    private void ShowShare(float share) => _perValue.Text = $"{(int)(share * 100)}%";
}
