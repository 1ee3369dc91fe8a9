namespace Orvanta.Client.UI;

// The results: a row for each broken crystal, a pop-up for each item of four stars or more, shown alone and one at a
// time, open-all for a ten draw, and the way back to the showcase, which celebrates a VIP level the draw reached.
public sealed partial class GachaUI
{
    private const float RowDelay = 1;
    private const float ButtonsDelay = 3;
    private const float OpenAllStep = 0.3f;
    private const int PopUpFromStar = 4;
    private const float SingleSnapshotSize = 0.9f;
    private const float TenSnapshotSize = 0.5f;
    private const int LegendRepeatMessage = 1379;

    /// <summary>Where the result camera stands for each crystal's snapshot, in the screen's units.</summary>
    private static readonly Vector3[] SnapshotPlaces =
    [
        Vector3.Zero,
        new(-760, 230, 0), new(-400, 270, 0), new(0, 270, 0), new(400, 270, 0), new(760, 270, 0),
        new(-760, -230, 0), new(-400, -270, 0), new(0, -270, 0), new(400, -270, 0), new(760, -270, 0),
    ];

    [Authored] private Node layoutResultOne = null!;
    [Authored] private GachaResultItemUI resultItemUI = null!;
    [Authored] private ItemIcon itemIconResultOne = null!;
    [Authored] private Label textCountOneResultOne = null!;
    [Authored] private Node layoutResultTen = null!;
    [Authored] private List<GachaResultItemUI> listResultItemUI = [];
    [Authored] private Node btnOpenAll = null!;
    [Authored] private Node groupBtn = null!;
    [Authored] private ItemIcon itemIconResultTen = null!;
    [Authored] private Label textCountTenResultTen = null!;
    [Authored] private Node layoutResultPopup = null!;
    [Authored] private Label textNameResultPopup = null!;
    [Authored] private StarIconGroupUI resultPopupStarIconGroupUI = null!;
    [Authored] private RawImage imageResultPopup = null!;

    private readonly Queue<LayoutResultPopupData> listLayoutResultPopupData = [];

    /// <summary>What the stage has started and not yet done: rows, buttons and pop-ups to come, and open-all.</summary>
    private readonly List<TaskHandle> stageRoutines = [];
    private bool showLegendRepeatMsg;

    public int currentFinishCount { get; private set; }

    /// <summary>The item in the pop-up, and how its picture was framed: its bounds and the picture's half height.</summary>
    public (Entity_Item.Param Item, Bounds? Model, float HalfHeight)? PopUpShown { get; private set; }

    /// <summary>The high-star items of this draw that still wait for their pop-up.</summary>
    public int WaitingPopUps => listLayoutResultPopupData.Count;

    public void SetupLayoutResultOne(Entity_Item.Param? row)
    {
        if (row is null)
        {
            layoutResultOne.Active = false;
            return;
        }

        RunOnStage(StartSetupBtnOne(row));
    }

    public void SetupLayoutResultTen(bool enable)
    {
        layoutResultTen.Active = enable;
        if (enable)
        {
            btnOpenAll.Active = true;
            groupBtn.Active = false;
            return;
        }

        listResultItemUI.ForEach(static row => row.Setup(null));
    }

    /// <summary>Queues a pop-up for an item above three stars.</summary>
    public void AddLayoutResultPopup(int itemDataIndex, Entity_Item.Param row)
    {
        if (row.star >= PopUpFromStar)
        {
            listLayoutResultPopupData.Enqueue(new LayoutResultPopupData(itemDataIndex, row));
        }
    }

    /// <summary>Shows the next high-star item alone: the snapshot leaves every other crystal's item out.</summary>
    public void ShowNextLayoutResultPopup()
    {
        if (!listLayoutResultPopupData.TryDequeue(out var next))
        {
            Log.Info("所有LayoutResultPopup都顯示完畢");
            return;
        }

        if (next.crystalIndex is < 0 or >= CrystalCount || stage is null)
        {
            return;
        }

        var others = listGachaCrystalButton.Skip(1).Where(crystal => crystal != listGachaCrystalButton[next.crystalIndex]);
        foreach (var crystal in others)
        {
            crystal.SetItemLayer(OrvantaLayer.Gacha);
        }

        float size = next.crystalIndex == 0 ? SingleSnapshotSize : TenSnapshotSize;
        imageResultPopup.Texture = listGachaCrystalButton[next.crystalIndex].ItemBounds is { } item
            ? stage.PhotographAround(item)
            : stage.Photograph(SnapshotPlaces[next.crystalIndex], size);
        foreach (var crystal in listGachaCrystalButton.Skip(1))
        {
            crystal.SetItemLayer(OrvantaLayer.GachaResult);
        }

        PopUpShown = (next.itemParam, listGachaCrystalButton[next.crystalIndex].ItemBounds, stage.SnapshotHalfHeight);
        textNameResultPopup.Text = next.itemParam.name;
        resultPopupStarIconGroupUI.Setup(next.itemParam);
        layoutResultPopup.Active = true;
    }

