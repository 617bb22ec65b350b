/*
 * Drives DownloadManager against a LoopbackServer and checks the status, message and data each
 * request hands back. The constructor boots the SDK, sets the network as reachable and registers
 * the served files. Each test then issues requests with Record as the callback and usually steps
 * the host through WaitAnswers until enough answers have come in. Answers land in one list in
 * arrival order, so a test's indexes also assert that requests are answered in the order they were
 * made.
 */
using EchoEngine;
using Sdk.Tests.Support;

namespace Sdk.Tests.Downloads;

public sealed class DownloadManagerTests : SdkTest
{
    private readonly LoopbackServer _server = new();
    private readonly List<(DownloadManager.Status Status, string Message, object? Data)> _answers = new();

    public DownloadManagerTests()
    {
        Boot();
        Application.SetReachabilityOverride(NetworkReachability.ReachableViaLocalAreaNetwork);
        _server.Add("hello.txt", "hello zoo");
        // The 2:1 shape matters: shrinking it into a square limit must keep the ratio, which a
        // square source could not show.
        _server.Add("wide.jpg", Image(1000, 500).EncodeToJPG(90));
        _server.Add("not-an-image.jpg", "plain text");
    }

    private void Record(DownloadManager.Status status, string message, object? data) => _answers.Add((status, message, data));

    private static Texture2D Image(int width, int height)
    {
        var texture = new Texture2D(width, height);
        var pixels = new Color32[width * height];
        Array.Fill(pixels, new Color32(200, 120, 40, 255));
        texture.SetPixels32(pixels);
        return texture;
    }

    /// <summary>
    /// Waits for a total, not for new answers, so a later call in the same test must count the
    /// earlier ones too.
    /// </summary>
    private bool WaitAnswers(int count) => StepUntilServed(() => _answers.Count >= count);

