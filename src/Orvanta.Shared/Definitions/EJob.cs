namespace Orvanta.Shared;

/// <summary>The job of a knight, and its position in the Job table.</summary>
public enum EJob
{
    referee = 0,
    warrior = 1,
    paladin = 2,
    mage = 3,
    necromancer = 4,
    ranger = 5,
    bard = 6,
    fighter = 7,
    assassin = 8,
    priest = 9,
    shaman = 10,
}
