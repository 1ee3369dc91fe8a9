/*
 * Ties music tracks and sound bundles to the strings attached to their members, so code can pass a
 * typed name and read the asset key from its StringValue.
 */
namespace Orvanta.Client.Data;

/// <summary>The pieces of music, each with its number.</summary>
public enum BgmName
{
    /// <summary>
    /// Carries no StringValue, unlike the tracks below, so reading its key finds no attribute.
    /// </summary>
    NONE = 0,
    /// <summary>
    /// The key is the number padded to three digits: Capital is 6 and "006".
    /// </summary>
    [StringValue("001")] MainTheme = 1,
    [StringValue("002")] WindCity = 2,
    [StringValue("003")] MechanicCity = 3,
    [StringValue("004")] MagicCity = 4,
    [StringValue("005")] LionheartCity = 5,
    [StringValue("006")] Capital = 6,
    [StringValue("007")] PrairieBattle = 7,
    [StringValue("008")] DesertBattle = 8,
    [StringValue("009")] ForestBattle = 9,
    [StringValue("010")] VocalnoBattle = 10,
    [StringValue("011")] CapitalBattle = 11,
    [StringValue("012")] DungeonBattle = 12,
    [StringValue("013")] WetCaveBattle = 13,
    [StringValue("014")] PVPBattle = 14,
    [StringValue("015")] TempleBattle = 15,
}

/// <summary>The bundles of sound effects.</summary>
public enum SoundABName
{
    /// <summary>
    /// Being 0, this is also what an unset SoundABName field holds.
    /// </summary>
    [StringValue("soundfx_chara_monster/pack")] SoundFxCharaMonster = 0,
    [StringValue("soundfx_env/pack")] SoundFxEnv = 1,
    [StringValue("soundfx_ui/pack")] SoundFxUI = 2,
    [StringValue("soundfx_tutorial/pack")] SoundFxTutorial = 3,
    [StringValue("soundfx_npc/pack")] SoundFxNPC = 4,
    [StringValue("soundfx_battle/pack")] SoundFxBattle = 5,
}
