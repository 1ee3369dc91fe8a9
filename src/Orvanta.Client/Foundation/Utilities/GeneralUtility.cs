namespace Orvanta.Client.Foundation;

/// <summary>Rounding and small look-ups.</summary>
public static class GeneralUtility
{
    /// <summary>Rounds to some decimal places in single precision, halves to the even neighbour.</summary>
    public static float LimitFloat(float f, int d)
    {
        float scale = MathF.Pow(10, d);
        return MathF.Round(f * scale) / scale;
    }

    /// <summary>A sprite of the whole texture. Sprites have no pivot: the node that shows one has.</summary>
    public static Sprite? CreateSprite(Texture? texture) => texture.IsAlive() ? new Sprite(texture) : null;

    public static float ClampRotDegree(float value, float limitation) => value > limitation ? value - 360 : value;

    /// <summary>The first active component whose node has that name, not counting a suffix such as " (2)".</summary>
    public static T? GetTypeInChildren<T>(Node parent, string name)
        where T : Component =>
        parent.GetAllInChildren<T>().Find(component => component.Node.Name.Split(" (")[0] == name);

    /// <summary>The value of a record's public field or property, or null when it has none of that name.</summary>
    public static object? GetValueFromType(object record, string fieldName) =>
        record.GetType().GetField(fieldName)?.GetValue(record)
        ?? record.GetType().GetProperty(fieldName)?.GetValue(record);
}
