/*
 * Serves a zero-filled body of a chosen size and checks how MaxBodyBytes decides between success
 * and DataProcessingError.
 */
using EchoEngine;

namespace Framework.Tests.Networking;

/// <summary>A request's body limit: a body up to it arrives whole, a larger one fails with its own error.</summary>
public sealed class WebRequestBodyLimitTests : NetworkTest
{
    /// <summary>
    /// The limit is inclusive: 100 bytes pass a limit of 100, and 101 fail. A limit of 0 does not
    /// block the 200,000 bytes.
    /// </summary>
    [Theory]
    [InlineData(100, 100, WebRequestResult.Success)]
    [InlineData(101, 100, WebRequestResult.DataProcessingError)]
    [InlineData(200_000, 0, WebRequestResult.Success)]
    public void The_body_limit_lets_bodies_up_to_it_through(int size, long limit, WebRequestResult expected)
    {
        Server.Handler = _ => new Reply(200, new byte[size], "application/octet-stream");
        using var request = WebRequest.Get(Server.Url("/b"));
        request.MaxBodyBytes = limit;
        request.Send();
        StepUntil(() => request.IsDone);

        Assert.Equal(expected, request.Result);
        if (expected == WebRequestResult.Success) Assert.Equal(size, request.Data.Length);
        else
        {
            // An oversized body is dropped whole, so no partial data remains.
            Assert.Equal(WebRequest.BodyTooLargeError(limit), request.Error);
            Assert.Empty(request.Data);
        }
    }
}
