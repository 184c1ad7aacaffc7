using System.Globalization;
using System.Text.Json;

namespace Velorin.Game.Online;

/// <summary>The analytics events. Each is a line in the log; nothing leaves the device.</summary>
public static class CAnalytics
{
    /// <param name="time">The song position at the end, in seconds.</param>
    public static void FreePlayGameOver(string? songID, string? levelName, bool clear, int score, float time, CMP_Mode mode)
    {
        Send(
            nameof(FreePlayGameOver),
            ("song", songID ?? ""),
            ("level", levelName ?? ""),
            ("score", score),
            ("rank", CGlobalMgr.SaveMgr.saveData.PlayerInfo.Rank),
            ("time", float.IsFinite(time) ? time : 0),
            ("clear", clear),
            ("deviceModel", App.System.DeviceModel),
            ("narrow", Unless(100, mode.Narrow)),
            ("accel", Unless(0, mode.Accel)),
            ("mirror", IfSet(mode.Mirror)),
            ("bleed", IfSet(mode.Bleed)),
            ("auto", IfSet(mode.LAuto || mode.RAuto || mode.PAuto)));

        static string? Unless(int usual, int value) => value == usual ? null : value.ToString(CultureInfo.InvariantCulture);

        static bool? IfSet(bool flag) => flag ? true : null;
    }

    public static void ItemBought(string itemid) => Send(nameof(ItemBought), ("itemID", itemid));

    /// <summary>Parameters without a value are left out.</summary>
    private static void Send(string name, params (string Name, object? Value)[] parameters) =>
        Log.Info($"Analytics: {name} {JsonSerializer.Serialize(parameters.Where(entry => entry.Value is not null).ToDictionary())}");
}
