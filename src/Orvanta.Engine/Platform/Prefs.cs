using System.Globalization;
using System.Text.Json;

namespace Orvanta.Engine;

/// <summary>
/// The key-value preferences. Changes reach the disk at the end of the frame, or on <see cref="Save"/>.
/// </summary>
public static class Prefs
{
    public const string FileName = "preferences.json";

    // The preferences hold what cannot be fetched again, such as a guest's credential, so they are kept twice.
    private const string SpareName = "preferences.spare.json";

    private static Dictionary<string, string> values = [];
    private static bool changed;

    /// <summary>
    /// Raised when the preferences could not be written, such as on a full disk. Everything is written again at the
    /// next change, so nothing more than the changes since the last good save is at stake.
    /// </summary>
    public static event Action? SaveFailed;

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Parse(key, fallback);

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetString(string key, string value)
    {
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public static void Delete(string key) => changed |= values.Remove(key);

    public static void DeleteAll()
    {
        values.Clear();
        changed = true;
    }

    public static void Save()
    {
        if (changed)
        {
            changed = false;
            byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(values);
            bool saved = Files.WriteBytes(FileName, bytes);
            Files.WriteBytes(SpareName, bytes, durable: false);
            if (!saved)
            {
                SaveFailed?.Invoke();
            }
        }
    }

    internal static void Load()
    {
        values = [];
        changed = false;
        if (!Files.Exists(FileName) || TryRead(FileName))
        {
            return;
        }

        Files.SetAside(FileName);
        changed = TryRead(SpareName);
        Save();
    }

    private static bool TryRead(string name)
    {
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, string>>(Files.ReadBytes(name) ?? []);
            values = read ?? [];
            return read is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static T Parse<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
