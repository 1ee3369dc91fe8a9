/*
 * Numbers the protocol's messages as compile-time constants, grouped by server module. A request
 * is written as a literal and its reply is that constant plus ReplyOffset, so renumbering a
 * request moves its reply with it. Requests here run from 910101 to 919104 and replies from 920101
 * to 929104, so the two ranges do not overlap. Being constants, the values can label switch cases,
 * but they are also copied into each assembly that uses them, which must be rebuilt after a
 * change.
 */
namespace Orvanta.Shared;

/// <summary>Protocol ids: a request is 91GGNN and its reply 92GGNN, for message NN of server module GG.</summary>
public static class MessageMode
{
    /// <summary>What a request's id gains to become the id of its reply.</summary>
    public const int ReplyOffset = 10000;

    // System
    public const int UCHECK_VERSION = 910101;
    /// <summary>
    /// 910101 + 10000 = 920101: the offset turns the leading 91 into 92 and leaves the module (01)
    /// and the message (01) as they were.
    /// </summary>
    public const int DCHECK_VERSION = UCHECK_VERSION + ReplyOffset;
    /// <summary>
    /// The last two digits count messages within a module, so numbers stop at 99: one more would
    /// carry into the module's digits, as 910199 + 1 = 910200, which reads as module 02.
    /// </summary>
    public const int UCHEAT = 910102;
    public const int DCHEAT = UCHEAT + ReplyOffset;
    public const int U_GET_ADVERTISE = 910103;
    /// <summary>
    /// The compiler accepts two constants of equal value, so a new message must take a number not
    /// yet used in its module. A repeated request number would repeat the reply's number too.
    /// </summary>
    public const int D_GET_ADVERTISE = U_GET_ADVERTISE + ReplyOffset;
    public const int U_GET_LEADERBOARD = 910104;
    public const int D_GET_LEADERBOARD = U_GET_LEADERBOARD + ReplyOffset;
    public const int U_CDKEY = 910105;
    public const int D_CDKEY = U_CDKEY + ReplyOffset;
    public const int U_BROADCAST_WORLD = 910106;
    public const int D_BROADCAST_WORLD = U_BROADCAST_WORLD + ReplyOffset;
    public const int U_CHANGE_WORLD = 910107;
    public const int D_CHANGE_WORLD = U_CHANGE_WORLD + ReplyOffset;
    /// <summary>
    /// A message number means nothing without its module: this is message 08 of module 01, while
    /// U_SEND_MESSAGE, 910808, is message 08 of module 08.
    /// </summary>
    public const int U_SEND_CHAT = 910108;
    public const int D_SEND_CHAT = U_SEND_CHAT + ReplyOffset;
    public const int U_GET_REALTIME_TOP = 910109;
    public const int D_GET_REALTIME_TOP = U_GET_REALTIME_TOP + ReplyOffset;
    /// <summary>
    /// Differs from U_GET_TOP_DETAIL by one, 910110 against 910111. Both are plain integers, so
    /// using one for the other still compiles and gives a valid id, but of another message.
    /// </summary>
    public const int U_GET_REALTIME_TOP_DETAIL = 910110;
    public const int D_GET_REALTIME_TOP_DETAIL = U_GET_REALTIME_TOP_DETAIL + ReplyOffset;
    public const int U_GET_TOP_DETAIL = 910111;
    /// <summary>
    /// 920111 is the highest reply of module 01 here, so a message added to the module can continue
    /// at 910112.
    /// </summary>
    public const int D_GET_TOP_DETAIL = U_GET_TOP_DETAIL + ReplyOffset;

    // Account
    public const int ULOGIN = 910201;
    /// <summary>
    /// An id comes apart by division: for 920201, 920201 / 100 % 100 = 2 is the module, and 920201
    /// % 100 = 1 is the message.
    /// </summary>
    public const int DLOGIN = ULOGIN + ReplyOffset;
    /// <summary>
    /// Easily confused with U_CREATE_USER: this one is 910202, in the account module, and that one
    /// is 910301, in the user module.
    /// </summary>
    public const int UCREATE = 910202;
    public const int DCREATE = UCREATE + ReplyOffset;
    public const int U_BIND = 910203;
    public const int D_BIND = U_BIND + ReplyOffset;
    public const int U_DELETE = 910204;
    public const int D_DELETE = U_DELETE + ReplyOffset;
    public const int U_UPDATE_SEEN_RULE = 910205;
    public const int D_UPDATE_SEEN_RULE = U_UPDATE_SEEN_RULE + ReplyOffset;

