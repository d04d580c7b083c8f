namespace Vellicor.Core;

/// <summary>A first-in, first-out queue of byte chunks.</summary>
public sealed class ByteChunkQueue
{
    readonly List<ByteChunk> chunks = new();

    public int Count()
    {
        var total = 0;
        foreach (var c in chunks) total += c.end - c.offset;
        return total;
    }

    public bool HasAtLeast(int n) => Count() >= n;

    /// <summary>The next n unread bytes, or null when fewer are queued.</summary>
    public byte[]? Take(int n)
    {
        if (n <= 0) return [];
        if (!HasAtLeast(n)) return null;
        var result = new byte[n];
        var written = 0;
        while (written < n)
        {
            var chunk = chunks[0];
            var take = Math.Min(n - written, chunk.end - chunk.offset);
            Array.Copy(chunk.bytes, chunk.offset, result, written, take);
            chunk.offset += take;
            written += take;
            if (chunk.offset >= chunk.end) chunks.RemoveAt(0);
        }
        return result;
    }

    /// <summary>Queues the array itself, not a copy.</summary>
    public void Append(byte[] bytes)
    {
        if (bytes.Length == 0) return;
        chunks.Add(new ByteChunk(bytes));
    }

    /// <summary>Queues a copy of the first count bytes; -1 means the whole array.</summary>
    public void Append(byte[] bytes, int count)
    {
        if (count == -1) count = bytes.Length;
        count = Math.Min(count, bytes.Length);
        if (count <= 0) return;
        chunks.Add(new ByteChunk(bytes[..count]));
    }

    public void Clear() => chunks.Clear();
}

public sealed class ByteChunk
{
    public byte[] bytes;
    public int end;
    public int offset;

    public ByteChunk(byte[] bytes)
    {
        this.bytes = bytes;
        end = bytes.Length;
    }
}
