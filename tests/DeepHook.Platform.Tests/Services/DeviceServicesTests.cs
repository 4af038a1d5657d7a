/*
 * Checks the local services that stand in for a device's share sheet, page opener, analytics and
 * screen capture. Small fakes take the place of the clipboard, the launcher and the screen's
 * pixels, and record or supply what a test needs. Files go to a temporary folder, which also
 * gathers the log lines that some tests look for. Answers from the share sheet and the games
 * services arrive on a later engine frame, so those tests run a frame before they look.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text.Json;
using DeepHook.Platform.Core;
using DeepHook.Platform.Services;
using DeepHook.Platform.Tests.Storage;

namespace DeepHook.Platform.Tests.Services;

public sealed class DeviceServicesTests : IDisposable
{
    private readonly Engine engine = new(seed: 1, rethrowErrors: true);
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        engine.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// When told not to work it leaves the text null, so a test can tell a failed copy from one
    /// that went through.
    /// </summary>
    private sealed class FakeClipboard(bool works) : IClipboard
    {
        public string? text;
        public bool TrySetText(string value)
        {
            if (works) text = value;
            return works;
        }
    }

    private sealed class FakeLauncher : IUrlLauncher
    {
        public readonly List<string> opened = new();
        public bool TryOpen(Uri url)
        {
            opened.Add(url.AbsoluteUri);
            return true;
        }
    }

    /// <summary>
    /// An empty buffer plays a screen that could not be read.
    /// </summary>
    private sealed class FakePixels(int width, int height, byte[] rgba) : IScreenPixels
    {
        public bool TryRead(out int w, out int h, out byte[] pixels)
        {
            (w, h, pixels) = (width, height, rgba);
            return rgba.Length > 0;
        }
    }

    /// <summary>
    /// The result must not arrive inside ShareText: the list is still empty right after the call
    /// and is filled by the next frame. A clipboard that refuses the text turns into Failed rather
    /// than an exception.
    /// </summary>
    [Theory]
    [InlineData(true, ShareResult.Success)]
    [InlineData(false, ShareResult.Failed)]
    public void A_share_copies_the_text_and_reports_on_a_later_frame(bool clipboardWorks, ShareResult expected)
    {
        var clipboard = new FakeClipboard(clipboardWorks);
        var sheet = new ClipboardShareSheet(clipboard);
        var results = new List<ShareResult>();
        sheet.completed += results.Add;

        sheet.ShareText("https://example.org/deephook");

        Assert.Empty(results);
        engine.Frame(1 / 60f);
        Assert.Equal(new[] { expected }, results);
        Assert.Equal(clipboardWorks ? "https://example.org/deephook" : null, clipboard.text);
    }

    /// <summary>
    /// Just absolute http and https addresses with a host may pass. The cases cover other schemes,
    /// relative and bare names, empty and null, a missing host, and a leading option before a valid
    /// address. Each must return false, leave the launcher uncalled and log exactly one refusal.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.org/file")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("market://details?id=game")]
    [InlineData("/relative/page")]
    [InlineData("example.org")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("http://")]
    [InlineData("-a https://example.org")]
    public void Addresses_other_than_http_and_https_are_refused_with_a_log_line(string? url)
    {
        var launcher = new FakeLauncher();

        Assert.False(new PageOpener(launcher).Open(url));

        Assert.Empty(launcher.opened);
        Assert.Single(folder.logLines, l => l.StartsWith("Refused to open", StringComparison.Ordinal));
    }

    /// <summary>
    /// The launcher gets the parsed address, not the typed text: the scheme and host become lower
    /// case and the space is escaped as %20.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/game?id=1", "https://example.org/game?id=1")]
    [InlineData("HTTP://Example.org/a b", "http://example.org/a%20b")]
    public void Web_pages_go_to_the_launcher_as_one_clean_address(string url, string handedOver)
    {
        var launcher = new FakeLauncher();

        Assert.True(new PageOpener(launcher).Open(url));

        Assert.Equal(new[] { handedOver }, launcher.opened);
    }

    [Fact]
    public void Analytics_append_one_json_line_per_event()
    {
        var analytics = new LocalAnalytics(folder.path);

        analytics.Send("cinematicStart");
        analytics.Send("startedLevel", new Dictionary<string, object?> { ["id"] = 3, ["time"] = 1.5f, ["context"] = "INGAME", ["hook_coords"] = "" });

        var lines = File.ReadAllLines(folder.File(LocalAnalytics.FileName));
        Assert.Equal(2, lines.Length);
        using var bare = JsonDocument.Parse(lines[0]);
        Assert.Equal("cinematicStart", bare.RootElement.GetProperty("event").GetString());
        // An event sent without values has no "data" property at all, rather than a null or empty
        // one.
        Assert.False(bare.RootElement.TryGetProperty("data", out _));
        using var full = JsonDocument.Parse(lines[1]);
        var data = full.RootElement.GetProperty("data");
        Assert.Equal(3, data.GetProperty("id").GetInt32());
        Assert.Equal(1.5, data.GetProperty("time").GetDouble());
        Assert.Equal("INGAME", data.GetProperty("context").GetString());
    }

    /// <summary>
    /// A hundred events take over 4000 bytes, so the 1000-byte file rotates several times, and each
    /// rotation must replace the older file for just two to remain.
    /// </summary>
    [Fact]
    public void Analytics_stay_under_their_cap_with_one_older_file()
    {
        const long cap = 1000;
        var analytics = new LocalAnalytics(folder.path, cap);

        for (var i = 0; i < 100; i++) analytics.Send("pausedAtLevel", new Dictionary<string, object?> { ["id"] = i });

        var current = File.ReadAllLines(folder.File(LocalAnalytics.FileName));
        var older = File.ReadAllLines(folder.File(LocalAnalytics.RotatedFileName));
        Assert.InRange(new FileInfo(folder.File(LocalAnalytics.FileName)).Length, 1, cap);
        Assert.InRange(new FileInfo(folder.File(LocalAnalytics.RotatedFileName)).Length, 1, cap);
        Assert.Contains("\"id\":99", current[^1]);
        // No event is lost between the files: if the current one holds 10 lines, ids 90 to 99, the
        // older one must end with 89.
        Assert.Contains($"\"id\":{99 - current.Length}", older[^1]);
        Assert.Equal(2, folder.Names().Length);
    }

    [Fact]
    public void A_capture_is_written_as_a_png_in_the_data_folder_after_the_frame_is_drawn()
    {
        var capture = new ScreenCapture(folder.path);
        // Six pixels of four bytes each, 3 wide and 2 high, with differing values so that swapped
        // rows or channels would show.
        byte[] rgba = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 10, 20, 30, 255, 1, 2, 3, 255, 4, 5, 6, 255];

        // The request alone writes nothing; the file appears at WritePending. The folder part of
        // the name is dropped and ".png" is added, so the file stays in the data folder.
        capture.CaptureScreenshot("../SomeLevel");
        Assert.Empty(folder.Names());
        capture.WritePending(new FakePixels(3, 2, rgba));

        var png = File.ReadAllBytes(folder.File("SomeLevel.png"));
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        // A PNG starts with 8 signature bytes, then the header chunk's length and type, 4 each; so
        // the width is at 16 and the height at 20, both big-endian.
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        Assert.Equal(rgba, Unfiltered(png, rowBytes: 12));
        Assert.False(capture.hasPending);
    }

    /// <summary>
    /// A failed read also clears the request, so it is not tried again on later frames.
    /// </summary>
    [Fact]
    public void A_capture_without_a_picture_is_reported_and_dropped()
    {
        var capture = new ScreenCapture(folder.path);

        capture.CaptureScreenshot("shot.png");
        capture.WritePending(new FakePixels(0, 0, []));

        Assert.Empty(folder.Names());
        Assert.Contains(folder.logLines, l => l.Contains("could not be read"));
        Assert.False(capture.hasPending);
    }

    [Fact]
    public void Stand_ins_of_a_copy_that_does_not_own_the_folder_write_nothing_there()
    {
        PlatformServices.UseLocalStandIns(folder.path, canWrite: false, null, null);

        PlatformServices.analytics.Send("startedLevel", new Dictionary<string, object?> { ["id"] = 1 });
        PlatformServices.gamesServices.SignIn(SignInPrompt.CanPromptOnce, null);
        // The sign-in is answered on this frame; without it the score would be reported signed out
        // and refused, and the test would prove nothing about writing.
        engine.Frame(1 / 60f);
        PlatformServices.gamesServices.ReportScore(5, "friends", null);
        PlatformServices.screenCapture.CaptureScreenshot("shot");
        PlatformServices.screenCapture.WritePending(new FakePixels(1, 1, [1, 2, 3, 255]));
        engine.Frame(1 / 60f);

        Assert.Empty(folder.Names());
        // The services are static and outlive this test, so they are let go of the temporary
        // folder before it is disposed.
        PlatformServices.UseLocalStandIns(null, false, null, null);
    }

    /// <summary>The pixels of a PNG whose rows all use no filter, as ours do.</summary>
    private static byte[] Unfiltered(byte[] png, int rowBytes)
    {
        // The header chunk takes 25 bytes (length 4, type 4, data 13, checksum 4), so the pixel
        // data chunk is expected right after it, at 33. Only that one chunk is read.
        var idat = png.AsSpan(8 + 25);
        var length = BinaryPrimitives.ReadInt32BigEndian(idat);
        Assert.Equal("IDAT"u8.ToArray(), idat.Slice(4, 4).ToArray());
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(idat.Slice(8, length).ToArray()), CompressionMode.Decompress))
            zlib.CopyTo(inflated);
        var raw = inflated.ToArray();
        var pixels = new List<byte>();
        // Each row is one filter byte followed by its pixels: with 12 row bytes the step is 13,
        // and two rows make 26 bytes.
        for (var row = 0; row < raw.Length; row += rowBytes + 1)
        {
            Assert.Equal(0, raw[row]);
            pixels.AddRange(raw.AsSpan(row + 1, rowBytes).ToArray());
        }
        return pixels.ToArray();
    }
}
