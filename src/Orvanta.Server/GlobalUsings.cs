global using Microsoft.AspNetCore.Http;
global using Orvanta.Shared;
global using static Orvanta.Server.Refusal;
global using static Orvanta.Shared.EReturnCode;
