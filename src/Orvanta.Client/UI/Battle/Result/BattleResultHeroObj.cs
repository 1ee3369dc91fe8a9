/*
 * Shows how a hero's friendship grew in the battle. Set must come first: it stores the data from
 * before and after and draws the old state. Appear then fades the portrait in and unfolds the bar,
 * and ProcessExp runs the growth. AnimateExpLine fills the bar level by level, calling itself
 * through OnComplete, while ShowExp redraws bar and texts from _curLevel on each tween step.
 */
namespace Orvanta.Client.UI;

/// <summary>A hero who fought, with a bar that fills from the friendship before the battle to that after it.</summary>
public sealed class BattleResultHeroObj : Component
{
    private const float FadeSeconds = 0.2f;
    private const float WholeLevelSeconds = 0.6f;

    [Authored] private CharacterIconBig _icon = null!;
    [Authored] private Label _plusText = null!, _levelText = null!, _valueText = null!, _nameText = null!;
    [Authored] private UIBar _bar = null!;
    [Authored] private Image _iconImg = null!, _frame = null!, _loveIcon = null!;
    [Authored] private Curve _levelPopCurve = Curve.Linear;
    [Authored] private Node _maxObj = null!;

    private List<Entity_Hero.Param> _heroTableList = [];
    private HeroData _oriHeroData = new(), _heroData = new();
    /// <summary>
    /// The level being drawn, which climbs from the old level to the new one during the animation.
    /// </summary>
    private int _curLevel;

    /// <param name="oriHeroDataList">The heroes before the battle, by Hero row id.</param>
    public void Set(int groupId, IReadOnlyDictionary<int, HeroData> oriHeroDataList, HeroData heroData)
    {
        _heroTableList = OrvantaTable.Hero.GetHeroByGroup(groupId);
        _heroData = heroData;

        // A hero whom this very battle has brought has no earlier entry.
        _oriHeroData = _heroTableList.Select(row => oriHeroDataList.GetValueOrDefault(row.id))
            .LastOrDefault(hero => hero is not null) ?? heroData;
        _curLevel = _oriHeroData.level;
        _icon.Set(groupId);
        _nameText.Text = _heroTableList is [var row, ..] ? row.name : "";
        _plusText.Text = $"+{heroData.exp - _oriHeroData.exp}";
        _maxObj.Active = false;
        ShowExp(_oriHeroData.exp);
    }

    public void Appear()
    {
        Sequence sequence = Tweens.Sequence().WithTarget(this)
            .Append(_frame.TweenAlpha(1, FadeSeconds))
            .Join(_iconImg.TweenAlpha(1, FadeSeconds))
            .Join(_iconImg.Node.TweenScale(1, FadeSeconds).WithEase(Ease.InCubic));
        foreach (Component part in (Component[])[_loveIcon, _levelText, _valueText, _bar])
        {
            // Inserted at a fixed time, so the four parts unfold together once the portrait's fade
            // is over.
            sequence.Insert(FadeSeconds, part.Node.TweenScale(Coordinate.X, 1, FadeSeconds).WithEase(Ease.OutBack));
        }
    }

    public void ProcessExp()
    {
        // With neither level nor experience changed there is nothing to animate, and the marker is
        // shown instead.
        if (_heroData.level == _oriHeroData.level && _heroData.exp == _oriHeroData.exp)
        {
            _maxObj.Active = true;
            return;
        }

        // The label rises for two seconds and fades during the last half second, from 1.5 to 2.
        Tweens.Sequence().WithTarget(this)
            .Append(_plusText.Node.TweenScale(1, 0.2f).WithEase(Ease.OutBack))
            .Join(_plusText.Node.TweenLocalPosition(Coordinate.Y, 250, 2).WithEase(Ease.OutSine))
            .Insert(1.5f, _plusText.TweenAlpha(0, 0.5f));
        AnimateExpLine(_oriHeroData.exp);
    }

    /// <summary>The experience at which a level starts.</summary>
    private int CollectLastValue(int level) =>
        _heroTableList.Where(row => row.level_0 >= 1 && row.level_0 < level).Sum(row => row.level_1);

    /// <summary>
    /// Experience is a running total, so the level's start is taken off first. If level 1 takes 100
    /// and level 2 takes 150, level 2 spans 100 to 250, and 175 gives 75 / 150 = 0.5. A level of no
    /// length, such as one without a row, counts as full.
    /// </summary>
    private float CalPercentage(int level, float exp)
    {
        int start = CollectLastValue(level);
        int length = CollectLastValue(level + 1) - start;
        return length > 0 ? (exp - start) / length : 1;
    }

    private void ShowExp(float exp)
    {
        _bar.SetValue(CalPercentage(_curLevel, exp));
        _levelText.Text = $"Lv.{_curLevel}";
        // Both figures are totals since the first level: the example of 175 at level 2 is set
        // against 250, not 75 against 150.
        _valueText.Text = $"({Figures.PlainOf((int)exp, CollectLastValue(_curLevel + 1))})";
    }

    /// <summary>Fills the bar for one level, and goes on with the next.</summary>
    private void AnimateExpLine(int fromExp)
    {
        // The last stretch stops at the hero's actual experience instead of the level's end. Going
        // from level 2 to 4 fills levels 2 and 3 whole and then comes here.
        if (_curLevel >= _heroData.level)
        {
            Tweens.Between(fromExp, _heroData.exp, 1, ShowExp).WithEase(Ease.OutSine).WithTarget(this);
            return;
        }

        int levelEnd = CollectLastValue(_curLevel + 1);
        Tweens.Between(fromExp, levelEnd, WholeLevelSeconds, ShowExp).WithEase(Ease.Linear).WithTarget(this)
            .OnComplete(() =>
            {
                // Raised before the next stretch starts, so that ShowExp measures levelEnd against
                // the new level and the bar restarts from empty.
                _curLevel++;
                _levelText.Node.TweenScale(1.5f, 0.5f).WithEase(_levelPopCurve);
                _valueText.Node.TweenScale(1.5f, 0.5f).WithEase(_levelPopCurve);
                AnimateExpLine(levelEnd);
            });
    }
}
