namespace Velorin.Services.Http;

/// <summary>One request inside its transaction, at one moment of the clock.</summary>
internal sealed record Call(HttpRequest Request, Form Form, Sql Sql, DateTimeOffset Now, ServiceSettings Settings)
{
    public Passes Passes => new(Sql, Now, TimeSpan.FromDays(Settings.LoginDays));

    /// <summary>The player whom the game service's cookie names; without one the request is unauthorised.</summary>
    public Player Player => new(Sql, SessionCookie.Game.Require(this), Now);
}
