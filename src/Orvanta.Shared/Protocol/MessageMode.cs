namespace Orvanta.Shared;

/// <summary>Protocol ids: a request is 91GGNN and its reply 92GGNN, for message NN of server module GG.</summary>
public static class MessageMode
{
    /// <summary>What a request's id gains to become the id of its reply.</summary>
    public const int ReplyOffset = 10000;

    // System
    public const int UCHECK_VERSION = 910101;
    public const int DCHECK_VERSION = 920101;
    public const int UCHEAT = 910102;
    public const int DCHEAT = 920102;
    public const int U_GET_ADVERTISE = 910103;
    public const int D_GET_ADVERTISE = 920103;
    public const int U_GET_LEADERBOARD = 910104;
    public const int D_GET_LEADERBOARD = 920104;
    public const int U_CDKEY = 910105;
    public const int D_CDKEY = 920105;
    public const int U_BROADCAST_WORLD = 910106;
    public const int D_BROADCAST_WORLD = 920106;
    public const int U_CHANGE_WORLD = 910107;
    public const int D_CHANGE_WORLD = 920107;
    public const int U_SEND_CHAT = 910108;
    public const int D_SEND_CHAT = 920108;
    public const int U_GET_REALTIME_TOP = 910109;
    public const int D_GET_REALTIME_TOP = 920109;
    public const int U_GET_REALTIME_TOP_DETAIL = 910110;
    public const int D_GET_REALTIME_TOP_DETAIL = 920110;
    public const int U_GET_TOP_DETAIL = 910111;
    public const int D_GET_TOP_DETAIL = 920111;

    // Account
    public const int ULOGIN = 910201;
    public const int DLOGIN = 920201;
    public const int UCREATE = 910202;
    public const int DCREATE = 920202;
    public const int U_BIND = 910203;
    public const int D_BIND = 920203;
    public const int U_DELETE = 910204;
    public const int D_DELETE = 920204;
    public const int U_UPDATE_SEEN_RULE = 910205;
    public const int D_UPDATE_SEEN_RULE = 920205;

    // User
    public const int U_CREATE_USER = 910301;
    public const int D_CREATE_USER = 920301;
    public const int U_GET_USER_DATA = 910302;
    public const int D_GET_USER_DATA = 920302;
    public const int U_SEARCH_PLAYER = 910303;
    public const int D_SEARCH_PLAYER = 920303;
    public const int U_RECOMMEND_PLAYER = 910304;
    public const int D_RECOMMEND_PLAYER = 920304;
    public const int U_ATTRIBUTES_UPGRADE = 910305;
    public const int D_ATTRIBUTES_UPGRADE = 920305;
    public const int U_KNOWLEDGE_UPGRADE = 910306;
    public const int D_KNOWLEDGE_UPGRADE = 920306;
    public const int U_SKILL_UPGRADE = 910307;
    public const int D_SKILL_UPGRADE = 920307;
    public const int U_POSE_DIALOG_UPDATE = 910308;
    public const int D_POSE_DIALOG_UPDATE = 920308;
    public const int U_GET_VIP = 910309;
    public const int D_GET_VIP = 920309;
    public const int U_UPDATE_INIT_TEACH = 910310;
    public const int D_UPDATE_INIT_TEACH = 920310;
    public const int U_RECEIVE_EXP = 910311;
    public const int D_RECEIVE_EXP = 920311;
    public const int U_CHANGE_APPEARANCE = 910312;
    public const int D_CHANGE_APPEARANCE = 920312;
    public const int U_GET_DAILY_REWARD = 910313;
    public const int D_GET_DAILY_REWARD = 920313;
    public const int U_GET_DAILY_QUEST = 910314;
    public const int D_GET_DAILY_QUEST = 920314;
    public const int U_ATTRIBUTES_RETURN = 910315;
    public const int D_ATTRIBUTES_RETURN = 920315;
    public const int U_CHANGE_USERDATA = 910316;
    public const int D_CHANGE_USERDATA = 920316;
    public const int U_UPDATE_SEARCH = 910317;
    public const int D_UPDATE_SEARCH = 920317;
    public const int U_GET_CAREER_REWARD = 910318;
    public const int D_GET_CAREER_REWARD = 920318;

