namespace Orvanta.Client.UI;

/// <summary>The weapon's effects beside the ones that the master rolled, until the player keeps one pair.</summary>
public sealed class UIRemodelResult : Component
{
    public const int MAX_BUFF_NUM = 2;

    private const float FadeSeconds = 0.5f;
    private const string ShowSound = "sound016";
    private const int GlowEffect = 81344;

    private int _master;
    private List<int> _oldBuffs = [];
    private List<int> _newBuffs = [];
    private Camera? _mainCam;
    private ParticleEmitter? _efx;

    [Authored] private Group _canvasGroup = null!;
    [Authored] private RawImage _blurBg = null!;
    [Authored] private Label _dialog = null!;
    [Authored] private Image _masterIcon = null!;
    [Authored] private List<Sprite> _masterSprites = [];
    [Authored] private List<Label> _oldBuffName = [];
    [Authored] private List<Label> _oldBuffValue = [];
    [Authored] private List<Label> _newBuffName = [];
    [Authored] private List<Label> _newBuffValue = [];
    [Authored] private Node _emptyBuffString = null!;
    [Authored] private ParticleLoader _particleLoader = null!;

    public void Set(int master, List<int> oldBuffs, List<int> newBuffs) =>
        (_master, _oldBuffs, _newBuffs) = (master, oldBuffs, newBuffs);

    public void Open()
    {
        EventManager.Send(EventID.SetBlurUICamera, InstanceId);
        Node.Active = true;
    }

    public void Close()
    {
        EventManager.Send(EventID.SetBlurUICamera, 0);
        _canvasGroup.FadeTo(0, FadeSeconds).OnComplete(() =>
        {
            _mainCam?.Enabled = true;
            Node.Active = false;
        });
        _efx?.StopAndClear();
    }

    public void BlurUI(object[] args)
    {
        if ((int)args[0] != InstanceId)
        {
            return;
        }

        _blurBg.Texture = (Texture)args[1];
        _blurBg.Enabled = true;
        _mainCam?.Enabled = false;
        _canvasGroup.FadeTo(1, FadeSeconds);
    }

    protected override void OnCreated()
    {
        _mainCam = Camera.Main;
        EventManager.RegisterEvent(EventID.UpdateBlurUITexture, BlurUI);
    }

    protected override void OnDestroyed() => EventManager.UnRegisterEvent(EventID.UpdateBlurUITexture, BlurUI);

    protected override void OnActivated()
    {
        _blurBg.Enabled = false;
        (_canvasGroup.Alpha, _canvasGroup.Interactable) = (0, true);
        _masterIcon.Sprite = _masterSprites.ElementAtOrDefault(_master);
        _dialog.Text = RemodelLines.Result(_master);
        bool empty = !ShowLines(_oldBuffs, _oldBuffName, _oldBuffValue);
        ShowLines(_newBuffs, _newBuffName, _newBuffValue);
        _emptyBuffString.Active = empty;
        AudioManager.instance.PlayOneShotSound(SoundABName.SoundFxUI, ShowSound);
        if (_efx is null)
        {
            _particleLoader.Get(GlowEffect, template => _efx ??= template.Node.Instantiate(Node).Get<ParticleEmitter>());
        }
        else
        {
            _efx.Play();
        }
    }

    /// <summary>Shows entries 1 and 2, since entry 0 is the weapon's own ability. False when a line stays empty.</summary>
    private static bool ShowLines(List<int> buffs, List<Label> names, List<Label> values)
    {
        bool full = true;
        for (int i = 0; i < MAX_BUFF_NUM && i < names.Count && i < values.Count; i++)
        {
            var row = buffs.ElementAtOrDefault(i + 1) is > 0 and var id ? OrvantaTable.Buff.Get(id) : null;
            names[i].Node.Active = values[i].Node.Active = row is not null;
            full &= row is not null;
            if (row is not null)
            {
                (names[i].Text, values[i].Text) = (row.name, row.tip_content);
            }
        }

        return full;
    }
}
