/*
 * Gives screens one shared spelling for each preference key, so that a value written by one is
 * found by another. Each string must stay unique, since two equal keys would name the same entry,
 * and changing one leaves values stored under the old string unread.
 */
namespace Orvanta.Client.UI;

/// <summary>Keys of the preferences that several screens share.</summary>
public static class OrvantaPPKey
{
    public const string LEADERBOARD_UPDATE_TIME = "LEADERBOARD_UPDATE_TIME";
    public const string ROUNDTABLE_DIALOG_UPDATE_TIME = "ROUNDTABLE_DIALOG_UPDATE_TIME";
    public const string ROUNDTABLE_DIALOG_LIST = "ROUNDTABLE_DIALOG_LIST";
    public const string STORY_DEFAULT_CHAPTER = "STORY_DEFAULT_CHAPTER";
    public const string STORY_DEFAULT_CHAPTER_HARD = "STORY_DEFAULT_CHAPTER_HARD";
    /// <summary>
    /// Unlike the default chapter and the last stage, this key has no _HARD twin here.
    /// </summary>
    public const string STORY_LAST_CHAPTER = "STORY_LAST_CHAPTER";
    public const string STORY_LAST_STAGE = "STORY_LAST_STAGE";
    public const string STORY_LAST_STAGE_HARD = "STORY_LAST_STAGE_HARD";
    public const string HIDE_EVENT_UI = "HIDE_EVENT_UI";
    public const string SHOW_EVENT_FLAG_CLEAR_TIME = "SHOW_EVENT_FLAG_CLEAR_TIME";
    public const string ISLAND_CURRENT_STAGE = "ISLAND_CURRENT_STAGE";
    public const string TIME_LIMIT_SHOWED_IDS = "TIME_LIMIT_SHOWED_IDS";
    public const string FIRSTBUY_SHOWED_IDS = "FIRSTBUY_SHOWED_IDS";
    public const string RECOMMEND_PRODUCT_MALL_ID = "RECOMMEND_PRODUCT_MALL_ID";
    public const string RECOMMEND_PRODUCT_DEADLINE = "RECOMMEND_PRODUCT_DEADLINE";
    public const string RECOMMEND_PRODUCT_SHOWED = "RECOMMEND_PRODUCT_SHOWED";
}
