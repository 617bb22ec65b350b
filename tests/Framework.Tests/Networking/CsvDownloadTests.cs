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
        // The transfer is cancelled, so the server may never see the request.
        Thread.Sleep(50);
        Host.Step(10);

        Assert.False(called);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_or_disabling_the_downloader_mid_download_cancels_the_transfer(bool destroy)
    {
        Server.Handler = _ => Reply.Stalled();
        var downloader = new SceneObject("Downloader").AddComponent<CSVDownloader>();
        downloader.DownloadCSV(Server.Url("/t.csv"), _ => { });
        StepUntilReceived();

        if (destroy) EngineObject.DestroyImmediate(downloader.SceneObject);
        else downloader.SceneObject.SetActive(false);

        Assert.True(SpinWait.SpinUntil(() => Server.Abandoned == 1, 5_000), "The transfer was left running.");
    }

    [Fact]
    public void A_redirect_loop_is_a_failed_download()
    {
        Server.Handler = r => Reply.Redirect(r.Target);
        using var log = Log.Capture();
        bool called = false;

        Web.DownloadCSV(Server.Url("/loop.csv"), _ => called = true);
        StepUntil(() => Logged(log, "⚠️ Error downloading CSV: " + WebRequest.TooManyRedirectsError));

        Assert.False(called);
    }
}
