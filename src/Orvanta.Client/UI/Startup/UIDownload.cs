/*
 * Swaps the sprite of one image at a fixed interval, in a routine begun on the first frame.
 */
namespace Orvanta.Client.UI;

/// <summary>A plain loading view that shows its pictures in turn.</summary>
public sealed class UIDownload : UIBase<UIDownload>
{
    private const float LOOP_IMAGE_INTERVAL = 15;

    [Authored] private Image loopImage = null!;
    [Authored] private List<Sprite> _images = [];

    private int _currentLoopImageIndex;

    protected override void OnFirstFrame() => RunBound(ShowInTurn());

    private Routine ShowInTurn()
    {
        while (true)
        {
            yield return Wait.Seconds(LOOP_IMAGE_INTERVAL);
            // Steps before showing, and wraps at the end: three sprites come as 1, 2, 0.
            _currentLoopImageIndex = (_currentLoopImageIndex + 1) % _images.Count;
            loopImage.Sprite = _images[_currentLoopImageIndex];
        }
    }
}
