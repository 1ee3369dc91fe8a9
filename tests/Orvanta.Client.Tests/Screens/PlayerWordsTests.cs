using System.Text.RegularExpressions;
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Orvanta.Client.Tests;

/// <summary>
/// What another player wrote (a name, a title, a line, a guild's name or notice) reaches a label as it was written:
/// through <see cref="RichText.Escape"/>, or into a label that shows its text literally. Left bare, "&lt;b&gt;Bo" would
/// show as a bold "Bo", and a line could restyle the screen around it.
/// </summary>
public sealed class PlayerWordsTests
{
    /// <summary>The fields that hold another player's words, by the record that carries them.</summary>
    private static readonly (string Type, string[] Fields)[] Words =
    [
        ("BaseUser", ["name"]), ("FriendData", ["name"]), ("DetailUserData", ["name"]), ("GuildMemberData", ["name"]),
        ("GuildApplyData", ["name"]), ("GuildData", ["name", "public_info"]),
        ("MyGuildData", ["name", "public_info", "private_info"]), ("LeaderboardUserData", ["name"]),
        ("LeaderboardGuild", ["name"]), ("DailyHuntTopUserData", ["name"]), ("BaseMember", ["user_name"]),
        ("StoreExp", ["name"]), ("MessageData", ["content"]), ("BulletData", ["content"]),
        ("OrvantaSocketData", ["message"]), ("UserData", ["name", "title"]), ("RoleData", ["Name"]),
    ];

    /// <summary>Places whose label the check cannot name, each literal in its template.</summary>
    private static readonly string[] Followed =
    [
        "PVPBattleUI.PlayRoundHint: BaseUser.name", // the duel's name plates, chosen by side
    ];

    [Fact]
    public void Another_players_words_reach_a_label_escaped()
    {
        using var assembly = AssemblyDefinition.ReadAssembly(typeof(PlayerData).Assembly.Location);
        var literal = LiteralLabels();
        var bare =
            from type in assembly.MainModule.GetTypes()
            from method in type.Methods
            where method.HasBody
            from step in method.Body.Instructions
            let words = Read(step)
            where words is not null
            let use = Consumer(step)
            where use is { Call: var called } && Shows(called)
                && !(called.Name == "set_Text" && Receiver(use.Value.PickedUp) is { } label
                    && literal.Contains((Outermost(type).Name, label)))
            select $"{Outermost(type).Name}.{Named(method)}: {words}";

        Assert.Empty(bare.Distinct().Except(Followed));
    }

    /// <summary>
    /// The labels that show their text as it stands, by the script whose template holds them and their id: a script's
    /// own template, or the part of another that it is set on.
    /// </summary>
    private static HashSet<(string Script, string Id)> LiteralLabels()
    {
        var found = new HashSet<(string, string)>();
        string folder = Path.Combine(Content.ContentPaths.OfProject().Source, "ui");
        foreach (string file in Directory.EnumerateFiles(folder, "*.xml", SearchOption.AllDirectories))
        {
            string text = File.ReadAllText(file);
            var scripts = Regex.Matches(text, "script=\"(\\w+)\"").Select(match => match.Groups[1].Value).ToList();
            foreach (Match tag in Regex.Matches(text, "<\\w+[^>]*>"))
            {
                if (tag.Value.Contains("literal=\"true\"", StringComparison.Ordinal)
                    && Regex.Match(tag.Value, "\\b(?:id|name)=\"([^\"]*)\"") is { Success: true } ids)
                {
                    foreach (string id in ids.Groups[1].Value.Replace("[]", "", StringComparison.Ordinal).Split(' '))
                    {
                        scripts.ForEach(script => found.Add((script, id)));
                    }
                }
            }
        }

        return found;
    }

    /// <summary>The label field that the words are given to: the nearest label read before them.</summary>
    private static string? Receiver(Instruction pickedUp)
    {
        for (var step = pickedUp.Previous; step is not null; step = step.Previous)
        {
            if (step.Operand is FieldReference { FieldType.Name: "Label" } field && step.OpCode.Code == Code.Ldfld)
            {
                return field.Name;
            }

            if (step.OpCode.Code == Code.Ldstr && step.Next.Operand is MethodReference { Name: "Find" or "FindDeep" })
            {
                return (string)step.Operand;
            }

            if (step.Operand is MethodReference { ReturnType.Name: "Label" } getter
                && getter.Name.StartsWith("get_", StringComparison.Ordinal))
            {
                return getter.Name[4..];
            }
        }

        return null;
    }

