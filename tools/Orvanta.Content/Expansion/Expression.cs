/*
 * Evaluates expressions by recursive descent, computing values while it reads and building no
 * tree. Evaluate splits the text into a queue of tokens, which Conditional, Binary and Operand use
 * up; a token left over is an error. Both sides of an operator and both branches of a condition
 * are worked out, so an unused one still draws random numbers and can still fail. Faults are
 * thrown as FormatException, to which the callers add the element.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvanta.Content;

/// <summary>Works out what stands between braces. A value is a number or a text; truth is 1 or 0.</summary>
internal sealed partial class Expression
{
    /// <summary>
    /// Loosest first; the index is the level in Binary. In 1 + 2 * 3, level 4 takes the 1 and gets
    /// 6 from level 5, which makes 7.
    /// </summary>
    private static readonly string[][] Precedence =
        [["||", "or"], ["&&", "and"], ["==", "!="], ["<", ">", "<=", ">=", "lt", "le"], ["+", "-"], ["*", "/", "%"]];

    private readonly Queue<string> tokens;
    private readonly Scope scope;
    private readonly Random random;

    private Expression(string text, Scope scope, Random random)
    {
        tokens = new Queue<string>(Token().Matches(text).Select(match => match.Value));
        this.scope = scope;
        this.random = random;
    }

    /// <summary>Replaces each {expression} in a text. Doubled braces stand for themselves.</summary>
    public static string Interpolate(string text, Scope scope, Random random) => !text.AsSpan().ContainsAny('{', '}')
        ? text
        : Braces().Replace(text, match => match.Groups[1].Success
            ? scope.Variable(match.Groups[1].Value) ?? ToText(Evaluate(match.Groups[1].Value, scope, random))
            : match.Value[..1]);

    public static object Evaluate(string text, Scope scope, Random random)
    {
        var expression = new Expression(text, scope, random);
        object value = expression.Conditional();
        return expression.tokens.TryPeek(out string? extra)
            ? throw new FormatException($"unexpected '{extra}' in '{text}'")
            : value;
    }

    /// <summary>
    /// Judged by the rounded text, so the number 0.000001 is false, while the text '0.0' is true.
    /// </summary>
    public static bool IsTrue(object value) => ToText(value) is not ("" or "0" or "false");

    /// <summary>
    /// Rounding hides binary remainders, so 0.1 + 0.2 gives 0.3. Adding 0 turns a negative zero
    /// into a plain one, which would otherwise print as -0.
    /// </summary>
    public static string ToText(object value) =>
        value is double number
            ? (Math.Round(number, 5) + 0).ToString("0.#####", CultureInfo.InvariantCulture)
            : (string)value;

    public static double ToNumber(object value) =>
        AsNumber(value) ?? throw new FormatException($"'{value}' is not a number");

    /// <summary>
    /// Variables are stored as text, so a text that reads as a number has to count as one.
    /// </summary>
    private static double? AsNumber(object value) => value as double? ??
        (double.TryParse((string)value, NumberStyles.Float, CultureInfo.InvariantCulture, out double n) ? n : null);

    private static double Truth(bool value) => value ? 1 : 0;

    /// <summary>
    /// An 'or' gives back the value itself, which suits fallbacks, but 'and' gives 1 or 0. Equality
    /// compares numbers where it can, so '1.0' == 1 holds. A plus joins texts unless both sides
    /// read as numbers: 'a' + 1 is a1, '1' + '2' is 3.
    /// </summary>
    private static object Apply(string operation, object left, object right) => operation switch
    {
        "||" or "or" => IsTrue(left) ? left : right,
        "&&" or "and" => Truth(IsTrue(left) && IsTrue(right)),
        "==" or "!=" => Truth(Equals(AsNumber(left) ?? left, AsNumber(right) ?? right) == (operation == "==")),
        "+" when AsNumber(left) is null || AsNumber(right) is null => ToText(left) + ToText(right),
        _ => Arithmetic(operation, ToNumber(left), ToNumber(right)),
    };

    private static double Arithmetic(string operation, double a, double b) => operation switch
    {
        "+" => a + b,
        "-" => a - b,
        "*" => a * b,
        "/" => a / b,
        "%" => a % b,
        "<" or "lt" => Truth(a < b),
        "<=" or "le" => Truth(a <= b),
        ">" => Truth(a > b),
        _ => Truth(a >= b),
    };

    /// <summary>
    /// Doubled braces are tried first, so '{{x}}' gives '{x}'. The inside of single braces is first
    /// looked up whole as a variable, so a name with a hyphen works there although an expression
    /// would subtract.
    /// </summary>
    [GeneratedRegex(@"\{\{|\}\}|\{([^{}]*)\}")]
    private static partial Regex Braces();

    /// <summary>
    /// Decimals stand before words, or 1.5 would fall into three tokens. The last choice takes any
    /// other sign singly.
    /// </summary>
    [GeneratedRegex(@"\d*\.\d+|\w+|#\w+|'[^']*'|[<>=!]=|&&|\|\||\S")]
    private static partial Regex Token();

    private object Conditional()
    {
        object test = Binary(0);
        if (!Accept("?"))
        {
            return test;
        }

        object whenTrue = Conditional();
        Expect(":");
        object whenFalse = Conditional();
        return IsTrue(test) ? whenTrue : whenFalse;
    }

    private object Binary(int level)
    {
        if (level == Precedence.Length)
        {
            return Operand();
        }

        object value = Binary(level + 1);
        while (tokens.TryPeek(out string? next) && Precedence[level].Contains(next))
        {
            // The operator must leave the queue before the right side is read, which the order of
            // arguments ensures. Looping groups from the left: 10 - 4 - 3 is 3.
            value = Apply(tokens.Dequeue(), value, Binary(level + 1));
        }

        return value;
    }

    private object Operand()
    {
        string token = tokens.TryDequeue(out string? next)
            ? next
            : throw new FormatException("an expression ends early");
        return token switch
        {
            "-" => -ToNumber(Operand()),
            "!" => Truth(!IsTrue(Operand())),
            "(" => Arguments() is [var inner] ? inner : throw new FormatException("one value belongs in brackets"),
            ['\'', .. var quoted, '\''] => quoted,
            ['#', ..] => token,
            ['.' or (>= '0' and <= '9'), ..] => ToNumber(token),
            _ when Accept("(") => Functions.Call(token, Arguments(), random),
            _ => scope.Variable(token) ?? throw new FormatException($"there is no variable '{token}'"),
        };
    }

    /// <summary>
    /// Expects the opening bracket to be gone already and takes the closing one. Operand also uses
    /// it for plain brackets.
    /// </summary>
    private List<object> Arguments()
    {
        var arguments = new List<object>();
        while (!Accept(")"))
        {
            if (arguments.Count > 0)
            {
                Expect(",");
            }

            arguments.Add(Conditional());
        }

        return arguments;
    }

    private bool Accept(string token) => tokens.TryPeek(out string? next) && next == token && tokens.TryDequeue(out _);

    private void Expect(string token)
    {
        if (!Accept(token))
        {
            throw new FormatException($"'{token}' is missing from an expression");
        }
    }
}
