/*
 * Holds a recorded run in memory and converts it to bytes and back. ReplayRecorder appends to the
 * frame and hash lists as the game runs, and ReplayPlayer walks the same lists to play the run
 * again. ToBytes merges the two lists into one stream of tagged records, and TryRead splits them
 * apart while checking each value. The stream holds no field names or offsets, so every write
 * helper and its read counterpart must keep the same order and widths. Read helpers throw on bad
 * data, and TryRead turns those exceptions into a reason.
 */
using System.Numerics;
using System.Text;
using Tarrowdeep.Engine.Input;

namespace Tarrowdeep.Engine.Replay;

/// <summary>
/// A recorded run: its header, every frame's time step and input, and a state hash each second. Stored as a small
/// binary file ("TDRP", a format number, then the header's texts, then frame and hash records); reading never
/// throws: a damaged or foreign file gives a reason instead.
/// </summary>
public sealed class ReplayFile
{
    /// <summary>
    /// TryRead accepts this number alone, so a change to the byte layout needs a new one, or older
    /// files would be misread.
    /// </summary>
    public const int FormatVersion = 1;
    public const int MaxBytes = 256 << 20;
    private const int MaxText = 1 << 20;
    private const byte FrameRecord = 1;
    private const byte HashRecord = 2;
    private static readonly byte[] s_magic = "TDRP"u8.ToArray();

    public ReplayFile(ReplayHeader header) => Header = header;

    public ReplayHeader Header { get; }

    /// <summary>
    /// A frame's index here is the number that ReplayHash.Frame refers to.
    /// </summary>
    public List<(float DeltaTime, InputFrame Input)> Frames { get; } = new();

    /// <summary>
    /// Must be in ascending order of frame, because ToBytes passes through the list once beside the
    /// frames; TryRead also demands strictly rising seconds.
    /// </summary>
    public List<ReplayHash> Hashes { get; } = new();

    public byte[] ToBytes()
    {
        using var memory = new MemoryStream();
        // The inner scope disposes the writer, and so flushes it, before the bytes are taken;
        // leaveOpen keeps the stream usable after that.
        using (var writer = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(s_magic);
            writer.Write(FormatVersion);
            writer.Write(Header.Version);
            writer.Write(Header.Seed);
            writer.Write(Header.Scene);
            writer.Write(Header.Language);
            writer.Write(Header.Options);
            writer.Write(Header.Save);
            var hash = 0;
            for (var f = 0; f < Frames.Count; f++)
            {
                writer.Write(FrameRecord);
                writer.Write(Frames[f].DeltaTime);
                WriteInput(writer, Frames[f].Input);
                // A hash record follows the frame it was taken after, so its frame number is not
                // stored: the reader recovers it from the count of frames read so far.
                while (hash < Hashes.Count && Hashes[hash].Frame == f)
                {
                    writer.Write(HashRecord);
                    writer.Write(Hashes[hash].Second);
                    writer.Write(Hashes[hash].Hash);
                    hash++;
                }
            }
        }

        return memory.ToArray();
    }

    /// <summary>The replay in <paramref name="data"/>, or null and the reason it cannot be played.</summary>
    public static ReplayFile? TryRead(byte[] data, out string error)
    {
        error = "";
        if (data.Length > MaxBytes) return Fail("the file is too large to be a replay", out error);
        // The shortest input let through is the four magic bytes plus the four of the format
        // number, so both can be read without running out.
        if (data.Length < s_magic.Length + 4 || !data.AsSpan(0, s_magic.Length).SequenceEqual(s_magic)) return Fail("this is not a replay file", out error);
        try
        {
            // Strict decoding makes malformed UTF-8 in a header text throw, where the default
            // would silently put in replacement characters.
            using var reader = new BinaryReader(new MemoryStream(data, writable: false), new UTF8Encoding(false, throwOnInvalidBytes: true));
            reader.ReadBytes(s_magic.Length);
            var format = reader.ReadInt32();
            if (format != FormatVersion) return Fail($"the replay has format {format}; this game reads format {FormatVersion}", out error);
            // Arguments are evaluated left to right, so the reads follow the order in which
            // ToBytes writes the header.
            var header = new ReplayHeader(Text(reader), reader.ReadInt32(), Text(reader), Text(reader), Text(reader), Text(reader));
            var file = new ReplayFile(header);
            var lastSecond = int.MinValue;
            // No record count is stored: the replay ends where the data ends, and a record broken
            // off midway throws.
            while (reader.BaseStream.Position < reader.BaseStream.Length)
            {
                var kind = reader.ReadByte();
                if (kind == FrameRecord)
                {
                    var dt = reader.ReadSingle();
                    // Steps from 0 to 10 inclusive pass; NaN needs the finite test, since both
                    // comparisons are false for it.
                    if (!float.IsFinite(dt) || dt < 0f || dt > 10f) return Fail($"frame {file.Frames.Count} has a bad time step", out error);
                    file.Frames.Add((dt, ReadInput(reader)));
                }
                else if (kind == HashRecord)
                {
                    // Without a frame before it, the hash would get frame index -1.
                    if (file.Frames.Count == 0) return Fail("a hash comes before the first frame", out error);
                    var second = reader.ReadInt32();
                    if (second <= lastSecond) return Fail("the hashes are out of order", out error);
                    lastSecond = second;
                    file.Hashes.Add(new ReplayHash(file.Frames.Count - 1, second, reader.ReadUInt64()));
                }
                else
                {
                    return Fail($"unknown record {kind} after frame {file.Frames.Count}", out error);
                }
            }

            return file;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException or DecoderFallbackException or ArgumentException)
        {
            return Fail("the replay file is cut short or damaged", out error);
        }
    }

