/*
 * Lists the rooms that the content sets up for one quest, with the computer-run knights in each;
 * nothing is stored or changed.
 */
namespace Orvanta.Server;

/// <summary>The rooms of a unite quest that computer-run knights keep open; they fight until the game day turns.</summary>
internal static class UniteHandlers
{
    [Handles(MessageMode.U_GET_COOP_LIST, Lock = Feature.QuestBoard)]
    public static object GetRooms(Call call)
    {
        var questId = call.Args.Number(0);
        Require(call.Tables.Quest.Get(questId) is not null, DATA_NOTFIND);
        var deadline = call.Rules.NextDayStart(call.Now);
        // A known quest without rooms gives an empty list. A room needs at least one member, since
        // the first is sent as its user_id, and members that Computers does not find are left out
        // of member_list.
        var rooms = call.Rules.Content.TeamQuests.Rooms.Where(room => room.Quest == questId).Select(room => new
        {
            coop_id = room.Id,
            quest_id = room.Quest,
            user_id = $"{room.Members[0]}",
            open_job = Array.Empty<int>(),
            member_list = room.Members.Select(id => call.Realm.Computers.Find($"{id}")).OfType<Player>()
                .Select(knight => new { user_id = knight.Id, name = knight.Name, job = (int)knight.Job }),
            status = room.Status,
            deadline,
            create_time = call.Now,
        });
        return new { detailList = rooms };
    }
}
