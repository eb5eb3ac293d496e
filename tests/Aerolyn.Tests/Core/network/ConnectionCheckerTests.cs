/*
 * Checks how the connection checker decides whether the game is online, using real HTTP requests
 * to servers on the local machine. Addresses writes the two probe addresses into the run's
 * platform.json and reloads it, after which the tests pump frames until the checker has answered
 * or a server has counted requests. Waiting is done by condition because the replies arrive in
 * real time.
 */
using System.Net;
using System.Net.Sockets;
using Aerolyn.Tests.Platform;
using WebClient = Aerolyn.Platform.WebClient;

namespace Aerolyn.Tests.Core.Network;

public sealed class ConnectionCheckerTests
{
    /// <summary>
    /// Port 0 lets the system pick a free port. Stopping the listener straight away leaves an
    /// address where a connection is refused.
    /// </summary>
    private static string ClosedAddress()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return "http://127.0.0.1:" + port + "/";
    }

    /// <summary>
    /// The reload must follow the write for the new addresses to take effect. They go into the JSON
    /// unescaped, so they must not contain quotes or backslashes.
    /// </summary>
    private static void Addresses(CoreRun run, string first, string second)
    {
        File.WriteAllText(run.PathOf("platform.json"), "{\"probeAddresses\":{\"first\":\"" + first + "\",\"second\":\"" + second + "\"}}");
        PlatformFile.Reload();
    }

    [Fact]
    public void Without_addresses_no_one_is_contacted_and_the_answer_is_offline()
    {
        using var run = new CoreRun();
        // Starts as null so that "not answered yet" can be told from the answer false.
        bool? answer = null;
        ConnectionChecker checker = ConnectionChecker.Instance!;
        checker.ForceCheck(a => answer = a);
        run.RunUntil(() => answer is not null);
        Assert.False(answer);
        Assert.False(ConnectionChecker.IsConnected);
    }

    [Fact]
    public void Probes_start_on_the_second_address_and_switch_after_a_failure()
    {
        using var run = new CoreRun();
        using var server = new LoopbackServer();
        server.Answer("/", 200, []);
        Addresses(run, server.Url("/").ToString(), ClosedAddress());
        ConnectionChecker checker = ConnectionChecker.Instance!;
        run.RunUntil(() => ConnectionChecker.IsConnected);
        // Only the first address is live, so being connected means that the checker has moved to
        // it: false selects the first address and true the second.
        Assert.False(checker.flagServer);
        Assert.True(server.Requests >= 1);

        using var second = new LoopbackServer();
        second.Answer("/", 200, []);
        Addresses(run, ClosedAddress(), second.Url("/").ToString());
        // Points the checker at the second address again, which is now the live one.
        checker.flagServer = true;
        bool? answer = null;
        checker.ForceCheck(a => answer = a);
        run.RunUntil(() => answer is not null);
        Assert.True(answer);
    }

    [Fact]
    public void Without_a_network_the_checker_waits_without_a_request()
    {
        using var run = new CoreRun();
        using var server = new LoopbackServer();
        server.Answer("/", 200, []);
        Addresses(run, server.Url("/").ToString(), server.Url("/").ToString());
        WebClient.SimulateNoNetwork = true;
        try
        {
            ConnectionChecker.EnsureInstanceExists();
            run.Advance(10);
            Assert.Equal(0, server.Requests);
            Assert.False(ConnectionChecker.IsConnected);
            // The same checker has to recover without being created again once the network is
            // back.
            WebClient.SimulateNoNetwork = false;
            run.RunUntil(() => ConnectionChecker.IsConnected);
        }
        finally
        {
            // The switch is static, so it is reset even when an assertion fails; otherwise later
            // tests would run without a network.
            WebClient.SimulateNoNetwork = false;
        }
    }

    [Fact]
    public void Probes_count_real_time_at_a_paused_game()
    {
        using var run = new CoreRun();
        using var server = new LoopbackServer();
        server.Answer("/", 200, []);
        Addresses(run, server.Url("/").ToString(), server.Url("/").ToString());
        ConnectionChecker.EnsureInstanceExists();
        // Waiting for a second request shows that the repeated probing is under way before the
        // game is paused.
        run.RunUntil(() => server.Requests >= 2);
        Time.TimeScale = 0f;
        int before = server.Requests;
        // With the time scale at 0, another request can come only if the interval ignores game
        // time. The wait itself is the check.
        run.RunUntil(() => server.Requests > before);
    }
}
