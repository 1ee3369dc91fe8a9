namespace Orvanta.Client.UI;

/// <summary>One stage on the island map. A drag that starts on it turns the map's page like one beside it.</summary>
public sealed class UIIslandStageIcon : OrvantaToggle, IDragHandler
{
    [Authored] public int QuestId { get; set; }

    [Authored] private UIIslandStageIconSprites _iconSprites = null!;
    [Authored] private UIIslandMap _map = null!;
    [Authored] private Image _stageNumBg = null!;
    [Authored] private Sprite? _stageNumClearSprite;

    private bool _isClear;

    /// <summary>Whether the stage's battles for today are all fought; its number then stands on another ground.</summary>
    public bool isClear
    {
        get => _isClear;
        set
        {
            if (_isClear != value)
            {
                _isClear = value;
                _stageNumBg.OverrideSprite = value ? _stageNumClearSprite : null;
            }
        }
    }

    public void OnDrag(PointerEvent e)
    {
    }

    public void OnDragEnd(PointerEvent e) => _map.Drag(e.Position.Y - e.PressPosition.Y);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (QuestId < 1)
        {
            Log.Error("UIIslandStageIcon: 未填任務ID。");
            return;
        }

        if (OrvantaTable.Quest.Get(QuestId) is not { } quest)
        {
            Log.Error($"UIIslandStageIcon: 找不到任務ID[{QuestId}]的資料。");
            return;
        }

        if (_iconSprites.Of(quest.main_story_icon) is { } look && Image is { } image)
        {
            image.Sprite = look.Normal;
            (Select, Disable) = (look.Select, look.Disable);
            UpdateSprite();
        }
    }
}
