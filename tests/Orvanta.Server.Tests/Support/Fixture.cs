namespace Orvanta.Server.Tests;

/// <summary>A small world for the tests: its own tables and odds, with the game's other server data.</summary>
internal static class Fixture
{
    public const int Errand = 1;
    public const int OneOff = 2;
    public const int Arena = 7000;
    public const int ArenaTicket = QuestRules.ArenaTicketId;
    public const int FirstBattle = 99;
    public const int Prologue = 2001;
    public const int Ambush = 2002;

    /// <summary>An errand of one play a day for 10 dragon coins, which opens once the first errand has been won.</summary>
    public const int Sequel = 3;

    /// <summary>
    /// What the ambush gives besides its coins and drops: on its first clear a pose and a smithy effect, and on its
    /// first clear of each new round this much money.
    /// </summary>
    public const int AmbushPose = Pose + 1;
    public const int AmbushModification = 3;
    public const int AmbushResetMoney = 30;

    public const int Sword = 10;
    public const int Shield = 12;
    public const int Mail = 13;
    public const int Pelt = 20;
    public const int Trophy = 21;
    public const int Fang = 22;
    public const int Lute = 23;
    public const int Salt = 24;
    public const int Voucher = 25;

    /// <summary>
    /// Bag items that each hold a pelt and a fang: a sack opens for nothing, a chest for an ore, a purse for money.
    /// </summary>
    public const int Sack = 27;
    public const int Chest = 28;
    public const int Purse = 29;
    public const int PurseMoney = 100;

    public const int Ore = 30;
    public const int Blueprint = 31;
    public const int Blade = 40;
    public const int Shard = 41;

    /// <summary>A white one-star weapon that ranks up into a <see cref="Sword"/>; its rank has four improve steps.</summary>
    public const int Twig = 42;

    /// <summary>The stones of Str to Dex, as they stand in the Item table.</summary>
    public const int StrStone = 50;
    public const int IntStone = 51;

    /// <summary>A good of the stall, for 50 money, that waits until 200 loyalty points are held.</summary>
    public const int Banner = 26;
    public const int BannerRenown = 200;

    /// <summary>The manual that the first skill's levels take.</summary>
    public const int Manual = 60;

    /// <summary>The fragments of the twelve books, in their order; the fifth pays for the fifth book.</summary>
    public const int FirstPage = 70;

    /// <summary>An island stage that opens after the prologue, and sweeps after one clear without a death.</summary>
    public const int Island = 6001;

    /// <summary>
    /// A team quest of two tries against a single monster of 40000 hit points, offered each day with the first friend
    /// of a new knight as its owner, who has dealt a quarter of them.
    /// </summary>
    public const int TeamQuest = 1501;
    public const int TeamHp = 40_000;
    public const string TeamOwner = "100000006";

    /// <summary>The commands of a team quest's battle, and of a tower's floor or the hunt's.</summary>
    public const int TeamCommands = 12;
    public const int FloorCommands = 10;

    /// <summary>What felling the monsters of the first battlefield takes at the least: half of their 800 hit points.</summary>
    public const int LeastToFell = 400;

    /// <summary>
    /// A coop quest of two tries, whose rooms the computer-run knights keep: one fighting, one with a seat left and one
    /// with three. A player's own room is numbered from 500; every 60 seconds a knight comes until five are in, then it
    /// fights for 300 and always wins.
    /// </summary>
    public const int CoopQuest = 1901;
    public const long FightingRoom = 7;
    public const long RoomOfFour = 8;
    public const long RoomOfTwo = 9;
    public static readonly string[] Joiners = ["100000118", "100000119", "100000120", "100000121", "100000122"];

    /// <summary>A tower of ten floors, climbed twice a day, from quest 8001 up; the first opens after the prologue.</summary>
    public const int Tower = 101;
    public const int TowerFloor = 8001;
    public const int TowerFloors = 10;

    /// <summary>A second tower, of six floors from quest 8101 up, open from the start.</summary>
    public const int SecondTower = 102;
    public const int SecondTowerFloor = 8101;
    public const int SecondTowerFloors = 6;

    /// <summary>The floors of the guild boss: Guild row, quest 9100 and scene 10 more than the floor.</summary>
    public const int GuildFloors = 4;

