using Orvanta.Client.Flow;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>
/// The bag: every owned item behind four tabs, with filters, three sorts and new-item marks. Its description layout
/// shows and uses items; its sale layout sells them and enlarges the bag.
/// </summary>
public sealed partial class InventoryUI : UICanvasBase
{
    public const string ASSET_NAME = "InventoryUI";
    public const int SELLITEM_MAX_COUNT = BagRules.MaxSaleKinds;
    public const int ITEMUI_HEIGHT = 140;

    public static readonly Vector3 POS_LAYOUT_DES = new(-340, -50, 0);

    private const float FadeSeconds = 0.3f;
    private const int GiftLineMessage = 479;

    private static readonly Vector3 ChestMarkOffset = Vector3.UnitY * 1.6f;

    [Authored] private List<Sprite> listItemQualitySprite = [];
    [Authored] private Label textPlayerDataMoney = null!;
    [Authored] private Label textPlayerDataUlulu = null!;
    [Authored] private UIHintButton hintBtn = null!;

    private ItemDescriptionUI? itemDescriptionUI;

    /// <summary>The two faces of the screen.</summary>
    public enum LayoutState
    {
        Description = 0,
        Sell = 1,
    }

    /// <summary>The list's orders; <see cref="MAX"/> only ends the cycle.</summary>
    public enum ScrollViewSort
    {
        DEFAULT = 0,
        ItemObtainTime = 0,
        ItemColor = 1,
        ItemStar = 2,
        MAX = 3,
    }

    /// <summary>Opens the bag by the castle hall's chest, going there first from elsewhere.</summary>
    public static void Show() => S003.Visit(ASSET_NAME, SceneUI.Inventory);

    /// <summary>The second name line of a gift that may still be given away.</summary>
    public static string GiftLine(ItemData data, Entity_Item.Param row) => row.return_id != 0 && !data.present_status
        ? "\n" + OrvantaTable.Message.GetString(GiftLineMessage)
        : "";

    /// <summary>What one unit fetches, with the player's VIP bonus for its coin.</summary>
    public static int UnitPrice(Entity_Item.Param row)
    {
        return BagRules.UnitPrice(row, BagRules.CoinBonusPercent(VipBuffRows(), BagRules.SaleCoin(row)));
    }

    /// <summary>The buffs of the VIP levels reached, which raise what a sale pays.</summary>
    public static List<Entity_Buff.Param> VipBuffRows() =>
        [.. PlayerData.instance.VipBuffs.Select(OrvantaTable.Buff.dicParam.GetValueOrDefault)
            .OfType<Entity_Buff.Param>()];

    public Sprite? GetItemQualitySprite(int color) => listItemQualitySprite.OfColor(color);

    public void OnSetSceneUI(object[] args)
    {
        if (args is [SceneUI.Inventory, ..])
        {
            Tasks.Run(StartOpen());
        }
        else if (Node.ActiveInHierarchy && Enabled)
        {
            Tasks.Run(StartCloseAndUnload());
        }
    }

    public override Routine StartOpen()
    {
        EventManager.Send(EventID.InventoryButton, true);
        Node.Active = true;
        uiCanvasGroup.Alpha = 0;
        uiCanvasGroup.TweenAlpha(1, FadeSeconds).OnComplete(() => uiCanvasGroup.Alpha = 1);
        hintBtn.Id = HintId.Inventory;
        AfterCameraMove(() =>
        {
            EventManager.Send(EventID.SetBlurCamera, InstanceID);
            hintBtn.CheckFirstTime();
        });
        yield break;
    }

    public override Routine StartClose()
    {
        imageBg.Enabled = false;
        EventManager.Send(EventID.InventoryButton, false);
        EventManager.Send(EventID.SetBlurCamera, 0);
        CloseDescription();
        uiCanvasGroup.TweenAlpha(0, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        Node.Active = false;
        if (OrvantaSceneManager.instance.CurrentSceneName == nameof(SceneName.s003))
        {
            PromptCacheMgr.Instance.UpdatePromptMark(PromptGet.Inventory_Out, null, ChestMarkOffset);
        }
    }

    public override void OnClickReturn() => EventManager.Send(EventID.SetSceneUI, SceneUI.NONE);

    public override void OnBackKey()
    {
        if (layoutPopup.Active)
        {
            OnClickPopupCancelBtn();
        }
        else if (layoutLevelUp.Active)
        {
            OnClickLevelUpCancel();
        }
        else
        {
            OnClickReturn();
        }
    }

    public void OnPlayerDataMoney(object[] args) => textPlayerDataMoney.Text = $"{PlayerData.instance.Money:#,0}";

    public void OnPlayerDataUluluPoint(object[] args) => textPlayerDataUlulu.Text = $"{PlayerData.instance.Ululu:#,0}";

    protected override void OnCreated()
    {
        base.OnCreated();
        SubscribeEvent(EventID.SetSceneUI, OnSetSceneUI);
        SubscribeEvent(EventID.PlayerDataListItemData, OnPlayerDataListItemData);
        SubscribeEvent(EventID.UpdateBlurTexture, OnUpdateBlurTexture);
        SubscribeEvent(EventID.UpdateBlurUITexture, OnUpdateBlurUITexture);
        OnPlayerDataMoney([]);
        OnPlayerDataUluluPoint([]);
        HideTemplates();
        SetupLayout(LayoutState.Description);
        SetTabPrompts();
        LoadDetached<ItemDescriptionUI>(ItemDescriptionUI.ASSET_NAME, description =>
        {
            itemDescriptionUI = description;
            description.Close();
        });
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        build?.Stop();
        itemDescriptionUI?.Unload();
    }

    /// <summary>
    /// Runs once the town camera has come to rest: at once when it stands still, since a bag opened from the menu
    /// moves no camera and would otherwise never blur what lies behind it.
    /// </summary>
    private static void AfterCameraMove(Action action)
    {
        var move = OrvantaCamera.instance.MoveTween;
        if (move is { IsKilled: false, IsComplete: false })
        {
            move.OnComplete(action);
        }
        else
        {
            action();
        }
    }

    private void CloseDescription()
    {
        if (itemDescriptionUI.IsAlive())
        {
            itemDescriptionUI.SetupUseItemLayout(false);
            itemDescriptionUI.Close();
        }
    }
}
