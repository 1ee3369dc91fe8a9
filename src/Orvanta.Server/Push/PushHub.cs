/*
 * Registers the clients of the push channel and queues packets for them. Open adds a peer and
 * starts its KeepAlive loop; packets given to Receive then tie the peer to an account through
 * Admit and to a world through Move. The sending methods all meet in one Send, which skips peers
 * without an admitted account. One gate guards the peer table, the greeted set, the closed flag
 * and the changes to a peer's account and world.
 */
namespace Orvanta.Server;

/// <summary>The push channel's peers: who they are, which world they listen to, and what they are sent.</summary>
internal sealed class PushHub(Realm realm)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, PushPeer> peers = [];
    /// <summary>
    /// Accounts greeted since their last Revoke, so that a reconnect or a second peer brings no
    /// second greeting.
    /// </summary>
    private readonly HashSet<string> greeted = [];
    private bool closed;

    public PushPeer Open()
    {
        var peer = new PushPeer();
        lock (gate)
        {
            peers[peer.Id] = peer;
            peer.Send(Packets.Open(peer.Id));
            // Checked under the same gate that Close takes, so a peer opened during shutdown is
            // either in the list that Close drops or closed here.
            if (closed)
            {
                peer.Close();
            }
        }

        _ = KeepAlive(peer);
        return peer;
    }

    public PushPeer? Find(string id)
    {
        lock (gate)
        {
            return peers.GetValueOrDefault(id);
        }
    }

    public async Task Receive(PushPeer peer, string packet)
    {
        // Any packet counts as a sign of life, not just an answer to a ping.
        peer.Heard = true;
        if (packet is Packets.Close or Packets.Disconnect)
        {
            Drop(peer);
        }
        else if (packet.StartsWith(Packets.Connect, StringComparison.Ordinal))
        {
            peer.Send(Packets.Connected());
            peer.Send(Packets.Event("LoginListener", Json.Empty));
        }
        else if (Packets.ReadEvent(packet) is { } received)
        {
            var ok = await Handle(peer, received);
            if (received.AckId != "")
            {
                peer.Send(Packets.Ack(received.AckId, ok));
            }
        }
    }

    public void ToAll(PushRecord record) => Send(record, _ => true);

    public void ToWorld(string world, PushRecord record) => Send(record, peer => peer.World == world);

    public void ToUser(string userId, PushRecord record) => Send(record, peer => peer.UserId == userId);

    /// <summary>
    /// The null-forgiving mark holds because Send tests UserId for null before it asks this filter.
    /// </summary>
    public void ToUsers(IReadOnlySet<string> userIds, PushRecord record) =>
        Send(record, peer => userIds.Contains(peer.UserId!));

    /// <summary>Stops sending to the peers of an account whose token has been replaced or deleted.</summary>
    public void Revoke(string userId)
    {
        lock (gate)
        {
            greeted.Remove(userId);
            foreach (var peer in peers.Values.Where(peer => peer.UserId == userId))
            {
                // The connection stays open and keeps its world; a new SetToken can admit it
                // again.
                peer.UserId = null;
            }
        }
    }

    public void Drop(PushPeer peer)
    {
        peer.Close();
        lock (gate)
        {
            peers.Remove(peer.Id);
        }
    }

    public void Close()
    {
        lock (gate)
        {
            closed = true;
            // Copied first, since Drop removes from the table being walked. Drop takes the gate
            // again, which the lock allows on the same thread.
            peers.Values.ToList().ForEach(Drop);
        }
    }

    private async Task<bool> Handle(PushPeer peer, PushEvent received) =>
        (received.Name, received.Payload.GetValueOrDefault("token")) switch
        {
            ("SetToken", { } token) => await realm.Database.Transact(() => Admit(peer, token)),
            ("SetWorld", _) => Move(peer, received.Payload.GetValueOrDefault("world"), joins: true),
            ("RemoveWorld", _) => Move(peer, received.Payload.GetValueOrDefault("world"), joins: false),
            _ => false,
        };

    // Runs inside a transaction, so that no login can replace the token between its check and its effect.
    private bool Admit(PushPeer peer, string token)
    {
        var userId = realm.Sessions.OwnerOfToken(token);
        lock (gate)
        {
            // Set even when the token has no owner, so a failed SetToken also ends an earlier
            // admission.
            peer.UserId = userId;
            if (userId is not null && greeted.Add(userId))
            {
                peer.Send(Packets.Record(PushRecord.Broadcast(realm.Rules.Content.Texts.Greeting, realm.Now)));
            }
        }

        return userId is not null;
    }

    private bool Move(PushPeer peer, string? world, bool joins)
    {
        lock (gate)
        {
            // Joining needs a world that the content lists; leaving needs the peer's present one.
            // A peer in A that asks to leave B gets false and stays in A.
            var allowed = joins ? realm.Rules.Content.Worlds.Contains(world) : peer.World == world;
            if (allowed)
            {
                peer.World = joins ? world : null;
            }

            return allowed;
        }
    }

    private void Send(PushRecord record, Func<PushPeer, bool> isListener)
    {
        var packet = Packets.Record(record);
        lock (gate)
        {
            foreach (var peer in peers.Values.Where(peer => peer.UserId is not null && isListener(peer)))
            {
                peer.Send(packet);
            }
        }
    }

    // On the real clock, not the game's: the client times the pings by its own.
    private async Task KeepAlive(PushPeer peer)
    {
        var ended = peer.Outbox.Completion;
        // Heard starts true, so a peer silent from the start is pinged after one interval and
        // dropped after the second.
        while (await Task.WhenAny(ended, Task.Delay(Packets.PingInterval)) != ended && peer.Heard)
        {
            peer.Heard = false;
            peer.Send(Packets.Ping);
        }

        Drop(peer);
    }
}
