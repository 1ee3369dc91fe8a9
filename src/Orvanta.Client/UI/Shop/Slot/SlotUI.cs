using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// The lounge bar's lottery: seven floors of seven prizes, played with a ticket. A spin draws one prize of the floor on
/// the server, and a light circles the row and slows onto it. The player keeps the prize, which ends the run, or gives
/// it up to spin the next floor for nothing; a final prize can only be kept.
/// </summary>
public sealed partial class SlotUI : UICanvasBase
{
    public const string ASSET_NAME = "SlotUI";
    public const int SLOTITEM_MAX = 7;
    public const int FloorCount = 7;

    /// <summary>The mall type of the lottery's one product, whose item is the ticket.</summary>
    public const int SlotProductType = 8;

    private const float FadeSeconds = 0.3f;
    private const float BannerTimeout = 20;
    private const int ConfirmSpinMessage = 490;
    private const int NoTicketMessage = 491;
    private const int BagFullMessage = 2002;
    private const int LegendRepeatMessage = 1379;
    private const int FirstFloorName = 13703;

    [Authored] private Node layoutTitle = null!;
    [Authored] private ItemIcon itemIconItemTotal = null!;
    [Authored] private Label textItemTotalCount = null!;
    [Authored] private List<SlotItemUI> listSlotItemUI = [];
    [Authored] private Label textFloor = null!;
    [Authored] private ItemIcon itemIconItem = null!;
    [Authored] private Label textItemCount = null!;
    [Authored] private Button btnStart = null!;
    [Authored] private RawImage imageBanner = null!;
    [Authored] private Node layoutButton = null!;
    [Authored] private Node btnResultContinue = null!;

    private UIGetCraftInfo? uiGetCraftInfo;
    private ItemDescriptionUI? itemDescriptionUI;

    /// <summary>Set from the return until the next opening: a fade-in still under way then asks for no blur.</summary>
    private bool isLeaving;

    public ProductData? currentProductData { get; private set; }

    public RewardData? currentRewardData { get; private set; }

    public int currentFloor { get; private set; } = 1;

    public List<TransData> currentListTransData { get; private set; } = [];

    /// <summary>Whether the light is circling, from the spin's reply until the prize shows.</summary>
    public bool IsSpinning { get; private set; }

    public bool CanSpin => btnStart.Interactable;

    private static PlayerData Player => PlayerData.instance;

    /// <summary>The name of a floor, 1 to 7.</summary>
    public static string GetFloorText(int floor)
    {
        if (floor is < 1 or > FloorCount)
        {
            Log.Error("GetFloorText: floor=" + floor);
            return "";
        }

        return OrvantaTable.Message.GetString(FirstFloorName + floor - 1) ?? "";
    }

    /// <summary>
    /// The cell on which the light stops, found by the prize's trans id: a floor may hold one item in two amounts.
    /// A prize that the floor lacks stops it on the last cell.
    /// </summary>
    public static int TargetIndex(IReadOnlyList<TransData> floor, RewardData prize)
    {
        int index = -1;
        for (int i = 0; i < floor.Count; i++)
        {
            if (floor[i].id == prize.trans_id)
            {
                index = i;
                break;
            }
        }

        return index + (slotPerformTurn * SLOTITEM_MAX);
    }

    public override Routine StartOpen()
    {
        if (currentProductData is null)
        {
            yield break;
        }

        // Shown unseen at once: a screen's own tasks end while it is hidden.
        isLeaving = false;
        Open();
        uiCanvasGroup.Alpha = 0;
        PromptCacheMgr.Instance.Set3DPrompt(false);
        yield return Wait.Seconds(FadeSeconds);
        if (isLeaving)
        {
            yield break;
        }

        uiCanvasGroup.TweenAlpha(1, FadeSeconds).OnComplete(BlurTheScene);
        itemIconItemTotal.Set(currentProductData.item_id, setNativeSize: false);
        itemIconItem.Set(currentProductData.item_id, setNativeSize: false);
        Setup(currentFloor);
        DownloadBanner(currentProductData.img_url);
    }

