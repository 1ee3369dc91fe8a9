/*
 * Maps each job that can be chosen to a fixed set of gear and a range of battle poses, then
 * dresses an avatar in that gear. Of gives the record or null, PutOn loads its items one after
 * another, and DrawPoseOtherThan picks the next pose to show.
 */
using Orvanta.Client.Avatar;

namespace Orvanta.Client.UI;

/// <summary>The gear (Item ids; 0 for an empty hand) and the battle poses in which a job is shown off.</summary>
public sealed record JobDemo(
    int Armour, int Helmet, int RightHand, int LeftHand, int EntryPose, int FirstPose, int LastPose)
{
    /// <summary>Null for a job that cannot be chosen.</summary>
    public static JobDemo? Of(EJob job) => job switch
    {
        EJob.warrior => new(11392, 11390, 10001, 10115, 3, 1, 5),
        EJob.paladin => new(11393, 11391, 10063, 10131, 1, 1, 5),
        EJob.mage => new(11402, 11394, 10164, 0, 14, 11, 15),
        EJob.necromancer => new(11403, 11395, 10154, 0, 18, 11, 20),
        EJob.ranger => new(11404, 11396, 0, 10242, 25, 21, 25),
        EJob.bard => new(11405, 11397, 10263, 0, 27, 26, 30),
        EJob.fighter => new(11407, 11399, 10326, 0, 33, 31, 35),
        EJob.assassin => new(11406, 11398, 10071, 10071, 9, 6, 10),
        EJob.priest => new(11408, 11400, 10160, 0, 20, 11, 20),
        EJob.shaman => new(11409, 11401, 10171, 0, 17, 11, 20),
        _ => null,
    };

    /// <summary>
    /// Both ends of the range count, hence the + 1: a warrior showing pose 3 draws from 1, 2, 4 and
    /// 5. The ranges in Of hold five poses or more, so leaving one out never empties the choice.
    /// </summary>
    public int DrawPoseOtherThan(int shown) =>
        Rng.Pick([.. Enumerable.Range(FirstPose, LastPose - FirstPose + 1).Where(pose => pose != shown)]);

    /// <summary>
    /// Finishes only when every piece has reported back; a callback that never comes would hold it
    /// here.
    /// </summary>
    public Routine PutOn(OrvantaAvatar avatar)
    {
        foreach (int itemId in (int[])[Armour, Helmet])
        {
            // Declared inside the loop so that each item waits on its own flag; a shared one would
            // already be true for the second item. It is set before the call, so even an immediate
            // callback is seen.
            bool isOn = false;
            avatar.SetupEquipment(OrvantaTable.Item[itemId], _ => isOn = true);
            yield return Wait.Until(() => isOn);
        }

        (int ItemId, bool IsRightHand)[] hands = [(RightHand, true), (LeftHand, false)];
        // A hand with id 0 is skipped: nothing is loaded into it and nothing is taken from it.
        foreach (var (itemId, isRightHand) in hands.Where(hand => hand.ItemId != 0))
        {
            bool isHeld = false;
            avatar.SetupWeapon(OrvantaTable.Item[itemId], isRightHand, (_, _, _, _) => isHeld = true);
            yield return Wait.Until(() => isHeld);
        }
    }
}
