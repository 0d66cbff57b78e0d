using System.Diagnostics;
using System.Net.Sockets;
using Triform.Engine;

namespace Triform.Game.Core;

/// <summary>
/// Tells the mediation network whether the machine is online: a TCP connect to the configured host
/// and port counts as online when it answers within <see cref="timeOut"/> seconds and in under
/// <see cref="ping"/> ms. With no host configured (the default) it answers offline at once and
/// nothing leaves the machine. The answer reaches the caller on the game's own thread.
/// </summary>
public sealed class InternetConnectivity : Component
{
    public const string PingThresholdKey = "pingThreshold";
    public const string HostKey = "ConnectivityHost";
    public const string PortKey = "ConnectivityPort";

    private static readonly WorldLocal<InternetConnectivity?> live = new();

    /// <summary>Seconds to wait for an answer.</summary>
    public float timeOut = 1f;

    /// <summary>Milliseconds under which an answer counts as online.</summary>
    public int ping = 130;

    /// <summary>Where the check connects; empty means offline without trying.</summary>
    public string Host = "";

    public int Port;

    /// <summary>How the check reaches the host: a TCP connect timed against the ping threshold.</summary>
    public Func<string, int, TimeSpan, int, Task<bool>> Probe = ConnectWithin;

    private readonly List<Action<bool>> waiting = [];
    private Task<bool>? probe;

    public static InternetConnectivity? Instance => live.Value;

    /// <summary>Runs the check and passes the answer to <paramref name="done"/>; checks asked for while one runs share it.</summary>
    public void CheckConnection(Action<bool> done)
    {
        if (Host.Length == 0 || Port is <= 0 or > 65535)
        {
            done(false);
            return;
        }
        waiting.Add(done);
        probe ??= Probe(Host, Port, TimeSpan.FromSeconds(timeOut), ping);
    }

    /// <summary>Whether a check is still waiting for its answer.</summary>
    public bool IsChecking => probe is not null;

    private static async Task<bool> ConnectWithin(string host, int port, TimeSpan timeout, int pingMs)
    {
        using var cancel = new CancellationTokenSource(timeout);
        using var client = new TcpClient();
        var clock = Stopwatch.StartNew();
        try
        {
            await client.ConnectAsync(host, port, cancel.Token).ConfigureAwait(false);
            return clock.Elapsed.TotalMilliseconds < pingMs;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or IOException)
        {
            return false;
        }
    }

    protected override void OnCreated()
    {
        if (Instance is null)
        {
            live.Value = this;
        }
        var config = RemoteConfig.Current;
        if (config.HasKey(PingThresholdKey))
        {
            ping = config.GetInt(PingThresholdKey, 120);
        }
        Host = config.GetString(HostKey) ?? Host;
        Port = config.GetInt(PortKey, Port);
    }

    protected override void OnEveryFrame()
    {
        if (probe is not { IsCompleted: true } finished)
        {
            return;
        }
        var online = finished.IsCompletedSuccessfully && finished.Result;
        probe = null;
        Log.Info(online ? "Connectivity check: online." : "Connectivity check: offline.");
        var callers = waiting.ToArray();
        waiting.Clear();
        foreach (var done in callers)
        {
            done(online);
        }
    }
}
