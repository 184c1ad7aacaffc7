using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Velorin.Engine.Hosting;
using Velorin.Engine.Rendering;
using Texture = Velorin.Engine.Rendering.Texture;

namespace Velorin.Desktop.Graphics;

/// <summary>The device's side of a texture, with the frame buffers of a render texture.</summary>
internal sealed unsafe class GlTexture : IDisposable
{
    private const TextureTarget Flat = TextureTarget.Texture2D;

    // Smaller copies made with the pixels are kept this many frames for a draw that shrinks the texture, then let go: the
    // pages of a scene are drawn whole in its first frames, and what is held longer shows as memory where nothing needs it.
    private const int SpareFrames = 30;

    // Only the main thread may delete, and a finaliser runs on another.
    private static readonly ConcurrentQueue<GlTexture> Abandoned = new();

    // Before the first frame textures may be uploaded on two threads at once, each texture on one of them.
    private static readonly List<GlTexture> WithSpares = [];

    private static bool _canCopyLevels;
    private static int _count;
    private static long _bytes;

    private readonly GL _gl;
    private readonly uint _width;
    private readonly uint _height;
    private readonly List<uint> _buffers = [];
    private readonly bool _isGrey;
    private uint _id;
    private (TextureFilter, bool Repeats, bool Mips)? _sampling;
    private bool _hasMips;
    private bool _mipsAreCurrent;
    private bool _mipsArePictures;
    private bool _isPatched;
    private Picture[]? _spareMips;
    private int _spareUntil;

    // The level of the whole chain that the device holds as its first: above 0 once a texture has let its first levels go.
    private int _first;
    private readonly LevelPolicy _levels = new();
    private Task<(Picture Picture, Picture[]? Mips)?>? _refill;

