/*
 * Checks that PreferencesStore brings back what was saved and never loses a file it cannot read.
 * Tests write the main or backup file directly, in a good or broken state, then open a store and
 * look at both its values and the folder. Opening reads the main file, falls back to the backup,
 * and otherwise starts empty; broken files are renamed with ".damaged-" in the name and logged.
 * Save puts the new contents in the main file and keeps the previous ones as the backup.
 */
using System.Text;
using System.Text.Json;
using CsCheck;
using DeepHook.Platform.Storage;

namespace DeepHook.Platform.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string MainFile => folder.File(PreferencesStore.FileName);

    /// <summary>
    /// Each call builds a new store from the files on disk, which is how the tests imitate a new
    /// run.
    /// </summary>
    private PreferencesStore Open() => PreferencesStore.Open(folder.path, writable: true);

    /// <summary>Saves "maxLevel" as <paramref name="older"/>, then as <paramref name="newer"/>, so the backup holds the older.</summary>
    private void SaveTwice(int older, int newer)
    {
        var store = Open();
        store.SetInt("maxLevel", older);
        store.Save();
        store.SetInt("maxLevel", newer);
        store.Save();
    }

    /// <summary>
    /// The pattern fits set-aside copies of both the main file and the backup, so counts include
    /// either.
    /// </summary>
    private string[] DamagedFiles() => folder.Names().Where(n => n.Contains(".damaged-")).ToArray();

    [Fact]
    public void Values_survive_a_save_and_a_new_run()
    {
        var store = Open();
        store.SetString("PlayerSettings", "{\"coins\":12,\"name\":\"Léa \\\"the\\\" 2nd\"}");
        store.SetString("empty", "");
        store.SetInt("maxLevel", 7);
        store.SetInt("low", int.MinValue);
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        Assert.True(store.Save());

        var next = Open();
        Assert.Equal("{\"coins\":12,\"name\":\"Léa \\\"the\\\" 2nd\"}", next.GetString("PlayerSettings"));
        // An empty string is a stored value, so it comes back instead of the default; only a
        // missing key gives the default.
        Assert.Equal("", next.GetString("empty", "default"));
        Assert.Equal(7, next.GetInt("maxLevel"));
        Assert.Equal(int.MinValue, next.GetInt("low"));
        Assert.False(next.HasKey("gone"));
        Assert.Equal("{}", next.GetString("missing", "{}"));
    }

    /// <summary>
    /// Nothing is converted between kinds: the text "3" is not parsed as a number, and the number 3
    /// is not turned into text.
    /// </summary>
    [Fact]
    public void A_value_read_as_the_other_kind_gives_the_default()
    {
        var store = Open();
        store.SetInt("n", 3);
        store.SetString("s", "3");
        Assert.Equal("none", store.GetString("n", "none"));
        Assert.Equal(-1, store.GetInt("s", -1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crash_before_the_rename_leaves_the_last_save_readable(bool temporaryComplete)
    {
        var store = Open();
        store.SetString("level", "old");
        store.Save();
        store.SetString("level", "new");
        store.Save();

        // The next save dies after writing its temporary file, fully or half-way, and before the rename.
        var newer = Encoding.UTF8.GetBytes("{\"level\":\"newest\"}");
        // The first seven bytes are {"level and stop before the closing quote, so the half-written
        // case is not valid JSON.
        var written = temporaryComplete ? newer : newer[..7];
        new StoreFile(MainFile, writable: true).WriteTemporary(written);

        var next = Open();
        Assert.Equal("new", next.GetString("level"));
        // The leftover temporary file is neither loaded nor treated as damage.
        Assert.Empty(DamagedFiles());
    }

    /// <summary>
    /// The cases go from contents that are no JSON at all to valid JSON of the wrong shape. The
    /// last three parse well but hold a value that is neither a string nor an integer, which counts
    /// as damage to the whole file. The first item of each pair only labels a failed assertion.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedContents() => new()
    {
        { "empty", [] },
        { "truncated JSON", Encoding.UTF8.GetBytes("{\"PlayerSettings\":\"{\\\"coins\\\":3") },
        { "garbage bytes", [0x00, 0xFF, 0xFE, 0x7B, 0x80, 0x22, 0xC3, 0x28, 0x0A] },
        { "not an object", Encoding.UTF8.GetBytes("[\"PlayerSettings\", 3]") },
        { "a value that is true", Encoding.UTF8.GetBytes("{\"sounds\":true}") },
        { "a fractional number", Encoding.UTF8.GetBytes("{\"maxLevel\":1.5}") },
        { "a nested object", Encoding.UTF8.GetBytes("{\"PlayerSettings\":{\"coins\":3}}") },
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_file_is_moved_aside_reported_and_never_overwritten(string kind, byte[] contents)
    {
        File.WriteAllBytes(MainFile, contents);

        var store = Open();

        // Several cases mention this key, so its absence shows that no part of a damaged file is
        // taken over.
        Assert.False(store.HasKey("PlayerSettings"), kind);
        var aside = Assert.Single(DamagedFiles());
        Assert.Matches(@"^preferences\.damaged-\d{8}-\d{6}\.json$", aside);
        Assert.Equal(contents, File.ReadAllBytes(folder.File(aside)));
        var line = Assert.Single(folder.logLines, l => l.Contains("damaged"));
        Assert.Contains(MainFile, line);
        Assert.Contains(aside, line);

        // A save after the damage creates a new main file and must leave the set-aside bytes
        // untouched.
        store.SetInt("maxLevel", 2);
        Assert.True(store.Save());
        Assert.Equal(contents, File.ReadAllBytes(folder.File(aside)));
        Assert.Equal(2, Open().GetInt("maxLevel"));
    }

    [Fact]
    public void An_enormous_file_is_moved_aside_without_being_read()
    {
        using (var file = File.Create(MainFile))
        {
            // The file opens like a proper store and is then stretched to 52,428,800 bytes, so its
            // beginning alone does not give it away.
            file.Write("{\"a\":\""u8);
            file.SetLength(50L * 1024 * 1024);
        }

        Open();

        var aside = Assert.Single(DamagedFiles());
        Assert.Equal(50L * 1024 * 1024, new FileInfo(folder.File(aside)).Length);
        Assert.False(File.Exists(MainFile));
    }

    [Fact]
    public void The_backup_serves_when_the_file_is_damaged()
    {
        // Leaves 5 in the main file and 4 in the backup, so the value read tells which of the two
        // was used.
        SaveTwice(4, 5);
        File.WriteAllText(MainFile, "{\"maxLevel\":");

        var next = Open();

        Assert.Equal(4, next.GetInt("maxLevel"));
        Assert.Contains(folder.logLines, l => l.Contains("damaged") && l.Contains("starting from the backup"));
        // Saving the recovered values repairs the main file. The next open finds 4 there and sets
        // nothing more aside, so the count of damaged files stays at one.
        next.Save();
        Assert.Equal(4, Open().GetInt("maxLevel"));
        Assert.Single(DamagedFiles());
    }

    [Fact]
    public void The_backup_serves_when_the_file_is_missing()
    {
        SaveTwice(4, 5);
        File.Delete(MainFile);

        Assert.Equal(4, Open().GetInt("maxLevel"));
    }

    [Fact]
    public void With_both_files_damaged_the_store_starts_empty_and_keeps_both_aside()
    {
        SaveTwice(4, 5);
        File.WriteAllText(MainFile, "not json");
        File.WriteAllText(folder.File("preferences.backup.json"), "{\"maxLevel\":");

        var next = Open();

        Assert.False(next.HasKey("maxLevel"));
        Assert.Equal(2, DamagedFiles().Length);
        Assert.Contains(DamagedFiles(), n => n.StartsWith("preferences.backup.damaged-", StringComparison.Ordinal));
    }

    [Fact]
    public void A_store_that_may_not_write_leaves_every_file_as_it_is()
    {
        // A writable store would rename this file; a read-only one has to leave it in place under
        // its own name.
        File.WriteAllText(MainFile, "not json");

        var store = PreferencesStore.Open(folder.path, writable: false);
        store.SetInt("maxLevel", 1);

        Assert.False(store.Save());
        Assert.Equal("not json", File.ReadAllText(MainFile));
        Assert.Empty(DamagedFiles());
    }

    // Random bytes, and text made of JSON's own characters, which reaches deeper into the parser.
    private static readonly Gen<byte[]> AnyContents = Gen.OneOf(
        Gen.Byte.Array[0, 300],
        Gen.Char["{}[]\":,.-+eE0123456789 truefalsnu\\\n"].Array[0, 80].Select(chars => Encoding.UTF8.GetBytes(chars)));

    [Fact]
    public void Loading_any_bytes_never_throws_and_never_loses_them()
    {
        // The samples share one folder, hence the single thread.
        AnyContents.Sample(bytes =>
        {
            // Without this clearing, the backup or a set-aside file from an earlier sample could
            // serve this one or upset the count.
            foreach (var name in Directory.GetFiles(folder.path)) File.Delete(name);
            File.WriteAllBytes(MainFile, bytes);

            var store = Open();

            // A main file still in place was accepted. Otherwise there must be exactly one
            // set-aside file, since Single throws on none or several.
            var kept = File.Exists(MainFile) ? MainFile : folder.File(DamagedFiles().Single());
            Assert.Equal(bytes, File.ReadAllBytes(kept));
            // Whatever was loaded, a save must leave a main file that parses as JSON.
            store.Save();
            using var written = JsonDocument.Parse(File.ReadAllBytes(MainFile));
        }, iter: 400, threads: 1);
    }
}
