/*
 * Declares the argument and options of the command as shared static objects, which serve both to
 * parse the line and as keys to look the values up later. ShowCommand registers them through All
 * and reads those on the sheet and quality, while Framing reads those on the camera and Studio
 * those on the subject. Most single values are nullable, so that an option left out can be told
 * from one set to 0. Many, Point and Fail hold what several declarations have in common.
 */
using System.CommandLine.Parsing;
using Orvanta.Desktop;

namespace Orvanta.Tool;

/// <summary>The command line of "show". Each angle, state and time that is given makes a picture of its own.</summary>
internal static class ShowOptions
{
    public static readonly Argument<string[]> Names = new("template")
    {
        Description = "Templates or sprites, by name or as folder/name; * matches anything.",
        Arity = ArgumentArity.OneOrMore,
    };

    public static readonly Option<string> Out =
        new("--out") { Description = "The PNG file to write.", Required = true };

    /// <summary>
    /// Left out, the cells take the size that ContactSheet.CellSize works out.
    /// </summary>
    public static readonly Option<(int Width, int Height)?> Size = new("--size")
    {
        Description = "The size of each picture, such as 640x360.",
        CustomParser = result =>
            GameWindow.ParseSize(result.Tokens[0].Value) ?? Fail<(int, int)?>(result, "is not WxH"),
    };

    public static readonly Option<int?> Columns = new("--columns") { Description = "Pictures to a row of the sheet." };

    public static readonly Option<float[]> Angles =
        Many<float>("--angle", "Bearings to look from: 0 front, 90 its right.");
    /// <summary>
    /// Giving this, even as 0, moves a camera that belongs to the template, which is otherwise left
    /// where it is.
    /// </summary>
    public static readonly Option<float?> Pitch = new("--pitch") { Description = "Degrees to look down by." };
    /// <summary>
    /// Divides the distance at which the subject fits, so 2 halves it. It counts only where Framing
    /// works out that distance, hence not together with an anchor or a camera place.
    /// </summary>
    public static readonly Option<float?> Zoom = new("--zoom") { Description = "Above 1 moves closer." };
    /// <summary>
    /// Gives way to the point option when both are set.
    /// </summary>
    public static readonly Option<string?> Focus = new("--focus") { Description = "A node to put in the middle." };
    public static readonly Option<Vector3?> From = Point("--from", "The camera's place, as x,y,z.");
    public static readonly Option<Vector3?> At = Point("--at", "The point that it looks at.");
    /// <summary>
    /// Takes precedence over the other placing options: the camera gets this node's position and
    /// rotation, and the target is ignored.
    /// </summary>
    public static readonly Option<string?> Anchor = new("--anchor") { Description = "A node to put the camera on." };
    public static readonly Option<float?> Fov = new("--fov") { Description = "The field of view in degrees." };
    public static readonly Option<string[]> States = Many<string>("--state", "Animator states to play.");
    /// <summary>
    /// Left out, a model is taken at 0 seconds and a screen or scene after 1.
    /// </summary>
    public static readonly Option<float[]> Times = Many<float>("--time", "Seconds to run for first.");
    /// <summary>
    /// Attached templates are in place before nodes are switched, so the two options below can name
    /// nodes inside them.
    /// </summary>
    public static readonly Option<string[]> Attach = Many<string>("--attach", "NODE=TEMPLATE: hangs one on a node.");
    public static readonly Option<string[]> On = Many<string>("--on", "Nodes to switch on.");
    public static readonly Option<string[]> Off = Many<string>("--off", "Nodes to switch off.");
    public static readonly Option<bool> Scripts = new("--scripts") { Description = "Run the game's scripts as well." };
    public static readonly Option<bool> Low = new("--low") { Description = "Draw at Low quality." };

    /// <summary>
    /// ShowCommand registers just what is listed here, so a new option must be added to be accepted
    /// on the command line.
    /// </summary>
    public static IEnumerable<Option> All =>
    [
        Out, Size, Columns, Angles, Pitch, Zoom, Focus, From, At, Anchor, Fov,
        States, Times, Attach, On, Off, Scripts, Low,
    ];

    /// <summary>
    /// Several values may follow one mention of the option, as in "--angle 0 90 180".
    /// </summary>
    private static Option<T[]> Many<T>(string name, string description) =>
        new(name) { Description = description, AllowMultipleArgumentsPerToken = true };

    /// <summary>
    /// Exactly three parts are needed, and each is tried first, so that the second parse cannot
    /// throw: "1,2" and "1,x,3" both end as a parse error.
    /// </summary>
    private static Option<Vector3?> Point(string name, string description) => new(name)
    {
        Description = description,
        CustomParser = result =>
            result.Tokens[0].Value.Split(',') is [_, _, _] parts && parts.All(part => float.TryParse(part, out _))
                ? new Vector3(Array.ConvertAll(parts, float.Parse))
                : Fail<Vector3?>(result, "is not x,y,z"),
    };

    /// <summary>
    /// The error makes the parse fail; the default, null for the nullable types used here, only
    /// satisfies the parser's return type.
    /// </summary>
    private static T? Fail<T>(ArgumentResult result, string cause)
    {
        result.AddError($"'{result.Tokens[0].Value}' {cause}.");
        return default;
    }
}
