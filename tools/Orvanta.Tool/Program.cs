/*
 * Sends the four-argument form that opens with Stage.Argument straight to Stage.RunHere; other
 * command lines are parsed, and a valid one is invoked only if the content build succeeds.
 */
using Orvanta.Tool;

if (args is [Stage.Argument, var type, var method, var dataFolder])
{
    return Stage.RunHere(type, method, dataFolder);
}

var root = new RootCommand("Tools for working on Orvanta.")
{
    CheckCommand.Create(),
    ShowCommand.Create(),
    ServerCommand.Create(),
    BenchCommand.Create(),
    LoadCommand.Create(),
};

var parsed = root.Parse(args);
return parsed.Errors.Count > 0 || ContentBuild.RunAndReport(ContentPaths.OfProject()) ? parsed.Invoke() : 1;
