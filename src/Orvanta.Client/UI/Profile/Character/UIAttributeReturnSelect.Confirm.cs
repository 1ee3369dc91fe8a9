/*
 * Confirms a return of points, sends it and handles the reply. OnConfirm works out the quote and
 * closes the selector at once, while the request waits in the message box's callback. OnReturned
 * is static and works only from the reply and the callback passed to it, so it doesn't depend on
 * what the selector holds by then.
 */
using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

// The confirmation quotes what the server will do: the stones of the topmost points back, and their diamond price.
public sealed partial class UIAttributeReturnSelect
{
    private const int ConfirmMessage = 2084;

    public void OnConfirm()
    {
        var parameters = OrvantaTable.Parameter;
        int stones = AttributeRules.ReturnedStones(
            OrvantaTable.Character, _value.Sum, _count, AttributeRules.StartOffset(parameters));
        // The price follows the stones, not the points: 12 stones at 3 diamonds each would cost
        // 36.
        int price = stones * AttributeRules.DiamondsPerStone(parameters);
        string name = OrvantaTable.Item.Get(ItemId)?.name ?? "";
        var request = new UAttributesReturn { Attribute_ID = (int)Type, Amount = _count };
        // The rows share this selector, and each row's click replaces OnComplete. The local copy
        // makes the reply refresh the row that asked, even if another has opened the selector
        // since.
        Action? done = OnComplete;
        OrvantaUIRoot.instance.ShowMsgBox(
            true,
            () => OrvantaMessageMgr.RequestAttributesReturn(request, reply => OnReturned(reply, done)),
            null,
            ConfirmMessage,
            price,
            stones,
            name,
            PlayerData.instance.Diamond);
        Node.Active = false;
    }

    /// <summary>The character screen closes for the mall, and the attribute tab had hidden the hall's knight.</summary>
    private static void LeaveForMall()
    {
        EventManager.Send(EventID.SetSceneUI, SceneUI.NONE);
        S003.Instance?.StandUpPlayer();
    }

    private static void OnReturned(DAttributesReturn reply, Action? done)
    {
        if (reply.ReturnCode == EReturnCode.NOT_ENOUGH_COIN)
        {
            OrvantaUIRoot.instance.ShowMallMsgBox(MallUI.TabType.Deposit, LeaveForMall);
            return;
        }

        if (reply.ReturnCode != EReturnCode.RETURN_SUCCESS)
        {
            return;
        }

        UICharacter.FlowerpotCam?.UpdateFlowerpot();
        done?.Invoke();
        var player = PlayerData.instance;
        EventManager.Send(EventID.PlayerDataStats, player.Stats, player.Uid);
        // Items decides whether the tip appears, but its content comes from DiffItems, whose keys
        // are item ids as text; a missing DiffItems gives an empty list.
        if (reply.Items is { Count: > 0 })
        {
            var gained = (reply.DiffItems ?? []).Select(pair => int.TryParse(pair.Key, out int id)
                ? new ItemData { item_id = id, amount = pair.Value }
                : null);
            UICanvasBase.LoadDetached<RewardTipUI>(RewardTipUI.ASSET_NAME, tip => tip.Setup(gained, null));
        }
    }
}
