using System.Buffers.Binary;

namespace Brindor.Backend.Storage;

/// <summary>
/// Reads a save's write-ahead log the way the database replays it: frame by frame, each checked by a checksum
/// that runs on from the one before, up to the first frame that fails. The database skips everything after that
/// frame in silence. A torn last write is just that: the tail of a commit that was never finished, so never
/// acknowledged. Damage is a bad frame with a whole commit of the same log behind it, which the replay would drop.
/// </summary>
internal static class WriteAheadLog
{
    public const string Suffix = "-wal";

    private const int HeaderBytes = 32;
    private const int HeaderChecksummedBytes = 24;
    private const int HeaderFormatAt = 4;
    private const int HeaderPageSizeAt = 8;
    private const int HeaderSaltsAt = 16;
    private const int HeaderChecksumAt = 24;
    private const int FrameHeaderBytes = 24;
    private const int FrameChecksummedBytes = 8;
    private const int FrameCommitAt = 4;
    private const int FrameSaltsAt = 8;
    private const int FrameChecksumAt = 16;

    // The magic's lowest bit says in which byte order the checksums read the words.
    private const uint Magic = 0x377f0682;
    private const uint FormatVersion = 3007000;
    private const int MinPageSize = 512;
    private const int MaxPageSize = 65536;

    // Where the database file keeps its page size; 1 stands for the largest.
    private const int DatabasePageSizeAt = 16;

    /// <summary>How many commits of the log lie after a damaged frame, where the database would not replay them.</summary>
    /// <param name="log">The whole log file.</param>
    /// <param name="databaseHeader">The first bytes of the database, for its page size when the log's own is damaged.</param>
    public static int CommitsPastDamage(ReadOnlySpan<byte> log, ReadOnlySpan<byte> databaseHeader)
    {
        if (log.Length < HeaderBytes)
            return 0;
        var pageSize = PageSize(BinaryPrimitives.ReadInt32BigEndian(log[HeaderPageSizeAt..]));
        if (pageSize > 0)
            return CommitsPastDamage(log, pageSize);
        if (databaseHeader.Length >= DatabasePageSizeAt + sizeof(ushort))
            pageSize = PageSize(
                BinaryPrimitives.ReadUInt16BigEndian(databaseHeader[DatabasePageSizeAt..])
            );
        if (pageSize > 0)
            return CommitsPastDamage(log, pageSize);
        // Neither file knows the page size any more: every size is tried.
        var most = 0;
        for (var size = MinPageSize; size <= MaxPageSize; size *= 2)
            most = Math.Max(most, CommitsPastDamage(log, size));
        return most;
    }

    private static int CommitsPastDamage(ReadOnlySpan<byte> log, int pageSize)
    {
        var magic = BinaryPrimitives.ReadUInt32BigEndian(log);
        if ((magic & ~1u) == Magic)
            return CommitsPastDamage(log, pageSize, bigEndian: (magic & 1) == 1);
        // A damaged magic no longer tells the byte order of the checksums.
        return Math.Max(
            CommitsPastDamage(log, pageSize, bigEndian: false),
            CommitsPastDamage(log, pageSize, bigEndian: true)
        );
    }

    private static int CommitsPastDamage(ReadOnlySpan<byte> log, int pageSize, bool bigEndian)
    {
        var magic = BinaryPrimitives.ReadUInt32BigEndian(log);
        var headerSound =
            magic == (bigEndian ? Magic | 1 : Magic)
            && BinaryPrimitives.ReadUInt32BigEndian(log[HeaderFormatAt..]) == FormatVersion
            && PageSize(BinaryPrimitives.ReadInt32BigEndian(log[HeaderPageSizeAt..])) == pageSize
            && Pair(log, HeaderChecksumAt)
                == Checksum(log[..HeaderChecksummedBytes], default, bigEndian);
        var frameBytes = FrameHeaderBytes + pageSize;
        var count = (log.Length - HeaderBytes) / frameBytes;
        if (count == 0)
            return 0;

        // With a damaged header the database replays nothing; the first frame still carries the log's salts.
        var salts = headerSound
            ? Pair(log, HeaderSaltsAt)
            : Pair(Frame(log, frameBytes, 0), FrameSaltsAt);
        var replayed = 0;
        while (
            headerSound
            && replayed < count
            && Follows(
                Frame(log, frameBytes, replayed),
                StoredSum(log, frameBytes, replayed - 1),
                salts,
                bigEndian
            )
        )
            replayed++;

        // Frames after the break are checked against the sum their predecessor stored, so one bad frame does not
        // hide the commits behind it. Frames of an older log that a restart left behind carry other salts.
        var skipped = 0;
        for (var i = replayed; i < count; i++)
        {
            var frame = Frame(log, frameBytes, i);
            if (
                IsCommit(frame)
                && Follows(frame, StoredSum(log, frameBytes, i - 1), salts, bigEndian)
            )
                skipped++;
        }
        return skipped;
    }

    private static ReadOnlySpan<byte> Frame(ReadOnlySpan<byte> log, int frameBytes, int i) =>
        log.Slice(HeaderBytes + i * frameBytes, frameBytes);

    // The sum the frame before stored; the header's before the first frame.
    private static (uint, uint) StoredSum(ReadOnlySpan<byte> log, int frameBytes, int i) =>
        i < 0 ? Pair(log, HeaderChecksumAt) : Pair(Frame(log, frameBytes, i), FrameChecksumAt);

    private static bool IsCommit(ReadOnlySpan<byte> frame) =>
        BinaryPrimitives.ReadUInt32BigEndian(frame[FrameCommitAt..]) != 0;

    private static bool Follows(
        ReadOnlySpan<byte> frame,
        (uint, uint) previous,
        (uint, uint) salts,
        bool bigEndian
    )
    {
        if (Pair(frame, FrameSaltsAt) != salts)
            return false;
        var sum = Checksum(frame[..FrameChecksummedBytes], previous, bigEndian);
        sum = Checksum(frame[FrameHeaderBytes..], sum, bigEndian);
        return sum == Pair(frame, FrameChecksumAt);
    }

    private static (uint, uint) Pair(ReadOnlySpan<byte> bytes, int at) =>
        (
            BinaryPrimitives.ReadUInt32BigEndian(bytes[at..]),
            BinaryPrimitives.ReadUInt32BigEndian(bytes[(at + sizeof(uint))..])
        );

    private static int PageSize(int stored)
    {
        var size = stored == 1 ? MaxPageSize : stored;
        return size is >= MinPageSize and <= MaxPageSize && (size & (size - 1)) == 0 ? size : 0;
    }

    // Two running sums over pairs of 32-bit words, each feeding the other.
    private static (uint, uint) Checksum(ReadOnlySpan<byte> data, (uint, uint) seed, bool bigEndian)
    {
        var (s0, s1) = seed;
        for (var i = 0; i + 2 * sizeof(uint) <= data.Length; i += 2 * sizeof(uint))
        {
            var x0 = Word(data[i..], bigEndian);
            var x1 = Word(data[(i + sizeof(uint))..], bigEndian);
            unchecked
            {
                s0 += x0 + s1;
                s1 += x1 + s0;
            }
        }
        return (s0, s1);
    }

    private static uint Word(ReadOnlySpan<byte> bytes, bool bigEndian) =>
        bigEndian
            ? BinaryPrimitives.ReadUInt32BigEndian(bytes)
            : BinaryPrimitives.ReadUInt32LittleEndian(bytes);
}
