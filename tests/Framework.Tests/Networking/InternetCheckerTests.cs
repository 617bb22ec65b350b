using EchoEngine;
using Framework.Tests.Support;
using Vessom;

namespace Framework.Tests.Networking;

/// <summary>
/// Echo requests go through a scripted transport: each address answers when the test says so, which puts the
/// answers on exact frames of the scaled clock.
/// </summary>
public sealed class InternetCheckerTests : FrameworkTest
{
    private readonly List<string> _pinged = new();
    private readonly List<float> _pingedAt = new();
    private readonly Dictionary<string, TaskCompletionSource<bool>> _answers = new();
    private readonly InternetChecker _checker;

    public InternetCheckerTests()
    {
        Ping.SetTransport(address =>
        {
            _pinged.Add(address);
            _pingedAt.Add(Time.TimeSinceStart);
            return Answer(address).Task;
        });
        Application.SetReachabilityOverride(NetworkReachability.ReachableViaLocalAreaNetwork);
        _checker = new SceneObject("Checker").AddComponent<InternetChecker>();
        _checker.Addresses.Clear();
        _checker.Addresses.Add("10.0.0.1");
        _checker.Addresses.Add("10.0.0.2");
    }

    private TaskCompletionSource<bool> Answer(string address)
    {
        if (!_answers.TryGetValue(address, out var answer)) _answers[address] = answer = new TaskCompletionSource<bool>();
        return answer;
    }

    private bool Run(Task<bool> check, Action<float>? eachFrame = null)
    {
        for (int frame = 0; frame < 2000 && !check.IsCompleted; frame++)
        {
            eachFrame?.Invoke(Time.TimeSinceStart);
            Host.Step();
        }
        Assert.True(check.IsCompleted, "The check never ended.");
        return check.Result;
    }

    // Answers the first address once the scaled clock reaches the given second after the check began.
    private Action<float> FirstAnswersAt(float seconds)
    {
        float start = Time.TimeSinceStart;
        return now =>
        {
            if (now - start >= seconds) Answer("10.0.0.1").TrySetResult(true);
        };
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable, false)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    public void Reachability_decides_whether_a_ping_is_made(NetworkReachability reachability, bool pings)
    {
        Application.SetReachabilityOverride(reachability);
        Answer("10.0.0.1").SetResult(true);

        var check = _checker.CheckNetwork();
        if (!pings) Assert.True(check.IsCompleted);
        bool online = Run(check);

        Assert.Equal(pings, online);
        Assert.Equal(pings, _pinged.Count > 0);
        Assert.Equal(reachability != NetworkReachability.NotReachable, _checker.IsConnected());
    }

    [Theory]
    // Budget, second at which the first address answers, online, addresses pinged.
    [InlineData(0f, 0f, true, 1)]
    [InlineData(0f, 0.05f, false, 2)]
    [InlineData(2f, 1.5f, true, 1)]
    [InlineData(2f, 1.98f, true, 1)]
    [InlineData(2f, 2.1f, false, 2)]
    public void The_budget_bounds_the_wait_for_answers(float budget, float answerAt, bool online, int pinged)
    {
        _checker.Timeout = budget;
        Assert.Equal(online, Run(_checker.CheckNetwork(), FirstAnswersAt(answerAt)));
        Assert.Equal(pinged, _pinged.Count);
    }

    [Fact]
    public void Addresses_after_the_first_get_what_the_first_left_of_the_budget()
    {
        _checker.Timeout = 2f;
        bool online = Run(_checker.CheckNetwork());

        Assert.False(online);
        Assert.Equal(["10.0.0.1", "10.0.0.2"], _pinged);
        // Twenty waits of 0.1 s for the first address (and a frame to start the next probe), none for the second.
        Assert.InRange(_pingedAt[1] - _pingedAt[0], 2f, 2.05f);
    }

    [Fact]
    public void Every_check_starts_again_from_the_configured_budget()
    {
        _checker.Timeout = 2f;
        Assert.True(Run(_checker.CheckNetwork(), FirstAnswersAt(1.5f)));

        _answers.Clear();
        _pinged.Clear();
        Assert.True(Run(_checker.CheckNetwork(), FirstAnswersAt(1.5f)));
        Assert.Equal(2f, _checker.Timeout);
    }

    [Fact]
    public void An_address_known_not_to_answer_is_left_at_once()
    {
        _checker.Timeout = 2f;
        Answer("10.0.0.1").SetResult(false);
        Answer("10.0.0.2").SetResult(true);
        float start = Time.TimeSinceStart;

        Assert.True(Run(_checker.CheckNetwork()));
        Assert.True(Time.TimeSinceStart - start < 0.5f);
    }

    [Fact]
    public void An_empty_address_list_is_offline()
    {
        _checker.Addresses.Clear();
        Assert.False(Run(_checker.CheckNetwork()));
    }

    public override void Dispose()
    {
        Ping.SetTransport(null);
        Application.SetReachabilityOverride(null);
        base.Dispose();
    }
}
