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
command.SetAction(
    call => Launcher.Run(call.GetRequiredValue(data), call.GetValue(server), call.GetRequiredValue(size)));
return command.Parse(args).Invoke();
