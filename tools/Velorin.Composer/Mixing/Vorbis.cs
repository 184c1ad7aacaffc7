/*
 * Turns stereo sound into the bytes of an Ogg Vorbis stream. Data moves through three stages that
 * share their state: the encoder takes frames, WritePackets moves its finished packets into the
 * Ogg stream, and WritePages moves finished pages into the output. Headers must go in first, then
 * the silence, the sound and the end mark.
 */
using OggVorbisEncoder;

namespace Velorin.Composer.Mixing;

/// <summary>Encodes Ogg Vorbis that decodes to the same frames at the same times.</summary>
public static class Vorbis
{
    /// <summary>The encoder loses this many frames at the start (23 ms), so it is given silence to lose.</summary>
    private const int LostFrames = 1024;
    private const int Chunk = 1024;
    private const float Quality = 0.5f;

    public static byte[] Encode(Stereo sound)
    {
        var info = VorbisInfo.InitVariableBitRate(2, Stereo.Rate, Quality);
        var state = ProcessingState.Create(info);
        var stream = new OggStream(serialNumber: 1);
        using var output = new MemoryStream();

        void WritePages(bool force)
        {
            while (stream.PageOut(out var page, force))
            {
                output.Write(page.Header);
                output.Write(page.Body);
            }
        }

        void WritePackets()
        {
            while (!stream.Finished && state.PacketOut(out var packet))
            {
                stream.PacketIn(packet);
                WritePages(force: false);
            }
        }

        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        // Forced out even if the page is not full, because Vorbis audio has to begin on a fresh
        // page.
        WritePages(force: true);

        state.WriteData(new Stereo(LostFrames).Channels, LostFrames);
        for (var frame = 0; frame < sound.Length; frame += Chunk)
        {
            // The last chunk may be short: 2500 frames go in as 1024, 1024 and 452.
            state.WriteData(sound.Channels, Math.Min(Chunk, sound.Length - frame), frame);
            WritePackets();
        }

        // Lets the encoder release the frames it still holds, so the packets must be drained once
        // more afterwards.
        state.WriteEndOfStream();
        WritePackets();
        WritePages(force: true);
        return output.ToArray();
    }
}
