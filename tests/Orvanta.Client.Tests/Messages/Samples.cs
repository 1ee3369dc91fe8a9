/*
 * Holds JSON fragments that the message tests splice into larger replies. Knight is a bare list of
 * members, so the user adds the braces and can put other members beside it, while UserData and
 * Inventory are complete objects. The records fit together: suit 301 is the one in the closet, and
 * its first slot holds uid "a" from the backpack. Tests assert many of these values, such as the
 * name Brin and the eye position 0.25. The damage test also alters each number that follows a
 * colon and expects between 100 and 1000 of them in its combined reply.
 */
namespace Orvanta.Client.Tests;

/// <summary>Hand-written pieces of replies, in the notation of <see cref="PlayerTestBase"/>.</summary>
internal static class Samples
{
    /// <summary>The members that every kind of knight record shares.</summary>
    public const string Knight = """
        "user_id": "u2", "name": "Brin", "job": 3, "level": 9,
        "appearance": {"$": {"Gender": 1, "Job": 1, "EyeUV": {"x": 0.5, "y": 0.25}}},
        "attributes": {"$": {"str": 4, "int": 12}},
        "knowledge": {"$": {"knowledge_02": {"id": 2, "level": 3}}},
        "skill": {"$": {"skill_01": {"id": 13011, "level": 1}}},
        "dialog": {"$": {"pose_have": [5], "dialog": {"open": {"id": 5, "content": "Have at you"}}}},
        "equipment": {"$": {"equipment_1": {"item_id": 10401, "level": 2, "buff_id": [7]}}},
        "battle": {"$": {"skill_00": 0, "skill_01": 2, "skill_02": -1, "skill_03": -1}},
        "fashion": {"$": [31]}, "display": {"$": {"fashion_all": 1}}
        """;

    public const string UserData = """
        {
          "name": "Ada", "job": "3", "level": "12", "abyssLevel": 0, "exp": 340, "team_id": 2, "group_id": 1,
          "guild": 0, "suit": 301, "vip": 1, "init_reward": 2, "last_pvp_wing": "", "change_time": 0, "search": "1",
          "exp_tank": {"$": [{"user_id": "u2", "name": "Brin", "exp": 15}]},
          "coins": {"$": {"money": 500, "diamond": 3, "diamondFree": 4, "vyr": 100}},
          "appearance": {"$": {"Gender": 1, "Job": 1}},
          "attributes": {"$": {"str": 4, "int": 12}},
          "skill": {"$": {"skill_02": {"id": 13021, "level": 1}}},
          "knowledge": {"$": {}},
          "dialog": {"$": {"pose_have": [5], "dialog": {"open": {"id": 5, "content": "Have at you"}}}},
          "vip_params": {"$": {"recruit": 4, "appearance": {"eye": [21, 22]}}},
          "buff_list_npc": {"$": [
            {"buff_id": 1, "deadline": 1700000000}, {"buff_id": 2, "deadline": 1700000001},
            {"buff_id": 3, "deadline": 0}
          ]},
          "buff_list_vip": {"$": []}, "init_teach": {"$": [1, 2]}, "pvpMemberList": {"$": []},
          "daily_reward": {"$": {"deadline": 1699999999, "reward_list": [1, 0]}},
          "limited_product": {"$": []}, "bonus_product": {"$": {}}, "coop": {"$": {"current": 5000000000}}
        }
        """;

    public const string Inventory = """
        {
          "level": 1, "forging": {"$": [{"uid": "f", "item_id": 10401, "deadline": 77}]}, "closet": {"$": [31]},
          "backpack": {"$": [{"uid": "a", "item_id": 10401, "amount": 1, "info": {"level": 1, "user_id": "301"}}]},
          "closet_suit": {"$": {"301": {"id": 301, "type": 10003, "equipment": {"equipment_1": "a"}}}}
        }
        """;
}
