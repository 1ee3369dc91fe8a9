/*
 * Maps the numbered knowledge keys of the server's JSON to fields and turns them into a list, so
 * that other code can work by position. Each entry holds only an id and a level. A book that the
 * JSON leaves out stays null and still takes up its place.
 */
using Newtonsoft.Json;

namespace Orvanta.Client.Data;

/// <summary>A knight's twelve knowledge books, as the server sends them.</summary>
public sealed class KnowledgeParseData
{
    [JsonProperty("knowledge_01")] public KnowledgeData? Knowledge01;
    [JsonProperty("knowledge_02")] public KnowledgeData? Knowledge02;
    [JsonProperty("knowledge_03")] public KnowledgeData? Knowledge03;
    [JsonProperty("knowledge_04")] public KnowledgeData? Knowledge04;
    [JsonProperty("knowledge_05")] public KnowledgeData? Knowledge05;
    [JsonProperty("knowledge_06")] public KnowledgeData? Knowledge06;
    [JsonProperty("knowledge_07")] public KnowledgeData? Knowledge07;
    [JsonProperty("knowledge_08")] public KnowledgeData? Knowledge08;
    [JsonProperty("knowledge_09")] public KnowledgeData? Knowledge09;
    [JsonProperty("knowledge_10")] public KnowledgeData? Knowledge10;
    [JsonProperty("knowledge_11")] public KnowledgeData? Knowledge11;
    [JsonProperty("knowledge_12")] public KnowledgeData? Knowledge12;

    /// <summary>
    /// The order is the contract: knowledge_01 is at index 0 and knowledge_12 at index 11. Each
    /// call builds a new list around the same entry objects, so changing an entry's level shows
    /// here, but adding to the list does not.
    /// </summary>
    public List<KnowledgeData?> ToList() =>
    [
        Knowledge01, Knowledge02, Knowledge03, Knowledge04, Knowledge05, Knowledge06,
        Knowledge07, Knowledge08, Knowledge09, Knowledge10, Knowledge11, Knowledge12,
    ];

    /// <summary>
    /// A null entry prints as an empty line, which keeps the line count at twelve.
    /// </summary>
    public override string ToString() => string.Concat(ToList().Select(entry => $"{entry}\n"));
}

/// <summary>How far a knight has studied one book.</summary>
public sealed class KnowledgeData
{
    [JsonProperty("id")] public int Id;
    [JsonProperty("level")] public int Level;

    public override string ToString() => $"id: {Id}, level: {Level}";
}
