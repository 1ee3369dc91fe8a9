/*
 * Fills authored members from attributes, ids and record elements, and resolves the node
 * references in them. FindMember picks an owner and member by name, Store puts one made value into
 * a single member or a list slot, and Assign does the writing. Apply handles the attributes still
 * unread, and gives signals and node references to Later. ReportUnfilled inspects the finished
 * components, so it has to come after all of these or it would report members that are yet to be
 * set.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Orvanta.Engine;

public sealed partial class TemplateReader
{
    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> RequiredByType = new();

    /// <summary>
    /// The node that "#name" means: the nearest of that name, looking outwards. "#" is the node itself.
    /// </summary>
    public static Node FindNode(Node from, string reference)
    {
        // Only the first slash splits: "panel/body/title" looks outwards for "panel" and then
        // follows "body/title" from there.
        string[] path = reference.Split('/', 2);
        for (var scope = from; scope is not null; scope = scope.Parent)
        {
            var first = path[0] == "" || scope.Name == path[0] ? scope : scope.FindDeep(path[0]);
            // A scope whose match lacks the rest of the path does not end the search; the next
            // ancestor is tried.
            if ((path.Length == 1 ? first : first?.Find(path[1])) is { } found)
            {
                return found;
            }
        }

        throw new FormatException($"there is no node called '{reference}'");
    }

    internal static (object Owner, AuthoredMember Member)? FindMember(IEnumerable<object> targets, string name)
    {
        // "Label.text" considers only targets whose type is named exactly Label, not types derived
        // from it. Otherwise the first target with such a member wins, so the order of the targets
        // is their precedence.
        if (name.Split('.') is [var typeName, var memberName])
        {
            return FindMember(targets.Where(target => target.GetType().Name == typeName), memberName);
        }

        foreach (object target in targets)
        {
            if (AuthoredMember.Find(target.GetType(), name) is { } member)
            {
                return (target, member);
            }
        }

        return null;
    }

    /// <summary>
    /// Nearest node first, and on each node the last component first.
    /// </summary>
    private static IEnumerable<Component> ComponentsOutwards(Node? node) =>
        node is null ? [] : node.Components.Reverse().Concat(ComponentsOutwards(node.Parent));

    // An element's id is meant for a script around it; ".name" is for one of its own, and each "^" skips one owner.
    private static void FillId(string id, TemplateNode made)
    {
        var node = made.Node;
        // "tabs[2]" splits into "tabs", "2" and "", and "tabs[]" has an empty text in second
        // place. Plain "tabs" has no second part, so Store gets null for the index.
        string[] path = id.TrimStart('.', '^').Split('[', ']');
        var scope = id[0] == '.' ? node.Components : ComponentsOutwards(node.Parent).Concat(node.Components);
        // False sorts before true, so members declared outside the engine come first. The sort is
        // stable and keeps the nearest owner first within each group, and the carets are counted
        // off only after it.
        var owners = scope
            .Where(component => AuthoredMember.Find(component.GetType(), path[0]) is { } m && HoldsObjects(m.Type))
            .OrderBy(component => IsEngines(AuthoredMember.Find(component.GetType(), path[0])!))
            .Skip(id.Count(letter => letter == '^'));
        var (owner, member) = FindMember(owners, path[0])
            ?? throw new FormatException($"no script around this element has an authored field '{path[0]}'");

        Store(owner, member, path.ElementAtOrDefault(1), type =>
            Values.Coerce(node, type)
            ?? made.Parts.FirstOrDefault(type.IsInstanceOfType)
            ?? throw new FormatException($"'{member.Name}' needs a {type.Name}, which this element does not have"));
    }

    // A screen's field called "content" or "target" must not lose its element to the scroll view or button between.
    private static bool IsEngines(AuthoredMember member) => member.Info.Module == typeof(TemplateReader).Module;

    /// <summary>
    /// For a list the item type decides. Interfaces count too, since a component may implement one.
    /// </summary>
    private static bool HoldsObjects(Type type) =>
        (Values.ItemType(type) ?? type) is var item && (item.IsAssignableTo(typeof(EngineObject)) || item.IsInterface);

    /// <param name="index">Null for a single value, empty to append to a list, or a place in the list.</param>
    private static void Store(object owner, AuthoredMember member, string? index, Func<Type, object> make)
    {
        var itemType = Values.ItemType(member.Type);
        // Brackets and member type must agree: a list without them is refused, and so is a single
        // value with them.
        if ((index is null) != (itemType is null))
        {
            throw new FormatException($"'{member.Name}' is {(index is null ? "a list: add []" : "not a list")}");
        }

        if (itemType is null)
        {
            member.Set(owner, make(member.Type));
            return;
        }

        var items = (member.Get(owner) as IEnumerable)?.Cast<object?>().ToList() ?? [];
        // An empty index means the place after the last filled item, not the end: a list of a,
        // null, null gives 1.
        int place = index == "" ? items.FindLastIndex(item => item is not null) + 1 : Values.Parse<int>(index!);
        // Pads with nulls up to the place: with two items, place 4 adds three, while a place
        // already within the list adds none.
        items.AddRange(new object?[Math.Max(0, place + 1 - items.Count)]);
        items[place] = make(itemType);
        Assign(owner, member, Values.ToList(member.Type, itemType, [.. items]));
    }

    private static void Assign(object owner, AuthoredMember member, object? value)
    {
        // A list that has no setter is refilled in place. The new value must be another list, or
        // Clear would empty it too; Store works from a copy of the items.
        if (member.CanWrite || member.Get(owner) is not IList list)
        {
            member.Set(owner, value);
            return;
        }

        list.Clear();
        foreach (object? item in (IList)value!)
        {
            list.Add(item);
        }
    }

    /// <summary>
    /// Nullable annotations decide: a reference member declared with a question mark may stay
    /// empty, as may a value type.
    /// </summary>
    private static bool MustBeFilled(AuthoredMember member)
    {
        var context = new NullabilityInfoContext();
        var info = member.Info is FieldInfo field ? context.Create(field) : context.Create((PropertyInfo)member.Info);
        return !member.Type.IsValueType && member.Options is { Optional: false, Cloned: true } &&
            info.ReadState == NullabilityState.NotNull;
    }

    private void Apply(Markup markup, Node? node, List<object> targets)
    {
        // Attributes that the element's reader has asked for are not in this list, so they are not
        // set a second time.
        foreach (string attribute in markup.Unread())
        {
            string text = markup[attribute]!;
            if (FindMember(targets, attribute) is not var (owner, member))
            {
                errors.Add(markup.Error($"<{markup.Name}> has no attribute or authored field '{attribute}'").Message);
            }
            else if (member.Type.IsAssignableTo(typeof(SignalBase)) && node is not null)
            {
                // The names are looked up inside the callback, as they may mean nodes that are not
                // in the tree yet.
                Later(markup, () => BindingParser.Bind((SignalBase)member.Get(owner)!, text, node));
            }
            else if (HoldsObjects(member.Type) && text.Contains('#') && node is not null)
            {
                Later(
                    markup, () => Assign(owner, member, Values.Parse(member.Type, text, name => FindNode(node, name))));
            }
            else
            {
                Attempt(markup, () => Assign(owner, member, markup.ValueOf(attribute, member.Type)));
            }
        }
    }

    private void SetRecord(Markup markup, Node node, List<object> targets)
    {
        // Require marks "field" as read, so Apply below does not take it for a member of the
        // record.
        string[] path = markup.Require<string>("field").Split('[', ']');
        // The given targets go first, so a nested element finds a field of its enclosing record
        // before one of a script.
        var (owner, member) = FindMember(targets, path[0]) ?? FindMember(ComponentsOutwards(node), path[0])
            ?? throw markup.Error($"no script here has an authored field '{path[0]}'");
        // The record is complete before Store writes it: its attributes are applied, then each
        // child fills a field in turn with the record as its target.
        Store(owner, member, path.ElementAtOrDefault(1), type =>
        {
            object record = Activator.CreateInstance(type, nonPublic: true)!;
            Apply(markup, node, [record]);
            markup.Children.ForEach(child => SetRecord(child, node, [record]));
            return record;
        });
    }

    private void ReportUnfilled()
    {
        foreach (var (at, component) in built)
        {
            var type = component.GetType();
            foreach (var member in RequiredByType.GetOrAdd(
                type, key => [.. AuthoredMember.Of(key).Where(MustBeFilled)]))
            {
                object? value = member.Get(component);
                // An empty list is a fault only where it should hold objects; an empty list of
                // plain values passes.
                if (value is null || (value is IList { Count: 0 } && HoldsObjects(member.Type)))
                {
                    errors.Add(at.Error($"nothing fills {type.Name}.{member.Name}").Message);
                }
            }
        }
    }
}
