namespace Orvanta.Server;

/// <summary>
/// The store's transactions that have paid for an order, on the whole server: a transaction pays for one ticket of
/// one player, and it stays spent when that player's account is gone. Only requests alone read and write it, so that
/// two credits of one transaction cannot both find it unspent. The store writes its transaction ids in one letter case,
/// so an id in another case is the same transaction sent again and is compared without regard to case.
/// </summary>
internal sealed class StoreReceipts
{
    private readonly Database database;

    public StoreReceipts(Database database)
    {
        this.database = database;
        database.Transact(Create).GetAwaiter().GetResult();
    }

    /// <summary>Whether a store transaction has paid for any order of anybody.</summary>
    public bool IsSpent(string transaction)
    {
        Database.RequireAlone();
        return database.Text(
            "SELECT account FROM store_receipts WHERE transaction_id = $1 COLLATE NOCASE", transaction) is not null;
    }

    /// <summary>The transaction that paid for a player's ticket, or null while none has.</summary>
    public string? PaidWith(string account, string ticket)
    {
        Database.RequireAlone();
        return database.Text(
            "SELECT transaction_id FROM store_receipts WHERE account = $1 AND ticket = $2", account, ticket);
    }

    /// <summary>Whether a ticket that begins with this number and its mark has paid for an order of the player.</summary>
    public bool PaidNumber(string account, string numberAndMark)
    {
        Database.RequireAlone();
        return database.Text(
            "SELECT ticket FROM store_receipts WHERE account = $1 AND substr(ticket, 1, length($2)) = $2",
            account, numberAndMark) is not null;
    }

    public void Spend(string transaction, string account, string ticket) => database.Execute(
        "INSERT INTO store_receipts (transaction_id, account, ticket) VALUES ($1, $2, $3)", transaction, account, ticket);

    /// <summary>
    /// Players once kept the transactions that paid their tickets themselves, so that another player's could pay
    /// again: the table takes those over when it is made.
    /// </summary>
    private void Create()
    {
        if (database.Text("SELECT name FROM sqlite_master WHERE type = 'table' AND name = 'store_receipts'") is not null)
        {
            return;
        }

        database.Execute("""
            CREATE TABLE store_receipts (
                transaction_id TEXT PRIMARY KEY, account TEXT NOT NULL, ticket TEXT NOT NULL, UNIQUE (account, ticket));
            INSERT OR IGNORE INTO store_receipts (transaction_id, account, ticket)
                SELECT entry.value, players.account, entry.key
                FROM players, json_each(players.state, '$.Purchases.Credited') AS entry;
            """);
    }
}