    /// <summary>The experience at which a knight of the fixture reaches the chat's level, 6.</summary>
    public const int ChatExp = 2_101_100;

    /// <summary>
    /// Board quests of the lounge bars of the home town, open from the start, and of the second town, which the
    /// <see cref="Ambush"/> opens; each pays 20 diamonds on its first clear.
    /// </summary>
    public const int HomeBarQuest = 1001;
    public const int HarbourBarQuest = 1011;

    /// <summary>Board quests of the home town's bar that a knight takes on only while holding a lute, or a blade.</summary>
    public const int LuteBarQuest = 1002;
    public const int BladeBarQuest = 1003;

    public const int Priestess = 5;
    public const int Pose = 60;

    /// <summary>The first companion of knights.json, whom every new knight has for a friend.</summary>
    public const string Brannoc = "100000006";

    /// <summary>What the three companions of knights.json send each day: Brannoc's, Sorrel's and Maribel's.</summary>
    public static readonly int[] FriendsPresents = [13103, 13105, 13204];
    public const int Capacity = 30;

    /// <summary>The computer-run knights who ask a new knight to be friends, in their turn.</summary>
    public static readonly string[] Callers = ["100000112", "100000117", "100000107"];

    /// <summary>Return groups: any friend takes a plain gift alike, and one by gender best from the other.</summary>
    public const int PlainGift = 1;
    public const int GiftByGender = 2;

    /// <summary>A fashion set that the mall sells for 400 free diamonds, and four of its shards pay for it.</summary>
    public const int CourtGown = 10;
    public const int CourtGownProduct = 7010;

    /// <summary>The mall's products: diamonds for 120 in the store with a first-purchase bonus, a hoard for 4900,
    /// an advert, a weekly contract of <see cref="WeekDays"/> days, manuals for free diamonds, three at most, and a
    /// monthly contract for topaz that upgrades a weekly one.</summary>
    public const int GemsProduct = 1001;
    public const int HoardProduct = 1002;
    public const int AdvertProduct = 1201;
    public const int WeeklyProduct = 2001;
    public const int ManualProduct = 3003;
    public const int MonthlyProduct = 6001;

    /// <summary>A time-limited offer that a knight of level 3 is made at login, for 20 diamonds, once.</summary>
    public const int OfferProduct = 8001;

    /// <summary>
    /// A first-purchase bundle for 490 in the store, of one manual, 20 topaz and 100 money, that is sold once and for
    /// the first day of the test's clock only.
    /// </summary>
    public const int BundleProduct = 9001;

    /// <summary>A contract for life, for 4900 in the store, with the weekly contract's daily rewards.</summary>
    public const int LifetimeProduct = 2003;

    /// <summary>The points that each VIP level needs, the first none; the levels are their places from 1.</summary>
    public static readonly int[] VipNeeds = [0, 60, 210, 430];

    /// <summary>What the top VIP level alone brings: a buff that raises sales in money by a tenth, and a hairstyle.</summary>
    public const int VipBuff = 71;
    public const int VipHair = 5;
    public const int Week = 2;
    public const int WeekDays = 7;
    public const int Silk = 90;

