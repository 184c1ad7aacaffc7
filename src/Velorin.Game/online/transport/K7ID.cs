/*
 * Creates, binds and logs in accounts, and fetches the token, with one request and one callback
 * per call. GoogleForm and GameCenterForm build the forms that creating and binding share.
 * RecordOf turns any failure into a record with err set, so those callbacks need no null check;
 * Login and Logout report in their own way. Cookies kept by the base class tie the calls together,
 * so their order matters.
 */
namespace Velorin.Game.Online;

/// <summary>The client of the account service. Its cookie jar is the login.</summary>
public sealed partial class K7ID : CWebServiceBase
{
    public string serverurl = "";

    public override string URL => serverurl;

    public Routine GetNewUser(DGetNewUserResult cb) => Send("/newUser", null, reply => cb(RecordOf<GetNewUser_Result>(reply)));

    public Routine GetNewUserGoogleId(string googleId, string? code, string? email, string? name, DGetNewUserGoogleIdResult cb) =>
        Send("/newUserGoogleId", GoogleForm(googleId, code, email, name), reply => cb(RecordOf<GetNewUserGoogleId_Result>(reply)));

    public Routine GetNewUserGameCenterId(string? gamecenterid, string? name, DGetNewUserGameCenterIdResult cb) =>
        Send("/newUserGameCenterId", GameCenterForm(gamecenterid, name), reply => cb(RecordOf<GetNewUserGameCenterId_Result>(reply)));

    public Routine Login(UserType type, string? name, string? pw, DLoginResult cb)
    {
        // The prefix keeps equal names of different kinds apart: "bob" is sent as "acbob" for AcPw
        // and "gebob" for Gen.
        var form = new HttpForm().Add("username", PrefixOf(type) + name).Add("password", pw ?? "");
        return Send("/login", form, reply =>
        {
            var login = reply.Read<Login_Result>();
            // err stays null when the service answers but refuses; only the false result shows it.
            cb(login is null ? reply.TransportError ?? ServerError : null, login?.result == Succeed);
        });
    }

    /// <summary>
    /// A refusal gives err with answered true. A lost connection or unreadable reply gives err with
    /// answered false, and the caller must then treat the binding as undecided.
    /// </summary>
    public Routine BindGooglePlay(string googleid, string? authCode, string? email, string? name, DBindGooglePlayResult cb) =>
        Send("/bindGooglePlay", GoogleForm(googleid, authCode, email, name), reply =>
            cb(RecordOf<BindGooglePlay_Result>(reply).err, answered: reply.Read<BindGooglePlay_Result>() is not null));

    public Routine BindGameCenter(string? gamecenterid, string? name, DBindGameCenterResult cb) =>
        Send("/bindGameCenter", GameCenterForm(gamecenterid, name), reply => cb(RecordOf<BindGameCenter_Result>(reply).err));

    public Routine GetToken(DGetTokenResult cb) =>
        Send("/token", new HttpForm().Add("appname", "Velorin"), reply => cb(RecordOf<GetToken_Result>(reply)));

    /// <summary>
    /// Reports the transport's error alone, so a refusal by the service looks like success.
    /// </summary>
    public Routine Logout(DLogoutResult cb) => Send("/logout", null, reply => cb(reply.TransportError));

    /// <summary>
    /// Never returns null. A readable record keeps the service's own err; otherwise a new one
    /// carries the transport's error, or ServerError when the reply arrived but could not be read.
    /// </summary>
    private static T RecordOf<T>(WWWRequestClass reply)
        where T : WWWStandardErrorCheck, new() => reply.Read<T>() ?? new T { err = reply.TransportError ?? ServerError };

    private static HttpForm GoogleForm(string id, string? code, string? email, string? name) =>
        new HttpForm().Add("googleid", id).AddIfSet("code", code).AddIfSet("email", email).AddIfSet("name", name);

    private static HttpForm GameCenterForm(string? id, string? name) =>
        new HttpForm().AddIfSet("gameCenterId", id).AddIfSet("name", name);

    /// <summary>
    /// The last case serves GameCenterID and would also catch a newly added kind, which therefore
    /// needs its own case here.
    /// </summary>
    private static string PrefixOf(UserType type) => type switch
    {
        UserType.Gen => "ge",
        UserType.AcPw => "ac",
        UserType.GoogleID => "go",
        _ => "gc",
    };
}