    // User
    public const int U_CREATE_USER = 910301;
    /// <summary>
    /// Subtracting the offset leads back from a reply to its request: 920301 - 10000 = 910301.
    /// </summary>
    public const int D_CREATE_USER = U_CREATE_USER + ReplyOffset;
    public const int U_GET_USER_DATA = 910302;
    public const int D_GET_USER_DATA = U_GET_USER_DATA + ReplyOffset;
    public const int U_SEARCH_PLAYER = 910303;
    public const int D_SEARCH_PLAYER = U_SEARCH_PLAYER + ReplyOffset;
    public const int U_RECOMMEND_PLAYER = 910304;
    public const int D_RECOMMEND_PLAYER = U_RECOMMEND_PLAYER + ReplyOffset;
    /// <summary>
    /// Has a counterpart further down, U_ATTRIBUTES_RETURN, at 910315. The two are ten apart and
    /// have replies of their own, 920305 and 920315.
    /// </summary>
    public const int U_ATTRIBUTES_UPGRADE = 910305;
    public const int D_ATTRIBUTES_UPGRADE = U_ATTRIBUTES_UPGRADE + ReplyOffset;
    public const int U_KNOWLEDGE_UPGRADE = 910306;
    public const int D_KNOWLEDGE_UPGRADE = U_KNOWLEDGE_UPGRADE + ReplyOffset;
    public const int U_SKILL_UPGRADE = 910307;
    public const int D_SKILL_UPGRADE = U_SKILL_UPGRADE + ReplyOffset;
    public const int U_POSE_DIALOG_UPDATE = 910308;
    public const int D_POSE_DIALOG_UPDATE = U_POSE_DIALOG_UPDATE + ReplyOffset;
    public const int U_GET_VIP = 910309;
    public const int D_GET_VIP = U_GET_VIP + ReplyOffset;
    public const int U_UPDATE_INIT_TEACH = 910310;
    public const int D_UPDATE_INIT_TEACH = U_UPDATE_INIT_TEACH + ReplyOffset;
    public const int U_RECEIVE_EXP = 910311;
    public const int D_RECEIVE_EXP = U_RECEIVE_EXP + ReplyOffset;
    public const int U_CHANGE_APPEARANCE = 910312;
    public const int D_CHANGE_APPEARANCE = U_CHANGE_APPEARANCE + ReplyOffset;
    public const int U_GET_DAILY_REWARD = 910313;
    public const int D_GET_DAILY_REWARD = U_GET_DAILY_REWARD + ReplyOffset;
    public const int U_GET_DAILY_QUEST = 910314;
    public const int D_GET_DAILY_QUEST = U_GET_DAILY_QUEST + ReplyOffset;
    public const int U_ATTRIBUTES_RETURN = 910315;
    public const int D_ATTRIBUTES_RETURN = U_ATTRIBUTES_RETURN + ReplyOffset;
    public const int U_CHANGE_USERDATA = 910316;
    public const int D_CHANGE_USERDATA = U_CHANGE_USERDATA + ReplyOffset;
    /// <summary>
    /// Not the search itself, which is U_SEARCH_PLAYER at 910303; the two share a module but no
    /// number.
    /// </summary>
    public const int U_UPDATE_SEARCH = 910317;
    public const int D_UPDATE_SEARCH = U_UPDATE_SEARCH + ReplyOffset;
    public const int U_GET_CAREER_REWARD = 910318;
    /// <summary>
    /// 920318 closes module 03. Its request numbers run from 910301 to 910318 without a gap, so the
    /// next unused one is 910319.
    /// </summary>
    public const int D_GET_CAREER_REWARD = U_GET_CAREER_REWARD + ReplyOffset;

