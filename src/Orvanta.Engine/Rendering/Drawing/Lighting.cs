namespace Orvanta.Engine;

/// <summary>The light and air through which one camera sees the world.</summary>
public readonly record struct Lighting
{
    public static readonly Color Daylight = new(1.03f, 1, 0.94f);
    public static readonly Color VioletShade = new(0.66f, 0.64f, 0.84f);

    public Vector3 ToSun { get; init; }

    public Color Sun { get; init; }

    public Color Shade { get; init; }

    /// <summary>Null where there is no sky.</summary>
    public Color? Sky { get; init; }

    public Color Horizon { get; init; }

    public Color Haze { get; init; }

    public Vector2 HazeRange { get; init; }

    public Vector3 ShadowCenter { get; init; }

    /// <summary>0 where there are no shadows.</summary>
    public float ShadowRange { get; init; }

    /// <summary>The furthest that a point's shadow falls: a little below the middle of the shadowed ground.</summary>
    public Vector3 ShadowEnd(Vector3 point)
    {
        const float LowestGround = 0.3f;
        const float LowestSun = 0.1f;
        float height = MathF.Max(0, point.Y - ShadowCenter.Y + LowestGround);
        return point - ToSun * (height / MathF.Max(LowestSun, ToSun.Y));
    }

    /// <summary>Clear air, and light from over the viewer's left shoulder.</summary>
    public static Lighting Studio(Quaternion view) => new()
    {
        ToSun = view.Rotate(Vector3.Normalize(new Vector3(-0.62f, 0.6f, -0.5f))),
        Sun = Daylight,
        Shade = VioletShade,
        HazeRange = Vector2.UnitY,
    };
}
