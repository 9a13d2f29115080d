using System.Buffers.Binary;
using Korval.Engine.Platform;

namespace Korval.Rendering;

/// <summary>
/// Checks a TrueType file before the native font loader sees it. That loader trusts every offset
/// in the file, so a truncated or garbage font found on the system can crash the whole program;
/// this reads the same structures first, bounded at every step: the table directory, the tables
/// the loader reads (head, maxp, hhea, hmtx, cmap, loca, glyf), and the outline of every glyph
/// that will be baked, composite glyphs included, which must lie inside the glyph's box. Only a
/// file that passes goes to the loader.
/// </summary>
internal static class FontFileCheck
{
    /// <summary>The largest font file considered; system fonts for Latin text are far smaller.</summary>
    public const int MaxBytes = 32 * 1024 * 1024;

    private const int MaxCompositeDepth = 8;
    private const int MaxBoxLines = 8;
    private const uint HeadMagic = 0x5F0F3CF5;

    /// <summary>Null when the file at <paramref name="path"/> is a sound TrueType font for <paramref name="codepoints"/>, else the reason it is not.</summary>
    public static string? Problem(string path, IReadOnlyList<int> codepoints)
    {
        var file = SmallFile.Read(path, MaxBytes);
        return file.Status == SmallFileStatus.Read ? Problem(file.Bytes, codepoints) : file.Problem;
    }

    /// <summary>Null when <paramref name="font"/> is a sound TrueType font for <paramref name="codepoints"/>, else the reason it is not.</summary>
    public static string? Problem(ReadOnlySpan<byte> font, IReadOnlyList<int> codepoints)
    {
        try
        {
            var tables = new Font(font.ToArray());
            foreach (var codepoint in codepoints)
            {
                var glyph = tables.GlyphOf(codepoint);
                if (glyph != 0) tables.CheckBaked(glyph);
            }
            return null;
        }
        catch (BrokenFont e)
        {
            return e.Message;
        }
    }

    private sealed class BrokenFont(string message) : Exception(message);

    private readonly record struct Bounds(double XMin, double YMin, double XMax, double YMax)
    {
        public Bounds With(double x, double y) => new(Math.Min(XMin, x), Math.Min(YMin, y), Math.Max(XMax, x), Math.Max(YMax, y));

        public (double X, double Y)[] Corners() => [(XMin, YMin), (XMin, YMax), (XMax, YMin), (XMax, YMax)];
    }

    /// <summary>A font's tables, each a checked slice of the file.</summary>
    private sealed class Font
    {
        private readonly byte[] _data;
        private readonly (int Offset, int Length) _glyf;
        private readonly int[] _loca;
        private readonly int _glyphCount;
        private readonly (int Offset, int Length) _cmap;
        private readonly int _map;
        private readonly int _lineHeight;

        public Font(byte[] data)
        {
            _data = data;
            var version = U32(0);
            // TrueType outlines only ("true" is the old Apple tag): the loader reads no others safely.
            if (version != 0x00010000 && version != 0x74727565) throw new BrokenFont("not a TrueType font");
            var count = U16(4);
            if (count == 0 || 12 + count * 16 > data.Length) throw new BrokenFont("table directory out of the file");
            var tables = new Dictionary<string, (int Offset, int Length)>();
            for (var i = 0; i < count; i++)
            {
                var at = 12 + i * 16;
                var tag = System.Text.Encoding.ASCII.GetString(data, at, 4);
                long offset = U32(at + 8), length = U32(at + 12);
                if (offset + length > data.Length) throw new BrokenFont($"table '{tag}' out of the file");
                tables.TryAdd(tag, ((int)offset, (int)length));
            }
            var head = Table(tables, "head", 54);
            var maxp = Table(tables, "maxp", 6);
            var hhea = Table(tables, "hhea", 36);
            var hmtx = Table(tables, "hmtx", 0);
            _cmap = Table(tables, "cmap", 4);
            var loca = Table(tables, "loca", 0);
            _glyf = Table(tables, "glyf", 0);
            if (U32(head.Offset + 12) != HeadMagic) throw new BrokenFont("head table has no magic number");
            var longOffsets = U16(head.Offset + 50) switch
            {
                0 => false,
                1 => true,
                _ => throw new BrokenFont("head table has an unknown offset format"),
            };
            _glyphCount = U16(maxp.Offset + 4);
            if (_glyphCount == 0) throw new BrokenFont("font has no glyphs");
            // The loader scales by the pixel height over ascender minus descender.
            _lineHeight = (short)U16(hhea.Offset + 4) - (short)U16(hhea.Offset + 6);
            if (_lineHeight <= 0) throw new BrokenFont("hhea table has no line height");
            var metrics = U16(hhea.Offset + 34);
            if (metrics == 0 || metrics > _glyphCount) throw new BrokenFont("hhea table has a bad metric count");
            if (hmtx.Length < 4 * metrics + 2 * (_glyphCount - metrics)) throw new BrokenFont("hmtx table too short");
            _loca = ReadLoca(loca, longOffsets);
            _map = FindMap();
        }