    // Scenes
    public const int U_SCENE_LOGIN = 910401;
    public const int D_SCENE_LOGIN = U_SCENE_LOGIN + ReplyOffset;
    public const int U_SCENE_BAR = 910402;
    public const int D_SCENE_BAR = U_SCENE_BAR + ReplyOffset;
    public const int U_SCENE_FRIEND = 910403;
    /// <summary>
    /// 910403 + 10000 = 920403. The section's three messages fill 01 to 03 of module 04.
    /// </summary>
    public const int D_SCENE_FRIEND = U_SCENE_FRIEND + ReplyOffset;

    // Record
    public const int U_GET_RECORD = 910501;
    public const int D_GET_RECORD = U_GET_RECORD + ReplyOffset;
    /// <summary>
    /// A reward request is numbered in the module it is listed under, not in one shared by rewards:
    /// this is in 05, U_GET_CAREER_REWARD in 03 and U_GET_COOP_REWARD in 14.
    /// </summary>
    public const int U_GET_MAINSTORY_REWARD = 910502;
    public const int D_GET_MAINSTORY_REWARD = U_GET_MAINSTORY_REWARD + ReplyOffset;

    // Inventory and furnace
    public const int U_GET_INVENTORY_LIST = 910601;
    public const int D_GET_INVENTORY_LIST = U_GET_INVENTORY_LIST + ReplyOffset;
    public const int U_LOCK_ITEM = 910602;
    public const int D_LOCK_ITEM = U_LOCK_ITEM + ReplyOffset;
    public const int U_SELL_ITEM = 910603;
    public const int D_SELL_ITEM = U_SELL_ITEM + ReplyOffset;
    /// <summary>
    /// The furnace has no module of its own. Its requests take 910604 to 910612 in the middle of
    /// module 06, so the module's digits alone do not tell them from the item requests around them.
    /// </summary>
    public const int U_FURNACE_REINFORCE = 910604;
    public const int D_FURNACE_REINFORCE = U_FURNACE_REINFORCE + ReplyOffset;
    public const int U_FURNACE_ADVANCED = 910605;
    public const int D_FURNACE_ADVANCED = U_FURNACE_ADVANCED + ReplyOffset;
    /// <summary>
    /// Forging is spread over three requests, 910606 to 910608, each with its own reply, 920606 to
    /// 920608. A handler for one of them does not cover the others.
    /// </summary>
    public const int U_FURNACE_FORGING = 910606;
    public const int D_FURNACE_FORGING = U_FURNACE_FORGING + ReplyOffset;
    public const int U_FURNACE_FORGING_DONE = 910607;
    public const int D_FURNACE_FORGING_DONE = U_FURNACE_FORGING_DONE + ReplyOffset;
    public const int U_FURNACE_GET_FORGING = 910608;
    public const int D_FURNACE_GET_FORGING = U_FURNACE_GET_FORGING + ReplyOffset;
    public const int U_FURNACE_MODIFICATION = 910609;
    public const int D_FURNACE_MODIFICATION = U_FURNACE_MODIFICATION + ReplyOffset;
    public const int U_FURNACE_MODIFY_VERIFY = 910610;
    public const int D_FURNACE_MODIFY_VERIFY = U_FURNACE_MODIFY_VERIFY + ReplyOffset;
    public const int U_FURNACE_REFINE_WEAPON = 910611;
    public const int D_FURNACE_REFINE_WEAPON = U_FURNACE_REFINE_WEAPON + ReplyOffset;
    public const int U_FURNACE_BREAK_WEAPON = 910612;
    public const int D_FURNACE_BREAK_WEAPON = U_FURNACE_BREAK_WEAPON + ReplyOffset;
    /// <summary>
    /// Item requests resume here, after the furnace's, at 910613. Order within the module follows
    /// the number, not the subject.
    /// </summary>
    public const int U_USE_ITEM = 910613;
    public const int D_USE_ITEM = U_USE_ITEM + ReplyOffset;
    public const int U_USE_VOUCHER = 910614;
    public const int D_USE_VOUCHER = U_USE_VOUCHER + ReplyOffset;
    public const int U_LEVEL_UPGRADE = 910615;
    public const int D_LEVEL_UPGRADE = U_LEVEL_UPGRADE + ReplyOffset;

