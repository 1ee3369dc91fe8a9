namespace Orvanta.Client.UI;

/// <summary>
/// A tap on the skill tab's sword makes it lunge: straight at the viewer for a tap in the middle, turning towards the
/// side tapped, and back to rest.
/// </summary>
public sealed class UISkillSwordTouch : Component, ITapHandler
{
    private const float EdgePush = 0.2f;

    private Node? _sword;
    private Vector3 _leftVec;
    private Vector3 _rightVec;
    private float _originPosZ;
    private Quaternion _originRotation;
    private Sequence? _sequence;
    private Vector3 _normal;
    private bool _rested;

    [Authored] public float MaxMove { get; set; } = 0.6f;

    [Authored] public float MaxRotate { get; set; } = 25;

    /// <summary>Seconds of each half of the lunge.</summary>
    [Authored] public float Time { get; set; } = 0.25f;

    [Authored(Optional = true)] public RectNode? TouchArea { get; set; }

    [Authored] public RectNode LeftAnchor { get; set; } = null!;

    [Authored] public RectNode RightAnchor { get; set; } = null!;

    /// <summary>The lunge of a tap at screen point <paramref name="x"/>: how far it pushes, and how far it turns.</summary>
    public static (float Push, float Degrees) Lunge(float x, float left, float right, float maxMove, float maxRotate)
    {
        float side = (Math.Clamp(right == left ? 0.5f : (x - left) / (right - left), 0, 1) - 0.5f) * 2;
        float push = float.Lerp(maxMove * EdgePush, maxMove, 1 - Math.Abs(side));
        float degrees = float.Lerp(0, side > 0 ? maxRotate : -maxRotate, Math.Abs(side));
        return (push, degrees);
    }

    public void OnTap(PointerEvent e)
    {
        if (FindSword() is not { } sword)
        {
            return;
        }

        Rest(sword);
        var (push, degrees) = Lunge(e.PressPosition.X, _leftVec.X, _rightVec.X, MaxMove, MaxRotate);
        var target = _originRotation * Quaternion.CreateFromAxisAngle(_normal, float.DegreesToRadians(degrees));
        _sequence = Tweens.Sequence()
            .Append(sword.TweenLocalPosition(Coordinate.Z, _originPosZ + push, Time).WithEase(Ease.OutCubic))
            .Join(sword.TweenRotation(target, Time).WithEase(Ease.OutCubic))
            .Append(sword.TweenLocalPosition(Coordinate.Z, _originPosZ, Time).WithEase(Ease.InCubic))
            .Join(sword.TweenRotation(_originRotation, Time).WithEase(Ease.InCubic));
    }

    protected override void OnDeactivated()
    {
        if (_sequence is { IsPlaying: true })
        {
            _sequence.Complete();
        }
    }

    /// <summary>The sword loads with the screen, so it is looked for on the first tap rather than at creation.</summary>
    private Node? FindSword()
    {
        if (_sword is null && UICharacter.SwordCam is { } camera)
        {
            _sword = camera.Sword.Node;
            _normal = Quaternion.Inverse(_sword.Rotation).Rotate(-Vector3.UnitY);
        }

        return _sword;
    }

    /// <summary>The rest pose and the ends of the tap scale are taken once, before the first lunge moves anything.</summary>
    private void Rest(Node sword)
    {
        if (_rested)
        {
            return;
        }

        _rested = true;
        _leftVec = new Vector3(LeftAnchor.ScreenArea.Center, 0);
        _rightVec = new Vector3(RightAnchor.ScreenArea.Center, 0);
        _originPosZ = sword.LocalPosition.Z;
        _originRotation = sword.Rotation;
    }
}
