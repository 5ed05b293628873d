/*
 * Runs NetHttpClient over loopback sockets against a LoopbackHttpServer told to answer, refuse,
 * drop or hold. The first test goes through IcoPresent, which polls its request from the frame
 * loop; the others call Get directly. Sockets run in real time, so the waiting loops sleep between
 * polls and give up after ten seconds, and the asserts after them then fail instead of hanging.
 */
using System.Diagnostics;
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Game.ads;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Ads;

/// <summary>The gift icon's check over a real socket, against a server of the test's own on the loopback address.</summary>
public class ConnectivityCheckTests
{
    [Theory]
    [InlineData(LoopbackBehaviour.Answer200, true)]
    [InlineData(LoopbackBehaviour.Answer500, true)]
    [InlineData(LoopbackBehaviour.Refuse, false)]
    [InlineData(LoopbackBehaviour.AcceptAndDrop, false)]
    public void The_icon_stays_for_any_answer_and_goes_when_the_connection_fails(LoopbackBehaviour behaviour, bool stays)
    {
        using var server = new LoopbackHttpServer(behaviour);
        using var http = new NetHttpClient();
        var settings = new AdSettings { ConnectivityCheckAddress = server.Address };
        using var t = new TestHost(services: new GameServices().Set(settings).Set<IHttpClient>(http));
        IcoPresent? icon = null;
        t.Load(s => icon = s.CreateObject("IcoPresent").AddComponent<IcoPresent>());

        // The frame loop runs on while the request is out; the answer is taken in a later frame.
        var clock = Stopwatch.StartNew();
        var frames = 0;
        // The frames == 0 part makes the loop run at least once, whatever IsChecking says before
        // the first frame.
        while ((icon!.IsChecking || frames == 0) && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            t.Frames(1);
            frames++;
            Thread.Sleep(5);
        }

        Assert.False(icon.IsChecking);
        // A 500 keeps the icon as a 200 does: only the lack of an answer counts against the
        // connection.
        Assert.Equal(stays, !icon.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(LoopbackBehaviour.Answer200, false, 200)]
    [InlineData(LoopbackBehaviour.Answer500, false, 500)]
    [InlineData(LoopbackBehaviour.AcceptAndHold, true, 0)]
    public void A_request_reports_the_status_or_a_network_error_at_its_timeout(LoopbackBehaviour behaviour, bool networkError, int status)
    {
        using var server = new LoopbackHttpServer(behaviour);
        using var http = new NetHttpClient();
        var clock = Stopwatch.StartNew();
        using var request = http.Get(server.Address, TimeSpan.FromSeconds(0.5));
        // The limit lies below the 0.5 s timeout, so a Get that blocked on the holding server
        // until its timeout would fail here.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(0.2), "sending must not wait for the answer");
        while (!request.IsDone && clock.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(5);
        Assert.True(request.IsDone);
        Assert.Equal(networkError, request.IsNetworkError);
        // Without an answer there is no status, and the code stays 0.
        Assert.Equal(status, request.StatusCode);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("not an address")]
    [InlineData("")]
    public void Addresses_that_are_not_web_pages_fail_at_once_without_leaving_the_machine(string address)
    {
        using var http = new NetHttpClient();
        using var request = http.Get(address, TimeSpan.FromSeconds(5));
        // Nothing waits or polls before this assert: the request must already be finished when Get
        // returns.
        Assert.True(request.IsDone);
        Assert.True(request.IsNetworkError);
    }
}