    // Mail
    public const int U_GET_MESSAGE_LIST = 910701;
    public const int D_GET_MESSAGE_LIST = U_GET_MESSAGE_LIST + ReplyOffset;
    public const int U_UPDATE_MESSAGE = 910702;
    public const int D_UPDATE_MESSAGE = U_UPDATE_MESSAGE + ReplyOffset;
    public const int U_DELETE_ALL_MESSAGE = 910703;
    public const int D_DELETE_ALL_MESSAGE = U_DELETE_ALL_MESSAGE + ReplyOffset;
    /// <summary>
    /// Mail's request, 910704. The similarly named U_CLAIM_ALL_GIFT is 910812, in the friends
    /// module.
    /// </summary>
    public const int U_CLAIM_ALL_REWARD = 910704;
    public const int D_CLAIM_ALL_REWARD = U_CLAIM_ALL_REWARD + ReplyOffset;

    // Friends and knights
    public const int U_GET_FRIEND_LIST = 910801;
    public const int D_GET_FRIEND_LIST = U_GET_FRIEND_LIST + ReplyOffset;
    public const int U_SEND_INVITATION = 910802;
    public const int D_SEND_INVITATION = U_SEND_INVITATION + ReplyOffset;
    public const int U_GET_INVITATION_LIST = 910803;
    public const int D_GET_INVITATION_LIST = U_GET_INVITATION_LIST + ReplyOffset;
    public const int U_REPLY_INVITATION = 910804;
    public const int D_REPLY_INVITATION = U_REPLY_INVITATION + ReplyOffset;
    public const int U_UNFRIEND = 910805;
    public const int D_UNFRIEND = U_UNFRIEND + ReplyOffset;
    public const int U_SEND_GIFT = 910806;
    public const int D_SEND_GIFT = U_SEND_GIFT + ReplyOffset;
    public const int U_RECEIVE_GIFT = 910807;
    public const int D_RECEIVE_GIFT = U_RECEIVE_GIFT + ReplyOffset;
    /// <summary>
    /// Shares its subject with the mail section but not its module: mail ids have 07 in the
    /// module's place, this one has 08.
    /// </summary>
    public const int U_SEND_MESSAGE = 910808;
    public const int D_SEND_MESSAGE = U_SEND_MESSAGE + ReplyOffset;
    public const int U_RECEIVE_MESSAGE = 910809;
    public const int D_RECEIVE_MESSAGE = U_RECEIVE_MESSAGE + ReplyOffset;
    /// <summary>
    /// The message digits are decimal, so 910809 is followed by 910810, and the module still reads
    /// 08.
    /// </summary>
    public const int U_ONEKEY_GIFTSEND = 910810;
    public const int D_ONEKEY_GIFTSEND = U_ONEKEY_GIFTSEND + ReplyOffset;
    /// <summary>
    /// Despite its name this is numbered among the friends' messages, 910811. Code that sorts ids
    /// by module will not find it under battle, which is 09.
    /// </summary>
    public const int U_CHANGE_BATTLE = 910811;
    public const int D_CHANGE_BATTLE = U_CHANGE_BATTLE + ReplyOffset;
    public const int U_CLAIM_ALL_GIFT = 910812;
    public const int D_CLAIM_ALL_GIFT = U_CLAIM_ALL_GIFT + ReplyOffset;
    public const int U_BUY_FASHION = 910813;
    public const int D_BUY_FASHION = U_BUY_FASHION + ReplyOffset;
    public const int U_CHANGE_FASHION = 910814;
    public const int D_CHANGE_FASHION = U_CHANGE_FASHION + ReplyOffset;
    public const int U_CHANGE_DISPLAY = 910815;
    public const int D_CHANGE_DISPLAY = U_CHANGE_DISPLAY + ReplyOffset;
    public const int U_SEND_BULLET = 910816;
    public const int D_SEND_BULLET = U_SEND_BULLET + ReplyOffset;
    public const int U_CHANGE_POSE = 910817;
    public const int D_CHANGE_POSE = U_CHANGE_POSE + ReplyOffset;
    /// <summary>
    /// The suit requests are three separate messages, 910818 to 910820: this one, one for the name
    /// and one for the equipment.
    /// </summary>
    public const int U_CHANGE_SUIT = 910818;
    public const int D_CHANGE_SUIT = U_CHANGE_SUIT + ReplyOffset;
    public const int U_CHANGE_SUIT_NAME = 910819;
    public const int D_CHANGE_SUIT_NAME = U_CHANGE_SUIT_NAME + ReplyOffset;
    public const int U_CHANGE_SUIT_EQUIPMENT = 910820;
    /// <summary>
    /// 920820 is the reply to message 20, the highest message number in any module here.
    /// </summary>
    public const int D_CHANGE_SUIT_EQUIPMENT = U_CHANGE_SUIT_EQUIPMENT + ReplyOffset;

