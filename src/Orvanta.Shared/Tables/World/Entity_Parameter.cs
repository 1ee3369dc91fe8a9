/*
 * Describes constants keyed by a string id; each value is a float, even where a whole number is
 * meant.
 */
namespace Orvanta.Shared;

/// <summary>Tuning constants, by name.</summary>
public sealed class Entity_Parameter() : KeyedTable<string, Entity_Parameter.Param>(ASSET_NAME)
{
    public const string ASSET_NAME = "Parameter";

    public sealed record Param : IRow<string>
    {
        public string id { get; init; } = "";
        public float value { get; init; }
    }
}
