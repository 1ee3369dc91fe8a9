// Every layer may use these. A file of Network, Avatar, Battle, Scenes, Services, UI or Flow names what else it uses,
// so that a reach between layers shows where it is made.
global using System.Numerics;
global using Orvanta.Client.Data;
global using Orvanta.Client.Foundation;
global using Orvanta.Engine;
global using Orvanta.Shared;
global using Routine = System.Collections.Generic.IEnumerator<Orvanta.Engine.Wait>;
