using Orvanta.Client.Flow;
using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

// The draw: the checks of a draw button, each ending the tap with its box, the request, and the crystal stage that
// the reply opens. The server charges what the checks read, by the same rules.
public sealed partial class GachaUI
{
    private const int BagFullMessage = 2002;
    private const int NotEnoughMessage = 13101;
    private const int FreeDiamondsShortMessage = 13213;

    /// <summary>Bound to the draw buttons with 1 and 10.</summary>
    public void OnClickBtnGacha(int count)
    {
        HideResults();
        if (currentProductData is not { } product)
        {
            return;
        }

        if (Player.ListItemData.Count >= GachaRules.BagLimit(OrvantaTable.Parameter))
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, BagFullMessage, OnClickBtnGachaOk);
            return;
        }

        var price = count == GachaRules.TenDraw ? GetCurrentPriceTen() : GetCurrentPrice();
        if (!(count == GachaRules.SingleDraw && Player.IsDailyLuckyBag(product)) && !CanPay(price))
        {
            return;
        }

        if (price.Type == ItemCoinType.diamondFree && Player.DiamondFree < price.Count && !IsFreeDraw(product, count))
        {
            OrvantaUIRoot.instance.ShowMsgBox(
                true, FreeDiamondsShortMessage, () => RequestBuyGacha(count), OnClickBtnGachaOk);
            return;
        }

        RequestBuyGacha(count);
    }

    public void RequestBuyGacha(int count)
    {
        if (currentProductData is not { } product)
        {
            return;
        }

        var request = new UBuyGacha { MallID = product.id, BuyCount = count };
        OrvantaMessageMgr.RequestBuyGacha(request, reply =>
        {
            if (!this.IsAlive())
            {
                return;
            }

            if (reply.ReturnCode != EReturnCode.RETURN_SUCCESS || reply.DiffItems is not { } drawn)
            {
                OnClickBtnGachaOk();
                return;
            }

            SetupLayoutGacha(count, drawn);
            SetupTitleItemCount(0);
            SetupPlayerDataCoin();
            showLegendRepeatMsg = reply.LegendRepeatMsg;
            SetupPrompt();
        });
    }

    /// <summary>Tells the player what a price lacks.</summary>
    public void ShowNotEnoughMsgBox(ItemCoinType priceType, int itemId) =>
        OrvantaUIRoot.instance.ShowMsgBox(false, OnClickBtnGachaOk, null, NotEnoughMessage, NameOfPrice(priceType, itemId));

    /// <summary>The name of a coin or item that pays, as the not-enough box writes it.</summary>
    public static string NameOfPrice(ItemCoinType priceType, int itemId) => priceType switch
    {
        ItemCoinType.money => Message(391),
        >= ItemCoinType.topaz and <= ItemCoinType.vyr => Message(393 + (int)priceType - (int)ItemCoinType.topaz),
        >= ItemCoinType.loyaltyPoint and <= ItemCoinType.ululuPoint =>
            Message(398 + (int)priceType - (int)ItemCoinType.loyaltyPoint),
        ItemCoinType.item => OrvantaTable.Item.Get(itemId)?.name ?? "",
        _ => priceType.ToString(),
    };

    /// <summary>Opens the stage with a crystal for each drawn item: crystal 0 alone, or crystals 1 to 10.</summary>
    public void SetupLayoutGacha(int count, List<Dictionary<int, int>> list)
    {
        if (count is not (GachaRules.SingleDraw or GachaRules.TenDraw) || stage is null)
        {
            Log.Error("count error" + count);
            return;
        }

        ShowStageView();
        if (count == GachaRules.TenDraw)
        {
            SetupLayoutResultTen(true);
            currentFinishCount = 0;
            for (int i = 1; i <= Math.Min(list.Count, CrystalCount - 1); i++)
            {
                listGachaCrystalButton[i].Setup(i, list[i - 1], GachaCrystalButton.Type.Origin_0, OnGachaCrystalFinishTen);
            }

            return;
        }

        listGachaCrystalButton[0].Setup(0, list[0], GachaCrystalButton.Type.Origin_0, OnGachaCrystalFinishOne);
    }

    private static string Message(int id) => OrvantaTable.Message.GetString(id) ?? "";

    private static bool IsFreeDraw(ProductData product, int count) =>
        count == GachaRules.SingleDraw && Player.IsDailyLuckyBag(product);

    /// <summary>Whether the player can pay a price; if not, the box that says so. A price that is none says nothing.</summary>
    private bool CanPay(GachaPrice price)
    {
        switch (price.Type)
        {
            case ItemCoinType.diamondFree or ItemCoinType.diamond:
                int balance = price.Type == ItemCoinType.diamondFree ? Player.DiamondAll : Player.Diamond;
                if (balance >= price.Count)
                {
                    return true;
                }

                OrvantaUIRoot.instance.ShowMallMsgBox(MallUI.TabType.Deposit, LeaveForMall, OnClickBtnGachaOk);
                return false;
            case > ItemCoinType.currency and < ItemCoinType.item:
                if (Player.IsCoinEnough(price.Type, price.Count))
                {
                    return true;
                }

                ShowNotEnoughMsgBox(price.Type, 0);
                return false;
            case ItemCoinType.item:
                if (Player.GetItemCount(price.ItemId) >= price.Count)
                {
                    return true;
                }

                ShowNotEnoughMsgBox(price.Type, price.ItemId);
                return false;
            default:
                return false;
        }
    }

    /// <summary>Closes the gacha for the mall, to which the mall prompt then goes.</summary>
    private void LeaveForMall() => OnClickBtnClose();

    /// <summary>The stage's view: the crystals shown, the showcase and the tabs hidden.</summary>
    private void ShowStageView()
    {
        cameraWeaponModel?.SetActive(false);
        stage?.SetShown(true);
        cameraGacha.Node.Active = true;
        imageWeaponModel.Node.Active = false;
        layoutTitle.Active = false;
        layoutContent.Active = false;
        layoutScrollviewJob.Active = layoutScrollviewSpecial.Active = layoutScrollviewActivity.Active = false;
    }
}
