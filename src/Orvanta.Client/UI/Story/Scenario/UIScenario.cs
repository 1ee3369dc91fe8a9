/*
 * Runs a story scene from loading to closing. Preset builds the script and loads its backgrounds
 * and cards, Open fades the screen in and lowers the music, and OnPush then plays the lines until
 * EndScene. A scene preset from a quest has a _questId above 0 and passes through ShowResult,
 * which reports a first clear to the server; one preset from a dialogue id closes at once. Either
 * way Close raises OnComplete, fades out and unloads the screen, and OnDestroyed releases the
 * sprites and restores the music.
 */
using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>Plays a story scene: preset it, open it, then push once for the first line.</summary>
public sealed partial class UIScenario : UICanvasBase
{
    public const string ASSET_NAME = "UIScenario";
    public const string AB_ICON_CHARACTER = Portraits.Bundle;
    public const string AB_DIALOGBG = "dialogBg";
    public const string AB_IMG_SCENARIO = "img_scenario/pack";

    private const float FADE_TIME = 0.3f;
    private const float MusicFadeTime = 1;
    private const float AudibleVolume = 0.1f;
    private const float MusicUnderVoice = 0.8f;

    private readonly SpriteCache _characterIconPool = new(AB_ICON_CHARACTER);
    private readonly SpriteCache _bgSprites = new(AB_DIALOGBG);
    private readonly SpriteCache _sceneCardSprites = new(AB_IMG_SCENARIO);

    [Authored] private Image _bg = null!;
    [Authored] private Node _scenarioPanel = null!, controls = null!;
    [Authored] private UIScenarioResult _resultPanel = null!;

    private ScenarioScript script = null!;
    private string? _dubAB;
    private int _questId;
    /// <summary>
    /// Stays at Start until Preset runs; Open refuses to show the screen in that state or in Error.
    /// </summary>
    private InitState _state;
    /// <summary>
    /// The music volume as Open found it, or null if the screen was never opened, in which case
    /// OnDestroyed leaves the volume alone.
    /// </summary>
    private float? originBgmVolume;
    private bool isOver;

    /// <summary>Whether the screen has begun to fade out, after which what waits for it has been told.</summary>
    private bool isClosing;

    /// <summary>Raised when the screen closes, but not when it is unloaded without that.</summary>
    public event Action? OnComplete;

    private enum InitState
    {
        Start,
        Loading,
        Ready,
        Error,
    }

    /// <summary>The preset found no scene to play, so opening the screen will only unload it.</summary>
    public bool HasFailed => _state == InitState.Error;

    /// <summary>Prepares a dialogue stage, whose end is reported to the server and shows a result.</summary>
    public Routine Preset(Entity_Quest.Param? quest, string? dubABName)
    {
        // A null quest gives 0 for both ids, so the preset fails on the dialogue id.
        _questId = quest?.id ?? 0;
        return Preset(quest?.dialog_id_0 ?? 0, dubABName);
    }

    public Routine Preset(int dialogId, string? dubABName)
    {
        // Failure is assumed until the script proves playable, so each early exit below leaves
        // HasFailed true.
        _state = InitState.Error;
        if (dialogId < 1)
        {
            yield break;
        }

        script = new ScenarioScript(OrvantaTable.Dialog, dialogId);
        if (script.Fault is not null)
        {
            Log.Error(script.Fault);
            yield break;
        }

        (_dialogId, _dubAB, _state) = (dialogId, dubABName, InitState.Loading);
        IEnumerable<Routine> loads =
            script.Backgrounds.Select(_bgSprites.Load).Concat(script.SceneCards.Select(_sceneCardSprites.Load));
        // The query is lazy, so each load is only created when the loop reaches it, and the
        // sprites load one after another.
        foreach (Routine load in loads)
        {
            yield return Wait.For(load);
        }

        _state = InitState.Ready;
    }