        public int GlyphOf(int codepoint)
        {
            var at = _map;
            var glyph = U16(at) switch
            {
                0 => codepoint < 256 ? _data[at + 6 + codepoint] : 0,
                4 => Format4(at, codepoint),
                6 => Format6(at, codepoint),
                _ => Format12(at, codepoint),
            };
            // The loader reads the metrics of whatever glyph the map names, without a bound.
            return glyph < _glyphCount ? glyph : throw new BrokenFont($"character {codepoint} maps to glyph {glyph}, past the last");
        }

        /// <summary>
        /// Checks a glyph the loader will draw: its outline must lie inside the box its header
        /// gives, because the loader sizes the glyph's bitmap from that box and writes every
        /// point of the outline into it.
        /// </summary>
        public void CheckBaked(int glyph)
        {
            if (Outline(glyph, 0) is not { } points) return;
            var at = _glyf.Offset + _loca[glyph];
            int xMin = (short)U16(at + 2), yMin = (short)U16(at + 4), xMax = (short)U16(at + 6), yMax = (short)U16(at + 8);
            // The bitmap is the box at the baking scale: upside down or many lines tall, it is no glyph.
            if (xMin > xMax || yMin > yMax || xMax - xMin > MaxBoxLines * _lineHeight || yMax - yMin > MaxBoxLines * _lineHeight)
                throw new BrokenFont($"glyph {glyph} has a box out of proportion");
            // One unit of slack for the rounding of scaled composite parts.
            if (points.XMin < xMin - 1 || points.YMin < yMin - 1 || points.XMax > xMax + 1 || points.YMax > yMax + 1)
                throw new BrokenFont($"glyph {glyph} has points outside its box");
        }

        /// <summary>The bounds of a glyph's points as the loader computes them, or null for an empty glyph.</summary>
        private Bounds? Outline(int glyph, int depth)
        {
            if (depth > MaxCompositeDepth) throw new BrokenFont("composite glyphs nest too deep");
            int start = _loca[glyph], end = _loca[glyph + 1];
            if (start == end) return null;
            if (end - start < 10) throw new BrokenFont($"glyph {glyph} too short");
            var at = _glyf.Offset + start;
            var limit = _glyf.Offset + end;
            var contours = (short)U16(at);
            return contours >= 0 ? Simple(glyph, at + 10, limit, contours) : Composite(glyph, at + 10, limit, depth);
        }

        private Bounds? Simple(int glyph, int at, int limit, int contours)
        {
            var points = 0;
            for (var c = 0; c < contours; c++)
            {
                var last = U16(Within(at + c * 2, 2, limit, glyph)) + 1;
                if (last < points) throw new BrokenFont($"glyph {glyph} has contours out of order");
                points = last;
            }
            if (points == 0) return null;
            at += contours * 2;
            var instructions = U16(Within(at, 2, limit, glyph));
            at += 2 + instructions;
            var flags = new byte[points];
            for (var p = 0; p < points;)
            {
                var flag = _data[Within(at++, 1, limit, glyph)];
                var repeat = (flag & 8) != 0 ? _data[Within(at++, 1, limit, glyph)] : 0;
                for (var r = 0; r <= repeat && p < points; r++) flags[p++] = flag;
            }
            // The loader keeps coordinates as 16-bit numbers, so they wrap as its do.
            var bounds = new Bounds(double.MaxValue, double.MaxValue, double.MinValue, double.MinValue);
            var xs = new short[points];
            short x = 0, y = 0;
            for (var p = 0; p < points; p++)
            {
                x = Step(flags[p], 2, 16, x, ref at, limit, glyph);
                xs[p] = x;
            }
            for (var p = 0; p < points; p++)
            {
                y = Step(flags[p], 4, 32, y, ref at, limit, glyph);
                bounds = bounds.With(xs[p], y);
            }
            return bounds;
        }

