global using System.CommandLine;
global using System.Numerics;
global using Orvanta.Content;
global using Orvanta.Engine;
global using Orvanta.Harness;
global using Orvanta.Shared;
