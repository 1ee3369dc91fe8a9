/*
 * Sends the requests for the player's record and for story rewards, and writes their replies into
 * the player's data.
 */
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestGetRecord(UGetRecord u, Action<DGetRecord>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestGetRecord]</b> 取得紀錄。")
            .Applies(Player.InitRecordFromServer)
            .Send();

    public static void RequestGetMainstoryReward(UGetMainStoryReward u, Action<DGetMainStoryReward>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestGetMainstoryReward]</b> 領取主線章節獎勵")
            .Applies(d =>
            {
                SetItems(d.Items);
                // The whole map is replaced, not merged, so chapters absent from the reply are
                // gone from the player's record too.
                IfPresent(d.MainStoryReward, rewards => Player.RecordData.MainStoryReward = rewards);
            })
            .BoxThenHandsOver(INVENTORY_SPACE_NOT_ENOUGH, NetworkMessage.InventoryFull)
            .Send();
}
