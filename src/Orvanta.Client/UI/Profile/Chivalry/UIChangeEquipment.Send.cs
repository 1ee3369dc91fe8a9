using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

public sealed partial class UIChangeEquipment
{
    /// <summary>
    /// Puts the clicked piece in the slot, taking it out of any other slot of the suit. Only the screen's own copy
    /// of the suit changes before the reply: the reply brings the inventory and the closet as the server has them.
    /// </summary>
    public void OnChangeEquipment()
    {
        if (_newWeaponData is not { Uid: { } uid } piece)
        {
            return;
        }

        var slots = _equipmentData.GetList().ConvertAll(worn => worn == uid ? "" : worn);
        slots[(int)_equipmentId] = uid;
        _equipmentData.Save(slots);
        Send(afterExpiry: Close, onWorn: () =>
        {
            string text = OrvantaTable.Message.GetString(WornMessage, piece.Name, piece.Color.GetStringValue());
            ChivalryUI.ShowGearTip(GetUI<ChivalryUI>(), text);
        });
    }

    public void OnRemoveEquipment()
    {
        if (_newWeaponData is null)
        {
            return;
        }

        var slots = _equipmentData.GetList();
        slots[(int)_equipmentId] = "";
        _equipmentData.Save(slots);
        Send(afterExpiry: null, onWorn: null);
    }

    /// <summary>Improves the piece of a row; the row shows it again as the improve screen hands it back.</summary>
    public void OnOpenImprove(EquipmentToggle item)
    {
        if (item.Data is { } piece)
        {
            UIImprove.Show(piece, improved => item.Set(improved, false));
        }
    }

    private void Send(Action? afterExpiry, Action? onWorn)
    {
        if (!PlayerData.instance.CheckIsAllItemsValid(_equipmentData))
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, ExpiredMessage);
            afterExpiry?.Invoke();
            return;
        }

        OrvantaMessageMgr.RequestChangeSuitEquipment(new UChangeSuitEquipment(_suitID, _equipmentData), reply =>
        {
            Close();
            if (reply.Succeeded)
            {
                onWorn?.Invoke();
            }
        });
    }
}
