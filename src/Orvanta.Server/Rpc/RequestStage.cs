namespace Orvanta.Server;

/// <summary>The stages through which a game request passes, each timed by <see cref="StageTimes"/>.</summary>
public enum RequestStage
{
    /// <summary>Reading the body and its form.</summary>
    Read,

    /// <summary>Waiting while a request that needs the whole database runs alone.</summary>
    Turn,

    /// <summary>Finding the cookie's session.</summary>
    Session,

    /// <summary>Waiting for the player's own gate, held by another request of theirs.</summary>
    Gate,

    /// <summary>Deciphering, the handler and saving what it changed, up to the commit.</summary>
    Handle,

    /// <summary>From handing the writes over to hearing that they are committed.</summary>
    Commit,

    /// <summary>What waited for the commit: the rankings, the kept players and pushes.</summary>
    AfterCommit,

    /// <summary>Enciphering and sending the answer.</summary>
    Reply,

    /// <summary>A request from its first byte read to its answer sent.</summary>
    Whole,

    /// <summary>On the writing thread, a transaction's writes: those of a group of requests, or of one alone.</summary>
    GroupWrite,

    /// <summary>On the writing thread, committing that transaction, with a checkpoint of the log when one is due.</summary>
    GroupCommit,

    /// <summary>Copying the log into the database, on a connection of its own.</summary>
    Checkpoint,
}
