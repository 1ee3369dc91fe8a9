global using System.Text.Json.Nodes;
global using Orvanta.Shared;
global using Xunit;
global using static Orvanta.Server.Tests.Fixture;
global using static Orvanta.Shared.EReturnCode;
global using static Orvanta.Shared.MessageMode;
