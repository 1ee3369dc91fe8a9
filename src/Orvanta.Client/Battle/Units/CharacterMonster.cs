namespace Orvanta.Client.Battle;

/// <summary>An enemy, built from a row of the Monster table.</summary>
public sealed class CharacterMonster : CharacterMain
{
    public int monsterId;
}
