/*
 * Turns names on the command line into one PNG. Run starts the game loop and a hidden window,
 * opens the content bundles, lets Plan expand the names and options into shots, has a Studio take
 * each one and puts the results on a ContactSheet. Find resolves name patterns both for the shots
 * and for the templates that the Studio attaches. Errors travel through the log, where a handler
 * counts them to settle the exit code.
 */
using System.IO.Enumeration;
using Orvanta.Client.Flow;
using Orvanta.Client.Network;
using Orvanta.Desktop;

namespace Orvanta.Tool;

/// <summary>Draws screens, models, scenes or sprites alone, for a quick look while authoring.</summary>
internal static class ShowCommand
{
    public static Command Create()
    {
        var command = new Command("show", "Draw screens, models, scenes or sprites; several make a contact sheet.");
        command.Arguments.Add(ShowOptions.Names);
        ShowOptions.All.ToList().ForEach(command.Options.Add);
        command.SetAction(options =>
        {
            int errors = 0;
            // Errors that the engine logs while drawing count as well, so the exit code can be 1
            // although the picture was written. The catch below logs its fault instead of printing
            // it, so that it passes through here too.
            Log.Written += (level, text) =>
            {
                errors += level == LogLevel.Error ? 1 : 0;
                Console.Error.Write(level == LogLevel.Info ? "" : text + '\n');
            };
            try
            {
                Run(options);
            }
            catch (Exception fault) when (fault is FormatException or IOException or UnauthorizedAccessException)
            {
                Log.Error(fault.Message);
            }

            return errors == 0 ? 0 : 1;
        });
        return command;
    }

    private static void Run(ParseResult options)
    {
        // The game gets a folder of its own for its data, which lasts as long as this method.
        using var data = new ScratchFolder();
        var paths = ContentPaths.OfProject();
        GameLoop.Start(new Host { DataFolder = data.Path, ContentFolder = paths.Output, Seed = 1 });
        SessionScreens.Provide(() => new GameSessionScreens());
        Graphics.Quality = options.GetValue(ShowOptions.Low) ? RenderQuality.Low : RenderQuality.High;

        // The window comes first, since a likeness is drawn as it is loaded.
        int windowWidth = Math.Max(options.GetValue(ShowOptions.Size)?.Width ?? 0, GameWindow.DefaultWidth);
        // The height follows from the width by the screen's aspect; of the size option only a
        // width above the default matters here.
        using var window = new GameWindow(windowWidth, (int)(windowWidth / Graphics.ScreenAspect), hidden: true);
        var bundles = paths.OpenAll();
        var shots = Plan(options, bundles);
        var size = options.GetValue(ShowOptions.Size) ?? ContactSheet.CellSize(shots);
        // An attached template is the first match of its name. Indexing is sound because Find
        // throws rather than return an empty list.
        var studio = new Studio(window, options, name => Find(bundles, name)[0].Asset);
        using var sheet = new ContactSheet(shots.Count, size, options.GetValue(ShowOptions.Columns));
        // Taking and adding alternate, so pictures fill the cells in the order of the plan.
        shots.ForEach(shot => sheet.Add(studio.Take(shot, size), shot.Caption));

        string file = Path.GetFullPath(options.GetRequiredValue(ShowOptions.Out));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, sheet.EncodePng());
        Console.WriteLine(file);
    }

    private static List<Shot> Plan(ParseResult options, List<Bundle> bundles)
    {
        var subjects = options.GetRequiredValue(ShowOptions.Names).SelectMany(name => Find(bundles, name)).ToList();
        subjects.ForEach(subject => ReportTriangles(subject.Name, subject.Asset));
        // Makes each combination of subject, state, time and angle: 2 subjects, no state, no time
        // and 3 angles give 6 shots. DefaultIfEmpty puts a single null in place of a missing
        // option, without which the whole product would be empty. The cast to float? makes that
        // filler null and not 0, which would pass for a given time or angle.
        return
        [
            .. from subject in subjects
               from state in (options.GetValue(ShowOptions.States) ?? []).DefaultIfEmpty()
               from time in (options.GetValue(ShowOptions.Times) ?? []).Cast<float?>().DefaultIfEmpty()
               from angle in (options.GetValue(ShowOptions.Angles) ?? []).Cast<float?>().DefaultIfEmpty()
               select new Shot(subject.Name, subject.Asset, state, time, angle),
        ];
    }

    private static List<(string Name, EngineObject Asset)> Find(List<Bundle> bundles, string pattern)
    {
        // The slash put before both sides makes a pattern match whole trailing parts of a path:
        // "Hero" finds "Units/Hero" but not "SuperHero". Case is ignored.
        bool Matches(string path) => FileSystemName.MatchesSimpleExpression($"*/{pattern}", $"/{path}");
        // A pattern with a slash may name the bundle or the folder that holds it: asset "Panel" of
        // bundle "ui/shop" answers to "shop/Panel" and to "ui/Panel". Names are tested before the
        // load, so only assets that match are loaded.
        List<(string, EngineObject)> found =
        [
            .. from bundle in bundles
               from name in bundle.AssetNames
               let folder = bundle.Name[..Math.Max(0, bundle.Name.LastIndexOf('/'))]
               where pattern.Contains('/')
                   ? Matches($"{bundle.Name}/{name}") || Matches($"{folder}/{name}")
                   : Matches(name)
               let asset = bundle.Load<EngineObject>(name)
               where asset is Node or Sprite
               orderby name
               select (name, asset),
        ];
        return found.Count > 0
            ? found
            : throw new FormatException($"No template or sprite called '{pattern}' could be loaded.");
    }

    private static void ReportTriangles(string name, EngineObject asset)
    {
        // The list pattern fails on null and on an empty list, so sprites and templates without
        // mesh renderers print nothing.
        if ((asset as Node)?.GetAllInChildren<MeshRenderer>(includeInactive: true) is [_, ..] models)
        {
            // Three indices make a triangle. A mesh shared by several renderers counts once for
            // each, and a renderer without a mesh adds 0.
            int triangles = models.Sum(model => model.Mesh?.Indices.Length ?? 0) / 3;
            Console.WriteLine($"{name}: {triangles} triangles in {models.Count} model(s)");
        }
    }
}
