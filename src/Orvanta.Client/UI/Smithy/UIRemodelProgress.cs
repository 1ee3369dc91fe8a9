namespace Orvanta.Client.UI;

/// <summary>Six seconds of the master at work: a line, a filling bar, and the two rolled effects rising.</summary>
public sealed class UIRemodelProgress : Component
{
    public const float PROGRESS_TIME = 6;

    private const float RiseFrom = 100;
    private const float RiseSeconds = 1.5f;
    private const float FadeAt = 1;
    private const float FadeSeconds = 0.5f;
    private const float FadedScale = 0.7f;
    private const string LoopSound = "sound017";

    /// <summary>From the middle of one rising effect to the middle of the next.</summary>
    private const float BuffSpacing = 520;

    /// <summary>The seconds at which each rolled effect appears.</summary>
    private static readonly float[] BuffTimes = [2, 4];

    private readonly List<Sequence> _labelSequences = [];
    private readonly List<float> _columns = [];
    private Sequence _sequence = null!;
    private Action? _onComplete;
    private float _amount;

    [Authored] private UIBar _progressBar = null!;
    [Authored] private List<Label> _buffs = [];
    [Authored] private Image _masterIcon = null!;
    [Authored] private List<Sprite> _masterSprites = [];
    [Authored] private Label _dialog = null!;

    public void Set(int master, List<int> newBuffs, Action? onComplete)
    {
        _masterIcon.Sprite = _masterSprites.ElementAtOrDefault(master);
        _dialog.Text = RemodelLines.Progress(master);
        int first = newBuffs.Count >= 3 ? 1 : 0;
        for (int i = 0; i < _buffs.Count; i++)
        {
            int id = newBuffs.ElementAtOrDefault(first + i);
            _buffs[i].Text = id > 0 ? OrvantaTable.Buff.Get(id)?.tip_content ?? "" : "";
        }

        _columns.Clear();
        _columns.AddRange(Columns([.. _buffs.Select(label => label.Text != "")]));
        _onComplete = onComplete;
    }

    /// <summary>
    /// Where each effect rises, across from the middle: the rolled ones stand centred as a row, so that a single one
    /// rises under the middle of the bar.
    /// </summary>
    public static float[] Columns(bool[] rolled)
    {
        var (count, place) = (rolled.Count(static shows => shows), 0);
        return [.. rolled.Select(shows => shows ? (place++ - ((count - 1) / 2f)) * BuffSpacing : 0)];
    }

    public void Open() => Node.Active = true;

    protected override void OnCreated()
    {
        foreach (var (index, label) in _buffs.Index())
        {
            var rect = label.RectNode;
            var home = rect.AnchoredPosition;
            label.Alpha = 1;
            rect.LocalScale = Vector3.One;
            _labelSequences.Add(Tweens.Sequence()
                .Insert(0, Tweens.Between(-RiseFrom, 0, RiseSeconds, y => rect.AnchoredPosition = new Vector2(
                    _columns.ElementAtOrDefault(index), home.Y + y)).WithEase(Ease.Linear))
                .Insert(FadeAt, rect.TweenScale(FadedScale, FadeSeconds).WithEase(Ease.Linear))
                .Insert(FadeAt, label.TweenAlpha(0, FadeSeconds).WithEase(Ease.Linear))
                .KeepAlive());
            _labelSequences[^1].Pause();
        }

        _progressBar.SetValue(0);
        _amount = 0;
        _sequence = Tweens.Sequence()
            .Insert(0, Tweens.Between(0, 1, PROGRESS_TIME, value =>
            {
                _amount = value;
                _progressBar.SetValue(_amount);
            }).WithEase(Ease.Linear))
            .KeepAlive();
        for (int i = 0; i < BuffTimes.Length && i < _buffs.Count; i++)
        {
            int index = i;
            _sequence.InsertCallback(BuffTimes[i], () => ShowBuff(index));
        }

        _sequence.AppendCallback(Finish);
        _sequence.Pause();
    }

    protected override void OnActivated()
    {
        _buffs.ForEach(static label => label.Node.Active = false);
        _sequence.Rewind();
        _sequence.Play();
        AudioManager.instance.PlaySoundLoop(SoundABName.SoundFxUI, LoopSound);
    }

    protected override void OnDeactivated()
    {
        _sequence.Pause();
        AudioManager.instance.StopSoundLoop();
    }

    private void ShowBuff(int index)
    {
        _buffs[index].Node.Active = true;
        _labelSequences[index].Rewind();
        _labelSequences[index].Play();
    }

    private void Finish()
    {
        Node.Active = false;
        _onComplete?.Invoke();
    }
}