    /// <summary>
    /// What the loaded words go to: the next call that takes them on, past the steps that only carry them (into a
    /// format's arguments, a string being built, a fallback, either side of a choice).
    /// </summary>
    private static (MethodReference Call, Instruction PickedUp)? Consumer(Instruction load)
    {
        var pickedUp = load;
        for (var step = load.Next; step is not null; step = step.Next)
        {
            // Either way of a choice, and a fallback for nothing (a copy tested, then the words go on).
            if (step.OpCode.Code is Code.Br or Code.Br_S
                || (step.OpCode.Code is Code.Brtrue or Code.Brtrue_S && step.Previous.OpCode.Code == Code.Dup))
            {
                step = ((Instruction)step.Operand).Previous;
                continue;
            }

            if (Slot(step, "Stloc") is { } slot)
            {
                // Kept in a local: followed to where it is read again.
                step = Following(step, next => Slot(next, "Ldloc") == slot);
                if (step is null)
                {
                    return null;
                }

                pickedUp = step;
                continue;
            }

            if (step.OpCode.Code is Code.Ret or Code.Stfld or Code.Stsfld or Code.Brtrue or Code.Brtrue_S
                or Code.Brfalse or Code.Brfalse_S)
            {
                return null;
            }

            if (step.OpCode.FlowControl == FlowControl.Call && step.Operand is MethodReference called
                && !Carries(called))
            {
                return (called, pickedUp);
            }
        }

        return null;
    }

    /// <summary>The record and field of another player's words that a step reads, if it reads some.</summary>
    private static string? Read(Instruction step)
    {
        var (owner, member) = step.Operand switch
        {
            FieldReference field when step.OpCode.Code == Code.Ldfld => (field.DeclaringType.Name, field.Name),
            MethodReference getter when getter.Name.StartsWith("get_", StringComparison.Ordinal) =>
                (getter.DeclaringType.Name, getter.Name[4..]),
            _ => ("", ""),
        };
        return Array.Exists(Words, words => words.Type == owner && words.Fields.Contains(member))
            ? $"{owner}.{member}"
            : null;
    }

    /// <summary>The local that a step stores to or loads from, by its short or long form.</summary>
    private static int? Slot(Instruction step, string kind)
    {
        string name = step.OpCode.Code.ToString();
        if (!name.StartsWith(kind, StringComparison.Ordinal) || name.StartsWith("Ldloca", StringComparison.Ordinal))
        {
            return null;
        }

        return step.Operand switch
        {
            VariableDefinition variable => variable.Index,
            _ when name.Length > kind.Length + 1 && char.IsDigit(name[^1]) => name[^1] - '0',
            _ => null,
        };
    }

    private static Instruction? Following(Instruction from, Func<Instruction, bool> found)
    {
        for (var step = from.Next; step is not null; step = step.Next)
        {
            if (found(step))
            {
                return step;
            }
        }

        return null;
    }

    /// <summary>
    /// Calls that build the text on its way: a string joined, interpolated or given a fallback. Any call that gives a
    /// string back, but for the escape itself, is taken to carry the words on.
    /// </summary>
    private static bool Carries(MethodReference called) =>
        !Shows(called) && called.Name != nameof(RichText.Escape)
            && (called.ReturnType.FullName == "System.String"
                || (called.DeclaringType.Name, called.Name)
                    is ("DefaultInterpolatedStringHandler", "AppendFormatted" or "AppendLiteral"));

    /// <summary>Calls that put a text on the screen. A format on its way to one carries the words on.</summary>
    private static bool Shows(MethodReference called) =>
        called.Name is "set_Text" or "ShowMsgBox" or "ShowRewardTipUI" or "ShowMessage" or "SetupTitleTextBoard"
            or "SetupTextBoard";

    private static string Named(MethodDefinition method) => method.DeclaringType.IsNested && method.Name is "MoveNext"
        ? method.DeclaringType.Name
        : method.Name;

    private static TypeReference Outermost(TypeReference type)
    {
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }

        return type;
    }
}
