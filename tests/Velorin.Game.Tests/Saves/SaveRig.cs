using System.Text.Json;
using System.Text.Json.Nodes;
using static Velorin.Game.Saves.CSaveFactory2;

namespace Velorin.Game.Tests.Saves;

/// <summary>The engine with the build's save settings and nothing else of the game.</summary>
public sealed class SaveRig : EngineRig
{
    public SaveRig() => Settings.Apply();

    public static SaveSettings Settings { get; } =
        JsonNode.Parse(File.ReadAllText(Repository.PathOf("velorin.json")), null, new() { CommentHandling = JsonCommentHandling.Skip })!
            ["Save"].Deserialize<SaveSettings>()!;

    public CSaveFactory2 Factory { get; } = new();

    public static string Seal(string xml, SaveFormatSettings format) =>
        CSaveEncode.Encrypt(xml, format.PassPhrase, format.Salt, format.InitVector);

    public static PurchaseRecord Entry(EShopType source, EShopItemType item, string content, long time, int cost = 0) =>
        new() { ShopType = source, ItemType = item, Content = content, Time = time, Cost = cost, Finished = true };

    /// <summary>A manager that knows only what is on disk, as after a restart.</summary>
    public CSaveMgr<SaveData> StartManager() => new(Factory, Stage.Scene.Child("Hub").Add<Hub>());

    public string PathOf(string file) => Path.Combine(DataFolder, "Save", file);

    public int RankIn(string file) => Factory.FromString(File.ReadAllText(PathOf(file)))!.PlayerInfo.Rank;

    private sealed class Hub : Component;
}