    private static readonly Dictionary<string, string> Tables = new()
    {
        ["Vip"] = "id,group_id,level,vyrcoin,buff,hair_id" + string.Concat(VipNeeds.Select((need, index) =>
            $"\n{index + 1},1,{index + 1},{need}" + (index == VipNeeds.Length - 1 ? $",{VipBuff},{VipHair}" : ",0,0"))),
        ["Parameter"] = $"""
            id,value
            116,0.25
            120,50
            121,2
            122,10
            130,6
            LEADERBOARD_UPDATE_TIME,6
            INVENTORY_MAX_ITEM,{Capacity}
            GACHA_MAX_ITEM,{Capacity}
            INVENTORY_INCREMENT_SPACE,5
            INVENTORY_INCREMENT_COINS,100
            INVENTORY_LEVEL_MAX,2
            MAINSTORY_LAST_ID,1
            SWEEP_DIFF_LEVEL_0,100
            SWEEP_DIFF_LEVEL_1,120
            CHANGE_APPEARANCE_PRICE,30
            CHANGE_JOB_PRICE,100
            CHANGE_JOB_CDTIME,600
            142,100
            REINFORCE_1,10
            REINFORCE_STAR_1,0.5
            ADVANCED_1,8
            ATTRIBUTE_START_RANDOM,0.11
            ATTRIBUTE_MAX,0.2
            ATTRIBUTE_TOTAL,30
            ATTRIBUTE_RETURN_DIAMOND,5
            KNOWLEDGE_MAX_LEVEL,2
            KNOWLEDGE_UPGRADE_1,2
            KNOWLEDGE_UPGRADE_2,3
            DAILY_RECRUIT_COUNT,2
            RECRUIT_DIAMOND,10
            GUILD_MAX_MEMBER,30
            CREATE_GUILD_COST,300
            GUILD_QUEST_BUY_COUNT_1,20
            GUILD_QUEST_BUY_COUNT_2,40
            GUILD_QUEST_BUY_COUNT_3,60
            GUILD_QUEST_BUY_COUNT_UP,100
            FRIENDSHIP_ADD,10
            GIVE_PRESENT_LEVEL_LIMIT,2
            SEND_GIFT_CD_TIME,6.5
            """ + string.Concat(Enumerable.Range(1, 10).Select(level => $"\nFRIENDSHIP_{level},{level * 10}")),
        ["Character"] = "id,exp,mod_rate,attribute_p1,reinforce_exp,atk,matk,hp\n0,0,0,2,0,0,0,0\n" +
            "1,0,1,3,10,20,25,300\n2,100,1.5,4,20,30,35,500\n3,1000,2,5,30,40,45,700\n4,100000,2,6,40,50,55,900\n" +
            "5,1000000,2,7,0,60,65,1100\n6,1000000,2,8,0,70,75,1300",
        ["Job"] = "id,equipment_type,atk,skill_id_01,skill_id_02,equipment_1,equipment_2,equipment_6\n" + string.Join(
            '\n', Enumerable.Range(0, 11).Select(job => $"{job},{ArmourOf(job)},0.1,100,110,{Sword},{Shield},{Mail}")),
        ["Skill"] = "id,weapon_type,level,group_id,privious_id,posedialog_id,item_id_01,item_count_01,gold\n" +
            $"100,1,1,100,0,50,{Manual},1,100\n101,1,2,100,100,50,{Manual},2,300\n110,1,1,110,0,51,0,0,0",
        ["Item"] = "id,type,flag_0,job,level,star,color,limit,price_type,price_count,des_type,des_count,info_01," +
            "buff_id,material_id,material_count,material_gold,info_02,advance_max,advance_once,return_id,prestige_type,prestige_count," +
            "open_type,open_id,open_count\n" + $"""
            9,0,1,0,30,0,5,0,0,0,0,0,0,0,0,0,0,0
            {Sword},0,1,0,1,0,0,0,0,0,0,0,0,0,0,0,0,5,0,0,{PlainGift}
            {Shield},1,2,0,1,0,0,0,0,0,1,5,0,0,0,0,0,0
            {Mail},8,6,10001,1,0,0,0,0,0,0,0,0,0,0,0,0,0
            {Pelt},19,0,0,1,0,0,99,1,700,0,0,0,0,0,0,0,0
            {Trophy},15,9,0,1,0,0,0,1,1,0,0,0,0,0,0,0,0
            {Fang},19,0,0,1,0,0,99,0,0,1,3,0,0,0,0,0,0,0,0,{PlainGift}
            {Lute},5,1,0,1,0,0,0,0,0,1,10,0,0,0,0,0,0
            {Salt},19,0,0,1,0,0,99,0,0,6,4,0,0,0,0,0,0,0,0,{GiftByGender}
            {Voucher},31,0,0,1,0,0,0,0,0,0,0,2,0,0,0,0,0
            {Sack},26,0,0,1,0,0,99,0,0,0,0,4,0,0,0,0,0,0,0,0,0,0,0,0,0
            {Chest},26,0,0,1,0,0,99,0,0,0,0,4,0,0,0,0,0,0,0,0,0,0,2,{Ore},1
            {Purse},26,0,0,1,0,0,99,0,0,0,0,4,0,0,0,0,0,0,0,0,0,0,1,{(int)ItemCoinType.money},{PurseMoney}
            {Ore},19,0,0,1,0,0,99,1,10,0,0,0,0,0,0,0,0
            {Blueprint},24,0,0,1,0,0,99,1,10,0,0,1,0,0,0,0,0
            {Blade},0,1,0,1,4,3,0,0,0,1,50,0,80,{Ore},10,100,20,3,1,{PlainGift}
            {Shard},27,0,0,1,0,0,99,0,0,0,0,0,0,0,0,0,7
            {Twig},0,1,0,1,1,0,0,0,0,0,0,3,0,0,0,0,0,0,0
            {ArenaTicket},19,2,0,1,0,0,999,1,100,0,0,0,0,0,0,0,0
            {Banner},19,0,0,1,0,0,99,1,50,0,0,0,0,0,0,0,0,0,0,0,{(int)ItemCoinType.loyaltyPoint},{BannerRenown}
            """ + string.Concat(
                Enumerable.Range(StrStone, 6).Select(stone => $"\n{stone},18,0,0,1,0,0,999,0,0,0,0,0,0,0,0,0,0")) +
            $"\n{Manual},21,0,0,1,0,0,999,0,0,0,0,0,0,0,0,0,0" +
            $"\n{Silk},23,0,0,1,0,0,999,0,0,0,0,0,0,0,0,0,0" +
            string.Concat(
                Enumerable.Range(FirstPage, 12).Select(page => $"\n{page},20,0,0,1,0,0,999,0,0,0,0,0,0,0,0,0,0")) +
            string.Concat(FriendsPresents.Select(present => $"\n{present},18,0,0,1,0,0,999,0,0,0,0,0,0,0,0,0,0")),
        ["Crafting"] = $"id,item_id_01,item_count_01,time,gold,reward_id,reward_count\n1,{Ore},3,3600,500,{Sword},1",
        ["Modification"] = "id,modification,name,buff_id_01,buff_id_02,buff_id_03\n1,0,Bram,81,82,83\n2,0,Bram,84,85,86\n" +
            "3,1,Odo,87,88,89",
        ["Drop"] = $"id,item_id_1,item_id_2\n1,{Pelt},0\n2,{Sword},{Lute}\n3,{Sword},0\n4,{Pelt},{Fang}",
        ["Return"] = $"id,group,type_group,type,drop_id,exp\n1,{PlainGift},0,0,1,1\n" +
            $"2,{GiftByGender},4,15,3,3\n3,{GiftByGender},4,16,1,1",
        ["Scene"] = "id,monster_id_01,monster_id_03,monster_id_boss,monster_id_07,scene_name,type\n1,500,500,0,600\n" +
            "2,0,501,502,600\n30,0,0,0,0,s012,1\n31,0,0,0,0,s013,2" +
            string.Concat(Enumerable.Range(1, GuildFloors).Select(floor => $"\n{10 + floor},0,0,{700 + floor},0")) +
            "\n3,701,0,0,600",
        ["Monster"] = "id,hp\n500,400\n701,40000\n702,70000\n703,110000\n704,160000",
        ["Guild"] = "id,floor,quest_type,quest_id" +
            string.Concat(Enumerable.Range(1, GuildFloors).Select(floor => $"\n{floor},{floor},1,{9100 + floor}")),
        ["Quest"] =
            "id,type,count,lv,quest_id,dialog_id_0,scene_id_01,scene_id_03,clean_p_1,reward_exp,reward_coin_type," +
            "reward_coin_count,reward_drop_id,first_reward_diamondfree,first_reward_type,first_reward_p_1," +
            "first_reward_p_2,reset_reward_diamondfree,enable_hero,death_item_id_01,death_item_id_02,group,enable_sence,item_id,p_1," +
            "reset_reward_type,reset_reward_p_1,reset_reward_p_2,reward_posedialog_id,enable_modification_id\n" +
            $"""
            {Errand},0,0,0,0,0,1,0,0,0,1,10,1,0,0,0,0,0,0,{Pelt},{Trophy}
            {OneOff},0,-1,0,0,0,1,0,0,0,0,0,0,0,0,0,0,0,4,0,0
            {Sequel},0,1,0,{Errand},0,1,0,0,0,{(int)ItemCoinType.dragon},10,0,0,0,0,0,0,0,0,0
            {FirstBattle},2,1,0,0,0,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0
            {Prologue},2,1,0,{FirstBattle},1,0,0,0,0,0,0,0,5,0,0,0,0,0,0,0
            {Ambush},2,5,1,{Prologue},0,1,2,2,102,1,55,1,20,1,{Trophy},2,7,0,0,0,0,31,0,0,2,1,{AmbushResetMoney},{AmbushPose},{AmbushModification}
            {HomeBarQuest},1,3,0,0,0,1,0,0,10,1,10,1,20,0,0,0,0,0,0,0,1
            {HarbourBarQuest},1,3,0,0,0,1,0,0,10,1,10,1,20,0,0,0,0,0,0,0,2
            {LuteBarQuest},1,0,0,0,0,1,0,0,10,1,10,1,0,0,0,0,0,0,0,0,1,0,{Lute}
            {BladeBarQuest},1,0,0,0,0,1,0,0,10,1,10,1,0,0,0,0,0,0,0,0,1,0,{Blade}
            {Arena},7,5,0,0,0,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0
            {Island},3,3,0,{Prologue},0,1,0,1,10,1,30,1,0,0,0,0,0,0,0,0
            {TeamQuest},8,2,0,0,0,3,0,0,10,1,50,1,0,0,0,0,0,0,0,0,45,0,0,{TeamCommands}
            {CoopQuest},1,2,0,0,0,1,0,0,10,1,40,1,0,0,0,0,0,0,0,0,{QuestRules.CoopGroup}
            """ + string.Concat(Enumerable.Range(1, GuildFloors)
                .Select(floor => $"\n{9100 + floor},9,3,0,0,0,{10 + floor},0,0,0,1,25,0,0,0,0,0,0,0,0,0")) +
            string.Concat(Enumerable.Range(0, TowerFloors).Select(floor =>
                $"\n{TowerFloor + floor},5,2,0,{(floor == 0 ? Prologue : 0)},0,1,0,0,10,1,10,1,0,0,0,0,0,0,0,0,{Tower},0,0,{FloorCommands}")) +
            string.Concat(Enumerable.Range(0, SecondTowerFloors).Select(floor =>
                $"\n{SecondTowerFloor + floor},5,2,0,0,0,1,0,0,10,1,10,1,0,0,0,0,0,0,0,0,{SecondTower},0,0,{FloorCommands}")) +
            string.Concat(Enumerable.Range(1, 7).Select(weekday =>
                $"\n{8600 + weekday},5,3,0,0,0,1,0,0,10,1,10,1,0,0,0,0,0,0,0,0,{ChallengeRules.DailyHuntGroup},0,0,{FloorCommands}")),
        ["MainStory"] = "id,substitle,quest_id_01,quest_id_02,reward_item_id_01,reward_quantity_01," +
            $"reward_item_id_02,reward_quantity_02\n1,The Ford,{Prologue},{Ambush},{Pelt},4,{Pelt},9",
        ["Hero"] = $"id,group_id,level_0,level_1,gift_id\n0,0,0,0,0\n1,4,1,12,0\n2,4,2,30,{Trophy}",
        ["Npc"] = $"id,type,pos,p_1,scene_name\n{Priestess},4,1,70\n6,3,6,70\n902,7,4,0\n903,7,3,0\n904,7,5,0\n" +
            "151,1,10,1,s022\n251,1,10,2,s023",
        ["Buff"] = $"id,cmd_1,cmd_1_val_1,cmd_1_val_2,cmd_2,cmd_2_val_1,cmd_2_val_2\n70,2028,50,0,2029,1,10\n{VipBuff},2029,1,10,0,0,0",
        ["DailyReward"] = $"id,group,reward_type_1,reward_id_1,reward_quantity_1\n1,1,1,3,40\n2,1,3,{Pelt},2" +
            string.Concat(Enumerable.Range(1, WeekDays).Select(day => $"\n{10 + day},{Week},1,8,40")) +
            $"\n601,6,1,1,100\n602,6,3,{Pelt},2\n603,6,1,1,300\n701,7,1,1,10\n702,7,1,1,20\n703,7,1,1,30",
        ["Shop"] = $"id,name,coin_1,dialog_id,item_id_1,item_id_2,monster_id_2,item_id_3\n0,Stall,1,0,{Pelt},{Ore},500,{Banner}",
        ["CareerQuest"] = "id,mode,type,group_id,group_id_order,order,param_1,count,reward_type,reward_id,reward_quantity\n" +
            $"1,4,9,1,1,1,{Errand},1,1,1,5\n2,4,9,1,2,2,{OneOff},1,2,{Pelt},1\n3,1,17,0,0,1,0,1,1,1,7\n" +
            "20,3,1,0,0,1,0,1,1,1,1\n21,3,12,0,0,2,0,9,1,1,1\n22,3,13,0,0,3,0,9,1,1,1\n23,3,8,0,0,4,0,1,1,1,1\n" +
            "24,3,16,0,0,5,0,9,1,1,1\n25,1,1,0,0,2,0,1,1,1,1",
        ["ForbiddenWord"] = "id,word,flag\n0,knave,0\n1,admin,1",
        ["Guide"] = "id\n1",
        ["Fashion"] = $"id,gender,fraction,fraction_count\n{CourtGown},0,{Silk},4\n1,1,0,0",
        ["PvpRank"] = "id,win,fail,reward_diamondfree,reward_arena\n1,24,12,5,50\n2,24,12,10,100\n3,24,12,20,200",
        ["PoseDialog"] = $"id,usage,weapon\n{Pose},0,1\n{Pose + 1},0,2\n{Pose + 2},1,0",
    };

