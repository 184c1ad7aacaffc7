using System.Net;

namespace Velorin.Engine.Tests.Net;

public sealed class HttpCallTests : IDisposable
{
    private readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AFormIsEscapedAndARefusalIsAnError()
    {
        _rig.Network.Intercept = async (request, _, cancellation) => new HttpResponseMessage(HttpStatusCode.Unauthorized)
        {
            Content = new StringContent(await request.Content!.ReadAsStringAsync(cancellation)),
        };

        var call = HttpCall.Post("http://127.0.0.1/echo", new HttpForm().Add("a", "x&y=z").Add("b", 2));
        _rig.Until(() => call.IsDone);

        Assert.Equal(("401 Unauthorized", "a=x%26y%3Dz&b=2"), (call.Error, call.Text));
    }

    [Fact]
    public void ThirtySecondsOfSilenceAreAnError()
    {
        _rig.Patience = TimeSpan.FromSeconds(1);
        _rig.Network.Intercept = (_, _, cancellation) => new TaskCompletionSource<HttpResponseMessage>().Task.WaitAsync(cancellation);

        var call = HttpCall.Get("http://127.0.0.1/void");
        _rig.Seconds(29);
        Assert.False(call.IsDone);
        _rig.Seconds(2);

        Assert.True(SpinWait.SpinUntil(() => call.IsDone, TimeSpan.FromSeconds(20)));
        Assert.Equal("The server did not answer.", call.Error);
    }
}
