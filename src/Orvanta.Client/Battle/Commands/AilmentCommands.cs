namespace Orvanta.Client.Battle;

/// <summary>What daze, stone, ice and sleep do to their victim's defences, flags and turn.</summary>
public static class AilmentCommands
{
    public static void Daze(CharacterMain unit, CommandData command, BuffIndicators hud)
    {
        unit.isCancelDodge |= command.val1 == 1;
        unit.isCancelBlock |= command.val2 == 1;
        unit.buffedStat.PatkDmgTaken += command.val3 / 100;
        unit.buffedStat.MatkDmgTaken += command.val4 / 100;
        unit.isDizzy |= command.val5 == 1;
        unit.isSkipTurn |= command.val5 == 1;
        hud.Negative("dodge_down", command.val1 == 1);
        hud.Negative("block_down", command.val2 == 1);
        hud.DamageTaken(command.val3, command.val4);
        hud.Negative("dazed");
    }

    /// <summary>Stone and ice harden their victim: unlike a daze's, these values lower the damage taken.</summary>
    /// <param name="roll">From 1 to 100, against the chance that a blow kills the victim outright.</param>
    public static void Harden(CharacterMain unit, CommandData command, int roll, BuffIndicators hud)
    {
        unit.isCancelDodge |= command.val1 == 1;
        unit.isCancelBlock |= command.val2 == 1;
        unit.buffedStat.PatkDmgTaken -= command.val3 / 100;
        unit.buffedStat.MatkDmgTaken -= command.val4 / 100;
        unit.isSuddenDeath |= command.val5 >= roll;
        unit.isSkipTurn |= command.val6 == 1;
        AnnounceHelpless(unit, hud);
        hud.DamageTaken(-command.val3, -command.val4);
    }

    public static void Sleep(CharacterMain unit, Command2003 sleep, BuffIndicators hud)
    {
        unit.isCancelDodge |= sleep.CancelDodge;
        unit.isCancelBlock |= sleep.CancelBlock;
        unit.isSkipTurn |= sleep.SkipTurn;
        unit.buffedStat.PatkDmgTaken += sleep.PatkDmgTaken;
        unit.buffedStat.MatkDmgTaken += sleep.MatkDmgTaken;
        AnnounceHelpless(unit, hud);
        hud.DamageTaken(sleep.PatkDmgTaken, sleep.MatkDmgTaken);
        hud.Negative("sleep");
    }

    /// <summary>Confusion bars every skill that costs more than its value.</summary>
    public static void Confuse(CharacterMain unit, CommandData command, BuffIndicators hud)
    {
        unit.buffedStat.SkillCountLimit = Math.Min(unit.buffedStat.SkillCountLimit, (int)command.val1);
        hud.Negative("confusion");
    }

    private static void AnnounceHelpless(CharacterMain unit, BuffIndicators hud)
    {
        hud.Negative("dodge_down", unit.isCancelDodge);
        hud.Negative("block_down", unit.isCancelBlock);
    }
}
