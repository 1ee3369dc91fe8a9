using Orvanta.Client.Battle;
using Orvanta.Client.Flow;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>Starts a climb at a floor: the server opens it and decides its chests, and the battle is loaded.</summary>
public static class ChallengeStart
{
    private const string FirstFloorData = "{}";

    public static void Begin(int questId)
    {
        Entity_Quest.Param quest = OrvantaTable.Quest[questId];
        OrvantaMessageMgr.RequestStartChallenge(new UStartChallenge { QuestId = questId, Data = FirstFloorData }, reply =>
        {
            if (!reply.Succeeded)
            {
                return;
            }

            OrvantaUIRoot.instance.SetLoadingUI(true, true, () =>
            {
                BattleMainArgs args = ChallengeDrops.FirstStageArgs(quest, reply.DropList);
                OrvantaSceneManager.instance.LoadScene(OrvantaTable.Scene[quest.scene_id_01].scene_name, args);
                UICanvasBase.GetUI<UIChallenge>()?.Unload();
            });
        });
    }
}
