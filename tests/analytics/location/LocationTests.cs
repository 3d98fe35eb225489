/*
 * Checks DeviceLocationManager, which asks an echo service for the public address and then a
 * geolocation service for the place that belongs to it. Two loopback servers play these services,
 * and the constructor writes their addresses into the settings before a test starts a lookup.
 * Results arrive while the host is pumped: through the OnInitialized event, collected in _reports,
 * or through the task that a getter returns.
 */
namespace Airlift.Analytics.Tests.Location;

public sealed class LocationTests : IDisposable
{
    /// <summary>
    /// The values cover a comma inside a text, an escape that the parser must decode to "ô", an
    /// empty text and a null; the last two must both read as null.
    /// </summary>
    private const string Answer = """
        {"geoplugin_city": "Washington, D.C.", "geoplugin_countryName": "C\u00f4te", "geoplugin_countryCode": "",
         "geoplugin_continentName": null, "geoplugin_timezone": "UTC+01:00", "geoplugin_region": "East"}
        """;

    private readonly TestHost _host = new();
    /// <summary>
    /// The line break at the end has to be trimmed, or it would end up in the next request's query.
    /// </summary>
    private readonly LoopbackServer _echo = new(_ => new WireAnswer(200, "192.0.2.1\n"));
    private readonly LoopbackServer _geolocation = new(_ => new WireAnswer(200, Answer));
    private readonly DeviceLocationManager _location = new();
    private readonly List<ServiceStatus> _reports = [];

    public LocationTests()
    {
        _host.Write("resources/LocationSettings", $"""
            type: LocationSettings
            echoAddress: {_echo.Address}
            geolocationAddress: {_geolocation.Address}
            """);
        // Subscribed before Init is called, because with blank settings the failure is reported
        // during Init itself.
        _location.OnInitialized += (_, status) => _reports.Add(status);
    }

    public void Dispose()
    {
        _host.Dispose();
        _echo.Dispose();
        _geolocation.Dispose();
    }

    [Fact]
    public void ALookupFillsWhatTheAnswerNamesUntilAReset()
    {
        Assert.Equal(ServiceStatus.IN_PROGRESS, _location.Init());
        _host.PumpUntil(() => _reports.Count > 0);

        Assert.Equal([ServiceStatus.SUCCESS], _reports);
        Assert.Equal("/json.gp?ip=192.0.2.1", Assert.Single(_geolocation.Requests).Target);
        Assert.Equal(
            ["Washington, D.C.", "East", "Côte", "UTC+01:00", null, null],
            (string?[])
            [
                _location.ApproxCity, _location.Region, _location.CountryName, _location.Timezone,
                _location.CountryCode, _location.ContinentName,
            ]);
        Assert.Null(Finish(_location.GetCountryCode()));
        // The country code is unknown, so its getter looked the place up again: a second
        // geolocation request, but with the address already known no second echo request.
        Assert.Equal((1, 2), (_echo.Requests.Count, _geolocation.Requests.Count));

        _location.Reset();
        // Reset clears the values but leaves IsDataAlreadyAvailable true. The next getter starts
        // over with the echo service, which brings its count to 2.
        Assert.Equal((true, null), (_location.IsDataAlreadyAvailable, _location.CountryName));
        Assert.Equal("East", Finish(_location.GetRegionName()));
        Assert.Equal(2, _echo.Requests.Count);
    }

    [Fact]
    public void TheEchoServiceCannotSteerTheNextRequest()
    {
        _echo.Answer = _ => new WireAnswer(200, "1&admin=1#/../x");

        Finish(_location.FetchLocationDataForCurrentDevice());

        // The answer is escaped into the single ip parameter, so its "&", "=", "#" and "/" can't
        // add parameters or change the path.
        Assert.Equal("/json.gp?ip=1%26admin%3D1%23%2F..%2Fx", _geolocation.Requests[0].Target);
    }

    [Theory]
    [InlineData(true, 500, "", "device public ip")]
    [InlineData(true, -1, "", "device public ip")]
    [InlineData(true, -2, "", "device public ip")]
    [InlineData(true, 200, "", null)]
    [InlineData(false, -2, "", "location data")]
    [InlineData(false, 200, "<html>", null)]
    [InlineData(false, 200, """{"geoplugin_city": ""}""", null)]
    public void WhateverGoesWrongIsReportedAsOneFailure(bool atEcho, int status, string body, string? error)
    {
        var server = atEcho ? _echo : _geolocation;
        var answer = new WireAnswer(status, body);
        server.Answer = _ => answer;

        _location.Init();
        // The request must have arrived before time is moved on, so that the wait for an answer is
        // what runs out.
        _host.PumpUntil(() => server.Requests.Count > 0);
        if (answer == WireAnswer.Hang)
            _host.StepSeconds(5.05);
        _host.PumpUntil(() => _reports.Count > 0);
        // Further time must not bring a second report.
        _host.StepSeconds(6);

        Assert.Equal([ServiceStatus.FAILURE], _reports);
        Assert.False(_location.IsDataAlreadyAvailable);
        // When the echo service fails, the geolocation service must not be asked at all.
        Assert.Equal(atEcho, _geolocation.Requests.Count == 0);
        // The part after " : " varies with the failure, so only the fixed start of the line is
        // compared. An answer of 200 with an unusable body is a failure without an error line.
        Assert.Equal(
            error is null ? [] : [$"[corvel]: LocationManager - Failed to fetch {error}"],
            _host.TakeErrors().Select(line => line.Split(" : ")[0]));
    }

    [Fact]
    public void WithBlankSettingsItFailsAtOnceAndAsksNothing()
    {
        // Replaces the settings from the constructor with ones that hold no addresses.
        _host.Write("resources/LocationSettings", "type: LocationSettings");

        Assert.Equal(ServiceStatus.FAILURE, _location.Init());

        Assert.Equal([ServiceStatus.FAILURE], _reports);
        Assert.False(Finish(_location.FetchLocationDataForCurrentDevice()));
        Assert.Null(Finish(_location.GetIp()));
        Assert.Empty(_host.Log);
    }

    private T Finish<T>(Task<T> task)
    {
        // Pumping the host lets the task finish, so Result doesn't block; if the task failed,
        // Result throws.
        _host.PumpUntil(() => task.IsCompleted);
        return task.Result;
    }
}