    /// <summary>
    /// Gacha products: one free single draw a day, else 100 free diamonds, from a bag of swords and one blade in four;
    /// one paid in topaz, else in free diamonds, from a bag of ore; and one that is off sale.
    /// </summary>
    public const int DailyGacha = 7101;
    public const int TwoPriceGacha = 7102;
    public const int ClosedGacha = 7103;

    /// <summary>
    /// The lottery's ticket, and the one prize of each floor that can be drawn: its first, trans id 100 times the floor
    /// plus 1, that many <see cref="Pelt"/>s. The third floor's prizes end the run.
    /// </summary>
    public const int Ticket = Ore;
    public const int FinalFloor = 3;
    public const int WheelProduct = 7901;

    /// <summary>The lock table: the fixture's opens everything from the start but gifts, at its level limit.</summary>
    public static void WriteLocks(string content, IReadOnlyDictionary<ProgressLockType, int> locks)
    {
        var folder = Directory.CreateDirectory(Path.Combine(content, FeatureLocks.Bundle)).FullName;
        var entries = FeatureLocks.Features.Select(type => $"{type}=\"{locks.GetValueOrDefault(type)}\"");
        File.WriteAllText(
            Path.Combine(folder, FeatureLocks.AssetName + ".xml"),
            $"<{FeatureLocks.AssetName} {string.Join(' ', entries)}/>");
    }

