/*
 * Provides the "check" command, which prints each content error to standard error and exits with 1
 * if there are any, otherwise 0. Run starts the game loop on a scratch data folder, loads the
 * content while collecting logged errors, and applies the rules only if loading logged none.
 */
namespace Orvanta.Tool;

/// <summary>Reads every asset as the game would, then runs the authoring rules over them.</summary>
internal static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Check the content; each error names file, line and cause.");
        command.SetAction(_ =>
        {
            var errors = Run(ContentPaths.OfProject());
            errors.ForEach(Console.Error.WriteLine);
            Console.WriteLine($"content check: {errors.Count} error(s)");
            return errors.Count == 0 ? 0 : 1;
        });
        return command;
    }

    private static List<string> Run(ContentPaths paths)
    {
        using var data = new ScratchFolder();
        GameLoop.Start(new Host { DataFolder = data.Path, ContentFolder = paths.Output });
        System.Reflection.Assembly.Load("Orvanta.Client");

        var errors = new List<string>();
        // The handler must be attached before LoadedContent is built, since load failures arrive
        // only through the log. A message of several lines counts as several errors.
        Log.Written += (level, text) => errors.AddRange(level == LogLevel.Error ? text.Split('\n') : []);
        try
        {
            var content = new LoadedContent(paths);

            // An asset that failed to load would only make the rules report it again as missing.
            if (errors.Count == 0)
            {
                errors.AddRange([.. Rules().SelectMany(rule => rule.Check(content))]);
            }
        }
        catch (TableFormatException exception)
        {
            errors.Add(exception.Message);
        }

        return [.. errors.Distinct()];
    }

    /// <summary>
    /// Rules are found by reflection, so a new one needs no registration, but it must be a concrete
    /// class with a public parameterless constructor.
    /// </summary>
    private static IEnumerable<IContentRule> Rules() =>
        from type in typeof(CheckCommand).Assembly.GetTypes()
        where type.IsClass && type.IsAssignableTo(typeof(IContentRule))
        select (IContentRule)Activator.CreateInstance(type)!;
}
