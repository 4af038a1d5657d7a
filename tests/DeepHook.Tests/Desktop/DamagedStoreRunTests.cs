/*
 * Starts the desktop game on a preferences file that cannot be parsed and checks that the damaged
 * text survives in another file while a valid store takes its place.
 */
using System.Text.Json;

namespace DeepHook.Tests.Desktop;

public sealed class DamagedStoreRunTests
{
    [XvfbFact]
    public void A_run_over_a_damaged_store_keeps_the_damaged_file_and_writes_a_valid_one()
    {
        var data = Path.Combine(Path.GetTempPath(), $"deephook-damaged-{Guid.NewGuid():N}");
        Directory.CreateDirectory(data);
        var store = Path.Combine(data, "preferences.json");
        // The text breaks off inside the inner string, leaving both the string and the outer
        // object unclosed.
        File.WriteAllText(store, "{\"PlayerSettings\": \"{\\\"coins\\\": 12");
        try
        {
            var (exitCode, output) = DesktopRun.Run("--frames", "30", "--data-dir", data);
            Assert.True(exitCode == 0, output);
            // Any other file whose name begins with preferences will do, so the test does not fix
            // the name of the kept copy.
            var asideFiles = Directory.GetFiles(data).Where(f => f != store && Path.GetFileName(f).StartsWith("preferences", StringComparison.Ordinal)).ToList();
            Assert.Contains(asideFiles, f => File.ReadAllText(f).StartsWith("{\"PlayerSettings\": ", StringComparison.Ordinal));
            using var written = JsonDocument.Parse(File.ReadAllText(store));
            Assert.Equal(JsonValueKind.Object, written.RootElement.ValueKind);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }
}
