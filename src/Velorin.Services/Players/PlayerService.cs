namespace Velorin.Services.Players;

/// <summary>The game service's login, and its copy of each player's records, standing and ledger.</summary>
internal sealed class PlayerService(RecordMask mask, ServiceData data)
{
    private const int SaveVersion = 2;

    public void Map(Router router)
    {
        router.Post("/login", LogIn);
        router.Get("/logout", SessionCookie.Game.LogOut);
        router.Post("/uploadRecord", UploadRecord, ahead: form => form.UnpackAhead<RecordList>(
            "data", list => UploadBounds.CheckRecords(list.Maps, data), UploadBounds.MaxRecordsBytes(data)));
        router.Post("/uploadPlayerData", UploadPlayerData, ahead: form => form.UnpackAhead<PlayerData>(
            "data", upload => LedgerEntry.WorkOutIdentities(upload.Ledger)));
    }

    private static Reply LogIn(Call call)
    {
        if (call.Passes.AccountOf(PassKind.GameToken, call.Form.Text("password")) is not { } account
            || call.Form.Text("username") != Wire.Text(account))
        {
            throw new RefusalException("Login Fail");
        }

        new Player(call.Sql, account, call.Now).CreateIfNew(call.Settings.NewPlayer);
        return SessionCookie.Game.LogIn(call, account);
    }

    private Reply UploadRecord(Call call)
    {
        var player = call.Player;
        var records = player.Records;
        call.Form.Number("version", min: SaveVersion, max: SaveVersion);
        var sent = call.Form.Unpack<RecordList>("data").Maps
            .Select(masked => masked is not null ? mask.Flip(masked) : throw RefusalException.Invalid("data"))
            .ToList();

        // A save can hold a record that the services cannot take, of a chart that has gone or from a device that was tampered
        // with. Such records are left out, so that the rest still counts and the game's merge goes on.
        var playable = new Playable(data, player, call.Sql);
        var kept = sent.FindAll(record => record.IsSound() && playable.ChartsOf(record.Map) is { } charts && PlayRule.CanGive(record, charts));
        var uploaded = kept.FindAll(record => record.Score > 0);
        uploaded.ForEach(records.KeepIfBetter);
        if (WantsCopy(call))
        {
            return Reply.Gzip(new RecordList([.. records.All().Select(mask.Flip)]));
        }

        // Nothing was taken in, so nothing changed.
        if (sent.Count > 0 && kept.Count == 0)
        {
            throw RefusalException.Invalid("data");
        }

        // The game sends a single chart after each play, which is the only word of a play that reaches the service.
        if (uploaded is [var played])
        {
            records.CountPlay(played.Map);
        }

        return Reply.Succeed;
    }

    private Reply UploadPlayerData(Call call)
    {
        var player = call.Player;
        var settings = call.Settings;
        var upload = call.Form.Unpack<PlayerData>("data");
        if (!new Standing(upload.Level, upload.Experience).IsPossible()
            || upload.Ledger.Count > settings.MaxLedgerEntries
            || upload.Ledger.Any(entry => entry is null
                || entry.Content.Length > Ledger.MaxTextLength
                || entry.ItemSku.Length > Ledger.MaxTextLength
                || entry.OrderID.Length > Ledger.MaxTextLength))
        {
            throw RefusalException.Invalid("data");
        }

        player.Ledger.Unite(upload.Ledger, data.Catalogue, settings.MaxUncountedEntries);
        player.Progress.RaiseTo(new Standing(upload.Level, upload.Experience));
        if (!WantsCopy(call))
        {
            return Reply.Succeed;
        }

        var (level, experience) = player.Progress.Collect();
        return Reply.Gzip(new PlayerData(level, experience, player.Ledger.Entries()));
    }

    private static bool WantsCopy(Call call) => call.Form.Optional("getRecordMode") == "1";

    private sealed record RecordList([property: JsonPropertyName("maps")] List<ChartRecord> Maps);

    private sealed record PlayerData(
        [property: JsonPropertyName("rank")] int Level,
        [property: JsonPropertyName("exp")] int Experience,
        [property: JsonPropertyName("purchaseRecord")] List<LedgerEntry> Ledger);
}
