/*
 * Checks App.OpenUrl against a host whose browser callback records each address and answers as the
 * test row says, so both the result and the asking can be compared.
 */
namespace Orvanta.Engine.Tests;

public class AppTests : EngineTest
{
    [Theory]
    [InlineData("https://orvanta.example/report", true, true)]
    [InlineData("https://orvanta.example/report", false, false)] // the machine has no browser to start
    [InlineData("file:///bin/sh", true, false)] // refused before any browser is asked
    public void AnAddressOpensOnlyWhenItIsSafeAndABrowserTakesIt(string address, bool browserStarts, bool opened)
    {
        List<Uri> asked = [];
        GameLoop.Start(new Host
        {
            DataFolder = DataFolder,
            OpenBrowser = uri =>
            {
                asked.Add(uri);
                return browserStarts;
            },
        });

        Assert.Equal(opened, App.OpenUrl(address));
        // An https address reaches the callback even when the browser then fails to start.
        Assert.Equal(address.StartsWith("https:", StringComparison.Ordinal) ? 1 : 0, asked.Count);
    }
}
