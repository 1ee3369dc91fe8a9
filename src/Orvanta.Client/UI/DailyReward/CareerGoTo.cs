using Orvanta.Client.Flow;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>Where a career goal's go-to button takes the player: the screen where the goal can be advanced.</summary>
public static class CareerGoTo
{
    private const int GiftLevelMessage = 255;

    /// <summary>The ranges of quest ids that goals of a cleared quest name, and where each kind is played.</summary>
    private static readonly (int From, int To, CareerTarget Target)[] QuestRanges =
    [
        (1, 1000, new(ProgressLockType.None, null)),
        (1001, 2000, new(ProgressLockType.QuestBoard, ScreenRoutes.QuestBoard)),
        (2001, 6000, Story),
        (6001, 6999, new(ProgressLockType.IslandBtn, ScreenRoutes.Island)),
        (7000, 7000, new(ProgressLockType.PvpBtn, ScreenRoutes.Arena)),
        (8001, 9000, new(ProgressLockType.ChallengeBtn, ScreenRoutes.Challenge)),
        (9001, 10000, new(ProgressLockType.None, UIStory.ASSET_NAME, (int)UIStory.Mode.Filter2)),
    ];

    private static CareerTarget Story => new(ProgressLockType.None, UIStory.ASSET_NAME);

    /// <summary>The lock that must be open and the screen that the goal leads to; no screen means the town.</summary>
    public static CareerTarget? Target(Entity_CareerQuest.Param goal) =>
        (CareerQuestType)goal.type switch
        {
            CareerQuestType.Main or CareerQuestType.Board or CareerQuestType.NPC => Story,
            CareerQuestType.WeaponStar or CareerQuestType.WeaponStarCount or CareerQuestType.SuitScore =>
                new(ProgressLockType.ChivalryGate, ChivalryUI.ASSET_NAME),
            CareerQuestType.PVP => new(ProgressLockType.PvpBtn, ScreenRoutes.Arena),
            CareerQuestType.Team => new(ProgressLockType.QuestBoard, ScreenRoutes.QuestBoard),
            CareerQuestType.Gift => new(ProgressLockType.Gift, ChivalryUI.ASSET_NAME),
            CareerQuestType.Island => new(ProgressLockType.IslandBtn, ScreenRoutes.Island),
            CareerQuestType.Challenge => new(ProgressLockType.ChallengeBtn, ScreenRoutes.Challenge),
            CareerQuestType.Guild => new(ProgressLockType.None, GuildLobbyUI.ASSET_NAME),
            CareerQuestType.Level or CareerQuestType.Skill or CareerQuestType.Knowledge =>
                new(ProgressLockType.ChivalryGate, UICharacter.ASSET_NAME),
            CareerQuestType.QuestGroup => goal.param_1 switch
            {
                >= 1 and <= 100 => new(ProgressLockType.QuestBoard, ScreenRoutes.QuestBoard),
                >= 101 and <= 200 => new(ProgressLockType.ChallengeBtn, ScreenRoutes.Challenge),
                >= 901 and <= 910 => Story,
                _ => null,
            },
            CareerQuestType.Quest or CareerQuestType.Exp or CareerQuestType.Coin => ByQuestId(goal.param_1),
            _ => null,
        };

    private static CareerTarget? ByQuestId(int quest) =>
        Array.Find(QuestRanges, range => quest >= range.From && quest <= range.To) is { From: > 0 } found
            ? found.Target
            : null;

    /// <summary>Whether a feature is open; a closed one says why in a box.</summary>
    public static bool IsProgressOpen(ProgressLockType type)
    {
        if (type == ProgressLockType.None)
        {
            return true;
        }

        if (type == ProgressLockType.Gift)
        {
            // Gifts open at the limit itself, so the go-to does too.
            int limit = OrvantaTable.Parameter.GetGivePresentLevelLimit();
            bool open = PlayerData.instance.Level >= limit;
            if (!open)
            {
                OrvantaUIRoot.instance.ShowMsgBox(false, OrvantaTable.Message.GetString(GiftLevelMessage, limit));
            }

            return open;
        }

        if (ProgressLock.instance.IsOpen(type))
        {
            return true;
        }

        ProgressLock.instance.ShowLockedMessage(type);
        return false;
    }

    /// <summary>Closes the daily rewards and goes where the goal leads, through the screen router.</summary>
    public static void Go(DailyRewardUI screen, Entity_CareerQuest.Param goal)
    {
        if (goal.type == (int)CareerQuestType.DailyQuest)
        {
            screen.OnClickTab((int)CareerQuestMode.Daily);
            return;
        }

        if (Target(goal) is not { } target || UICanvasBase.GetUI<MainUI>() is not { } hub ||
            !IsProgressOpen(target.Lock))
        {
            return;
        }

        Tasks.Run(screen.StartCloseAndUnload());
        if (target.Screen == UIStory.ASSET_NAME && (UIStory.Mode)target.Tab == UIStory.Mode.Normal)
        {
            // The main story's goals go through the hub's own door, which brings the map behind the curtain.
            hub.OnClickQuest();
        }
        else if (target.Screen == UIStory.ASSET_NAME)
        {
            hub.OpenStoryIn((UIStory.Mode)target.Tab);
        }
        else if (target.Screen is { } name)
        {
            // The way to the quest board from outside a bar takes the current town's bar, the first town's when no
            // town is known.
            if (name == ScreenRoutes.QuestBoard && OrvantaSceneManager.instance.CurScene is not LoungeBarScene)
            {
                LoungeBarScene.MendUnknownTown();
            }

            ScreenRoutes.Go(name, target.Tab);
        }
        else if (OrvantaSceneManager.instance.CurScene is not TownScene)
        {
            var scenes = OrvantaSceneManager.instance;
            scenes.ShowLoadingUiAndLoadScene(scenes.CurrentTownName, false, null);
        }
    }
}