    private static ReplayFile? Fail(string reason, out string error)
    {
        error = reason;
        return null;
    }

    private static string Text(BinaryReader reader)
    {
        // The length comes first, as BinaryWriter writes it; refuse absurd ones before allocating.
        var start = reader.BaseStream.Position;
        var length = Read7BitLength(reader);
        if (length < 0 || length > MaxText || length > reader.BaseStream.Length - reader.BaseStream.Position) throw new FormatException();
        // Going back to the length prefix is needed because ReadString reads it again itself.
        reader.BaseStream.Position = start;
        return reader.ReadString();
    }

    /// <summary>
    /// Decodes seven bits per byte, lowest first, with the top bit meaning that more follow: 0xAC
    /// 0x02 gives 44 + (2 &lt;&lt; 7) = 300. Five bytes without an end give -1, which Text refuses.
    /// </summary>
    private static int Read7BitLength(BinaryReader reader)
    {
        var result = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            var b = reader.ReadByte();
            result |= (b & 0x7F) << shift;
            if ((b & 0x80) == 0) return result;
        }

        return -1;
    }

    private static void WriteInput(BinaryWriter writer, InputFrame input)
    {
        // Keys as three bit sets, pointers as the slots in use.
        WriteBits(writer, input, 0);
        WriteBits(writer, input, 1);
        WriteBits(writer, input, 2);
        byte used = 0;
        for (var i = 0; i < InputFrame.MaxPointers; i++) if (input.GetPointer(i).InUse) used++;
        writer.Write(used);
        for (var i = 0; i < InputFrame.MaxPointers; i++)
        {
            var p = input.GetPointer(i);
            if (!p.InUse) continue;
            // The slot number is stored because unused slots are skipped; a pointer in slot 3
            // alone must return to slot 3.
            writer.Write((byte)i);
            writer.Write(p.Id);
            Write(writer, p.Position);
            writer.Write((byte)((p.Down ? 1 : 0) | (p.Pressed ? 2 : 0) | (p.Released ? 4 : 0)));
        }

        Write(writer, input.Joystick);
        Write(writer, input.Look);
        Write(writer, input.ScreenSize);
        Write(writer, input.PointerPosition);
        // Three flags fill bits 0 to 2 and the device bits 3 and 4: a captured cursor with device
        // value 2 gives 1 + 16 = 17, and ReadInput gets the device back as (17 >> 3) & 3 = 2.
        writer.Write((byte)((input.CursorCaptured ? 1 : 0) | (input.PointerAtCrosshair ? 2 : 0) | (input.FocusLost ? 4 : 0) | ((int)input.LastDevice << 3)));
    }

    private static InputFrame ReadInput(BinaryReader reader)
    {
        var input = new InputFrame();
        var down = ReadBits(reader);
        var up = ReadBits(reader);
        var held = ReadBits(reader);
        for (var k = 0; k < InputFrame.KeyCount; k++) input.SetKey(k, Bit(down, k), Bit(up, k), Bit(held, k));
        var used = reader.ReadByte();
        if (used > InputFrame.MaxPointers) throw new FormatException();
        for (var i = 0; i < used; i++)
        {
            var slot = reader.ReadByte();
            if (slot >= InputFrame.MaxPointers) throw new FormatException();
            var id = reader.ReadInt32();
            var position = ReadVector(reader);
            var flags = reader.ReadByte();
            input.SetPointer(slot, new InputFrame.PendingPointer(id, position, (flags & 1) != 0, (flags & 2) != 0, (flags & 4) != 0));
        }

        input.Joystick = ReadVector(reader);
        input.Look = ReadVector(reader);
        input.ScreenSize = ReadVector(reader);
        input.PointerPosition = ReadVector(reader);
        var state = reader.ReadByte();
        input.CursorCaptured = (state & 1) != 0;
        input.PointerAtCrosshair = (state & 2) != 0;
        input.FocusLost = (state & 4) != 0;
        var device = (state >> 3) & 3;
        if (device > (int)InputDevice.Touch) throw new FormatException();
        input.LastDevice = (InputDevice)device;
        return input;
    }

    /// <summary>
    /// Rounds up to whole bytes: 10 keys would need (10 + 7) / 8 = 2.
    /// </summary>
    private static readonly int s_bitBytes = (InputFrame.KeyCount + 7) / 8;

    private static void WriteBits(BinaryWriter writer, InputFrame input, int which)
    {
        Span<byte> bits = stackalloc byte[s_bitBytes];
        bits.Clear();
        for (var k = 0; k < InputFrame.KeyCount; k++)
        {
            var on = which switch { 0 => input.GetKeyDown(k), 1 => input.GetKeyUp(k), _ => input.GetKeyHeld(k) };
            // Key 10 lands in byte 1, bit 2; Bit uses the same mapping to read it.
            if (on) bits[k / 8] |= (byte)(1 << (k % 8));
        }

        writer.Write(bits);
    }

    private static byte[] ReadBits(BinaryReader reader)
    {
        var bits = reader.ReadBytes(s_bitBytes);
        // ReadBytes returns a shorter array at the end of the data instead of throwing, so the
        // length is checked before Bit indexes into it.
        if (bits.Length != s_bitBytes) throw new EndOfStreamException();
        return bits;
    }

    private static bool Bit(byte[] bits, int k) => (bits[k / 8] & (1 << (k % 8))) != 0;

    private static void Write(BinaryWriter writer, Vector2 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
    }

    private static Vector2 ReadVector(BinaryReader reader)
    {
        var v = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        // Keeps NaN and infinity out of the replayed input; TryRead reports the exception as a
        // damaged file.
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) throw new FormatException();
        return v;
    }
}