    /// <summary>The fashion products of the game's own mall, and a few of every other kind.</summary>
    private static void WriteMall(string server)
    {
        var path = Path.Combine(server, "mall.json");
        var mall = JsonNode.Parse(File.ReadAllText(path))!;
        var fashion = mall["mallList"]!.AsArray().Where(product => (int)product!["type"]! == 7).Select(
            product => product!.DeepClone());
        JsonNode[] products =
        [
            Product(GemsProduct, 1, 0, 120, "'product_id': 'gems', 'diamond': 60, 'vyrpoint': 12, " +
                "'gift_coin_type': 8, 'gift_count': 60, 'gift_time': 1"),
            Product(HoardProduct, 1, 0, 4900, "'product_id': 'hoard', 'diamond': 5000"),
            Product(AdvertProduct, 1, 0, 0, "'diamondfree': 15"),
            Product(WeeklyProduct, 2, 0, 250, $"'product_id': 'week', 'type': 3, 'npc_id': 903, 'dailyreward_group': {Week}"),
            Product(ManualProduct, 3, 8, 30, $"'item_id': {Manual}, 'product_limit': 3"),
            Product(MonthlyProduct, 6, 3, 1500, $"'upgrade_id': {WeeklyProduct}, 'type': 2, 'npc_id': 902, 'dailyreward_group': {Week}"),
            Product(OfferProduct, 8, 2, 20, $"'item_id': {Pelt}, 'product_limit': 1"),
            Product(LifetimeProduct, 2, 0, 4900, $"'product_id': 'life', 'type': 4, 'npc_id': 904, 'dailyreward_group': {Week}"),
            Product(BundleProduct, 10, 0, 490, $"'product_id': 'bundle', 'item_id': {Manual}, 'product_limit': 1, " +
                $"'topaz': 20, 'money': 100, 'off_time': {new TestClock().GetUtcNow().ToUnixTimeSeconds() + Rulebook.DaySeconds}"),
        ];
        mall["mallList"] = new JsonArray([.. products, .. fashion]);
        File.WriteAllText(path, mall.ToJsonString());
        File.WriteAllText(Path.Combine(server, "offers.json"), $"[{{\"mallId\": {OfferProduct}, \"hours\": 24, \"fromLevel\": 3}}]");
    }

