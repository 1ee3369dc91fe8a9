using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;

namespace Orvanta.Client.Foundation;

/// <summary>Small helpers that the whole client uses. This part: callbacks, liveness, chance and look-ups.</summary>
public static partial class OrvantaUtility
{
    public static void SafeInvoke(this Action? callback) => callback?.Invoke();

    public static void SafeInvoke<T>(this Action<T>? callback, T value) => callback?.Invoke(value);

    /// <summary>True for nothing, for a destroyed engine object and for a method of one.</summary>
    public static bool IsNullOrDestroyed([NotNullWhen(false)] this object? value) => value switch
    {
        EngineObject target => !target.IsAlive(),
        Delegate callback => !callback.IsAlive(),
        _ => value is null,
    };

    public static bool IsNotNullOrDestroyed([NotNullWhen(true)] this object? value) => !value.IsNullOrDestroyed();

    public static int GetRandomSeed() => BitConverter.ToInt32(RandomNumberGenerator.GetBytes(sizeof(int)));

    /// <summary>
    /// Picks different indices, each with a chance in proportion to the whole part of its weight. A count below one
    /// or beyond the list gives every index.
    /// </summary>
    public static List<int> GetRandomListByWeights(IReadOnlyList<float>? weights, int count)
    {
        List<int> candidates = [.. Enumerable.Range(0, weights?.Count ?? 0)];
        if (weights == null || count < 1 || count >= weights.Count)
        {
            return candidates;
        }

        var picks = new List<int>(count);
        while (picks.Count < count)
        {
            int draw = Rng.Range(0, candidates.Sum(index => (int)weights[index]));
            int runningSum = 0;
            int position = Math.Max(0, candidates.FindIndex(index => (runningSum += (int)weights[index]) > draw));
            picks.Add(candidates[position]);
            candidates.RemoveAt(position);
        }

        return picks;
    }

    public static bool IsTownScene(SceneName sceneName) =>
        OrvantaTable.Scene.GetTownScene().Exists(row => row.scene_name == sceneName.GetStringValue());

    public static TValue? GetDicElement<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> dictionary, int index) =>
        dictionary.Values.ElementAtOrDefault(index);
}
