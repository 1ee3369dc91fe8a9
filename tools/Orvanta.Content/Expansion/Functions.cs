/*
 * Chooses a function by name and number of arguments together, so a wrong count fails like an
 * unknown name. Arguments are converted only by the arm that uses them, and colours go back as hex
 * text that another call can read. The functions rand and pick draw from the caller's generator,
 * so their results depend on the order of calls.
 */
namespace Orvanta.Content;

/// <summary>The functions that expressions may call. Angles are in degrees.</summary>
internal static class Functions
{
    public static object Call(string name, List<object> arguments, Random random)
    {
        double N(int i) => Expression.ToNumber(arguments[i]);
        string Text(int i) => Expression.ToText(arguments[i]);
        Color Colour(int i) => Color.Parse(Text(i));
        string Hex(Color colour) => "#" + (colour.A >= 1 ? colour.ToHex()[..6] : colour.ToHex());
        // Wraps round at both ends and counts from 0: of three items, -1 gives (-1 + 3) % 3 = 2,
        // the last.
        T Nth<T>(IReadOnlyList<T> items, int i) => items[(((int)N(i) % items.Count) + items.Count) % items.Count];

        // Math.Round takes halves to the even neighbour, so round(2.5) is 2.
        return (name, arguments.Count) switch
        {
            ("sin", 1) => double.SinPi(N(0) / 180),
            ("cos", 1) => double.CosPi(N(0) / 180),
            ("atan2", 2) => double.RadiansToDegrees(Math.Atan2(N(0), N(1))),
            ("abs", 1) => Math.Abs(N(0)),
            ("floor", 1) => Math.Floor(N(0)),
            ("round", 1) => Math.Round(N(0)),
            ("sqrt", 1) => Math.Sqrt(N(0)),
            ("pow", 2) => Math.Pow(N(0), N(1)),
            ("min", 2) => Math.Min(N(0), N(1)),
            ("max", 2) => Math.Max(N(0), N(1)),
            ("lerp", 3) => double.Lerp(N(0), N(1), N(2)),
            ("rand", 2) => double.Lerp(N(0), N(1), random.NextDouble()),
            ("pick", > 0) => arguments[random.Next(arguments.Count)],
            ("nth", > 1) => Nth(arguments[1..], 0),
            ("word", 2) => Nth(Values.Words(Text(0)), 1),
            ("pad", 2) => Text(0).PadLeft((int)N(1), '0'),
            ("mix", 3) => Hex(Color.Lerp(Colour(0), Colour(1), (float)N(2))),
            ("shade", 2) => Hex(Colour(0).Shade((float)N(1))),
            ("alpha", 2) => Hex(Colour(0).WithAlpha((float)N(1))),
            _ => throw new FormatException($"there is no function {name} of {arguments.Count} argument(s)"),
        };
    }
}
