using System.Text;

namespace DuoArcade.Engine.Net;

/// <summary>The request line of an HTTP/1.x request; the header fields are read past and not kept.</summary>
internal sealed record RequestHead(string Method, string Target, string Version)
{
    /// <summary>Largest request head accepted; clip requests are a line and a few short fields.</summary>
    public const int MaxBytes = 8192;

    /// <summary>Reads up to the blank line that ends the head; null when the stream ends first.</summary>
    /// <exception cref="InvalidDataException">The head is longer than <see cref="MaxBytes"/>.</exception>
    public static async Task<byte[]?> ReadAsync(Stream stream, CancellationToken cancel)
    {
        var buffer = new byte[MaxBytes];
        int length = 0;
        while (length < buffer.Length)
        {
            int read = await stream.ReadAsync(buffer.AsMemory(length), cancel).ConfigureAwait(false);
            if (read == 0) return null;
            length += read;
            int end = EndOfHead(buffer.AsSpan(0, length));
            if (end >= 0) return buffer[..end];
        }
        throw new InvalidDataException($"the request head is longer than {MaxBytes} bytes");
    }

    /// <summary>The request line of a head read by <see cref="ReadAsync"/>, or null when it is not HTTP/1.x.</summary>
    public static RequestHead? Parse(byte[] head)
    {
        var text = Encoding.Latin1.GetString(head);
        int lineEnd = text.IndexOf('\n');
        var line = (lineEnd < 0 ? text : text[..lineEnd]).TrimEnd('\r');
        var parts = line.Split(' ');
        if (parts.Length != 3 || parts[0].Length == 0 || parts[1].Length == 0) return null;
        if (!parts[2].StartsWith("HTTP/1.", StringComparison.Ordinal)) return null;
        return new RequestHead(parts[0], parts[1], parts[2]);
    }

    private static int EndOfHead(ReadOnlySpan<byte> data)
    {
        int crlf = data.IndexOf("\r\n\r\n"u8);
        if (crlf >= 0) return crlf;
        return data.IndexOf("\n\n"u8);
    }
}
