/*
 * Feeds damaged input to the preference store and to the command parser, and checks what they make
 * of it. For stores, Mutate edits a good file, which is opened, changed, saved and opened again so
 * that both sets of entries can be compared. For commands, Line builds text from a word list,
 * which is parsed as a whole script and then line by line. Each test makes its own Random from the
 * same seed, so a case number means the same input on each run as long as the order of the draws
 * is kept.
 */
using System.Text;
using HeroHarbour.Platform.Automation;
using HeroHarbour.Platform.Storage;

namespace HeroHarbour.Platform.Tests;

/// <summary>
/// Thousands of broken stores and command files, made from good ones by a seeded random hand, each
/// read as the game reads them: none may throw, a store must come up with only whole entries and be
/// saved and read back the same, a command file must either parse or say where it is wrong.
/// </summary>
public sealed class FuzzTests : IDisposable
{
    private const int Seed = 20270103;
    private const int Cases = 2000;

    /// <summary>
    /// A valid store with int, float and string entries, so that edits can hit each kind of value.
    /// </summary>
    private static readonly byte[] GoodStore = Encoding.UTF8.GetBytes(
        "{\"TotalCoins\": {\"type\": \"int\", \"value\": 24953}, \"MoveSpeed\": {\"type\": \"float\", \"value\": 8.5},"
        + " \"RespawnPosition\": {\"type\": \"string\", \"value\": \"(1.00, 0.00, 2.00)\"}, \"CurrentLevel\": {\"type\": \"string\", \"value\": \"Level3\"}}");

    // Pieces a hand-edited or damaged file is made of.
    private static readonly string[] StorePieces =
        ["{", "}", "[", "]", "\"", ":", ",", "\\", "\\u", "\\ud800", "\\udc00", "null", "true", "1e999", "-0", "2147483648", "NaN",
         "\"type\"", "\"value\"", "\"int\"", "\"float\"", "\"string\"", "\uFEFF", "\u0000", " ", "\n"];

    /// <summary>
    /// Real commands are mixed with names, stray characters and awkward numbers, such as 1e39,
    /// which is too large for a float, and 99999999999, too large for an int.
    /// </summary>
    private static readonly string[] CommandWords =
        ["pan", "key", "button", "hold", "release", "axis", "click", "press", "move", "timescale", "load", "screenshot",
         "dump-ui", "dump-objects", "dump-prefs", "dump-buttons", "focus", "quit", "help", "on", "off", "Jump", "Escape", "F12,Count",
         "Harbour", "Moon", "1", "-1", "0.5", "1e39", "NaN", "-Infinity", "99999999999", "Player", "a/b/c", "#", "\t", "\u00e9", "\uFFFD"];

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void BrokenStores_NeverThrow_AndOpenWithWholeEntriesThatSurviveASave()
    {
        var random = new Random(Seed);
        var clock = new FixedClock(new DateTime(2027, 1, 3));
        for (var i = 0; i < Cases; i++)
        {
            var path = _folder.File($"case{i}.json");
            var bytes = Mutate(random);
            File.WriteAllBytes(path, bytes);
            var log = new Log();

            PreferenceStore store;
            try
            {
                store = PreferenceStore.Open(path, log, clock);
            }
            catch (Exception e)
            {
                // The bytes are printed as base64 because they may not be valid text; decoded,
                // they give back the exact failing file.
                Assert.Fail($"case {i} ({Convert.ToBase64String(bytes)}) threw {e}");
                return;
            }
            // Copied into a list before the write below, so that it holds only what was read from
            // the damaged file.
            var entries = store.Entries.ToList();
            store.WriteInt("Touched", i);
            store.Save(log);
            var again = PreferenceStore.Open(path, new Log(), clock);
            // Both sides are sorted, so the order of entries in the file does not matter, only
            // their names, types and values.
            Assert.Equal(entries.Append(("Touched", "int", i.ToString(System.Globalization.CultureInfo.InvariantCulture))).Order(), again.Entries.Order());
        }
    }

    [Fact]
    public void BrokenCommandFiles_NeverThrow_AndEitherParseOrSayWhereTheyAreWrong()
    {
        var random = new Random(Seed);
        // Only "Harbour" exists, so the word "Moon" gives load commands an unknown scene.
        var scenes = new SceneList().Add("Harbour", _ => { });
        for (var i = 0; i < Cases; i++)
        {
            // One to five lines, as the upper bound is exclusive. ToArray matters: a lazy query
            // would draw new lines each time it is read, and the failure message would show other
            // text than was parsed.
            var lines = Enumerable.Range(0, random.Next(1, 6)).Select(n => Line(random, n)).ToArray();
            var errors = new List<string>();
            CommandScript? script;
            try
            {
                script = CommandScript.Parse("c.txt", lines, scenes, errors);
            }
            catch (Exception e)
            {
                Assert.Fail($"case {i} ({string.Join(" | ", lines)}) threw {e}");
                return;
            }
            if (script is null) Assert.NotEmpty(errors);
            else Assert.Empty(errors);
            Assert.All(errors, e => Assert.StartsWith("c.txt:", e));
            Assert.True(errors.Count <= CommandScript.MaxReportedErrors + 1);
            // The console reads one line at a time with the same parser.
            foreach (var line in lines) CommandParser.TryParse(line, scenes, out _, out _);
        }
    }

    private static byte[] Mutate(Random random)
    {
        var bytes = new List<byte>(GoodStore);
        // One to five edits, each applied to the result of the one before.
        for (var edits = random.Next(1, 6); edits > 0; edits--)
        {
            // The position may equal the length, which is valid for inserting at the end but not
            // for removing or changing a byte.
            var at = random.Next(bytes.Count + 1);
            switch (random.Next(5))
            {
                case 0 when bytes.Count > 0:
                    // The start is pulled back to the last byte and the length cut to what is
                    // left: with 10 bytes and position 10, it starts at 9 and removes one byte. An
                    // empty list goes to the default case instead.
                    bytes.RemoveRange(Math.Min(at, bytes.Count - 1), Math.Min(random.Next(1, 12), bytes.Count - Math.Min(at, bytes.Count - 1)));
                    break;
                case 1:
                    bytes.InsertRange(at, Encoding.UTF8.GetBytes(StorePieces[random.Next(StorePieces.Length)]));
                    break;
                case 2:
                    // Any byte value may come up, so the file can stop being valid UTF-8.
                    bytes.Insert(at, (byte)random.Next(256));
                    break;
                case 3:
                    // Up to 199 nested, balanced brackets, to try the reader's handling of depth.
                    var depth = random.Next(1, 200);
                    bytes.InsertRange(at, Encoding.UTF8.GetBytes(new string('[', depth) + new string(']', depth)));
                    break;
                default:
                    // Flips a single bit. At the end position there is no byte to change, so this
                    // edit does nothing.
                    if (bytes.Count > 0 && at < bytes.Count) bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
            }
        }
        return bytes.ToArray();
    }

    private static string Line(Random random, int n)
    {
        // Zero to five words. The count is drawn here, but the words only when Join reads the
        // query, after the frame and the separator; making this a list would change the cases that
        // follow from the seed.
        var words = Enumerable.Range(0, random.Next(0, 6)).Select(_ => CommandWords[random.Next(CommandWords.Length)]);
        // One line in four starts with a random word in place of a frame number; the others count
        // 0, 10, 20 and so on by line.
        var frame = random.Next(4) == 0 ? CommandWords[random.Next(CommandWords.Length)] : (n * 10).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return frame + " " + string.Join(random.Next(3) == 0 ? "  " : " ", words);
    }
}
