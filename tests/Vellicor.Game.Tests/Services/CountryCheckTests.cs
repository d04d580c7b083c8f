/*
 * Checks how the gate decides IsLocationVietNam from the system language and from a geolocation
 * reply. StartGate writes the address and places the hub, Answer installs a reply that is counted,
 * and Check starts the request and runs enough frames for it to finish. The flag keeps its value
 * from one check to the next, so several tests first set it with one reply and then watch what a
 * second one does to it.
 */
namespace Vellicor.Game.Tests.Services;

/// <summary>The gate's country check, with the system language set and HTTP answered in the test.</summary>
public class CountryCheckTests : ServiceTest
{
    const string ADDRESS = "http://geo.test/json";

    /// <summary>
    /// Counts requests answered through Answer; a handler assigned directly to Http.handler leaves
    /// it alone.
    /// </summary>
    int requests;
    InternetConnectionManager gate = null!;

    void StartGate(string address = ADDRESS)
    {
        WriteServices($$"""{ "network": { "geolocationUrl": "{{address}}" } }""");
        // A Vietnamese system language would decide the flag without a request, so the tests of
        // the reply need another one.
        Application.systemLanguage = SystemLanguage.German;
        host.LoadScene(SceneOf(static () => BootScenes.PlaceHub()));
        host.RunFrames(2);
        gate = KelvoManager.Instance!.internetRequire!;
    }

    void Answer(Func<HttpResult> reply) => Http.handler = (_, _) =>
    {
        // The reply is built anew for each request, after the request is counted.
        requests++;
        return Task.FromResult(reply());
    };

    void Check()
    {
        gate.CheckLocationVietnam();
        host.RunFrames(20);
    }

    static HttpResult Body(string text) => new(true, 200, text, null);

    [Fact]
    public void AVietnameseSystemLanguageSetsTheFlagWithoutARequest()
    {
        StartGate();
        // The reply would say Germany, so a set flag can only come from the language.
        Answer(() => Body("""{"countryCode":"DE"}"""));
        Application.systemLanguage = SystemLanguage.Vietnamese;
        Check();
        Assert.True(InternetConnectionManager.IsLocationVietNam);
        Assert.Equal(0, requests);
    }

    [Theory]
    [InlineData("""{"country":"Vietnam","countryCode":"VN"}""", true)]
    [InlineData("""{"country":"Germany","countryCode":"DE"}""", false)]
    [InlineData("", true)]
    [InlineData("""{"country":"Vietnam"}""", true)]
    [InlineData("not json", true)]
    public void TheReplyDecidesTheFlagOnlyWhenItNamesACountry(string reply, bool expected)
    {
        StartGate();
        // Sets the flag first, and with a lower-case code, which must count as well. An empty
        // reply, one without countryCode and one that is no JSON then leave it set; "DE" clears
        // it.
        Answer(() => Body("""{"countryCode":"vn"}"""));
        Check();
        Assert.True(InternetConnectionManager.IsLocationVietNam);
        Answer(() => Body(reply));
        Check();
        Assert.Equal(expected, InternetConnectionManager.IsLocationVietNam);
        Assert.Equal(2, requests);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedRequestClearsTheFlagAndIsLogged(bool protocolError)
    {
        StartGate();
        // The flag has to be set beforehand, or its clearing would not be seen.
        Answer(() => Body("""{"countryCode":"VN"}"""));
        Check();
        // The HTTP 500 reply carries "VN" in its body, yet the flag is cleared: the body of a
        // failed request does not count. The other case throws from the handler itself and must
        // end the same way.
        Http.handler = (_, _) => protocolError
            ? Task.FromResult(new HttpResult(false, 500, "{\"countryCode\":\"VN\"}", "HTTP 500 Internal Server Error"))
            : throw new HttpRequestException("Connection refused");
        Check();
        Assert.False(InternetConnectionManager.IsLocationVietNam);
        Assert.Equal(1, LinesContaining(protocolError ? "HTTP 500" : "Connection refused"));
    }

    [Fact]
    public void NoAddressMeansNoRequest()
    {
        StartGate("");
        // This reply would set the flag if a request were made.
        Answer(() => Body("""{"countryCode":"VN"}"""));
        Check();
        Assert.Equal(0, requests);
        Assert.False(InternetConnectionManager.IsLocationVietNam);
        Assert.Equal(1, LinesContaining("No geolocation address"));
    }
}
