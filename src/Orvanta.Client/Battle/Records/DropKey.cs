namespace Orvanta.Client.Battle;

/// <summary>Numbers each slot of each stage, for the drops and the broken objects agreed with the server.</summary>
public static class DropKey
{
    private const int KeysPerStage = 11;
    private const int FirstObjectKey = 6;

    public static int OfMonster(int slot, int stage) => slot + (KeysPerStage * stage);

    public static int OfObject(int slot, int stage) => OfMonster(FirstObjectKey + slot, stage);
}
