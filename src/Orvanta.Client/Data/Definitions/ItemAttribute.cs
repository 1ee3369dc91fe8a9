namespace Orvanta.Client.Data;

/// <summary>The attributes by which the hall ranks equipment when it dresses a suit in one go.</summary>
public enum ItemAttribute
{
    atk = 0,
    matk = 1,
    hit_rate = 2,
    hp = 3,
    willpower = 4,
    action = 5,
    dodge = 6,
    block = 7,
    cri = 8,
    res_hit_cut_pierce = 9,
    res_hit = 10,
    res_cut = 11,
    res_pierce = 12,
    res_fire = 13,
    res_ice = 14,
    res_thunder = 15,
    res_natural = 16,
    res_light = 17,
    res_dark = 18,
    res_all = 19,
}
