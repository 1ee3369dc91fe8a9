/*
 * Builds an AnimatorController from markup, in two passes. The constructor reads the parameters,
 * then ReadController reads poses, clips and states in document order, and only when every state
 * exists does it add the transitions, which may name states in either direction. Clips come from a
 * ClipReader, and state behaviours are created by type name and filled by the TemplateReader.
 * Parameters are referred to by their place in the list, so their order here must be the one that
 * the controller receives.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvanta.Engine;

/// <summary>Reads a controller, from a file of its own or from an "Animate" element of a template.</summary>
internal sealed partial class ControllerReader
{
    private const float DefaultFade = 0.15f;

    private readonly TemplateReader reader;
    private readonly ClipReader clipReader = new();
    private readonly Dictionary<string, AnimationClip> clips = [];
    /// <summary>
    /// Conditions and state speeds store the place of a parameter in this list, not its name.
    /// Declaring a name again replaces the parameter but keeps its place.
    /// </summary>
    private readonly OrderedDictionary<string, AnimatorParameter> parameters = [];
    /// <summary>
    /// The markup is kept beside the state because the second pass reads the transitions from it,
    /// and FadeInto the fade. The first entry is the state in which an animator starts.
    /// </summary>
    private readonly OrderedDictionary<string, (AnimatorState State, Markup Markup)> states = [];
    private readonly float fade;

    private ControllerReader(Markup markup, TemplateReader reader)
    {
        this.reader = reader;
        fade = markup.Get("fade", DefaultFade);
        foreach (string declaration in Values.Words(markup["parameters"] ?? ""))
        {
            ReadParameter(declaration);
        }
    }

    [AssetReader("Controller")]
    public static AnimatorController Read(Markup markup, TemplateReader reader) =>
        new ControllerReader(markup, reader).ReadController(markup);

    /// <summary>Gives a node an animator with a controller of its own, all of whose targets must then exist.</summary>
    public static void Animate(Node node, Markup markup, TemplateReader reader)
    {
        var animator = node.GetOrAdd<Animator>();
        var controller = animator.Controller = Read(markup, reader);
        reader.Fill(animator, markup);
        // Put off because the nodes that the clips move may not have been read yet. The channels
        // are not kept: they are made so that a missing node or member is reported when the
        // template loads instead of when the clip plays.
        reader.Later(markup, () =>
        {
            foreach (var target in controller.Clips.SelectMany(clip => clip.Tracks).Select(track => track.Target))
            {
                Channel.Create(target.Find(node) ?? throw markup.Error($"there is no node '{target.Node}'"), target);
            }
        });
    }

    private static bool IsDefinition(Markup markup) => markup.Name is "Pose" or "Clip" or "State";

    /// <summary>
    /// A sign and a value come together or not at all, so "speed&gt;" does not match.
    /// </summary>
    [GeneratedRegex(@"^(?<not>!?)(?<name>\w+)(?:(?<sign>=|!=|<|>)(?<value>.+))?$")]
    private static partial Regex ConditionPattern();

    private AnimatorController ReadController(Markup markup)
    {
        markup.Children.FindAll(IsDefinition).ForEach(ReadDefinition);
        // The element's keys, behaviours, "when", "then" and so on are then read as those of the
        // state, which is why ReadState has to skip the Pose and Clip elements among its children.
        if (states.Count == 0)
        {
            // Without states, the element is its own only state.
            ReadState(markup, markup["name"] ?? "default");
        }
        else if (markup.Children.Find(child => !IsDefinition(child)) is { } stray)
        {
            throw stray.Error($"<{stray.Name}> belongs inside a <State>");
        }

        // Ways in come first: what the game asks for beats what a state would do next by itself.
        foreach (var (state, element) in states.Values)
        {
            ReadWaysIn(state, element);
        }

        foreach (var (state, element) in states.Values)
        {
            ReadWaysOut(state, element);
        }

        return new AnimatorController([.. parameters.Values], [.. states.Values.Select(entry => entry.State)]);
    }

    private void ReadDefinition(Markup markup)
    {
        string name = markup.Require<string>("name");
        switch (markup.Name)
        {
            case "Pose":
                clipReader.ReadPose(markup);
                break;
            case "Clip":
                clips[name] = clipReader.ReadClip(markup, name);
                break;
            default:
                ReadState(markup, name);
                break;
        }
    }

    /// <summary>Reads "name", which is a trigger, or "name:kind", or "name:kind=value".</summary>
    private void ReadParameter(string declaration)
    {
        // "name:kind=value" falls into three parts. Without a value the parameter starts at 0, and
        // without a kind it is a trigger.
        string[] parts = declaration.Split(':', '=');
        var kind = parts.Length > 1 ? Values.Parse<ParameterKind>(parts[1]) : ParameterKind.Trigger;
        double initial = parts.Length > 2 ? NumberOf(parts[2]) : 0;
        parameters[parts[0]] = new AnimatorParameter(Animator.Hash(parts[0]), kind, initial);
    }

    /// <summary>
    /// Switches are held as numbers like the other parameters, so "open=true" compares with 1.
    /// </summary>
    private static double NumberOf(string text) => text switch
    {
        "true" => 1,
        "false" => 0,
        _ => Values.Parse<double>(text),
    };

    private void ReadState(Markup markup, string name)
    {
        // A state's own clip is also stored under the state's name, so that a later state can
        // share it through "clip".
        var clip = markup["clip"] is { } shared
            ? clips.GetValueOrDefault(shared) ?? throw markup.Error($"no clip '{shared}' comes before this")
            : clips[name] = clipReader.ReadClip(markup, name);
        var behaviours = markup.Children
            .Where(child => child.Name != "Go" && !IsDefinition(child) && !ClipReader.IsClipElement(child));
        // The count before adding is the state's place in the controller's list. It stays true
        // because a second state of the same name throws.
        var state = new AnimatorState(states.Count, name, clip)
        {
            Tag = markup["tag"] ?? "",
            Behaviours = [.. behaviours.Select(ReadBehaviour)],
        };
        // Anything that does not parse as a number is taken for the name of a parameter, which
        // must have been declared.
        if (float.TryParse(markup["speed"] ?? "1", CultureInfo.InvariantCulture, out float speed))
        {
            state.Speed = speed;
        }
        else
        {
            state.SpeedParameter = ParameterOf(markup, markup["speed"]!);
        }

        if (!states.TryAdd(name, (state, markup)))
        {
            throw markup.Error($"there are two states called '{name}'");
        }
    }

    private StateBehaviour ReadBehaviour(Markup markup) =>
        Catalog.FindType(markup.Name) is { } type && type.IsSubclassOf(typeof(StateBehaviour))
            ? reader.Fill((StateBehaviour)Activator.CreateInstance(type)!, markup)
            : throw markup.Error($"there is no state behaviour called '{markup.Name}'");

    private void ReadWaysIn(AnimatorState state, Markup markup)
    {
        float fadeIn = markup.Get("fade", fade);
        // Each alternative between bars becomes a transition of its own: "jump|speed>3" adds two
        // to every source state.
        foreach (var conditions in markup["when"]?.Split('|').Select(text => ConditionsOf(markup, text)) ?? [])
        {
            // Only a trigger restarts a state: a lasting condition would do so in every frame.
            bool restarts = conditions.Any(one => parameters.GetAt(one.Parameter).Value.Kind == ParameterKind.Trigger);
            // States listed in "from" are taken as they are, even the state itself. Without "from"
            // the way leads in from all the states, and from the state itself only if a trigger is
            // among the conditions.
            var sources = markup["from"] is { } names
                ? Values.Words(names).Select(name => StateOf(markup, name))
                : states.Values.Select(entry => entry.State).Where(source => restarts || source != state);
            foreach (var source in sources)
            {
                source.Transitions.Add(new Transition(state, conditions, 0, fadeIn));
            }
        }
    }

    private void ReadWaysOut(AnimatorState state, Markup markup)
    {
        foreach (var way in markup.Children.Where(child => child.Name == "Go"))
        {
            var to = StateOf(way, way.Require<string>("to"));
            var conditions = way["when"] is { } text ? ConditionsOf(way, text) : [];
            // A Go without conditions waits for the normalized time 1, the end of the clip. One
            // with conditions may be taken from the start, unless "at" says otherwise.
            float exitTime = way.Get("at", conditions.Length == 0 ? 1f : 0);
            state.Transitions.Add(new Transition(to, conditions, exitTime, way.Get("fade", FadeInto(to))));
        }

        // Added last, and transitions are tried in order, so a way in or a Go that is open at the
        // same moment goes first.
        if (markup["then"] is { } next)
        {
            var to = StateOf(markup, next);
            state.Transitions.Add(new Transition(to, [], 1, FadeInto(to)));
        }
    }

    /// <summary>
    /// The fade belongs to the state being entered, with the controller's as the fallback; a Go can
    /// override both.
    /// </summary>
    private float FadeInto(AnimatorState state) => states[state.Name].Markup.Get("fade", fade);

    /// <summary>
    /// An empty text is refused, as is the empty half of "jump|", because it would make a
    /// transition without any condition.
    /// </summary>
    private Condition[] ConditionsOf(Markup at, string text) => Values.Words(text) is [_, ..] words
        ? Array.ConvertAll(words, word => ConditionOf(at, word))
        : throw at.Error("'when' needs a condition");

    private Condition ConditionOf(Markup at, string text)
    {
        var match = ConditionPattern().Match(text);
        var parts = match.Success ? match.Groups : throw at.Error($"'{text}' is not a condition");
        // Joining the leading "!" to the sign sorts out the mixtures: "!a=3" becomes "!=" and
        // means the same as "a!=3", while "!a>3" becomes "!>" and is refused. With no sign the
        // value is 0, so "a" holds when the parameter is not 0 and "!a" when it is.
        var comparison = (parts["not"].Value + parts["sign"].Value) switch
        {
            "!" or "=" => Comparison.Equal,
            "" or "!=" => Comparison.NotEqual,
            "<" => Comparison.Less,
            ">" => Comparison.Greater,
            _ => throw at.Error($"'{text}' is not a condition"),
        };
        double value = parts["value"].Success ? NumberOf(parts["value"].Value) : 0;
        return new Condition(ParameterOf(at, parts["name"].Value), comparison, value);
    }

    private int ParameterOf(Markup at, string name) =>
        parameters.IndexOf(name) is int index and >= 0 ? index : throw at.Error($"'{name}' is not in 'parameters'");

    private AnimatorState StateOf(Markup at, string name) =>
        states.TryGetValue(name, out var entry) ? entry.State : throw at.Error($"there is no state '{name}'");
}
