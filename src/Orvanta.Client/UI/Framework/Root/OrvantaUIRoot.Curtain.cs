/*
 * Covers and uncovers the screen by playing queued motions one at a time. SetLoadingUI records the
 * wanted state and queues a request, and PlayNextMotion starts it unless another is running.
 * EndMotion clears the running flag, tidies up and calls PlayNextMotion again, which keeps the
 * queue moving. The cover either fades in place or slides, and both ways share the same blocker
 * image, so each resets what the other leaves behind.
 */
namespace Orvanta.Client.UI;

public sealed partial class OrvantaUIRoot
{
    private const float TRANSITION_DURATION = 0.3f;
    private const float PictureDelay = 0.1f;
    private const float TypingSeconds = 1;
    private const int LoadingMessage = 444;

    private static readonly Vector3 _loadingCenter = new(-4.5f, 10, 0);
    private static readonly Vector3 _loadingTop = new(5750, 2380, 0);
    private static readonly Vector3 _loadingDown = new(-5750, -2380, 0);

    /// <summary>
    /// Requests in here alternate between show and hide, since SetLoadingUI turns away one that
    /// equals the last.
    /// </summary>
    private readonly Queue<(bool Show, bool Slide, Action? OnFinished)> curtainRequests = [];

    [Authored] private Node uiLoading = null!;
    [Authored] private Image LoadingBlocker = null!;
    [Authored] private Group GradientGroup = null!;
    [Authored] private Group TextGroup = null!;
    [Authored] private Label LoadingText = null!;
    [Authored] private ParticleEmitter LoadingVFX = null!;

    private Tween? LoadingLoopTween;
    /// <summary>
    /// The state last asked for, which runs ahead of the screen while motions are queued.
    /// </summary>
    private bool _loadingEnable;
    private bool isTweeningLoading;

    /// <summary>
    /// Stays true until a lowering has ended, so the back key is ignored during that motion too.
    /// </summary>
    public bool IsOpenLoading => uiLoading is { Active: true };

    /// <summary>Raises or lowers the curtain. Requests play in turn; a repeated one calls back at once.</summary>
    /// <param name="slide">Whether the cover sweeps across the screen instead of fading.</param>
    /// <param name="onFinished">Runs when the screen is fully covered, or fully uncovered.</param>
    public void SetLoadingUI(bool show, bool slide = false, Action? onFinished = null)
    {
        // This compares with the last request, not with the screen, so a repeated call may call
        // back while the cover is still moving.
        if (_loadingEnable == show)
        {
            onFinished?.Invoke();
            return;
        }

        _loadingEnable = show;
        curtainRequests.Enqueue((show, slide, onFinished));
        PlayNextMotion();
    }

    private void PlayNextMotion()
    {
        if (isTweeningLoading || !curtainRequests.TryDequeue(out var request))
        {
            return;
        }

        var (show, slide, onFinished) = request;
        isTweeningLoading = true;
        Sequence motion = Tweens.Sequence().InRealTime().WithTarget(this);
        motion.Append(slide ? SlideCover(show) : FadeCover(show));
        // The caller's callback runs while isTweeningLoading is still set, so a request made
        // inside it is queued and then started by EndMotion.
        motion.OnComplete(onFinished).OnComplete(() => EndMotion(show, slide));
        // After a slide, EndMotion fades the texts in on a tween outside the sequence. It may
        // still be running here and would undo the zero alpha.
        Tweens.Kill(TextGroup);
        TextGroup.Alpha = 0;
        LoadingVFX.Node.Active = show;
        if (show)
        {
            Raise(motion, withTexts: !slide);
        }
        else
        {
            LoadingLoopTween?.Kill();
            motion.Join(GradientGroup.TweenAlpha(0, TRANSITION_DURATION).From(1));
        }
    }

    private ValueTween<float> FadeCover(bool show)
    {
        // A slide down leaves the blocker off to the side, so it is put back before fading.
        LoadingBlocker.Node.LocalPosition = _loadingCenter;
        return LoadingBlocker.TweenAlpha(show ? 1 : 0, TRANSITION_DURATION).From(show ? 0 : 1);
    }

    private ValueTween<Vector3> SlideCover(bool show)
    {
        // A fade-out leaves the blocker transparent; plain black makes it opaque again.
        LoadingBlocker.Color = Color.Black;
        return LoadingBlocker.Node.TweenLocalPosition(show ? _loadingCenter : _loadingDown, TRANSITION_DURATION)
            .From(show ? _loadingTop : _loadingCenter);
    }

    private void Raise(Sequence motion, bool withTexts)
    {
        uiLoading.Active = true;
        GradientGroup.Alpha = 0;
        // The picture starts 0.1 seconds after the cover and takes 0.3, so a raise lasts 0.4
        // seconds, and onFinished waits for that.
        motion.Insert(PictureDelay, GradientGroup.TweenAlpha(1, TRANSITION_DURATION));
        if (withTexts)
        {
            motion.Insert(0, TextGroup.TweenAlpha(1, TRANSITION_DURATION));
        }

        RefreshContents(firstOpen: true);
        string word = OrvantaTable.Message.GetString(LoadingMessage) is { Length: > 0 } text ? text : "Loading";
        LoadingText.Text = word;
        // Endless, so the next lowering has to kill it.
        LoadingLoopTween = Tweens.Count(0, 3, TypingSeconds, dots => LoadingText.Text = word + new string('.', dots))
            .WithEase(Ease.Linear).WithLoops(Tween.Endless).InRealTime().WithTarget(LoadingText);
    }

    private void EndMotion(bool show, bool slide)
    {
        isTweeningLoading = false;
        Log.Info(show ? "The curtain is down." : "The curtain is open.");
        if (!show)
        {
            // The pictures are released only once the curtain is hidden, when nobody can see their
            // slots go empty.
            uiLoading.Active = false;
            ReleasePictures();
        }
        else if (slide)
        {
            TextGroup.TweenAlpha(1, TRANSITION_DURATION).InRealTime();
        }

        PlayNextMotion();
    }
}
