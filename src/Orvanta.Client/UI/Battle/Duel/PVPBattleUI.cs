using System.Globalization;

using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

/// <summary>
/// The arena's HUD: both teams' hit points (the opponent's on the left), each side's damage, the actions left, and
/// whose turn it is. It only shows what the fight tells it.
/// </summary>
public sealed class PVPBattleUI : UICanvasBase
{
    public const string ASSET_NAME = "ui_pvptotalhpb";

    private const float PlateStart = 206;
    private const float PlateEnd = 200;
    private const float PlateSeconds = 0.3f;

    [Authored] private UIBar RightHPB = null!, LeftHPB = null!;
    [Authored] private Image RightHPB_Red = null!, LeftHPB_Red = null!;
    [Authored] private Label RightHPText = null!, LeftHPText = null!;
    [Authored] private Node RightRoundHintObj = null!, LeftRoundHintObj = null!;
    [Authored] private RectNode RightNameObj = null!, LeftNameObj = null!;
    [Authored] private Label RightNameText = null!, LeftNameText = null!;
    [Authored] private JobIcon RightJobIcon = null!, LeftJobIcon = null!;
    [Authored] private Label RoundText = null!;
    [Authored] private Group JobIconsPanel = null!;
    [Authored] private Node JobIconGrid = null!;
    [Authored] private JobIcon JobIconRef = null!;

    private float lastPPer, lastEPer;

    /// <summary>For each unit of the fight, the icon of its job and the unit.</summary>
    public Dictionary<string, (JobIcon Icon, CharacterMain Unit)> JobIcons { get; } = [];

    public PVPBattle? battleMainRef { get; private set; }

    /// <summary>The units' job icons, whose pictures name the opponents on their hit point bar.</summary>
    public void Init(PVPBattle battle)
    {
        battleMainRef = battle;
        JobIconGrid.Children.ToList().ForEach(child => child.Destroy());
        JobIcons.Clear();
        foreach (var unit in battle.characList.Where(unit => !JobIcons.ContainsKey(unit.Uid)))
        {
            JobIcon icon = JobIconRef.Node.Instantiate(JobIconGrid).Require<JobIcon>();
            icon.Node.Active = true;
            icon.Set(unit.JOB);
            JobIcons[unit.Uid] = (icon, unit);
        }

        JobIconsPanel.Alpha = 0;
    }

    public Sprite? JobIconOf(string uid) => JobIcons.TryGetValue(uid, out var entry) ? entry.Icon.Image.Sprite : null;

    /// <summary>A bar that grows animates; one that falls drops at once, and its red trail follows.</summary>
    public void OnHPBTopUpdated(float playerFraction, float enemyFraction)
    {
        RightHPB.SetValue(playerFraction, animate: playerFraction >= lastPPer);
        LeftHPB.SetValue(enemyFraction, animate: enemyFraction >= lastEPer);
        (lastPPer, lastEPer) = (playerFraction, enemyFraction);
    }

    public void OnDynamicHPBUpdated(UnitKind side, float fraction, float hp)
    {
        if (Trail(side) is { } trail)
        {
            trail.FillAmount = fraction;
        }
    }

    /// <summary>The total as it counts up, in up to seven figures: 12345, 1234.5 on its way, 1.234568E+07.</summary>
    public void OnDmgNumberUpdated(UnitKind side, float damage)
    {
        if (DamageText(side) is { } text)
        {
            text.Text = damage.ToString("G7", CultureInfo.InvariantCulture);
        }
    }

    public void OnRoundUpdated(int count, DefaultTextColor colour)
    {
        RoundText.Text = Figures.Plain(count);
        RoundText.SetColor(colour);
    }

    /// <summary>The acting knight's name and job slide in on its side.</summary>
    public void PlayRoundHint(CharacterMain unit)
    {
        bool isOpponent = unit.IsMonster;
        if (!isOpponent && !unit.IsKnight)
        {
            return;
        }

        var (plate, name, job) = isOpponent ? (LeftNameObj, LeftNameText, LeftJobIcon) : (RightNameObj, RightNameText, RightJobIcon);
        float side = isOpponent ? -1 : 1;
        name.Text = isOpponent
            ? battleMainRef?.MatchDataWithUID.GetValueOrDefault(unit.Uid)?.name ?? ""
            : unit.Member?.Name ?? PlayerData.instance.Name;
        job.Set(unit.JOB);
        LeftRoundHintObj.Active = LeftNameObj.Active = isOpponent;
        RightRoundHintObj.Active = RightNameObj.Active = !isOpponent;
        Tweens.Kill(plate);
        plate.AnchoredPosition = new Vector2(side * PlateStart, plate.AnchoredPosition.Y);
        plate.TweenAnchoredPosition(Coordinate.X, -side * PlateEnd, PlateSeconds);
    }

    public void TurnOffRoundHint() =>
        LeftRoundHintObj.Active = LeftNameObj.Active = RightRoundHintObj.Active = RightNameObj.Active = false;

    private Image? Trail(UnitKind side) => side switch
    {
        UnitKind.Knight => RightHPB_Red,
        UnitKind.Monster => LeftHPB_Red,
        _ => null,
    };

    private Label? DamageText(UnitKind side) => side switch
    {
        UnitKind.Knight => RightHPText,
        UnitKind.Monster => LeftHPText,
        _ => null,
    };
}
