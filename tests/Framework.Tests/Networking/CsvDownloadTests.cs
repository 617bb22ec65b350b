using System.Text;
using EchoEngine;
using Vessom;

namespace Framework.Tests.Networking;

public sealed class CsvDownloadTests : NetworkTest
{
    private const string Table = "key,English,French\nzoo,Zoo,Zoo à thème\n";

    [Fact]
    public void The_body_is_decoded_as_UTF8_whatever_charset_the_answer_declares()
    {
        Server.Handler = _ => new Reply(200, Encoding.UTF8.GetBytes(Table), "text/csv; charset=iso-8859-1");
        string? received = null;

        Web.DownloadCSV(Server.Url("/table.csv"), text => received = text);
        StepUntil(() => received is not null);

        Assert.Equal(Table, received);
    }

    [Fact]
    public void The_module_download_sends_no_default_headers()
    {
        Web.AddDefaultHeader("X-Zoo", "1");
        string? received = null;
        Web.DownloadCSV(Server.Url("/t.csv"), text => received = text);
        StepUntil(() => received is not null);
        Assert.Null(Assert.Single(Server.Received).Header("X-Zoo"));
    }

    [Fact]
    public void A_failed_download_logs_and_never_calls_back()
    {
        Server.Handler = _ => Reply.Text(500, "boom");
        using var log = Log.Capture();
        bool called = false;

        Web.DownloadCSV(Server.Url("/t.csv"), _ => called = true);
        StepUntil(() => Logged(log, "⚠️ Error downloading CSV: "));
        Host.Step(3);

        Assert.False(called);
        Assert.True(Logged(log, "500"));
    }

    [Theory]
    [InlineData(200)]
    [InlineData(404)]
    public void The_downloader_removes_its_own_object_after_either_outcome(int status)
    {
        Server.Handler = _ => Reply.Text(status, Table);
        var downloader = new SceneObject("Downloader").AddComponent<CSVDownloader>();
        int calls = 0;

        downloader.DownloadCSV(Server.Url("/t.csv"), _ => calls++);
        StepUntil(() => !downloader.SceneObject.IsAlive());

        Assert.Equal(status == 200 ? 1 : 0, calls);
    }

    [Fact]
    public void Destroying_the_downloader_ends_its_download()
    {
        Server.Handler = _ => Reply.Text(200, Table);
        var downloader = new SceneObject("Downloader").AddComponent<CSVDownloader>();
        bool called = false;

        downloader.DownloadCSV(Server.Url("/t.csv"), _ => called = true);
        EngineObject.DestroyImmediate(downloader.SceneObject);
        StepUntilReceived();
        Host.Step(10);

        Assert.False(called);
    }
}
