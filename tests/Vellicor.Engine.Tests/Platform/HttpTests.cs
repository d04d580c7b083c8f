/*
 * Checks web requests and network reachability without touching a real network. The Http tests
 * replace Http.handler, call GetAsync and look at the result, which carries failures as success
 * false plus an error text instead of an exception. The Network tests force the reachability
 * through the override or an environment variable and check who sees it.
 */
namespace Vellicor.Engine.Tests.Platform;

[Collection(PlatformCollection.NAME)]
public sealed class HttpTests : PlatformTest
{
    readonly List<string> asked = new();

    [Fact]
    public async Task InjectedHandlerAnswers()
    {
        Http.handler = (url, _) =>
        {
            asked.Add(url);
            return Task.FromResult(new HttpResult(true, 200, "{\"ok\":true}", null));
        };

        var result = await Http.GetAsync("https://example.org/config.json", TimeSpan.FromSeconds(5));

        Assert.True(result.success);
        Assert.Equal(200, result.statusCode);
        Assert.Equal("{\"ok\":true}", result.text);
        Assert.Equal(new[] { "https://example.org/config.json" }, asked);
    }

    [Fact]
    public async Task TimeoutBecomesAFailedResult()
    {
        // The delay ends only when the token is cancelled, so this passes only if GetAsync turns
        // the timeout into that token. With a timeout of zero the wait is over at once, and "late"
        // is never returned.
        Http.handler = async (_, token) =>
        {
            await Task.Delay(Timeout.Infinite, token);
            return new HttpResult(true, 200, "late", null);
        };

        var result = await Http.GetAsync("http://example.org", TimeSpan.Zero);

        Assert.False(result.success);
        Assert.Contains("Timed out", result.error);
    }

    [Fact]
    public async Task HandlerFailureBecomesAFailedResult()
    {
        // The lambda throws before it has returned a task, so GetAsync has to guard the call to
        // the handler as well as the await. The exception's message becomes the error text.
        Http.handler = (_, _) => throw new HttpRequestException("no route");

        var result = await Http.GetAsync("http://example.org", TimeSpan.FromSeconds(5));

        Assert.False(result.success);
        Assert.Equal("no route", result.error);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.org/x")]
    [InlineData("not a url")]
    [InlineData("")]
    [InlineData(null)]
    public async Task OnlyHttpAndHttpsAreAsked(string? url)
    {
        // This handler would succeed for whatever it is given, so a failed result with an empty
        // list shows that the address was refused before the handler was called.
        Http.handler = (u, _) =>
        {
            asked.Add(u);
            return Task.FromResult(new HttpResult(true, 200, "", null));
        };

        var result = await Http.GetAsync(url, TimeSpan.FromSeconds(5));

        Assert.False(result.success);
        Assert.NotNull(result.error);
        Assert.Empty(asked);
    }
}

[Collection(PlatformCollection.NAME)]
public sealed class NetworkTests : PlatformTest
{
    [Theory]
    [InlineData(NetworkReachability.NotReachable)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork)]
    public void OverrideWins(NetworkReachability forced)
    {
        Network.reachabilityOverride = forced;
        Assert.Equal(forced, Network.reachability);
        // Application has to report the same forced value as Network.
        Assert.Equal(forced, Application.internetReachability);
    }

    [Fact]
    public void OfflineVariableForcesNotReachable()
    {
        // The assertion runs inside the callback because the variable is restored as soon as the
        // callback returns.
        WithEnvironment(new Dictionary<string, string?> { [Network.ENV_OFFLINE] = "1" }, () =>
            Assert.Equal(NetworkReachability.NotReachable, Network.reachability));
    }

    [Fact]
    public void ResetDropsTheOverride()
    {
        Network.reachabilityOverride = NetworkReachability.ReachableViaCarrierDataNetwork;
        PlatformState.ResetAll();
        // The override itself is checked, since the reachability after a reset would depend on the
        // machine running the test.
        Assert.Null(Network.reachabilityOverride);
    }
}
