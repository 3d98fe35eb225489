/*
 * Shows that a table built from static data keeps answering after its route fails, and is replaced
 * once the route succeeds.
 */
using static Airlift.Services.Tests.ServiceHost;

namespace Airlift.Services.Tests;

public sealed class RouteTranslationTests
{
    [Fact]
    public void TheLocalFileHoldsUntilTheRouteIsAskedAndAnswersWell()
    {
        using var services = new ServiceHost();
        CorvelStaticData.Instance.Set("texts", """{"ok":{"en":"OK"},"old":{"en":"Old"}}""");
        var table = LocalizedTranslate.Init(services.Server.Address + "/texts", "texts")!;

        services.Answer(Failure(500));
        services.Rejection(table.LoadFromRoute());
        // A single recorded request, that of LoadFromRoute, shows that Init sent none itself.
        Assert.Equal("Fill=Empty", Assert.Single(services.Server.Requests).Text);
        Assert.Equal("OK", LocalizedTranslate.GetLocalized("ok", "en"));

        services.Answer(Success("""{"ok":{"en":"Fine"}}"""));
        Assert.True(services.Await(table.LoadFromRoute()));
        Assert.Equal("Fine", LocalizedTranslate.GetLocalized("ok", "en"));
        // "old" existed only in the local file. Getting the bare key back proves that the route's
        // table replaces the local one and is not merged into it.
        Assert.Equal("old", LocalizedTranslate.GetLocalized("old", "en"));
    }
}
