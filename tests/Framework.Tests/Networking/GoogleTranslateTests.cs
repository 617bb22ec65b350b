using EchoEngine;
using Vessom;

namespace Framework.Tests.Networking;

public sealed class GoogleTranslateTests : NetworkTest
{
    private bool? _success;
    private string? _text;

    private void Translate(string from, string to, string text)
    {
        var translator = GoogleTranslate.Instance;
        translator.ServiceUrl = Server.Url("");
        translator.TranslateText(from, to, text, (ok, result) => (_success, _text) = (ok, result));
        StepUntil(() => _success is not null);
    }

    [Fact]
    public void The_query_is_escaped_and_the_first_segment_comes_back()
    {
        Server.Handler = _ => Reply.Text(200, "[[[\"Bonjour le zoo \",\"Hello zoo \"],[\"été\",\"summer\"]],null,\"en\"]");

        Translate("en&dt=x", "fr", "Hello zoo & été?");

        var seen = Assert.Single(Server.Received);
        Assert.StartsWith("/translate_a/single?client=gtx&sl=", seen.Target);
        Assert.Equal("en&dt=x", seen.Query("sl"));
        Assert.Equal("fr", seen.Query("tl"));
        Assert.Equal("t", seen.Query("dt"));
        Assert.Equal("Hello zoo & été?", seen.Query("q"));
        Assert.True(_success);
        Assert.Equal("Bonjour le zoo ", _text);
    }

    [Theory]
    [InlineData(500, "[[[\"x\"]]]", "500")]
    [InlineData(200, "not json", "Translation answer without a translated segment")]
    [InlineData(200, "[[]]", "Translation answer without a translated segment")]
    [InlineData(200, "{\"a\":1}", "Translation answer without a translated segment")]
    public void Failures_log_an_error_and_report_false_with_empty_text(int status, string body, string logged)
    {
        Server.Handler = _ => Reply.Text(status, body);
        using var log = Log.Capture();

        Translate("en", "fr", "zoo");

        Assert.False(_success);
        Assert.Equal("", _text);
        Assert.True(Logged(log, logged));
    }

    [Fact]
    public void The_instance_is_made_once_on_an_object_named_for_it()
    {
        var first = GoogleTranslate.Instance;
        Assert.Same(first, GoogleTranslate.Instance);
        Assert.Equal("GoogleTranslate", first.SceneObject.Name);

        EngineObject.DestroyImmediate(first.SceneObject);
        Assert.NotSame(first, GoogleTranslate.Instance);
    }
}
