namespace Orvanta.Engine;

/// <summary>Blinks, by swelling a pair of shut lids from inside a head until they cover its painted eyes.</summary>
/// <remarks>It follows the animator above it. A figure without a running one, as in a portrait, never blinks.</remarks>
public sealed class Eyelids : Component
{
    /// <summary>The eyes stay shut in an animator state with this tag.</summary>
    public const string ShutTag = "eyesShut";

    private const float BlinkSeconds = 0.11f;
    private const float ShortestStare = 2;
    private const float LongestStare = 5;

    [Authored] private float shutScale = 1;

    private float untilBlink;
    private KeptSearch<Animator> animatorAbove;

    protected override void OnActivated() => Stare();

    protected override void OnLateFrame()
    {
        untilBlink -= Time.Delta;
        if (untilBlink < -BlinkSeconds)
        {
            Stare();
        }

        bool shut = Node.GetInParents(ref animatorAbove) is { Enabled: true } animator
            && (untilBlink < 0 || animator.Current.Tag == ShutTag);
        Node.LocalScale = new Vector3(shut ? shutScale : 1);
    }

    private void Stare() => untilBlink = float.Lerp(ShortestStare, LongestStare, Rng.Cosmetic.NextSingle());
}