    // Scenes
    public const int U_SCENE_LOGIN = 910401;
    public const int D_SCENE_LOGIN = 920401;
    public const int U_SCENE_BAR = 910402;
    public const int D_SCENE_BAR = 920402;
    public const int U_SCENE_FRIEND = 910403;
    public const int D_SCENE_FRIEND = 920403;

    // Record
    public const int U_GET_RECORD = 910501;
    public const int D_GET_RECORD = 920501;
    public const int U_GET_MAINSTORY_REWARD = 910502;
    public const int D_GET_MAINSTORY_REWARD = 920502;

    // Inventory and furnace
    public const int U_GET_INVENTORY_LIST = 910601;
    public const int D_GET_INVENTORY_LIST = 920601;
    public const int U_LOCK_ITEM = 910602;
    public const int D_LOCK_ITEM = 920602;
    public const int U_SELL_ITEM = 910603;
    public const int D_SELL_ITEM = 920603;
    public const int U_FURNACE_REINFORCE = 910604;
    public const int D_FURNACE_REINFORCE = 920604;
    public const int U_FURNACE_ADVANCED = 910605;
    public const int D_FURNACE_ADVANCED = 920605;
    public const int U_FURNACE_FORGING = 910606;
    public const int D_FURNACE_FORGING = 920606;
    public const int U_FURNACE_FORGING_DONE = 910607;
    public const int D_FURNACE_FORGING_DONE = 920607;
    public const int U_FURNACE_GET_FORGING = 910608;
    public const int D_FURNACE_GET_FORGING = 920608;
    public const int U_FURNACE_MODIFICATION = 910609;
    public const int D_FURNACE_MODIFICATION = 920609;
    public const int U_FURNACE_MODIFY_VERIFY = 910610;
    public const int D_FURNACE_MODIFY_VERIFY = 920610;
    public const int U_FURNACE_REFINE_WEAPON = 910611;
    public const int D_FURNACE_REFINE_WEAPON = 920611;
    public const int U_FURNACE_BREAK_WEAPON = 910612;
    public const int D_FURNACE_BREAK_WEAPON = 920612;
    public const int U_USE_ITEM = 910613;
    public const int D_USE_ITEM = 920613;
    public const int U_USE_VOUCHER = 910614;
    public const int D_USE_VOUCHER = 920614;
    public const int U_LEVEL_UPGRADE = 910615;
    public const int D_LEVEL_UPGRADE = 920615;

    // Mail
    public const int U_GET_MESSAGE_LIST = 910701;
    public const int D_GET_MESSAGE_LIST = 920701;
    public const int U_UPDATE_MESSAGE = 910702;
    public const int D_UPDATE_MESSAGE = 920702;
    public const int U_DELETE_ALL_MESSAGE = 910703;
    public const int D_DELETE_ALL_MESSAGE = 920703;
    public const int U_CLAIM_ALL_REWARD = 910704;
    public const int D_CLAIM_ALL_REWARD = 920704;

    // Friends and knights
    public const int U_GET_FRIEND_LIST = 910801;
    public const int D_GET_FRIEND_LIST = 920801;
    public const int U_SEND_INVITATION = 910802;
    public const int D_SEND_INVITATION = 920802;
    public const int U_GET_INVITATION_LIST = 910803;
    public const int D_GET_INVITATION_LIST = 920803;
    public const int U_REPLY_INVITATION = 910804;
    public const int D_REPLY_INVITATION = 920804;
    public const int U_UNFRIEND = 910805;
    public const int D_UNFRIEND = 920805;
    public const int U_SEND_GIFT = 910806;
    public const int D_SEND_GIFT = 920806;
    public const int U_RECEIVE_GIFT = 910807;
    public const int D_RECEIVE_GIFT = 920807;
    public const int U_SEND_MESSAGE = 910808;
    public const int D_SEND_MESSAGE = 920808;
    public const int U_RECEIVE_MESSAGE = 910809;
    public const int D_RECEIVE_MESSAGE = 920809;
    public const int U_ONEKEY_GIFTSEND = 910810;
    public const int D_ONEKEY_GIFTSEND = 920810;
    public const int U_CHANGE_BATTLE = 910811;
    public const int D_CHANGE_BATTLE = 920811;
    public const int U_CLAIM_ALL_GIFT = 910812;
    public const int D_CLAIM_ALL_GIFT = 920812;
    public const int U_BUY_FASHION = 910813;
    public const int D_BUY_FASHION = 920813;
    public const int U_CHANGE_FASHION = 910814;
    public const int D_CHANGE_FASHION = 920814;
    public const int U_CHANGE_DISPLAY = 910815;
    public const int D_CHANGE_DISPLAY = 920815;
    public const int U_SEND_BULLET = 910816;
    public const int D_SEND_BULLET = 920816;
    public const int U_CHANGE_POSE = 910817;
    public const int D_CHANGE_POSE = 920817;
    public const int U_CHANGE_SUIT = 910818;
    public const int D_CHANGE_SUIT = 920818;
    public const int U_CHANGE_SUIT_NAME = 910819;
    public const int D_CHANGE_SUIT_NAME = 920819;
    public const int U_CHANGE_SUIT_EQUIPMENT = 910820;
    public const int D_CHANGE_SUIT_EQUIPMENT = 920820;

