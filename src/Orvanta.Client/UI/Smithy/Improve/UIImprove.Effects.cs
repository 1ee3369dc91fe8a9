/*
 * Plays the show that follows an improve or rank-up result. LoadEffects requests the emitters and
 * fills the fields as each arrives, so every player here copes with one that is still absent. Both
 * routines take the same path: Hold turns taps off, the dust flies, the effects play, Redraw puts
 * the returned item on screen and Release gives the taps back. A rank-up adds the star's flight
 * between the dust and its burst.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

public sealed partial class UIImprove
{
    private const int ImproveEfxId = 81151;
    private const int BigSuccessEfxId = 80541;
    private const int RankUpEfxId = 80551;
    private const int LevelEfxId = 80561;
    private const int StarFillEfxId = 81351;
    private const int StarTrackEfxId = 81354;
    private const string DustSound = "sound013";
    private const string RankUpSound = "sound016";
    private const float DustFlySeconds = 0.5f;
    private const float DustFlyDelay = 0.2f;
    private const float AfterDustSeconds = 0.3f;
    private const float BigTextSeconds = 0.2f;
    private const float BigTextHold = 0.3f;
    private const float StarPause = 0.8f;
    private const float StarShrinkDelay = 0.5f;

    /// <summary>
    /// Paired by index with RefineRules.Dusts, the cost cells and the dust paths, so all four have
    /// to keep the same order.
    /// </summary>
    private static readonly int[] DustEfxIds = [81411, 81421, 81431, 81441, 81451];
    private static readonly Vector3 StarFillPlace = new(0, -50, 0);

    /// <summary>
    /// A grade has no entry until its effect has loaded.
    /// </summary>
    private readonly Dictionary<ItemCoinType, ParticleEmitter> _efxDust = [];
    private readonly Dictionary<ItemCoinType, Node> _dustEfxPathDict = [];
    private ParticleEmitter? _efxImprove;
    private ParticleEmitter? _efxImproveBig;
    private ParticleEmitter? _efxImproveLevel;
    private ParticleEmitter? _efxRankUp;
    private ParticleEmitter? _efxStarFill;
    private ParticleEmitter? _efxStarTrack;

    [Authored] private ParticleLoader _particleLoader = null!;
    [Authored] private List<Node> _dustEfxPath = [];
    [Authored] private Label _bigSuccessText = null!;

    /// <summary>Whether a result animation still holds the taps off.</summary>
    public bool IsPlaying { get; private set; }

    public void PlayLevelUp(List<ItemCoinType> dustIndexs, DFurnaceReinforce dMsg) =>
        Tasks.Run(StartPlayLevelUp(dustIndexs, dMsg), owner: this);

    public void PlayPlayRankUp(List<ItemCoinType> dustIndexs, DFurnaceAdvanced dMsg) =>
        Tasks.Run(StartPlayRankUp(dustIndexs, dMsg), owner: this);

    /// <summary>
    /// Null is accepted, so an effect that has not loaded is passed over and the show goes on.
    /// </summary>
    public static void PlayEfx(ParticleEmitter? particle) => particle?.Play();

    public void PlaySuccessEfx() => PlayEfx(_efxImprove);

    public void PlayRankUpEfx() => PlayEfx(_efxRankUp);

    /// <summary>
    /// The text grows for 0.2 seconds, holds for 0.3 and fades for 0.2. Alpha and scale are set
    /// anew at the start because the last run left the text transparent at full size.
    /// </summary>
    public void PlayBigSuccessEfx()
    {
        PlayEfx(_efxImproveBig);
        var text = _bigSuccessText;
        text.Node.Active = true;
        text.Alpha = 1;
        text.Node.LocalScale = Vector3.Zero;
        Tweens.Sequence()
            .Append(text.Node.TweenScale(1, BigTextSeconds).WithEase(Ease.OutBack))
            .Append(text.TweenAlpha(0, BigTextSeconds).WithDelay(BigTextHold));
    }

    /// <summary>
    /// With no dust to fly both waits are skipped, so the effects start and the new item is drawn
    /// without a pause.
    /// </summary>
    private Routine StartPlayLevelUp(List<ItemCoinType> dustIndexs, DFurnaceReinforce dMsg)
    {
        Hold(dustIndexs);
        if (dustIndexs.Count > 0)
        {
            yield return Wait.For(PlayDustEfx(dustIndexs, _model.Node));
        }

        // Status picks the big success show over the plain one; the level effect plays in either
        // case.
        if (dMsg.Status)
        {
            PlayBigSuccessEfx();
        }
        else
        {
            PlaySuccessEfx();
        }

        PlayEfx(_efxImproveLevel);
        if (dustIndexs.Count > 0)
        {
            yield return Wait.Seconds(AfterDustSeconds);
        }

        Redraw(dMsg.Item);
        Release();
    }

    private Routine StartPlayRankUp(List<ItemCoinType> dustIndexs, DFurnaceAdvanced dMsg)
    {
        Hold(dustIndexs);
        if (dustIndexs.Count > 0)
        {
            // Dust flies to the star here, not to the model as in a level-up, because the star is
            // what fills next.
            yield return Wait.For(PlayDustEfx(dustIndexs, _starFly.Node));
        }

        _needDustText.Node.TweenScale(0, StarPause).WithEase(Ease.InBack);
        yield return Wait.For(StarFly());
        AudioManager.instance.PlayOneShotSound(SoundABName.SoundFxUI, RankUpSound);
        PlayRankUpEfx();
        yield return Wait.Seconds(AfterDustSeconds);
        Redraw(dMsg.Item);
        // Taps stay off until the burst has ended. An effect that never loaded counts as ended, so
        // the wait cannot hang on it.
        yield return Wait.Until(() => _efxRankUp is not { } efx || efx.HasEnded());
        Release();
    }

    /// <summary>Each grade's dust flies from its cell to the end, all at once; the routine ends as they land.</summary>
    private Routine PlayDustEfx(List<ItemCoinType> dustIndexs, Node end)
    {
        foreach (var grade in dustIndexs)
        {
            // A grade without a loaded effect or a path is skipped, and the others still fly.
            if (_efxDust.GetValueOrDefault(grade) is not { } efx || !_dustEfxPathDict.TryGetValue(grade, out var via))
            {
                continue;
            }

            var node = efx.Node;
            node.Active = true;
            // The path runs from the emitter's place at its cell, through the grade's waypoint, to
            // the target.
            node.TweenPath([node.Position, via.Position, end.Position], DustFlySeconds)
                .WithEase(Ease.OutCirc).WithDelay(DustFlyDelay)
                .OnComplete(() =>
                {
                    // Hidden and put back at the centre of its icon, ready to start from the cell
                    // again next time.
                    node.Active = false;
                    node.LocalPosition = Vector3.Zero;
                    AudioManager.instance.PlayOneShotSound(SoundABName.SoundFxUI, DustSound);
                });
        }

        yield return Wait.Seconds(DustFlySeconds);
    }

    /// <summary>The star fills, spins and flies off along its path, then waits hidden for the next rank-up.</summary>
    private Routine StarFly()
    {
        _efxStarFill?.Node.Active = true;
        _efxStarTrack?.Node.Active = true;
        var star = _starFly.Node;
        Vector3[] path = [.. _starFlyPath.Select(static point => point.Position)];
        // The instance's id is part of the name, so the kill below stops this screen's spin and
        // not another's.
        string spin = $"{InstanceId}_STAR_ROTATE";
        // The steps run in order: fill, a pause of 0.8 seconds, then the flight with the spin
        // started just before it. The shrink is joined to the flight and ends with it: a flight of
        // 1.2 seconds waits 0.5 and shrinks for 0.7. Max keeps that length from going negative
        // when the flight is shorter than the delay.
        var flight = Tweens.Sequence()
            .Append(Tweens.To(() => _starFlyFill.FillAmount, fill => _starFlyFill.FillAmount = fill, 1, _starFillTime)
                .WithEase(Ease.InOutSine))
            .AppendInterval(StarPause)
            .AppendCallback(() => star.TweenSpin(star.LocalEuler + new Vector3(0, 0, 360), _starRotateTime)
                .WithEase(Ease.Linear).WithLoops(Tween.Endless, LoopType.Incremental).WithId(spin))
            .Append(star.TweenPath(path, _starFlyTime).WithEase(_starPathEase))
            .Join(star.TweenScale(0.5f, Math.Max(_starFlyTime - StarShrinkDelay, 0)).WithDelay(StarShrinkDelay))
            .OnComplete(() =>
            {
                // The spin loops without end and runs outside the sequence, so it has to be killed
                // here, before the rotation is reset; otherwise it would go on turning the star.
                Tweens.Kill(spin);
                star.Active = false;
                star.LocalScale = Vector3.One;
                star.LocalRotation = Quaternion.Identity;
                star.LocalPosition = Vector3.Zero;
            });
        while (flight.IsPlaying)
        {
            yield return Wait.Frame;
        }

        _efxStarFill?.Node.Active = false;
        _efxStarTrack?.Node.Active = false;
    }

    /// <summary>
    /// Taps go off and the cost figures are cleared for the show. A cell that the result has paid, the one that asked
    /// or whose dust flies, reads that it is paid in its figure's place until the redraw writes the next cost.
    /// </summary>
    private void Hold(List<ItemCoinType> dustIndexs)
    {
        IsPlaying = true;
        OrvantaUIRoot.instance.SetEventSystem(false);
        foreach (var cell in _materials)
        {
            // Reads the figure before the next line clears it. A cell is marked paid if it is
            // visible and either shows an amount or has its dust in the list.
            cell.Paid.Node.Active = cell.Obj.Active && (cell.Amount.Text != "" || dustIndexs.Contains(cell.Type));
            SetAmountText(cell.Amount, 0);
        }
    }

    /// <summary>
    /// Undoes Hold. The event system belongs to the shared UI root, so a routine that calls Hold
    /// has to reach this call for taps to work again.
    /// </summary>
    private void Release()
    {
        OrvantaUIRoot.instance.SetEventSystem(true);
        IsPlaying = false;
    }

    private void Redraw(ItemData? item)
    {
        // A reply without an item leaves the screen as it stands.
        if (item is not null)
        {
            Set(new Equipment(item));
        }
    }

    private void LoadEffects()
    {
        // Stops at the shortest of the three lists, so a missing cell or path only drops its
        // grade.
        for (int k = 0; k < DustEfxIds.Length && k < _materials.Count && k < _dustEfxPath.Count; k++)
        {
            // Declared inside the loop so that each callback, which may run later, keeps its own
            // grade and icon.
            var (grade, icon) = (RefineRules.Dusts[k], _materials[k].Icon.Node);
            _dustEfxPathDict[grade] = _dustEfxPath[k];
            _particleLoader.Get(DustEfxIds[k], effect => _efxDust[grade] = Place(effect, icon, false));
        }

        _particleLoader.Get(ImproveEfxId, effect => _efxImprove = Place(effect, _model.Node, true));
        _particleLoader.Get(BigSuccessEfxId, effect => _efxImproveBig = Place(effect, _model.Node, true));
        _particleLoader.Get(RankUpEfxId, effect => _efxRankUp = Place(effect, _model.Node, true));
        _particleLoader.Get(LevelEfxId, effect => _efxImproveLevel = Place(effect, _improveLevel.Node, true));
        _particleLoader.Get(StarFillEfxId, effect =>
        {
            _efxStarFill = Place(effect, _starFly.Node, false);
            // Place has just centred the copy, so the offset is set after it.
            _efxStarFill.Node.LocalPosition = StarFillPlace;
        });
        _particleLoader.Get(StarTrackEfxId, effect => _efxStarTrack = Place(effect, _starFly.Node, false));
    }

    /// <summary>
    /// Works on a copy and leaves the loaded template as it is. Dust and star effects are placed
    /// hidden and switched on for their flight; the bursts are placed active and only need Play.
    /// </summary>
    private static ParticleEmitter Place(ParticleEmitter effect, Node parent, bool shown)
    {
        var copy = effect.Node.Instantiate(parent).Require<ParticleEmitter>();
        copy.Node.LocalPosition = Vector3.Zero;
        copy.Node.Active = shown;
        return copy;
    }
}