    public void OnClickLayoutResultPopup()
    {
        layoutResultPopup.Active = false;
        ShowNextLayoutResultPopup();
    }

    public void OnClickBtnOpenAll()
    {
        btnOpenAll.Active = false;
        RunOnStage(StartOpenAll());
    }

    /// <summary>
    /// Back to the showcase: the crystals go, and a VIP level that the draw reached is celebrated. What the stage still
    /// had to show ends with it, so that nothing of this draw comes over the showcase or into the next draw.
    /// </summary>
    public void OnClickBtnGachaOk()
    {
        stageRoutines.ForEach(static routine => routine.Stop());
        stageRoutines.Clear();
        listLayoutResultPopupData.Clear();
        showLegendRepeatMsg = false;
        HideResults();
        listGachaCrystalButton.ForEach(static crystal => crystal.SetActive(false));
        if (Player.IsVipUpgrade)
        {
            LoadDetached<UIVipUpgrade>(UIVipUpgrade.ASSET_NAME, screen => screen.Open(null));
        }

        currentShowcaseIndex = 0;
        SetupLayoutContent(0);
    }

    private void HideResults()
    {
        SetupLayoutResultOne(null);
        SetupLayoutResultTen(false);
        layoutResultPopup.Active = false;
    }

    private void OnGachaCrystalFinishOne(int clickCount, int crystalIndex, Entity_Item.Param row)
    {
        if (clickCount < GachaCrystalButton.BreakingTap + 1)
        {
            AddLayoutResultPopup(crystalIndex, row);
            SetupLayoutResultOne(row);
        }
        else if (layoutResultOne.Active)
        {
            ShowDescription(row);
        }
    }

    private void OnGachaCrystalFinishTen(int clickCount, int crystalIndex, Entity_Item.Param row)
    {
        if (clickCount < GachaCrystalButton.BreakingTap + 1)
        {
            currentFinishCount++;
            AddLayoutResultPopup(crystalIndex, row);
            RunOnStage(StartSetupLayoutResultItemTen(crystalIndex, row));
            if (currentFinishCount == CrystalCount - 1)
            {
                RunOnStage(StartSetupBtnTen());
            }
        }
        else if (listResultItemUI[crystalIndex - 1].Node.Active)
        {
            ShowDescription(row);
        }
    }

    private void RunOnStage(Routine routine)
    {
        stageRoutines.RemoveAll(static done => !done.IsRunning);
        stageRoutines.Add(RunBound(routine));
    }

    private void ShowDescription(Entity_Item.Param row)
    {
        if (itemDescriptionUI is not null && Player.GetLatestItemData(row.id) is { } item)
        {
            itemDescriptionUI.Setup(item, ItemDescriptionUI.POS_CENTER, useBlock: true, useGoto: false, useLock: true);
        }
    }

    private Routine StartSetupLayoutResultItemTen(int crystalIndex, Entity_Item.Param row)
    {
        yield return Wait.Seconds(RowDelay);
        listResultItemUI[crystalIndex - 1].Setup(row);
    }

    private Routine StartSetupBtnOne(Entity_Item.Param row)
    {
        yield return Wait.Seconds(ButtonsDelay);
        ShowLegendRepeat();
        ShowNextLayoutResultPopup();
        resultItemUI.Setup(row);
        layoutResultOne.Active = true;
    }

    private Routine StartSetupBtnTen()
    {
        yield return Wait.Seconds(ButtonsDelay);
        ShowLegendRepeat();
        ShowNextLayoutResultPopup();
        btnOpenAll.Active = false;
        groupBtn.Active = true;
    }

    private Routine StartOpenAll()
    {
        for (int i = 1; i < CrystalCount; i++)
        {
            yield return Wait.Seconds(OpenAllStep);
            listGachaCrystalButton[i].GotoLastState();
        }
    }

    private void ShowLegendRepeat()
    {
        if (showLegendRepeatMsg)
        {
            showLegendRepeatMsg = false;
            OrvantaUIRoot.instance.ShowRewardTipUI(Message(LegendRepeatMessage), null, layoutResultPopup.Get<Canvas>());
        }
    }

    /// <summary>A high-star item waiting for its pop-up, and the crystal it came from: 0 alone, 1 to 10 in a ten draw.</summary>
    public sealed record LayoutResultPopupData(int crystalIndex, Entity_Item.Param itemParam);
}
