/*
 * Leads the player from the finished creation into the first battle. StartPlayOpening waits for
 * the preview, plays the film, then asks the server to start the opening quest while the story
 * scene is told. EnterBattle runs from the reply and holds the scene change until isTellingStory
 * is down. A press on the film runs AskToSkip beside PlayFilm, and the two coordinate through
 * isPauseVideo.
 */
using Orvanta.Client.Battle;
using Orvanta.Client.Flow;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// From a new knight to its first battle: the film, the story scene and the start of the quest.
public sealed partial class CreateCharacterUI
{
    private const string OpeningFilm = "opening";
    private const string FirstBattleVoices = "soundfx_firstbattle/pack";
    private const int FilmWidth = 1600;
    private const int FilmHeight = 900;

    [Authored] private VideoPlayer mediaPlayer = null!;
    /// <summary>
    /// A paused player no longer counts as playing, so this flag keeps PlayFilm waiting while the
    /// skip question is open.
    /// </summary>
    private bool isPauseVideo;
    private bool isTellingStory;

    private Routine StartPlayOpening()
    {
        AudioManager.instance.PlayBgm(BgmName.NONE);
        // The dressing routine may still be working on the avatar, and it must end before the film
        // takes over.
        yield return Wait.While(() => isSetupDemoAvatar);
        yield return Wait.For(PlayFilm());

        Entity_Quest.Param? quest = OrvantaTable.Quest.Get(QuestRules.OpeningQuestId);
        if (quest is null)
        {
            OrvantaMessageMgr.ReturnToTitle();
            yield break;
        }

        // Set before the request goes out, because a quick reply would otherwise find it false and
        // change the scene under the story. A dialog id of 0 means no story, and the battle then
        // waits for the reply alone.
        isTellingStory = quest.dialog_id_0 > 0;
        OnGoBattle(quest);
        if (isTellingStory)
        {
            yield return Wait.For(TellStory(quest.dialog_id_0));
            isTellingStory = false;
        }
    }

    private Routine PlayFilm()
    {
        // The film hides the stage, which would cost as much to draw as the film does.
        Camera? stageCamera = Camera.Main;
        stageCamera?.Enabled = false;
        var rtVideo = new RenderTexture(FilmWidth, FilmHeight);
        RawImage picture = mediaPlayer.Node.Require<RawImage>();
        picture.Texture = mediaPlayer.TargetTexture = rtVideo;
        mediaPlayer.Film = Bundle.BuiltIn.Load<Node>(OpeningFilm)?.Get<Film>();
        mediaPlayer.Volume = OrvantaSettingsBase.BgmVolume;
        SetupLayout(LayoutState.VideoPlayer);
        mediaPlayer.Play();
        // The connecting cover was raised for the creation requests and comes down once the film
        // is there to be seen.
        UIRoot.SetConnectingUI(false);
        yield return Wait.While(() => mediaPlayer.IsPlaying || isPauseVideo);

        mediaPlayer.Node.Active = false;
        // Both users let go of the texture before it is destroyed.
        picture.Texture = mediaPlayer.TargetTexture = null;
        rtVideo.Destroy();
        stageCamera?.Enabled = true;
    }

    private void OnClickMediaPlayer()
    {
        // While the question is open, further presses do nothing, so there is only one box at a
        // time.
        if (!isPauseVideo)
        {
            RunBound(AskToSkip());
        }
    }

    private Routine AskToSkip()
    {
        bool skips = false;
        // Filled once the box has loaded; until then the wait below cannot mistake a missing box
        // for a closed one.
        UICanvasBase? box = null;
        isPauseVideo = true;
        mediaPlayer.Pause();
        UIRoot.ShowMsgBox(true, CreationMessage.SkipOpening, () => skips = true, onLoaded: () => box = GetCurrentUI());

        // The back key closes the box without an answer, which counts as a no.
        yield return Wait.Until(() => skips || box is { IsDestroyed: true });
        // After a yes the player is still paused, so lowering the flag makes both halves of
        // PlayFilm's wait false and ends the film. After a no, Play follows at once and the film
        // goes on.
        isPauseVideo = false;
        if (!skips)
        {
            mediaPlayer.Play();
        }
    }

    /// <summary>Ends when the player has read or skipped the scene, or when it cannot be shown.</summary>
    private Routine TellStory(int firstLineId)
    {
        UIRoot.SetLoadingUI(true);
        UIScenario? scenario = null;
        yield return Wait.For(Load<UIScenario>(UIScenario.ASSET_NAME, loaded => scenario = loaded));
        // Without the scene the routine simply ends, and the caller then lets the battle begin.
        if (scenario is null)
        {
            yield break;
        }

        yield return Wait.For(scenario.Preset(firstLineId, FirstBattleVoices));
        bool isOver = false;
        // Attached before the scene opens, so that its end cannot be missed.
        scenario.OnComplete += () => isOver = true;
        UIRoot.SetLoadingUI(false);
        scenario.Open();
        scenario.OnPush();
        // A scene that is destroyed without completing also ends the wait, which would otherwise
        // hold up the battle for good.
        yield return Wait.Until(() => isOver || scenario.IsDestroyed);
    }

    private void OnGoBattle(Entity_Quest.Param quest) =>
        OrvantaMessageMgr.RequestStartBattle(new UStartBattle { QuestId = quest.id, MinusCount = false }, reply =>
        {
            if (reply.Succeeded)
            {
                RunBound(EnterBattle(quest, reply));
            }
        });

    private Routine EnterBattle(Entity_Quest.Param quest, DStartBattle start)
    {
        // The reply is usually here before the story's first line.
        yield return Wait.While(() => isTellingStory);
        var args = new BattleMainArgs
        {
            questId = quest.id,
            sceneId = quest.GetSceneIds(),
            stageNum = 0,
            dropList = start.DropDic ?? [],
            previousSceneName = nameof(SceneName.s012),
            previousSceneSetting = nameof(SceneName.s012),
            fakeFriendList = start.FriendList(),
        };
        string battlefield = OrvantaTable.Scene[quest.scene_id_01].scene_name;
        OrvantaSceneManager.instance.ShowLoadingUiAndLoadScene(battlefield, playTransition: false, args);
    }
}
