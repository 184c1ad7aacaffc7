/*
 * Damages valid inputs at random and feeds them to the readers of saves, charts, bundles and
 * service replies. Run prepares one sound sample for each reader and passes it to Try, which reads
 * mutated copies under a time limit and counts the refusals. Chart and Bundle turn the one
 * exception that counts as a clear refusal into null; whatever else a reader throws becomes a
 * fault. Where encryption or packing would stop the damage early, the content is damaged inside
 * and wrapped again.
 */
using System.Reflection;
using System.Text;
using Microsoft.Extensions.Configuration;
using Velorin.Game.Online;
using Velorin.Game.Saves;

namespace Velorin.Bench.Soak;

/// <summary>10,000 damaged inputs each for the save, the text chart, the bundle and the service replies: a clear failure, never a crash or a hang.</summary>
public sealed class MutationSoak : Soak
{
    /// <summary>
    /// The limit holds for each single reading, not for a whole series.
    /// </summary>
    private static readonly TimeSpan HangAfter = TimeSpan.FromSeconds(10);

    protected override string Name => "mutations";

    protected override void Run()
    {
        using var game = Scenario.ReadyToPlay();
        int count = Count(10_000);
        var factory = new CSaveFactory2();
        var save = CGlobalMgr.SaveMgr.saveData;
        // A score and a purchase are put in so that the damage has such entries to hit.
        save.Maps["_map_kite_hard"].HighScore = 912_345;
        save.PlayerInfo.PurchaseRecord.Add(new() { ShopType = EShopType.FRAG, ItemType = EShopItemType.ITEM, Content = "_item_1", Time = 3, Finished = true });
        string saveText = factory.toString(save);
        // Saves take half the count here and the remainder below, so an odd count still adds up: 5
        // gives 2 and 3. Decoding replaces invalid UTF-8, so the reader gets a valid string even
        // from broken bytes.
        Try("save", count / 2, Encoding.UTF8.GetBytes(saveText), bytes => factory.FromString(Encoding.UTF8.GetString(bytes)));

        // Damage to what the cipher hides reaches the reader of the record itself.
        var format = BuildSettings.Load().Configuration.GetSection("Save:Version2").Get<SaveFormatSettings>()!;
        string[] frame = saveText.Split("###");
        string xml = CSaveEncode.Decrypt(frame[1], format.PassPhrase, format.Salt, format.InitVector)!;
        Try("save_record", count - count / 2, Encoding.UTF8.GetBytes(xml), bytes => factory.FromString(
            frame[0] + "###" + CSaveEncode.Encrypt(Encoding.UTF8.GetString(bytes), format.PassPhrase, format.Salt, format.InitVector)));

        string chart = File.ReadAllText(Repository.PathOf("samples/chart-preview/Map_Piano.txt"));
        Try("chart", count, Encoding.UTF8.GetBytes(chart), bytes => Chart(Encoding.UTF8.GetString(bytes)));

        string name = "_map_kite_hard";
        string file = Directory.GetFiles(Repository.PathOf("artifacts/content/server/bundles"), name, SearchOption.AllDirectories)[0];
        byte[] bundle = File.ReadAllBytes(file);
        byte[] audio = File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(file)!, "_audio_kite"));
        // Must be set before the first call of Bundle, whose dependency lookup reads its name.
        _audio = new AssetArchive("_audio_kite", () => audio);
        // Without this check a sample that never loads would pass unnoticed, each damaged copy
        // being counted as refused.
        if (Bundle(name, bundle) is null)
        {
            Fault("the undamaged bundle was refused");
        }

        Try("bundle", count / 2, bundle, bytes => Bundle(name, bytes));
        var json = ArchiveFiles.Unpack(bundle)[ArchiveFiles.AssetFile(name)];
        // Only the unpacked asset is damaged and then packed afresh, so the container is sound and
        // the damage reaches the reader of the asset.
        Try("bundle_json", count - count / 2, json, bytes => Bundle(name, ArchiveFiles.Pack([new(ArchiveFiles.AssetFile(name), bytes)])));

        var replies = typeof(WireJson).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false, IsGenericType: false } && type.Namespace?.StartsWith("Velorin.Game", StringComparison.Ordinal) == true)
            .Where(type => type.Name.EndsWith("_Result", StringComparison.Ordinal) || type.Name is "URLS" or "UserEventDataClass")
            .Where(type => type.GetConstructor(Type.EmptyTypes) is not null)
            .ToList();
        var read = typeof(WireJson).GetMethod(nameof(WireJson.Read))!;
        foreach (var type in replies)
        {
            var reader = read.MakeGenericMethod(type);
            byte[] valid = Encoding.UTF8.GetBytes(Seed(type));
            // The count is shared among the kinds, at least one each: 10,000 over 40 kinds would
            // be 250. DoNotWrapExceptions lets the reader's own exception through, so a fault
            // names its real type rather than the wrapper of reflection.
            Try($"reply {type.Name}", Math.Max(1, count / replies.Count), valid, bytes => reader.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [Encoding.UTF8.GetString(bytes)], null));
        }

        Report("mutations_each", count);
        Report("mutations_reply_kinds", replies.Count);
    }

    /// <summary>A reply of the type with every field at its default, or an empty object where that would break the type's rules.</summary>
    private static string Seed(Type type)
    {
        try
        {
            return WireJson.Write(Activator.CreateInstance(type));
        }
        catch (System.Text.Json.JsonException)
        {
            return "{}";
        }
    }

    /// <summary>The reader names the bar of a fault in its exception, as the content builder shows it.</summary>
    private static object? Chart(string text)
    {
        try
        {
            return CMapTxtReader.Read(text, _ => { }, _ => { });
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Shared by all calls of Bundle as the one dependency it can supply; any other name, such as a
    /// damaged one, resolves to null.
    /// </summary>
    private static AssetArchive? _audio;

    private static object? Bundle(string name, byte[] bytes)
    {
        try
        {
            // A missing package or an object of another type also ends as null, and so counts as
            // refused.
            return new AssetArchive(name, () => bytes, dependency => dependency == _audio!.Name ? _audio : null).Load<CLoadPkg>(name, ContentFormat.Instance)?.m_object as CMapAsset;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Reads damaged copies of a valid input; a result, a null or a refusal that the caller expects is a clear answer.</summary>
    private void Try(string what, int count, byte[] valid, Func<byte[], object?> read)
    {
        int refused = 0;
        for (int i = 0; i < count; i++)
        {
            byte[] input = Mutate(valid);
            // Reading on another thread lets the wait time out. A stuck reading cannot be stopped,
            // so the series ends at the first one.
            var reading = Task.Run(() => read(input));
            try
            {
                if (!reading.Wait(HangAfter))
                {
                    Fault($"{what}: no answer after {HangAfter.TotalSeconds} s to {Describe(input)}");
                    return;
                }

                // Wait has already thrown if the reading failed, so Result only hands over the
                // value here.
                refused += reading.Result is null ? 1 : 0;
            }
            catch (AggregateException failure)
            {
                Fault($"{what}: {failure.InnerException!.GetType().Name} {failure.InnerException.Message} for {Describe(input)}");
                return;
            }
        }

        Report($"mutations_{what.Replace(' ', '_')}_refused", refused);
    }

    /// <summary>
    /// At most 300 bytes, or 400 characters of Base64, which keeps unprintable input on one line.
    /// </summary>
    private static string Describe(byte[] input) => Convert.ToBase64String(input.AsSpan(0, Math.Min(input.Length, 300)));

    /// <summary>
    /// Applies one to four changes to a copy, so the sample stays whole for the next round. It
    /// stops once nothing is left, as there would be no byte to index.
    /// </summary>
    private static byte[] Mutate(byte[] valid)
    {
        var bytes = new List<byte>(valid);
        for (int change = Random.Next(1, 5); change > 0 && bytes.Count > 0; change--)
        {
            // The length is cut to what remains: at 90 of 100 bytes, a draw of 40 becomes 10. The
            // range operations below rely on this.
            int at = Random.Next(bytes.Count), length = Math.Min(bytes.Count - at, Random.Next(1, 64));
            switch (Random.Next(7))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << Random.Next(8));
                    break;
                case 1:
                    bytes[at] = (byte)Random.Next(256);
                    break;
                case 2:
                    bytes.RemoveRange(at, length);
                    break;
                case 3:
                    // Repeats a stretch in place: "abcd" at 1 with length 2 becomes "abcbcd".
                    bytes.InsertRange(at, bytes.GetRange(at, length));
                    break;
                case 4:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 5:
                    // The long number is too large for any 64-bit integer.
                    bytes.InsertRange(at, Encoding.UTF8.GetBytes(Random.Next(3) switch { 0 => "99999999999999999999", 1 => "-1", _ => "\"\"" }));
                    break;
                default:
                    // Draws from 16 characters, mostly punctuation that gives the text formats
                    // their structure; the bound must match the string's length.
                    bytes.InsertRange(at, Enumerable.Range(0, length).Select(_ => (byte)"{}[]<>\",:;#-/ 0\n"[Random.Next(16)]));
                    break;
            }
        }

        return [.. bytes];
    }
}
