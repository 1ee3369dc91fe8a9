/*
 * Extends Json.NET's contracts for lists and maps with a check that runs once such a collection
 * has been filled. Json's reading serializer uses it, and Json.Read turns the exception into a
 * default value.
 */
using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Orvanta.Client.Foundation;

/// <summary>Fails the reading of a list or a map in which an entry came out as null.</summary>
internal sealed class GapRefusingResolver : DefaultContractResolver
{
    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        if (contract is JsonArrayContract or JsonDictionaryContract)
        {
            contract.OnDeserializedCallbacks.Add((collection, _) => RefuseGaps((IEnumerable)collection));
        }

        return contract;
    }

    private static void RefuseGaps(IEnumerable collection)
    {
        // Enumerating a map yields key-value pairs, which are never null themselves, so {"a":null}
        // is caught only by looking at the values.
        var entries = collection is IDictionary map ? map.Values : collection;
        if (entries.Cast<object?>().Contains(null))
        {
            throw new JsonException("An entry of a list or map is empty.");
        }
    }
}
