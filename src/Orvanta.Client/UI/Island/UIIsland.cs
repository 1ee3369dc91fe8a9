namespace Orvanta.Client.UI;

/// <summary>
/// The island: its stages in pages up the map, each open once the quest before it is cleared and fought a few times a
/// day. The stage last chosen is remembered on the device, and the map opens on it again after its battle.
/// </summary>
public sealed class UIIsland : UICanvasBase
{
    public const string ASSET_NAME = "UIIsland";

    private const int HintGuide = 8;
    private const int SelectionEffect = 81181;

    [Authored] private UIIslandInfo _info = null!;
    [Authored] private UIIslandMap _map = null!;
    [Authored] private List<UIIslandStageIcon> _stageIcons = [];
    [Authored] private UIHintButton _hintBtn = null!;
    [Authored] private ParticleLoader _particleLoader = null!;

    private List<Entity_Quest.Param> _questList = [];
    private Node? _efx;

    private static PlayerData Player => PlayerData.instance;

    /// <summary>Whether the help page opens by itself on a first visit: once the player has been through its guide.</summary>
    internal static bool IsGuideFinished => Player.HasFollowedGuide(HintGuide);

    /// <summary>The stage to select: the remembered one while it is open, else the furthest open; 0 when all are.</summary>
    public static int CurrentStage(List<Entity_Quest.Param> stages)
    {
        int stored = Prefs.GetInt(OrvantaPPKey.ISLAND_CURRENT_STAGE);
        if (stored != 0)
        {
            if (OrvantaTable.Quest.Get(stored) is not { } quest || IsOpen(quest))
            {
                return stored;
            }

            Prefs.Delete(OrvantaPPKey.ISLAND_CURRENT_STAGE);
        }

        int current = stages.FirstOrDefault()?.id ?? 0;
        foreach (var stage in stages)
        {
            if (!IsOpen(stage))
            {
                Prefs.SetInt(OrvantaPPKey.ISLAND_CURRENT_STAGE, current);
                return current;
            }

            current = stage.id;
        }

        return 0;
    }

    public override void Open()
    {
        base.Open();
        _hintBtn.Id = HintId.Island;
        if (IsGuideFinished)
        {
            _hintBtn.CheckFirstTime();
        }

        int current = CurrentStage(_questList);
        foreach (var (icon, stage) in _stageIcons.Zip(_questList))
        {
            BindIcon(icon, stage, current);
        }
    }

    public override void Close()
    {
        MainUI.ShowAgain();
        base.Close();
        Unload();
    }

    public override void OnClickReturn() => Close();

    protected override void OnCreated()
    {
        base.OnCreated();
        _info.Close();
        _map.Node.Active = true;
        _questList = [.. OrvantaTable.Quest.param.Where(row => row.type == (int)QuestType.ISLAND).OrderBy(row => row.id)];
    }

    protected override void OnDeactivated() => _info.Close();

    private static bool IsOpen(Entity_Quest.Param stage) => stage.IsOffered(Player.RecordData.QuestList);

    private void BindIcon(UIIslandStageIcon icon, Entity_Quest.Param stage, int current)
    {
        icon.Interactable = IsOpen(stage);
        int used = 0;
        if (Player.IslandQuestCount.TryGetValue(stage.id, out int fought))
        {
            (used, icon.isClear) = (fought, fought >= stage.count);
        }

        icon.OnClick.SetListener(() => OpenStage(icon, stage.id, used));
        if (stage.id != current)
        {
            return;
        }

        if (!icon.Interactable)
        {
            _info.Close();
            return;
        }

        icon.isOn = true;
        icon.OnClick.Raise();
        PlaceEffect(icon);
    }

    private void OpenStage(UIIslandStageIcon icon, int questId, int used)
    {
        _info.Set(questId, used, Unload, null);
        _map.Set(questId);
        if (_efx.IsAlive())
        {
            _efx.SetParent(icon.Node, keepWorldPose: false);
        }
    }

    private void PlaceEffect(UIIslandStageIcon icon)
    {
        if (_efx.IsAlive())
        {
            _efx.SetParent(icon.Node, keepWorldPose: false);
            return;
        }

        _particleLoader.Get(SelectionEffect, effect =>
        {
            if (!IsDestroyed && icon.IsAlive())
            {
                _efx = effect.Node.Instantiate(icon.Node);
            }
        });
    }
}
