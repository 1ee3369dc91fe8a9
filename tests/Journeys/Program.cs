using Orvanta.Journeys;

// Plays journeys, as "scripts/tool journey" asks; each act runs again in a process of its own.
var root = new RootCommand("Plays Orvanta by script.") { JourneyCommand.Create() };
var parsed = root.Parse(args);
return parsed.Errors.Count > 0 || ContentBuild.RunAndReport(ContentPaths.OfProject()) ? parsed.Invoke() : 1;
