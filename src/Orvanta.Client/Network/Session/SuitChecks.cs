namespace Orvanta.Client.Network;

/// <summary>Checks of the worn suit that may have to fetch the inventory again.</summary>
public static class SuitChecks
{
    /// <summary>True when nothing in the suit has expired; else frees those slots and refetches the items.</summary>
    public static bool CheckIsAllItemsValid(this PlayerData player, SuitEquipmentData equipments)
    {
        var uids = equipments.GetList();
        if (!uids.Exists(player.HasExpired))
        {
            return true;
        }

        equipments.Save(uids.ConvertAll(uid => player.HasExpired(uid) ? "" : uid));
        OrvantaMessageMgr.RequestGetInventoryList(
            new UGetInventoryList(),
            _ => Log.Info("<b>::CheckIsAllItemsValid:: --> Refresh Inventory Data Done!!</b>"));
        return false;
    }
}
