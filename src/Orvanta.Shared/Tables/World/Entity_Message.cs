namespace Orvanta.Shared;

/// <summary>Every text that the client shows, by number.</summary>
public sealed class Entity_Message() : KeyedTable<int, Entity_Message.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Message";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public int pos { get; init; }

        /// <summary>May hold format placeholders and rich text.</summary>
        public string message { get; init; } = "";
    }
}