    // Battle
    public const int U_GET_QUEST_COUNT = 910901;
    public const int D_GET_QUEST_COUNT = 920901;
    public const int U_START_BATTLE = 910902;
    public const int D_START_BATTLE = 920902;
    public const int U_BATTLE_RESULT = 910903;
    public const int D_BATTLE_RESULT = 920903;
    public const int U_START_CHALLENGE = 910904;
    public const int D_START_CHALLENGE = 920904;
    public const int U_CHALLENGE_RESULT = 910905;
    public const int D_CHALLENGE_RESULT = 920905;
    public const int U_CHALLENGE_CLEAR_RESULT = 910906;
    public const int D_CHALLENGE_CLEAR_RESULT = 920906;
    public const int U_MINUS_QUEST_COUNT = 910907;
    public const int D_MINUS_QUEST_COUNT = 920907;
    public const int U_CHK_MAINSTORY = 910908;
    public const int D_CHK_MAINSTORY = 920908;
    public const int U_CHK_CHALLENGE = 910909;
    public const int D_CHK_CHALLENGE = 920909;
    public const int U_START_TEAM = 910911;
    public const int D_START_TEAM = 920911;
    public const int U_TEAM_RESULT = 910912;
    public const int D_TEAM_RESULT = 920912;
    public const int U_PROC_TEAM = 910913;
    public const int D_PROC_TEAM = 920913;
    public const int U_START_SWEEP = 910914;
    public const int D_START_SWEEP = 920914;
    public const int U_BUY_GUILD_TIMES = 910915;
    public const int D_BUY_GUILD_TIMES = 920915;
    public const int U_START_GUILD = 910916;
    public const int D_START_GUILD = 920916;
    public const int U_GUILD_RESULT = 910917;
    public const int D_GUILD_RESULT = 920917;

    // Mall
    public const int U_GET_MALL_LIST = 911001;
    public const int D_GET_MALL_LIST = 921001;
    public const int U_BUY_PRODUCT_WITH_IAP = 911002;
    public const int D_BUY_PRODUCT_WITH_IAP = 921002;
    public const int U_BUY_PRODUCT_CHECK_TICKET = 911003;
    public const int D_BUY_PRODUCT_CHECK_TICKET = 921003;
    public const int U_BUY_PRODUCT_WITH_COINS = 911004;
    public const int D_BUY_PRODUCT_WITH_COINS = 921004;
    public const int U_UPGRADE_SELL_WITH_TOPAZ = 911006;
    public const int D_UPGRADE_SELL_WITH_TOPAZ = 921006;
    public const int U_BUY_GACHA = 911007;
    public const int D_BUY_GACHA = 921007;
    public const int U_BUY_ITEM = 911008;
    public const int D_BUY_ITEM = 921008;
    public const int U_BUY_TRANS = 911009;
    public const int D_BUY_TRANS = 921009;
    public const int U_GET_TRANS_REWARD = 911010;
    public const int D_GET_TRANS_REWARD = 921010;
    public const int U_CHK_TRANS = 911011;
    public const int D_CHK_TRANS = 921011;

