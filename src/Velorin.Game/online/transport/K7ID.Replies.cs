/*
 * Declares the login kinds, reply records and callback types of the account service client. The
 * records are filled from JSON by public field name, so renaming a field stops it from being read.
 * Each inherits err, which carries the service's refusal or, when no record could be read, the
 * error the client puts there.
 */
namespace Velorin.Game.Online;

public sealed partial class K7ID
{
    public delegate void DGetNewUserResult(GetNewUser_Result result);

    public delegate void DGetNewUserGoogleIdResult(GetNewUserGoogleId_Result result);

    public delegate void DGetNewUserGameCenterIdResult(GetNewUserGameCenterId_Result result);

    public delegate void DLoginResult(string? err, bool result);

    /// <summary>Unless the service <paramref name="answered"/>, nobody knows whether the id has been bound.</summary>
    public delegate void DBindGooglePlayResult(string? err, bool answered);

    public delegate void DBindGameCenterResult(string? err);

    public delegate void DGetTokenResult(GetToken_Result result);

    public delegate void DLogoutResult(string? err);

    /// <summary>The kinds of login.</summary>
    public enum UserType
    {
        Gen,
        AcPw,
        GoogleID,
        GameCenterID,
    }

    /// <summary>
    /// Check err before using the fields: a record made for a failed request has err alone, and
    /// both names are null.
    /// </summary>
    public sealed class GetNewUser_Result : WWWStandardErrorCheck
    {
        public string? username;
        public string? password;
    }

    public sealed class GetNewUserGoogleId_Result : WWWStandardErrorCheck
    {
        public string? state;
    }

    public sealed class GetNewUserGameCenterId_Result : WWWStandardErrorCheck
    {
        public string? state;
    }

    public sealed class Login_Result : WWWStandardErrorCheck
    {
        public string? result;
    }

    /// <summary>
    /// Has no fields of its own, because a readable reply already shows that the service answered
    /// and err tells whether it refused.
    /// </summary>
    public sealed class BindGooglePlay_Result : WWWStandardErrorCheck;

    public sealed class BindGameCenter_Result : WWWStandardErrorCheck;

    public sealed class GetToken_Result : WWWStandardErrorCheck
    {
        public string? userid;
        public string? token;
    }
}
