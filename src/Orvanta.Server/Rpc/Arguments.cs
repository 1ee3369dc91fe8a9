using System.Text.Json;

namespace Orvanta.Server;

/// <summary>A request's positional parameters. A missing or mistyped one refuses the request.</summary>
internal sealed class Arguments(Dictionary<string, JsonElement> values)
{
    public int Number(int index)
    {
        var value = At(index);
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : throw new Refusal(PARMETER_ERROR);
    }

    public int Number(int index, int min, int max)
    {
        var number = Number(index);
        Require(number >= min && number <= max, PARMETER_ERROR);
        return number;
    }

    public bool Flag(int index)
    {
        var kind = At(index).ValueKind;
        Require(kind is JsonValueKind.True or JsonValueKind.False, PARMETER_ERROR);
        return kind == JsonValueKind.True;
    }

    public string Text(int index) => At(index).AsText() ?? throw new Refusal(PARMETER_ERROR);

    public string TextOrEmpty(int index) =>
        At(index).ValueKind is JsonValueKind.Undefined or JsonValueKind.Null ? "" : Text(index);

    /// <summary>A parameter that travels as JSON inside a string.</summary>
    public T Nested<T>(int index) =>
        Json.TryRead<T>(Text(index), out var value) ? value : throw new Refusal(PARMETER_ERROR);

    /// <summary>A nested list that holds no null.</summary>
    public List<T> List<T>(int index)
    {
        var list = Nested<List<T>>(index);
        Require(list.All(entry => entry is not null), PARMETER_ERROR);
        return list;
    }

    private JsonElement At(int index) => values.GetValueOrDefault($"{index}");
}
