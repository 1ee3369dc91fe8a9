/*
 * Builds the timed sequence that StartOpen plays once the effects have loaded or the wait has run
 * out. PlayHUD sets the starting state and compares the new star's tier with the one before; it
 * then either grows the star in its slot or lets GatherStars merge the full row into one. Both
 * ways end in a pause, the fade and Unload. Star must be set beforehand, since the tier, the slot
 * and the layout follow from it.
 */
namespace Orvanta.Client.UI;

// The show's one sequence: backdrop and title in, then the new star, then a pause and the fade.
public sealed partial class UIAttributeStarUpgrade
{
    private const float HeadSeconds = 0.9f;
    private const float GatherSeconds = 1;
    private const float GrowSeconds = 0.6f;
    private const float PauseSeconds = 1;
    private const float FadeSeconds = 0.3f;
    private const float WideSpacing = 50;
    private const float FinalSpacing = 11;

    private void PlayHUD()
    {
        _panel.Node.Active = _text.Node.Active = true;
        _panel.Alpha = 1;
        _bg.Node.LocalScale = new Vector3(0, 1, 1);
        _text.Node.LocalScale = new Vector3(0, 0, 1);
        Celebration.Play(_splashEfx, _splashEfx2);

        // The tier of the star before this one. Star 6 gives 4 / 5 = 0 against Tier 1, so a tier
        // opens; star 7 gives 1 against 1, so it joins the row. For star 1, -1 / 5 rounds toward
        // zero, so the first star simply grows in slot 0.
        int previousTier = (Star - 2) / StarsPerTier;
        _stars.ForEach(star => star.Sprite = _starSprites.ElementAtOrDefault(previousTier));
        bool tierUp = Tier > previousTier;
        _text.CharacterSpacing = WideSpacing;
        var sequence = Tweens.Sequence()
            .Insert(0, _bg.Node.TweenScale(1, 0.2f).WithEase(Ease.OutCubic))
            .Insert(0.1f, _text.Node.TweenScale(1, 0.4f).WithEase(_textScaleCurve ?? Curve.Linear))
            .Insert(0.2f, _text.TweenCharacterSpacing(FinalSpacing, 0.7f).WithEase(Ease.OutCubic));
        if (tierUp)
        {
            LayOut(_stars.Count - 1, scaleLast: false);
            GatherStars(sequence);
        }
        else
        {
            LayOut(Slot, scaleLast: true);
            sequence.Insert(HeadSeconds, GrowStar(_stars[Slot]));
            // An empty tween that only lengthens the sequence, so that the appended fade waits: it
            // starts at 0.9 + 0.6 + 1 = 2.5 seconds here, and a second later when stars gather.
            sequence.Insert(HeadSeconds + GrowSeconds, Tweens.Between(0, 1, PauseSeconds, static _ => { }));
        }

        sequence.AppendCallback(() => _splashEfx2?.StopAndClear())
            .Append(_panel.TweenAlpha(0, FadeSeconds))
            .OnComplete(Unload);
    }

    /// <summary>Shows stars 0 to the last, centred; the last one starts at nothing when it is the one to grow.</summary>
    private void LayOut(int last, bool scaleLast)
    {
        for (int index = 0; index < _stars.Count; index++)
        {
            var star = _stars[index];
            star.Node.Active = index <= last;
            // Shifts the row left by half its width: with three stars and a space of 80, they
            // stand at -80, 0 and 80.
            star.RectNode.AnchoredPosition = new Vector2((index * StarSpace) - (last * StarSpace / 2f), 0);
            star.Node.LocalScale = Vector3.One;
        }

        if (scaleLast)
        {
            _stars[last].Node.LocalScale = Vector3.Zero;
        }
    }

    private void GatherStars(Sequence sequence)
    {
        for (int index = 0; index < _stars.Count; index++)
        {
            var star = _stars[index];
            bool first = index == 0;
            // The stars meet at X 0 in world space, each keeping its own height and depth.
            var target = new Vector3(0, star.Node.Position.Y, star.Node.Position.Z);
            sequence.Insert(HeadSeconds, star.Node.TweenPosition(target, GatherSeconds).WithEase(Ease.InBack)
                .OnComplete(() =>
                {
                    // The first star stays on as the new one: it takes the new tier's sprite and
                    // shrinks to nothing, ready for GrowStar, which is timed for the moment the
                    // gathering ends. The others are switched off.
                    if (first)
                    {
                        star.Sprite = _starSprites.ElementAtOrDefault(Tier);
                        star.Node.LocalScale = Vector3.Zero;
                    }
                    else
                    {
                        star.Node.Active = false;
                    }
                }));
        }

        sequence.Insert(HeadSeconds + GatherSeconds, GrowStar(_stars[0]));
        sequence.Insert(HeadSeconds + GatherSeconds + GrowSeconds, Tweens.Between(0, 1, PauseSeconds, static _ => { }));
    }

    private ValueTween<Vector3> GrowStar(Image star) => star.Node.TweenScale(1, GrowSeconds).WithEase(Ease.OutBack)
        .OnStart(() => Celebration.Play(_sparkleEfx));
}