    [Fact]
    public void A_jpeg_is_shrunk_cached_under_its_digest_and_size_and_then_answered_from_the_cache()
    {
        string url = _server.Url("wide.jpg");
        var options = new DownloadImageOptions { MaxWidth = 128, MaxHeight = 128 };
        DownloadManager.GetJpg(url, options, Record);
        // Issued without waiting for the first. The "cached" answer and the single server hit
        // below show that it is served from the file the first one stored.
        DownloadManager.GetJpg(url, options, Record);
        Assert.True(WaitAnswers(2));

        Assert.Equal(DownloadManager.Status.OK, _answers[0].Status);
        Assert.Equal("download", _answers[0].Message);
        var texture = Assert.IsType<Texture2D>(_answers[0].Data);
        // The longer side decides the factor: 128 / 1000 = 0.128, and 500 * 0.128 = 64.
        Assert.Equal((128, 64), (texture.Width, texture.Height));
        Assert.Equal("cached", _answers[1].Message);
        Assert.Equal(1, _server.Hits("wide.jpg"));
        // The name carries the requested limits, 128 and 128, not the resulting 128 by 64, so the
        // same address with other limits gets its own file.
        string file = Path.Combine(DownloadManager.PathCached, SdkEncryptionUtils.GenerateMD5(url) + "_128_128.jpg");
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void Text_obeys_the_cache_and_refresh_switches()
    {
        string url = _server.Url("hello.txt");
        string file = DownloadManager.GetCachedFilePath(url, DownloadManager.FileType.Text, "");
        DownloadManager.GetText(url, new DownloadOptions { IsCache = false }, Record);
        Assert.True(WaitAnswers(1));
        Assert.Equal("hello zoo", _answers[0].Data);
        // With IsCache off the text is delivered but no file is left behind.
        Assert.False(File.Exists(file));

        // Planted text that differs from the served text, so each answer reveals whether it came
        // from disk or from the server.
        File.WriteAllText(file, "stale");
        DownloadManager.GetText(url, new DownloadOptions(), Record);
        // IsRefresh passes over the existing file and then overwrites it, which the last assertion
        // reads back.
        DownloadManager.GetText(url, new DownloadOptions { IsRefresh = true }, Record);
        Assert.True(WaitAnswers(3));
        Assert.Equal(("stale", "cached"), ((string)_answers[1].Data!, _answers[1].Message));
        Assert.Equal(("hello zoo", "download"), ((string)_answers[2].Data!, _answers[2].Message));
        Assert.Equal("hello zoo", File.ReadAllText(file));
    }

    public static TheoryData<string, DownloadManager.Status> Failures => new()
    {
        { "missing.txt", DownloadManager.Status.Error },
        { "not-an-image.jpg", DownloadManager.Status.InValidType },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Failed_requests_answer_with_their_status(string path, DownloadManager.Status expected)
    {
        // Both paths go through GetJpg. "missing.txt" was not registered and gives a 404, while
        // "not-an-image.jpg" arrives whole but its text cannot be decoded as a picture, hence a
        // different status.
        DownloadManager.GetJpg(_server.Url(path), new DownloadImageOptions(), Record);
        Assert.True(WaitAnswers(1));
        Assert.Equal(expected, _answers[0].Status);
        Assert.Null(_answers[0].Data);
        if (expected == DownloadManager.Status.Error) Assert.Contains("404", _answers[0].Message);
    }

    [Fact]
    public void A_stalled_server_times_out_and_the_queue_moves_on()
    {
        // The limit is static and outlives this test, so the finally block must put 15 seconds
        // back even when an assertion fails.
        DownloadManager.TimeoutSeconds = 2f;
        try
        {
            DownloadManager.GetText(_server.Url("stall"), new DownloadOptions(), Record);
            // Queued behind the stalled request; its answer proves that a timeout releases the
            // queue.
            DownloadManager.GetText(_server.Url("hello.txt"), new DownloadOptions(), Record);
            Assert.True(WaitAnswers(2));
            Assert.Equal(DownloadManager.Status.Error, _answers[0].Status);
            Assert.Contains("timed out", _answers[0].Message);
            Assert.Equal("hello zoo", _answers[1].Data);
        }
        finally
        {
            DownloadManager.TimeoutSeconds = 15f;
        }
    }

    [Fact]
    public void Offline_without_a_cached_copy_answers_no_internet_without_a_request()
    {
        Application.SetReachabilityOverride(NetworkReachability.NotReachable);
        DownloadManager.GetText(_server.Url("hello.txt"), new DownloadOptions(), Record);
        // Asserted without stepping the host, so the offline answer has to come from inside the
        // GetText call itself.
        Assert.Single(_answers);
        Assert.Equal(DownloadManager.Status.NoInternet, _answers[0].Status);
        Assert.Equal(0, _server.Hits("hello.txt"));
    }

    [Fact]
    public void File_addresses_are_read_from_disk_and_missing_options_are_refused()
    {
        string path = Path.Combine(Application.PersistentDataPath, "local.txt");
        File.WriteAllText(path, "from disk");
        // The address is built from the path through Uri, giving a file: address. With IsCache off
        // the text cannot have come from a cached copy.
        DownloadManager.GetText(new Uri(path).AbsoluteUri, new DownloadOptions { IsCache = false }, Record);
        Assert.True(WaitAnswers(1));
        Assert.Equal("from disk", _answers[0].Data);

        DownloadManager.GetJpg(_server.Url("wide.jpg"), null, Record);
        // Refusal is immediate as well, since nothing is stepped before reading the second answer.
        // The text is compared exactly, spelling included.
        Assert.Equal((DownloadManager.Status.Error, "DownloaOptions is null"), (_answers[1].Status, _answers[1].Message));
        // Gives a request that was queued despite the refusal time to reach the server before its
        // hits are counted.
        Settle();
        Assert.Equal(0, _server.Hits("wide.jpg"));
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }
}