    // Battle
    public const int U_GET_QUEST_COUNT = 910901;
    public const int D_GET_QUEST_COUNT = U_GET_QUEST_COUNT + ReplyOffset;
    public const int U_START_BATTLE = 910902;
    public const int D_START_BATTLE = U_START_BATTLE + ReplyOffset;
    public const int U_BATTLE_RESULT = 910903;
    public const int D_BATTLE_RESULT = U_BATTLE_RESULT + ReplyOffset;
    public const int U_START_CHALLENGE = 910904;
    public const int D_START_CHALLENGE = U_START_CHALLENGE + ReplyOffset;
    public const int U_CHALLENGE_RESULT = 910905;
    public const int D_CHALLENGE_RESULT = U_CHALLENGE_RESULT + ReplyOffset;
    public const int U_CHALLENGE_CLEAR_RESULT = 910906;
    public const int D_CHALLENGE_CLEAR_RESULT = U_CHALLENGE_CLEAR_RESULT + ReplyOffset;
    /// <summary>
    /// The counterpart of U_GET_QUEST_COUNT, 910901, though six numbers later; their replies are
    /// 920901 and 920907.
    /// </summary>
    public const int U_MINUS_QUEST_COUNT = 910907;
    public const int D_MINUS_QUEST_COUNT = U_MINUS_QUEST_COUNT + ReplyOffset;
    public const int U_CHK_MAINSTORY = 910908;
    public const int D_CHK_MAINSTORY = U_CHK_MAINSTORY + ReplyOffset;
    public const int U_CHK_CHALLENGE = 910909;
    public const int D_CHK_CHALLENGE = U_CHK_CHALLENGE + ReplyOffset;
    /// <summary>
    /// The numbers skip 910910, so neither it nor 920910 has a constant here. Code that counts
    /// through the module's range must allow for that gap.
    /// </summary>
    public const int U_START_TEAM = 910911;
    public const int D_START_TEAM = U_START_TEAM + ReplyOffset;
    public const int U_TEAM_RESULT = 910912;
    public const int D_TEAM_RESULT = U_TEAM_RESULT + ReplyOffset;
    public const int U_PROC_TEAM = 910913;
    public const int D_PROC_TEAM = U_PROC_TEAM + ReplyOffset;
    public const int U_START_SWEEP = 910914;
    public const int D_START_SWEEP = U_START_SWEEP + ReplyOffset;
    /// <summary>
    /// This and the next two requests, 910915 to 910917, concern guilds but belong to the battle
    /// module, 09; the guild section's own ids have 13 there.
    /// </summary>
    public const int U_BUY_GUILD_TIMES = 910915;
    public const int D_BUY_GUILD_TIMES = U_BUY_GUILD_TIMES + ReplyOffset;
    public const int U_START_GUILD = 910916;
    public const int D_START_GUILD = U_START_GUILD + ReplyOffset;
    public const int U_GUILD_RESULT = 910917;
    public const int D_GUILD_RESULT = U_GUILD_RESULT + ReplyOffset;

