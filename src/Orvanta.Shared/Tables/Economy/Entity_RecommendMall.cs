namespace Orvanta.Shared;

/// <summary>The mall offers recommended for a star colour and rank.</summary>
public sealed class Entity_RecommendMall() : KeyedTable<int, Entity_RecommendMall.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "RecommendMall";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }
        public int star_color { get; init; }
        public int star_rank { get; init; }
        public int weapon_rm_id { get; init; }
        public int star_rm_id { get; init; }
    }
}
