/*
 * Drives the web request module through its callback methods against the loopback server. A test
 * sets the server's handler, starts a call on Web and steps frames until a callback has stored its
 * text in _success or _error. It then compares those fields, the requests the server received and
 * the captured log lines. Log capture has to start before the call, or the "Sending request" line
 * would be missed.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Networking;

public sealed class WebRequestManagerTests : NetworkTest
{
    public enum Verb
    {
        Get,
        PostForm,
        PostJson,
        Put,
        Delete,
    }

    /// <summary>
    /// Null means that the callback has not run. xUnit creates a new instance for each case, so
    /// both fields start out null.
    /// </summary>
    private string? _success;
    private string? _error;

    /// <summary>
    /// Maps each verb to its module call with a fixed body; the expected bodies in the theory rows
    /// below must match these.
    /// </summary>
    private void Send(Verb verb, string url)
    {
        Action<string> ok = text => _success = text, fail = text => _error = text;
        switch (verb)
        {
            case Verb.Get: Web.Get(url, ok, fail); break;
            case Verb.PostForm: Web.Post(url, new WebForm().AddField("name", "Léo & co").AddField("count", 3), ok, fail); break;
            case Verb.PostJson: Web.PostJson(url, "{\"egg\":1}", ok, fail); break;
            case Verb.Put: Web.Put(url, "{\"egg\":2}", ok, fail); break;
            case Verb.Delete: Web.Delete(url, ok, fail); break;
        }
    }

    /// <summary>
    /// In the form row, é becomes its two UTF-8 bytes %C3%A9, the space %20 and the ampersand %26,
    /// so the name cannot split into two fields. A null content type skips that check.
    /// </summary>
    [Theory]
    [InlineData(Verb.Get, "GET", null, "")]
    [InlineData(Verb.PostForm, "POST", "application/x-www-form-urlencoded", "name=L%C3%A9o%20%26%20co&count=3")]
    [InlineData(Verb.PostJson, "POST", "application/json", "{\"egg\":1}")]
    [InlineData(Verb.Put, "PUT", "application/json", "{\"egg\":2}")]
    [InlineData(Verb.Delete, "DELETE", null, "")]
    public void Each_operation_sends_its_method_and_body_and_reports_the_answer(
        Verb verb, string method, string? contentType, string body)
    {
        Server.Handler = _ => Reply.Text(200, "pandas: 2");
        using var log = Log.Capture();

        Send(verb, Server.Url("/zoo"));
        // Waits for success only; if the call failed instead, StepUntil would run out of frames
        // and fail the test.
        StepUntil(() => _success is not null);

        var seen = Assert.Single(Server.Received);
        Assert.Equal(method, seen.Method);
        Assert.Equal("/zoo", seen.Target);
        Assert.Equal(body, seen.BodyText);
        // Compares the start only, which leaves room for a charset suffix.
        if (contentType is not null) Assert.StartsWith(contentType, seen.Header("Content-Type"));
        Assert.Equal("pandas: 2", _success);
        Assert.Null(_error);
        Assert.True(Logged(log, "[WebRequestManager] Sending request to: " + Server.Url("/zoo")));
        Assert.True(Logged(log, "[WebRequestManager] Request successful: pandas: 2"));
    }

    [Fact]
    public void Default_headers_follow_the_request_own_header_and_can_be_removed()
    {
        // PostJson sends application/json by itself, as the theory above shows, so text/csv at the
        // server proves that the default header wins.
        Web.AddDefaultHeader("Content-Type", "text/csv");
        Web.AddDefaultHeader("X-Zoo", "one");
        // Adding the same name again replaces the value, so the server sees "two" alone.
        Web.AddDefaultHeader("X-Zoo", "two");
        Web.PostJson(Server.Url("/a"), "{}", _ => _success = "a", null);
        StepUntil(() => _success == "a");

        Web.RemoveDefaultHeader("X-Zoo");
        // Removing a name that was never added must not throw.
        Web.RemoveDefaultHeader("Not-There");
        Web.Get(Server.Url("/b"), _ => _success = "b", null);
        StepUntil(() => _success == "b");

        var requests = Server.Received.ToArray();
        Assert.Equal("text/csv", requests[0].Header("Content-Type"));
        Assert.Equal("two", requests[0].Header("X-Zoo"));
        Assert.Null(requests[1].Header("X-Zoo"));
    }

    /// <summary>
    /// The empty text for a refused connection matches any message, so that case relies on the
    /// check that the error is not empty.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        // Case name, text the error callback must contain.
        { "http-error", "404 Not Found" },
        { "connection-refused", "" },
        { "body-cut-short", "Receiving the response body failed" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Failures_reach_only_the_error_callback_after_the_failure_log(string failure, string errorText)
    {
        string url = Server.Url("/egg");
        switch (failure)
        {
            case "http-error": Server.Handler = _ => Reply.Text(404, "no such egg"); break;
            case "connection-refused": url = LoopbackServer.ClosedUrl(); break;
            // Promises 100 bytes but sends 4, so the status is 200 and the failure comes while the
            // body is being read.
            case "body-cut-short": Server.Handler = _ => Reply.Text(200, "half") with { AnnouncedLength = 100 }; break;
        }
        using var log = Log.Capture();

        Web.Get(url, text => _success = text, text => _error = text);
        StepUntil(() => _error is not null || _success is not null);

        Assert.Null(_success);
        Assert.False(string.IsNullOrEmpty(_error));
        Assert.Contains(errorText, _error);
        // The callback gets the status line but not the body the server sent with the 404.
        Assert.DoesNotContain("no such egg", _error);
        Assert.True(Logged(log, "[WebRequestManager] Request failed: " + _error));
    }

    [Fact]
    public void A_stalled_request_fails_as_timed_out_once_its_real_time_budget_is_spent()
    {
        Server.Handler = _ => Reply.Stalled();
        // The budget is 5 s: after 4.5 s the request is still pending, and the further 0.5 s uses
        // it up. The clock is advanced by hand, so the test does not really wait.
        Web.RequestTimeout = 5f;
        Web.Get(Server.Url("/slow"), text => _success = text, text => _error = text);
        // The request must be under way before the clock moves, and a stalled reply leaves the
        // timeout as the way it ends.
        StepUntilReceived();

        Host.AdvanceRealTime(4.5);
        Host.Step();
        Assert.Null(_error);

        Host.AdvanceRealTime(0.5);
        Host.Step();
        Assert.Null(_success);
        Assert.Contains("timed out", _error);
    }

    [Fact]
    public void Callbacks_may_be_left_out()
    {
        using var log = Log.Capture();
        bool done = false;
        Web.Get(LoopbackServer.ClosedUrl(), null, null);
        Web.Get(Server.Url("/"), null, null);
        Web.Get(Server.Url("/"), _ => done = true, null);
        // Two of the three calls have no callback to signal their end, so the log is counted
        // instead: one failure for the closed port, two successes for the server.
        StepUntil(() => done && Received(log, "Request failed") == 1 && Received(log, "Request successful") == 2);

        // A missing callback that was called anyway would surface as a failure logged by the routine.
        Assert.Equal(0, log.Count(LogLevel.Exception));
        // A few more frames give a late exception time to show up.
        Host.Step(5);
        Assert.Equal(0, log.Count(LogLevel.Exception));
    }

    /// <summary>
    /// Counts matching log lines of the module, not requests at the server as Server.Received does.
    /// </summary>
    private static int Received(LogCapture log, string text) =>
        log.Entries.Count(e => e.Message.Contains("[WebRequestManager] " + text, StringComparison.Ordinal));
}