    // NPC
    public const int U_UPDATE_NPC_EXP = 911101;
    public const int D_UPDATE_NPC_EXP = 921101;
    public const int U_UPGRADE_NPC = 911102;
    public const int D_UPGRADE_NPC = 921102;
    public const int U_UPDATE_JOIN_BATTLE = 911103;
    public const int D_UPDATE_JOIN_BATTLE = 921103;
    public const int U_GET_NPC_GIFT = 911104;
    public const int D_GET_NPC_GIFT = 921104;
    public const int U_GET_NPC_BUFF = 911105;
    public const int D_GET_NPC_BUFF = 921105;

    // PVP
    public const int U_GET_PVP_DATA = 911201;
    public const int D_GET_PVP_DATA = 921201;
    public const int U_SET_PVP_MEMBER = 911202;
    public const int D_SET_PVP_MEMBER = 921202;
    public const int U_SET_PVP_STRATEGY = 911203;
    public const int D_SET_PVP_STRATEGY = 921203;
    public const int U_START_PVP = 911204;
    public const int D_START_PVP = 921204;
    public const int U_PVP_RESULT = 911205;
    public const int D_PVP_RESULT = 921205;
    public const int U_CHK_PVP = 911206;
    public const int D_CHK_PVP = 921206;
    public const int U_RESET_PVP = 911207;
    public const int D_RESET_PVP = 921207;
    public const int U_FRIENDLY_PVP = 911208;
    public const int D_FRIENDLY_PVP = 921208;

    // Guild
    public const int U_CREATE_GUILD = 911301;
    public const int D_CREATE_GUILD = 921301;
    public const int U_SEARCH_GUILD = 911302;
    public const int D_SEARCH_GUILD = 921302;
    public const int U_GET_GUILD_LIST = 911303;
    public const int D_GET_GUILD_LIST = 921303;
    public const int U_GET_GUILD_DATA = 911304;
    public const int D_GET_GUILD_DATA = 921304;
    public const int U_APPLY_GUILD = 911305;
    public const int D_APPLY_GUILD = 921305;
    public const int U_CANCEL_GUILD = 911306;
    public const int D_CANCEL_GUILD = 921306;
    public const int U_QUIT_GUILD = 911307;
    public const int D_QUIT_GUILD = 921307;
    public const int U_REPLY_APPLY = 911308;
    public const int D_REPLY_APPLY = 921308;
    public const int U_FIRE_MEMBER = 911309;
    public const int D_FIRE_MEMBER = 921309;
    public const int U_AUTO_JOIN = 911310;
    public const int D_AUTO_JOIN = 921310;
    public const int U_BOSS_LOCK = 911311;
    public const int D_BOSS_LOCK = 921311;
    public const int U_EDIT_INFO = 911312;
    public const int D_EDIT_INFO = 921312;
    public const int U_CHANGE_LEADER = 911313;
    public const int D_CHANGE_LEADER = 921313;
    public const int U_DISBAND = 911314;
    public const int D_DISBAND = 921314;
    public const int U_GET_APPLY_LIST = 911315;
    public const int D_GET_APPLY_LIST = 921315;

    // Coop
    public const int U_GET_COOP_LIST = 911401;
    public const int D_GET_COOP_LIST = 921401;
    public const int U_CREATE_COOP = 911402;
    public const int D_CREATE_COOP = 921402;
    public const int U_JOIN_COOP = 911403;
    public const int D_JOIN_COOP = 921403;
    public const int U_GET_COOP = 911404;
    public const int D_GET_COOP = 921404;
    public const int U_LEAVE_COOP = 911405;
    public const int D_LEAVE_COOP = 921405;

    // Regional
    public const int U_GET_JP_PARAMS = 919101;
    public const int D_GET_JP_PARAMS = 929101;
    public const int U_SET_AGE = 919102;
    public const int D_SET_AGE = 929102;
    public const int U_JP_BUY_PRODUCT_CHECK_TICKET = 919103;
    public const int D_JP_BUY_PRODUCT_CHECK_TICKET = 929103;
    public const int U_GET_AD_REWARD = 919104;
    public const int D_GET_AD_REWARD = 929104;
}
