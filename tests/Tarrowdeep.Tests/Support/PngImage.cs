/*
 * Decodes a PNG into plain RGBA bytes so that tests can count colours or bright pixels in a
 * rectangle. Load walks the file's chunks, joins and inflates the image data, undoes the row
 * filters and widens the result to four channels. The private constructor makes Load the only way
 * to get an instance, and the size and pixels do not change afterwards. The counting methods read
 * through the indexer.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tarrowdeep.Tests.Support;

/// <summary>Reads 8-bit RGB or RGBA PNG files (what the program's screenshots are) for checks on pixels.</summary>
public sealed class PngImage
{
    /// <summary>
    /// Four bytes per pixel, rows from the top down without padding, so pixel (x, y) starts at (y *
    /// Width + x) * 4.
    /// </summary>
    private readonly byte[] _rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public static PngImage Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // The first chunk follows the eight-byte PNG signature.
        var offset = 8;
        int width = 0, height = 0, channels = 0;
        // The compressed data may be spread over several IDAT chunks that form one zlib stream, so
        // they are joined before inflating.
        using var idat = new MemoryStream();
        while (offset < bytes.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(bytes, offset + 4, 4);
            var data = bytes.AsSpan(offset + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // These header bytes are the bit depth, the colour type (2 for RGB, 6 for RGBA)
                // and the interlace method. The code below relies on one byte per channel and on
                // rows in plain order.
                if (data[8] != 8 || (data[9] != 6 && data[9] != 2) || data[12] != 0) throw new InvalidDataException("Only 8-bit RGB(A) PNGs without interlacing are read.");
                channels = data[9] == 6 ? 4 : 3;
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            // The 12 bytes are the length, type and checksum fields of four bytes each. A 13-byte
            // IHDR starting at 8 therefore puts the next chunk at 33.
            offset += 12 + length;
        }

        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(inflated);
        var raw = inflated.ToArray();
        var stride = width * channels;
        var pixels = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            // Each inflated row is one filter byte followed by stride bytes of data, hence the row
            // length of stride + 1.
            var filter = raw[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                var value = raw[y * (stride + 1) + 1 + x];
                // The filters refer to neighbours that are already decoded, so rows and bytes must
                // be handled in order. Left means the same channel of the previous pixel, and
                // neighbours outside the image count as 0.
                var left = x >= channels ? pixels[y * stride + x - channels] : 0;
                var up = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                var upLeft = x >= channels && y > 0 ? pixels[(y - 1) * stride + x - channels] : 0;
                // The cast keeps the low eight bits, as the filters work modulo 256: 250 + 10
                // gives 4.
                pixels[y * stride + x] = (byte)(filter switch
                {
                    0 => value,
                    1 => value + left,
                    2 => value + up,
                    3 => value + (left + up) / 2,
                    _ => value + Paeth(left, up, upLeft),
                });
            }
        }

        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            rgba[i * 4] = pixels[i * channels];
            rgba[i * 4 + 1] = pixels[i * channels + 1];
            rgba[i * 4 + 2] = pixels[i * channels + 2];
            rgba[i * 4 + 3] = channels == 4 ? pixels[i * channels + 3] : (byte)255;
        }

        return new PngImage(width, height, rgba);
    }

    public (byte R, byte G, byte B) this[int x, int y] => (_rgba[(y * Width + x) * 4], _rgba[(y * Width + x) * 4 + 1], _rgba[(y * Width + x) * 4 + 2]);

    public int DistinctColours(int x, int y, int w, int h)
    {
        var seen = new HashSet<int>();
        for (var py = y; py < y + h; py++)
        {
            for (var px = x; px < x + w; px++)
            {
                var (r, g, b) = this[px, py];
                // Packs the three channels into one integer key, so pixels that differ only in
                // alpha count as the same colour.
                seen.Add(r << 16 | g << 8 | b);
            }
        }

        return seen.Count;
    }

    /// <summary>Pixels whose brightest channel is at least the threshold.</summary>
    public int BrightPixels(int x, int y, int w, int h, int threshold)
    {
        var count = 0;
        for (var py = y; py < y + h; py++)
        {
            for (var px = x; px < x + w; px++)
            {
                var (r, g, b) = this[px, py];
                if (Math.Max(r, Math.Max(g, b)) >= threshold) count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Returns whichever neighbour is closest to a + b - c, with ties going to a, then b. For a =
    /// 10, b = 20, c = 12 the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
