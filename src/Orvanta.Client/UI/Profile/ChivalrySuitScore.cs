/*
 * Plays a short score animation whenever the component is activated with Value different from
 * NewValue. OnActivated starts a particle effect and builds one sequence that unfolds the panel,
 * counts the number, slides an arrow and fades the panel out. Finish then resets the panel and
 * moves Value up to NewValue. Both values must therefore be set before activation, since they are
 * read only there.
 */
namespace Orvanta.Client.UI;

/// <summary>Counts a suit's score from its old value to its new one, each time it is switched on.</summary>
public sealed class ChivalrySuitScore : Component
{
    private const int RiseEffect = 81751;
    private const int FallEffect = 81761;
    private const float ArrowBottom = -36;
    private const float ArrowTop = 8;

    [Authored] private Group Panel = null!;
    [Authored] private Label Score = null!;
    [Authored] private Image ArrowUp = null!;
    [Authored] private Image ArrowDown = null!;
    [Authored] private ParticleLoader ParticleLoader = null!;

    private Node? _upEfx, _downEfx;
    private TaskHandle? _loadEfxHandle;
    private Sequence? _sequence;

    public int Value { get; set; }

    public int NewValue { get; set; }

    protected override void OnActivated()
    {
        HideEffects();
        // With nothing to count, the node switches itself off before any effect or sequence
        // starts.
        if (Value == NewValue)
        {
            Node.Active = false;
            return;
        }

        bool rises = NewValue > Value;
        ShowEffect(rises);
        Score.Node.Active = ArrowUp.Node.Active = ArrowDown.Node.Active = false;
        Panel.Node.LocalScale = new Vector3(0, 1, 1);
        Score.Node.LocalScale = Vector3.One;
        _sequence = Tweens.Sequence()
            .Append(Panel.Node.TweenScale(Coordinate.X, 1, 0.2f))
            .Insert(0.1f, Score.Node.TweenScale(1.8f, 0.3f)
                .WithEase(UIDefineData.Instance.OrvantaTweenButtonEaseCurve)
                .OnStart(() => Score.Node.Active = true))
            .Insert(0, Score.DOIntJump(Value, NewValue, 0.2f))
            .Insert(0.2f, rises ? Slide(ArrowUp, ArrowBottom, ArrowTop) : Slide(ArrowDown, ArrowTop, ArrowBottom))
            .AppendInterval(0.5f)
            .Append(Panel.TweenAlpha(0, 0.5f).OnStart(HideEffects))
            .OnComplete(Finish);
    }

    protected override void OnDeactivated()
    {
        _loadEfxHandle?.Stop();
        // Completing the sequence instead of dropping it lets Finish run, so a count cut short
        // still ends with Value equal to NewValue.
        _sequence?.Kill(complete: true);
    }

    /// <summary>
    /// The starting alpha, scale and height are set while the sequence is being built, but the
    /// arrow stays hidden until OnStart. Inserted at 0.2 s, its one-second slide ends at 1.2 s,
    /// with the fade covering the second half.
    /// </summary>
    private static Sequence Slide(Image arrow, float fromY, float toY)
    {
        arrow.Alpha = 1;
        arrow.Node.LocalScale = Vector3.Zero;
        arrow.RectNode.AnchoredPosition = arrow.RectNode.AnchoredPosition with { Y = fromY };
        return Tweens.Sequence()
            .Append(arrow.RectNode.TweenAnchoredPosition(Coordinate.Y, toY, 1))
            .Join(arrow.Node.TweenScale(1, 0.3f))
            .Insert(0.5f, arrow.TweenAlpha(0, 0.5f))
            .OnStart(() => arrow.Node.Active = true);
    }

    private void ShowEffect(bool rises)
    {
        // An effect made earlier is switched on again, so each direction is loaded only until its
        // first instance exists.
        if ((rises ? _upEfx : _downEfx) is { } effect)
        {
            effect.Active = true;
            return;
        }

        _loadEfxHandle = Tasks.Run(ParticleLoader.Load(
            rises ? RiseEffect : FallEffect,
            template => (rises ? ref _upEfx : ref _downEfx) = template.Node.Instantiate(Node)));
    }

    private void HideEffects()
    {
        _upEfx?.Active = false;
        _downEfx?.Active = false;
    }

    private void Finish()
    {
        _sequence = null;
        Panel.Node.Active = false;
        // The fade left the alpha at 0, which would keep the panel invisible next time.
        Panel.Alpha = 1;
        Value = NewValue;
    }
}
