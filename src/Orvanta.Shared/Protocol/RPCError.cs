namespace Orvanta.Shared;

/// <summary>The transport error numbers that travel in a reply's "errno" line.</summary>
public enum RPCError
{
    COMPLETE = 0,
    CONNECTION = 1,
    IOERROR = 2,
    SERIALIZE = 3,
    DESERIALIZE = 4,
    DATA_FORMAT = 5,
}
