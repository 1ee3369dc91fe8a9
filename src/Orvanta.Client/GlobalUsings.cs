global using Orvanta.Client.Data;
global using Orvanta.Shared;