        private short Step(byte flag, int shortBit, int sameBit, short value, ref int at, int limit, int glyph)
        {
            if ((flag & shortBit) != 0)
            {
                var delta = _data[Within(at++, 1, limit, glyph)];
                return (short)(value + ((flag & sameBit) != 0 ? delta : -delta));
            }
            if ((flag & sameBit) != 0) return value;
            var wide = (short)U16(Within(at, 2, limit, glyph));
            at += 2;
            return (short)(value + wide);
        }

        private Bounds? Composite(int glyph, int at, int limit, int depth)
        {
            Bounds? all = null;
            int flags;
            do
            {
                flags = U16(Within(at, 4, limit, glyph));
                var part = U16(at + 2);
                at += 4;
                if (part >= _glyphCount) throw new BrokenFont($"glyph {glyph} uses glyph {part}, past the last");
                if (part == glyph) throw new BrokenFont($"glyph {glyph} is made of itself");
                // Parts placed by matching points are not supported by the loader.
                if ((flags & 2) == 0) throw new BrokenFont($"glyph {glyph} places a part by points");
                double dx, dy;
                if ((flags & 1) != 0)
                {
                    dx = (short)U16(Within(at, 4, limit, glyph));
                    dy = (short)U16(at + 2);
                    at += 4;
                }
                else
                {
                    dx = (sbyte)_data[Within(at, 2, limit, glyph)];
                    dy = (sbyte)_data[at + 1];
                    at += 2;
                }
                double a = 1, b = 0, c = 0, d = 1;
                if ((flags & 8) != 0) { a = d = F2Dot14(Within(at, 2, limit, glyph)); at += 2; }
                else if ((flags & 0x40) != 0) { a = F2Dot14(Within(at, 4, limit, glyph)); d = F2Dot14(at + 2); at += 4; }
                else if ((flags & 0x80) != 0) { a = F2Dot14(Within(at, 8, limit, glyph)); b = F2Dot14(at + 2); c = F2Dot14(at + 4); d = F2Dot14(at + 6); at += 8; }
                if (Outline(part, depth + 1) is not { } inner) continue;
                // The loader's own transform: the matrix, then a scale by each column's length.
                double m = Math.Sqrt((a * a) + (b * b)), n = Math.Sqrt((c * c) + (d * d));
                foreach (var (px, py) in inner.Corners())
                {
                    double tx = m * ((a * px) + (c * py) + dx), ty = n * ((b * px) + (d * py) + dy);
                    if (Math.Abs(tx) > short.MaxValue || Math.Abs(ty) > short.MaxValue) throw new BrokenFont($"glyph {glyph} places a part out of range");
                    all = (all ?? new Bounds(double.MaxValue, double.MaxValue, double.MinValue, double.MinValue)).With(tx, ty);
                }
            }
            while ((flags & 0x20) != 0);
            return all;
        }

        private double F2Dot14(int at) => (short)U16(at) / 16384.0;

        private int[] ReadLoca((int Offset, int Length) loca, bool longOffsets)
        {
            var size = longOffsets ? 4 : 2;
            if (loca.Length < (_glyphCount + 1) * size) throw new BrokenFont("loca table too short");
            var offsets = new int[_glyphCount + 1];
            for (var i = 0; i <= _glyphCount; i++)
            {
                long offset = longOffsets ? U32(loca.Offset + i * 4) : U16(loca.Offset + i * 2) * 2L;
                if (offset > _glyf.Length || (i > 0 && offset < offsets[i - 1])) throw new BrokenFont("loca table points outside glyf");
                offsets[i] = (int)offset;
            }
            return offsets;
        }

        // The loader takes the last Unicode map of the Windows or the Unicode platform.
        private int FindMap()
        {
            var count = U16(_cmap.Offset + 2);
            var end = _cmap.Offset + _cmap.Length;
            if (_cmap.Offset + 4 + count * 8 > end) throw new BrokenFont("cmap table too short");
            var map = -1;
            for (var i = 0; i < count; i++)
            {
                var record = _cmap.Offset + 4 + i * 8;
                int platform = U16(record), encoding = U16(record + 2);
                if (platform != 0 && !(platform == 3 && encoding is 1 or 10)) continue;
                long offset = _cmap.Offset + (long)U32(record + 4);
                if (offset + 8 > end) throw new BrokenFont("cmap subtable out of the table");
                map = (int)offset;
            }
            if (map < 0) throw new BrokenFont("no Unicode character map");
            CheckMap(map, end);
            return map;
        }

