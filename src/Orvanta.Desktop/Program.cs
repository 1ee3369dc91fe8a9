using System.CommandLine;
using Orvanta.Desktop;

var data = new Option<string>("--data")
{
    Description = "The folder for saved games, settings and downloads.",
    DefaultValueFactory = _ => Launcher.DefaultDataFolder,
};
var server =
    new Option<string>("--server") { Description = "A server's address; without it one runs inside the game." };
var size = new Option<string>("--size")
{
    Description = "The window's size.",
    DefaultValueFactory = _ => Launcher.DefaultSize,
};

var command = new RootCommand("Orvanta") { data, server, size };
command.SetAction(call =>
{
    string folder = Path.GetFullPath(call.GetRequiredValue(data));

    // Whoever started the game from a terminal is told that it runs, and where to look when it goes wrong.
    void Announce() => Console.WriteLine(
        $"Orvanta is open in its window. Its log is {Path.Combine(folder, LogFile.FileName)}");
    return Launcher.Run(folder, call.GetValue(server), call.GetRequiredValue(size), Announce);
});
return command.Parse(args).Invoke();
