namespace Velorin.Game.Online;

public sealed partial class CVelorinServer
{
    public delegate void DLoginResult(string? err, bool result);

    public delegate void DUploadRecordResult(UploadRecord_Result result);

    public delegate void DLogoutResult(string? err);

    /// <summary>The event client reads the reply itself.</summary>
    public delegate void DEventResult(string? err, string reply);

    public sealed class Login_Result : WWWStandardErrorCheck
    {
        public string? result;
    }

    public sealed class Upload_Result : WWWStandardErrorCheck
    {
        public string? result;
    }

    /// <summary>What came of an upload.</summary>
    public sealed class UploadRecord_Result
    {
        public string? err;
        public bool result;

        /// <summary>The service's own copy, compressed; only in get-record mode.</summary>
        public byte[]? data;
    }

    /// <summary>The top of a chart's board, and the player's place on it (0 without one).</summary>
    public sealed class FetchScoreResult
    {
        public int total;
        public int myRank;
        public int myScore;
        public float myPercentile;
        public List<Record> data = [];
    }

    /// <summary>One row of a board.</summary>
    public sealed class Record
    {
        public int id;
        public string? mapId;
        public long time;
        public int userId;
        public string playerName = "";
        public long score;
        public string? valid;
        public int rank;
    }

    public sealed class SubmitScoreResult
    {
        public Record? record;
        public Record? previousRecord;
        public bool isHighScore;
    }
}
