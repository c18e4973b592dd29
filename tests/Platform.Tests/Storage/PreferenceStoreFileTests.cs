/*
 * Checks the preference store against real files: what survives a save and reopen, what happens
 * when a write fails, and how damaged content is handled. Open reads the same path anew on each
 * call, so a test saves through one store and judges the result through another. Stores, saves and
 * reopenings within a test share one log, so error counts cover the whole test. The fixed clock
 * makes the names of files put aside predictable. A file that cannot be read at all is moved
 * aside, while one with single bad entries stays and is copied.
 */
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Platform.Tests.Storage;

public sealed class PreferenceStoreFileTests : IDisposable
{
    /// <summary>
    /// Appears in the names of files put aside as 20260102-030405.
    /// </summary>
    private static readonly DateTime Stamp = new(2026, 1, 2, 3, 4, 5);
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();
    /// <summary>
    /// Time stands still, so two files put aside in one test get the same stamp.
    /// </summary>
    private readonly FixedClock _clock = new(Stamp);

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.File("prefs.json");

    private PreferenceStore Open() => PreferenceStore.Open(PrefsPath, _log, _clock);

    [Fact]
    public void Values_SurviveSaveAndReopen_WithTheirTypes()
    {
        var store = Open();
        store.WriteInt("Min", int.MinValue);
        store.WriteInt("Max", int.MaxValue);
        store.WriteFloat("Tenth", 0.1f);
        store.WriteFloat("Big", float.MaxValue);
        // The smallest positive float; a writer with too few digits or a flush to zero would lose
        // it.
        store.WriteFloat("Tiny", float.Epsilon);
        store.WriteFloat("Whole", 3f);
        store.WriteText("Empty", "");
        // Mixes characters that JSON must escape with letters that take more than one byte in
        // UTF-8.
        store.WriteText("Odd", "quote \" slash \\ tab \t line\nend ünï €");
        store.WriteText("Vector", "(1.00, -2.50, 0.00)");
        store.Save(_log);

        var again = Open();

        Assert.Equal(int.MinValue, again.ReadInt("Min"));
        Assert.Equal(int.MaxValue, again.ReadInt("Max"));
        Assert.Equal(0.1f, again.ReadFloat("Tenth"));
        Assert.Equal(float.MaxValue, again.ReadFloat("Big"));
        Assert.Equal(float.Epsilon, again.ReadFloat("Tiny"));
        Assert.Equal(3f, again.ReadFloat("Whole"));
        // The fallback differs from the stored text, so a stored empty string must not be taken
        // for a missing one.
        Assert.Equal("", again.ReadText("Empty", "fallback"));
        Assert.Equal("quote \" slash \\ tab \t line\nend ünï €", again.ReadText("Odd"));
        Assert.Equal("(1.00, -2.50, 0.00)", again.ReadText("Vector"));
        Assert.Equal(9, again.Count);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void Types_AreKept_AWholeFloatDoesNotReadAsAnInt()
    {
        var store = Open();
        store.WriteFloat("Whole", 3f);
        store.WriteInt("Count", 4);
        store.Save(_log);

        var again = Open();

        // The file text of 3f is just "3", so only the type tag beside it tells float from int. A
        // read as another type returns the caller's default and does not convert.
        Assert.Equal(-1, again.ReadInt("Whole", -1));
        Assert.Equal(-1f, again.ReadFloat("Count", -1f));
        Assert.Equal("none", again.ReadText("Count", "none"));
        Assert.Contains(again.Entries, e => e == ("Whole", "float", "3"));
        Assert.Contains(again.Entries, e => e == ("Count", "int", "4"));
    }

    [Fact]
    public void HasKey_FollowsSetAndDelete_AcrossReopen()
    {
        var store = Open();
        store.WriteInt("Kept", 1);
        store.WriteText("Dropped", "x");
        store.Save(_log);
        // The removal is made in a store that loaded the key from disk, not in the one that wrote
        // it, so it has to reach the file through a second save.
        var middle = Open();
        middle.Remove("Dropped");
        Assert.True(middle.IsDirty);
        middle.Save(_log);

        var again = Open();

        Assert.True(again.Contains("Kept"));
        Assert.False(again.Contains("Dropped"));
        // Keys are case-sensitive.
        Assert.False(again.Contains("kept"));
        Assert.Equal(7, again.ReadInt("Dropped", 7));
    }

    [Fact]
    public void Save_LeavesOnlyTheFile_AndReplacesItWhole()
    {
        var store = Open();
        // Makes the first file over 5000 characters long, so that the tail of the old content
        // would show if the much shorter second save wrote over it in place.
        for (var i = 0; i < 50; i++) store.WriteText("Key" + i, new string('x', 100));
        store.Save(_log);
        store.Clear();
        store.WriteInt("Only", 1);
        store.Save(_log);

        // The temporary file used while saving must be gone as well.
        Assert.Equal(["prefs.json"], _folder.Names());
        var again = Open();
        Assert.Equal(1, again.Count);
        Assert.Equal(1, again.ReadInt("Only"));
    }

    [Fact]
    public void Save_CreatesMissingFolders()
    {
        // Neither "a" nor "b" exists yet; the save has to create both.
        var path = Path.Combine(_folder.Path, "a", "b", "prefs.json");
        var store = PreferenceStore.Open(path, _log, _clock);
        store.WriteInt("X", 1);
        store.Save(_log);

        Assert.Equal(1, PreferenceStore.Open(path, _log, _clock).ReadInt("X"));
    }

    [Fact]
    public void Save_ThatFailsWhileWriting_KeepsTheOldFile_AndLeavesNoTempFile()
    {
        // The full device used below exists on Linux, so elsewhere the test ends here and passes
        // without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var store = Open();
        store.WriteText("Old", "value");
        store.Save(_log);
        var before = File.ReadAllText(PrefsPath);
        // The temporary file leads to a device that is always full: the write fails part way.
        File.CreateSymbolicLink(PrefsPath + ".tmp", "/dev/full");
        // About 128,000 characters of values, so the failure comes from writing real content and
        // not from opening the file.
        for (var i = 0; i < 2000; i++) store.WriteText("New" + i, new string('y', 64));

        // The failure is logged and not thrown, so a caller that needs to know must look at the
        // log.
        store.Save(_log);

        Assert.Equal(before, File.ReadAllText(PrefsPath));
        // The link under the temporary name has to be removed too, although the write through it
        // failed.
        Assert.Equal(["prefs.json"], _folder.Names());
        Assert.Single(_log.Errors);
        Assert.Contains("could not be written", _log.Errors.Single());
    }

    [Fact]
    public void Save_WhenTheTempNameIsTaken_KeepsTheOldFile_AndReportsIt()
    {
        var store = Open();
        store.WriteInt("A", 1);
        store.Save(_log);
        var before = File.ReadAllText(PrefsPath);
        // A folder under the temporary name makes it impossible to create the file there, so the
        // save fails before any content is written.
        Directory.CreateDirectory(PrefsPath + ".tmp");
        store.WriteInt("A", 2);

        store.Save(_log);

        Assert.Equal(before, File.ReadAllText(PrefsPath));
        Assert.Single(_log.Errors);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void SetFloat_RefusesWhatTheFileCannotHold(float value)
    {
        var store = Open();
        store.WriteFloat("F", 1f);
        store.Save(_log);

        // The value is refused at the write, before it replaces anything: the store still holds 1,
        // and the save after it writes a good file.
        Assert.Throws<ArgumentOutOfRangeException>(() => store.WriteFloat("F", value));
        store.Save(_log);

        Assert.Equal(1f, Open().ReadFloat("F"));
        Assert.Equal(["prefs.json"], _folder.Names());
    }

    /// <summary>
    /// Content that yields no top-level object, and so no entries to rescue: broken JSON, nothing
    /// at all, or valid JSON of another kind.
    /// </summary>
    public static TheoryData<string, string> UnreadableFiles => new()
    {
        { "not JSON", "{\"A\": {\"type\": \"int\", " },
        { "empty file", "" },
        { "top level is a list", "[{\"type\": \"int\", \"value\": 1}]" },
        { "top level is a number", "42" },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void UnreadableFile_IsKeptAside_AndTheStoreStartsEmpty(string why, string content)
    {
        File.WriteAllText(PrefsPath, content);

        var store = Open();

        Assert.True(store.Count == 0, why);
        // The file was moved, not copied, which leaves the path free for the next save.
        Assert.False(File.Exists(PrefsPath), why);
        var aside = PrefsPath + ".bad-20260102-030405";
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Single(_log.Errors);
        Assert.Contains("prefs.json.bad-20260102-030405", _log.Errors.Single());

        store.WriteInt("Fresh", 1);
        store.Save(_log);
        Assert.Equal(1, Open().ReadInt("Fresh"));
        // The later save must leave the file put aside untouched.
        Assert.Equal(content, File.ReadAllText(aside));
    }

    /// <summary>
    /// Each text is placed as the value of the key "Bad" in an otherwise good file, so it must be
    /// complete JSON itself. The limits are just passed or clearly passed: 2147483648 is one more
    /// than int.MaxValue, and 1e39 is above the largest float, about 3.4e38.
    /// </summary>
    public static TheoryData<string, string> BadEntries => new()
    {
        { "unknown type tag", "{\"type\": \"bool\", \"value\": true}" },
        { "type tag not text", "{\"type\": 1, \"value\": 1}" },
        { "int out of range", "{\"type\": \"int\", \"value\": 2147483648}" },
        { "int with a fraction", "{\"type\": \"int\", \"value\": 1.5}" },
        { "float out of range", "{\"type\": \"float\", \"value\": 1e39}" },
        { "text where a number belongs", "{\"type\": \"float\", \"value\": \"1.5\"}" },
        { "number where a text belongs", "{\"type\": \"string\", \"value\": 3}" },
        { "entry without a value", "{\"type\": \"string\"}" },
        { "entry not an object", "5" },
        { "text with a lone surrogate", "{\"type\": \"string\", \"value\": \"\\ud800\"}" },
        { "nested deeper than the reader goes", "{\"type\": \"string\", \"value\": " + new string('[', 70) + new string(']', 70) + "}" },
        { "nested far deeper", new string('[', 5000) + new string(']', 5000) },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void BadEntry_CostsThatEntryOnly_AndACopyOfTheFileIsKeptAside(string why, string badEntry)
    {
        // Good entries stand before and after the bad one, so the reader has to find the end of
        // the bad value and go on, even when it is nested 5000 deep.
        var content = "{\"Coins\": {\"type\": \"int\", \"value\": 24953}, \"Bad\": " + badEntry
            + ", \"Speed\": {\"type\": \"float\", \"value\": 8.5}, \"Where\": {\"type\": \"string\", \"value\": \"(1.00, 0.00, 2.00)\"}}";
        File.WriteAllText(PrefsPath, content);

        var store = Open();

        Assert.Equal(24953, store.ReadInt("Coins"));
        Assert.Equal(8.5f, store.ReadFloat("Speed"));
        Assert.Equal("(1.00, 0.00, 2.00)", store.ReadText("Where"));
        Assert.False(store.Contains("Bad"), why);
        // A dropped entry behaves like a missing one and gives the caller's default.
        Assert.Equal(-7, store.ReadInt("Bad", -7));
        var error = Assert.Single(_log.Errors);
        Assert.Contains("'Bad'", error);
        // The file stays where it is, so a crash before the next save loses nothing; the copy is the file as it was.
        Assert.Equal(content, File.ReadAllText(PrefsPath));
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".bad-20260102-030405"));

        store.WriteInt("Coins", 24954);
        store.Save(_log);
        var again = Open();
        Assert.Equal(24954, again.ReadInt("Coins"));
        Assert.Equal(8.5f, again.ReadFloat("Speed"));
        // The file and its single copy: neither the save nor the reopening of the repaired file
        // adds another.
        Assert.Equal(2, _folder.Names().Length);
    }

    [Fact]
    public void ValueReadAsAnotherType_IsReportedOnce_TakesTheDefault_AndTheFileIsKeptAsideOnce()
    {
        var content = "{\"Coins\": {\"type\": \"float\", \"value\": 12.0}, \"Level\": {\"type\": \"string\", \"value\": \"3\"}, \"Kept\": {\"type\": \"int\", \"value\": 4}}";
        File.WriteAllText(PrefsPath, content);
        var store = Open();
        // Each entry is valid by its own tag, so opening finds nothing wrong; the mismatch only
        // shows when a caller asks for another type.
        Assert.Empty(_log.Errors);

        Assert.Equal(0, store.ReadInt("Coins", 0));
        // The second read of the same key gives the default again but adds no error line, so a
        // value read every frame cannot flood the log.
        Assert.Equal(0, store.ReadInt("Coins", 0));
        Assert.Equal(1, store.ReadInt("Level", 1));
        Assert.Equal(4, store.ReadInt("Kept"));

        Assert.Equal(2, _log.Errors.Count());
        Assert.Contains(_log.Errors, e => e.Contains("'Coins'") && e.Contains("float"));
        Assert.Contains(_log.Errors, e => e.Contains("'Level'"));
        // Two keys were read as the wrong type, yet the file is copied once only.
        Assert.Equal(["prefs.json", "prefs.json.bad-20260102-030405"], _folder.Names());
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".bad-20260102-030405"));

        store.WriteInt("Coins", 12);
        store.Save(_log);
        // Writing replaces the type along with the value, so the former float is now stored as an
        // int.
        Assert.Contains(Open().Entries, e => e == ("Coins", "int", "12"));
    }