    // Mall
    public const int U_GET_MALL_LIST = 911001;
    public const int D_GET_MALL_LIST = U_GET_MALL_LIST + ReplyOffset;
    public const int U_BUY_PRODUCT_WITH_IAP = 911002;
    public const int D_BUY_PRODUCT_WITH_IAP = U_BUY_PRODUCT_WITH_IAP + ReplyOffset;
    public const int U_BUY_PRODUCT_CHECK_TICKET = 911003;
    public const int D_BUY_PRODUCT_CHECK_TICKET = U_BUY_PRODUCT_CHECK_TICKET + ReplyOffset;
    public const int U_BUY_PRODUCT_WITH_COINS = 911004;
    public const int D_BUY_PRODUCT_WITH_COINS = U_BUY_PRODUCT_WITH_COINS + ReplyOffset;
    /// <summary>
    /// 911005 is skipped, and with it the reply 921005. The literal is written out rather than
    /// counted, so the gap does not shift the ids that follow.
    /// </summary>
    public const int U_UPGRADE_SELL_WITH_TOPAZ = 911006;
    public const int D_UPGRADE_SELL_WITH_TOPAZ = U_UPGRADE_SELL_WITH_TOPAZ + ReplyOffset;
    public const int U_BUY_GACHA = 911007;
    public const int D_BUY_GACHA = U_BUY_GACHA + ReplyOffset;
    public const int U_BUY_ITEM = 911008;
    public const int D_BUY_ITEM = U_BUY_ITEM + ReplyOffset;
    public const int U_BUY_TRANS = 911009;
    public const int D_BUY_TRANS = U_BUY_TRANS + ReplyOffset;
    public const int U_GET_TRANS_REWARD = 911010;
    public const int D_GET_TRANS_REWARD = U_GET_TRANS_REWARD + ReplyOffset;
    public const int U_CHK_TRANS = 911011;
    /// <summary>
    /// 911011 + 10000 = 921011. Module 10 thus ends at message 11 with ten pairs, because of the
    /// number it skips.
    /// </summary>
    public const int D_CHK_TRANS = U_CHK_TRANS + ReplyOffset;

    // NPC
    public const int U_UPDATE_NPC_EXP = 911101;
    public const int D_UPDATE_NPC_EXP = U_UPDATE_NPC_EXP + ReplyOffset;
    public const int U_UPGRADE_NPC = 911102;
    public const int D_UPGRADE_NPC = U_UPGRADE_NPC + ReplyOffset;
    /// <summary>
    /// Has battle in its name but sits in the NPC module: 911103 reads as module 11, message 03.
    /// </summary>
    public const int U_UPDATE_JOIN_BATTLE = 911103;
    public const int D_UPDATE_JOIN_BATTLE = U_UPDATE_JOIN_BATTLE + ReplyOffset;
    public const int U_GET_NPC_GIFT = 911104;
    public const int D_GET_NPC_GIFT = U_GET_NPC_GIFT + ReplyOffset;
    public const int U_GET_NPC_BUFF = 911105;
    public const int D_GET_NPC_BUFF = U_GET_NPC_BUFF + ReplyOffset;

    // PVP
    public const int U_GET_PVP_DATA = 911201;
    public const int D_GET_PVP_DATA = U_GET_PVP_DATA + ReplyOffset;
    public const int U_SET_PVP_MEMBER = 911202;
    public const int D_SET_PVP_MEMBER = U_SET_PVP_MEMBER + ReplyOffset;
    public const int U_SET_PVP_STRATEGY = 911203;
    public const int D_SET_PVP_STRATEGY = U_SET_PVP_STRATEGY + ReplyOffset;
    /// <summary>
    /// PVP battles are started and reported in module 12, by 911204 and 911205, and not among the
    /// battle module's start and result messages.
    /// </summary>
    public const int U_START_PVP = 911204;
    public const int D_START_PVP = U_START_PVP + ReplyOffset;
    public const int U_PVP_RESULT = 911205;
    public const int D_PVP_RESULT = U_PVP_RESULT + ReplyOffset;
    public const int U_CHK_PVP = 911206;
    public const int D_CHK_PVP = U_CHK_PVP + ReplyOffset;
    public const int U_RESET_PVP = 911207;
    public const int D_RESET_PVP = U_RESET_PVP + ReplyOffset;
    public const int U_FRIENDLY_PVP = 911208;
    public const int D_FRIENDLY_PVP = U_FRIENDLY_PVP + ReplyOffset;

