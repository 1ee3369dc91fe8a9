namespace Orvanta.Server;

/// <summary>The lottery's product under the mall's wire names: its item is the ticket, its count a first-floor spin's.</summary>
internal sealed record SlotProduct(
    int id, string name, int type, int position, int order, int on_sale, string img_url, int item_id, int price_count);
