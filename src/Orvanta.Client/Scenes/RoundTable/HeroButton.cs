using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

/// <summary>
/// A hero seated at the round table. A tap ranks the hero up when its intimacy is full, or else hears the line that
/// the hero has waiting, which the server rewards with intimacy.
/// </summary>
public sealed partial class HeroButton : ModelButton
{
    private const string SitTrigger = "goSit";
    private const string HelloTrigger = "goHello";
    private const string DialogFinishSound = "sound011";

    /// <summary>The scale of each part of the seat hidden while the camera stands close to another hero.</summary>
    private readonly Dictionary<Node, Vector3> _hiddenScales = [];

    private Entity_Hero.Param? _param;
    private Period _period = Period.Morning;
    private int _dialogId;
    private int _level;
    private int _friendship;
    private int _joinBattle;

    /// <summary>The six times of day, by the hours of the device's clock.</summary>
    public enum Period
    {
        Morning = 0,
        Noon = 1,
        Afternoon = 2,
        Night = 3,
        Midnight = 4,
        EarlyMorning = 5,
    }

    public static IReadOnlyDictionary<Period, int[]> PERIODS { get; } = new Dictionary<Period, int[]>
    {
        [Period.Morning] = [7, 8, 9, 10],
        [Period.Noon] = [11, 12, 13, 14],
        [Period.Afternoon] = [15, 16, 17, 18],
        [Period.Night] = [19, 20, 21, 22],
        [Period.Midnight] = [23, 0, 1, 2],
        [Period.EarlyMorning] = [3, 4, 5, 6],
    };

    [Authored] public int Group { get; set; }

    /// <summary>How high above the model's feet its mark floats.</summary>
    [Authored] public float TipOffset { get; set; }

    public UIRoundTable? UIRoundTable { get; set; }

    /// <summary>Where the mark stands on the screen's canvas; set by the hall.</summary>
    public Vector3 TipPosition { get; set; }

    public bool IsJoinBattle { get; set; }

    public bool IsDialog { get; private set; }

    public bool IsFriendship { get; private set; }

    public int DialogId => _dialogId;

    public Period CurrentPeriod => _period;

    public HeroState State => IsFriendship ? HeroState.Friendship
        : IsDialog ? HeroState.Dialog
        : IsJoinBattle ? HeroState.JoinBattle
        : HeroState.None;

    /// <summary>The time of day to which an hour of the device's clock belongs.</summary>
    public static Period PeriodOf(int hour) =>
        PERIODS.Where(period => period.Value.Contains(hour)).Select(period => period.Key).DefaultIfEmpty().Min();

    /// <summary>The five line ids that a row holds for a time of day.</summary>
    public static int[] DialogsOf(Entity_Hero.Param row, Period period) => row.DialogIds.Skip((int)period * 5).Take(5)
        .ToArray();

    public void Set(HeroData hero)
    {
        var rows = OrvantaTable.Hero.GetHeroByGroup(Group);
        (_level, _friendship, _joinBattle) = (hero.level, hero.exp, hero.join_battle);
        _param = rows.Find(row => row.level_0 == _level);
        if (_param is null)
        {
            Log.Error($"<b>[HeroButton]</b>  Hero表找不到Group({Group})和Level({_level})的資料。");
            Node.Active = false;
            return;
        }

        _period = PeriodOf(App.LocalNow.Hour);
        IsJoinBattle = _joinBattle > 0;
        IsDialog = S005.DialogHeros.Contains(Group);
        IsFriendship = HeroRanks.IsRankUpReady(OrvantaTable.Hero, Group, _level, _friendship);
        var lines = DialogsOf(_param, _period);
        _dialogId = lines.Length == 0 ? 0 : Rng.Pick(lines);
    }

    /// <summary>The model button's lock, camera move and click animation play no part here.</summary>
    public override void OnTapPort()
    {
        if (!Enabled)
        {
            return;
        }

        if (IsFriendship)
        {
            ShowUpgradeUI();
        }
        else if (IsDialog)
        {
            ShowDialog();
        }
    }

    public void PlaySit() => animator?.SetTrigger(SitTrigger);

    public void PlayHello() => animator?.SetTrigger(HelloTrigger);

    public void UpdateTip() => UIRoundTable?.UpdateTip();

    /// <summary>A hero's talk may outlast the round table's screen, which the player can leave while it is up.</summary>
    public void AddDialogFinishEfect()
    {
        if (UIRoundTable is { IsDestroyed: false } table)
        {
            table.AddDialogFinishEffect(TipPosition);
        }

        UISound.Play(DialogFinishSound);
    }

    /// <summary>The model's own collider goes, so that a tap and the bubble's height use the button's.</summary>
    public override Routine LoadModel(string modelName)
    {
        yield return Wait.For(base.LoadModel(modelName));
        Node.GetAllInChildren<BoxCollider>(includeInactive: true).Find(collider => collider.Node != Node)?.Destroy();
        yield return Wait.Frame;
    }

    /// <summary>
    /// While the camera stands close to another hero, this one is not drawn: seated a chair or two away, it would stand
    /// cut off by the frame's edge. It shrinks to nothing rather than going inactive, so that it stays seated.
    /// </summary>
    protected override void OnCloseUpChanged()
    {
        bool shown = InCloseUp is null || InCloseUp == this;
        foreach (Node part in Node.Children.Where(part => part != targetAnchor))
        {
            if (!shown && _hiddenScales.TryAdd(part, part.LocalScale))
            {
                part.LocalScale = Vector3.Zero;
            }
            else if (shown && _hiddenScales.Remove(part, out Vector3 scale))
            {
                part.LocalScale = scale;
            }
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (PlayerData.instance.RecordData.HeroList.GetValueOrDefault(Group) is { } hero)
        {
            Set(hero);
        }
        else
        {
            Node.Active = false;
        }
    }
}
