/*
 * Exercises WebRequest directly, without the module's callbacks. A request is built by a factory
 * method, started with Send and completed while frames are stepped; once IsDone holds, the tests
 * read Result, Error, ResponseCode and the body. SendAndWait covers that path, while tests about
 * aborting, bad addresses, sending twice or yielding call Send themselves because they look at
 * moments in between.
 */
using System.Collections;
using System.Text;
using EchoEngine;

namespace Framework.Tests.Networking;

/// <summary>The engine's request object on its own: what the module and the components build on.</summary>
public sealed class WebRequestTests : NetworkTest
{
    /// <summary>
    /// IsDone also becomes true on failure, so this returns for error results too. Handing back the
    /// same request lets callers wrap the call in a using declaration.
    /// </summary>
    private WebRequest SendAndWait(WebRequest request)
    {
        request.Send();
        StepUntil(() => request.IsDone);
        return request;
    }

    [Fact]
    public void A_HEAD_request_reports_status_and_headers_without_a_body()
    {
        // The server announces the 7 bytes of "ignored" but does not send them for HEAD, so the
        // request must finish without waiting for a body.
        Server.Handler = _ => Reply.Text(200, "ignored", "text/csv");
        using var request = SendAndWait(WebRequest.Head(Server.Url("/h")));

        Assert.Equal("HEAD", Assert.Single(Server.Received).Method);
        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(200, request.ResponseCode);
        // The server writes "Content-Type"; the lower-case lookup shows that header names ignore
        // case.
        Assert.Equal("text/csv", request.GetResponseHeader("content-type"));
        Assert.Empty(request.Data);
        Assert.Equal("", request.Text);
    }

    /// <summary>
    /// In UTF-8, é is the bytes C3 A9. Read as iso-8859-1, each byte becomes a character of its
    /// own, which gives the first row's odd text. A missing or unknown character set falls back to
    /// UTF-8.
    /// </summary>
    [Theory]
    [InlineData("text/plain; charset=iso-8859-1", "caf\u00c3\u00a9")]
    [InlineData("text/plain; charset=utf-8", "café")]
    [InlineData("text/plain", "café")]
    [InlineData("text/plain; charset=no-such-set", "café")]
    public void Text_follows_the_declared_character_set_and_defaults_to_UTF8(string contentType, string expected)
    {
        Server.Handler = _ => new Reply(200, Encoding.UTF8.GetBytes("café"), contentType);
        using var request = SendAndWait(WebRequest.Get(Server.Url("/t")));
        Assert.Equal(expected, request.Text);
    }

    [Fact]
    public void An_HTTP_error_keeps_the_body_and_names_the_status()
    {
        Server.Handler = _ => Reply.Text(500, "broken cage");
        using var request = SendAndWait(WebRequest.Get(Server.Url("/e")));

        Assert.Equal(WebRequestResult.ProtocolError, request.Result);
        Assert.Equal(500, request.ResponseCode);
        Assert.Equal("HTTP/1.1 500 Internal Server Error", request.Error);
        Assert.Equal("broken cage", request.Text);
    }

    [Fact]
    public void A_redirect_is_followed_and_a_redirect_loop_fails_with_its_own_error()
    {
        // Any target other than the first two redirects to itself, so "/loop" never arrives and
        // runs into the redirect limit.
        Server.Handler = r => r.Target switch
        {
            "/moved" => Reply.Redirect("/here"),
            "/here" => Reply.Text(200, "arrived"),
            _ => Reply.Redirect(r.Target),
        };
        using var followed = SendAndWait(WebRequest.Get(Server.Url("/moved")));
        using var loop = SendAndWait(WebRequest.Get(Server.Url("/loop")));

        Assert.Equal(WebRequestResult.Success, followed.Result);
        Assert.Equal("arrived", followed.Text);
        Assert.Equal(WebRequestResult.ProtocolError, loop.Result);
        Assert.Equal(WebRequest.TooManyRedirectsError, loop.Error);
        // The status of the last redirect stays readable after the limit is hit.
        Assert.Equal(302, loop.ResponseCode);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("not an address")]
    public void An_address_that_is_not_http_fails_at_once(string url)
    {
        using var request = WebRequest.Get(url).Send();
        // No frame is stepped here: Send itself must end the request, before anything reaches the
        // server.
        Assert.True(request.IsDone);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Contains("only http and https", request.Error);
        Assert.Empty(Server.Received);
    }

    [Fact]
    public void Aborting_ends_the_request_at_once_and_a_late_answer_changes_nothing()
    {
        using var gate = new ManualResetEventSlim();
        Server.Handler = _ =>
        {
            // Holds the answer back until the abort has happened. The 10 s cap lets the handler go
            // on even if the gate is never opened.
            gate.Wait(10_000);
            return Reply.Text(200, "late");
        };
        var request = WebRequest.Get(Server.Url("/a")).Send();
        // Aborting only after the server has the request makes sure that an exchange is really in
        // progress.
        StepUntilReceived();

        request.Abort();
        gate.Set();
        Assert.True(request.IsDone);
        // The condition is never true, so this just runs 10 frames in which the late answer could
        // arrive and wrongly change the result.
        StepUntil(() => false, maxFrames: 10, failWhenNotDone: false);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal("Request aborted.", request.Error);
        Assert.Empty(request.Data);
    }

    [Fact]
    public void A_request_is_sent_once_and_takes_headers_only_before()
    {
        var request = WebRequest.Get(Server.Url("/o"));
        // Both spellings name one header, so the second call replaces "1" with "2", and only "2"
        // is sent.
        request.SetRequestHeader("x-a", "1");
        request.SetRequestHeader("X-A", "2");
        Assert.Equal("2", request.GetRequestHeader("x-a"));
        request.Send();

        // Sending again and adding a header both throw from the moment Send was called, even
        // though the answer is still awaited.
        Assert.Throws<InvalidOperationException>(() => request.Send());
        Assert.Throws<InvalidOperationException>(() => request.SetRequestHeader("X-B", "1"));
        StepUntil(() => request.IsDone);
        Assert.Equal("2", Assert.Single(Server.Received).Header("X-A"));
    }

    [Fact]
    public void A_routine_that_yields_the_request_resumes_once_it_has_ended()
    {
        // Set only after the yield, so a value here proves that the routine resumed, and Success
        // that it did not resume too early.
        WebRequestResult? seen = null;
        IEnumerator Fetch()
        {
            var request = WebRequest.Get(Server.Url("/r")).Send();
            yield return request;
            seen = request.Result;
        }
        new SceneObject("Host").AddComponent<RoutineHost>().StartRoutine(Fetch());

        StepUntil(() => seen is not null);
        Assert.Equal(WebRequestResult.Success, seen);
    }

    /// <summary>
    /// Adds nothing to Behaviour; it only gives the routine a component to run on.
    /// </summary>
    private sealed class RoutineHost : Behaviour
    {
    }
}