    /// <param name="withMips">
    /// Whether the smaller copies are to be given at once, so that the driver makes room for them with the first level rather
    /// than moving the texture into a larger one at the draw that next uses it.
    /// </param>
    private GlTexture(GL gl, Texture texture, bool withMips)
    {
        var target = texture as RenderTexture;
        (_gl, _width, _height, _isGrey) = (gl, (uint)texture.Width, (uint)texture.Height, texture.IsGrey && target is null);
        Interlocked.Increment(ref _count);
        Generate();

        // The driver makes room for the levels that the sampling can reach when the first one is given, so until a draw shrinks
        // the texture it holds only the first.
        gl.TexParameter(Flat, TextureParameterName.TextureMaxLevel, withMips ? Texture.MipLevels : 0);
        gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)(withMips ? GLEnum.LinearMipmapNearest : GLEnum.Linear));

        void* blank = target is null && texture.PendingPixels is null ? NativeMemory.AllocZeroed(_width * _height * BytesPerPixel) : null;
        gl.TexImage2D(Flat, 0, Format, _width, _height, 0, Layout, PixelType.UnsignedByte, blank);
        NativeMemory.Free(blank);
        Interlocked.Add(ref _bytes, LevelBytes(0));
        for (int level = 1; withMips && level <= Texture.MipLevels; level++)
        {
            var (width, height) = SizeOf(level);
            gl.TexImage2D(Flat, level, Format, width, height, 0, Layout, PixelType.UnsignedByte, null);
        }

        if (target is not null)
        {
            CreateFrames(target);
        }
    }

    ~GlTexture() => Abandoned.Enqueue(this);

    private uint BytesPerPixel => _isGrey ? 1u : 4u;

    private InternalFormat Format => _isGrey ? InternalFormat.R8 : InternalFormat.Rgba8;

    private PixelFormat Layout => _isGrey ? PixelFormat.Red : PixelFormat.Rgba;

    public static int Count => Volatile.Read(ref _count);

    /// <summary>The bytes of pixels that the device holds for all textures, smaller copies included.</summary>
    public static long Bytes => Interlocked.Read(ref _bytes);

    /// <summary>The frame buffer that holds the texture.</summary>
    public uint ReadFrame { get; private set; }

    /// <summary>The same, or one with more samples that <see cref="Resolve"/> copies into it.</summary>
    public uint DrawFrame { get; private set; }

    public static GlTexture Of(GL gl, Texture texture, bool withMips = false) =>
        (GlTexture)(texture.DeviceObject ??= new GlTexture(gl, texture, withMips));

    /// <summary>Whether a draw could make use of smaller copies that the device does not hold yet.</summary>
    public static bool MayGainMips(Texture texture) =>
        texture.Filter == TextureFilter.Mipmapped && texture is not RenderTexture && texture.DeviceObject is not GlTexture { _hasMips: true };

    /// <summary>
    /// Whether the device keeps count of the levels that draws of the texture read, to let go of those that none reads: a
    /// texture with its smaller copies, whose pixels can be decoded again from their source and were never written over.
    /// </summary>
    public static bool FollowsLevels(Texture texture) =>
        texture.DeviceObject is GlTexture { _hasMips: true, _isPatched: false } && texture.CanDecodeAgain
        && texture.Filter == TextureFilter.Mipmapped && texture is not RenderTexture && _canCopyLevels;

    /// <summary>Learns what the driver offers, before any texture is made with it.</summary>
    public static void Learn(GL gl) => _canCopyLevels = CanCopyLevels(gl);

    /// <summary>Binds a texture to the active unit, and brings the device's copy up to date.</summary>
    /// <param name="shrinks">Whether the draw shows the texture so small that the sampling reaches its smaller copies.</param>
    /// <param name="lowestLevel">
    /// The first level of the whole chain that the draw may read: 0 when that is not known, and <see cref="int.MaxValue"/>
    /// when it draws no pixel.
    /// </param>
    public static void Bind(GL gl, Texture texture, bool shrinks, int lowestLevel)
    {
        var own = Of(gl, texture, shrinks && texture.Filter == TextureFilter.Mipmapped && texture is not RenderTexture && texture.PendingPixels is not null);
        if (own._first > 0 && texture.PendingPixels is not null)
        {
            own.StartOver();
        }

        if (FollowsLevels(texture))
        {
            own.Follow(texture, lowestLevel);
        }

        gl.BindTexture(Flat, own._id);
        if (texture.PendingPixels is { } pixels)
        {
            own.Write(0, 0, pixels);
            if (texture.PendingMips is { } mips)
            {
                own.KeepSpares(mips);
            }

            texture.PendingPixels = null;
            NativeHeap.Uploaded(Clock.Frame);
        }

        while (texture.PendingPatches.TryDequeue(out var patch))
        {
            if (own._first > 0)
            {
                // The patch goes over the whole picture, which this rare case waits for.
                own.RefillNow(texture);
            }

            own.Write(patch.X, patch.Y, patch.Picture);
            own._isPatched = true;
        }

        own.SetSampling(texture.Filter, texture.Repeats, shrinks && texture is not RenderTexture);
    }

    public static void DeleteAbandoned(GL gl)
    {
        while (Abandoned.TryDequeue(out var texture))
        {
            gl.DeleteTexture(texture._id);
            gl.DeleteFramebuffers([texture.ReadFrame, texture.DrawFrame]);
            gl.DeleteRenderbuffers(CollectionsMarshal.AsSpan(texture._buffers));
            texture.DrawFrame = texture.ReadFrame = 0;
            Interlocked.Decrement(ref _count);
            long freed = texture.HeldBytes;
            Interlocked.Add(ref _bytes, -freed);
            NativeHeap.Freed(freed);
            texture.DropSpares();
        }

        lock (WithSpares)
        {
            for (int at = WithSpares.Count - 1; at >= 0; at--)
            {
                if (Clock.Frame > WithSpares[at]._spareUntil)
                {
                    WithSpares[at].DropSpares();
                }
            }
        }

        NativeHeap.Settle(Clock.Frame);
    }

    public static void FlipRows(ReadOnlySpan<byte> source, Span<byte> flipped, int width)
    {
        for (int stride = width * 4, at = 0; at < source.Length; at += stride)
        {
            source.Slice(at, stride).CopyTo(flipped[(source.Length - at - stride)..]);
        }
    }

    public void Resolve()
    {
        if (DrawFrame != ReadFrame)
        {
            var (width, height) = ((int)_width, (int)_height);
            _gl.Scissor(0, 0, _width, _height);
            _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, DrawFrame);
            _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, ReadFrame);
            _gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        }
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Abandoned.Enqueue(this);
    }

    private long MipBytes => LevelsBytes(1, Texture.MipLevels);

    private long HeldBytes => LevelsBytes(_first, _hasMips ? Texture.MipLevels : 0);

    private static bool CanCopyLevels(GL gl) =>
        (gl.GetInteger(GetPName.MajorVersion) * 10) + gl.GetInteger(GetPName.MinorVersion) >= 43 || gl.IsExtensionPresent("GL_ARB_copy_image");

    /// <summary>
    /// Does what the policy decides from the levels that the draw reads: lets levels go, or has the pixels decoded again off the
    /// main thread and, until they arrive, draws with the levels that it holds.
    /// </summary>
    private void Follow(Texture texture, int lowestLevel)
    {
        if (_refill is { IsCompleted: true } refill)
        {
            _refill = null;
            TakeBack(refill, texture);
        }

        var step = _levels.Drawn(Clock.Frame, lowestLevel, _first, decoding: _refill is not null);
        if (step.DecodeAgain)
        {
            _refill = texture.DecodeAgain();
        }

        if (step.LetGoTo > 0)
        {
            LetGoTo(step.LetGoTo);
        }
    }

    /// <summary>Keeps only the levels from <paramref name="first"/> on, copied on the device, so that they stay as they were.</summary>
    private void LetGoTo(int first)
    {
        long held = HeldBytes;
        var (old, oldFirst) = (_id, _first);
        Remake(first);
        for (int level = first; level <= Texture.MipLevels; level++)
        {
            CopyLevel(old, level - oldFirst, level - first, level);
        }

        _gl.DeleteTexture(old);
        Interlocked.Add(ref _bytes, HeldBytes - held);
        NativeHeap.Freed(held - HeldBytes);
    }

    /// <summary>
    /// Takes the whole chain back: the first level from the decoded picture, the levels after it as they were made the first
    /// time, and those that were held copied from the device.
    /// </summary>
    private void Refill((Picture Picture, Picture[]? Mips) decoded)
    {
        long held = HeldBytes;
        var (old, oldFirst) = (_id, _first);
        Remake(0);
        Fill(0, decoded.Picture);
        if (_mipsArePictures && decoded.Mips is { } mips)
        {
            for (int level = 1; level < oldFirst; level++)
            {
                Fill(level, mips[level - 1]);
            }
        }
        else
        {
            _gl.GenerateMipmap(Flat);
        }

        for (int level = oldFirst; level <= Texture.MipLevels; level++)
        {
            CopyLevel(old, level - oldFirst, level, level);
        }

        _gl.DeleteTexture(old);
        Interlocked.Add(ref _bytes, HeldBytes - held);
        decoded.Picture.Dispose();
        Array.ForEach(decoded.Mips ?? [], mip => mip.Dispose());
    }

    private void TakeBack(Task<(Picture Picture, Picture[]? Mips)?> refill, Texture texture)
    {
        if (refill.IsCompletedSuccessfully && refill.Result is { } decoded)
        {
            Refill(decoded);
        }
        else
        {
            Log.Warning($"The picture \"{texture.Name}\" could not be decoded again, so it is drawn with the smaller copies that are left.");
            _levels.CouldNotDecodeAgain();
        }
    }

    private void RefillNow(Texture texture)
    {
        var refill = _refill ?? texture.DecodeAgain();
        _refill = null;
        Task.WaitAny(refill);
        TakeBack(refill, texture);
        if (_first > 0)
        {
            StartOver();
        }
    }

    /// <summary>Replaces the device's texture with one that has room for the levels from <paramref name="first"/> on.</summary>
    private void Remake(int first)
    {
        (_first, _sampling) = (first, null);
        Generate();

        // With a mipmap filter set first, the driver makes room for the whole chain at once.
        _gl.TexParameter(Flat, TextureParameterName.TextureMaxLevel, Texture.MipLevels - first);
        _gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        for (int level = first; level <= Texture.MipLevels; level++)
        {
            var (width, height) = SizeOf(level);
            _gl.TexImage2D(Flat, level - first, Format, width, height, 0, Layout, PixelType.UnsignedByte, null);
        }
    }

    /// <summary>Gives the texture a first level of the whole size again, and nothing else: it is to be written whole.</summary>
    private void StartOver()
    {
        Interlocked.Add(ref _bytes, -HeldBytes);
        _gl.DeleteTexture(_id);
        (_first, _sampling, _hasMips, _mipsAreCurrent) = (0, null, false, false);
        Generate();
        _gl.TexParameter(Flat, TextureParameterName.TextureMaxLevel, 0);
        _gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        void* blank = NativeMemory.AllocZeroed(_width * _height * BytesPerPixel);
        _gl.TexImage2D(Flat, 0, Format, _width, _height, 0, Layout, PixelType.UnsignedByte, blank);
        NativeMemory.Free(blank);
        Interlocked.Add(ref _bytes, LevelBytes(0));
    }

    /// <summary>Makes the device's texture anew and binds it, with the channels that a grey one reads.</summary>
    private void Generate()
    {
        _id = _gl.GenTexture();
        _gl.BindTexture(Flat, _id);
        if (_isGrey)
        {
            // Every channel that a shader reads is the one that is kept.
            Array.ForEach(
                [TextureParameterName.TextureSwizzleR, TextureParameterName.TextureSwizzleG, TextureParameterName.TextureSwizzleB, TextureParameterName.TextureSwizzleA],
                channel => _gl.TexParameter(Flat, channel, (int)GLEnum.Red));
        }
    }

    private void CopyLevel(uint from, int fromLevel, int toLevel, int level)
    {
        var (width, height) = SizeOf(level);
        _gl.CopyImageSubData(from, CopyImageSubDataTarget.Texture2D, fromLevel, 0, 0, 0, _id, CopyImageSubDataTarget.Texture2D, toLevel, 0, 0, 0, width, height, 1);
    }

    private (uint Width, uint Height) SizeOf(int level) => (Math.Max(1, _width >> level), Math.Max(1, _height >> level));

    /// <summary>Writes a level of the whole chain whole.</summary>
    private void Fill(int level, Picture picture) => WithRows(picture, rows =>
        _gl.TexSubImage2D(Flat, level - _first, 0, 0, (uint)picture.Width, (uint)picture.Height, Layout, PixelType.UnsignedByte, (void*)rows));

    // A loop rather than a sum over a range: the sum's generic arithmetic is compiled as the first page is uploaded, in the
    // first frame.
    private long LevelsBytes(int first, int last)
    {
        long bytes = 0;
        for (int level = first; level <= last; level++)
        {
            bytes += LevelBytes(level);
        }

        return bytes;
    }

    private long LevelBytes(int level) => (long)Math.Max(1, _width >> level) * Math.Max(1, _height >> level) * BytesPerPixel;

    private void Write(int x, int yFromTop, Picture picture)
    {
        int y = (int)_height - yFromTop - picture.Height;
        WithRows(picture, rows => _gl.TexSubImage2D(Flat, 0, x, y, (uint)picture.Width, (uint)picture.Height, Layout, PixelType.UnsignedByte, (void*)rows));
        _mipsAreCurrent = false;
        DropSpares();
    }

    private void KeepSpares(Picture[] mips)
    {
        if (!_hasMips)
        {
            (_spareMips, _spareUntil) = (mips, Clock.Frame + SpareFrames);
            lock (WithSpares)
            {
                WithSpares.Add(this);
            }

            return;
        }

        for (int level = 0; level < mips.Length; level++)
        {
            Upload(level + 1, mips[level]);
            mips[level].Dispose();
        }

        _mipsAreCurrent = _mipsArePictures = true;
    }

    private void DropSpares()
    {
        if (_spareMips is { } spares)
        {
            Array.ForEach(spares, spare => spare.Dispose());
            _spareMips = null;
            lock (WithSpares)
            {
                WithSpares.Remove(this);
            }
        }
    }

    /// <summary>Gives the texture its smaller copies: those made with its pixels while they are kept, or else the device's own.</summary>
    private void MakeMips()
    {
        _gl.TexParameter(Flat, TextureParameterName.TextureMaxLevel, Texture.MipLevels);
        if (_spareMips is { } mips)
        {
            for (int level = 0; level < mips.Length; level++)
            {
                Upload(level + 1, mips[level]);
            }

            DropSpares();
            _mipsArePictures = true;
        }
        else
        {
            _gl.GenerateMipmap(Flat);
            _mipsArePictures = false;
        }

        Interlocked.Add(ref _bytes, MipBytes);
        _hasMips = _mipsAreCurrent = true;
    }

    /// <summary>Replaces a smaller copy whole.</summary>
    private void Upload(int level, Picture picture) => WithRows(picture, rows =>
        _gl.TexImage2D(Flat, level, Format, (uint)picture.Width, (uint)picture.Height, 0, Layout, PixelType.UnsignedByte, (void*)rows));

    /// <summary>
    /// Hands the device the picture's rows from the bottom up, as it keeps them. A grey texture takes a grey picture as it is,
    /// and the first channel of one in colour.
    /// </summary>
    private void WithRows(Picture picture, Action<nint> upload)
    {
        // Rows of single bytes need not start on a boundary of four.
        _gl.PixelStore(PixelStoreParameter.UnpackAlignment, _isGrey ? 1 : 4);
        if (picture.RowsFromBottom && picture.IsGrey == _isGrey)
        {
            // Already in the device's order: nothing to copy.
            fixed (byte* pixels = picture.Pixels)
            {
                upload((nint)pixels);
            }

            return;
        }

        int size = picture.Width * picture.Height * (int)BytesPerPixel;
        void* rows = NativeMemory.Alloc((nuint)size);
        var target = new Span<byte>(rows, size);
        if (_isGrey || picture.IsGrey)
        {
            // Byte by byte between the layouts: the first channel of each pixel, or a grey byte in all four.
            var (from, to) = (picture.BytesPerPixel, (int)BytesPerPixel);
            for (int row = 0; row < picture.Height; row++)
            {
                int line = picture.RowsFromBottom ? picture.Height - 1 - row : row;
                var source = picture.Pixels.Slice(line * picture.Width * from, picture.Width * from);
                var rowBytes = target.Slice((picture.Height - 1 - row) * picture.Width * to, picture.Width * to);
                for (int x = 0; x < rowBytes.Length; x++)
                {
                    rowBytes[x] = source[x / to * from];
                }
            }
        }
        else
        {
            FlipRows(picture.Pixels, target, picture.Width);
        }

        upload((nint)rows);
        NativeMemory.Free(rows);
    }

    /// <param name="shrinks">Whether the draw reaches smaller copies, which a mipmapped texture then gains and keeps.</param>
    private void SetSampling(TextureFilter filter, bool repeats, bool shrinks)
    {
        bool mipmapped = filter == TextureFilter.Mipmapped;
        if (mipmapped && shrinks && !_hasMips)
        {
            MakeMips();
        }
        else if (mipmapped && _hasMips && !_mipsAreCurrent)
        {
            _gl.GenerateMipmap(Flat);
            (_mipsAreCurrent, _mipsArePictures) = (true, false);
        }

        bool mips = mipmapped && _hasMips;
        if (_sampling == (filter, repeats, mips))
        {
            return;
        }

        _sampling = (filter, repeats, mips);
        var near = filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear;
        var wrap = repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        _gl.TexParameter(Flat, TextureParameterName.TextureMagFilter, (int)near);
        _gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)(mips ? GLEnum.LinearMipmapNearest : near));
        _gl.TexParameter(Flat, TextureParameterName.TextureWrapS, (int)wrap);
        _gl.TexParameter(Flat, TextureParameterName.TextureWrapT, (int)wrap);
    }

    private void CreateFrames(RenderTexture target)
    {
        uint bound = (uint)_gl.GetInteger(GetPName.DrawFramebufferBinding);
        uint samples = target.Samples > 1 ? (uint)Math.Min(target.Samples, _gl.GetInteger(GLEnum.MaxSamples)) : 0;
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, DrawFrame = ReadFrame = _gl.GenFramebuffer());
        _gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Flat, _id, 0);
        _gl.Scissor(0, 0, _width, _height);
        _gl.ClearColor(0, 0, 0, 0);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        if (samples > 0)
        {
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, DrawFrame = _gl.GenFramebuffer());
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        }

        if (target.DepthBits > 0)
        {
            Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples);
        }

        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, bound);
    }

    private void Attach(FramebufferAttachment role, InternalFormat format, uint samples)
    {
        _buffers.Add(_gl.GenRenderbuffer());
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _buffers[^1]);
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, _width, _height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, role, RenderbufferTarget.Renderbuffer, _buffers[^1]);
    }
}
