using Newtonsoft.Json;

namespace Orvanta.Client.Data;

/// <summary>A knight's looks. The fields are in the order in which they go on the wire.</summary>
public sealed class KnightData
{
    /// <summary>What a boy's skin, hair, eyes, body and face add to the id of the matching girl's.</summary>
    public const int MaleOffset = 10000;

    public EGender Gender;
    public ESkinColor SkinColor;
    public EHairStyle HairStyle;
    public EHairColor HairColor;
    public EEyeBrow EyeBrow;
    public EHairColor EyeBrowColor;
    [JsonConverter(typeof(Vector2Converter))] public Vector2 EyeBrowUV;
    public float EyeBrowRotation;
    public EEye Eye;
    public EEyeColor EyeColor;
    [JsonConverter(typeof(Vector2Converter))] public Vector2 EyeUV;
    public float EyeScale = 1;
    public EMouth Mouth;
    [JsonConverter(typeof(Vector2Converter))] public Vector2 MouthUV;
    public float MouthScale = 1;
    public EJob Job = EJob.warrior;
    public EBody Body;
    public EFace Face;

    // What the knight wears is filled in from its suit, and is neither sent nor compared.
    [JsonIgnore] public int BodyItemId;
    [JsonIgnore] public int HairItemId;
    [JsonIgnore] public List<int>? Fashion;
    [JsonIgnore] public string? Wings;
    [JsonIgnore] public int LegendWeaponId;

    public KnightData Clone()
    {
        var copy = (KnightData)MemberwiseClone();
        copy.Fashion = Fashion?.ToList();
        return copy;
    }

    public override bool Equals(object? obj) => obj is KnightData other && Job == other.Job && EqualsWithoutJob(other);

    public bool EqualsWithoutJob(object? obj) => obj is KnightData other &&
        (Gender, SkinColor, Body, Face) == (other.Gender, other.SkinColor, other.Body, other.Face) &&
        (HairStyle, HairColor) == (other.HairStyle, other.HairColor) &&
        (EyeBrow, EyeBrowColor, EyeBrowRotation) == (other.EyeBrow, other.EyeBrowColor, other.EyeBrowRotation) &&
        (Eye, EyeColor, EyeScale) == (other.Eye, other.EyeColor, other.EyeScale) &&
        (Mouth, MouthScale) == (other.Mouth, other.MouthScale) &&
        IsNear(EyeBrowUV, other.EyeBrowUV) && IsNear(EyeUV, other.EyeUV) && IsNear(MouthUV, other.MouthUV);

    public override int GetHashCode() => HashCode.Combine(Gender, SkinColor, HairStyle, Eye, Mouth, Job);

    private static bool IsNear(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    /// <summary>Writes a vector with the lower-case keys that the server stores.</summary>
    private sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override void WriteJson(JsonWriter writer, Vector2 value, JsonSerializer serializer) =>
            serializer.Serialize(writer, new Point(value.X, value.Y));

        public override Vector2 ReadJson(
            JsonReader reader, Type type, Vector2 existing, bool hasExisting, JsonSerializer serializer) =>
            serializer.Deserialize<Point>(reader) is { } point ? new Vector2(point.x, point.y) : default;

        private sealed record Point(float x, float y);
    }
}
