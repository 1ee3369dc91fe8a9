namespace Orvanta.Client.UI;

/// <summary>
/// The player's VIP standing: the points against the next level, a badge for every five levels (earned ones in colour,
/// with a glow on the highest), the levels of the chosen badge with the current one lit, and the ways to earn points.
/// </summary>
public sealed class UIVip : UICanvasBase
{
    public const string ASSET_NAME = "UIVip";
    public const float FADE_TIME = 0.3f;
    public const int RANK_PER_BADGE = 5;

    private const int FirstGlow = 80904;
    private const int LaterGlow = 80914;
    private const int BadgesOfFirstGlow = 2;

    [Authored] public UIVipGetInfo GetInfo { get; private set; } = null!;
    [Authored] public List<UIVipBadgeButton> Badges { get; private set; } = [];
    [Authored] private UIBar Bar = null!;
    [Authored] private Label VyrPoint = null!;
    [Authored] private List<UIVipBadgeLevelInfo> Infos = [];
    [Authored] private ParticleLoader ParticleLoader = null!;
    [Authored(Optional = true)] private UIHintButton? HintBtn;

    private ParticleEmitter? _badgeEfx1;
    private ParticleEmitter? _badgeEfx2;

    /// <summary>The level reached: how many rows, from the first, need no more points than the player has.</summary>
    public int Rank { get; private set; }

    /// <summary>The badge whose levels are listed.</summary>
    public int ShownBadge { get; private set; } = -1;

    public IReadOnlyList<UIVipBadgeLevelInfo> LevelRows => Infos;

    /// <summary>The hub's VIP door: loads a fresh screen and opens it.</summary>
    public static Routine Show() => LoadOrReuse<UIVip>(ASSET_NAME, screen => screen.Open());

    /// <summary>The level that a number of points reaches, by the rows in order; the first row needs none.</summary>
    public static int RankOf(IEnumerable<Entity_Vip.Param> rows, int points) => VipRules.Level(rows, points);

    /// <summary>The bar's share between the level reached and the next; full at the top.</summary>
    public static float BarAmount(Entity_Vip.Param? current, Entity_Vip.Param? next, int points) =>
        current is null || next is null || next.vyrcoin <= current.vyrcoin
            ? 1
            : (float)(points - current.vyrcoin) / (next.vyrcoin - current.vyrcoin);

    public override void Open()
    {
        base.Open();
        uiCanvasGroup.Alpha = 0;
        EventManager.Send(EventID.SetBlurUICamera, InstanceID);
    }

    public override Routine StartOpen()
    {
        OrvantaUIRoot.instance.SetEventSystem(false);
        var fade = uiCanvasGroup.TweenAlpha(1, FADE_TIME);
        yield return fade.Finished;
        if (HintBtn is not null)
        {
            HintBtn.Id = HintId.Vip;
            HintBtn.CheckFirstTime();
        }

        OrvantaUIRoot.instance.SetEventSystem(true);
    }

    public override void Close()
    {
        EventManager.Send(EventID.SetBlurUICamera, 0);
        Unload();
    }

    public override void OnClickReturn() => Close();

    public override void OnBackKey()
    {
        if (GetInfo.Node.Active)
        {
            GetInfo.Close();
            return;
        }

        Close();
    }

    public void OnClickGetInfo() => GetInfo.Open();

    /// <summary>Fills the level rows of a badge: greyed above the level reached, lit at it; a glow on an earned one.</summary>
    public void OnClickBadge(int index)
    {
        ShownBadge = index;
        var badge = Badges[index];
        var rows = OrvantaTable.Vip.param.Where(row => row.group_id == badge.GroupId).OrderBy(static row => row.id).ToList();
        string name = OrvantaTable.Message.GetString(badge.NameMsgId) ?? "";
        for (int j = 0; j < Infos.Count; j++)
        {
            int id = j < rows.Count ? rows[j].id : 0;
            string tip = OrvantaTable.Vip.Get(id)?.tip ?? "";
            Infos[j].Set(name, tip, setGrey: Rank < id, setHighlight: id == Rank);
        }

        var (shown, hidden) = index < BadgesOfFirstGlow ? (_badgeEfx1, _badgeEfx2) : (_badgeEfx2, _badgeEfx1);
        hidden?.Node.SetActive(false);
        if (shown is null)
        {
            return;
        }

        shown.Node.SetActive(badge.IsGet);
        if (badge.IsGet)
        {
            shown.Node.SetParent(badge.Node);
            // Behind the badge's picture and name, so that the glow rims the badge instead of washing it out.
            shown.Node.MoveToFirst();
            shown.Node.LocalPosition = Vector3.Zero;
            shown.Play();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.UpdateBlurUITexture, BlurUI);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        GetInfo.Node.Active = false;
        var rows = OrvantaTable.Vip.param;
        int points = PlayerData.instance.VyrPoint;
        Rank = RankOf(rows, points);
        RunBound(SetBadge(Rank));
        var current = OrvantaTable.Vip.Get(Rank);
        var next = OrvantaTable.Vip.Get(Rank + 1);
        string orange = DefaultTextColor.Orange.GetColorValue().ToHex();
        VyrPoint.Text = next is not null
            ? $"<color=#{orange}>{Figures.Plain(points)}</color>/{Figures.Plain(next.vyrcoin)}"
            : $"<color=#{orange}>{Figures.Plain(current?.vyrcoin ?? 0)}</color>/ -";
        Bar.SetValue(BarAmount(current, next, points), animate: true);
    }

    private void BlurUI(object[] args)
    {
        if (TakeBackdrop(args))
        {
            RunBound(StartOpen());
        }
    }

    private Routine SetBadge(int rank)
    {
        var first = Badges[0].Node;
        ParticleLoader.Get(FirstGlow, template => _badgeEfx1 = Glow(template, first));
        ParticleLoader.Get(LaterGlow, template => _badgeEfx2 = Glow(template, first));
        yield return Wait.Until(() => _badgeEfx1 is not null && _badgeEfx2 is not null);
        for (int i = 0; i < Badges.Count; i++)
        {
            int index = i;
            var badge = Badges[i];
            badge.OnClick.AddListener(() => OnClickBadge(index));
            badge.IsGet = i * RANK_PER_BADGE < rank;
            if (badge.IsGet)
            {
                OnClickBadge(i);
                badge.Group?.NotifyToggleOn(badge);
            }
        }
    }

    private static ParticleEmitter Glow(ParticleEmitter template, Node parent)
    {
        var glow = template.Node.Instantiate(parent).Require<ParticleEmitter>();
        glow.Node.Active = false;
        return glow;
    }
}
