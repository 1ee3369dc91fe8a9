namespace Orvanta.Shared;

/// <summary>Words that players may not use.</summary>
public sealed class Entity_ForbiddenWord() : ListTable<Entity_ForbiddenWord.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "ForbiddenWord";

    public sealed record Param : IRow<int>
    {
        public int id { get; init; }

        /// <summary>In lower case.</summary>
        public string word { get; init; } = "";

        /// <summary>Not 0 when the word is barred from names only.</summary>
        public int flag { get; init; }
    }
}
