using Orvanta.Tool;

var root = new RootCommand("Tools for working on Orvanta.")
{
    CheckCommand.Create(),
    JourneyCommand.Create(),
    ShowCommand.Create(),
    ServerCommand.Create(),
    BenchCommand.Create(),
};

var parsed = root.Parse(args);
return parsed.Errors.Count > 0 || ContentBuild.RunAndReport(ContentPaths.OfProject()) ? parsed.Invoke() : 1;
