using System.Runtime.CompilerServices;

namespace Orvanta.Server.Tests;

internal static class WriterCheck
{
    /// <summary>
    /// Every player that a test's server writes is written by the general walk as well and compared, in release
    /// builds too, so that a member that the generated writer leaves out fails the test that changed it.
    /// </summary>
    [ModuleInitializer]
    internal static void CheckGeneratedWriter() => Json.ChecksGeneratedWriter = true;
}