    // Guild
    public const int U_CREATE_GUILD = 911301;
    public const int D_CREATE_GUILD = U_CREATE_GUILD + ReplyOffset;
    public const int U_SEARCH_GUILD = 911302;
    public const int D_SEARCH_GUILD = U_SEARCH_GUILD + ReplyOffset;
    public const int U_GET_GUILD_LIST = 911303;
    public const int D_GET_GUILD_LIST = U_GET_GUILD_LIST + ReplyOffset;
    public const int U_GET_GUILD_DATA = 911304;
    public const int D_GET_GUILD_DATA = U_GET_GUILD_DATA + ReplyOffset;
    public const int U_APPLY_GUILD = 911305;
    public const int D_APPLY_GUILD = U_APPLY_GUILD + ReplyOffset;
    public const int U_CANCEL_GUILD = 911306;
    public const int D_CANCEL_GUILD = U_CANCEL_GUILD + ReplyOffset;
    public const int U_QUIT_GUILD = 911307;
    public const int D_QUIT_GUILD = U_QUIT_GUILD + ReplyOffset;
    /// <summary>
    /// Answers to applications and the list of them are far apart: this is 911308, while
    /// U_GET_APPLY_LIST is 911315, the last of the module.
    /// </summary>
    public const int U_REPLY_APPLY = 911308;
    public const int D_REPLY_APPLY = U_REPLY_APPLY + ReplyOffset;
    public const int U_FIRE_MEMBER = 911309;
    public const int D_FIRE_MEMBER = U_FIRE_MEMBER + ReplyOffset;
    public const int U_AUTO_JOIN = 911310;
    public const int D_AUTO_JOIN = U_AUTO_JOIN + ReplyOffset;
    public const int U_BOSS_LOCK = 911311;
    public const int D_BOSS_LOCK = U_BOSS_LOCK + ReplyOffset;
    public const int U_EDIT_INFO = 911312;
    public const int D_EDIT_INFO = U_EDIT_INFO + ReplyOffset;
    public const int U_CHANGE_LEADER = 911313;
    public const int D_CHANGE_LEADER = U_CHANGE_LEADER + ReplyOffset;
    public const int U_DISBAND = 911314;
    public const int D_DISBAND = U_DISBAND + ReplyOffset;
    public const int U_GET_APPLY_LIST = 911315;
    public const int D_GET_APPLY_LIST = U_GET_APPLY_LIST + ReplyOffset;

    // Coop
    public const int U_GET_COOP_LIST = 911401;
    public const int D_GET_COOP_LIST = U_GET_COOP_LIST + ReplyOffset;
    public const int U_CREATE_COOP = 911402;
    public const int D_CREATE_COOP = U_CREATE_COOP + ReplyOffset;
    public const int U_JOIN_COOP = 911403;
    public const int D_JOIN_COOP = U_JOIN_COOP + ReplyOffset;
    /// <summary>
    /// One word short of U_GET_COOP_LIST, 911401, but a different message, 911404, with the reply
    /// 921404.
    /// </summary>
    public const int U_GET_COOP = 911404;
    public const int D_GET_COOP = U_GET_COOP + ReplyOffset;
    public const int U_LEAVE_COOP = 911405;
    public const int D_LEAVE_COOP = U_LEAVE_COOP + ReplyOffset;
    public const int U_GET_COOP_REWARD = 911406;
    public const int D_GET_COOP_REWARD = U_GET_COOP_REWARD + ReplyOffset;

    // Regional
    public const int U_GET_JP_PARAMS = 919101;
    /// <summary>
    /// Here 91 appears twice: in 919101 the first pair marks a request and the second is the
    /// module. The offset changes just the first, giving 929101.
    /// </summary>
    public const int D_GET_JP_PARAMS = U_GET_JP_PARAMS + ReplyOffset;
    public const int U_SET_AGE = 919102;
    public const int D_SET_AGE = U_SET_AGE + ReplyOffset;
    /// <summary>
    /// A message apart from U_BUY_PRODUCT_CHECK_TICKET, 911003. Both are number 03 of their
    /// modules, so just the module, 91 or 10, separates them.
    /// </summary>
    public const int U_JP_BUY_PRODUCT_CHECK_TICKET = 919103;
    public const int D_JP_BUY_PRODUCT_CHECK_TICKET = U_JP_BUY_PRODUCT_CHECK_TICKET + ReplyOffset;
    /// <summary>
    /// The highest request, 919104, is still below the lowest reply, 920101, so a comparison with
    /// 920000 tells the two kinds apart.
    /// </summary>
    public const int U_GET_AD_REWARD = 919104;
    public const int D_GET_AD_REWARD = U_GET_AD_REWARD + ReplyOffset;
}
