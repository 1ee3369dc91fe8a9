namespace Orvanta.Server;

public static partial class ServerContentCheck
{
    private const int SlotType = 8;

    /// <summary>
    /// What would stop the lottery's screen or its light: a floor without exactly seven prizes, or with an item twice, a
    /// last floor whose prize would not end the run, a prize that no weight can draw, or a ticket that does not exist.
    /// </summary>
    private static IEnumerable<string> SlotFaults(SlotBook slot, TableSet tables)
    {
        var items = tables.Item.dicParam;
        if (slot.Product is not { type: SlotType, price_count: > 0 } || !items.ContainsKey(slot.Product.item_id))
        {
            yield return $"slot.json: the product must be of type {SlotType}, with a ticket item and a count above 0";
        }

        for (int floor = 1; floor <= SlotBook.Floors; floor++)
        {
            var prizes = slot.Floor(floor).ToList();
            if (prizes.Count != SlotBook.PrizesPerFloor || prizes.DistinctBy(prize => prize.item_id).Count() != prizes.Count)
            {
                yield return $"slot.json: floor {floor} needs {SlotBook.PrizesPerFloor} prizes of different items";
            }

            if (floor == SlotBook.Floors && prizes.Exists(prize => !prize.end_item))
            {
                yield return $"slot.json: every prize of floor {floor} must end the run";
            }
        }

        if (slot.Prizes.Any(prize => prize.floor is < 1 or > SlotBook.Floors))
        {
            yield return $"slot.json: floors run from 1 to {SlotBook.Floors}";
        }

        if (slot.Prizes.DistinctBy(prize => prize.id).Count() != slot.Prizes.Length || slot.Prizes.Any(prize => prize.id < 1))
        {
            yield return "slot.json: every prize needs a trans id of its own, above 0";
        }

        foreach (var prize in slot.Prizes.Where(prize => prize.weight < 1 || prize.item_quantity < 1
            || !items.TryGetValue(prize.item_id, out var row) || (ItemType)row.type == ItemType.LEGEND_WEAPON))
        {
            yield return $"slot.json: prize {prize.id} needs an item that is no legend weapon, an amount and a weight";
        }
    }
}
