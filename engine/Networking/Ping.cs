namespace EchoEngine;

/// <summary>
/// One echo request to an address (a numeric IP or a host name), started when made. <see cref="IsDone"/> turns
/// true once an answer came back; an address that does not answer never completes and <see cref="Time"/> stays -1.
/// Headless runs and tests may replace the transport with <see cref="SetTransport"/>.
/// </summary>
public sealed class Ping
{
    /// <summary>Milliseconds one echo request waits for its answer before giving up.</summary>
    public const int EchoTimeoutMilliseconds = 4000;

    private static Func<string, Task<bool>>? s_transport;
    private volatile bool _isDone;
    private volatile bool _hasFailed;
    private int _time = -1;

    /// <summary>Sends one echo request to <paramref name="address"/>.</summary>
    public Ping(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        Address = address;
        long startedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        var transport = s_transport;
        Task<bool> answer;
        try
        {
            answer = transport is not null ? transport(address) : Task.Run(() => EchoAsync(address));
        }
        catch (Exception)
        {
            answer = Task.FromResult(false);
        }
        answer.ContinueWith(static (task, state) =>
        {
            var (ping, started) = ((Ping, long))state!;
            if (task.IsCompletedSuccessfully && task.Result)
            {
                ping._time = (int)System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                ping._isDone = true;
            }
            else
            {
                ping._hasFailed = true;
            }
        }, (this, startedAt), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>The address pinged.</summary>
    public string Address { get; }

    /// <summary>True once the answer came back.</summary>
    public bool IsDone => _isDone;

    /// <summary>True once the request is known to have no answer (unreachable, unknown host, no answer in time).</summary>
    public bool HasFailed => _hasFailed;

    /// <summary>Round trip in milliseconds; -1 until an answer came back.</summary>
    public int Time => _isDone ? _time : -1;

    /// <summary>
    /// Replaces how echo requests are sent: the function gets the address and answers whether it replied. Null
    /// restores the system's echo requests.
    /// </summary>
    public static void SetTransport(Func<string, Task<bool>>? transport) => s_transport = transport;

    private static async Task<bool> EchoAsync(string address)
    {
        try
        {
            using var echo = new System.Net.NetworkInformation.Ping();
            var reply = await echo.SendPingAsync(address, EchoTimeoutMilliseconds).ConfigureAwait(false);
            return reply.Status == System.Net.NetworkInformation.IPStatus.Success;
        }
        catch (Exception)
        {
            // No permission for echo requests, an unknown host or no network: no answer.
            return false;
        }
    }
}