    private static JsonNode Product(int id, int position, int priceType, int price, string rest) => JsonNode.Parse((
        $"{{'id': {id}, 'name': 'P{id}', 'position': {position}, 'price_type': {priceType}, 'price_count': {price}, " +
        $"'on_sale': 1, {rest}}}").Replace('\'', '"'))!;

    private static int ArmourOf(int job) => job < 3 ? 10001 : job == 5 ? 10002 : 10003;

    public static void Write(string content)
    {
        var tables = Directory.CreateDirectory(Path.Combine(content, "table", "pack")).FullName;
        foreach (var name in new TableSet().All.Select(table => table.Name))
        {
            File.WriteAllText(Path.Combine(tables, name + ".csv"), Tables.GetValueOrDefault(name, "id"));
        }

        WriteLocks(content, new Dictionary<ProgressLockType, int> { [ProgressLockType.Gift] = 2 });
        var server = Directory.CreateDirectory(Path.Combine(content, "server")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "server")))
        {
            File.Copy(file, Path.Combine(server, Path.GetFileName(file)));
        }

        File.WriteAllText(Path.Combine(server, "balance.json"), """
            { "monsterDropChance": 1, "objectDropChance": 1, "dropWeights": [], "heroExpPerBattle": 5,
              "heroExpPerTalk": 10, "blessingSeconds": 3600, "mailDays": 30, "maxFriends": 5, "barGuests": 5,
              "newAccountsPerAddress": 3, "newAccountHours": 1,
              "attributeSuccessChance": 1, "replySeconds": [20, 90], "advertCooldownSeconds": 3725,
              "storeOrderDays": 30, "storeOrdersKept": 20 }
            """);
        File.WriteAllText(Path.Combine(server, "starting_kit.json"), $$"""
            { "reward": { "coins": { "money": 2000, "diamondFree": 300, "diamond": 50 },
                          "items": { "{{Fang}}": 10, "{{Lute}}": 1, "{{Salt}}": 3, "{{Voucher}}": 1 } },
              "mail": [{ "subject": "Pay", "body": "", "reward": { "coins": { "money": 1000 } } },
                       { "subject": "Prizes", "body": "", "reward": { "items": { "{{Trophy}}": 3 } } }] }
            """);
        File.WriteAllText(Path.Combine(server, "team_quests.json"), $$"""
            { "hours": 20, "offers": [{ "quest": {{TeamQuest}},
                                        "members": [{ "knight": {{TeamOwner}}, "share": 0.25 }, { "knight": 0, "share": 0 }] }],
              "rooms": [{ "id": {{FightingRoom}}, "quest": {{CoopQuest}}, "members": [{{TeamOwner}}], "status": 1 },
                        { "id": {{RoomOfFour}}, "quest": {{CoopQuest}},
                          "members": [100000101, 100000102, 100000103, 100000104], "status": 0 },
                        { "id": {{RoomOfTwo}}, "quest": {{CoopQuest}}, "members": [100000105, 100000106], "status": 0 }],
              "coop": { "joinSeconds": 60, "fightSeconds": 300, "winChance": 1, "firstRoomNumber": 500,
                       "joiners": [{{string.Join(", ", Joiners)}}] } }
            """);
        File.WriteAllText(Path.Combine(server, "smithy.json"), $$"""
            { "gradeWeights": [0, 1, 0], "masters": [{ "id": 0, "quest": 0 }, { "id": 1, "quest": {{Prologue}} }],
              "greatSuccessChance": 0, "greatSuccessExp": 0 }
            """);
        File.WriteAllText(Path.Combine(server, "mail.json"), $$"""
            { "stageCleared": { "{{Ambush}}": { "subject": "Ambushed", "body": "",
                                                "reward": { "coins": { "money": 5 }, "items": { "{{Pelt}}": 1 } } } },
              "heroRanked": { "subject": "{0} ranks", "body": "{0} rose", "reward": { "coins": { "money": 7 } } } }
            """);
        File.WriteAllText(Path.Combine(server, "invitations.json"), $$"""
            { "atStart": 1, "everyHours": 10, "mostWaiting": 2, "askAgainDays": 2,
              "callers": [{{string.Join(", ", Callers)}}] }
            """);
        WriteMall(server);
        File.WriteAllText(Path.Combine(server, "gift_codes.json"), """
            { "GIFT": { "subject": "Gift", "body": "", "reward": { "coins": { "topaz": 9 } } } }
            """);
        File.WriteAllText(Path.Combine(server, "gacha.json"), GachaBook());
        File.WriteAllText(Path.Combine(server, "slot.json"), SlotBook());
    }

    private static string GachaBook()
    {
        static string Product(int id, int bag, string prices, int free, int onSale = 1, string picture = "", int vyr = 0) => $$"""
            { "id": {{id}}, "name": "Bag {{bag}}", "type": 6, "position": 71, "order": 0, "on_sale": {{onSale}},
              "img_url": "{{picture}}", "item_id": 0, "item_id_sec": 0, {{prices}}, "lucky_bag_count": {{free}},
              "luckybag_bag_num": {{bag}}, "vyrpoint": {{vyr}} }
            """;
        var products = string.Join(',', [
            Product(DailyGacha, 1, Prices(8, 100, 0, -1, 0, 0), 1, picture: "pictures/bag.png", vyr: 3),
            Product(TwoPriceGacha, 2, Prices(3, 50, 0, 8, 80, 700), 0),
            Product(ClosedGacha, 1, Prices(8, 100, 0, -1, 0, 0), 0, onSale: 0)]);
        return $$"""
            { "products": [{{products}}],
              "bags": [{ "bag": 1, "prizes": [{ "item": {{Sword}}, "amount": 1, "weight": 3 },
                                               { "item": {{Blade}}, "amount": 1, "weight": 1 }] },
                       { "bag": 2, "prizes": [{ "item": {{Ore}}, "amount": 2, "weight": 1 }] }] }
            """;

        static string Prices(int type, int count, int ten, int second, int secondCount, int secondTen) =>
            $"\"price_type\": {type}, \"price_count\": {count}, \"price_ten_count\": {ten}, " +
            $"\"price_type_sec\": {second}, \"price_count_sec\": {secondCount}, \"price_ten_count_sec\": {secondTen}";
    }

    private static string SlotBook()
    {
        int[] items = [Pelt, Fang, Salt, Trophy, Manual, Shard, Ore];
        var prizes = Enumerable.Range(1, 7).SelectMany(floor => items.Select((item, i) => $$"""
            { "id": {{floor * 100 + i + 1}}, "floor": {{floor}}, "item_id": {{item}}, "item_quantity": {{floor}},
              "order": {{7 - i}}, "weight": {{(i == 0 ? 1 : 0)}}, "end_item": {{(floor >= FinalFloor ? "true" : "false")}},
              "dialog": 0, "npc_icon": "" }
            """));
        return $$"""
            { "product": { "id": {{WheelProduct}}, "name": "Wheel", "type": 8, "position": 7, "order": 0, "on_sale": 1,
                           "img_url": "", "item_id": {{Ticket}}, "price_count": 1 },
              "prizes": [{{string.Join(',', prizes)}}] }
            """;
    }
}
