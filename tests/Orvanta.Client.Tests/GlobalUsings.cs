global using Orvanta.Client.Data;
global using Orvanta.Client.Foundation;
global using Orvanta.Client.Network;
global using Orvanta.Client.Services;
global using Orvanta.Engine;
global using Orvanta.Shared;
global using Routine = System.Collections.Generic.IEnumerator<Orvanta.Engine.Wait>;
global using System.Numerics;
global using Orvanta.Client.UI;
