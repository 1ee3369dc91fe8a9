namespace Orvanta.Tool;

/// <summary>What a picture is of, which decides how it is set up and framed.</summary>
internal enum ShotKind
{
    Sprite,
    Screen,
    Scene,
    Model,
}

/// <summary>One picture to take of a template or a sprite.</summary>
internal sealed record Shot(string Name, EngineObject Asset, string? State, float? Time, float? Angle)
{
    public ShotKind Kind => Asset switch
    {
        not Node => ShotKind.Sprite,
        RectNode => ShotKind.Screen,
        Node node when Has<Atmosphere>(node) || Has<Camera>(node) => ShotKind.Scene,
        Node node when Has<Canvas>(node) && !Has<MeshRenderer>(node) => ShotKind.Screen,
        _ => ShotKind.Model,
    };

    public string Caption => Name
        + (State is null ? "" : $" {State}")
        + (Time is null ? "" : $" {Time} s")
        + (Angle is null ? "" : $" {Angle}°");

    private static bool Has<T>(Node node)
        where T : Component => node.GetInChildren<T>(includeInactive: true) is not null;
}