    public override void Open()
    {
        switch (_state)
        {
            case InitState.Start:
                Log.Error("<b>UIScenario</b> Open之前要先Preset");
                return;
            case InitState.Error:
                Log.Error("<b>UIScenario</b> Preset失敗。");
                // Unloads without going through Close, so OnComplete is not raised for a scene
                // that could not be played.
                Unload();
                return;
            case InitState.Loading:
                Log.Info("<b>UIScenario</b> 正在Preset中。");
                break;
        }

        base.Open();
        if (_questId > 0)
        {
            // Handed over at the opening, so the panel receives the record and level from before
            // the result is sent.
            _resultPanel.Set(_questId, new RecordData(PlayerData.instance.RecordData), PlayerData.instance.Level);
        }

        _bg.Sprite = _bgSprites[script.Lines[_dialogId].bg_id];
        uiCanvasGroup.Alpha = 0;
        LockUntil(uiCanvasGroup.TweenAlpha(1, FADE_TIME));
        LowerMusic();
    }

    public override void Close()
    {
        // The back key reaches the screen while it fades out after its end: a second close would start what follows
        // the scene, such as its quest's battle, again.
        if (isClosing)
        {
            return;
        }

        // Set before OnComplete is raised, so a listener that closes the screen again is turned
        // away.
        isClosing = true;
        (uiCanvasGroup.Interactable, uiCanvasGroup.Alpha) = (false, 1);
        // Listeners are told as the fade begins, not when it ends, so what follows the scene can
        // start behind it.
        OnComplete?.Invoke();
        uiCanvasGroup.TweenAlpha(0, FADE_TIME).OnComplete(base.Close).OnComplete(Unload);
    }

    public void OnSkip() => OrvantaUIRoot.instance.ShowMsgBox(true, StoryMessage.ConfirmSkip, EndScene);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _resultPanel.LoadResources();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _characterIconPool.Release();
        _bgSprites.Release();
        _sceneCardSprites.Release();
        if (originBgmVolume is { } volume)
        {
            AudioManager.instance.SetBgmVolume(volume, MusicFadeTime);
        }
    }

    private void LowerMusic()
    {
        float music = OrvantaSettingsBase.BgmVolume;
        float voice = OrvantaSettingsBase.SoundFxDialogVolume;
        originBgmVolume = music;
        // Music is lowered only if both volumes are audible and it exceeds 0.8 of the voice. With
        // music at 1 and voice at 0.5 it drops to 0.4; with music at 0.3 it stays.
        if (music > AudibleVolume && voice > AudibleVolume && music > voice * MusicUnderVoice)
        {
            AudioManager.instance.SetBgmVolume(voice * MusicUnderVoice, MusicFadeTime);
        }
    }

    private void LockUntil(Tween tween)
    {
        uiCanvasGroup.Interactable = false;
        // isOver is read when the tween ends, so one that outlasts the scene's end does not give
        // the input back.
        tween.OnComplete(() => uiCanvasGroup.Interactable = !isOver);
    }

    private void EndScene()
    {
        // Auto play may reach the end while the question about skipping is still up.
        if (isOver || IsDestroyed)
        {
            return;
        }

        // Set before anything else, since it turns away further pushes and a second end, and keeps
        // running tweens from unlocking the screen.
        isOver = true;
        uiCanvasGroup.Interactable = false;
        autoPlay?.Stop();
        DialogAudioManager.instance.StopMainStoryDialogSound();
        if (_questId > 0)
        {
            ShowResult();
        }
        else
        {
            Close();
        }
    }

    private void ShowResult()
    {
        _scenarioPanel.Active = controls.Active = false;
        _resultPanel.Node.Active = true;
        // The screen stays open behind the result, and closing that panel is what raises
        // OnComplete.
        _resultPanel.OnClose = Close;
        // A stage that already has a score is not reported again, and its panel appears without
        // waiting for the server.
        if (PlayerData.instance.RecordData.MainStory.score.ContainsKey(_questId))
        {
            _resultPanel.AppearWithoutInfo();
            return;
        }

        // No battle was fought, so the fields that describe one are sent as empty JSON.
        var result = new UBattleResult
        {
            QuestId = _questId,
            DestroyField = "[]",
            MemberList = "[]",
            DeathList = "[]",
            Data = "{}",
        };
        OrvantaMessageMgr.RequestBattleResult(result, OnResult);
    }

    private void OnResult(DBattleResult reply)
    {
        if (!reply.Succeeded)
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, StoryMessage.ClearNotRecorded);
            // The scene still closes in the usual way, so whatever waits on OnComplete goes on
            // although the clear was not recorded.
            Close();
            return;
        }

        OrvantaSceneBase.RefreshNpcLockState();
        _resultPanel.Appear();
    }
}
