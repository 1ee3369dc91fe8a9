using System.Globalization;

namespace Orvanta.Client.Data;

/// <summary>Small helpers that every part of the client leans on.</summary>
public static class CommonFunc
{
    private const string DeviceIdKey = "BELDRIX_GUID";

    /// <summary>The member's colour, or white when it has none.</summary>
    public static Color GetColorValue(this Enum value) =>
        value.GetAttached<ColorValueAttribute>() is { } color ? ParseColor("#" + color.StringValue) : Color.White;

    /// <summary>The member's gradient, or a clear one when it has none.</summary>
    public static ColorGradient GetColorGradientValue(this Enum value) =>
        value.GetAttached<ColorGradientValueAttribute>() is { } corners
            ? new ColorGradient(
                ParseColor(corners.TopLeft),
                ParseColor(corners.TopRight),
                ParseColor(corners.BottomLeft),
                ParseColor(corners.BottomRight))
            : default;

    /// <summary>The device id. It is a guest's only credential, so it must never be logged or shown.</summary>
    public static string GetIntGuidString() => Prefs.GetString(DeviceIdKey) is { Length: > 0 } id ? id : CreateGuid();

    /// <summary>Gives the device a new id, saved at once: losing it would lose the account.</summary>
    public static string CreateGuid()
    {
        string id = Guid.NewGuid().ToString("N");
        Prefs.SetString(DeviceIdKey, id);
        Prefs.Save();
        return id;
    }

    /// <summary>The device's clock in Unix seconds.</summary>
    public static long GetNowDateUtc() => App.UtcNow.ToUnixTimeSeconds();

    public static string GetNowDateString()
    {
        var now = App.LocalNow;
        return $"{now.Year - 2000}{now:MMdd-HHmm}";
    }

    /// <summary>The first descendant of this name, each child being tried before its own descendants.</summary>
    public static Node? GetGObjChildByName(Node parent, string name) =>
        parent.Subtree().Find(node => node != parent && node.Name == name);

    /// <summary>The node at this name or path below the parent, or else below one of its descendants.</summary>
    public static Node? GetTransfromInChildren(Node parent, string path) =>
        parent.Subtree().Select(node => node.Find(path)).FirstOrDefault(found => found is not null);

    public static bool IsNumeric(object? value) => double.TryParse(
        Convert.ToString(value, CultureInfo.InvariantCulture), NumberStyles.Any, CultureInfo.InvariantCulture, out _);

    private static Color ParseColor(string text) => Color.TryParse(text, out var color) ? color : Color.Clear;
}