    [Fact]
    public void ACorrectionOfAReadValue_IsLogged_AndKeepsTheFileAsItWasAsideOnce()
    {
        var content = "{\"BoatLevel\": {\"type\": \"int\", \"value\": 99}, \"Speed\": {\"type\": \"float\", \"value\": 80}}";
        File.WriteAllText(PrefsPath, content);
        var store = Open();

        // Must come before the save: the copy is taken from the file on disk, which still holds
        // level 99 at this point.
        store.ReportCorrection(_log, "stored BoatLevel 99 has no boat");
        store.WriteInt("BoatLevel", 1);
        store.Save(_log);
        // By now the file holds the corrected level. This call adds its log line but takes no
        // second copy, so the one put aside keeps the content from before any correction.
        store.ReportCorrection(_log, "stored Speed 80 is too fast");

        Assert.Equal(2, _log.Errors.Count());
        Assert.Equal(["prefs.json", "prefs.json.bad-20260102-030405"], _folder.Names());
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".bad-20260102-030405"));
    }

    [Fact]
    public void HugeTextsInAFile_AreCutInTheirErrorLine()
    {
        var key = new string('k', 5000);
        // Both the key and the value are oversized and the value has the wrong type, so the error
        // line has to shorten whatever it quotes.
        File.WriteAllText(PrefsPath, "{\"" + key + "\": {\"type\": \"int\", \"value\": \"" + new string('v', 100_000) + "\"}}");

        Open();

        var error = Assert.Single(_log.Errors);
        Assert.True(error.Length < 800, $"{error.Length} characters");
        Assert.Contains("more characters", error);
    }

    [Fact]
    public void UnreadableFile_KeptAsideTwiceInOneSecond_KeepsBothCopies()
    {
        File.WriteAllText(PrefsPath, "first");
        Open();
        // The first opening moved the file away, so this creates a new one at the same path, and
        // the next opening puts it aside under the same stamp.
        File.WriteAllText(PrefsPath, "second");

        var store = Open();

        Assert.Equal(0, store.Count);
        var copies = _folder.Names().Where(n => n.StartsWith("prefs.json.bad-", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, copies.Length);
        // Sorted by content, because the test does not fix how the second name is told apart from
        // the first.
        Assert.Equal(["first", "second"], copies.Select(n => File.ReadAllText(_folder.File(n))).Order(StringComparer.Ordinal));
        Assert.Equal(2, _log.Errors.Count());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void FileWithByteOrderMarks_IsRead(int marks)
    {
        // The UTF-8 byte order mark. It is written as raw bytes so that the test controls how many
        // stand at the start of the file.
        byte[] mark = [0xEF, 0xBB, 0xBF];
        File.WriteAllBytes(PrefsPath, [.. Enumerable.Repeat(mark, marks).SelectMany(m => m), .. "{\"A\": {\"type\": \"int\", \"value\": 5}}"u8]);

        Assert.Equal(5, Open().ReadInt("A"));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void TextsThatAreNotUtf8_CostTheirEntryOnly_InAValueOrInAKey()
    {
        // 0xFF and 0xFE can never occur in UTF-8. 0xC3 opens a two-byte character, but a quote
        // follows where its second byte should be. The first pair spoils a value, the other a key.
        byte[] content = [.. "{\"Coins\": {\"type\": \"int\", \"value\": 7}, \"CurrentLevel\": {\"type\": \"string\", \"value\": \"L"u8, 0xFF, 0xFE,
            .. "\"}, \"K"u8, 0xC3, .. "\": {\"type\": \"int\", \"value\": 1}, \"Speed\": {\"type\": \"float\", \"value\": 2.5}}"u8];
        File.WriteAllBytes(PrefsPath, content);

        var store = Open();

        Assert.Equal(7, store.ReadInt("Coins"));
        Assert.Equal(2.5f, store.ReadFloat("Speed"));
        Assert.False(store.Contains("CurrentLevel"));
        // One error for each spoiled entry, not for each bad byte.
        Assert.Equal(2, _log.Errors.Count());
        Assert.Contains(_log.Errors, e => e.Contains("'CurrentLevel'"));
        // Compared as bytes, because reading as text would replace the invalid ones and hide a
        // difference.
        Assert.Equal(content, File.ReadAllBytes(PrefsPath + ".bad-20260102-030405"));
    }

    [Fact]
    public void MissingFile_StartsEmpty_WithoutComplaint()
    {
        var store = Open();

        Assert.Equal(0, store.Count);
        Assert.False(store.IsDirty);
        // Looks at all lines and not only errors: a first start without a file is normal and must
        // log nothing.
        Assert.Empty(_log.Lines);
        // Opening alone must not create the file; only a save does.
        Assert.Empty(_folder.Names());
    }
}