        private void CheckMap(int at, int end)
        {
            var format = U16(at);
            if (format is not (0 or 4 or 6 or 12 or 13)) throw new BrokenFont($"cmap format {format} is not read");
            long length = format >= 8 ? U32(at + 4) : U16(at + 2);
            if ((format >= 8 && at + 16 > end) || at + length > end) throw new BrokenFont("cmap subtable out of the table");
            var segmentsX2 = format == 4 && length >= 14 ? U16(at + 6) : 0;
            switch (format)
            {
                case 0 when length < 262:
                case 4 when length < 16 || 16 + segmentsX2 * 4L > length || segmentsX2 % 2 != 0:
                case 6 when length < 10 || 10 + U16(at + 8) * 2L > length:
                case 12 or 13 when 16 + U32(at + 12) * 12L > length:
                    throw new BrokenFont($"cmap format {format} subtable too short");
            }
            if (format == 4) CheckSearch(at, segmentsX2 / 2);
        }

        // The loader's binary search over format 4 segments trusts the header's search fields,
        // so they must be exactly what the segment count makes them.
        private void CheckSearch(int at, int segments)
        {
            var power = 1;
            var selector = 0;
            while (power * 2 <= segments)
            {
                power *= 2;
                selector++;
            }
            if (segments == 0 || U16(at + 8) != power * 2 || U16(at + 10) != selector || U16(at + 12) != segments * 2 - power * 2)
                throw new BrokenFont("cmap format 4 search fields do not match its segments");
        }

        // The loader's own lookup, step by step, so the glyph checked is the glyph it will draw.
        private int Format4(int at, int codepoint)
        {
            if (codepoint > 0xFFFF) return 0;
            var segments = U16(at + 6) >> 1;
            int searchRange = U16(at + 8) >> 1, selector = U16(at + 10), rangeShift = U16(at + 12) >> 1;
            var endCount = at + 14;
            var search = endCount;
            if (codepoint >= U16(search + rangeShift * 2)) search += rangeShift * 2;
            search -= 2;
            while (selector > 0)
            {
                searchRange >>= 1;
                if (codepoint > U16(search + searchRange * 2)) search += searchRange * 2;
                selector--;
            }
            search += 2;
            var item = (search - endCount) >> 1;
            if (item < 0 || item >= segments) return 0;
            int start = U16(at + 14 + segments * 2 + 2 + 2 * item), last = U16(endCount + 2 * item);
            if (codepoint < start || codepoint > last) return 0;
            var rangeAt = at + 14 + segments * 6 + 2 + 2 * item;
            var offset = U16(rangeAt);
            if (offset == 0) return (codepoint + (short)U16(at + 14 + segments * 4 + 2 + 2 * item)) & 0xFFFF;
            var index = rangeAt + offset + (codepoint - start) * 2;
            if (index + 2 > at + U16(at + 2)) throw new BrokenFont("cmap format 4 points outside its subtable");
            return U16(index);
        }

        private int Format6(int at, int codepoint)
        {
            int first = U16(at + 6), count = U16(at + 8);
            return codepoint >= first && codepoint < first + count ? U16(at + 10 + (codepoint - first) * 2) : 0;
        }

        private int Format12(int at, int codepoint)
        {
            var many = U16(at) == 13;
            var groups = U32(at + 12);
            for (long g = 0; g < groups; g++)
            {
                var group = at + 16 + (int)(g * 12);
                long start = U32(group), last = U32(group + 4);
                if (codepoint < start || codepoint > last) continue;
                var glyph = many ? U32(group + 8) : U32(group + 8) + (codepoint - start);
                return (int)Math.Min(glyph, int.MaxValue);
            }
            return 0;
        }

        private static (int Offset, int Length) Table(Dictionary<string, (int Offset, int Length)> tables, string tag, int minimum) =>
            tables.TryGetValue(tag, out var table) && table.Length >= minimum ? table : throw new BrokenFont($"no sound '{tag}' table");

        private static int Within(int at, int length, int limit, int glyph) =>
            at + length <= limit ? at : throw new BrokenFont($"glyph {glyph} runs past its end");

        private int U16(int at) =>
            at >= 0 && at + 2 <= _data.Length ? BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at)) : throw new BrokenFont("read past the end of the file");

        private uint U32(int at) =>
            at >= 0 && at + 4 <= _data.Length ? BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at)) : throw new BrokenFont("read past the end of the file");
    }
}
