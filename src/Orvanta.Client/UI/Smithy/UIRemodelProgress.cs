namespace Orvanta.Client.UI;

/// <summary>
/// Six seconds of the master at work: a line, a filling bar, and the two rolled effects rising one after the other,
/// each under the middle of the bar, since the first has faded before the second rises.
/// </summary>
public sealed class UIRemodelProgress : Component
{
    public const float PROGRESS_TIME = 6;

    private const float RiseFrom = 100;
    private const float RiseSeconds = 1.5f;
    private const float FadeAt = 1;
    private const float FadeSeconds = 0.5f;
    private const float FadedScale = 0.7f;
    private const string LoopSound = "sound017";

    /// <summary>The seconds at which each rolled effect appears.</summary>
    private static readonly float[] BuffTimes = [2, 4];

    private readonly List<Sequence> _labelSequences = [];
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

        _onComplete = onComplete;
    }

    public void Open() => Node.Active = true;

    protected override void OnCreated()
    {
        foreach (var label in _buffs)
        {
            var rect = label.RectNode;
            var home = rect.AnchoredPosition;
            label.Alpha = 1;
            rect.LocalScale = Vector3.One;
            _labelSequences.Add(Tweens.Sequence()
                .Insert(0, Tweens.Between(-RiseFrom, 0, RiseSeconds, y => rect.AnchoredPosition = home with
                {
                    Y = home.Y + y,
                }).WithEase(Ease.Linear))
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
