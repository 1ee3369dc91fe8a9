/*
 * Describes the rows of the Alliance table, which builds on ListTable and so names no key type,
 * although each row has an int id.
 */
namespace Orvanta.Shared;

/// <summary>Alliance levels.</summary>
public sealed class Entity_Alliance() : ListTable<Entity_Alliance.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Alliance";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public int dkp { get; init; }
        public int member_count { get; init; }
        public int point { get; init; }
        public int quest_id { get; init; }
        public int knowledge_id { get; init; }
    }
}
