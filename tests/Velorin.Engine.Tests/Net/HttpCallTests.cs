/*
 * Checks HttpCall without a network: each test sets the rig's Intercept to a handler that makes
 * the reply, starts a call and waits for IsDone. Time limits run on the rig's clock, which the
 * tests move by hand, while SpinUntil waits in real time for work that finishes on other threads.
 * The Trickle stream ties the two together, handing out a part only after the clock has moved.
 */
using System.Net;

namespace Velorin.Engine.Tests.Net;

public sealed class HttpCallTests : IDisposable
{
    private readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AFormIsEscapedAndARefusalIsAnError()
    {
        // The reply echoes the request's body, so the call's text shows the form as it was sent,
        // and shows that a refused call keeps its text.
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
        // This task never completes by itself, so only cancellation by the call can end it.
        _rig.Network.Intercept = (_, _, cancellation) => new TaskCompletionSource<HttpResponseMessage>().Task.WaitAsync(cancellation);

        var call = HttpCall.Get("http://127.0.0.1/void");
        _rig.Seconds(29);
        Assert.False(call.IsDone);
        _rig.Seconds(2);

        Assert.True(SpinWait.SpinUntil(() => call.IsDone, TimeSpan.FromSeconds(20)));
        Assert.Equal("The server did not answer.", call.Error);
    }

    /// <summary>
    /// A reply that keeps coming, but too slowly to ever end, fails as a silent one does; a slow one that brings enough in every
    /// half minute is read to its end, however long it takes.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 1000, "The server did not answer.")]
    [InlineData(32 << 10, 5, 10, null)]
    public void AReplyThatTricklesIsAnErrorAndASlowOneIsNot(int bytesPerPart, double secondsApart, int parts, string? error)
    {
        var reply = new Trickle(bytesPerPart, parts);
        _rig.Network.Intercept = (_, _, _) => Task.FromResult(new HttpResponseMessage { Content = new StreamContent(reply) });

        var call = HttpCall.Get("http://127.0.0.1/trickle");
        // The order matters: the reader must already be waiting when the clock moves, so that the
        // gap counts as silence, and only then is the part sent. The loop stops early once the
        // call has failed.
        for (int part = 0; part < parts && reply.AwaitsNextPart(() => call.IsDone); part++)
        {
            _rig.Time.Advance(secondsApart);
            reply.Send();
        }

        Assert.True(SpinWait.SpinUntil(() => call.IsDone, TimeSpan.FromSeconds(20)));
        Assert.Equal(error, call.Error);
        // The second case takes 50 seconds in all, past the half minute, yet must deliver 32768 *
        // 10 = 327680 bytes. A failed call holds none.
        Assert.Equal(error is null ? bytesPerPart * parts : 0, call.Bytes.Length);
    }

    /// <summary>A body that gives one part each time the test lets it, and tells when its reader waits for the next.</summary>
    private sealed class Trickle(int bytesPerPart, int parts) : Stream
    {
        /// <summary>
        /// The reader releases the first when it is about to wait, and the test releases the second
        /// to let one part through. Both start at zero, so neither side runs ahead.
        /// </summary>
        private readonly SemaphoreSlim _waiting = new(0), _sent = new(0);
        private int _left = parts;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        /// <summary>False when the reader has given up.</summary>
        public bool AwaitsNextPart(Func<bool> givenUp) =>
            SpinWait.SpinUntil(() => givenUp() || _waiting.Wait(0), TimeSpan.FromSeconds(20)) && !givenUp();

        public void Send() => _sent.Release();

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default)
        {
            // Zero bytes mark the end of the stream.
            if (_left == 0)
            {
                return 0;
            }

            // Signalled before waiting; the other way round, reader and test would wait for each
            // other.
            _waiting.Release();
            await _sent.WaitAsync(cancellation);
            _left--;
            // The slice throws if the reader's buffer is smaller than one part.
            buffer.Span[..bytesPerPart].Fill((byte)'x');
            return bytesPerPart;
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