    public override Routine StartClose()
    {
        uiCanvasGroup.TweenAlpha(0, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        PromptCacheMgr.Instance.Set3DPrompt(true);
        Close();
    }

    /// <summary>Shows a floor: its prizes, its cost, and whether a spin can be paid.</summary>
    public void Setup(int floor)
    {
        PutOutLight();
        int count = Player.GetItemCount(currentProductData?.item_id ?? 0);
        if (count > 0)
        {
            SetupLayoutCharacter(0, CharacterHopeful, GreetingLine);
        }
        else
        {
            Log.Info("沒有可消耗的道具 item_id=" + currentProductData?.item_id);
            SetupLayoutCharacter(0, CharacterSorry, NoTicketLine);
        }

        textItemTotalCount.Text = Figures.Plain(count);
        textItemCount.Text = floor == 1 ? Figures.Plain(currentProductData?.price_count ?? 0) : "0";
        textFloor.Text = GetFloorText(floor);
        currentListTransData = Player.ListTransData.FindAll(prize => prize.floor == floor);

        // Worked out anew each time, so that tickets won as a prize open the spin again.
        btnStart.Interactable = count > 0 && currentListTransData.Count == SLOTITEM_MAX;
        if (currentListTransData.Count != SLOTITEM_MAX)
        {
            Log.Error("資料錯誤");
            Log.Error($"floor={floor}, Count={currentListTransData.Count}");
            return;
        }

        for (int i = 0; i < SLOTITEM_MAX; i++)
        {
            listSlotItemUI[i].Setup(currentListTransData[i]);
        }
    }

    public void OnClickBtnStart()
    {
        if (Player.IsItemFull)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, BagFullMessage);
        }
        else if (Player.GetItemCount(currentProductData?.item_id ?? 0) <= 0)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, NoTicketMessage);
        }
        else
        {
            OrvantaUIRoot.instance.ShowMsgBox(true, ConfirmSpinMessage, Spin);
        }
    }

    /// <summary>Gives the prize up and spins the next floor at once, for nothing.</summary>
    public void OnClickBtnResultContinue()
    {
        layoutButton.Active = false;
        uiGetCraftInfo?.Close();
        Setup(currentFloor);
        if (Player.IsItemFull)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, BagFullMessage);
            return;
        }

        Spin();
    }

    /// <summary>Keeps the prize, which ends the run: the next spin is on the first floor again.</summary>
    public void OnClickBtnResultEnd()
    {
        if (currentRewardData is not { } prize)
        {
            return;
        }

        OrvantaMessageMgr.RequestGetTransReward(new UGetTransReward { TransID = prize.trans_id }, reply =>
        {
            if (reply.ReturnCode != EReturnCode.RETURN_SUCCESS || !this.IsAlive())
            {
                return;
            }

            layoutButton.Active = false;
            uiGetCraftInfo?.Close();
            currentRewardData = null;
            currentFloor = 1;
            Setup(1);
            if (reply.LegendRepeatMsg)
            {
                OrvantaUIRoot.instance.ShowRewardTipUI(OrvantaTable.Message.GetString(LegendRepeatMessage) ?? "");
            }
        });
    }

    public override void OnClickReturn()
    {
        isLeaving = true;
        EventManager.Send(EventID.SetBlurCamera, 0);
        base.OnClickReturn();
        Tasks.Run(StartCloseAndUnload());
    }

    /// <summary>
    /// The blurred scene stands still and takes no taps behind the screen; a return that came first keeps it as it is,
    /// or the scene would stay hidden and deaf once the screen is gone.
    /// </summary>
    private void BlurTheScene()
    {
        if (!isLeaving)
        {
            EventManager.Send(EventID.SetBlurCamera, InstanceID);
        }
    }

    /// <summary>
    /// The back key closes the prize list first, and takes no part while the light circles. A prize left waiting
    /// comes after the next login.
    /// </summary>
    public override void OnBackKey()
    {
        if (IsSpinning)
        {
            return;
        }

        if (layoutDetail.Active)
        {
            OnClickBtnCloseDetail();
            return;
        }

        OnClickReturn();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        currentProductData = Player.ListProductData?.Find(static product => product.type == SlotProductType);
        if (currentProductData is null)
        {
            Log.Error("server關閉Slot功能");
            Unload();
            return;
        }

        EventManager.Send(EventID.SetSceneUI, SceneUI.SlotUI);
        SubscribeEvent(EventID.UpdateBlurTexture, OnUpdateBlurTexture);
        SubscribeEvent(EventID.UpdateBlurUITexture, OnUpdateBlurUITexture);
        layoutButton.Active = false;
        layoutDetail.Active = false;
        slotDetailItemUI.Node.Active = false;
        HideEffects();
        LoadDetached<UIGetCraftInfo>(UIGetCraftInfo.ASSET_NAME, screen =>
        {
            uiGetCraftInfo = screen;
            screen.Close();
        });
        LoadDetached<ItemDescriptionUI>(ItemDescriptionUI.ASSET_NAME, screen =>
        {
            itemDescriptionUI = screen;
            screen.Close();
        });
    }

    /// <summary>A prize pop-up closed by its own button leaves the result buttons on the screen, still to be chosen.</summary>
    protected override void OnFrame()
    {
        if (layoutButton.Parent != Node && uiGetCraftInfo is { Node.Active: false })
        {
            layoutButton.SetParent(Node);
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (layoutButton.Parent != Node)
        {
            layoutButton.Destroy();
        }

        uiGetCraftInfo?.Unload();
        itemDescriptionUI?.Unload();
    }

    private void Spin()
    {
        uiCanvasGroup.Interactable = false;
        OrvantaMessageMgr.RequestBuyTrans(new UBuyTrans { Floor = currentFloor }, reply =>
        {
            if (reply.ReturnCode == EReturnCode.RETURN_SUCCESS && reply.DiffItems is { } prize && this.IsAlive())
            {
                RunBound(StartSlotEffect(prize));
            }
        });
    }

    private void DownloadBanner(string address)
    {
        if (string.IsNullOrEmpty(address))
        {
            return;
        }

        Http.Send(new HttpRequest(address) { TimeoutSeconds = BannerTimeout }, response =>
        {
            if (!this.IsAlive())
            {
                return;
            }

            if (response.Error is { } error || response.Status is < 200 or >= 300)
            {
                Log.Warning($"{response.Error ?? response.Status.ToString(null, null)}, url={address}");
            }
            else if (Texture.FromImage(response.Body) is not { } picture)
            {
                Log.Warning("無法取得圖片");
            }
            else
            {
                imageBanner.Texture = picture;
                imageBanner.Enabled = true;
            }
        });
    }
}
