using System.Collections;
using System.Text.Json;

namespace Orvanta.Server;

/// <summary>A request's positional parameters. A missing or mistyped one refuses the request.</summary>
internal sealed class Arguments(Dictionary<string, JsonElement> values)
{
    /// <summary>The first parameters in their order, each read by its type as <see cref="At{T}"/> reads it.</summary>
    public (T1, T2) Read<T1, T2>() => (At<T1>(0), At<T2>(1));

    public (T1, T2, T3) Read<T1, T2, T3>() => (At<T1>(0), At<T2>(1), At<T3>(2));

    public (T1, T2, T3, T4) Read<T1, T2, T3, T4>() => (At<T1>(0), At<T2>(1), At<T3>(2), At<T4>(3));

    /// <summary>A number, flag or text as itself; any other type travels as JSON inside a string.</summary>
    public T At<T>(int index) => (T)(typeof(T) switch
    {
        var type when type == typeof(int) => Number(index),
        var type when type == typeof(long) => Long(index),
        var type when type == typeof(bool) => Flag(index),
        var type when type == typeof(string) => Text(index),
        _ => (object)Nested<T>(index)!,
    });

    public int Number(int index)
    {
        var value = At(index);
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : throw new Refusal(PARMETER_ERROR);
    }

    public int Number(int index, int min, int max) => InRange(Number(index), min, max);

    /// <summary>A number of 64 bits, such as a room's.</summary>
    public long Long(int index)
    {
        var value = At(index);
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number)
            ? number
            : throw new Refusal(PARMETER_ERROR);
    }

    /// <summary>A number that may be left out, standing for <paramref name="otherwise"/>.</summary>
    public int NumberOr(int index, int otherwise) =>
        At(index).ValueKind is JsonValueKind.Undefined or JsonValueKind.Null ? otherwise : Number(index);

    public bool Flag(int index)
    {
        var kind = At(index).ValueKind;
        Require(kind is JsonValueKind.True or JsonValueKind.False, PARMETER_ERROR);
        return kind == JsonValueKind.True;
    }

    public string Text(int index) => At(index).AsText() ?? throw new Refusal(PARMETER_ERROR);

    public string TextOrEmpty(int index) =>
        At(index).ValueKind is JsonValueKind.Undefined or JsonValueKind.Null ? "" : Text(index);

    /// <summary>A parameter that travels as JSON inside a string. A list in it may hold no null.</summary>
    public T Nested<T>(int index)
    {
        Require(Json.TryRead<T>(Text(index), out var value), PARMETER_ERROR);
        Require(value is not IList list || list.Cast<object?>().All(entry => entry is not null), PARMETER_ERROR);
        return value;
    }

    /// <summary>The number, if it lies from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static int InRange(int number, int min, int max)
    {
        Require(number >= min && number <= max, PARMETER_ERROR);
        return number;
    }

    private JsonElement At(int index) => values.GetValueOrDefault($"{index}");
}
